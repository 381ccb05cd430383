namespace Kelpo.Engine.UI.Layout;

/// <summary>The point of a rectangle an <see cref="Anchor"/> pins its node to.</summary>
public enum AnchorSide
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
