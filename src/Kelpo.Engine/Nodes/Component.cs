namespace Kelpo.Engine.Nodes;

/// <summary>
/// A part attached to a <see cref="Nodes.Node"/>. Plain components carry data (a widget, a collider);
/// <see cref="Behaviour"/> adds the lifecycle hooks.
/// </summary>
public abstract class Component
{
    private Node? _node;

    /// <summary>The node this component is attached to.</summary>
    public Node Node => _node ?? throw new InvalidOperationException("The component is not attached to a node.");

    /// <summary>The world of the node.</summary>
    public World World => Node.World;

    /// <summary>True once the component or its node has been destroyed at the end of a frame.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True from a destroy request until the end of the frame that carries it out.</summary>
    public bool IsPendingDestroy { get; internal set; }

    internal bool IsAwake { get; set; }

    /// <summary>Requests destruction of this component at the end of the frame.</summary>
    public void Destroy() => Node.World.DestroyComponent(this);

    internal void Attach(Node node) => _node = node;

    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>Called once when the component is added to an active node, or when its node first becomes active.</summary>
    internal virtual void Awake() => IsAwake = true;

    /// <summary>Called when the component is destroyed, after it was awake.</summary>
    internal virtual void DestroyNow() => IsDestroyed = true;
}
