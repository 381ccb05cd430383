using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using Kelpo.Engine.Frame;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Preferences;
using Kelpo.Engine.Resources;
using Kelpo.Engine.Routines;
using Kelpo.Engine.Scenes;
using Kelpo.Engine.Services;
using Kelpo.Engine.Tweens;

namespace Kelpo.Engine;

/// <summary>
/// The running game: the node forest, its clocks and schedulers, and the frame loop.
/// One <see cref="Step"/> is one frame, in this order:
/// main-thread work posted by other threads, input, first-frame hooks, updates, routines,
/// tweens and delayed calls (game, then engine timers), late updates, end-of-frame routines,
/// deferred destroys, then a pending scene switch.
/// </summary>
public sealed class World
{
    private readonly List<Node> _keptRoots = new();
    private readonly BehaviourList _behaviours = new();
    private readonly List<Behaviour> _pendingFirstFrame = new();
    private readonly List<Component> _deferredAwake = new();
    private readonly List<Node> _destroyNodes = new();
    private readonly List<Component> _destroyComponents = new();
    private readonly List<Node> _destroyScratch = new();
    private readonly List<Behaviour> _hookScratch = new();
    private readonly bool _rethrowErrors;
    private int _constructionDepth;

    /// <summary>Creates a world with the given services (headless defaults where omitted).</summary>
    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Clock = options.Clock;
        Random = options.Random;
        Log = options.Log;
        Preferences = options.Preferences;
        MemoryRelease = options.MemoryRelease;
        _rethrowErrors = options.RethrowErrors;
        Dispatcher = new MainThreadDispatcher(Log);
        Routines = new RoutineScheduler(this);
        Tweens = new TweenEngine(Time, ReportError, options.TweenCapacity);
        EngineTimers = new TweenEngine(Time, ReportError, 64);
        Resources = new ResourceStore(options.ResourceRoots, Log);
        Templates = new TemplateRegistry(this);
        Scenes = new SceneManager(this);
    }

    /// <summary>Game time, real time and the time scale.</summary>
    public FrameTime Time { get; } = new();

    /// <summary>Gives back the memory a finished load left free.</summary>
    public IMemoryRelease MemoryRelease { get; }

    /// <summary>The wall clock.</summary>
    public IClock Clock { get; }

    /// <summary>The random source.</summary>
    public IRandom Random { get; }

    /// <summary>The log.</summary>
    public ILog Log { get; }

    /// <summary>The typed preference store.</summary>
    public IPreferenceStore Preferences { get; }

    /// <summary>Runs work posted from other threads at the start of the next frame.</summary>
    public MainThreadDispatcher Dispatcher { get; }

    /// <summary>The routines of every behaviour.</summary>
    public RoutineScheduler Routines { get; }

    /// <summary>The game's tweens and delayed calls.</summary>
    public TweenEngine Tweens { get; }

    /// <summary>The engine's own timers (full-screen fade, limiters); a game-wide tween cancel leaves them alone.</summary>
    public TweenEngine EngineTimers { get; }

    /// <summary>Resources by path.</summary>
    public ResourceStore Resources { get; }

    /// <summary>Node-tree templates by resource path.</summary>
    public TemplateRegistry Templates { get; }

    /// <summary>Scenes by name and the active scene.</summary>
    public SceneManager Scenes { get; }

    /// <summary>Polled first in every frame; the UI toolkit installs its pointer and key input here.</summary>
    public IFrameInput? Input { get; set; }

    /// <summary>True once <see cref="Quit"/> has run; the host closes at the end of the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>True while the application is in the background.</summary>
    public bool IsApplicationPaused { get; private set; }

    /// <summary>Roots kept across scene changes.</summary>
    public IReadOnlyList<Node> KeptRoots => _keptRoots;

    /// <summary>Creates a node, a root of the active scene unless a parent is given.</summary>
    public Node CreateNode(string name, Node? parent = null)
    {
        var node = new Node(this, name);
        AddRoot(node, Scenes.Active);
        if (parent != null) node.SetParent(parent);
        return node;
    }

    /// <summary>Moves a node's root out of its scene so that scene changes keep it.</summary>
    public void KeepAcrossScenes(Node node)
    {
        var root = node.Root;
        if (root.OwnerScene == null) return;
        root.OwnerScene.RemoveRoot(root);
        root.OwnerScene = null;
        _keptRoots.Add(root);
    }

    /// <summary>Every live root: the kept ones first, then the active scene's.</summary>
    public IEnumerable<Node> Roots => _keptRoots.Concat(Scenes.Active.Roots);

    /// <summary>Finds a live root by name ("UI Root").</summary>
    public Node? FindRoot(string name)
    {
        foreach (var root in _keptRoots)
            if (!root.IsDestroyed && root.Name == name) return root;
        foreach (var root in Scenes.Active.Roots)
            if (!root.IsDestroyed && root.Name == name) return root;
        return null;
    }

    /// <summary>Finds a node by a path that starts with a root name ("UI Root/Top/TopBar").</summary>
    public Node? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var trimmed = path.TrimStart('/');
        var slash = trimmed.IndexOf('/');
        var root = FindRoot(slash < 0 ? trimmed : trimmed[..slash]);
        return slash < 0 || root == null ? root : root.Find(trimmed[(slash + 1)..]);
    }

    /// <summary>The first live component of type <typeparamref name="T"/> among all loaded nodes.</summary>
    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in Roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> real seconds.</summary>
    public void Step(float deltaSeconds)
    {
        if (deltaSeconds < 0 || float.IsNaN(deltaSeconds))
            throw new ArgumentOutOfRangeException(nameof(deltaSeconds), deltaSeconds, "A frame cannot run backwards.");
        Time.Advance(deltaSeconds);
        Dispatcher.RunPending();
        Input?.Poll();
        RunFirstFrameHooks();
        RunUpdates(late: false);
        Routines.ResumeFrame();
        Tweens.Update();
        EngineTimers.Update();
        RunUpdates(late: true);
        Routines.ResumeEndOfFrame();
        FlushDestroys();
        Scenes.EndOfFrame();
        _behaviours.Compact();
    }

    /// <summary>Tells every active behaviour that the application went to the background or came back.</summary>
    public void SetApplicationPaused(bool paused)
    {
        if (IsApplicationPaused == paused) return;
        IsApplicationPaused = paused;
        _behaviours.CopyTo(_hookScratch);
        foreach (var b in _hookScratch)
            if (b.IsEnabledHooked) Guard(b, static (x, p) => x.InvokeApplicationPause(p), paused);
        _hookScratch.Clear();
    }

    /// <summary>Tells every active behaviour that the application quits, then asks the host to close.</summary>
    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        _behaviours.CopyTo(_hookScratch);
        foreach (var b in _hookScratch)
            if (b.IsEnabledHooked) Guard(b, static (x, _) => x.InvokeApplicationQuit(), false);
        _hookScratch.Clear();
    }

    /// <summary>Logs an exception from game code, or rethrows it when the world was built for tests.</summary>
    public void ReportError(Exception exception)
    {
        Log.Error("Unhandled exception in game code", exception);
        if (_rethrowErrors) ExceptionDispatchInfo.Capture(exception).Throw();
    }

    internal void BeginConstruction() => _constructionDepth++;

    internal void EndConstruction()
    {
        if (--_constructionDepth > 0) return;
        for (var i = 0; i < _deferredAwake.Count; i++)
        {
            var c = _deferredAwake[i];
            if (!c.IsAwake && !c.IsPendingDestroy && !c.IsDestroyed && c.Node.ActiveInHierarchy) WakeNow(c);
        }
        _deferredAwake.Clear();
    }

    internal void WakeOrDefer(Component component)
    {
        if (_constructionDepth > 0) _deferredAwake.Add(component);
        else WakeNow(component);
    }

    private void WakeNow(Component component)
    {
        try
        {
            component.Awake();
        }
        catch (Exception e)
        {
            ReportError(e);
        }
        if (component is Behaviour b) RefreshEnabled(b);
    }

    internal void RefreshEnabled(Behaviour b)
    {
        var wanted = b.Enabled && b.IsAwake && !b.IsDestroyed && b.Node.ActiveInHierarchy;
        if (wanted == b.IsEnabledHooked) return;
        b.IsEnabledHooked = wanted;
        if (wanted)
        {
            _behaviours.Add(b);
            if (!b.HasStarted) _pendingFirstFrame.Add(b);
            Guard(b, static (x, _) => x.InvokeEnable(), false);
        }
        else
        {
            _behaviours.Remove(b);
            if (!b.Node.ActiveInHierarchy) Routines.StopAll(b);
            Guard(b, static (x, _) => x.InvokeDisable(), false);
        }
    }

    internal void AddRoot(Node node, Scene? scene)
    {
        node.OwnerScene = scene;
        if (scene != null) scene.AddRoot(node);
        else _keptRoots.Add(node);
    }

    internal void RemoveRoot(Node node)
    {
        if (node.OwnerScene != null) node.OwnerScene.RemoveRoot(node);
        else _keptRoots.Remove(node);
        node.OwnerScene = null;
    }

    internal void DestroyNode(Node node)
    {
        if (node.IsDestroyed || node.IsPendingDestroy) return;
        MarkPending(node);
        _destroyNodes.Add(node);
    }

    internal void DestroyComponent(Component component)
    {
        if (component.IsDestroyed || component.IsPendingDestroy) return;
        component.IsPendingDestroy = true;
        _destroyComponents.Add(component);
    }

    /// <summary>Destroys the given roots at once, with their hooks (scene unload).</summary>
    internal void DestroyImmediately(IReadOnlyList<Node> roots)
    {
        foreach (var root in roots) MarkPending(root);
        foreach (var root in roots) DestroySubtree(root);
    }

    private static void MarkPending(Node node)
    {
        node.IsPendingDestroy = true;
        foreach (var c in node.Components) c.IsPendingDestroy = true;
        foreach (var child in node.Children) MarkPending(child);
    }

    private void RunFirstFrameHooks()
    {
        for (var i = 0; i < _pendingFirstFrame.Count; i++)
        {
            var b = _pendingFirstFrame[i];
            if (b.HasStarted || !b.IsEnabledHooked || b.IsDestroyed) continue;
            b.HasStarted = true;
            Guard(b, static (x, _) => x.InvokeFirstFrame(), false);
        }
        _pendingFirstFrame.Clear();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void RunUpdates(bool late)
    {
        var count = _behaviours.Count;
        var hook = late ? FrameHooks.LateUpdate : FrameHooks.Update;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (b == null || (b.Hooks & hook) == 0 || !b.HasStarted || !b.IsEnabledHooked) continue;
            try
            {
                if (late) b.InvokeLateUpdate();
                else b.InvokeUpdate();
            }
            catch (Exception e)
            {
                ReportError(e);
            }
        }
    }

    private void FlushDestroys()
    {
        while (_destroyNodes.Count > 0 || _destroyComponents.Count > 0)
        {
            if (_destroyComponents.Count > 0)
            {
                var component = _destroyComponents[^1];
                _destroyComponents.RemoveAt(_destroyComponents.Count - 1);
                DestroyComponentNow(component);
                continue;
            }
            _destroyScratch.AddRange(_destroyNodes);
            _destroyNodes.Clear();
            foreach (var node in _destroyScratch) DestroySubtree(node);
            _destroyScratch.Clear();
        }
    }

    private void DestroySubtree(Node node)
    {
        if (node.IsDestroyed) return;
        DisableSubtree(node);
        DestroyHooks(node);
        node.DetachForDestroy();
    }

    private void DisableSubtree(Node node)
    {
        foreach (var c in node.Components)
            if (c is Behaviour { IsEnabledHooked: true } b)
            {
                b.IsEnabledHooked = false;
                _behaviours.Remove(b);
                Guard(b, static (x, _) => x.InvokeDisable(), false);
            }
        foreach (var child in node.Children) DisableSubtree(child);
    }

    private void DestroyHooks(Node node)
    {
        foreach (var c in node.Components)
        {
            if (c is Behaviour b)
            {
                Routines.StopAll(b);
                if (b.IsAwake) Guard(b, static (x, _) => x.InvokeDestroy(), false);
            }
            c.MarkDestroyed();
        }
        foreach (var child in node.Children) DestroyHooks(child);
        node.MarkDestroyed();
        Tweens.KillOwner(node, complete: false);
    }

    private void DestroyComponentNow(Component component)
    {
        if (component.IsDestroyed) return;
        if (component is Behaviour b)
        {
            if (b.IsEnabledHooked)
            {
                b.IsEnabledHooked = false;
                _behaviours.Remove(b);
                Guard(b, static (x, _) => x.InvokeDisable(), false);
            }
            Routines.StopAll(b);
            if (b.IsAwake) Guard(b, static (x, _) => x.InvokeDestroy(), false);
        }
        component.MarkDestroyed();
        component.Node.RemoveComponentNow(component);
    }

    private void Guard(Behaviour b, Action<Behaviour, bool> hook, bool arg)
    {
        try
        {
            hook(b, arg);
        }
        catch (Exception e)
        {
            ReportError(e);
        }
    }
}
