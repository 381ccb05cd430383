using Kelpo.Engine.Routines;

namespace Kelpo.Game.Core;

public sealed partial class GameManager
{
    public float mfElapseTime_ShowHint;
    public bool mbShowHintCheck;
    public bool mbHintPause;
    public int iHintMoveIndex;
    public bool IsShake;
    public float shakeDuration;
    public float shakeAmount = 0.15f;
    public bool ScoreScaleAniCheck;
    public bool bActivateTwinkle;
    /// <summary>The running idle-twinkle routine.</summary>
    public RoutineHandle? co_twinkle;
    public float input_wait_time;
}
