using Kelpo.Game.Board;

namespace Kelpo.Game.Core;

// Whether the board of the map in play has come to rest, for the turn loop.
public sealed partial class GameManager
{
    /// <summary>
    /// The board is at rest: no special effect runs, every block on a cell that can hold one looks for
    /// moves, and every such cell without a block has its chain shut. The argument is not used.
    /// </summary>
    public bool CheckBlockStateWait(bool bBombCheck)
    {
        if (IsSpecialPangRunning) return false;
        for (var index = 0; index < CellCount; index++)
        {
            if (GetCellData(index) is not { } cell || !IsPossibleBlockInCell(cell)) continue;
            var block = GetBlockData(index);
            if (block != null ? block.mState != BlockData.BlockState.CheckMove : !CheckPrevStoneBlock(index)) return false;
        }
        return true;
    }

    /// <summary>
    /// Something may still move: a special effect runs, or a linked open cell holds a block that does not
    /// look for moves, or holds none while a block stands diagonally upstream of it.
    /// </summary>
    public bool CheckBlockSideWait()
    {
        if (IsSpecialPangRunning) return true;
        for (var index = 0; index < CellCount; index++)
        {
            if (GetCellData(index) is not { mBType: not TileType.None, mFType: TileType.None } cell) continue;
            if (cell.miPrevIdx < 0 && cell.miNextIdx < 0) continue;
            var block = GetBlockData(index);
            if (block != null ? block.mState != BlockData.BlockState.CheckMove : CheckEmptyCell(index)) return true;
        }
        return false;
    }

    /// <summary>Marks every open cell without a block as waiting to be filled.</summary>
    public void SettingEmptyCell()
    {
        for (var index = 0; index < CellCount; index++)
            if (GetCellData(index) is { mBType: not TileType.None, mFType: TileType.None } cell && GetBlockData(index) == null)
                cell.isEmptyCell = true;
    }
}
