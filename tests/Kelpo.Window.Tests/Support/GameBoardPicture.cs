using Kelpo.TestSupport;

namespace Kelpo.Window.Tests.Support;

/// <summary>Where the board's cells are in a 720 x 1280 screenshot of the game screen, where a UI unit is a pixel.</summary>
public static class GameBoardPicture
{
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
        var board = new char[9, 9];
        for (var cy = 0; cy < 9; cy++)
            for (var cx = 0; cx < 9; cx++)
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
