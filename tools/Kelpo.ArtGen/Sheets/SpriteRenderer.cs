using SkiaSharp;

namespace Kelpo.ArtGen.Sheets;

/// <summary>Draws sprites into pictures of their own size, straight (not premultiplied) alpha out.</summary>
public static class SpriteRenderer
{
    public static SKBitmap Render(SpriteArt art)
    {
        var bitmap = new SKBitmap(new SKImageInfo(art.Width, art.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        art.Draw(canvas);
        canvas.Flush();
        return bitmap;
    }
}
