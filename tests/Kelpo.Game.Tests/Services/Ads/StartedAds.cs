using Kelpo.Game.Core;
using Kelpo.Game.Services.Ads;

namespace Kelpo.Game.Tests.Services.Ads;

/// <summary>
/// The ad manager of the bound game over its fake platform, stepped through its start until initialised; the
/// platform's calls from then on are in <see cref="Calls"/>.
/// </summary>
public sealed class StartedAds
{
    private const int FramesAtMost = 10;

    public StartedAds(FakeAdPlatform platform, Action<int> step)
    {
        Platform = platform;
        Manager = AdmobManager.sInstance;
        for (var i = 0; i < FramesAtMost && !Manager.isInit; i++) step(1);
        if (!Manager.isInit) throw new InvalidOperationException("The ad manager did not initialise.");
        Platform.Calls.Clear();
    }

    public FakeAdPlatform Platform { get; }

    public AdmobManager Manager { get; }

    public List<string> Calls => Platform.Calls;

    /// <summary>The rewarded ad the start asked for, once <see cref="LoadRewarded"/> has answered it.</summary>
    public FakeAd? Rewarded { get; private set; }

    public int RewardLoads => Platform.Count("LoadRewarded");

    /// <summary>Answers the waiting rewarded load.</summary>
    public FakeAd LoadRewarded() => Rewarded = Platform.FillRewarded();

    /// <summary>The player watches the shown rewarded ad to its end, and the game's frame step hands the reward over.</summary>
    public void WatchRewarded()
    {
        (Rewarded ?? throw new InvalidOperationException("No rewarded ad was loaded.")).Watch();
        GameManager.Instance.RewardedAdHandOff();
    }
}
