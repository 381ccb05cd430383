/*
 * Records quads instead of painting them, so tests can check position, colour, texture and order;
 * clips and text leave no trace.
 */
using System.Numerics;
using Kelpo.Engine.Rendering;

namespace Kelpo.Engine.Tests.Effects;

/// <summary>Keeps the quads of the last frame, in draw order.</summary>
internal sealed class RecordingRenderer : IRenderer
{
    public (int Width, int Height) WindowSize { get; set; } = (720, 1280);

    /// <summary>
    /// One list serves all frames and Begin empties it, so copy whatever must outlast the next
    /// draw.
    /// </summary>
    public List<DrawnQuad> Quads { get; } = new();

    public void Begin() => Quads.Clear();

    public void SetClip(PixelRect clip) { }

    public void DrawQuad(ITexture texture, bool repeat, in QuadVertex a, in QuadVertex b, in QuadVertex c, in QuadVertex d) =>
        Quads.Add(new DrawnQuad(texture, repeat, a, b, c, d));

    public void DrawText(ReadOnlySpan<char> text, Vector2 origin, float rotationRadians, in TextStyle style) { }

    public void End() { }
}

/// <summary>One recorded quad; corners top-left, top-right, bottom-right, bottom-left.</summary>
internal readonly record struct DrawnQuad(ITexture Texture, bool Repeat, QuadVertex A, QuadVertex B, QuadVertex C, QuadVertex D)
{
    public Vector2 Centre => (A.Position + B.Position + C.Position + D.Position) / 4f;

    /// <summary>
    /// Measures the top edge only, so it stands for the quad's size only when the quad is square.
    /// </summary>
    public float Side => Vector2.Distance(A.Position, B.Position);
}
