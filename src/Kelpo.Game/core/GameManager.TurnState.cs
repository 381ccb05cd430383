namespace Kelpo.Game.Core;

// The turn in play: the game state, the swap and its swap back, the effects still running, and turns that spend no
// move.
public sealed partial class GameManager
{
    public GameState mgamestate;

    public GameState mGameState
    {
        get => mgamestate;
        set => mgamestate = value;
    }

    public int miDragMove;
    public int miGoBackIdx;
    public Direction mGoBackDir;
    public SPangType mSPang;
    public int miMovedIdx1 = -1;
    public int miMovedIdx2 = -1;
    public bool mbCheckMission;
    public bool mbInfectionCheck;
    /// <summary>Line and bomb effects still running; while above 0 the board holds still.</summary>
    public int iSpecialPang;
    /// <summary>Colour-bomb effects still running.</summary>
    public int icolorbombpang;
    public int mTombBlockCnt;
    public int iNormalPangSoundCnt;
    public bool bShuffleCheck;
    public bool bProgressConveyer;
    public bool bEndConveyerCheck;
    public bool mbSkillActivated;
    /// <summary>The stage start left empty cells that the board fills before the first input (set by the stage start, cleared when that turn starts).</summary>
    public bool mbSettleBeforeInput;
    /// <summary>The turn in play is that fill: it spends no move (set when it starts, cleared when it ends).</summary>
    public bool mbSettleTurn;
}
