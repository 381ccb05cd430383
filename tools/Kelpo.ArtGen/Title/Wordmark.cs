/*
 * Paints the game's name by turning "Kelp" into a path, measuring it and setting a gem after it as
 * the last letter. The layers go from the widest stroke to the fill, each covering the middle of
 * the one before. The gem and sparkles are placed from the measured bounds, so they follow the
 * letters.
 */
using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Title;

/// <summary>
/// "Title_Logo", the game's name "Kelpo" in fat gold letters with a deep blue outline and a white inner rim, the
/// "o" a purple gem, with sparkles round it.
/// </summary>
public static class Wordmark
{
    public const int Width = 620;
    public const int Height = 248;

    public static IEnumerable<SpriteArt> Sprites() => [new("Title_Logo", Width, Height, Paint)];

    private static void Paint(SKCanvas c)
    {
        using var typeface = WordFont.Load();
        using var font = new SKFont(typeface, 150f) { Embolden = true, Subpixel = true };
        using var letters = font.GetTextPath("Kelp", new SKPoint(0, 0));
        var bounds = letters.TightBounds;
        const float gem = 104f, gap = 12f;
        var total = bounds.Width + gap + gem;
        // Subtracting bounds.Left removes the blank space before the first letter. If the letters
        // were 300 wide, the total would be 416 and their left edge would fall at 102 + 10 = 112.
        var left = (Width - total) / 2f - bounds.Left + 10f;
        // The path was made with its baseline at 0, so bounds.Top is negative and subtracting it
        // moves the baseline down.
        var baseline = (Height - bounds.Height) / 2f - bounds.Top + 4f;
        using var placed = Shapes.Moved(letters, left, baseline);

        using (var shadow = Ink.Stroke(new SKColor(0xA0000010), 30f).Blurred(6f))
        {
            using var low = Shapes.Moved(placed, 0, 8);
            c.DrawPath(low, shadow);
        }
        // A stroke lies half outside the letter: 13 units here and 6 for the white rim, which
        // leaves 7 units of blue showing. The gold fill later hides the inner halves.
        using (var outline = Ink.Stroke(new SKColor(0xFF101A4A), 26f))
            c.DrawPath(placed, outline);
        using (var rim = Ink.Stroke(new SKColor(0xFFFFFFFF), 12f))
            c.DrawPath(placed, rim);
        var rect = placed.TightBounds;
        using (var fill = Ink.Vertical(rect, Palette.Gold.Light, Palette.Gold.Glow, Palette.Gold.Base, Palette.Orange.Base))
            c.DrawPath(placed, fill);
        c.Save();
        c.ClipPath(placed, antialias: true);
        var top = new SKRect(rect.Left, rect.Top, rect.Right, rect.MidY - 6f);
        using (var sheen = Ink.Vertical(top, SKColors.White.WithAlpha(170), SKColors.White.WithAlpha(30)))
            c.DrawRect(top, sheen);
        c.Restore();

        var cx = left + bounds.Right + gap + gem / 2f;
        var cy = baseline - 44f;
        // Has the outline's colour and begins 4 units right of the letters, inside their 13-unit
        // outline, so the two dark edges merge.
        using (var halo = Ink.Solid(new SKColor(0xFF101A4A)))
            c.DrawCircle(cx, cy + 2f, gem / 2f + 8f, halo);
        using (var ring = Ink.Solid(SKColors.White))
            c.DrawCircle(cx, cy, gem / 2f + 2f, ring);
        c.Save();
        c.Translate(cx - gem / 2f, cy - gem / 2f);
        c.Scale(gem / Gems.GemCut.Size);
        Gems.GemPainter.Paint(c, Palette.Purple, Gems.GemCut.Hexagon(), glint: true);
        c.Restore();

        Gloss.Sparkle(c, rect.Left + 18f, rect.Top + 20f, 14f);
        Gloss.Sparkle(c, cx + gem / 2f - 6f, cy - gem / 2f + 8f, 16f);
        Gloss.Sparkle(c, rect.MidX + 20f, rect.Bottom - 8f, 9f, 200);
    }
}
