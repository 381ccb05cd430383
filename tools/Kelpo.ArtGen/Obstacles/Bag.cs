/*
 * Paints the bag in its two states from one routine. The sack's belly is the same in both, and the
 * open flag moves just the two top points of its outline before choosing what goes on top: a dark
 * mouth with coins, or a tied neck with one coin on the front. The outline is stroked last in
 * either case.
 */
using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using Kelpo.ArtGen.Tiles;
using SkiaSharp;

namespace Kelpo.ArtGen.Obstacles;

/// <summary>The treasure bag on its cell, tied ("Bag_Close") and open with coins showing ("Bag_Open").</summary>
public static class Bag
{
    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new("Bag_Close", Cell.Size, Cell.Size, c => Sack(c, open: false)),
        new("Bag_Open", Cell.Size, Cell.Size, c => Sack(c, open: true)),
    ];

    private static void Sack(SKCanvas c, bool open)
    {
        using var b = new SKPathBuilder();
        // The points mirror each other about x = 37.5; the top is 19 wide when tied and 39 when
        // open.
        b.MoveTo(open ? 18 : 28, open ? 24 : 22);
        b.CubicTo(8, 32, 4, 54, 12, 64);
        b.CubicTo(20, 73, 55, 73, 63, 64);
        b.CubicTo(71, 54, 67, 32, open ? 57 : 47, open ? 24 : 22);
        b.Close();
        using var sack = b.Detach();
        var cloth = Palette.Wood;
        Gloss.Object(c, sack, cloth, 4.5f);
        if (open)
        {
            using (var mouth = Ink.Radial(new SKPoint(37.5f, 24), 22f, [new SKColor(0xFF3A2010), cloth.Rim]))
                c.DrawOval(new SKRect(17, 18, 58, 31), mouth);
            Treasures.Coin(c, 30, 20, 8f);
            Treasures.Coin(c, 45, 18, 8f);
            Treasures.Coin(c, 38, 12, 7f);
            using var lip = Ink.Stroke(cloth.Light, 2f);
            // Sweeping from 0 to 180 gives the lower half of the oval, the front lip, which must
            // follow the coins to stay in front of them.
            c.DrawArc(new SKRect(17, 18, 58, 31), 0f, 180f, false, lip);
            Gloss.Sparkle(c, 50, 10, 4.5f);
        }
        else
        {
            using var neck = Shapes.Rounded([new(24, 6), new(51, 6), new(46, 22), new(29, 22)], 4f);
            Gloss.Object(c, neck, cloth, 2.5f, shadow: false);
            // The rope covers y 18 to 25, hiding the joint at 22 where neck meets sack.
            using (var rope = Ink.Vertical(new SKRect(26, 18, 49, 25), Palette.Red.Light, Palette.Red.Base, Palette.Red.Dark))
                c.DrawRoundRect(new SKRect(26, 18, 49, 25), 3, 3, rope);
            Treasures.Coin(c, 37.5f, 47, 12f);
        }
        using var edge = Ink.Stroke(cloth.Rim, 1.2f);
        c.DrawPath(sack, edge);
    }
}
