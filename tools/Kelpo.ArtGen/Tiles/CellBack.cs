using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Tiles;

/// <summary>
/// "TileDefault", the back of every playable cell: a deep blue well one pixel in from each side, so the
/// board reads as a grid of cells with a fine seam between them.
/// </summary>
public static class CellBack
{
    public static IEnumerable<SpriteArt> Sprites() => [new("TileDefault", Cell.Size, Cell.Size, Paint)];

    private static void Paint(SKCanvas c)
    {
        var rect = new SKRect(1, 1, Cell.Size - 1, Cell.Size - 1);
        using var well = Shapes.RoundRect(rect, 7f);
        using (var fill = Ink.Radial(new SKPoint(37.5f, 30f), 56f,
                   [new SKColor(0xF0364284), new SKColor(0xF02A3470), new SKColor(0xF0202858)], [0f, 0.6f, 1f]))
            c.DrawPath(well, fill);
        c.Save();
        c.ClipPath(well, antialias: true);
        using (var top = Ink.Stroke(new SKColor(0x50A0B0FF), 2f))
            c.DrawLine(8, 2, Cell.Size - 8, 2, top);
        using (var bottom = Ink.Stroke(new SKColor(0x60080C24), 3f))
            c.DrawLine(6, Cell.Size - 2, Cell.Size - 6, Cell.Size - 2, bottom);
        c.Restore();
    }
}
