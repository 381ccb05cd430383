using System.Numerics;
using Kelpo.Engine.Nodes;

namespace Kelpo.Engine.UI.Layout;

/// <summary>
/// Pins its node to a side, a corner or the centre of the UI area (720 x 1280 UI units around the world origin,
/// where the UI root sits), or of a <see cref="Target"/> widget, plus an <see cref="Offset"/> in UI units. It places the node when enabled, again on its first frame (once a layout has
/// set it up) and on <see cref="Recompute"/>.
/// <para>
/// The window fit scales the whole 720 x 1280 area into any window, so a position in the UI area does not change
/// with the window size and needs no recompute on resize. Call <see cref="Recompute"/> after moving or resizing a
/// target widget.
/// </para>
/// </summary>
public sealed class Anchor : Behaviour
{
    /// <summary>The point pinned to.</summary>
    public AnchorSide Side { get; set; } = AnchorSide.Center;

    /// <summary>The widget whose rectangle is used; null for the UI area.</summary>
    public Widget? Target { get; set; }

    /// <summary>Shift from the pinned point in UI units, y up.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Places the node now, keeping its local z.</summary>
    public void Recompute()
    {
        var fraction = FractionOf(Side);
        Vector2 world;
        if (Target.IsAlive())
        {
            var r = Target.LocalRect;
            var local = new Vector2(r.X + (r.Z - r.X) * fraction.X, r.Y + (r.W - r.Y) * fraction.Y);
            world = Target.Node.TransformPoint(local);
        }
        else
        {
            var area = new Vector2(ScreenFit.ReferenceWidth, ScreenFit.ReferenceHeight);
            world = (fraction - new Vector2(0.5f)) * area / ScreenFit.UnitsPerWorldUnit;
        }
        world += Offset / ScreenFit.UnitsPerWorldUnit;
        var position = Node.Parent?.InverseTransformPoint(world) ?? world;
        Node.LocalPosition = new Vector3(position, Node.LocalPosition.Z);
    }

    protected override void OnEnable() => Recompute();

    protected override void OnFirstFrame() => Recompute();

    /// <summary>The side as a fraction of the rectangle: (0, 0) bottom-left to (1, 1) top-right.</summary>
    private static Vector2 FractionOf(AnchorSide side) => side switch
    {
        AnchorSide.TopLeft => new Vector2(0f, 1f),
        AnchorSide.Top => new Vector2(0.5f, 1f),
        AnchorSide.TopRight => new Vector2(1f, 1f),
        AnchorSide.Left => new Vector2(0f, 0.5f),
        AnchorSide.Center => new Vector2(0.5f, 0.5f),
        AnchorSide.Right => new Vector2(1f, 0.5f),
        AnchorSide.BottomLeft => new Vector2(0f, 0f),
        AnchorSide.Bottom => new Vector2(0.5f, 0f),
        AnchorSide.BottomRight => new Vector2(1f, 0f),
        _ => throw new ArgumentOutOfRangeException(nameof(side), side, "Unknown anchor side."),
    };
}
