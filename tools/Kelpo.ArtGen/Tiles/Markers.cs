using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Tiles;

/// <summary>
/// Cell markers. "Goalspot" and the lit "Goalspot_on" mark where treasures leave the board: a 60 x 24
/// strip drawn for the lower side, pointing down, turned by the cell for the other sides. The warp arrows
/// "Warp_Up" ... "Warp_Right" and the board-extension markers "Extend_Up" ... "Extend_Right" cover the
/// whole 75 x 75 cell and are drawn for their own side.
/// </summary>
public static class Markers
{
    private static readonly (string Side, float Turn)[] Sides = [("Up", 180f), ("Down", 0f), ("Left", 90f), ("Right", 270f)];

    public static IEnumerable<SpriteArt> Sprites()
    {
        yield return new SpriteArt("Goalspot", 60, 24, c => Goal(c, lit: false));
        yield return new SpriteArt("Goalspot_on", 60, 24, c => Goal(c, lit: true));
        foreach (var (side, turn) in Sides)
            yield return new SpriteArt("Warp_" + side, Cell.Size, Cell.Size, c => Turned(c, turn, Warp));
        foreach (var (side, turn) in Sides)
            yield return new SpriteArt("Extend_" + side, Cell.Size, Cell.Size, c => Turned(c, turn, Extend));
    }

    private static void Turned(SKCanvas c, float turn, Action<SKCanvas> draw)
    {
        c.Save();
        c.RotateDegrees(turn, Cell.Size / 2f, Cell.Size / 2f);
        draw(c);
        c.Restore();
    }

    private static void Goal(SKCanvas c, bool lit)
    {
        var hue = lit ? Palette.Yellow : Palette.Green;
        if (lit)
        {
            using var glow = Ink.Solid(hue.Glow.WithAlpha(170)).Blurred(4f);
            c.DrawRoundRect(new SKRect(6, 4, 54, 20), 8, 8, glow);
        }
        foreach (var x in new[] { 17f, 30f, 43f })
        {
            using var chevron = Shapes.Rounded([new(x - 7, 5), new(x, 10), new(x + 7, 5), new(x + 7, 11), new(x, 19), new(x - 7, 11)],
                [1.5f, 1f, 1.5f, 1f, 2f, 1f]);
            Gloss.Object(c, chevron, hue, 1.5f);
        }
    }

    /// <summary>A swirl at the lower edge and an arrow into it, for the downward warp.</summary>
    private static void Warp(SKCanvas c)
    {
        var hue = Palette.Purple;
        var portal = new SKRect(10, 58, 65, 74);
        using (var glow = Ink.Radial(new SKPoint(37.5f, 66), 30f, [hue.Glow.WithAlpha(230), hue.Base.WithAlpha(120), SKColors.Transparent]))
            c.DrawOval(portal with { Top = 54, Bottom = 78 }, glow);
        using (var ring = Ink.Stroke(hue.Light, 2.4f))
            c.DrawOval(portal, ring);
        using (var inner = Ink.Solid(hue.Rim.WithAlpha(220)))
            c.DrawOval(new SKRect(18, 62, 57, 70), inner);
        using var arrow = Shapes.Rounded([new(30, 34), new(45, 34), new(45, 46), new(53, 46), new(37.5f, 62), new(22, 46), new(30, 46)],
            [2f, 2f, 1f, 2.5f, 2.5f, 2.5f, 1f]);
        using (var soft = Ink.Solid(hue.Glow.WithAlpha(140)).Blurred(3f))
            c.DrawPath(arrow, soft);
        Gloss.Object(c, arrow, new Hue("Warp", SKColors.White, hue.Light, hue.Base, hue.Rim, hue.Glow), 2f);
    }

    /// <summary>A dashed light along the lower side with an arrow pointing out: the board goes on there.</summary>
    private static void Extend(SKCanvas c)
    {
        var hue = Palette.Teal;
        using (var dash = Ink.Stroke(hue.Glow, 3f, SKStrokeCap.Round))
        {
            dash.PathEffect = SKPathEffect.CreateDash([7f, 6f], 0f);
            c.DrawLine(6, 71, 69, 71, dash);
        }
        using (var glow = Ink.Stroke(hue.Glow.WithAlpha(110), 7f).Blurred(3f))
            c.DrawLine(6, 71, 69, 71, glow);
        using var arrow = Shapes.Rounded([new(37.5f, 68), new(48, 56), new(41, 56), new(41, 48), new(34, 48), new(34, 56), new(27, 56)],
            [2f, 2f, 1f, 1.5f, 1.5f, 1f, 2f]);
        Gloss.Object(c, arrow, hue, 1.6f);
    }
}
