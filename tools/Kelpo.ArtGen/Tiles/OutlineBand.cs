using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Tiles;

/// <summary>
/// The look of the board frame across its 10-pixel band: a dark outer shadow, a lavender body and a bright
/// inner edge. Drawn as strokes along centre lines at fixed distances from the cell edge with flat ends,
/// so pieces that meet join without a seam.
/// </summary>
public static class OutlineBand
{
    private static readonly (float Distance, float Width, SKColor Colour)[] Layers =
    [
        (6.5f, 7f, new SKColor(0xFF0A0D24)),
        (4.5f, 6f, new SKColor(0xFF7E8CD6)),
        (5.5f, 2f, new SKColor(0xFF5A66B0)),
        (2.5f, 1.6f, new SKColor(0xFFE4EAFF)),
    ];

    public static void Stroke(SKCanvas canvas, Func<float, SKPath> centreLine)
    {
        foreach (var (distance, width, colour) in Layers)
        {
            using var path = centreLine(distance);
            using var paint = Ink.Stroke(colour, width, SKStrokeCap.Butt);
            canvas.DrawPath(path, paint);
        }
    }
}
