using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Shop;

/// <summary>
/// The shops: the coin "Shop_Coin" (48 x 48) beside coin counts and prices, the heap of coins "Shop_CoinPile"
/// (120 x 96) on the free-coins offer, and the red corner badge "Shop_Hot" (sliced) that carries its word.
/// </summary>
public static class ShopArt
{
    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new("Shop_Coin", 48, 48, c => Coin(c, 24, 24, 20)),
        new("Shop_CoinPile", 120, 96, Pile),
        new("Shop_Hot", 96, 44, Badge, new Slices(20, 20, 20, 20)),
    ];

    // A gold coin standing face on, with a rim and a stamped star.
    private static void Coin(SKCanvas c, float cx, float cy, float r)
    {
        using var body = Shapes.Circle(cx, cy, r);
        Gloss.Object(c, body, Palette.Gold, rim: 3f);
        using var inner = Ink.Stroke(Palette.Gold.Dark.WithAlpha(200), Math.Max(1.5f, r * 0.12f));
        c.DrawCircle(cx, cy, r * 0.7f, inner);
        using var star = Shapes.Polygon(Shapes.StarPoints(cx, cy + r * 0.04f, r * 0.42f, r * 0.18f, 5, -90f));
        using var stamp = Ink.Solid(Palette.Gold.Dark);
        c.DrawPath(star, stamp);
        Gloss.Sparkle(c, cx - r * 0.45f, cy - r * 0.5f, r * 0.35f);
    }

    // Coins lying in a heap, the back ones first, with one standing in front.
    private static void Pile(SKCanvas c)
    {
        (float X, float Y)[] lying = [(30, 70), (60, 74), (90, 70), (44, 56), (76, 56), (60, 42)];
        foreach (var (x, y) in lying) Lying(c, x, y);
        Coin(c, 60, 58, 26);
    }

    // A coin seen from above at a slant: an ellipse over its edge.
    private static void Lying(SKCanvas c, float cx, float cy)
    {
        var top = new SKRect(cx - 24, cy - 10, cx + 24, cy + 10);
        using var edge = Ink.Solid(Palette.Gold.Dark);
        c.DrawOval(new SKRect(top.Left, top.Top + 6, top.Right, top.Bottom + 6), edge);
        using var face = Ink.Vertical(top, Palette.Gold.Light, Palette.Gold.Base);
        c.DrawOval(top, face);
        using var rim = Ink.Stroke(Palette.Gold.Rim.WithAlpha(160), 2f);
        c.DrawOval(top, rim);
    }

    private static void Badge(SKCanvas c)
    {
        using var shape = Shapes.RoundRect(new SKRect(3, 3, 93, 41), 18f);
        Gloss.Object(c, shape, Palette.Red, rim: 3f);
    }
}
