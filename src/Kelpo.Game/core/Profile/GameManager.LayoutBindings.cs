namespace Kelpo.Game.Core;

// Operations that no screen calls; layouts may bind them.
public sealed partial class GameManager
{
    /// <summary>True on stage 11 while the store suggestion has not been viewed.</summary>
    public bool CheckStoreSuggestion() => miStageNo == 11 && !StoreSuggestionViewCheck;

    /// <summary>Sets the stage the lobby's list scrolls to.</summary>
    public void SettingNowStageForStageItemScroll(int stage) => iFocusStateIndex = stage;
}
