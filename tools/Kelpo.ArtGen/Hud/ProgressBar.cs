/*
 * Builds the score bar's sprites in code: the list pairs each name and pixel size with the method
 * that paints it, and the painters share no state. Bar and window use the same 300 x 22 canvas and
 * slices of 11, half the height, so their round ends stay matched. Coordinates are absolute, so a
 * size changed in the list needs the painter's numbers changed with it.
 */
using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Hud;

/// <summary>
/// The score bar: "ProgressBar_Back" (the sliced groove), "ProgressBar_Fill" (the 300 x 22 bar that slides
/// along under the mask as the score grows), "ProgressBar_Mask" (the window it shows through, white where it
/// shows) and "ProgressBar_Glow" (the light that runs over the bar).
/// </summary>
public static class ProgressBar
{
    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new("ProgressBar_Back", 96, 34, Groove, new Slices(17, 17, 17, 17)),
        new("ProgressBar_Fill", 300, 22, Fill, new Slices(11, 11, 11, 11)),
        new("ProgressBar_Mask", 300, 22, Mask, new Slices(11, 11, 11, 11)),
        new("ProgressBar_Glow", 64, 32, Glow),
    ];

    private static void Groove(SKCanvas c)
    {
        var rect = new SKRect(1, 1, 95, 33);
        using var groove = Shapes.RoundRect(rect, 16f);
        using (var fill = Ink.Vertical(rect, new SKColor(0xFF0A0824), new SKColor(0xFF1C1646)))
            c.DrawPath(groove, fill);
        Gloss.Rim(c, groove, SKColors.Black, 4f, 200);
        using var edge = Ink.Stroke(Palette.Gold.Base, 2f);
        // One pixel inside the groove with a radius one smaller, so the 2-wide gold stroke has its
        // outer side on the groove's own edge at 1.
        c.DrawRoundRect(new SKRect(2, 2, 94, 32), 15, 15, edge);
    }

    private static void Fill(SKCanvas c)
    {
        var rect = new SKRect(0.5f, 0.5f, 299.5f, 21.5f);
        using var bar = Shapes.RoundRect(rect, 10.5f);
        using (var fill = Ink.Vertical(rect, new SKColor(0xFFB8FF6A), new SKColor(0xFF5AD43C), new SKColor(0xFF1E9A3A)))
            c.DrawPath(bar, fill);
        c.Save();
        // The stripes run from y 24 to -2 and start left of the bar, so the clip trims them to its
        // round ends. It is lifted before the edge is stroked, or the outline would lose its outer
        // half.
        c.ClipPath(bar, antialias: true);
        using (var stripes = Ink.Stroke(SKColors.White.WithAlpha(45), 7f, SKStrokeCap.Butt))
            for (var x = -20f; x < 320f; x += 18f)
                c.DrawLine(x, 24, x + 14, -2, stripes);
        using (var shine = Ink.Vertical(new SKRect(0, 2, 300, 9), new SKColor(0xB0FFFFFF), new SKColor(0x20FFFFFF)))
            c.DrawRoundRect(new SKRect(6, 2.5f, 294, 9), 3.5f, 3.5f, shine);
        c.Restore();
        using var edge = Ink.Stroke(new SKColor(0xFF0E5A20), 1f);
        c.DrawPath(bar, edge);
    }

    private static void Mask(SKCanvas c)
    {
        using var window = Shapes.RoundRect(new SKRect(0, 0, 300, 22), 11f);
        using var white = Ink.Solid(SKColors.White);
        c.DrawPath(window, white);
    }

    private static void Glow(SKCanvas c)
    {
        c.Save();
        // Halves the height about the middle, turning the circle of radius 32 into a 64 x 32
        // ellipse that just fits the sprite.
        c.Scale(1f, 0.5f, 32, 16);
        using var light = Ink.Radial(new SKPoint(32, 16), 32f, [SKColors.White, new SKColor(0xC0FFF4A0), new SKColor(0x00FFE060)], [0f, 0.35f, 1f]);
        c.DrawCircle(32, 16, 32f, light);
        c.Restore();
    }
}
