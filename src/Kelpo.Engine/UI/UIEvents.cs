using System.Numerics;
using Kelpo.Engine.Nodes;

namespace Kelpo.Engine.UI;

/// <summary>
/// Per-object event slots. Assigning a slot replaces the earlier handler; each handler receives the node.
/// Get or add it with <see cref="Of"/>.
/// </summary>
public sealed class UIEvents : Component, IPointerHandler
{
    public Action<Node>? Click { get; set; }
    public Action<Node, bool>? Press { get; set; }
    public Action<Node>? DragStart { get; set; }
    public Action<Node, Vector2>? Drag { get; set; }
    public Action<Node>? DragEnd { get; set; }
    public Action<Node, float>? Scroll { get; set; }

    /// <summary>The node's event slots, added when missing.</summary>
    public static UIEvents Of(Node node) => node.GetComponent<UIEvents>() ?? node.AddComponent<UIEvents>();

    void IPointerHandler.OnPointerPress(bool pressed) => Press?.Invoke(Node, pressed);
    void IPointerHandler.OnPointerClick() => Click?.Invoke(Node);
    void IPointerHandler.OnPointerDragStart() => DragStart?.Invoke(Node);
    void IPointerHandler.OnPointerDrag(Vector2 delta) => Drag?.Invoke(Node, delta);
    void IPointerHandler.OnPointerDragEnd() => DragEnd?.Invoke(Node);

    bool IPointerHandler.OnPointerScroll(float delta)
    {
        if (Scroll == null) return false;
        Scroll(Node, delta);
        return true;
    }
}
