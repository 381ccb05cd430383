using Kelpo.Game.Board;
using Kelpo.Game.Core;

namespace Kelpo.Game.Tests.Support.Board;

/// <summary>
/// The swaps on the map in play that line up three or more of a colour, with the longest run each makes, in cell
/// and direction order; pairs that fire a combination are left out.
/// </summary>
public static class RunSwaps
{
    public readonly record struct Swap(int X, int Y, Direction Dir, int Run);

    public static readonly Direction[] Directions = [Direction.Left, Direction.Right, Direction.Up, Direction.Down];

    public static List<Swap> Find(GameManager gm)
    {
        var swaps = new List<Swap>(2 * GameManager.CellCount);
        for (var index = 0; index < GameManager.CellCount; index++)
            foreach (var dir in Directions)
            {
                if (!gm.IsPossibleSwap(index, dir, out var next) || gm.GetBlockData(index) is not { } a || gm.GetBlockData(next) is not { } b) continue;
                if (IsCombination(a, b)) continue;
                var run = Math.Max(RunMade(gm, index, next), RunMade(gm, next, index));
                var (x, y) = GameManager.GetXY(index);
                if (run >= 3) swaps.Add(new Swap(x, y, dir, run));
            }
        return swaps;
    }

    // Two specials, or a colour bomb with anything, fire a combination rather than line up a run.
    private static bool IsCombination(BlockData a, BlockData b) =>
        a.mSType != SBlockType.None && b.mSType != SBlockType.None || a.mSType == SBlockType.ColorBomb || b.mSType == SBlockType.ColorBomb;

    // The longest line of its colour the block on cell a makes when moved to cell b, of blocks free to match; 0 for a block of no colour.
    private static int RunMade(GameManager gm, int a, int b)
    {
        var colour = gm.GetBlockData(a)!.mType;
        if (colour > BlockType.PurpleBlock) return 0;
        var (x, y) = GameManager.GetXY(b);
        bool Same(int cx, int cy) =>
            GameManager.IsValidCellIndex(cx, cy) && GameManager.GetIdx(cx, cy) is var i && i != a && gm.GetBlockData(i)?.mType == colour
            && !GameManager.IsExistFrontTile(gm.GetCellData(i)!.mFType);
        int Reach(int dx, int dy)
        {
            var n = 0;
            while (Same(x + dx * (n + 1), y + dy * (n + 1))) n++;
            return n;
        }
        return 1 + Math.Max(Reach(1, 0) + Reach(-1, 0), Reach(0, 1) + Reach(0, -1));
    }
}
