using System.Numerics;

namespace Kelpo.Engine.Rendering;

/// <summary>A renderer that draws nothing, for tests and benchmarks without a window; it counts what it was given.</summary>
public sealed class HeadlessRenderer(int width = 720, int height = 1280) : IRenderer
{
    public (int Width, int Height) WindowSize { get; set; } = (width, height);

    /// <summary>Quads given in the last frame.</summary>
    public int Quads { get; private set; }

    /// <summary>Text runs given in the last frame.</summary>
    public int TextRuns { get; private set; }

    public void Begin()
    {
        Quads = 0;
        TextRuns = 0;
    }

    public void SetClip(PixelRect clip) { }

    public void DrawQuad(ITexture texture, bool repeat, in QuadVertex a, in QuadVertex b, in QuadVertex c, in QuadVertex d) => Quads++;

    public void DrawText(ReadOnlySpan<char> text, Vector2 origin, float rotationRadians, in TextStyle style) => TextRuns++;

    public void End() { }
}
