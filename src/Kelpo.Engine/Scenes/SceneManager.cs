namespace Kelpo.Engine.Scenes;

/// <summary>
/// Scenes by name. A scene is a builder that makes its root nodes. Loading replaces the active scene's
/// roots at the end of a frame; roots kept across scene changes stay.
/// </summary>
public sealed class SceneManager
{
    /// <summary>Frames an asynchronous load spends before it can activate.</summary>
    public const int AsyncLoadFrames = 3;

    private readonly World _world;
    private readonly Dictionary<string, Action<World>> _builders = new(StringComparer.Ordinal);
    private readonly List<AsyncOperation> _unloads = new();
    private string? _pendingSync;
    private SceneLoadOperation? _pendingAsync;

    internal SceneManager(World world)
    {
        _world = world;
        Active = new Scene("");
    }

    /// <summary>The scene whose roots new nodes join.</summary>
    public Scene Active { get; private set; }

    /// <summary>The active scene's name.</summary>
    public string ActiveSceneName => Active.Name;

    /// <summary>True while a load has been asked for and not yet carried out.</summary>
    public bool IsLoading => _pendingSync != null || _pendingAsync != null;

    /// <summary>Registers the builder of a scene; it makes the scene's root nodes through the world.</summary>
    public void Register(string name, Action<World> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(builder);
        _builders[name] = builder;
    }

    /// <summary>True when a scene of this name is registered.</summary>
    public bool Has(string name) => _builders.ContainsKey(name);

    /// <summary>Replaces the active scene with <paramref name="name"/> at the end of this frame.</summary>
    public void Load(string name)
    {
        RequireKnown(name);
        _pendingAsync = null;
        _pendingSync = name;
    }

    /// <summary>Starts loading <paramref name="name"/>; the switch happens when the operation activates.</summary>
    public SceneLoadOperation LoadAsync(string name)
    {
        RequireKnown(name);
        _pendingSync = null;
        _pendingAsync = new SceneLoadOperation(name);
        return _pendingAsync;
    }

    /// <summary>Releases cached resources nothing holds; finishes at the end of the next frame.</summary>
    public AsyncOperation UnloadUnusedResources()
    {
        var op = new AsyncOperation();
        _unloads.Add(op);
        return op;
    }

    internal void EndOfFrame()
    {
        if (_unloads.Count > 0) FinishUnloads();

        if (_pendingSync != null)
        {
            var name = _pendingSync;
            _pendingSync = null;
            Switch(name);
            return;
        }

        var op = _pendingAsync;
        if (op == null) return;
        if (op.FramesLoaded < AsyncLoadFrames)
        {
            op.FramesLoaded++;
            op.Progress = 0.9f * op.FramesLoaded / AsyncLoadFrames;
            return;
        }
        if (!op.AllowSceneActivation) return;
        _pendingAsync = null;
        Switch(op.SceneName);
        op.Finish();
    }

    private void FinishUnloads()
    {
        // An unload asked for during this frame finishes one frame later.
        for (var i = _unloads.Count - 1; i >= 0; i--)
        {
            var op = _unloads[i];
            if (op.Progress < 0.5f)
            {
                op.Progress = 0.5f;
                continue;
            }
            _unloads.RemoveAt(i);
            _world.Resources.ReleaseUnused();
            op.Finish();
        }
    }

    private void Switch(string name)
    {
        var old = Active;
        var roots = old.Roots.ToArray();
        _world.DestroyImmediately(roots);
        Active = new Scene(name);
        _world.BeginConstruction();
        try
        {
            _builders[name](_world);
        }
        catch (Exception e)
        {
            _world.ReportError(e);
        }
        finally
        {
            _world.EndConstruction();
        }
    }

    private void RequireKnown(string name)
    {
        if (!_builders.ContainsKey(name))
            throw new ArgumentException($"No scene is registered as \"{name}\".", nameof(name));
    }
}
