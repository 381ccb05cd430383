/*
 * Paints the logo's emblem on a 300-unit square scaled to the sprite: a glow, a ring and a moon,
 * then the palette's gems centred on the ring's line, and one sparkle on top.
 */
using Kelpo.ArtGen.Gems;
using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Title;

/// <summary>"Logo_Mark", the game's emblem on the logo screen: the six gems in a ring round a glowing moon, kelp leaves below.</summary>
public static class LogoMark
{
    public const int Size = 240;

    public static IEnumerable<SpriteArt> Sprites() => [new("Logo_Mark", Size, Size, Paint)];

    private static void Paint(SKCanvas c)
    {
        c.Scale(Size / 300f);
        const float cx = 150f, cy = 150f;
        // Both stops share one colour and only the alpha falls to zero, so the glow fades out
        // without a visible edge.
        using (var glow = Ink.Radial(new SKPoint(cx, cy), 140f, [new SKColor(0x90FFF2C8), new SKColor(0x00FFF2C8)]))
            c.DrawCircle(cx, cy, 140f, glow);
        using (var ring = Ink.Stroke(new SKColor(0xC0FFFFFF), 4f))
            c.DrawCircle(cx, cy, 96f, ring);
        using (var moon = Ink.Radial(new SKPoint(cx - 14f, cy - 14f), 70f, [new SKColor(0xFFFFFCEC), new SKColor(0xFFF4D890)]))
            c.DrawCircle(cx, cy, 52f, moon);
        for (var i = 0; i < Palette.Gems.Count; i++)
        {
            // The 60 degree step suits six gems; a seventh would be at 270 degrees, the same place
            // as the first at -90.
            var p = Shapes.OnCircle(cx, cy, 96f, -90f + i * 60f);
            c.Save();
            c.Translate(p.X, p.Y);
            c.Scale(0.82f);
            // Comes after the scale, so the half size is in the gem's own units and its centre
            // lands on p.
            c.Translate(-GemCut.Size / 2f, -GemCut.Size / 2f);
            GemPainter.Paint(c, Palette.Gems[i]);
            c.Restore();
        }
        Gloss.Sparkle(c, cx + 30f, cy - 30f, 14f);
    }
}
