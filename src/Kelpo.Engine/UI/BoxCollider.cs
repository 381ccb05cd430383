using System.Numerics;
using Kelpo.Engine.Nodes;

namespace Kelpo.Engine.UI;

/// <summary>
/// Makes its node receive pointer events. Its rectangle is the node's widget rectangle unless a
/// <see cref="Size"/> is given. Switching <see cref="Enabled"/> off lets taps through to what is below.
/// </summary>
public sealed class BoxCollider : Component
{
    /// <summary>Whether the collider takes hits.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Explicit size in local units; zero follows the node's widget.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Centre in local units, used with an explicit <see cref="Size"/>.</summary>
    public Vector2 Center { get; set; }

    /// <summary>The hit rectangle (left, bottom, right, top) in the node's space.</summary>
    public Vector4 LocalRect
    {
        get
        {
            if (Size == Vector2.Zero && Node.GetComponent<Widget>() is { } widget) return widget.LocalRect;
            var h = Size * 0.5f;
            return new Vector4(Center.X - h.X, Center.Y - h.Y, Center.X + h.X, Center.Y + h.Y);
        }
    }
}
