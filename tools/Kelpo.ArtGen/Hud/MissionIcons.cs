/*
 * Pairs each goal icon's name with a callback that draws it on a 68 x 68 canvas. Some callbacks
 * reuse painters of gems, tiles and obstacles, and those that draw at cell size go through
 * FromCell to be shrunk. The rest compose small scenes here from back to front, so the order of
 * the draw calls decides what covers what. Canvas moves are wrapped in Save and Restore to keep
 * them from reaching later shapes.
 */
using Kelpo.ArtGen.Gems;
using Kelpo.ArtGen.Obstacles;
using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using Kelpo.ArtGen.Tiles;
using SkiaSharp;

namespace Kelpo.ArtGen.Hud;

/// <summary>
/// Goal icons, 68 x 68, for the goals that have no block or tile of their own to show: "RedF" (a block goal
/// before its colour is set), "JewelTile_Mission", "Marble_Icon", "Letter_Open", "GoldBar_Icon",
/// "Painting_Icon", "Crayon_Icon", "Prison_Mission", "combolight_mission", "Bag_Coin" and "Torch_Lamp".
/// </summary>
public static class MissionIcons
{
    private const int Size = GemCut.Size;

    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new("RedF", Size, Size, c => GemPainter.Paint(c, Palette.Red)),
        new("JewelTile_Mission", Size, Size, c => FromCell(c, JewelTiles.Floor)),
        new("Marble_Icon", Size, Size, c => FromCell(c, m => MarblePainter.Paint(m, true, 0f, 0.5f))),
        new("Letter_Open", Size, Size, Letter),
        new("GoldBar_Icon", Size, Size, GoldStack),
        new("Painting_Icon", Size, Size, c => Paintings.Framed(c, Size, Size, Paintings.Mountains)),
        new("Crayon_Icon", Size, Size, CrayonFan),
        new("Prison_Mission", Size, Size, Caged),
        new("combolight_mission", Size, Size, EyeLamps),
        new("Bag_Coin", Size, Size, CoinStack),
        new("Torch_Lamp", Size, Size, c => FromCell(c, m => Torch.Brazier(m, lit: true))),
    ];

    /// <summary>A 75 x 75 cell picture shrunk onto the icon.</summary>
    private static void FromCell(SKCanvas c, Action<SKCanvas> draw)
    {
        c.Save();
        // The cast keeps the division in floating point: 68 / 75 is about 0.907, while a
        // whole-number division would give 0 and flatten the picture to nothing.
        c.Scale((float)Size / Cell.Size);
        draw(c);
        c.Restore();
    }

    private static void Letter(SKCanvas c)
    {
        var paper = Hue.Of("Paper", 0xFFFFFFFF, 0xFFF4ECD8, 0xFFD2C4A0, 0xFF7A6A48, 0xFFFFFFFF);
        using var envelope = Shapes.RoundRect(new SKRect(6, 26, 62, 62), 4f);
        Gloss.Object(c, envelope, paper, 2.5f);
        using var sheet = Shapes.RoundRect(new SKRect(14, 8, 54, 46), 2f);
        Gloss.Object(c, sheet, paper, 1.5f);
        using (var lines = Ink.Stroke(paper.Dark, 2f))
            foreach (var y in new[] { 16f, 23f, 30f })
                c.DrawLine(20, y, 48, y, lines);
        // The pocket's top edge dips in a V to (34, 48), so the sheet drawn before it shows above
        // the V and looks tucked in.
        using var flap = Shapes.Polygon([new(6, 28), new(34, 48), new(62, 28), new(62, 62), new(6, 62)]);
        Gloss.Object(c, flap, paper, 2f, shadow: false);
        // Sits on the point of the V and hides the bit of the sheet's bottom edge, at y 46, that
        // the dip leaves open.
        using var seal = Shapes.Circle(34, 46, 6f);
        Gloss.Object(c, seal, Palette.Red, 1.5f, shadow: false);
    }

    private static void GoldStack(SKCanvas c)
    {
        GoldBar.Ingot(c, new SKRect(4, 36, 36, 58));
        GoldBar.Ingot(c, new SKRect(32, 36, 64, 58));
        // Drawn last and reaching 2 pixels below the tops of the lower two, so it rests on them
        // without a gap.
        GoldBar.Ingot(c, new SKRect(18, 16, 50, 38));
    }

    private static void CrayonFan(SKCanvas c)
    {
        // Each crayon turns about (34, 62), the bottom middle of its rectangle, so the three share
        // a foot and spread at the top. The upright red one comes last to lie over the others.
        foreach (var (hue, turn) in new[] { (Palette.Blue, -24f), (Palette.Yellow, 24f), (Palette.Red, 0f) })
        {
            c.Save();
            c.RotateDegrees(turn, 34, 62);
            Crayons.Crayon(c, hue, new SKRect(27, 4, 41, 62));
            c.Restore();
        }
    }

    private static void Caged(SKCanvas c)
    {
        c.Save();
        // Moving before scaling keeps the margin at a full 7 pixels; the gem's 68 units then
        // shrink to 54 and fill 7 to 61.
        c.Translate(7, 7);
        c.Scale(54f / Size);
        GemPainter.Paint(c, Palette.Blue);
        c.Restore();
        var metal = Palette.Silver;
        foreach (var x in new[] { 17f, 29f, 39f, 51f })
        {
            using var rod = Shapes.RoundRect(new SKRect(x - 2.5f, 8, x + 2.5f, 60), 2.5f);
            using var fill = Ink.Linear(new SKPoint(x - 2.5f, 0), new SKPoint(x + 2.5f, 0), [metal.Light, metal.Base, metal.Rim]);
            c.DrawPath(rod, fill);
        }
        // The rails span y 5 to 13 and 55 to 63, and are drawn after the rods to cover their ends
        // at 8 and 60.
        foreach (var y in new[] { 5f, 55f })
        {
            using var rail = Shapes.RoundRect(new SKRect(5, y, 63, y + 8), 4f);
            Gloss.Object(c, rail, metal, 2f);
        }
    }

    private static void EyeLamps(SKCanvas c)
    {
        ComboLight.Eye(c, 34, 34, 26);
        foreach (var a in new[] { 0f, 60f, 120f, 180f, 240f, 300f })
        {
            var p = Shapes.OnCircle(34, 34, 30, a);
            using var bulb = Shapes.Circle(p.X, p.Y, 4.5f);
            Gloss.Object(c, bulb, Palette.Yellow, 1f, shadow: false);
        }
    }

    private static void CoinStack(SKCanvas c)
    {
        // Goes from the bottom coin up: each edge is 10 tall but only 7 higher than the last, so
        // it overlaps the one below by 3.
        foreach (var y in new[] { 56f, 49f, 42f })
        {
            using var edge = Shapes.RoundRect(new SKRect(10, y - 6, 44, y + 4), 5f);
            Gloss.Object(c, edge, Palette.Gold, 2f);
        }
        Treasures.Coin(c, 44, 30, 17f);
        Gloss.Sparkle(c, 54, 14, 5f);
    }
}
