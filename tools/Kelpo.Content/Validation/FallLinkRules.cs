using Kelpo.Content.Source;
using Kelpo.Game.Core;

namespace Kelpo.Content.Validation;

/// <summary>
/// Fall links the board can follow: a cell's previous cell is the lowest-numbered cell leading to it (closed
/// cells have none, linked entries are fed from the previous map), and following previous cells must reach
/// an entry. A hole (no back tile) must not lead into a cell, or it becomes that chain's entry and blocks
/// wait above it forever.
/// </summary>
public static class FallLinkRules
{
    public static void Check(MapCells cells, Diagnostics diagnostics)
    {
        for (var i = 0; i < MapCells.Count; i++)
        {
            var link = cells.Links[i];
            if (link.Kind == CellLinkKind.Linked && !IsCell(link.LinkIdx))
                diagnostics.Add(cells.Place(MAPINFO.Dir, i), $"a linked entry is fed from a cell of the previous map, 0 to {MapCells.Count - 1}; {link.LinkIdx} is none");
            if (cells.Back[i] == TileType.None && IsCell(link.NextIdx) && cells.Back[link.NextIdx] != TileType.None)
                diagnostics.Add(cells.Place(MAPINFO.Dir, i),
                    $"cell {Name(i)} has no back tile but leads into cell {Name(link.NextIdx)}; a hole must lead nowhere (-)");
        }
        CheckCycles(cells, diagnostics);
    }

    /// <summary>The previous cell of each cell as the board finds it: -1 an entry, -2 closed.</summary>
    public static int[] PreviousCells(MapCells cells)
    {
        var prev = new int[MapCells.Count];
        for (var c = 0; c < MapCells.Count; c++)
        {
            prev[c] = cells.Links[c].Kind switch
            {
                CellLinkKind.Closed => -2,
                CellLinkKind.Linked => -1,
                _ => Array.FindIndex(cells.Links, l => l.NextIdx == c),
            };
        }
        return prev;
    }

    private static void CheckCycles(MapCells cells, Diagnostics diagnostics)
    {
        var prev = PreviousCells(cells);
        var state = new byte[MapCells.Count]; // 0 unseen, 1 on the current walk, 2 reaches an entry or a known cycle
        for (var start = 0; start < MapCells.Count; start++)
        {
            var walk = new List<int>();
            var c = start;
            while (c >= 0 && state[c] == 0)
            {
                state[c] = 1;
                walk.Add(c);
                c = prev[c];
            }
            // A cell falling into itself is reported on its own.
            if (c >= 0 && state[c] == 1 && cells.Links[c].NextIdx != c)
            {
                var cycle = walk.SkipWhile(w => w != c).ToList();
                var first = cycle.Min();
                diagnostics.Add(cells.Place(MAPINFO.Dir, first),
                    $"the fall links of cells {string.Join(", ", cycle.Order().Select(Name))} form a cycle; the chain has no entry cell");
            }
            foreach (var w in walk) state[w] = 2;
        }
    }

    public static bool IsCell(int index) => index is >= 0 and < MapCells.Count;

    public static string Name(int index) => $"({index % MapCells.Size}, {index / MapCells.Size})";
}
