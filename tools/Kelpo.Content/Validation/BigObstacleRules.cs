/*
 * Checks that obstacles spanning several cells are whole, in three independent passes over the
 * front tiles: corner pieces, combo lights and paintings. Each pass reports to the shared
 * diagnostics at the front-tile place of the cell at fault and carries on. Cells are numbered row
 * by row, so i % Size is x and i / Size is y.
 */
using Kelpo.Content.Source;
using Kelpo.Game.Core;

namespace Kelpo.Content.Validation;

/// <summary>
/// Obstacles over several cells must be whole. A gold-bar or crayon piece takes its owner from the cell to
/// its left (UR), above (DL) or above-left (DR), so that cell must belong to the same obstacle, and a top-left
/// cell needs its three corner pieces. A combo light's three other cells must be on the map and marked as its
/// children; a painting must lie wholly on the map.
/// </summary>
public static class BigObstacleRules
{
    private enum Family { None, GoldBar, Crayon }

    public static void Check(MapCells cells, Diagnostics diagnostics)
    {
        CheckPieces(cells, diagnostics);
        CheckComboLights(cells, diagnostics);
        CheckPaintings(cells, diagnostics);
    }

    private static void CheckPieces(MapCells cells, Diagnostics diagnostics)
    {
        // For each cell, the index of the top-left cell of its obstacle, or -1 when it belongs to
        // none.
        var owner = new int[MapCells.Count];
        Array.Fill(owner, -1);
        // Ascending order matters: the cells to the left, above and above-left have lower indexes,
        // so their owner is settled before a piece asks for it.
        for (var i = 0; i < MapCells.Count; i++)
        {
            var front = cells.Front[i];
            var family = FamilyOf(front);
            if (family == Family.None) continue;
            if (IsTopLeft(front))
            {
                owner[i] = i;
                continue;
            }
            var (dx, dy) = Offset(front);
            int x = i % MapCells.Size + dx, y = i / MapCells.Size + dy;
            var from = MapCells.OnMap(x, y) ? MapCells.Index(x, y) : -1;
            // On a 9-wide map, a top-left cell at 10 owns its pieces at 11, 19 and 20, which each
            // look back to 10. A piece that fails keeps owner -1, so a piece that looks back to it
            // is reported as well.
            if (from >= 0 && owner[from] >= 0 && FamilyOf(cells.Front[from]) == family)
                owner[i] = owner[from];
            else
                diagnostics.Add(cells.Place(MAPINFO.FTile, i),
                    $"{front} at {FallLinkRules.Name(i)} belongs to the {family} of the cell {(dx < 0 && dy < 0 ? "above-left" : dx < 0 ? "to its left" : "above")}, which is not part of one");
        }

        // Needs a second pass, because the corners come after their top-left cell. Comparing the
        // owner with i also refuses a corner that belongs to a neighbouring obstacle.
        for (var i = 0; i < MapCells.Count; i++)
        {
            if (!IsTopLeft(cells.Front[i])) continue;
            int x = i % MapCells.Size, y = i / MapCells.Size;
            var corners = new[] { (x + 1, y), (x, y + 1), (x + 1, y + 1) };
            if (corners.Any(c => !MapCells.OnMap(c.Item1, c.Item2) || owner[MapCells.Index(c.Item1, c.Item2)] != i))
                diagnostics.Add(cells.Place(MAPINFO.FTile, i),
                    $"the {FamilyOf(cells.Front[i])} at {FallLinkRules.Name(i)} needs its corner pieces to the right, below and below-right on the map");
        }
    }

    private static void CheckComboLights(MapCells cells, Diagnostics diagnostics)
    {
        // Cells claimed by some combo light; the second loop reports child cells outside this set.
        var children = new HashSet<int>();
        for (var i = 0; i < MapCells.Count; i++)
        {
            if (cells.Front[i] != TileType.ComboLightParent) continue;
            int x = i % MapCells.Size, y = i / MapCells.Size;
            foreach (var (cx, cy) in new[] { (x + 1, y), (x, y + 1), (x + 1, y + 1) })
            {
                if (!MapCells.OnMap(cx, cy) || cells.Front[MapCells.Index(cx, cy)] != TileType.ComboLightChild)
                {
                    diagnostics.Add(cells.Place(MAPINFO.FTile, i),
                        $"the combo light at {FallLinkRules.Name(i)} needs ComboLightChild ({(int)TileType.ComboLightChild}) to the right, below and below-right on the map");
                    // One fault per light is enough. Corners after the failing one stay unclaimed,
                    // so a child there is reported too unless another light claims it.
                    break;
                }
                children.Add(MapCells.Index(cx, cy));
            }
        }
        for (var i = 0; i < MapCells.Count; i++)
            if (cells.Front[i] == TileType.ComboLightChild && !children.Contains(i))
                diagnostics.Add(cells.Place(MAPINFO.FTile, i), $"ComboLightChild at {FallLinkRules.Name(i)} belongs to no combo light");
    }

    private static void CheckPaintings(MapCells cells, Diagnostics diagnostics)
    {
        for (var i = 0; i < MapCells.Count; i++)
        {
            var (w, h) = cells.Front[i] switch
            {
                TileType.Painting_1x2 => (1, 2),
                TileType.Painting_2x1 => (2, 1),
                TileType.Painting_2x2 => (2, 2),
                TileType.Painting_3x3 => (3, 3),
                _ => (0, 0),
            };
            if (w == 0) continue;
            // The painting's tile sits in its top-left cell, so testing the far corner covers the
            // whole area. A 3x3 painting at x = 7 reaches x = 9, off a 9-wide map.
            if (!MapCells.OnMap(i % MapCells.Size + w - 1, i / MapCells.Size + h - 1))
                diagnostics.Add(cells.Place(MAPINFO.FTile, i), $"the {w}x{h} painting at {FallLinkRules.Name(i)} reaches off the map");
        }
    }

    /// <summary>
    /// Like FamilyOf and IsTopLeft, this tests ranges, so it depends on the numeric order of
    /// TileType.
    /// </summary>
    public static bool IsPaintingOrComboLight(TileType t) => t is >= TileType.Painting_1x2 and <= TileType.Painting_3x3 or TileType.ComboLightParent;

    private static Family FamilyOf(TileType t) => t switch
    {
        >= TileType.GoldBar_UL and <= TileType.GoldBar_DR or TileType.GoldBar_UL_9 => Family.GoldBar,
        >= TileType.Crayon_UL_5 and <= TileType.Crayon_UL_P => Family.Crayon,
        _ => Family.None,
    };

    private static bool IsTopLeft(TileType t) => t is TileType.GoldBar_UL or TileType.GoldBar_UL_9 or TileType.Crayon_UL_5
        or >= TileType.Crayon_UL_R and <= TileType.Crayon_UL_P;

    /// <summary>
    /// The default covers the below-right pieces. A top-left cell would also land there, so the
    /// caller must sort those out first.
    /// </summary>
    private static (int Dx, int Dy) Offset(TileType piece) => piece switch
    {
        TileType.GoldBar_UR or TileType.Crayon_UR => (-1, 0),
        TileType.GoldBar_DL or TileType.Crayon_DL => (0, -1),
        _ => (-1, -1),
    };
}
