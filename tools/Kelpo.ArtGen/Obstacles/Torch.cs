/*
 * Paints a brazier and the looping flame above it. Sprites yields the cold and the lit brazier,
 * then the flame frames, each with its own phase t. Flame turns t into a sway and a lift and
 * stacks three Tongue shapes from wide to narrow. Brazier calls it with phase 0 when lit, so the
 * lit sprite carries the same flame as the first frame.
 */
using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using Kelpo.ArtGen.Tiles;
using SkiaSharp;

namespace Kelpo.ArtGen.Obstacles;

/// <summary>
/// The brazier on its cell, cold ("Torch_Off") and burning ("Torch_On"), and the flame the lit torch
/// plays over it, "Torch_Fire_01" ... "Torch_Fire_06" (a loop, 12 fps suits it), 75 x 75 like the cell.
/// </summary>
public static class Torch
{
    public const int FireFrames = 6;

    public static IEnumerable<SpriteArt> Sprites()
    {
        yield return new SpriteArt("Torch_Off", Cell.Size, Cell.Size, c => Brazier(c, lit: false));
        yield return new SpriteArt("Torch_On", Cell.Size, Cell.Size, c => Brazier(c, lit: true));
        for (var i = 0; i < FireFrames; i++)
        {
            // Gives 0, 1/6 ... 5/6; phase 1 is left out because it would repeat phase 0. Declared
            // inside the loop, t is separate for each callback, whereas a captured i would have
            // moved on by the time a stored callback runs.
            var t = (float)i / FireFrames;
            yield return new SpriteArt($"Torch_Fire_{i + 1:00}", Cell.Size, Cell.Size, c => Flame(c, t));
        }
    }

    public static void Brazier(SKCanvas c, bool lit)
    {
        using var stem = Shapes.Rounded([new(29, 50), new(46, 50), new(43, 64), new(56, 72), new(19, 72), new(32, 64)], [2f, 2f, 2f, 3f, 3f, 2f]);
        Gloss.Object(c, stem, Palette.Iron, 2.5f);
        using var bowl = Shapes.Rounded([new(6, 34), new(69, 34), new(55, 55), new(20, 55)], [3f, 3f, 6f, 6f]);
        Gloss.Object(c, bowl, lit ? Palette.Gold : Palette.Iron, 3.5f);
        // The line's ends lie on the bowl's slanted sides: 9 of 21 px down, each side has moved in
        // by 6, to x 12 and 63.
        using (var band = Ink.Stroke((lit ? Palette.Gold : Palette.Iron).Rim.WithAlpha(170), 2f))
            c.DrawLine(12, 43, 63, 43, band);
        using (var coal = Ink.Radial(new SKPoint(37.5f, 34), 30f, lit
                   ? [new SKColor(0xFFFFE070), new SKColor(0xFFE04A10), new SKColor(0xFF501008)]
                   : [new SKColor(0xFF5A5A62), new SKColor(0xFF2A2A30), new SKColor(0xFF141418)]))
            c.DrawOval(new SKRect(8, 29, 67, 39), coal);
        if (lit) Flame(c, 0f);
    }

    private static void Flame(SKCanvas c, float t)
    {
        // Sway runs one full cycle and lift two, so both are back at their start at phase 1 and
        // the loop has no jump. At phase 0 sway is 0 and lift about 2.1, which puts the outer tip
        // at y 0.9; the highest it can go is 0.5.
        var sway = 3f * MathF.Sin(2f * MathF.PI * t);
        var lift = 2.5f * MathF.Sin(4f * MathF.PI * t + 1f);
        using (var glow = Ink.Radial(new SKPoint(37.5f, 24), 32f, [new SKColor(0xA0FFB040), SKColors.Transparent]))
            c.DrawCircle(37.5f, 24, 32f, glow);
        Tongue(c, 37.5f + sway, 3f - lift, 22f, 35f, new SKColor(0xFFFF5A14), new SKColor(0xFFFFA020));
        Tongue(c, 37.5f + sway * 0.6f, 12f - lift * 0.5f, 14f, 35f, new SKColor(0xFFFFB02A), new SKColor(0xFFFFE27A));
        Tongue(c, 37.5f + sway * 0.3f, 21f, 7f, 35f, new SKColor(0xFFFFF4C0), SKColors.White);
    }

    /// <summary>
    /// Only the tip follows tipX. The base stays centred on 37.5, so the flame leans without
    /// sliding off the coals. The gradient puts outer at the tip and inner at the base.
    /// </summary>
    private static void Tongue(SKCanvas c, float tipX, float tipY, float halfWidth, float baseY, SKColor outer, SKColor inner)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(tipX, tipY);
        b.CubicTo(tipX + halfWidth * 0.4f, tipY + 8, 37.5f + halfWidth, baseY - 10, 37.5f + halfWidth * 0.8f, baseY - 3);
        b.QuadTo(37.5f, baseY + 4, 37.5f - halfWidth * 0.8f, baseY - 3);
        b.CubicTo(37.5f - halfWidth, baseY - 10, tipX - halfWidth * 0.4f, tipY + 8, tipX, tipY);
        b.Close();
        using var path = b.Detach();
        using var fill = Ink.Linear(new SKPoint(0, tipY), new SKPoint(0, baseY), [outer, inner]);
        c.DrawPath(path, fill);
    }
}
