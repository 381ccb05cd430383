using System.Numerics;
using Kelpo.Engine.Tweens;

namespace Kelpo.Engine.UI;

/// <summary>A rectangular drawable with a size, a pivot, a colour and an alpha.</summary>
public abstract class Widget : Drawable, IAlphaTarget, IColorTarget
{
    /// <summary>Width in local units.</summary>
    public float Width { get; set; } = 100f;

    /// <summary>Height in local units.</summary>
    public float Height { get; set; } = 100f;

    /// <summary>Where the node's origin lies in the rectangle: (0,0) bottom-left, (0.5,0.5) centre, (1,1) top-right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Tint, rgba 0..1; the alpha is <see cref="Alpha"/>.</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    /// <summary>Opacity 0..1.</summary>
    public float Alpha
    {
        get => Color.W;
        set => Color = Color with { W = value };
    }

    /// <summary>Sets width and height together.</summary>
    public void SetSize(float width, float height)
    {
        Width = width;
        Height = height;
    }

    /// <summary>The widget's rectangle in its node's space: (left, bottom, right, top).</summary>
    public Vector4 LocalRect
    {
        get
        {
            var left = -Pivot.X * Width;
            var bottom = -Pivot.Y * Height;
            return new Vector4(left, bottom, left + Width, bottom + Height);
        }
    }
}
