using Kelpo.Game.Board;

namespace Kelpo.Game.Core;

// The two tests that call a board with no move hopeless, so that the stage ends instead of shuffling: too few
// blocks of every colour, or no group of free cells large enough to hold a run. A free cell is a swappable
// cell of the map in play that holds a block.
public sealed partial class GameManager
{
    private const int RunLength = 3;
    private const int LargestHopelessGroup = 4;

    private static readonly BlockType[] BaseColors =
        [BlockType.RedBlock, BlockType.OrangeBlock, BlockType.YellowBlock, BlockType.GreenBlock, BlockType.BlueBlock, BlockType.PurpleBlock];

    private readonly int[] mDeadEndColorCounts = new int[6];
    private readonly List<int> mDeadEndGroup = new();
    private readonly bool[] mDeadEndSeen = new bool[CellCount];

    /// <summary>No base colour has three blocks on swappable cells of the map in play.</summary>
    public bool DeadEndColorCheck()
    {
        Array.Clear(mDeadEndColorCounts);
        foreach (var block in BlocksOfMapInPlay())
        {
            var color = Array.IndexOf(BaseColors, block.mType);
            if (color >= 0 && IsOnSwappableCell(block, out _)) mDeadEndColorCounts[color]++;
        }
        foreach (var count in mDeadEndColorCounts)
            if (count >= RunLength) return false;
        return true;
    }

    /// <summary>No group of side-connected free cells has more than four cells.</summary>
    public bool DeadEndCellCheck()
    {
        Array.Clear(mDeadEndSeen);
        for (var index = 0; index < CellCount; index++)
        {
            if (mDeadEndSeen[index] || !IsFreeCell(index)) continue;
            mDeadEndGroup.Clear();
            var (x, y) = GetXY(index);
            CheckLinkedCell(mDeadEndGroup, x, y);
            if (mDeadEndGroup.Count > LargestHopelessGroup) return false;
        }
        return true;
    }

    /// <summary>Adds the free cell (x, y) to the group and grows the group from it, depth first: right, down, left, up.</summary>
    public void CheckLinkedCell(List<int> _list, int _iX, int _iY)
    {
        var index = GetIdx(_iX, _iY);
        _list.Add(index);
        mDeadEndSeen[index] = true;
        foreach (var (dx, dy) in DirectionSteps.SideSteps)
        {
            var (x, y) = (_iX + dx, _iY + dy);
            if (IsValidCellIndex(x, y) && !mDeadEndSeen[GetIdx(x, y)] && IsFreeCell(GetIdx(x, y))) CheckLinkedCell(_list, x, y);
        }
    }

    private bool IsFreeCell(int index) => GetCellData(index) is { } cell && IsPossibleSwapCell(cell) && GetBlockData(index) != null;
}
