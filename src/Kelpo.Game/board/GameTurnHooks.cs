using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

/// <summary>The turn loop's calls as the game has them: the match check, the combinations, the HUD, the flying mission icons, the stage progress, the hints, the shake, the idle twinkle, the turn gimmicks, the conveyors and the rewarded-ad hand-off.</summary>
public sealed class GameTurnHooks : ITurnHooks
{
    public void CheckMatch() => GameManager.Instance.CheckMatch();

    public void CheckShake() => GameManager.Instance.CheckShake();

    public void UpdateScore() => GameManager.Instance.UpdateScore();

    public void CheckMissionBlockQueue() => GameManager.Instance.CheckMissionBlockQueue();

    public void RewardedAdHandOff() => GameManager.Instance.RewardedAdHandOff();

    public void CheckMissionState() => GameManager.Instance.CheckMissionState();

    public void FewMovePopupCheck() => GameManager.Instance.ProgressHooks.FewMovePopupCheck();

    public void ProgressTwinkleBlock() => GameManager.Instance.ProgressTwinkleBlock();

    public void SetSBlockPangData() => GameManager.Instance.SetSBlockPangData();

    public void HintClear(bool _mbHintPause) => GameManager.Instance.HintClear(_mbHintPause);

    public void ConveyerCheck() => GameManager.Instance.ConveyerCheck();

    public void GimmickCheck() => GameManager.Instance.GimmickCheck();

    public void ResetComboLight() => GameManager.Instance.ResetComboLight();

    public void UpdateText() => GameManager.Instance.LiveField?.UpdateText();
}
