using System.Numerics;
using Kelpo.Engine.Rendering;

namespace Kelpo.Engine.UI;

/// <summary>
/// A widget that shows a whole texture, set at run time. <see cref="UvOffset"/> and <see cref="UvScale"/>
/// shift and tile it (the texture repeats outside 0..1).
/// </summary>
public sealed class TextureWidget : Widget
{
    /// <summary>The picture; null draws a plain quad in the widget's colour.</summary>
    public ITexture? Texture { get; set; }

    /// <summary>Texture-coordinate shift.</summary>
    public Vector2 UvOffset { get; set; }

    /// <summary>Texture-coordinate scale (2 shows the texture twice across).</summary>
    public Vector2 UvScale { get; set; } = Vector2.One;

    protected internal override void Draw(DrawContext context)
    {
        var tint = QuadEmitter.Faded(Color, context.PanelAlpha);
        if (tint.W <= 0f) return;
        var uv = new Vector4(UvOffset.X, UvOffset.Y, UvOffset.X + UvScale.X, UvOffset.Y + UvScale.Y);
        QuadEmitter.Emit(context, Texture ?? context.White, Texture != null, context.LocalToScreen(Node), LocalRect, uv, tint, tint);
    }
}
