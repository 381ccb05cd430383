using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Kelpo.Engine.MonoGame.Rendering;

/// <summary>
/// Takes FontStashSharp's glyph quads for one run of text, colours them from top to bottom of the line,
/// turns them about the run's pivot and hands them to the quad batch.
/// </summary>
internal sealed class TextQuadSink(GraphicsDevice device, QuadBatch batch) : IFontStashRenderer2
{
    private Vector2 _pivot;
    private float _cos = 1f, _sin;
    private float _top, _height = 1f;
    private Color _topColor, _bottomColor;

    public GraphicsDevice GraphicsDevice { get; } = device;

    /// <summary>
    /// Draws <paramref name="text"/> with its top-left corner at <paramref name="position"/> before turning
    /// by <paramref name="rotation"/> radians about <paramref name="pivot"/>.
    /// </summary>
    public void Draw(DynamicSpriteFont font, float scale, string text, Vector2 position, Vector2 pivot, float rotation, Color top, Color bottom)
    {
        _pivot = pivot;
        _cos = MathF.Cos(rotation);
        _sin = MathF.Sin(rotation);
        _top = position.Y;
        _height = MathF.Max(1f, font.LineHeight * scale);
        _topColor = top;
        _bottomColor = bottom;
        font.DrawText(this, text, position, Color.White, 0f, Vector2.Zero, new Vector2(scale));
    }

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight) =>
        batch.Add(texture, SamplerState.LinearClamp, Place(topLeft), Place(topRight), Place(bottomRight), Place(bottomLeft));

    private VertexPositionColorTexture Place(in VertexPositionColorTexture v)
    {
        var t = Math.Clamp((v.Position.Y - _top) / _height, 0f, 1f);
        var x = v.Position.X - _pivot.X;
        var y = v.Position.Y - _pivot.Y;
        var position = new Vector3(_pivot.X + x * _cos - y * _sin, _pivot.Y + x * _sin + y * _cos, 0f);
        return new VertexPositionColorTexture(position, Color.Lerp(_topColor, _bottomColor, t), v.TextureCoordinate);
    }
}
