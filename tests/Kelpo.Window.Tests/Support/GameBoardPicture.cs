using Kelpo.TestSupport;

namespace Kelpo.Window.Tests.Support;

/// <summary>
/// Where the board's cells are in a 720 x 1280 screenshot of the game screen, where a UI unit is a pixel, what
/// gem each cell shows, and whether an area of the screen changed between two shots.
/// </summary>
public static class GameBoardPicture
{
    public const int Size = 9;

    /// <summary>The centre of the top-left cell: UI (-300, 275).</summary>
    public const int FirstCellX = 60;
    public const int FirstCellY = 365;
    public const int Pitch = 75;

    /// <summary>The pixel at the centre of cell (x, y).</summary>
    public static (int X, int Y) Centre(int x, int y) => (FirstCellX + Pitch * x, FirstCellY + Pitch * y);

    /// <summary>
    /// Each cell's colour by the hue of the bright, saturated pixels around its middle: 'r', 'o', 'y', 'g', 'b',
    /// 'p', or '?' for a cell without a plain gem; indexed [x, y].
    /// </summary>
    public static char[,] ReadBoard(PngImage image)
    {
        var board = new char[Size, Size];
        for (var cy = 0; cy < Size; cy++)
            for (var cx = 0; cx < Size; cx++)
            {
                var (x, y) = Centre(cx, cy);
                var hues = new List<double>();
                for (var py = y - 6; py <= y + 14; py += 2)
                    for (var px = x - 10; px <= x + 10; px += 2)
                        if (Hue(image.Pixel(px, py)) is { } hue) hues.Add(hue);
                board[cx, cy] = hues.Count < 10 ? '?' : Colour(hues.Order().ElementAt(hues.Count / 2));
            }
        return board;
    }

    /// <summary>At least 20 pixels of the area differ clearly.</summary>
    public static bool Differs(PngImage a, PngImage b, (int X, int Y, int W, int H) area)
    {
        var changed = 0;
        for (var y = area.Y; y < area.Y + area.H; y++)
            for (var x = area.X; x < area.X + area.W; x++)
                if (!Rgb.Near(a.Pixel(x, y), b.Pixel(x, y), 24)) changed++;
        return changed >= 20;
    }

    /// <summary>The share of the area's pixels that differ clearly: near 1 where a panel or a scroll changed it, small for an animation.</summary>
    public static double ChangedShare(PngImage a, PngImage b, (int X, int Y, int W, int H) area)
    {
        var changed = 0;
        for (var y = area.Y; y < area.Y + area.H; y++)
            for (var x = area.X; x < area.X + area.W; x++)
                if (!Rgb.Near(a.Pixel(x, y), b.Pixel(x, y), 24)) changed++;
        return (double)changed / (area.W * area.H);
    }

    /// <summary>The board read from a screenshot as nine lines of nine letters.</summary>
    public static string Show(char[,] board) => string.Join('\n', Enumerable.Range(0, Size)
        .Select(y => new string(Enumerable.Range(0, Size).Select(x => board[x, y]).ToArray())));

    private static double? Hue((int R, int G, int B) p)
    {
        var (h, s, v) = Rgb.Hsv(p);
        return v < 0.45 || s < 0.35 ? null : h;
    }

    private static char Colour(double hue) => hue switch
    {
        < 12 or >= 330 => 'r',
        < 38 => 'o',
        < 70 => 'y',
        < 170 => 'g',
        < 250 => 'b',
        _ => 'p',
    };
}
