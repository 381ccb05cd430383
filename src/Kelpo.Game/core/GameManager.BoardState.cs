namespace Kelpo.Game.Core;

public sealed partial class GameManager
{
    /// <summary>The six base colours in board order; filled by the game screen.</summary>
    public List<BlockType> mTypeList = new();
    public int[,] maMatch = new int[Constant.CELL_X, Constant.CELL_Y];
    public List<MatchList> mXMatchList = new(MatchRunRoom);
    public List<MatchList> mYMatchList = new(MatchRunRoom);
    public bool mbPreLoadBlockComplete;
}
