/*
 * Paints collectable items with fixed coordinates, laid out around x 34 on the gem-sized square.
 * Sprites maps each name to a painter, and the two bottle sprites share one that varies with the
 * corked flag. Chalice and Crown set their stones through Jewel, and CoinBag places its emblem
 * through Coin; both helpers scale from a centre and radius, so they work at other positions and
 * sizes. Later calls cover earlier ones, so the order of steps is part of each picture.
 */
using Kelpo.ArtGen.Gems;
using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Obstacles;

/// <summary>
/// Blocks that are collected rather than matched: "Compass", the treasures "Artifact_A" (a chalice) and
/// "Artifact_B" (a crown), the coin bag "Bag_Coin2", and the bottled letter "Letter_Lock" that opens
/// into "Letter_Unlock".
/// </summary>
public static class Treasures
{
    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new("Compass", GemCut.Size, GemCut.Size, Compass),
        new("Artifact_A", GemCut.Size, GemCut.Size, Chalice),
        new("Artifact_B", GemCut.Size, GemCut.Size, Crown),
        new("Bag_Coin2", GemCut.Size, GemCut.Size, CoinBag),
        new("Letter_Lock", GemCut.Size, GemCut.Size, c => Bottle(c, corked: true)),
        new("Letter_Unlock", GemCut.Size, GemCut.Size, c => Bottle(c, corked: false)),
    ];

    private static void Compass(SKCanvas c)
    {
        using var outer = Shapes.Circle(34, 34, 28f);
        Gloss.Object(c, outer, Palette.Gold, 4f);
        using var face = Shapes.Circle(34, 34, 21f);
        using (var paper = Ink.Radial(new SKPoint(30, 28), 26f, [new SKColor(0xFFFFFBEE), new SKColor(0xFFF0DDB0), new SKColor(0xFFC8A66A)]))
            c.DrawPath(face, paper);
        // Ticks start 17 px from the centre at 45 degree steps. Even ones reach 20 and odd ones
        // 18.5, so the quarter points stand out, and both lengths stay within the 21 px face.
        using (var ticks = Ink.Stroke(new SKColor(0xFF6A4A20), 1.6f))
            for (var i = 0; i < 8; i++)
                c.DrawLine(Shapes.OnCircle(34, 34, 17f, i * 45f), Shapes.OnCircle(34, 34, i % 2 == 0 ? 20f : 18.5f, i * 45f), ticks);
        // The two needle halves share a base from x 29 to 39 at y 34, and the pin drawn later
        // covers the middle of that seam.
        using (var north = Shapes.Polygon([new(34, 15), new(39, 34), new(29, 34)]))
        using (var red = Ink.Linear(new SKPoint(29, 0), new SKPoint(39, 0), [Palette.Red.Light, Palette.Red.Base, Palette.Red.Dark]))
            c.DrawPath(north, red);
        using (var south = Shapes.Polygon([new(34, 53), new(39, 34), new(29, 34)]))
        using (var steel = Ink.Linear(new SKPoint(29, 0), new SKPoint(39, 0), [Palette.Silver.Light, Palette.Silver.Base, Palette.Silver.Dark]))
            c.DrawPath(south, steel);
        using (var pin = Ink.Radial(new SKPoint(33, 33), 4f, [Palette.Gold.Light, Palette.Gold.Dark]))
            c.DrawCircle(34, 34, 3.2f, pin);
        Gloss.Rim(c, face, new SKColor(0xFF6A4A20), 3f, 120);
        using (var glass = Ink.Radial(new SKPoint(27, 24), 12f, [SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0)]))
            c.DrawCircle(28, 26, 11f, glass);
        // With its stroke the loop reaches down to y 10.5, past the top of the case at y 6, so the
        // two join.
        using (var loop = Ink.Stroke(Palette.Gold.Dark, 3f))
            c.DrawCircle(34, 5.5f, 3.5f, loop);
    }

    private static void Chalice(SKCanvas c)
    {
        using var b = new SKPathBuilder();
        // Traced down the right side and back up the left, mirrored around x 34: the stem at 38
        // pairs with 30 and the foot at 50 with 18. Change both sides together to keep the cup
        // even.
        b.MoveTo(14, 10);
        b.LineTo(54, 10);
        b.CubicTo(54, 28, 46, 36, 38, 38);
        b.LineTo(38, 48);
        b.CubicTo(38, 51, 48, 52, 50, 57);
        b.LineTo(50, 60);
        b.LineTo(18, 60);
        b.LineTo(18, 57);
        b.CubicTo(20, 52, 30, 51, 30, 48);
        b.LineTo(30, 38);
        b.CubicTo(22, 36, 14, 28, 14, 10);
        b.Close();
        using var cup = b.Detach();
        Gloss.Object(c, cup, Palette.Gold, 3.5f);
        // The oval is centred on y 10.5, near the cup's flat top at 10, and is not clipped. It
        // rises above the outline and so suggests a round opening seen from slightly above.
        using (var mouth = Ink.Solid(Palette.Gold.Rim.WithAlpha(200)))
            c.DrawOval(new SKRect(15, 8, 53, 13), mouth);
        using (var lip = Ink.Stroke(Palette.Gold.Light, 1.5f))
            c.DrawOval(new SKRect(14, 7.5f, 54, 13.5f), lip);
        Jewel(c, Palette.Red, 34, 24, 6f);
        Jewel(c, Palette.Blue, 22, 21, 3f);
        Jewel(c, Palette.Green, 46, 21, 3f);
        using var edge = Ink.Stroke(Palette.Gold.Rim, 1.2f);
        c.DrawPath(cup, edge);
    }

    private static void Crown(SKCanvas c)
    {
        // Seven points with seven radii in the same order: tip, valley, tip, valley, tip, then the
        // two base corners. A point added here needs its radius at the same position.
        using var crown = Shapes.Rounded(
            [new(8, 20), new(21, 34), new(34, 12), new(47, 34), new(60, 20), new(56, 54), new(12, 54)],
            [2.5f, 2f, 2.5f, 2f, 2.5f, 3f, 3f]);
        Gloss.Object(c, crown, Palette.Gold, 3.5f);
        // The small red and blue-green side stones depend on this band: its middle is at y 49,
        // where the two 3 px jewels are centred.
        var band = new SKRect(11, 44, 57, 54);
        using (var velvet = Ink.Vertical(band, Palette.Purple.Light, Palette.Purple.Base, Palette.Purple.Dark))
            c.DrawRect(band, velvet);
        using (var stroke = Ink.Stroke(Palette.Gold.Dark, 1f))
            c.DrawRect(band, stroke);
        // Each silver stone is centred 2 px above its tip, so it caps the point.
        foreach (var (x, y) in new[] { (8f, 18f), (34f, 10f), (60f, 18f) })
            Jewel(c, Palette.Silver, x, y, 3.8f);
        Jewel(c, Palette.Blue, 34, 36, 5f);
        Jewel(c, Palette.Red, 21, 49, 3f);
        Jewel(c, Palette.Green, 47, 49, 3f);
        using var edge = Ink.Stroke(Palette.Gold.Rim, 1.2f);
        c.DrawPath(crown, edge);
    }

    private static void CoinBag(SKCanvas c)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(26, 18);
        b.CubicTo(10, 26, 6, 44, 12, 54);
        b.CubicTo(18, 63, 50, 63, 56, 54);
        b.CubicTo(62, 44, 58, 26, 42, 18);
        b.Close();
        using var sack = b.Detach();
        Gloss.Object(c, sack, Palette.Wood, 4f);
        // The neck's lower corners at x 26 and 42 match the ends of the sack's flat top, and the
        // rope from y 15 to 21 covers the overlap at 18 to 19. The neck casts no shadow, which
        // would otherwise fall on the sack.
        using var neck = Shapes.Rounded([new(22, 7), new(46, 7), new(42, 19), new(26, 19)], 3f);
        Gloss.Object(c, neck, Palette.Wood, 2.5f, shadow: false);
        var tie = new SKRect(23, 15, 45, 21);
        using (var rope = Ink.Vertical(tie, Palette.Red.Light, Palette.Red.Base, Palette.Red.Dark))
            c.DrawRoundRect(tie, 3, 3, rope);
        Coin(c, 34, 42, 11f);
        using var edge = Ink.Stroke(Palette.Wood.Rim, 1.2f);
        c.DrawPath(sack, edge);
    }

    /// <summary>A gold coin with a raised star.</summary>
    public static void Coin(SKCanvas c, float x, float y, float r)
    {
        // Widths and distances below are shares of r, so the coin keeps its look at other sizes.
        // At radius 11 the inner ring has radius 7.92 and the star's points reach 5.5.
        using var coin = Shapes.Circle(x, y, r);
        Gloss.Object(c, coin, Palette.Gold, r * 0.25f);
        using (var inner = Ink.Stroke(Palette.Gold.Dark.WithAlpha(200), r * 0.1f))
            c.DrawCircle(x, y, r * 0.72f, inner);
        using var star = Shapes.Rounded(Shapes.StarPoints(x, y + r * 0.04f, r * 0.5f, r * 0.22f, 5), r * 0.05f);
        using var fill = Ink.Solid(Palette.Gold.Light);
        c.DrawPath(star, fill);
        using var shade = Ink.Stroke(Palette.Gold.Dark, r * 0.06f);
        c.DrawPath(star, shade);
    }

    private static void Bottle(SKCanvas c, bool corked)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(28, 8);
        b.LineTo(40, 8);
        b.LineTo(40, 20);
        b.CubicTo(54, 24, 56, 32, 56, 40);
        b.LineTo(56, 54);
        b.QuadTo(56, 61, 49, 61);
        b.LineTo(19, 61);
        b.QuadTo(12, 61, 12, 54);
        b.LineTo(12, 40);
        b.CubicTo(12, 32, 14, 24, 28, 20);
        b.Close();
        using var bottle = b.Detach();
        Gloss.Shadow(c, bottle);
        // The tint is translucent, so the background shows through the bottle. The letter is
        // painted over it, and the rim and highlight that follow make the letter seem to lie
        // behind glass.
        using (var tint = Ink.Radial(new SKPoint(28, 30), 40f, [new SKColor(0xC0D8FFF0), new SKColor(0xA060D0B8), new SKColor(0xD0207060)]))
            c.DrawPath(bottle, tint);
        // The rolled letter inside.
        c.Save();
        // Turns around the scroll's own centre, so it tilts in place. Tilted, it spans about 19 to
        // 49 across and 30 to 54 down, which fits inside the glass without a clip; a larger scroll
        // could stick out. The restore afterwards keeps the bottle's outline upright.
        c.RotateDegrees(-28f, 34, 42);
        var scroll = new SKRect(20, 36, 48, 48);
        using (var paper = Ink.Vertical(scroll, new SKColor(0xFFFFFBEA), new SKColor(0xFFF2DEB0), new SKColor(0xFFC8A870)))
            c.DrawRoundRect(scroll, 5, 5, paper);
        using (var ribbon = Ink.Solid(Palette.Red.Base))
            c.DrawRect(new SKRect(32, 35.5f, 36, 48.5f), ribbon);
        c.Restore();
        Gloss.Rim(c, bottle, new SKColor(0xFF0E4A40), 3f, 150);
        Gloss.Highlight(c, bottle, 0.9f);
        using (var edge = Ink.Stroke(new SKColor(0xFF0E4A40), 1.3f))
            c.DrawPath(bottle, edge);
        // This comes after the outline because the cork, 1 px wider than the neck on each side,
        // has to cover the neck's top. Without a cork, two sparkles mark the open bottle.
        if (corked)
        {
            using var cork = Shapes.RoundRect(new SKRect(27, 3, 41, 13), 2.5f);
            Gloss.Object(c, cork, Palette.Wood, 2f, shadow: false);
        }
        else
        {
            Gloss.Sparkle(c, 34, 6, 6f);
            Gloss.Sparkle(c, 46, 12, 3.5f);
        }
    }

    /// <summary>A small round-cut stone set into metal.</summary>
    public static void Jewel(SKCanvas c, Hue hue, float x, float y, float r)
    {
        using var stone = Shapes.Circle(x, y, r);
        // The gradient's centre is moved up and left and the glint sits close to it, so both
        // suggest one light from that side.
        using var fill = Ink.Radial(new SKPoint(x - r * 0.35f, y - r * 0.4f), r * 1.5f, [hue.Light, hue.Base, hue.Dark], [0f, 0.45f, 1f]);
        c.DrawPath(stone, fill);
        // The rim is 0.18 of the radius but at least 0.8 px, so small stones keep a visible edge:
        // radius 3 would give 0.54 and gets 0.8, while radius 6 gets 1.08.
        using var rim = Ink.Stroke(hue.Rim, Math.Max(0.8f, r * 0.18f));
        c.DrawPath(stone, rim);
        using var glint = Ink.Solid(SKColors.White.WithAlpha(220));
        c.DrawCircle(x - r * 0.35f, y - r * 0.35f, r * 0.25f, glint);
    }
}
