using Kelpo.Engine.Routines;
using Kelpo.Game.Board;

namespace Kelpo.Game.Core;

// The state of the hint, the shuffles, the board shake, the score pulse and the idle twinkle.
public sealed partial class GameManager
{
    public float mfElapseTime_ShowHint;
    public bool mbShowHintCheck;
    public bool mbHintPause;
    public int iHintMoveIndex;
    /// <summary>Shuffles started since a search last found a move.</summary>
    public int miShufflesWithoutMove;
    /// <summary>The blocks of the hint found last; empty when none.</summary>
    public List<BlockData> HintBlockList = new();
    public bool IsShake;
    public float shakeDuration;
    public float shakeAmount = 0.15f;
    public bool ScoreScaleAniCheck;
    public bool bActivateTwinkle;
    /// <summary>The running idle-twinkle routine.</summary>
    public RoutineHandle? co_twinkle;
    public float input_wait_time;
}
