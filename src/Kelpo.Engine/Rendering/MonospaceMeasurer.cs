using System.Numerics;

namespace Kelpo.Engine.Rendering;

/// <summary>Headless font metrics: every character is half the font size wide, lines are 1.2 sizes apart.</summary>
public sealed class MonospaceMeasurer : ITextMeasurer
{
    public Vector2 Measure(ReadOnlySpan<char> text, float pixelSize) => new(text.Length * pixelSize * 0.5f, pixelSize);

    public float LineHeight(float pixelSize) => pixelSize * 1.2f;
}
