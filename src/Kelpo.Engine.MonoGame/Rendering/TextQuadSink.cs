using System.Text;
using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Kelpo.Engine.MonoGame.Rendering;

/// <summary>
/// Lays a run of text out once through FontStashSharp, keeping its glyph quads, then emits copies of
/// them (shadow, outline, fill) into the quad batch: each copy offset, coloured from the top to the
/// bottom of the line and turned about the run's pivot.
/// </summary>
internal sealed class TextQuadSink(GraphicsDevice device, QuadBatch batch) : IFontStashRenderer2
{
    private GlyphQuad[] _glyphs = new GlyphQuad[64];
    private int _count;
    private float _lineHeight = 1f;

    // The characters laid out, reused so that drawing makes no string.
    private readonly StringBuilder _chars = new();

    public GraphicsDevice GraphicsDevice { get; } = device;

    /// <summary>Lays <paramref name="text"/> out with its top-left corner at the origin.</summary>
    public void Lay(DynamicSpriteFont font, float scale, ReadOnlySpan<char> text)
    {
        _count = 0;
        _lineHeight = MathF.Max(1f, font.LineHeight * scale);
        _chars.Clear().Append(text);
        font.DrawText(this, _chars, Vector2.Zero, Color.White, 0f, Vector2.Zero, new Vector2(scale));
    }

    /// <summary>
    /// Emits the laid-out run with its top-left corner at <paramref name="position"/> before turning by
    /// the angle of (<paramref name="cos"/>, <paramref name="sin"/>) about <paramref name="pivot"/>.
    /// </summary>
    public void Emit(Vector2 position, Vector2 pivot, float cos, float sin, Color top, Color bottom)
    {
        for (var i = 0; i < _count; i++)
        {
            ref readonly var g = ref _glyphs[i];
            batch.Add(g.Texture, SamplerState.LinearClamp,
                Place(g.TopLeft, g.UvTopLeft), Place(g.TopRight, g.UvTopRight),
                Place(g.BottomRight, g.UvBottomRight), Place(g.BottomLeft, g.UvBottomLeft));
        }

        VertexPositionColorTexture Place(Vector2 local, Vector2 uv)
        {
            var color = Color.Lerp(top, bottom, Math.Clamp(local.Y / _lineHeight, 0f, 1f));
            var x = position.X + local.X - pivot.X;
            var y = position.Y + local.Y - pivot.Y;
            return new VertexPositionColorTexture(new Vector3(pivot.X + x * cos - y * sin, pivot.Y + x * sin + y * cos, 0f), color, uv);
        }
    }

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        if (_count == _glyphs.Length) Array.Resize(ref _glyphs, _glyphs.Length * 2);
        _glyphs[_count++] = new GlyphQuad(texture,
            Flat(topLeft.Position), Flat(topRight.Position), Flat(bottomRight.Position), Flat(bottomLeft.Position),
            topLeft.TextureCoordinate, topRight.TextureCoordinate, bottomRight.TextureCoordinate, bottomLeft.TextureCoordinate);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private readonly record struct GlyphQuad(
        Texture2D Texture,
        Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft,
        Vector2 UvTopLeft, Vector2 UvTopRight, Vector2 UvBottomRight, Vector2 UvBottomLeft);
}
