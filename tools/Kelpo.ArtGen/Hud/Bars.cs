using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Hud;

/// <summary>
/// The game screen's frame, all sliced: "TopBar" (square top, rounded lower corners, gold trim below),
/// "BottomBar" (its mirror image) and "HUD_Panel", the recessed box the goals and the score sit in.
/// </summary>
public static class Bars
{
    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new("TopBar", 160, 140, c => Bar(c, flip: false), new Slices(48, 60, 48, 20)),
        new("BottomBar", 160, 140, c => Bar(c, flip: true), new Slices(48, 20, 48, 60)),
        new("HUD_Panel", 64, 64, Panel, Slices.All(22)),
    ];

    private static void Bar(SKCanvas c, bool flip)
    {
        if (flip) c.Scale(1, -1, 80, 70);
        using var shape = Shapes.Rounded([new(-40, -40), new(200, -40), new(156, 128), new(4, 128)], [0f, 0f, 34f, 34f]);
        using var clip = Shapes.RoundRect(new SKRect(0, 0, 160, 140), 0);
        using var bar = shape.Op(clip, SKPathOp.Intersect);
        Gloss.Shadow(c, bar, 4f, 3f, 150);
        using (var fill = Ink.Vertical(new SKRect(0, 0, 160, 128), new SKColor(0xFF3A2A8A), new SKColor(0xFF2C2070), new SKColor(0xFF1E1650)))
            c.DrawPath(bar, fill);
        c.Save();
        c.ClipPath(bar, antialias: true);
        using (var sheen = Ink.Vertical(new SKRect(0, 0, 160, 50), new SKColor(0x40FFFFFF), new SKColor(0x00FFFFFF)))
            c.DrawRect(0, 0, 160, 50, sheen);
        c.Restore();
        using (var trim = Ink.Stroke(Palette.Gold.Base, 5f))
        {
            using var edge = Shapes.Rounded([new(-40, -40), new(200, -40), new(153.5f, 125.5f), new(6.5f, 125.5f)], [0f, 0f, 31f, 31f]);
            c.Save();
            c.ClipRect(new SKRect(0, 0, 160, 140));
            c.DrawPath(edge, trim);
            using var light = Ink.Stroke(Palette.Gold.Light, 1.5f);
            using var inner = Shapes.Rounded([new(-40, -40), new(200, -40), new(151, 123), new(9, 123)], [0f, 0f, 29f, 29f]);
            c.DrawPath(inner, light);
            c.Restore();
        }
    }

    private static void Panel(SKCanvas c)
    {
        var rect = new SKRect(2, 2, 62, 62);
        using var box = Shapes.RoundRect(rect, 16f);
        using (var fill = Ink.Vertical(rect, new SKColor(0xE0140E38), new SKColor(0xE01E1650)))
            c.DrawPath(box, fill);
        Gloss.Rim(c, box, new SKColor(0xFF06041A), 5f, 190);
        using var edge = Ink.Stroke(new SKColor(0x90A898F0), 1.5f);
        c.DrawRoundRect(new SKRect(2.75f, 2.75f, 61.25f, 61.25f), 15, 15, edge);
    }
}
