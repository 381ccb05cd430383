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

    /// <summary>A panel of the full sprite width, its far corners rounded and trimmed in gold; flipped for the bottom.</summary>
    private static void Bar(SKCanvas c, bool flip)
    {
        var flipMatrix = flip ? SKMatrix.CreateScale(1, -1, 80, 70) : SKMatrix.Identity;
        SKPath Edge(float inset, float radius)
        {
            var path = Shapes.Rounded([new(inset, -40), new(160 - inset, -40), new(160 - inset, 128 - inset), new(inset, 128 - inset)],
                [0f, 0f, radius, radius]);
            path.Transform(flipMatrix);
            return path;
        }
        using var bar = Edge(0, 34);
        Gloss.Shadow(c, bar, flip ? -4f : 4f, 3f, 150);
        var body = flip ? new SKRect(0, 12, 160, 140) : new SKRect(0, 0, 160, 128);
        using (var fill = Ink.Vertical(body, new SKColor(0xFF3E2E92), new SKColor(0xFF2C2070), new SKColor(0xFF1E1650)))
            c.DrawPath(bar, fill);
        c.Save();
        c.ClipPath(bar, antialias: true);
        var top = new SKRect(0, body.Top, 160, body.Top + 46);
        using (var sheen = Ink.Vertical(top, new SKColor(0x38FFFFFF), new SKColor(0x00FFFFFF)))
            c.DrawRect(top, sheen);
        c.Restore();
        using var trim = Edge(2.5f, 31.5f);
        using (var gold = Ink.Stroke(Palette.Gold.Base, 5f))
            c.DrawPath(trim, gold);
        using var inner = Edge(5.5f, 28.5f);
        using (var light = Ink.Stroke(Palette.Gold.Light, 1.3f))
            c.DrawPath(inner, light);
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
