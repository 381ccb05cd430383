namespace Kelpo.Game.Core;

// The lobby's daily visit, push rewards, the store suggestion and the rewarded-ad cooldown.
public sealed partial class GameManager
{
    /// <summary>The coins the lobby's counter last showed; coins won since fly in. Written by ReadPlayerProfile, the lobby's gold popup and the coin shop.</summary>
    public int iBeforeCoin;
    /// <summary>The profile held no cleared level at start (a first run), so the title's start opens stage 1. Written by ReadPlayerProfile.</summary>
    public bool bFirstActivateException;
    /// <summary>The stage the lobby's map opens on. Written by ReadPlayerProfile, the pause and result popups' way back, the lobby interstitial's close and SettingNowStageForStageItemScroll.</summary>
    public int iFocusStateIndex;
    /// <summary>The player has seen the store suggestion. Read from the profile by ReadPlayerProfile.</summary>
    public bool StoreSuggestionViewCheck;
    /// <summary>The daily check paid a new day's bonus, and the lobby owes its popup. Set by CheckAttend, cleared by the lobby when it opens the popup.</summary>
    public bool bAttendPopUpShow;
    /// <summary>The daily check is over; the lobby's stages take clicks and its coins fly in. Set by CheckAttend, the daily popup's close and ShowAttendPopup.</summary>
    public bool bFinishCheckAttend;
    /// <summary>The reward of the last push message (its coins under "gold"), waiting for its popup. Written by OnPushMessage, emptied by the push-reward popup and ShowPushRewardPopup.</summary>
    public Dictionary<string, string> PushRewardDic = new();
    /// <summary>Seconds between rewarded ads.</summary>
    public const int adCooldown = 180;
    /// <summary>Nothing in the game reads or writes it.</summary>
    public bool bAdCooldownState = true;
    /// <summary>The lobby's first interstitial has been shown or skipped. Set by the title's start and by the lobby when it shows one.</summary>
    public bool IsFirstAD;
}
