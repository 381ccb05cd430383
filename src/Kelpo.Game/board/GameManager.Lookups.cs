using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Kelpo.Game.Board;

namespace Kelpo.Game.Core;

// Cell indexes, and the cells and blocks found by index on the map in play or on a given field map.
public sealed partial class GameManager
{
    /// <summary>The index of a position outside the board; it finds nothing.</summary>
    public const int OutsideIndex = 9999;

    public static int GetIdx(int x, int y) => IsValidCellIndex(x, y) ? x + Constant.CELL_X * y : OutsideIndex;

    /// <summary>The column and row of a cell index; the inverse of <see cref="GetIdx"/> on the board.</summary>
    public static (int X, int Y) GetXY(int index) => (index % Constant.CELL_X, index / Constant.CELL_X);

    public static bool IsValidCellIndex(int x, int y) => x is >= 0 and < Constant.CELL_X && y is >= 0 and < Constant.CELL_Y;

    /// <summary>The cell of the map in play at an index; nothing when absent.</summary>
    public CellData? GetCellData(int index) => GetCellData(miCurFieldMapsIndex, index);

    public CellData? GetCellData(int map, int index) =>
        (uint)map < (uint)mCellsByIndex.Count && (uint)index < CellCount ? mCellsByIndex[map][index] : null;

    /// <summary>
    /// Whether a listed block belongs to the field map in play. The list holds the blocks of every map of the
    /// stage; every rule that finds blocks by cell index looks only at these.
    /// </summary>
    public bool IsOnMapInPlay(BlockData block) => block.miNo == miCurFieldMapsIndex;

    /// <summary>The first listed block of the map in play on a cell, in any state but None.</summary>
    public BlockData? GetBlockData(int index) => GetBlockData(miCurFieldMapsIndex, index);

    /// <summary>The first listed block of a given field map on a cell, in any state but None.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public BlockData? GetBlockData(int map, int index)
    {
        // Every block looks up its neighbours every frame: cells of the board go through the index.
        if ((uint)map < (uint)mCellsByIndex.Count && (uint)index < CellCount)
            return mBlocksByCell.Find(mBlockDataList, mCellsByIndex.Count, map, index);
        foreach (var block in CollectionsMarshal.AsSpan(mBlockDataList))
            if (IsPlacedOn(block, index) && block.miNo == map) return block;
        return null;
    }

    private readonly BlockCellIndex mBlocksByCell = new();

    /// <summary>The first listed block of the map in play on a cell or slot that waits for entry cell <paramref name="startIdx"/>.</summary>
    public BlockData? GetBlockData2(int index, int startIdx)
    {
        foreach (var block in BlocksOfMapInPlay())
            if (IsPlacedOn(block, index) && block.miNextIdxInNew == startIdx) return block;
        return null;
    }

    /// <summary>The type of the first listed block of a field map on a cell, whatever its state; Random (0) when none.</summary>
    public BlockType GetBlockType(int map, int index)
    {
        for (var i = 0; i < mBlockDataList.Count; i++)
        {
            var block = mBlockDataList[i];
            if (block.miNo == map && block.miCellIdx == index) return block.mType;
        }
        return BlockType.Random;
    }

    private static bool IsPlacedOn(BlockData block, int index) =>
        block.miCellIdx == index && block.mState != BlockData.BlockState.None;
}
