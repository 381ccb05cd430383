using Kelpo.Game.Board;

namespace Kelpo.Game.Core;

// Where a bubble shooter's shot lands: a random free cell of the first field map.
public sealed partial class GameManager
{
    /// <summary>
    /// A random cell of the first field map for a bubble shot: not targeted yet, back tile Normal and no
    /// blocking front tile; −1 when there is none.
    /// </summary>
    public int FindBubbleShooterTargetCellIdx()
    {
        if (mCellDataDicList.Count == 0) return -1;
        var cells = mCellDataDicList[0];
        var free = new List<int>();
        for (var index = 0; index < CellCount; index++)
            if (cells.TryGetValue(index, out var cell) && !cell.BubbleShooterCheck && cell.mBType == TileType.Normal && !IsExistFrontTile(cell.mFType))
                free.Add(index);
        return free.Count == 0 ? -1 : free[World.Random.Range(0, free.Count)];
    }
}
