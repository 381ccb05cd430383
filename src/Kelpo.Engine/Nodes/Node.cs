using System.Numerics;
using Kelpo.Engine.Scenes;

namespace Kelpo.Engine.Nodes;

/// <summary>
/// An object of the scene tree: a name, a parent, ordered children, a local transform, an active flag,
/// a tag and components. Create nodes through <see cref="World.CreateNode"/>.
/// </summary>
public sealed class Node
{
    private readonly List<Node> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private Vector3 _localScale = Vector3.One;

    internal Node(World world, string name)
    {
        World = world;
        Name = name;
    }

    /// <summary>The world the node lives in.</summary>
    public World World { get; }

    /// <summary>The node's name, used by path lookups; may change at run time.</summary>
    public string Name { get; set; }

    /// <summary>A free-form tag ("Block"); empty when none.</summary>
    public string Tag { get; set; } = "";

    /// <summary>The parent, or null for a root.</summary>
    public Node? Parent { get; private set; }

    /// <summary>The scene that owns this node's root, or null when the root is kept across scene changes.</summary>
    public Scene? Scene => Root.OwnerScene;

    internal Scene? OwnerScene { get; set; }

    /// <summary>The topmost ancestor.</summary>
    public Node Root
    {
        get
        {
            var node = this;
            while (node.Parent != null) node = node.Parent;
            return node;
        }
    }

    /// <summary>The children in order.</summary>
    public IReadOnlyList<Node> Children => _children;

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>True once destroyed at the end of a frame.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True from a destroy request until the end of the frame that carries it out.</summary>
    public bool IsPendingDestroy { get; internal set; }

    /// <summary>Position relative to the parent, in the parent's units.</summary>
    public Vector3 LocalPosition { get; set; }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale { get => _localScale; set => _localScale = value; }

    /// <summary>Rotation about the z axis in degrees, counter-clockwise.</summary>
    public float LocalRotation { get; set; }

    /// <summary>The node's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this node and every ancestor is active.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>Index among the parent's children (or among roots, 0).</summary>
    public int SiblingIndex => Parent?._children.IndexOf(this) ?? 0;

