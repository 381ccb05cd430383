using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kelpo.ArtGen.Sheets;

/// <summary>Raw RGBA access to a bitmap's pixels, four bytes a pixel, rows without gaps.</summary>
public static class Pixels
{
    public static Span<uint> Of(SKBitmap bitmap)
    {
        if (bitmap.ColorType != SKColorType.Rgba8888 || bitmap.RowBytes != bitmap.Width * 4)
            throw new ArgumentException("Expected a packed RGBA bitmap.", nameof(bitmap));
        ReadOnlySpan<byte> bytes = bitmap.GetPixelSpan();
        return MemoryMarshal.Cast<byte, uint>(MemoryMarshal.CreateSpan(ref MemoryMarshal.GetReference(bytes), bytes.Length));
    }

    /// <summary>
    /// Copies <paramref name="source"/> into <paramref name="target"/> at (x, y) and repeats its outer pixels
    /// one pixel outwards, so that filtering at the sprite's edge never reads a neighbour.
    /// </summary>
    public static void CopyExtruded(SKBitmap source, SKBitmap target, int x, int y)
    {
        var from = Of(source);
        var to = Of(target);
        int w = source.Width, h = source.Height, tw = target.Width;
        for (var row = -1; row <= h; row++)
        {
            var sy = Math.Clamp(row, 0, h - 1);
            for (var col = -1; col <= w; col++)
            {
                var sx = Math.Clamp(col, 0, w - 1);
                to[(y + row) * tw + x + col] = from[sy * w + sx];
            }
        }
    }
}
