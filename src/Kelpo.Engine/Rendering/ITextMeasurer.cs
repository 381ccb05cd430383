using System.Numerics;

namespace Kelpo.Engine.Rendering;

/// <summary>Font metrics for laying out labels, in pixels at a given font size.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height of one line of text.</summary>
    Vector2 Measure(ReadOnlySpan<char> text, float pixelSize);

    /// <summary>Distance between two baselines.</summary>
    float LineHeight(float pixelSize);
}
