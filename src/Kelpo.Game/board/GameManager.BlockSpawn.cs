using System.Numerics;
using Kelpo.Game.Board;

namespace Kelpo.Game.Core;

// New blocks above the entry cells: their waiting slots, where those lie, and their colours.
public sealed partial class GameManager
{
    // The colours a new block may take; filled anew for every pick.
    private readonly List<BlockType> _newColours = new(6);

    /// <summary>
    /// The waiting slot for a new block above entry cell <paramref name="idx"/>: one above the highest block
    /// of the map in play still waiting for it, or -1 when none waits.
    /// </summary>
    public int GetNewBlockIdx(int idx)
    {
        var lowest = 0;
        foreach (var block in BlocksOfMapInPlay())
            if (block.miNextIdxInNew == idx && block.miCellIdx < lowest) lowest = block.miCellIdx;
        return lowest - 1;
    }

    /// <summary>Shows a block, places it as a copy of a block of the previous map and lists it.</summary>
    public void AddBlockData_Link(int iNo, int idx, BlockData block, BlockType type, SBlockType stype, int iTimeBomb)
    {
        block.Node.SetActive(true);
        block.SetData_Link(iNo, idx, type, stype, iTimeBomb);
        mBlockDataList.Add(block);
        BlockData.PlacementChanged();
    }

    /// <summary>
    /// The colour of a new block: uniform among the colours the first map's row enables, or among all six
    /// once every mission is met (<see cref="mbAllBlockCreateCheck"/>) or when the row enables none.
    /// </summary>
    public BlockType GetRandomBlockType()
    {
        _newColours.Clear();
        var row = mCurMapData;
        for (var k = 0; k < mTypeList.Count; k++)
            if (mbAllBlockCreateCheck || row == null || row.miPossibleBlock[k] != 0) _newColours.Add(mTypeList[k]);
        if (_newColours.Count == 0) _newColours.AddRange(mTypeList);
        return World.Random.Pick(_newColours);
    }

    /// <summary>
    /// Where a block of the map in play stands on cell <paramref name="cellIdx"/>, or, for a waiting slot -k
    /// above entry cell <paramref name="entryIdx"/>, k cells against the flow from the entry cell.
    /// </summary>
    public Vector3 GetBlockPosition(int cellIdx, int entryIdx)
    {
        if (cellIdx >= 0) return GetCellData(cellIdx)!.Node.LocalPosition;
        var entry = GetCellData(entryIdx)!;
        var at = entry.Node.LocalPosition;
        return GetCellData(entry.miNextIdx) is { } next ? at + -cellIdx * (at - next.Node.LocalPosition) : at;
    }
}
