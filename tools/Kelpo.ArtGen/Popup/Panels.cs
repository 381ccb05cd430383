/*
 * Defines four popup panels as sprite entries that pair a pixel size with a painter and slice
 * borders. Building the list paints nothing; a painter runs once a renderer hands it a canvas. The
 * painters use fixed coordinates in their sprite's own size and layer from back to front, so
 * statement order decides what covers what. Resizing a sprite means moving its coordinates and
 * borders together.
 */
using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Popup;

/// <summary>
/// Popup panels, all sliced: "Popup_Frame" (the popup's body, a pale board in a deep blue frame),
/// "Popup_Title" (the ribbon its title sits on), "Popup_Inset" (the recessed box a message sits in) and
/// "Popup_Dim" (plain white, tinted by the game into the full-screen shade behind a popup).
/// </summary>
public static class Panels
{
    /// <summary>
    /// Borders must reach past the rounded corners and leave a middle to stretch: the frame's board
    /// corner ends at 18 + 24 = 42, inside its 60, and 160 - 2 * 60 leaves 40 pixels.
    /// </summary>
    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new("Popup_Frame", 160, 160, Frame, Slices.All(60)),
        new("Popup_Title", 200, 72, Ribbon, new Slices(60, 24, 60, 24)),
        new("Popup_Inset", 64, 64, Inset, Slices.All(22)),
        new("Popup_Dim", 8, 8, c => c.Clear(SKColors.White), Slices.All(3)),
    ];

    private static void Frame(SKCanvas c)
    {
        var outer = new SKRect(6, 4, 154, 152);
        using var frame = Shapes.RoundRect(outer, 34f);
        Gloss.Shadow(c, frame, 5f, 4f, 170);
        using (var blue = Ink.Vertical(outer, new SKColor(0xFF5A7AF0), new SKColor(0xFF3048B8), new SKColor(0xFF1E2C80)))
            c.DrawPath(frame, blue);
        Gloss.Rim(c, frame, new SKColor(0xFF0E1650), 4f, 170);
        // Inset 2 pixels from the outer rect with the radius cut from 34 to 32, which keeps the
        // line's curve concentric with the frame's corner.
        using (var light = Ink.Stroke(new SKColor(0xFFB8C8FF), 2f))
            c.DrawRoundRect(new SKRect(8, 6, 152, 150), 32, 32, light);
        var inner = new SKRect(18, 16, 142, 140);
        using var board = Shapes.RoundRect(inner, 24f);
        using (var paper = Ink.Vertical(inner, new SKColor(0xFFFDFBFF), new SKColor(0xFFE6EAFB), new SKColor(0xFFCCD4F2)))
            c.DrawPath(board, paper);
        Gloss.Rim(c, board, new SKColor(0xFF6A7AC0), 4f, 110);
        using var edge = Ink.Stroke(new SKColor(0xFF1A2670), 2f);
        c.DrawPath(board, edge);
    }

    private static void Ribbon(SKCanvas c)
    {
        var hue = Palette.Pink;
        // Folded tails behind, then the band.
        foreach (var right in new[] { false, true })
        {
            c.Save();
            // Mirrors about x = 100, the middle of the 200-wide sprite, so the tail at 4 to 40
            // lands at 160 to 196. Save and Restore keep the flip away from the band.
            if (right) c.Scale(-1, 1, 100, 36);
            using var tail = Shapes.Polygon([new(4, 22), new(40, 22), new(40, 62), new(4, 62), new(16, 42)]);
            using (var shade = Ink.Vertical(new SKRect(0, 22, 40, 62), hue.Base, hue.Dark))
                c.DrawPath(tail, shade);
            // The dark triangle hangs below the band's lower edge at y = 54, where the tail
            // appears to turn behind it.
            using var fold = Shapes.Polygon([new(28, 54), new(40, 62), new(40, 54)]);
            using var dark = Ink.Solid(hue.Rim);
            c.DrawPath(fold, dark);
            c.Restore();
        }
        using var band = Shapes.RoundRect(new SKRect(28, 8, 172, 54), 8f);
        Gloss.Object(c, band, hue, 3f);
        using var stitch = Ink.Stroke(SKColors.White.WithAlpha(150), 1.4f);
        stitch.PathEffect = SKPathEffect.CreateDash([5f, 4f], 0f);
        c.DrawLine(32, 13, 168, 13, stitch);
        c.DrawLine(32, 49, 168, 49, stitch);
    }

    private static void Inset(SKCanvas c)
    {
        var rect = new SKRect(2, 2, 62, 62);
        using var box = Shapes.RoundRect(rect, 16f);
        using (var fill = Ink.Vertical(rect, new SKColor(0xFFC8D0EE), new SKColor(0xFFDDE2F6)))
            c.DrawPath(box, fill);
        Gloss.Rim(c, box, new SKColor(0xFF6070B0), 5f, 150);
        using var light = Ink.Stroke(SKColors.White, 1.5f);
        // Inset by half the 1.5 stroke, so the line's outer edge meets the box edge at 2 instead
        // of spilling over it.
        c.DrawRoundRect(new SKRect(2.75f, 2.75f, 61.25f, 61.25f), 15, 15, light);
    }
}
