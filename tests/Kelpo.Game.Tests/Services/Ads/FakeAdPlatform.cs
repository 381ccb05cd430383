using Kelpo.Engine;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Rendering;
using Kelpo.Game.Services.Ads;

namespace Kelpo.Game.Tests.Services.Ads;

/// <summary>
/// An ad platform the test answers: consent answers come on the next frame as scripted; each load waits until
/// the test fills or fails it. Every call is recorded by name in <see cref="Calls"/>.
/// </summary>
public sealed class FakeAdPlatform(World world) : IAdPlatform
{
    private Action<IFullScreenAd?, string?>? _interstitial, _rewarded;
    private (Action<INativeAd> Loaded, Action<string> Failed)? _native;

    public List<string> Calls { get; } = new();

    public string? UpdateError { get; set; }

    public string? FormError { get; set; }

    public bool CanRequestAds { get; set; } = true;

    public bool PrivacyOptionsRequired { get; set; }

    public FakeBanner? Banner { get; private set; }

    public void UpdateConsentInfo(Action<string?> done) => Later("UpdateConsentInfo", () => done(UpdateError));

    public void LoadAndShowConsentFormIfRequired(Action<string?> done) => Later("ConsentForm", () => done(FormError));

    public void ShowPrivacyOptionsForm(Action<string?> done) => Later("PrivacyOptionsForm", () => done(null));

    public void Initialize(Action done) => Later("Initialize", done);

    public IBannerView CreateBanner(string unitId)
    {
        Calls.Add("CreateBanner " + unitId);
        return Banner = new FakeBanner(Calls);
    }

    public void LoadInterstitial(string unitId, Action<IFullScreenAd?, string?> done)
    {
        Calls.Add("LoadInterstitial " + unitId);
        _interstitial = done;
    }

    public void LoadRewarded(string unitId, Action<IFullScreenAd?, string?> done)
    {
        Calls.Add("LoadRewarded " + unitId);
        _rewarded = done;
    }

    public void LoadNative(string unitId, Action<INativeAd> loaded, Action<string> failed)
    {
        Calls.Add("LoadNative " + unitId);
        _native = (loaded, failed);
    }

    public int Count(string callPrefix) => Calls.Count(c => c.StartsWith(callPrefix, StringComparison.Ordinal));

    /// <summary>Answers the waiting interstitial load with an ad.</summary>
    public FakeAd FillInterstitial() => Answer(ref _interstitial, "interstitial");

    public void FailInterstitial(string error) => Take(ref _interstitial, "interstitial")(null, error);

    /// <summary>Answers the waiting rewarded load with an ad.</summary>
    public FakeAd FillRewarded() => Answer(ref _rewarded, "rewarded");

    public void FailRewarded(string error) => Take(ref _rewarded, "rewarded")(null, error);

    /// <summary>Answers the waiting native load.</summary>
    public FakeNativeAd FillNative(bool pictures = true)
    {
        var (loaded, _) = _native ?? throw new InvalidOperationException("No native ad was requested.");
        _native = null;
        var ad = new FakeNativeAd(pictures);
        loaded(ad);
        return ad;
    }

    private void Later(string call, Action answer)
    {
        Calls.Add(call);
        world.Dispatcher.Post(answer);
    }

    private static FakeAd Answer(ref Action<IFullScreenAd?, string?>? pending, string kind)
    {
        var ad = new FakeAd();
        Take(ref pending, kind)(ad, null);
        return ad;
    }

    private static Action<IFullScreenAd?, string?> Take(ref Action<IFullScreenAd?, string?>? pending, string kind)
    {
        var done = pending ?? throw new InvalidOperationException($"No {kind} ad was requested.");
        pending = null;
        return done;
    }
}

/// <summary>A banner that records its calls into the platform's list and knows whether it is visible.</summary>
public sealed class FakeBanner(List<string> calls) : IBannerView
{
    public bool Visible { get; private set; }

    public void Load() => calls.Add("Banner Load");

    public void Show()
    {
        calls.Add("Banner Show");
        Visible = true;
    }

    public void Hide()
    {
        calls.Add("Banner Hide");
        Visible = false;
    }

    public void Destroy() => calls.Add("Banner Destroy");
}

/// <summary>A loaded full-screen ad the test plays: watched to its end, closed early, or failing to show.</summary>
public sealed class FakeAd : IFullScreenAd
{
    private Action? _reward;

    public bool CanShow { get; set; } = true;

    public int Shows { get; private set; }

    public bool Destroyed { get; private set; }

    public bool CanShowAd() => CanShow;

    public void Show(Action? earnedReward = null)
    {
        Shows++;
        _reward = earnedReward;
    }

    public void Destroy() => Destroyed = true;

    public string ResponseInfo => "fake response";

    public string AdSourceName => "Fake network";

    /// <summary>Opens, pays <paramref name="valueMicros"/>, gives the reward (when rewarded) and closes.</summary>
    public void Watch(long valueMicros = 0, string currency = "USD")
    {
        Opened?.Invoke();
        ImpressionRecorded?.Invoke();
        Paid?.Invoke(valueMicros, currency);
        _reward?.Invoke();
        Closed?.Invoke();
    }

    /// <summary>Opens and closes before the reward.</summary>
    public void CloseEarly()
    {
        Opened?.Invoke();
        ImpressionRecorded?.Invoke();
        Closed?.Invoke();
    }

    public void FailToShow(string error) => Failed?.Invoke(error);

    public event Action<long, string>? Paid;
    public event Action? ImpressionRecorded;
    // Nobody clicks a fake ad.
    public event Action? Clicked { add { } remove { } }
    public event Action? Opened;
    public event Action? Closed;
    public event Action<string>? Failed;
}

/// <summary>A native ad with or without its three pictures, recording which objects were registered for which part.</summary>
public sealed class FakeNativeAd(bool pictures) : INativeAd
{
    public static readonly ITexture Image = new Picture(1200, 627), Icon = new Picture(128, 128), Logo = new Picture(20, 20);

    public List<string> Registered { get; } = new();

    public IReadOnlyList<ITexture> ImageTextures => pictures ? [Image] : [];

    public ITexture? IconTexture => pictures ? Icon : null;

    public ITexture? AdChoicesLogoTexture => pictures ? Logo : null;

    public string Headline => "Fake headline";

    public string Body => "Fake body";

    public string CallToAction => "Install";

    public void RegisterImageObjects(IReadOnlyList<Node> objects) => Registered.Add("image " + string.Join(",", objects.Select(o => o.Name)));

    public void RegisterIconObject(Node obj) => Registered.Add("icon " + obj.Name);

    public void RegisterAdChoicesLogoObject(Node obj) => Registered.Add("logo " + obj.Name);

    public void RegisterHeadlineObject(Node obj) => Registered.Add("headline " + obj.Name);

    public void RegisterBodyObject(Node obj) => Registered.Add("body " + obj.Name);

    public void RegisterCallToActionObject(Node obj) => Registered.Add("cta " + obj.Name);

    private sealed record Picture(int Width, int Height) : ITexture;
}
