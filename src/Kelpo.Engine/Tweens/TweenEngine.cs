using System.Numerics;
using Kelpo.Engine.Frame;
using Kelpo.Engine.Nodes;

namespace Kelpo.Engine.Tweens;

/// <summary>
/// Runs tweens and delayed calls. Values come from clock time, not summed deltas: a tween stores its start time,
/// duration and end points and writes value(now) each update, so runs are exact at any frame rate and a long
/// frame lands a tween exactly on its end.
/// <para>
/// Overlap: two tweens on the same property of the same node both run and are written in creation order every
/// update, so the later one wins while both run.
/// </para>
/// <para>
/// Order: values are written in creation order; completions and delayed calls that fall due in one update then run
/// in order of due time, then of creation. The next step of a sequence begins at the moment its previous step fell
/// due, within the same update, so one long frame plays a whole sequence through in order.
/// </para>
/// <para>
/// Callbacks may start and kill tweens at any time. A tween started during an update (from any callback) begins
/// in the next update; a tween killed during an update runs no further callbacks, even if it was already due.
/// Errors thrown by callbacks go to the error handler and leave the engine intact.
/// </para>
/// </summary>
public sealed class TweenEngine
{
    private readonly TweenRunner _runner;

    /// <summary>Creates an engine on the clocks of <paramref name="time"/> with room for <paramref name="capacity"/>
    /// live tweens before it allocates.</summary>
    /// <param name="time">The clocks tweens read.</param>
    /// <param name="onError">Receives exceptions thrown by callbacks and targets.</param>
    /// <param name="capacity">Tween records made up front.</param>
    public TweenEngine(FrameTime time, Action<Exception> onError, int capacity)
    {
        ArgumentNullException.ThrowIfNull(time);
        ArgumentNullException.ThrowIfNull(onError);
        ArgumentOutOfRangeException.ThrowIfNegative(capacity);
        _runner = new TweenRunner(time, onError, capacity);
    }

    /// <summary>Live tweens and delayed calls, including delayed, paused and queued sequence steps.</summary>
    public int Count => _runner.Count;

    /// <summary>True when a live tween or delayed call is owned by <paramref name="node"/>.</summary>
    public bool IsTweening(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return _runner.Owns(node);
    }

    /// <summary>Moves the local position of <paramref name="node"/> to <paramref name="to"/>.</summary>
    public Tween Move(Node node, Vector3 to, float duration) =>
        new(StartOnNode(TweenKind.LocalPosition, node, new Vector4(to, 0f), duration));

    /// <summary>Moves the local position of <paramref name="node"/> by <paramref name="offset"/> from where it is when the tween begins.</summary>
    public Tween MoveBy(Node node, Vector3 offset, float duration)
    {
        var s = StartOnNode(TweenKind.LocalPosition, node, new Vector4(offset, 0f), duration);
        s.IsRelative = true;
        return new Tween(s);
    }

    /// <summary>Moves the world position of <paramref name="node"/> to <paramref name="to"/>.</summary>
    public Tween MoveWorld(Node node, Vector3 to, float duration) =>
        new(StartOnNode(TweenKind.WorldPosition, node, new Vector4(to, 0f), duration));

    /// <summary>Moves one axis of the local position of <paramref name="node"/>, leaving the others free for other tweens.</summary>
    public Tween MoveAxis(Node node, TweenAxis axis, float to, float duration)
    {
        var s = StartOnNode(TweenKind.LocalAxis, node, new Vector4(to, 0f, 0f, 0f), duration);
        s.Axis = axis;
        return new Tween(s);
    }

    /// <summary>Scales <paramref name="node"/> to <paramref name="to"/>.</summary>
    public Tween Scale(Node node, Vector3 to, float duration) =>
        new(StartOnNode(TweenKind.Scale, node, new Vector4(to, 0f), duration));

    /// <summary>Rotates <paramref name="node"/> to <paramref name="degrees"/> about z. Goes the numeric way, not the
    /// shortest: 0 to 360 turns once around.</summary>
    public Tween Rotate(Node node, float degrees, float duration) =>
        new(StartOnNode(TweenKind.Rotation, node, new Vector4(degrees, 0f, 0f, 0f), duration));

    /// <summary>Fades the first <see cref="IAlphaTarget"/> component of <paramref name="node"/>.</summary>
    public Tween Fade(Node node, float alpha, float duration) =>
        StartOnTarget(TweenKind.Alpha, RequireComponent<IAlphaTarget>(node), node, alpha, duration);

    /// <summary>Fades <paramref name="target"/>; owned by its node when it is a component.</summary>
    public Tween Fade(IAlphaTarget target, float alpha, float duration) =>
        StartOnTarget(TweenKind.Alpha, target, OwnerOf(target), alpha, duration);

