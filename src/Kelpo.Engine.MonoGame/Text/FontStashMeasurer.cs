using System.Numerics;
using Kelpo.Engine.Rendering;

namespace Kelpo.Engine.MonoGame.Text;

/// <summary>Label metrics from the game's fonts; works without a graphics device.</summary>
public sealed class FontStashMeasurer(FontLibrary fonts) : ITextMeasurer
{
    private readonly FontLibrary _fonts = fonts ?? throw new ArgumentNullException(nameof(fonts));

    public Vector2 Measure(string text, float pixelSize)
    {
        if (text.Length == 0) return new Vector2(0f, _fonts.LineHeight(pixelSize));
        var (font, scale) = _fonts.Get(text, pixelSize);
        return new Vector2(font.MeasureString(text).X * scale, font.LineHeight * scale);
    }

    public float LineHeight(float pixelSize) => _fonts.LineHeight(pixelSize);
}
