using System.Numerics;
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
        UIEvents.Of(obj).Click = Bound.Click;
    }

    /// <summary>Binds the object's press and release straight to <see cref="OnPress"/>, without the focus test.</summary>
    public void SetBtnObjectPress(Node? obj)
    {
        if (obj == null) return;
        UIEvents.Of(obj).Press = Bound.Press;
    }

    /// <summary>Binds the object's drag start, drag, drag end and press straight to their handlers, without the focus test.</summary>
    public void SetBtnObjectDrag(Node? obj)
    {
        if (obj == null) return;
        var events = UIEvents.Of(obj);
        var bound = Bound;
        events.DragStart = bound.DragStart;
        events.Drag = bound.Drag;
        events.DragEnd = bound.DragEnd;
        events.Press = bound.Press;
    }

    /// <summary>Binds the click of every descendant of <paramref name="parent"/> that has a collider.</summary>
    public void SetChildBtn(Node? parent) => BindColliders(parent, Bound.BindClick);

    /// <summary>Binds the press of every descendant of <paramref name="parent"/> that has a collider.</summary>
    public void SetChildBtnPress(Node? parent) => BindColliders(parent, Bound.BindPress);

    /// <summary>Binds the drag and press of every descendant of <paramref name="parent"/> that has a collider.</summary>
    public void SetChildBtnDrag(Node? parent) => BindColliders(parent, Bound.BindDrag);

    // Depth first over the children in order, hidden ones included; objects without a collider are descended into.
    private static void BindColliders(Node? parent, Action<Node> bind)
    {
        if (parent == null) return;
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.HasComponent<BoxCollider>()) bind(child);
            BindColliders(child, bind);
        }
    }

    // The handlers as delegates, made once per screen: converting a method to a delegate makes a new one each
    // time, and the game screen binds every new block as it comes in.
    private BoundHandlers? _bound;

    private BoundHandlers Bound => _bound ??= new BoundHandlers(this);

    private sealed class BoundHandlers(UIContainer ui)
    {
        public readonly Action<Node> Click = ui._OnClick;
        public readonly Action<Node, bool> Press = ui.OnPress;
        public readonly Action<Node> DragStart = ui.OnDragStart;
        public readonly Action<Node, Vector2> Drag = ui.OnDrag;
        public readonly Action<Node> DragEnd = ui.OnDragEnd;
        public readonly Action<Node> BindClick = ui.SetBtnObject;
        public readonly Action<Node> BindPress = ui.SetBtnObjectPress;
        public readonly Action<Node> BindDrag = ui.SetBtnObjectDrag;
    }
}
