using Kelpo.Engine.Nodes;
using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

/// <summary>The turn loop's calls as the game has them so far: the match check, the HUD and the stage progress; the rest are not built yet and do nothing.</summary>
public sealed class GameTurnHooks : ITurnHooks
{
    public void CheckMatch() => GameManager.Instance.CheckMatch();

    public void CheckShake() { }

    public void UpdateScore() => GameManager.Instance.UpdateScore();

    public void CheckMissionBlockQueue() { }

    public void RewardedAdHandOff() { }

    public void CheckMissionState() => GameManager.Instance.CheckMissionState();

    public void FewMovePopupCheck() => GameManager.Instance.ProgressHooks.FewMovePopupCheck();

    public void ProgressTwinkleBlock() { }

    public void SetSBlockPangData() { }

    public void HintClear(bool _mbHintPause) { }

    public void ConveyerCheck() { }

    public void GimmickCheck() { }

    public void ResetComboLight() { }

    public void UpdateText()
    {
        var field = GameManager.Instance.mFieldUI;
        if (field.IsAlive()) field.UpdateText();
    }
}
