/*
 * Paints the shrine's parts as separate sprites to be layered: plate, eye and one lamp in two
 * states. Plate and lamp use fixed pixels for their canvas, while the eye is built wholly from a
 * centre and radius, so it can be painted at other sizes and on other canvases. Nothing is kept
 * between calls.
 */
using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Obstacles;

/// <summary>
/// The combo light, a 2 x 2 shrine: its back plate "combolight_bg" (150 x 150), the eye at its heart
/// "combo_eye" (100 x 100), and the lamps around the eye, dark ("combolight_off") or lit ("combolight_on").
/// </summary>
public static class ComboLight
{
    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new("combolight_bg", 150, 150, Plate),
        new("combo_eye", 100, 100, c => Eye(c, 50, 50, 44)),
        new("combolight_off", 30, 30, c => Lamp(c, lit: false)),
        new("combolight_on", 30, 30, c => Lamp(c, lit: true)),
    ];

    private static void Plate(SKCanvas c)
    {
        // Turning the octagon by half of its 45 degree step puts flat sides, not corners, at the
        // top, bottom, left and right.
        var points = Shapes.RegularPoints(75, 75, 72, 8, 22.5f);
        using var plate = Shapes.Rounded(points, 12f);
        Gloss.Shadow(c, plate, 3f, 2.5f, 150);
        using (var fill = Ink.Radial(new SKPoint(64, 58), 96f, [new SKColor(0xFF4A3A8E), new SKColor(0xFF2A1E5A), new SKColor(0xFF160E34)]))
            c.DrawPath(plate, fill);
        Gloss.Rim(c, plate, new SKColor(0xFF0A0620), 6f, 180);
        using (var gold = Ink.Stroke(Palette.Gold.Base, 4f))
            c.DrawPath(plate, gold);
        using (var inner = Ink.Stroke(Palette.Gold.Dark.WithAlpha(200), 2f))
            c.DrawCircle(75, 75, 52, inner);
        using var groove = Ink.Stroke(new SKColor(0xFF6A5AB0).WithAlpha(160), 1.5f);
        // The grooves point at the middles of the sides, which lie 72 x cos 22.5, about 66.5, from
        // the centre; ending at 64 keeps them on the plate, and starting at 54 clears the inner
        // ring.
        for (var i = 0; i < 8; i++)
            c.DrawLine(Shapes.OnCircle(75, 75, 54, i * 45f), Shapes.OnCircle(75, 75, 64, i * 45f), groove);
    }

    public static void Eye(SKCanvas c, float cx, float cy, float r)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(cx - r, cy);
        // A quadratic curve rises half as far as its control point, so the lid peaks at 0.575 r:
        // for r = 44 that is 25.3, leaving room for the iris of 20.24.
        b.QuadTo(cx, cy - r * 1.15f, cx + r, cy);
        b.QuadTo(cx, cy + r * 1.15f, cx - r, cy);
        b.Close();
        using var almond = b.Detach();
        Gloss.Shadow(c, almond, 2.5f, 2f, 140);
        using (var white = Ink.Radial(new SKPoint(cx - r * 0.2f, cy - r * 0.2f), r * 1.2f, [SKColors.White, new SKColor(0xFFE8E4FF), new SKColor(0xFFA8A0D8)]))
            c.DrawPath(almond, white);
        c.Save();
        c.ClipPath(almond, antialias: true);
        using var iris = Shapes.Circle(cx, cy, r * 0.46f);
        Gloss.Body(c, iris, Palette.Teal);
        Gloss.Rim(c, iris, Palette.Teal.Rim, r * 0.08f, 200);
        using (var pupil = Ink.Solid(new SKColor(0xFF0A0A1A)))
            c.DrawCircle(cx, cy, r * 0.2f, pupil);
        using (var glint = Ink.Solid(SKColors.White))
            c.DrawCircle(cx - r * 0.14f, cy - r * 0.14f, r * 0.08f, glint);
        // Ends the clip before the lid is stroked, which would otherwise keep just its inner half.
        c.Restore();
        // Below r = 20 the scaled width would drop under 1.2, so it is held there; r = 44 gives
        // 2.64.
        using var lid = Ink.Stroke(new SKColor(0xFF2A1E5A), Math.Max(1.2f, r * 0.06f));
        c.DrawPath(almond, lid);
    }

    private static void Lamp(SKCanvas c, bool lit)
    {
        if (lit)
        {
            // Fades to the same colour at zero alpha right at the sprite's edge. The bulb of
            // radius 9 covers the middle, so the light shows as a ring around it.
            using var glow = Ink.Radial(new SKPoint(15, 15), 15f, [Palette.Yellow.Glow, Palette.Yellow.Glow.WithAlpha(0)]);
            c.DrawCircle(15, 15, 15f, glow);
        }
        using var bulb = Shapes.Circle(15, 14.5f, 9f);
        var hue = lit ? Palette.Yellow : new Hue("Dark", new SKColor(0xFF6A6A8A), new SKColor(0xFF3A3A5A), new SKColor(0xFF20203A), new SKColor(0xFF10101E), SKColors.Black);
        Gloss.Object(c, bulb, hue, 2f);
        using var edge = Ink.Stroke(Palette.Gold.Dark, 1.5f);
        c.DrawPath(bulb, edge);
    }
}
