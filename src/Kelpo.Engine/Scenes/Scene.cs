using Kelpo.Engine.Nodes;

namespace Kelpo.Engine.Scenes;

/// <summary>A loaded scene: its name and its root nodes.</summary>
public sealed class Scene
{
    private readonly List<Node> _roots = new();

    internal Scene(string name) => Name = name;

    /// <summary>The name the scene was registered under; empty for the world's initial scene.</summary>
    public string Name { get; }

    /// <summary>The scene's root nodes in creation order.</summary>
    public IReadOnlyList<Node> Roots => _roots;

    internal void AddRoot(Node node) => _roots.Add(node);

    internal void RemoveRoot(Node node) => _roots.Remove(node);
}
