using System.Numerics;
using System.Text;
using Kelpo.Engine.Rendering;

namespace Kelpo.Engine.MonoGame.Text;

/// <summary>Label metrics from the game's fonts; works without a graphics device.</summary>
public sealed class FontStashMeasurer(FontLibrary fonts) : ITextMeasurer
{
    private readonly FontLibrary _fonts = fonts ?? throw new ArgumentNullException(nameof(fonts));

    // The characters measured, reused so that measuring makes no string.
    private readonly StringBuilder _chars = new();

    public Vector2 Measure(ReadOnlySpan<char> text, float pixelSize)
    {
        if (text.Length == 0) return new Vector2(0f, _fonts.LineHeight(pixelSize));
        var (font, scale) = _fonts.Get(text, pixelSize);
        _chars.Clear().Append(text);
        return new Vector2(font.MeasureString(_chars).X * scale, font.LineHeight * scale);
    }

    public float LineHeight(float pixelSize) => _fonts.LineHeight(pixelSize);
}
