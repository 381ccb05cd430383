using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Hud;

/// <summary>
/// The other buttons of the game screen: the ad booster button "BtnAD" with its video badge "Icon_AD",
/// the extra-moves ad button "BtnADMoves" with its icon "Icon_ExtraMoves", the option button "BtnOption"
/// (gear included) and the tick a met goal shows, "Goal_Check".
/// </summary>
public static class HudButtons
{
    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new("BtnAD", 112, 112, c => Buttons.Round(c, 56, 54, 50, Palette.Purple)),
        new("Icon_AD", 48, 36, VideoBadge),
        new("BtnADMoves", 112, 112, c => Buttons.Round(c, 56, 54, 50, Palette.Orange)),
        new("Icon_ExtraMoves", 72, 72, ExtraMoves),
        Option("BtnOption"),
        new("Goal_Check", 40, 40, Check),
    ];

    /// <summary>The option button under <paramref name="name"/>; the title's sheet has it too, so the title needs no other.</summary>
    public static SpriteArt Option(string name) => new(name, 84, 84, c =>
    {
        Buttons.Round(c, 42, 40, 38, Palette.Blue);
        Gear(c, 42, 38, 19f);
    });

    private static void VideoBadge(SKCanvas c)
    {
        using var screen = Shapes.RoundRect(new SKRect(2, 2, 46, 33), 7f);
        Gloss.Object(c, screen, Palette.Red, 2.5f);
        using var play = Shapes.Rounded([new(19, 10), new(32, 17.5f), new(19, 25)], 2f);
        using var white = Ink.Solid(SKColors.White);
        c.DrawPath(play, white);
    }

    private static void ExtraMoves(SKCanvas c)
    {
        using var ring = Ink.Stroke(new SKColor(0xFF3CCFFF), 8f);
        using var shadow = Ink.Stroke(new SKColor(0xFF0A2A6E), 11f);
        c.DrawArc(new SKRect(10, 10, 62, 62), 120f, 300f, false, shadow);
        c.DrawArc(new SKRect(10, 10, 62, 62), 120f, 300f, false, ring);
        using var head = Shapes.Rounded([new(12, 52), new(4, 36), new(26, 44)], 2f);
        Gloss.Object(c, head, Palette.Blue, 1.5f, shadow: false);
        using var plus = Ink.Stroke(SKColors.White, 7f);
        using var plusShadow = Ink.Stroke(Palette.Green.Rim, 10f);
        c.DrawLine(36, 24, 36, 48, plusShadow);
        c.DrawLine(24, 36, 48, 36, plusShadow);
        c.DrawLine(36, 24, 36, 48, plus);
        c.DrawLine(24, 36, 48, 36, plus);
    }

    /// <summary>A white gear with eight teeth and a hole.</summary>
    public static void Gear(SKCanvas c, float cx, float cy, float r)
    {
        var points = new List<SKPoint>();
        for (var i = 0; i < 8; i++)
        {
            var a = i * 45f;
            points.Add(Shapes.OnCircle(cx, cy, r * 0.78f, a - 15f));
            points.Add(Shapes.OnCircle(cx, cy, r, a - 9f));
            points.Add(Shapes.OnCircle(cx, cy, r, a + 9f));
            points.Add(Shapes.OnCircle(cx, cy, r * 0.78f, a + 15f));
        }
        using var teeth = Shapes.Rounded(points, r * 0.06f);
        using var hole = Shapes.Circle(cx, cy, r * 0.32f);
        using var gear = teeth.Op(hole, SKPathOp.Difference);
        using (var shade = Ink.Solid(new SKColor(0x80000030)))
        {
            using var moved = Shapes.Moved(gear, 0, 2);
            c.DrawPath(moved, shade);
        }
        using var fill = Ink.Vertical(new SKRect(cx - r, cy - r, cx + r, cy + r), SKColors.White, new SKColor(0xFFD4DCF0));
        c.DrawPath(gear, fill);
    }

    private static void Check(SKCanvas c)
    {
        Boosters.Badge(c, Palette.Green);
        using var tick = Ink.Stroke(SKColors.White, 4.5f);
        using var b = new SKPathBuilder();
        b.MoveTo(11, 20);
        b.LineTo(17.5f, 27);
        b.LineTo(29, 13);
        using var path = b.Detach();
        c.DrawPath(path, tick);
    }
}
