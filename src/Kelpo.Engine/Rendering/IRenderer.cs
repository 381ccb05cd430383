using System.Numerics;

namespace Kelpo.Engine.Rendering;

/// <summary>
/// What the UI draws through, once per frame, in draw order. Positions are window pixels (y down).
/// The MonoGame backend batches everything into one pass; the headless renderer draws nothing.
/// </summary>
public interface IRenderer
{
    /// <summary>The window's client size in pixels.</summary>
    (int Width, int Height) WindowSize { get; }

    /// <summary>Starts a frame.</summary>
    void Begin();

    /// <summary>Limits later draws to <paramref name="clip"/>, in window pixels.</summary>
    void SetClip(PixelRect clip);

    /// <summary>
    /// Draws a textured quad; corners in order top-left, top-right, bottom-right, bottom-left. With
    /// <paramref name="repeat"/> texture coordinates outside 0..1 tile the texture instead of clamping.
    /// </summary>
    void DrawQuad(ITexture texture, bool repeat, in QuadVertex a, in QuadVertex b, in QuadVertex c, in QuadVertex d);

    /// <summary>Draws one line of text whose top-left corner is at <paramref name="origin"/>.</summary>
    void DrawText(ReadOnlySpan<char> text, Vector2 origin, float rotationRadians, in TextStyle style);

    /// <summary>
    /// Makes ready what drawing <paramref name="text"/> at <paramref name="pixelSize"/> needs (its glyphs, side by
    /// side as they stand), drawing nothing, so that drawing it later makes nothing new. A renderer without a glyph
    /// cache has nothing to do.
    /// </summary>
    void PrepareText(ReadOnlySpan<char> text, float pixelSize) { }

    /// <summary>Ends the frame and presents what was drawn.</summary>
    void End();
}