    /// <summary>Tints the first <see cref="IColorTarget"/> component of <paramref name="node"/> to <paramref name="color"/> (rgba 0..1).</summary>
    public Tween Tint(Node node, Vector4 color, float duration) =>
        StartOnTarget(TweenKind.Color, RequireComponent<IColorTarget>(node), node, color, duration);

    /// <summary>Tints <paramref name="target"/> to <paramref name="color"/> (rgba 0..1); owned by its node when it is a component.</summary>
    public Tween Tint(IColorTarget target, Vector4 color, float duration) =>
        StartOnTarget(TweenKind.Color, target, OwnerOf(target), color, duration);

    /// <summary>Fills the first <see cref="IFillTarget"/> component of <paramref name="node"/> to <paramref name="amount"/>.</summary>
    public Tween Fill(Node node, float amount, float duration) =>
        StartOnTarget(TweenKind.Fill, RequireComponent<IFillTarget>(node), node, amount, duration);

    /// <summary>Fills <paramref name="target"/> to <paramref name="amount"/>; owned by its node when it is a component.</summary>
    public Tween Fill(IFillTarget target, float amount, float duration) =>
        StartOnTarget(TweenKind.Fill, target, OwnerOf(target), amount, duration);

    /// <summary>Runs a number from <paramref name="from"/> to <paramref name="to"/>, handing each step's value to
    /// <paramref name="onValue"/>. Has no owner unless given one.</summary>
    public Tween Value(float from, float to, float duration, Action<float> onValue)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        return StartValue(TweenKind.FloatValue, onValue, new Vector4(from, 0f, 0f, 0f), new Vector4(to, 0f, 0f, 0f), duration);
    }

    /// <summary>Runs a vector from <paramref name="from"/> to <paramref name="to"/>, handing each step's value to
    /// <paramref name="onValue"/>. Has no owner unless given one.</summary>
    public Tween Value(Vector3 from, Vector3 to, float duration, Action<Vector3> onValue)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        return StartValue(TweenKind.VectorValue, onValue, new Vector4(from, 0f), new Vector4(to, 0f), duration);
    }

    /// <summary>Runs <paramref name="action"/> once <paramref name="seconds"/> of game time have passed.</summary>
    public Tween DelayedCall(float seconds, Action action, Node? owner = null)
    {
        ArgumentNullException.ThrowIfNull(action);
        return new Tween(Start(TweenKind.Call, null, action, default, 0f, owner)).SetDelay(seconds);
    }

    /// <summary>Runs <paramref name="action"/> once <paramref name="seconds"/> of real time have passed, whatever the time scale.</summary>
    public Tween DelayedCallRealtime(float seconds, Action action, Node? owner = null) =>
        DelayedCall(seconds, action, owner).SetRealtime();

    /// <summary>Kills every live tween owned by <paramref name="owner"/>; see <see cref="Tween.Kill"/>.</summary>
    public void KillOwner(Node owner, bool complete)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (_runner.Owns(owner)) _runner.KillWhere(owner, complete);
    }

    /// <summary>Kills every live tween of this engine; tweens that callbacks start meanwhile survive.</summary>
    public void KillAll(bool complete) => _runner.KillWhere(null, complete);

    internal void Update() => _runner.Update();

    private TweenState StartOnNode(TweenKind kind, Node node, Vector4 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(node);
        return Start(kind, node, null, to, duration, node);
    }

    private Tween StartOnTarget(TweenKind kind, object target, Node? owner, float to, float duration) =>
        StartOnTarget(kind, target, owner, new Vector4(to, 0f, 0f, 0f), duration);

    private Tween StartOnTarget(TweenKind kind, object target, Node? owner, Vector4 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return new Tween(Start(kind, null, target, to, duration, owner));
    }

    private Tween StartValue(TweenKind kind, object onValue, Vector4 from, Vector4 to, float duration)
    {
        var s = Start(kind, null, onValue, to, duration, null);
        s.From = from;
        s.HasFrom = true;
        return new Tween(s);
    }

    private TweenState Start(TweenKind kind, Node? node, object? target, Vector4 to, float duration, Node? owner)
    {
        if (!(duration >= 0f) || float.IsPositiveInfinity(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A duration must be a finite number of seconds, 0 or more.");
        return _runner.Start(kind, node, target, to, duration, owner);
    }

    private static T RequireComponent<T>(Node node) where T : class
    {
        ArgumentNullException.ThrowIfNull(node);
        return node.GetComponent<T>()
            ?? throw new ArgumentException($"{node} has no component implementing {typeof(T).Name}.", nameof(node));
    }

    private static Node? OwnerOf(object target) => (target as Component)?.Node;
}
