using System.Numerics;

namespace Kelpo.Engine.UI;

/// <summary>
/// A component that takes pointer events for its node. Every handler on the node under the pointer
/// (or, for drags, the node where the press began) receives them; wheel events go up the tree until one
/// handler takes them.
/// </summary>
public interface IPointerHandler
{
    /// <summary>The pointer went down (true) or up (false) on this node.</summary>
    void OnPointerPress(bool pressed);

    /// <summary>Pressed and released on this node without dragging away.</summary>
    void OnPointerClick();

    /// <summary>A drag began from this node.</summary>
    void OnPointerDragStart();

    /// <summary>The pointer moved by <paramref name="delta"/> UI units (y up) while dragging from this node.</summary>
    void OnPointerDrag(Vector2 delta);

    /// <summary>The drag from this node ended.</summary>
    void OnPointerDragEnd();

    /// <summary>The wheel turned over this node; return true to stop it going to ancestors.</summary>
    bool OnPointerScroll(float delta);
}
