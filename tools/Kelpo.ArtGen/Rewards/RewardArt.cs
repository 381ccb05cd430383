using Kelpo.ArtGen.Hud;
using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Rewards;

/// <summary>
/// The reward popups' pictures: "Gold" (a stack of coins), the boosters as rewards "bottom_btn_01" (hammer),
/// "bottom_btn_02" (line sweep) and "bottom_btn_03" (colour bomb), and the star box in the parts its opening
/// moves: "PresentBox_Body" (the ribboned box with a star on its front), "PresentBox_Lid" (the lid with its bow)
/// and "PresentBox_Light" (the rays that shine out of an open box).
/// </summary>
public static class RewardArt
{
    private const int IconSize = 128;

    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new("Gold", IconSize, IconSize, Coins),
        new("bottom_btn_01", IconSize, IconSize, c => Booster(c, Boosters.Hammer)),
        new("bottom_btn_02", IconSize, IconSize, c => Booster(c, Boosters.LineSweep)),
        new("bottom_btn_03", IconSize, IconSize, c => Booster(c, Boosters.ColorBomb)),
        new("PresentBox_Body", 232, 172, Body),
        new("PresentBox_Lid", 260, 120, Lid),
        new("PresentBox_Light", 256, 256, Light),
    ];

    // A booster icon (80 x 80) on a soft round badge.
    private static void Booster(SKCanvas c, Action<SKCanvas> icon)
    {
        using var badge = Ink.Radial(new SKPoint(64, 64), 60f, [Palette.Teal.Glow.WithAlpha(200), Palette.Teal.Base.WithAlpha(0)]);
        c.DrawCircle(64, 64, 60, badge);
        c.Save();
        c.Translate(8, 8);
        c.Scale(112f / 80f);
        icon(c);
        c.Restore();
    }

    private static void Coins(SKCanvas c)
    {
        var gold = Palette.Gold;
        // Three coins stacked behind, one standing in front.
        for (var i = 0; i < 3; i++)
        {
            var y = 100 - i * 14;
            using var side = Shapes.RoundRect(new SKRect(14, y - 12, 96, y + 6), 9f);
            Gloss.Object(c, side, gold, 2f, shadow: i == 0);
            using var top = new SKPath();
            top.AddOval(new SKRect(14, y - 22, 96, y - 2));
            Gloss.Body(c, top, gold);
            using var rim = Ink.Stroke(gold.Rim, 2f);
            c.DrawPath(top, rim);
        }
        using var front = Shapes.Circle(84, 70, 38);
        Gloss.Object(c, front, gold, 3f);
        using var inner = Ink.Stroke(gold.Dark, 3f);
        c.DrawCircle(84, 70, 28, inner);
        using var star = Shapes.Rounded(Shapes.StarPoints(84, 71, 17f, 8f, 5), 2f);
        using var starInk = Ink.Solid(gold.Light);
        c.DrawPath(star, starInk);
        using var starEdge = Ink.Stroke(gold.Dark, 1.5f);
        c.DrawPath(star, starEdge);
        Gloss.Sparkle(c, 104, 42, 9f);
    }

    private static void Body(SKCanvas c)
    {
        var box = new SKRect(14, 6, 218, 164);
        using var body = Shapes.RoundRect(box, 16f);
        Gloss.Object(c, body, Palette.Purple, 4f);
        // The ribbon down the middle.
        using var band = Shapes.RoundRect(new SKRect(100, 6, 132, 164), 4f);
        Gloss.Body(c, band, Palette.Gold);
        using var bandEdge = Ink.Stroke(Palette.Gold.Rim, 2f);
        c.DrawPath(band, bandEdge);
        // A star on the front, over the ribbon.
        using var star = Shapes.Rounded(Shapes.StarPoints(116, 88, 38f, 17f, 5), 5f);
        Gloss.Object(c, star, Palette.Yellow, 3f);
        // The lid's shadow on the body's top edge.
        using var shade = Ink.Solid(new SKColor(0, 0, 0, 70));
        c.DrawRect(new SKRect(20, 6, 212, 16), shade);
    }

    private static void Lid(SKCanvas c)
    {
        // The bow first, so the lid covers its knot.
        foreach (var right in new[] { false, true })
        {
            c.Save();
            if (right) c.Scale(-1, 1, 130, 0);
            using var loop = Shapes.Rounded([new(130, 52), new(80, 10), new(62, 30), new(84, 56)], 12f);
            Gloss.Object(c, loop, Palette.Gold, 3f, shadow: false);
            c.Restore();
        }
        using var knot = Shapes.Circle(130, 50, 14);
        Gloss.Object(c, knot, Palette.Gold, 2.5f, shadow: false);
        using var lid = Shapes.RoundRect(new SKRect(6, 58, 254, 112), 14f);
        Gloss.Object(c, lid, Palette.Purple, 4f);
        using var band = Shapes.RoundRect(new SKRect(112, 58, 148, 112), 4f);
        Gloss.Body(c, band, Palette.Gold);
        using var bandEdge = Ink.Stroke(Palette.Gold.Rim, 2f);
        c.DrawPath(band, bandEdge);
    }

    private static void Light(SKCanvas c)
    {
        using var glow = Ink.Radial(new SKPoint(128, 128), 120f,
            [new SKColor(0xFFFFF6C0), new SKColor(0xB0FFE27A), new SKColor(0x00FFE27A)], [0f, 0.45f, 1f]);
        for (var i = 0; i < 12; i++)
        {
            var a = Shapes.OnCircle(128, 128, 128, i * 30f - 6f);
            var b = Shapes.OnCircle(128, 128, 128, i * 30f + 6f);
            using var ray = Shapes.Polygon([new(128, 128), a, b]);
            c.DrawPath(ray, glow);
        }
        c.DrawCircle(128, 128, 60, glow);
    }
}
