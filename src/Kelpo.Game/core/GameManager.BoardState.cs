namespace Kelpo.Game.Core;

// The match check's working state: the base colours, the match codes and the runs found, and the pools' readiness.
public sealed partial class GameManager
{
    /// <summary>The six base colours in board order; filled by the game screen.</summary>
    public List<BlockType> mTypeList = new();
    public int[,] maMatch = new int[Constant.CELL_X, Constant.CELL_Y];
    public List<MatchList> mXMatchList = new();
    public List<MatchList> mYMatchList = new();
    public bool mbPreLoadBlockComplete;
}
