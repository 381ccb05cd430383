/*
 * Turns a shape name into a test on cell coordinates and removes the matching cells, which
 * StageBuilder does on each new board before placing anything on it.
 */
namespace Kelpo.StageGen.Layout;

/// <summary>The board outlines of the design table: which cells are holes.</summary>
public static class Shapes
{
    /// <summary>
    /// Only the error text reads this list, so a new shape needs an entry here and a case in the
    /// switch.
    /// </summary>
    public static readonly string[] Names = ["plain", "corners", "diamond", "centre", "pillars", "notch", "cross"];

    public static void Cut(Board board, string shape)
    {
        // The literals 4 and 8 fit coordinates 0 to 8 and don't follow Board.Size. "diamond" cuts
        // six cells per corner: (2,0) gives 2 + 4 = 6 and goes, (3,0) gives 5 and stays. An
        // unknown name throws before any cell is removed.
        Func<int, int, bool> hole = shape switch
        {
            "plain" => (_, _) => false,
            "corners" => (x, y) => Corner(x, y) <= 1,
            "diamond" => (x, y) => Math.Abs(x - 4) + Math.Abs(y - 4) > 5,
            "centre" => (x, y) => x == 4 && y is 3 or 4,
            "pillars" => (x, y) => x is 2 or 6 && y is 3 or 4,
            "notch" => (x, y) => y == 0 && x is >= 3 and <= 5,
            "cross" => (x, y) => x is <= 1 or >= 7 && y is <= 1 or >= 7,
            _ => throw new FormatException($"unknown shape \"{shape}\" (shapes: {string.Join(", ", Names)})"),
        };
        for (var y = 0; y < Board.Size; y++)
            for (var x = 0; x < Board.Size; x++)
                if (hole(x, y)) board.Remove(x, y);
    }

    // Steps from the nearest corner.
    private static int Corner(int x, int y) => Math.Min(x, 8 - x) + Math.Min(y, 8 - y);
}
