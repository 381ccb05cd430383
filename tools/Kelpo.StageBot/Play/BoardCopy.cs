using Kelpo.Game.Board;
using Kelpo.Game.Core;

namespace Kelpo.StageBot.Play;

/// <summary>
/// The map in play copied into plain arrays (colour, special kind, what each cell holds that a goal counts),
/// and every swap that does something on it, scored there without touching the board.
/// </summary>
public sealed class BoardCopy
{
    private const int Size = 9;
    private const int Cells = Size * Size;
    private static readonly Direction[] Directions = [Direction.Left, Direction.Right, Direction.Up, Direction.Down];

    // -1 for a cell whose block cannot match: none, no colour, or blind under ice or a Multi01 tile (a prison's block matches).
    private readonly int[] _colour = new int[Cells];
    private readonly SBlockType[] _special = new SBlockType[Cells];
    // What clearing the cell or hitting it from beside does for the goals.
    private readonly int[] _onCell = new int[Cells];
    private readonly int[] _beside = new int[Cells];

    public BoardCopy(GameManager gm)
    {
        var wanted = WantedColours(gm);
        for (var i = 0; i < Cells; i++)
        {
            var cell = gm.GetCellData(i);
            var block = gm.GetBlockData(i);
            var colour = block is { } b && b.mType <= BlockType.PurpleBlock_E && b.mType >= BlockType.RedBlock ? ((int)b.mType - 1) / 6 : -1;
            var front = cell?.mFType ?? TileType.None;
            _colour[i] = colour >= 0 && cell is { } c && c.mBType != TileType.None && !GameManager.IsBlindCell(c) ? colour : -1;
            _special[i] = block?.mSType ?? SBlockType.None;
            var onCell = 0;
            if (cell != null)
            {
                if (cell.mBType is >= TileType.BSlateLv1 and <= TileType.BSlateLv3 or TileType.JewelDust_Lv1 or TileType.JewelDust_Lv2) onCell++;
                if (cell.mBType == TileType.Normal && gm.mCurMapData?.m_ListMissionType.Contains(MissionType.JewelTile) == true) onCell++;
                if (GameManager.IsBindCell(cell)) onCell++;
            }
            if (colour >= 0 && wanted.Contains(colour)) onCell++;
            _onCell[i] = onCell;
            _beside[i] = cell != null && (front != TileType.None || block is { } o && o.mType > BlockType.PurpleBlock_E && o.mType != BlockType.Empty) ? 1 : 0;
        }
    }

    /// <summary>Every legal swap that lines up a run or pairs specials, in cell and direction order.</summary>
    public List<Swap> Swaps(GameManager gm)
    {
        var swaps = new List<Swap>();
        for (var a = 0; a < Cells; a++)
            foreach (var dir in Directions)
            {
                if (!gm.IsPossibleSwap(a, dir, out var b) || b <= a && dir is Direction.Left or Direction.Up) continue;
                if (gm.GetBlockData(a) is null || gm.GetBlockData(b) is null) continue;
                var pair = IsPair(a, b);
                var (goalA, specialA, runA) = Line(a, b);
                var (goalB, specialB, runB) = Line(b, a);
                if (!pair && runA < 3 && runB < 3) continue;
                var special = pair ? 4 : Math.Max(specialA, specialB);
                var goal = goalA + goalB + (pair ? _onCell[a] + _onCell[b] + 4 : 0);
                swaps.Add(new Swap(a, dir, goal, special, Math.Max(runA, runB)));
            }
        return swaps;
    }

    // Two specials, or a colour bomb with a block, fire together rather than line up a run.
    private bool IsPair(int a, int b) =>
        _special[a] != SBlockType.None && _special[b] != SBlockType.None || _special[a] == SBlockType.ColorBomb || _special[b] == SBlockType.ColorBomb;

    // What the block of cell a does when moved to cell b: the goal cells of its runs, the special they make, the longest run.
    private (int Goal, int Special, int Run) Line(int a, int b)
    {
        var colour = _colour[a];
        if (colour < 0) return (0, 0, 0);
        var (x, y) = (b % Size, b / Size);
        var row = Reach(a, colour, x, y, 1, 0).Concat(Reach(a, colour, x, y, -1, 0)).ToList();
        var column = Reach(a, colour, x, y, 0, 1).Concat(Reach(a, colour, x, y, 0, -1)).ToList();
        var cleared = new List<int> { b };
        if (row.Count >= 2) cleared.AddRange(row);
        if (column.Count >= 2) cleared.AddRange(column);
        var run = 1 + Math.Max(row.Count, column.Count);
        if (run < 3) return (0, 0, run);
        var special = run >= 5 ? 3 : row.Count >= 2 && column.Count >= 2 ? 2 : run == 4 ? 1 : 0;
        var goal = cleared.Sum(i => _onCell[i] + (_special[i] != SBlockType.None ? 1 : 0));
        var beside = new HashSet<int>();
        foreach (var i in cleared)
            foreach (var n in Neighbours(i))
                if (!cleared.Contains(n) && _beside[n] > 0) beside.Add(n);
        return (goal + beside.Count, special, run);
    }

    private IEnumerable<int> Reach(int moved, int colour, int x, int y, int dx, int dy)
    {
        for (var step = 1; ; step++)
        {
            var (cx, cy) = (x + dx * step, y + dy * step);
            if (cx is < 0 or >= Size || cy is < 0 or >= Size) yield break;
            var i = cx + Size * cy;
            if (i == moved || _colour[i] != colour) yield break;
            yield return i;
        }
    }

    private static IEnumerable<int> Neighbours(int i)
    {
        var (x, y) = (i % Size, i / Size);
        if (x > 0) yield return i - 1;
        if (x < Size - 1) yield return i + 1;
        if (y > 0) yield return i - Size;
        if (y < Size - 1) yield return i + Size;
    }

    // The colours of the stage's block goals, as colour numbers 0 (red) to 5 (purple).
    private static HashSet<int> WantedColours(GameManager gm)
    {
        var wanted = new HashSet<int>();
        if (gm.mCurMapData is not { } row) return wanted;
        for (var k = 0; k < row.m_ListMissionType.Count; k++)
            if (row.m_ListMissionType[k] is MissionType.Block or MissionType.DisColor && row.miM_Value[k] >= 1)
                wanted.Add(row.m_ListMissionType[k] == MissionType.Block ? (row.miM_Value[k] - 1) / 6 : row.miM_Value[k] - (int)BlockType.DisColor_Red);
        return wanted;
    }
}
