using Kelpo.Engine.Nodes;

namespace Kelpo.Engine.Resources;

/// <summary>
/// Node-tree templates by resource path ("Prefabs/UI/ResultPopup"). A template is a builder that makes a
/// fresh tree; creation hooks of the whole tree run after it is built and parented.
/// </summary>
public sealed class TemplateRegistry
{
    private readonly World _world;
    private readonly Dictionary<string, Func<World, Node>> _builders = new(StringComparer.Ordinal);

    internal TemplateRegistry(World world) => _world = world;

    /// <summary>Registers the builder of a template.</summary>
    public void Register(string path, Func<World, Node> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(builder);
        _builders[path] = builder;
    }

    /// <summary>True when a template is registered at the path.</summary>
    public bool Has(string path) => _builders.ContainsKey(path);

    /// <summary>Builds a new tree from the template under <paramref name="parent"/>; null when none is registered.</summary>
    public Node? Instantiate(string path, Node? parent = null)
    {
        if (!_builders.TryGetValue(path, out var builder)) return null;
        _world.BeginConstruction();
        try
        {
            var node = builder(_world);
            if (parent != null) node.SetParent(parent);
            return node;
        }
        finally
        {
            _world.EndConstruction();
        }
    }
}
