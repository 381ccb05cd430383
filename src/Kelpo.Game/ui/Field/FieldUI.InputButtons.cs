using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

// The buttons of the bars and the booster panel, and the back key.
public partial class FieldUI
{
    /// <summary>
    /// Binds the buttons, the board's drags and the back key to the screen's input: the bars' buttons by name, the
    /// extra-moves button, as its layout does, straight to its handler.
    /// </summary>
    private void BindInput()
    {
        if (ADPushBtn != null) UIEvents.Of(ADPushBtn).Click = OnClickADPushBtn;
    }

    /// <summary>
    /// True when button input must wait: the stage is complete or every mission met, the board is not waiting
    /// for input, a shuffle is pending, the banner is running or a booster is being carried out.
    /// </summary>
    public bool CheckInputException()
    {
        var gm = GameManager.Instance;
        return gm.mbStageComplete || gm.mbAllBlockCreateCheck || gm.mgamestate != GameManager.GameState.InputWait
            || gm.bShuffleCheck || IsBannerPlaying || isSkillActive;
    }

    /// <summary>Buttons by name; every click waits while the goal intro shows.</summary>
    protected override void OnClick(Node obj)
    {
        if (bShowMission) return;
        switch (obj.Name)
        {
            case "BtnAD":
                if (!CheckInputException()) OnClickADBtn();
                break;
            case "SkillPopupCloseBtn":
                // A booster on its way keeps its arming until it has fired.
                if (!isSkillActive) DisableButton(isHideSkillPopup: true);
                break;
            case "Fade":
                // The screen's background takes every stray tap: it disarms only what is armed or open.
                if (!isSkillActive && (IsSkillArmed || IsOpenSkillUI)) DisableButton(isHideSkillPopup: true);
                break;
            case "BtnOption":
                if (!CheckInputException()) OpenPausePopup();
                break;
            case "BtnItem1":
                OnClickSkillButton((int)BtnSkill.Item1);
                break;
            case "BtnItem2":
                OnClickSkillButton((int)BtnSkill.Item2);
                break;
            case "BtnItem3":
                OnClickSkillButton((int)BtnSkill.Item3);
                break;
        }
    }

    /// <summary>
    /// While the board waits for input in a loaded, running stage with no goal intro and no booster on its way:
    /// disarms an armed booster, else opens the pause popup.
    /// </summary>
    protected override void OnBackKey()
    {
        var gm = GameManager.Instance;
        var waits = bShowMission || gm.mgamestate != GameManager.GameState.InputWait || !gm.mbLoadLobbyComplete
            || gm.mbStageComplete || isSkillActive;
        if (!waits)
        {
            if (IsSkillArmed) DisableButton(isHideSkillPopup: true);
            else OpenPausePopup();
        }
        base.OnBackKey();
    }

    /// <summary>Stops the idle twinkle and opens the pause popup.</summary>
    public void OpenPausePopup()
    {
        InputHooks.StopTwinkleProgress();
        InputHooks.ShowPausePopup();
    }
}
