/*
 * Composes small landscape pictures inside a gilt frame. Sprites passes a size and a scene method
 * to Framed, which casts the shadow, runs the scene inside a clip and then lays the frame around
 * it. Scenes receive the inner rectangle and place their parts relative to its edges, with Sky,
 * Sun and Hill as shared building blocks. They paint from far to near and may spill past the
 * rectangle, because the clip trims them.
 */
using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Obstacles;

/// <summary>
/// Framed pictures over several cells, sized to them: "Painting_1x2" (one cell wide, two high, 75 x 150),
/// "Painting_2x1" (150 x 75), "Painting_2x2" (150 x 150) and "Painting_3x3" (225 x 225).
/// </summary>
public static class Paintings
{
    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new("Painting_1x2", 75, 150, c => Framed(c, 75, 150, Tree)),
        new("Painting_2x1", 150, 75, c => Framed(c, 150, 75, Sea)),
        new("Painting_2x2", 150, 150, c => Framed(c, 150, 150, Mountains)),
        new("Painting_3x3", 225, 225, c => Framed(c, 225, 225, Village)),
    ];

    /// <summary>A gilt frame with the scene painted inside it.</summary>
    public static void Framed(SKCanvas c, float w, float h, Action<SKCanvas, SKRect> scene)
    {
        // The outer edge sits 3 px in and the inner one 12, leaving a 9 px frame; a 75 x 150
        // sprite gives its scene 51 x 126 to fill.
        var outer = new SKRect(3, 3, w - 3, h - 3);
        var inner = new SKRect(12, 12, w - 12, h - 12);
        using var frame = Shapes.RoundRect(outer, 6f);
        Gloss.Shadow(c, frame, 2.5f, 2f, 140);
        c.Save();
        c.ClipRect(inner);
        scene(c, inner);
        c.Restore();
        using var picture = Shapes.RoundRect(inner, 0f);
        // Subtracting the picture leaves a ring, so the gold fill does not cover the scene. The
        // ring's own shadow is turned off because the whole frame cast one earlier, and another
        // here would fall on the picture.
        using var border = frame.Op(picture, SKPathOp.Difference);
        Gloss.Object(c, border, Palette.Gold, 3f, shadow: false);
        using var line = Ink.Stroke(Palette.Gold.Rim, 1.2f);
        c.DrawRect(inner, line);
        c.DrawPath(frame, line);
    }

    private static void Sky(SKCanvas c, SKRect r, SKColor top, SKColor bottom)
    {
        using var sky = Ink.Vertical(r, top, bottom);
        c.DrawRect(r, sky);
    }

    /// <summary>
    /// peakY is where the curve is pulled, not where it crests: the top lies three quarters of the
    /// way from the base up to it. In the 3 x 3 picture r.Bottom is 213, so a peakY of 147 crests
    /// at 0.25 * 215 + 0.75 * 147 = 164.
    /// </summary>
    private static void Hill(SKCanvas c, SKRect r, float peakX, float peakY, float spread, SKColor light, SKColor dark)
    {
        using var b = new SKPathBuilder();
        // The base lies 2 px below the rectangle, which puts the flat closing edge out of sight
        // under the clip.
        b.MoveTo(peakX - spread, r.Bottom + 2);
        b.CubicTo(peakX - spread * 0.5f, peakY, peakX + spread * 0.5f, peakY, peakX + spread, r.Bottom + 2);
        b.Close();
        using var path = b.Detach();
        using var fill = Ink.Vertical(new SKRect(r.Left, peakY, r.Right, r.Bottom), light, dark);
        c.DrawPath(path, fill);
    }

    /// <summary>
    /// The glow goes down first at 2.2 times the radius. The disc's gradient centre is shifted up
    /// and left, so the sun looks like a lit ball.
    /// </summary>
    private static void Sun(SKCanvas c, float x, float y, float r)
    {
        using var glow = Ink.Radial(new SKPoint(x, y), r * 2.2f, [new SKColor(0xB0FFF4B0), SKColors.Transparent]);
        c.DrawCircle(x, y, r * 2.2f, glow);
        using var disc = Ink.Radial(new SKPoint(x - r * 0.3f, y - r * 0.3f), r * 1.2f, [SKColors.White, new SKColor(0xFFFFE060), new SKColor(0xFFFFA020)]);
        c.DrawCircle(x, y, r, disc);
    }

    private static void Tree(SKCanvas c, SKRect r)
    {
        Sky(c, r, new SKColor(0xFF1E2A6E), new SKColor(0xFF7A5AB8));
        using (var moon = Ink.Solid(new SKColor(0xFFFFF6D0)))
            c.DrawCircle(r.Right - 14, r.Top + 16, 8, moon);
        // The crescent comes from a second disc painted over the moon, not from a cut. Its flat
        // colour has to stay close to the upper sky, or the disc would stand out.
        using (var bite = Ink.Solid(new SKColor(0xFF223074)))
            c.DrawCircle(r.Right - 10, r.Top + 13, 7, bite);
        Hill(c, r, r.MidX, r.Bottom - 26, 60, new SKColor(0xFF3E9A4A), new SKColor(0xFF1E5A2A));
        using (var trunk = Ink.Solid(new SKColor(0xFF5A3418)))
            c.DrawRect(new SKRect(r.MidX - 3, r.Bottom - 62, r.MidX + 3, r.Bottom - 22), trunk);
        // The leaf discs go from the lowest and widest to the highest and smallest, each
        // overlapping the one before.
        foreach (var (dy, rad) in new[] { (70f, 16f), (86f, 13f), (100f, 9f) })
        {
            using var leaves = Shapes.Circle(r.MidX, r.Bottom - dy, rad);
            Gloss.Object(c, leaves, Palette.Green, 2.5f, shadow: false);
        }
        using var star = Ink.Solid(SKColors.White);
        c.DrawCircle(r.Left + 10, r.Top + 12, 1.3f, star);
        c.DrawCircle(r.Left + 24, r.Top + 30, 1f, star);
    }

    private static void Sea(SKCanvas c, SKRect r)
    {
        Sky(c, r, new SKColor(0xFF6AC8FF), new SKColor(0xFFD8F4FF));
        Sun(c, r.Right - 26, r.Top + 16, 9);
        var water = r with { Top = r.Top + 30 };
        // The water is opaque and drawn after the sun, so it cuts off the glow at the horizon, 30
        // px below the top.
        using (var sea = Ink.Vertical(water, new SKColor(0xFF2A8CE0), new SKColor(0xFF144C9A)))
            c.DrawRect(water, sea);
        // Crests are 12 px wide and repeat every 22. In the 150 x 75 sprite the last starts at x
        // 128 and would end at 140, so the clip trims it at 138.
        using (var wave = Ink.Stroke(SKColors.White.WithAlpha(170), 1.6f))
            for (var x = r.Left + 6; x < r.Right; x += 22)
                c.DrawArc(new SKRect(x, water.Top + 10, x + 12, water.Top + 16), 180, 180, false, wave);
        using var hull = Shapes.Rounded([new(r.Left + 28, water.Top + 2), new(r.Left + 66, water.Top + 2), new(r.Left + 58, water.Top + 12), new(r.Left + 36, water.Top + 12)], 2f);
        Gloss.Object(c, hull, Palette.Red, 1.5f, shadow: false);
        using var sail = Shapes.Polygon([new(r.Left + 47, water.Top - 26), new(r.Left + 47, water.Top - 2), new(r.Left + 64, water.Top - 2)]);
        // The gradient varies only from top to bottom, so the rectangle's 1 px width is enough.
        using var cloth = Ink.Vertical(new SKRect(0, water.Top - 26, 1, water.Top), SKColors.White, new SKColor(0xFFD0D8E8));
        c.DrawPath(sail, cloth);
    }

    /// <summary>
    /// The hills reach past the sides of the rectangle, the left one starting at r.Left - 30, so a
    /// caller must set a clip as Framed does.
    /// </summary>
    public static void Mountains(SKCanvas c, SKRect r)
    {
        Sky(c, r, new SKColor(0xFFFF9A6A), new SKColor(0xFFFFE0A0));
        Sun(c, r.MidX + 10, r.Top + 48, 14);
        Hill(c, r, r.Left + 40, r.Top + 30, 70, new SKColor(0xFF8A6AB8), new SKColor(0xFF4A3A7A));
        Hill(c, r, r.Right - 36, r.Top + 44, 66, new SKColor(0xFF6A5AA8), new SKColor(0xFF3A2E6A));
        using (var snow = Ink.Solid(SKColors.White.WithAlpha(230)))
            c.DrawOval(new SKRect(r.Left + 32, r.Top + 36, r.Left + 48, r.Top + 44), snow);
        // Drawn after the hills so that the lake covers their feet and ends them in a straight
        // shore.
        var lake = r with { Top = r.Bottom - 34 };
        using (var water = Ink.Vertical(lake, new SKColor(0xFF5AB8E8), new SKColor(0xFF2A6AB0)))
            c.DrawRect(lake, water);
        using var shine = Ink.Stroke(SKColors.White.WithAlpha(150), 2f);
        c.DrawLine(r.MidX - 4, lake.Top + 10, r.MidX + 24, lake.Top + 10, shine);
    }

    private static void Village(SKCanvas c, SKRect r)
    {
        Sky(c, r, new SKColor(0xFF5AB4FF), new SKColor(0xFFCCEEFF));
        foreach (var (i, hue) in Palette.Gems.Select((h, i) => (i, h)))
        {
            using var arc = Ink.Stroke(hue.Base.WithAlpha(200), 6f, SKStrokeCap.Butt);
            // Radii shrink by the 6 px stroke width, so neighbouring bands touch without
            // overlapping: the first covers 89 to 95 px from the centre, the second 83 to 89.
            // Sweeping 180 degrees from 180 draws the upper half.
            var rad = 92f - i * 6f;
            c.DrawArc(new SKRect(r.MidX - rad, r.Bottom - 40 - rad, r.MidX + rad, r.Bottom - 40 + rad), 180, 180, false, arc);
        }
        Sun(c, r.Left + 30, r.Top + 28, 13);
        Hill(c, r, r.Left + 40, r.Bottom - 66, 100, new SKColor(0xFF7AD858), new SKColor(0xFF2E8A34));
        Hill(c, r, r.Right - 40, r.Bottom - 52, 110, new SKColor(0xFF5AC048), new SKColor(0xFF1E6A2A));
        // The roof, door and windows are measured from this rectangle, so moving it moves the
        // whole house.
        var house = new SKRect(r.MidX - 24, r.Bottom - 62, r.MidX + 24, r.Bottom - 22);
        using (var wall = Ink.Vertical(house, new SKColor(0xFFFFF4E0), new SKColor(0xFFE0C8A0)))
            c.DrawRect(house, wall);
        using var roof = Shapes.Rounded([new(house.Left - 8, house.Top + 2), new(house.MidX, house.Top - 26), new(house.Right + 8, house.Top + 2)], 2f);
        Gloss.Object(c, roof, Palette.Red, 2f, shadow: false);
        using (var door = Ink.Solid(Palette.Wood.Dark))
            c.DrawRoundRect(new SKRect(house.MidX - 7, house.Bottom - 20, house.MidX + 7, house.Bottom), 3, 3, door);
        using (var window = Ink.Solid(Palette.Blue.Light))
        {
            c.DrawRect(new SKRect(house.Left + 6, house.Top + 8, house.Left + 16, house.Top + 18), window);
            c.DrawRect(new SKRect(house.Right - 16, house.Top + 8, house.Right - 6, house.Top + 18), window);
        }
    }
}
