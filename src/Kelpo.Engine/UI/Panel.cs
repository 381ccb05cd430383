using System.Numerics;
using Kelpo.Engine.Nodes;

namespace Kelpo.Engine.UI;

/// <summary>
/// Groups the drawables below it: they draw in order of the panel's <see cref="Depth"/> first. With
/// <see cref="Clipping"/> on, they are cut to a rectangle in the panel's space, moved by
/// <see cref="ClipOffset"/> (a scroll view moves the panel one way and the offset the other).
/// </summary>
public sealed class Panel : Component
{
    /// <summary>Draw order among panels; read and set at run time.</summary>
    public int Depth { get; set; }

    /// <summary>Opacity multiplied into every drawable below.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Cut drawables and hits to <see cref="ClipCenter"/> and <see cref="ClipSize"/>.</summary>
    public bool Clipping { get; set; }

    /// <summary>Centre of the clip rectangle in the panel's space, before the offset.</summary>
    public Vector2 ClipCenter { get; set; }

    /// <summary>Size of the clip rectangle in the panel's units.</summary>
    public Vector2 ClipSize { get; set; } = new(ScreenFit.ReferenceWidth, ScreenFit.ReferenceHeight);

    /// <summary>Shift of the clip rectangle in the panel's space.</summary>
    public Vector2 ClipOffset { get; set; }

    /// <summary>Sets the clip rectangle from centre and size (the lobby's (0, 0, 720, h)).</summary>
    public void SetClipRegion(float centerX, float centerY, float width, float height)
    {
        Clipping = true;
        ClipCenter = new Vector2(centerX, centerY);
        ClipSize = new Vector2(width, height);
    }

    /// <summary>The visible rectangle (left, bottom, right, top) in the panel's space.</summary>
    public Vector4 ClipRect
    {
        get
        {
            var c = ClipCenter + ClipOffset;
            var h = ClipSize * 0.5f;
            return new Vector4(c.X - h.X, c.Y - h.Y, c.X + h.X, c.Y + h.Y);
        }
    }

    /// <summary>The nearest panel at or above a node, or null.</summary>
    public static Panel? Of(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var panel = n.GetComponent<Panel>();
            if (panel != null) return panel;
        }
        return null;
    }
}
