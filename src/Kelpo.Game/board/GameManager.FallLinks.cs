namespace Kelpo.Game.Core;

// The fall links of a map: each cell's previous cell, found from the next links, and the entry cell at the head of
// its chain.
public sealed partial class GameManager
{
    /// <summary>Gives every cell of a map, except linked entries and closed cells, the cell that feeds it.</summary>
    public void SetAllCellPrevIndex(int map)
    {
        for (var index = 0; index < CellCount; index++)
        {
            var cell = GetCellData(map, index);
            if (cell == null || cell.mbMapLink || cell.mbNoCreate) continue;
            cell.miPrevIdx = SearchCellPrevIdx(map, index);
        }
    }

    /// <summary>The lowest cell of a map that leads to <paramref name="index"/>; -1 when none does (an entry cell).</summary>
    public int SearchCellPrevIdx(int map, int index)
    {
        for (var i = 0; i < CellCount; i++)
            if (GetCellData(map, i)?.miNextIdx == index) return i;
        return -1;
    }

    public void SetAllCellStartIndex(int map)
    {
        for (var index = 0; index < CellCount; index++)
            if (GetCellData(map, index) is { } cell) cell.miStartIdx = GetCellStartIndex(map, index);
    }

    /// <summary>
    /// The entry cell at the head of a cell's chain, found up the previous links; -2 for a closed chain. Links
    /// that turn in a circle are a data error: the walk gives up after a map's worth of cells and reports it.
    /// </summary>
    public int GetCellStartIndex(int map, int index)
    {
        var current = index;
        for (var step = 0; step < CellCount; step++)
        {
            var cell = GetCellData(map, current);
            if (cell == null || cell.miPrevIdx == -2) return -2;
            if (cell.miPrevIdx == -1) return current;
            current = cell.miPrevIdx;
        }
        World.Log.Error($"The fall links of field map {map} (\"{mCurStageData?.mMapName[map]}\") run in a circle above cell {index}; the chain gets no entry cell.");
        return -2;
    }
}
