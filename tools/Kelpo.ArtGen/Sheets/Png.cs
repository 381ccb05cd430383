using SkiaSharp;

namespace Kelpo.ArtGen.Sheets;

/// <summary>PNG output. The encoder is deterministic, so the same pixels give the same bytes.</summary>
public static class Png
{
    public static byte[] Encode(SKBitmap bitmap)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
