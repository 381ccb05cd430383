using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

// Button bindings. Each replaces the earlier handler of the same event, so binding twice equals binding once;
// a null object or parent is ignored.
public abstract partial class UIContainer
{
    /// <summary>The click handler of every bound button: forwards to <see cref="OnClick"/> only while this is the
    /// top of the UI focus stack and not closing.</summary>
    public void _OnClick(Node obj)
    {
        if (GameManager.Instance.PeekUIFocus() != Node || mbClose) return;
        OnClick(obj);
    }

    /// <summary>Binds the object's click to <see cref="_OnClick"/>.</summary>
    public void SetBtnObject(Node? obj)
    {
        if (obj == null) return;
        UIEvents.Of(obj).Click = _OnClick;
    }

    /// <summary>Binds the object's press and release straight to <see cref="OnPress"/>, without the focus test.</summary>
    public void SetBtnObjectPress(Node? obj)
    {
        if (obj == null) return;
        UIEvents.Of(obj).Press = OnPress;
    }

    /// <summary>Binds the object's drag start, drag, drag end and press straight to their handlers, without the focus test.</summary>
    public void SetBtnObjectDrag(Node? obj)
    {
        if (obj == null) return;
        var events = UIEvents.Of(obj);
        events.DragStart = OnDragStart;
        events.Drag = OnDrag;
        events.DragEnd = OnDragEnd;
        events.Press = OnPress;
    }

    /// <summary>Binds the click of every descendant of <paramref name="parent"/> that has a collider.</summary>
    public void SetChildBtn(Node? parent) => BindColliders(parent, SetBtnObject);

    /// <summary>Binds the press of every descendant of <paramref name="parent"/> that has a collider.</summary>
    public void SetChildBtnPress(Node? parent) => BindColliders(parent, SetBtnObjectPress);

    /// <summary>Binds the drag and press of every descendant of <paramref name="parent"/> that has a collider.</summary>
    public void SetChildBtnDrag(Node? parent) => BindColliders(parent, SetBtnObjectDrag);

    // Depth first over the children in order, hidden ones included; objects without a collider are descended into.
    private static void BindColliders(Node? parent, Action<Node> bind)
    {
        if (parent == null) return;
        foreach (var child in parent.Children)
        {
            if (child.HasComponent<BoxCollider>()) bind(child);
            BindColliders(child, bind);
        }
    }
}
