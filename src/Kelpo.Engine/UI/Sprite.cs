using System.Numerics;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.Tweens;

namespace Kelpo.Engine.UI;

/// <summary>
/// A widget that shows one sprite of an atlas, chosen by name at run time. An empty or unknown name
/// draws nothing. The colour may run from <see cref="GradientTop"/> to <see cref="GradientBottom"/>.
/// </summary>
public sealed class Sprite : Widget, IFillTarget
{
    private float _fill = 1f;

    /// <summary>The atlas the name is looked up in.</summary>
    public Atlas? Atlas { get; set; }

    /// <summary>The sprite's name in <see cref="Atlas"/>; empty shows nothing.</summary>
    public string SpriteName { get; set; } = "";

    /// <summary>Simple, sliced or filled.</summary>
    public SpriteKind Kind { get; set; }

    /// <summary>Fraction shown by a filled sprite, 0..1.</summary>
    public float FillAmount
    {
        get => _fill;
        set => _fill = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>How a filled sprite grows.</summary>
    public FillDirection FillDirection { get; set; }

    /// <summary>Mirroring of the picture.</summary>
    public SpriteFlip Flip { get; set; }

    /// <summary>Colour multiplied in at the top edge.</summary>
    public Vector4 GradientTop { get; set; } = Vector4.One;

    /// <summary>Colour multiplied in at the bottom edge.</summary>
    public Vector4 GradientBottom { get; set; } = Vector4.One;

    /// <summary>The atlas entry shown now, or null.</summary>
    public AtlasSprite? Current => SpriteName.Length == 0 ? null : Atlas?.Find(SpriteName);

    /// <summary>Sizes the widget to the sprite's rectangle in the sheet.</summary>
    public void MakePixelPerfect()
    {
        if (Current is { } s) SetSize(s.Rect.Width, s.Rect.Height);
    }

    protected internal override void Draw(DrawContext context)
    {
        var sprite = Current;
        if (sprite == null || Atlas == null) return;
        var texture = Atlas.Texture;
        var m = context.LocalToScreen(Node);
        var tint = QuadEmitter.Faded(Color, context.PanelAlpha);
        var top = tint * GradientTop;
        var bottom = tint * GradientBottom;
        var rect = LocalRect;
        var uv = SheetUv(sprite.Rect, texture);

        if (Kind == SpriteKind.Sliced && sprite.Border != Vector4.Zero)
        {
            DrawSliced(context, texture, m, rect, sprite, top, bottom);
            return;
        }
        if (Kind == SpriteKind.Filled)
        {
            if (_fill <= 0f) return;
            if (FillDirection == FillDirection.Horizontal)
            {
                rect.Z = rect.X + (rect.Z - rect.X) * _fill;
                uv.Z = uv.X + (uv.Z - uv.X) * _fill;
            }
            else
            {
                var shownTop = rect.Y + (rect.W - rect.Y) * _fill;
                top = Vector4.Lerp(bottom, top, _fill);
                rect.W = shownTop;
                uv.Y = uv.W + (uv.Y - uv.W) * _fill;
            }
        }
        QuadEmitter.Emit(context, texture, false, m, rect, Flipped(uv), top, bottom);
    }

    private void DrawSliced(DrawContext context, ITexture texture, in Matrix3x2 m, Vector4 rect, AtlasSprite sprite, Vector4 top, Vector4 bottom)
    {
        var b = sprite.Border; // left, bottom, right, top in sheet pixels
        var r = sprite.Rect;
        Span<float> xs = stackalloc float[] { rect.X, rect.X + b.X, rect.Z - b.Z, rect.Z };
        Span<float> ys = stackalloc float[] { rect.Y, rect.Y + b.Y, rect.W - b.W, rect.W };
        Span<float> us = stackalloc float[] { r.X, r.X + b.X, r.Right - b.Z, r.Right };
        Span<float> vs = stackalloc float[] { r.Bottom, r.Bottom - b.Y, r.Y + b.W, r.Y };
        var height = rect.W - rect.Y;
        for (var row = 0; row < 3; row++)
        {
            var rowTop = height == 0 ? top : Vector4.Lerp(bottom, top, (ys[row + 1] - rect.Y) / height);
            var rowBottom = height == 0 ? bottom : Vector4.Lerp(bottom, top, (ys[row] - rect.Y) / height);
            for (var col = 0; col < 3; col++)
            {
                var piece = new Vector4(xs[col], ys[row], xs[col + 1], ys[row + 1]);
                var uv = new Vector4(us[col] / texture.Width, vs[row + 1] / texture.Height, us[col + 1] / texture.Width, vs[row] / texture.Height);
                QuadEmitter.Emit(context, texture, false, m, piece, Flipped(uv), rowTop, rowBottom);
            }
        }
    }

    private Vector4 Flipped(Vector4 uv)
    {
        if ((Flip & SpriteFlip.Horizontally) != 0) uv = new Vector4(uv.Z, uv.Y, uv.X, uv.W);
        if ((Flip & SpriteFlip.Vertically) != 0) uv = new Vector4(uv.X, uv.W, uv.Z, uv.Y);
        return uv;
    }

    private static Vector4 SheetUv(PixelRect r, ITexture texture) =>
        new((float)r.X / texture.Width, (float)r.Y / texture.Height, (float)r.Right / texture.Width, (float)r.Bottom / texture.Height);
}
