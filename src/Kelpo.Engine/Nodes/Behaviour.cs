using System.Collections;
using Kelpo.Engine.Frame;
using Kelpo.Engine.Routines;

namespace Kelpo.Engine.Nodes;

/// <summary>
/// A component with lifecycle hooks. Hook order for one behaviour: <see cref="OnCreated"/> (when added to an
/// active node, or when the node first becomes active), <see cref="OnEnable"/>, then before its first update
/// <see cref="OnFirstFrame"/>; every frame <see cref="Update"/> and <see cref="LateUpdate"/> while enabled and
/// active; <see cref="OnDisable"/> when switched off; <see cref="OnDestroy"/> at the end of the frame that
/// destroys it.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool IsRegistered { get; set; }
    internal bool HasStarted { get; set; }
    internal bool IsEnabledHooked { get; set; }
    internal int UpdateSlot { get; set; } = -1;
    internal int ActiveRoutines { get; set; }

    /// <summary>Which of <see cref="Update"/> and <see cref="LateUpdate"/> this type overrides; the frame calls only those.</summary>
    internal FrameHooks Hooks { get; }

    protected Behaviour() => Hooks = FrameHookOverrides.Of(GetType());

    /// <summary>The frame clocks of the world.</summary>
    public FrameTime Time => World.Time;

    /// <summary>Whether the behaviour runs its per-frame hooks. Switching fires enable and disable hooks.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsAwake && !IsPendingDestroy) World.RefreshEnabled(this);
        }
    }

    /// <summary>True when enabled and its node is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && IsAwake && Node.ActiveInHierarchy;

    /// <summary>Starts a routine owned by this behaviour; its first step runs before this call returns.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    /// <summary>
    /// Starts a routine that no one waits for or stops alone: it ends, or stops with its <paramref name="group"/>,
    /// with <see cref="StopAllRoutines"/> or with its owner. It hands out no handle, so starting it allocates
    /// nothing; its first step runs before this call returns.
    /// </summary>
    public void RunRoutine(IEnumerator routine, RoutineGroup? group = null) => World.Routines.Run(this, routine, group);

    /// <summary>Stops the routines of this behaviour started in <paramref name="group"/>.</summary>
    public void StopRoutines(RoutineGroup group) => World.Routines.StopGroup(this, group);

    /// <summary>Stops one routine of this behaviour.</summary>
    public void StopRoutine(RoutineHandle? handle) => handle?.Stop();

    /// <summary>Stops every routine this behaviour owns.</summary>
    public void StopAllRoutines() => World.Routines.StopAll(this);

    internal override void Awake()
    {
        base.Awake();
        OnCreated();
    }

    internal void InvokeEnable() => OnEnable();
    internal void InvokeDisable() => OnDisable();
    internal void InvokeFirstFrame() => OnFirstFrame();
    internal void InvokeUpdate() => Update();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeDestroy() => OnDestroy();
    internal void InvokeApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void InvokeApplicationQuit() => OnApplicationQuit();

    /// <summary>Runs once when the behaviour comes to life.</summary>
    protected virtual void OnCreated() { }

    /// <summary>Runs once, before the first update, at the start of the first frame the behaviour is active.</summary>
    protected virtual void OnFirstFrame() { }

    /// <summary>Runs every frame while active and enabled.</summary>
    protected virtual void Update() { }

    /// <summary>Runs every frame after updates, routines and tweens.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>Runs when the behaviour becomes active and enabled.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Runs when the behaviour stops being active and enabled, including before destruction.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Runs when the behaviour is destroyed at the end of a frame.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Runs when the application loses (true) or regains (false) the foreground.</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>Runs when the application is about to quit.</summary>
    protected virtual void OnApplicationQuit() { }
}
