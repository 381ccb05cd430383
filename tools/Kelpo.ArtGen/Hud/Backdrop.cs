using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Hud;

/// <summary>
/// "Game_Background", the night sky behind the game screen: deep blue at the top, the board's colour in the
/// middle, near black below, with a few soft lights. Small on purpose; the screen stretches it over 720 x 1280.
/// </summary>
public static class Backdrop
{
    public const int Width = 90;
    public const int Height = 160;

    public static IEnumerable<SpriteArt> Sprites() => [new("Game_Background", Width, Height, Sky)];

    private static void Sky(SKCanvas c)
    {
        var rect = new SKRect(0, 0, Width, Height);
        using (var sky = Ink.Vertical(rect, new SKColor(0xFF24306A), Palette.Board, new SKColor(0xFF0C1024)))
            c.DrawRect(rect, sky);
        foreach (var (x, y, r, colour) in Lights)
        {
            using var light = Ink.Radial(new SKPoint(x, y), r, [colour, colour.WithAlpha(0)]);
            c.DrawCircle(x, y, r, light);
        }
    }

    private static readonly (float X, float Y, float R, SKColor Colour)[] Lights =
    [
        (14, 22, 20, Palette.Purple.Glow.WithAlpha(46)),
        (76, 40, 26, Palette.Blue.Glow.WithAlpha(40)),
        (20, 112, 24, Palette.Blue.Glow.WithAlpha(30)),
        (70, 138, 22, Palette.Purple.Glow.WithAlpha(36)),
    ];
}
