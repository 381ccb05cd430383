using System.Numerics;
using Kelpo.Engine.Nodes;

namespace Kelpo.Engine.UI.Layout;

/// <summary>
/// Put on a cell (with its collider) so that pressing, dragging and turning the wheel over it scroll the nearest
/// <see cref="ScrollView"/> at or above it. It takes nothing else: the cell's own click still arrives, and a drag
/// stays with the scroll view where its press began.
/// </summary>
public sealed class DragScrollView : Component, IPointerHandler
{
    private ScrollView? _pressed;

    /// <summary>The nearest live scroll view at or above the node, or null.</summary>
    public ScrollView? FindScrollView()
    {
        for (var n = Node; n != null; n = n.Parent)
        {
            var view = n.GetComponent<ScrollView>();
            if (view != null) return view;
        }
        return null;
    }

    void IPointerHandler.OnPointerPress(bool pressed)
    {
        if (pressed)
        {
            _pressed = FindScrollView();
            _pressed?.Press(true);
            return;
        }
        if (_pressed.IsAlive()) _pressed.Press(false);
        _pressed = null;
    }

    void IPointerHandler.OnPointerClick() { }

    void IPointerHandler.OnPointerDragStart() { }

    void IPointerHandler.OnPointerDrag(Vector2 delta)
    {
        if (_pressed.IsAlive()) _pressed.Drag(delta);
    }

    void IPointerHandler.OnPointerDragEnd()
    {
        if (_pressed.IsAlive()) _pressed.EndDrag();
    }

    bool IPointerHandler.OnPointerScroll(float delta)
    {
        var view = FindScrollView();
        if (view == null) return false;
        view.Scroll(delta);
        return true;
    }
}
