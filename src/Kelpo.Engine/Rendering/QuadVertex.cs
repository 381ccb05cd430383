using System.Numerics;

namespace Kelpo.Engine.Rendering;

/// <summary>One corner of a drawn quad: window position in pixels, texture coordinate (0..1) and colour (rgba 0..1, not premultiplied).</summary>
public readonly record struct QuadVertex(Vector2 Position, Vector2 Uv, Vector4 Color);
