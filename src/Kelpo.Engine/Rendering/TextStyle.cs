using System.Numerics;

namespace Kelpo.Engine.Rendering;

/// <summary>How a run of text is drawn: size in pixels, fill colours top and bottom, and optional outline and shadow.</summary>
public readonly record struct TextStyle(
    float PixelSize,
    Vector4 Top,
    Vector4 Bottom,
    Vector4 OutlineColor,
    float OutlinePixels,
    Vector4 ShadowColor,
    Vector2 ShadowPixels);
