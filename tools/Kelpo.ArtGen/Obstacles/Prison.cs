using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using Kelpo.ArtGen.Tiles;
using SkiaSharp;

namespace Kelpo.ArtGen.Obstacles;

/// <summary>
/// Cages over a block: "Prison_Lv1", bars in a frame, and "Prison_Lv2", heavier bars with a padlock.
/// Open between the bars so the caged block shows. "Prison_BG" is the cell's floor behind a caged block in the
/// tutorial: the cell's well in shade, with the bars' shadows on it.
/// </summary>
public static class Prison
{
    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new("Prison_Lv1", Cell.Size, Cell.Size, c => Cage(c, 1)),
        new("Prison_Lv2", Cell.Size, Cell.Size, c => Cage(c, 2)),
        new("Prison_BG", Cell.Size, Cell.Size, Floor),
    ];

    private static void Floor(SKCanvas c)
    {
        using var well = Shapes.RoundRect(new SKRect(1, 1, Cell.Size - 1, Cell.Size - 1), 7f);
        using (var shade = Ink.Radial(new SKPoint(37.5f, 34f), 54f,
                   [new SKColor(0xE02A3048), new SKColor(0xE81C2034), new SKColor(0xF0101422)], [0f, 0.6f, 1f]))
            c.DrawPath(well, shade);
        c.Save();
        c.ClipPath(well, antialias: true);
        using (var bars = Ink.Solid(new SKColor(0x50000000)).Blurred(2f))
            foreach (var x in new[] { 19f, 32f, 47f, 60f })
                c.DrawRect(new SKRect(x - 2.5f, 10, x + 2.5f, 72), bars);
        using (var rim = Ink.Stroke(Palette.Iron.Rim.WithAlpha(200), 2.5f))
            c.DrawPath(well, rim);
        c.Restore();
    }

    private static void Cage(SKCanvas c, int level)
    {
        var metal = level == 1 ? Palette.Silver : Palette.Iron;
        var bar = level == 1 ? 5f : 7f;
        foreach (var x in new[] { 17f, 30f, 45f, 58f })
        {
            using var rod = Shapes.RoundRect(new SKRect(x - bar / 2, 6, x + bar / 2, 69), bar / 2);
            Gloss.Shadow(c, rod, 2f, 1.5f, 140);
            using var fill = Ink.Linear(new SKPoint(x - bar / 2, 0), new SKPoint(x + bar / 2, 0), [metal.Light, metal.Base, metal.Rim]);
            c.DrawPath(rod, fill);
        }
        foreach (var y in new[] { 4f, 63f })
        {
            using var rail = Shapes.RoundRect(new SKRect(3, y, 72, y + 8), 4f);
            Gloss.Object(c, rail, metal, 2f);
            using var rivet = Ink.Solid(metal.Light);
            foreach (var x in new[] { 8f, 37.5f, 67f })
                c.DrawCircle(x, y + 4, 1.6f, rivet);
        }
        if (level == 2)
        {
            // A padlock hangs in the middle.
            using (var shackle = Ink.Stroke(Palette.Silver.Base, 3.5f))
                c.DrawArc(new SKRect(30, 26, 45, 42), 180f, 180f, false, shackle);
            using var body = Shapes.RoundRect(new SKRect(27, 34, 48, 52), 4f);
            Gloss.Object(c, body, Palette.Gold, 2.5f);
            using var hole = Ink.Solid(Palette.Gold.Rim);
            c.DrawCircle(37.5f, 41.5f, 2.4f, hole);
            c.DrawRect(new SKRect(36.5f, 42, 38.5f, 47), hole);
        }
    }
}
