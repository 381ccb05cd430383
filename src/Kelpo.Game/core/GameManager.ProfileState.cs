namespace Kelpo.Game.Core;

// The lobby's daily visit, push rewards, the store suggestion and the rewarded-ad cooldown.
public sealed partial class GameManager
{
    public int iBeforeCoin;
    public bool bFirstActivateException;
    public int iFocusStateIndex;
    public bool StoreSuggestionViewCheck;
    public bool bAttendPopUpShow;
    public bool bFinishCheckAttend;
    public Dictionary<string, string> PushRewardDic = new();
    /// <summary>Seconds between rewarded ads.</summary>
    public const int adCooldown = 180;
    public bool bAdCooldownState = true;
    public bool IsFirstAD;
}
