namespace Kelpo.Game.Board;

/// <summary>
/// What the turn loop calls in the rest of the game: the HUD, board feedback and ad hand-off of every frame,
/// the mission check, hints and warnings of InputWait, and the match check, combinations, conveyors, turn
/// gimmicks and combo lights of a turn.
/// </summary>
public interface ITurnHooks
{
    void CheckShake();

    void UpdateScore();

    void CheckMissionBlockQueue();

    /// <summary>Pays a rewarded ad's reward that its callback handed over.</summary>
    void RewardedAdHandOff();

    void CheckMissionState();

    void FewMovePopupCheck();

    void ProgressTwinkleBlock();

    void CheckMatch();

    /// <summary>Fires the swapped pair's combination. It must start at once (a death or a running effect): a board still at rest afterwards sends the pair back.</summary>
    void SetSBlockPangData();

    void HintClear(bool _mbHintPause);

    /// <summary>Starts the conveyor step, which clears <c>bProgressConveyer</c> when it is done.</summary>
    void ConveyerCheck();

    void GimmickCheck();

    void ResetComboLight();

    /// <summary>Refreshes the HUD texts.</summary>
    void UpdateText();
}
