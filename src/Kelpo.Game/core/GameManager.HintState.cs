using Kelpo.Engine.Routines;
using Kelpo.Game.Board;

namespace Kelpo.Game.Core;

// The state of the hint, the shuffles, the board shake, the score pulse and the idle twinkle.
public sealed partial class GameManager
{
    /// <summary>Seconds the hint found has waited to show; 0 until a search has found one. Written by StepHint, cleared by HintClear and a booster's disarm (FieldUI.Booster).</summary>
    public float mfElapseTime_ShowHint;
    /// <summary>A hint has been found and waits to show. Written by StepHint, cleared by HintClear.</summary>
    public bool mbShowHintCheck;
    /// <summary>Hints stay off (while a drag or a booster is under way). Written by HintClear, cleared by a booster's disarm (FieldUI.Booster).</summary>
    public bool mbHintPause;
    /// <summary>The cell the hinted block moves to. Written by the hint search (FindRunHint).</summary>
    public int iHintMoveIndex;
    /// <summary>Shuffles started since a search last found a move. Written by StepHint.</summary>
    public int miShufflesWithoutMove;
    /// <summary>The blocks of the hint found last; empty when none. Filled by the hint search, emptied by HintClear.</summary>
    public List<BlockData> HintBlockList = new();
    /// <summary>The board area is shaking. Written by ShakeCamera and CheckShake.</summary>
    public bool IsShake;
    /// <summary>Seconds of shake left. Written by ShakeCamera, run down by CheckShake.</summary>
    public float shakeDuration;
    /// <summary>How far the shake moves the board area. Written by ShakeCamera.</summary>
    public float shakeAmount = 0.15f;
    /// <summary>The score label pulses while the shown score counts up. Written by UpdateScore.</summary>
    public bool ScoreScaleAniCheck;
    /// <summary>The idle twinkle may run. Set by StartStageProgress, cleared by the pause popup's way back to the lobby.</summary>
    public bool bActivateTwinkle;
    /// <summary>The running idle-twinkle routine. Written by ProgressTwinkleBlock and StopTwinkleProgress.</summary>
    public RoutineHandle? co_twinkle;
    /// <summary>Seconds without input toward the idle twinkle. Counted by ProgressTwinkleBlock, cleared by a swap (StartDragSwap) and the twinkle.</summary>
    public float input_wait_time;
    /// <summary>The cells the running twinkle sweeps. Filled by the twinkle routine, emptied when it starts or stops.</summary>
    public List<CellData> mListTwinkleCell = new();

    // A new stage: no hint waits or is paused, no shuffle counted, no cell twinkles.
    private void ResetHintState()
    {
        mfElapseTime_ShowHint = 0f;
        mbShowHintCheck = false;
        mbHintPause = false;
        miShufflesWithoutMove = 0;
        HintBlockList.Clear();
        mListTwinkleCell.Clear();
    }
}