    /// <summary>Switches the node on or off; behaviours below it get their enable or disable hooks.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    /// <summary>Moves the node under a new parent (null: a root of its current scene).</summary>
    /// <param name="parent">The new parent.</param>
    /// <param name="keepWorldPosition">Keep the world position, rotation and scale instead of the local ones.</param>
    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent) return;
        if (parent != null && parent.World != World)
            throw new ArgumentException("The parent belongs to another world.", nameof(parent));
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new ArgumentException("A node cannot become its own descendant.", nameof(parent));

        var world = keepWorldPosition ? WorldTransform : default;
        var worldZ = keepWorldPosition ? WorldZ : 0f;
        var sceneOfRoot = Root.OwnerScene;

        if (Parent != null) Parent._children.Remove(this);
        else World.RemoveRoot(this);

        Parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            OwnerScene = null;
        }
        else
        {
            World.AddRoot(this, sceneOfRoot);
        }

        if (keepWorldPosition) SetWorldTransform(world, worldZ);
        RefreshActiveInHierarchy();
    }

    /// <summary>Places the node at <paramref name="index"/> among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        var list = Parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Finds a descendant by a slash-separated path of child names ("Top/TopBar/Score").</summary>
    public Node? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var node = this;
        var start = 0;
        while (start <= path.Length)
        {
            var end = path.IndexOf('/', start);
            if (end < 0) end = path.Length;
            var segment = path.AsSpan(start, end - start);
            if (segment.Length > 0)
            {
                node = node.FindChild(segment);
                if (node == null) return null;
            }
            start = end + 1;
        }
        return node;
    }

    /// <summary>The first live direct child with this name.</summary>
    public Node? FindChild(ReadOnlySpan<char> name)
    {
        foreach (var child in _children)
            if (!child.IsDestroyed && name.SequenceEqual(child.Name)) return child;
        return null;
    }

    /// <summary>Adds a component; a behaviour comes to life at once when the node is active.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component instance made by the caller.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (IsDestroyed) throw new InvalidOperationException("Cannot add a component to a destroyed node.");
        component.Attach(this);
        _components.Add(component);
        if (ActiveInHierarchy) World.WakeOrDefer(component);
        return component;
    }

    /// <summary>The first live component of type <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    /// <summary>True when the node has a live component of type <typeparamref name="T"/>.</summary>
    public bool HasComponent<T>() where T : class => GetComponent<T>() != null;

    /// <summary>The first component of type <typeparamref name="T"/> on this node or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Adds every component of type <typeparamref name="T"/> on this node and below to <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
        foreach (var child in _children) child.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>Requests destruction of the node and everything below it at the end of the frame.</summary>
    public void Destroy() => World.DestroyNode(this);

    /// <summary>The local transform as an affine matrix (scale, then rotation, then translation).</summary>
    public Matrix3x2 LocalTransform =>
        Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
        * Matrix3x2.CreateRotation(LocalRotation * (MathF.PI / 180f))
        * Matrix3x2.CreateTranslation(LocalPosition.X, LocalPosition.Y);

    /// <summary>The transform from this node's space to world space.</summary>
    public Matrix3x2 WorldTransform => Parent == null ? LocalTransform : LocalTransform * Parent.WorldTransform;

    /// <summary>The sum of local z positions up the tree.</summary>
    public float WorldZ => LocalPosition.Z + (Parent?.WorldZ ?? 0f);

    /// <summary>Position in world space.</summary>
    public Vector3 WorldPosition
    {
        get
        {
            var m = WorldTransform;
            return new Vector3(m.Translation, WorldZ);
        }
        set
        {
            var local = new Vector2(value.X, value.Y);
            if (Parent != null && Matrix3x2.Invert(Parent.WorldTransform, out var inverse))
                local = Vector2.Transform(local, inverse);
            LocalPosition = new Vector3(local, value.Z - (Parent?.WorldZ ?? 0f));
        }
    }

    /// <summary>Scale in world space (the product of the local scales up the tree).</summary>
    public Vector2 WorldScale
    {
        get
        {
            var s = new Vector2(_localScale.X, _localScale.Y);
            for (var p = Parent; p != null; p = p.Parent) s *= new Vector2(p._localScale.X, p._localScale.Y);
            return s;
        }
    }

    /// <summary>Maps a point from this node's space to world space.</summary>
    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldTransform);

    /// <summary>Maps a world point into this node's space.</summary>
    public Vector2 InverseTransformPoint(Vector2 world) =>
        Matrix3x2.Invert(WorldTransform, out var inverse) ? Vector2.Transform(world, inverse) : world;

    /// <summary>The path from the root, for messages.</summary>
    public override string ToString() => Parent == null ? Name : $"{Parent}/{Name}";

    internal void RefreshActiveInHierarchy()
    {
        var now = _activeSelf && (Parent?.ActiveInHierarchy ?? true);
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        // By index: a creation or enable hook may add components to this node.
        if (now)
        {
            for (var i = 0; i < _components.Count; i++)
                if (!_components[i].IsAwake && !_components[i].IsPendingDestroy) World.WakeOrDefer(_components[i]);
        }
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is Behaviour b && b.IsAwake) World.RefreshEnabled(b);
        for (var i = 0; i < _children.Count; i++) _children[i].RefreshActiveInHierarchy();
    }

    internal void RemoveComponentNow(Component component) => _components.Remove(component);

    internal void DetachForDestroy()
    {
        if (Parent != null) Parent._children.Remove(this);
        else World.RemoveRoot(this);
        Parent = null;
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        ActiveInHierarchy = false;
    }

    private void SetWorldTransform(Matrix3x2 world, float worldZ)
    {
        var local = world;
        if (Parent != null && Matrix3x2.Invert(Parent.WorldTransform, out var inverse)) local = world * inverse;
        var scaleX = MathF.Sqrt(local.M11 * local.M11 + local.M12 * local.M12);
        var scaleY = MathF.Sqrt(local.M21 * local.M21 + local.M22 * local.M22);
        LocalRotation = MathF.Atan2(local.M12, local.M11) * (180f / MathF.PI);
        _localScale = new Vector3(scaleX, scaleY, _localScale.Z);
        LocalPosition = new Vector3(local.Translation, worldZ - (Parent?.WorldZ ?? 0f));
    }
}
