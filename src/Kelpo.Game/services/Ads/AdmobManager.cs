using Kelpo.Engine.Nodes;
using Kelpo.Engine.Preferences;
using Kelpo.Game.Core;

namespace Kelpo.Game.Services.Ads;

/// <summary>
/// The game's one contact with ads: the consent step at start, then one banner, one interstitial, one rewarded
/// ad and one native ad from the <see cref="IAdPlatform"/> of the game's context. A scene object kept across
/// scenes; the first copy to have its first frame is the registered one, and a later copy does nothing.
/// A rewarded ad's reward only raises flags, which <see cref="GameManager"/>'s per-frame hand-off pays.
/// </summary>
public sealed partial class AdmobManager : Behaviour
{
    public delegate void InterstitialCloseCallBack();

    public delegate void RewardCloseCallBack();

    public const string ObjectName = "AdmobManager";

    /// <summary>Plain preference holding "True" once the player has been given no ads.</summary>
    public const string NoAdsKey = "NoAds";

    private static AdmobManager? sRegistered;

    private IAdPlatform mPlatform = null!;

    public string android_banner_id = "", android_interstitial_id = "", android_reward_id = "", android_native_id = "";

    /// <summary>Initialisation has run; set once.</summary>
    public bool isInit { get; private set; }

    /// <summary>The cached no-ads flag.</summary>
    public bool noAds { get; private set; }

    /// <summary>
    /// The registered manager; before any copy has had its first frame, the one in the loaded scene objects, else
    /// a new one made as "AdmobManager" and kept across scenes.
    /// </summary>
    public static AdmobManager sInstance
    {
        get
        {
            var world = GameManager.Context.World;
            if (sRegistered.IsAlive() && sRegistered.World == world) return sRegistered;
            return world.FindComponent<AdmobManager>() ?? world.CreateNode(ObjectName).AddComponent<AdmobManager>();
        }
    }

    public static AdmobManager Instance => sInstance;

    /// <summary>The manager that has had its first frame in the running game, or null.</summary>
    public static AdmobManager? Registered =>
        sRegistered.IsAlive() && sRegistered.World == GameManager.Context.World ? sRegistered : null;

    /// <summary>Where the paid value of impressions goes; nowhere until the attribution service is in.</summary>
    public IAdRevenueReport RevenueReport { get; set; } = new NoAdRevenueReport();



    private IPreferenceStore Prefs => World.Preferences;

    protected override void OnCreated()
    {
        var context = GameManager.Context;
        mPlatform = context.Ads;
        var ids = context.Settings.Ads;
        android_banner_id = ids.BannerUnitId;
        android_interstitial_id = ids.InterstitialUnitId;
        android_reward_id = ids.RewardedUnitId;
        android_native_id = ids.NativeUnitId;
        World.KeepAcrossScenes(Node);
    }

    /// <summary>Registers the first copy, makes sure "NoAds" exists, then asks for consent and initialises as it allows.</summary>
    protected override void OnFirstFrame()
    {
        if (Registered != null) return;
        sRegistered = this;
        if (!Prefs.HasKey(NoAdsKey)) Prefs.SetString(NoAdsKey, "False");
        mPlatform.UpdateConsentInfo(error =>
        {
            if (error != null)
            {
                World.Log.Warning("Ad consent information could not be updated: " + error);
                Initialize();
                return;
            }
            mPlatform.LoadAndShowConsentFormIfRequired(formError =>
            {
                if (formError != null)
                {
                    World.Log.Warning("The ad consent form failed: " + formError);
                    Initialize();
                }
                else if (mPlatform.CanRequestAds) Initialize();
            });
        });
    }

    /// <summary>Starts the advertising service and the first loads; later calls do nothing.</summary>
    public void Initialize()
    {
        if (isInit) return;
        mPlatform.Initialize(() => { });
        LoadBanner();
        LoadInterstitialAD();
        LoadRewardAD(initializing: true);
        CheckNoAds();
        isInit = true;
    }

    /// <summary>The player must be able to reopen the consent choice; the options popup shows its button then.</summary>
    public bool PrivacyOptionsRequired => mPlatform.PrivacyOptionsRequired;

    /// <summary>Reopens the consent choice; a refusal there holds from the next start.</summary>
    public void ShowPrivacyOptionsForm() => mPlatform.ShowPrivacyOptionsForm(error =>
    {
        if (error != null) World.Log.Warning("The ad privacy options failed: " + error);
    });

    /// <summary>Refreshes the no-ads flag, hides the banner for good when it is set, and tells an open lobby whether ads are on.</summary>
    public void CheckNoAds()
    {
        noAds = ReadNoAds();
        if (isInit && noAds) HideBannerAD();
        if (World.Scenes.ActiveSceneName == GameManager.LobbySceneName) GameManager.Instance.mLobbyHooks?.CheckNoAdssLobby(isInit && !noAds);
    }

    private bool ReadNoAds() => bool.TryParse(Prefs.GetString(NoAdsKey, "false"), out var value) && value;
}
