namespace Kelpo.Game.Core;

// The match check's working state: the base colours, the match codes and the runs found, and the pools' readiness.
public sealed partial class GameManager
{
    /// <summary>The six base colours in board order. Filled by InitField when the game screen is created.</summary>
    public List<BlockType> mTypeList = new();
    /// <summary>The match code of every cell of the last scan (see MatchPattern). Written by ScanMatches, MatchPattern and MakeSpecialBlock.</summary>
    public int[,] maMatch = new int[Constant.CELL_X, Constant.CELL_Y];
    /// <summary>The row runs of the last scan. Emptied by ScanMatches, filled by MatchPattern.</summary>
    public List<MatchList> mXMatchList = new(MatchRunRoom);
    /// <summary>The column runs of the last scan. Emptied by ScanMatches, filled by MatchPattern.</summary>
    public List<MatchList> mYMatchList = new(MatchRunRoom);
    /// <summary>The board's pools are filled; the title's start waits for it. Set by Co_LoadPreBlockObj.</summary>
    public bool mbPreLoadBlockComplete;
}
