/*
 * Paints the vault's stretchable back and a single ingot. Sprites hands out names, sizes and
 * drawing callbacks; Vault works in fixed 96 x 96 coordinates, while Ingot takes its proportions
 * from the rectangle passed in. Ingot fills its faces before stroking their edges, so the thin
 * lines stay visible.
 */
using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Obstacles;

/// <summary>
/// The gold-bar vault: "GoldBar_Box", its sliced back over the cells it covers (2 x 2 or 3 x 3), and
/// "GoldBar_Piece", one ingot; the vault holds one ingot per piece of its template.
/// </summary>
public static class GoldBar
{
    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new("GoldBar_Box", 96, 96, Vault, Slices.All(30)),
        new("GoldBar_Piece", 60, 38, c => Ingot(c, new SKRect(2, 3, 58, 34))),
    ];

    private static void Vault(SKCanvas c)
    {
        using var box = Shapes.RoundRect(new SKRect(3, 3, 93, 93), 16f);
        Gloss.Shadow(c, box);
        using (var fill = Ink.Vertical(new SKRect(0, 0, 96, 96), new SKColor(0xFF5E3A1E), new SKColor(0xFF3E2412)))
            c.DrawPath(box, fill);
        // This 6 px stroke covers 3 to 9 px from the edge, flush with the box. The light line at
        // 4.5 and the dark one at 9.5 then follow its outer and inner borders and make it look
        // raised.
        using (var frame = Ink.Stroke(Palette.Gold.Base, 6f))
            c.DrawRoundRect(new SKRect(6, 6, 90, 90), 13, 13, frame);
        using (var light = Ink.Stroke(Palette.Gold.Light, 1.5f))
            c.DrawRoundRect(new SKRect(4.5f, 4.5f, 91.5f, 91.5f), 14, 14, light);
        using (var dark = Ink.Stroke(Palette.Gold.Rim, 1.5f))
            c.DrawRoundRect(new SKRect(9.5f, 9.5f, 86.5f, 86.5f), 10, 10, dark);
        // Rivets reach from 12 to 18 px, inside the 30 px slice margin, so they keep their shape
        // when the back is stretched.
        foreach (var (x, y) in new[] { (15f, 15f), (81f, 15f), (15f, 81f), (81f, 81f) })
        {
            using var rivet = Ink.Radial(new SKPoint(x - 1, y - 1), 4f, [Palette.Gold.Light, Palette.Gold.Dark]);
            c.DrawCircle(x, y, 3f, rivet);
        }
    }

    /// <summary>A trapezoid ingot seen from the front, top face lit.</summary>
    public static void Ingot(SKCanvas c, SKRect r)
    {
        // With the sprite's 56 x 31 rectangle, inset is 8.96 and topDepth 11.16. The top face
        // shares the body's upper corners and widens downwards, which gives the flat trapezoid its
        // depth.
        var inset = r.Width * 0.16f;
        var topDepth = r.Height * 0.36f;
        using var body = Shapes.Rounded([new(r.Left + inset, r.Top), new(r.Right - inset, r.Top), new(r.Right, r.Bottom), new(r.Left, r.Bottom)], 2.5f);
        Gloss.Shadow(c, body, 2f, 1.5f, 130);
        using (var front = Ink.Vertical(r, Palette.Gold.Base, Palette.Gold.Dark))
            c.DrawPath(body, front);
        using var top = Shapes.Rounded([new(r.Left + inset, r.Top), new(r.Right - inset, r.Top),
            new(r.Right - inset * 0.55f, r.Top + topDepth), new(r.Left + inset * 0.55f, r.Top + topDepth)], 1.5f);
        using (var lit = Ink.Vertical(r with { Bottom = r.Top + topDepth }, Palette.Gold.Light, Palette.Gold.Base))
            c.DrawPath(top, lit);
        using (var edge = Ink.Stroke(Palette.Gold.Rim, 1.2f))
        {
            c.DrawPath(body, edge);
            c.DrawPath(top, edge);
        }
        Gloss.Sparkle(c, r.Left + inset + 6, r.Top + topDepth * 0.5f, 3.5f, 230);
    }
}
