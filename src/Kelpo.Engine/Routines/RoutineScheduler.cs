using System.Collections;
using Kelpo.Engine.Nodes;

namespace Kelpo.Engine.Routines;

/// <summary>
/// Runs the routines of all behaviours. Starting a routine runs it to its first yield at once; after that
/// it resumes at most once per frame, in the routine phase (or the end-of-frame phase for
/// <see cref="WaitForEndOfFrame"/>). Routines that become ready in the same frame resume in order of
/// due time, then of start.
/// </summary>
public sealed class RoutineScheduler
{
    // A comparison delegate made once: sorting through an IComparer makes a new one on every call.
    private static readonly Comparison<RoutineHandle> Order = ReadyOrder;
    private readonly World _world;
    // Handles made up front for routines run without one, and room for that many routines at once, so a busy
    // board's routines make no handle and grow no list.
    private const int PooledHandles = 256;
    private readonly List<RoutineHandle> _running = new(PooledHandles);
    private readonly List<RoutineHandle> _ready = new(PooledHandles);
    private readonly Stack<RoutineHandle> _free = new(PooledHandles);
    private long _sequence;

    internal RoutineScheduler(World world)
    {
        _world = world;
        for (var i = 0; i < PooledHandles; i++) _free.Push(new RoutineHandle());
    }

    /// <summary>Number of routines that have not ended.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var r in _running) if (r.IsRunning) n++;
            return n;
        }
    }

    internal RoutineHandle Start(Behaviour owner, IEnumerator body) => Begin(new RoutineHandle(), owner, body, pooled: false, group: null);

    // The handle stays inside the scheduler, so it is used again once the routine ends.
    internal void Run(Behaviour owner, IEnumerator body, RoutineGroup? group) =>
        Begin(_free.Count > 0 ? _free.Pop() : new RoutineHandle(), owner, body, pooled: true, group);

    private RoutineHandle Begin(RoutineHandle handle, Behaviour owner, IEnumerator body, bool pooled, RoutineGroup? group)
    {
        ArgumentNullException.ThrowIfNull(body);
        handle.Begin(owner, body, _sequence++, pooled, group);
        if (owner.IsDestroyed || owner.IsPendingDestroy || !owner.Node.ActiveInHierarchy)
        {
            _world.Log.Warning($"Routine not started: {owner.Node} is inactive or destroyed.");
            handle.Stop();
            if (pooled) _free.Push(handle);
            return handle;
        }
        _running.Add(handle);
        Advance(handle);
        return handle;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in _running)
            if (r.Owner == owner) r.Stop();
    }

    internal void StopGroup(Behaviour owner, RoutineGroup group)
    {
        foreach (var r in _running)
            if (r.Owner == owner && r.Group == group) r.Stop();
    }

    internal void ResumeFrame() => Resume(endOfFrame: false);

    internal void ResumeEndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        var time = _world.Time;
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _running[i];
            if (r.IsRunning && IsReady(r, endOfFrame, time.FrameCount, time.GameTime, time.RealTime)) _ready.Add(r);
        }
        if (_ready.Count > 1) _ready.Sort(Order);
        foreach (var r in _ready)
            if (r.IsRunning) Advance(r);
        _ready.Clear();
        RemoveEnded();
    }

    private void RemoveEnded()
    {
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (r.IsRunning) _running[kept++] = r;
            else if (r.IsPooled) _free.Push(r);
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }

    private static bool IsReady(RoutineHandle r, bool endOfFrame, long frame, double gameTime, double realTime)
    {
        if (endOfFrame) return r.Kind == WaitKind.EndOfFrame;
        if (r.Kind == WaitKind.EndOfFrame || r.YieldFrame >= frame) return false;
        return r.Kind switch
        {
            WaitKind.NextFrame => true,
            WaitKind.GameSeconds => gameTime >= r.DueTime,
            WaitKind.RealSeconds => realTime >= r.DueTime,
            WaitKind.Until => r.Condition!(),
            WaitKind.Elapsed => gameTime - r.SinceTime >= r.DueTime,
            WaitKind.While => !r.Condition!(),
            WaitKind.Waitable => r.Awaited!.IsComplete,
            _ => true,
        };
    }

    private void Advance(RoutineHandle r)
    {
        var time = _world.Time;
        while (r.IsRunning)
        {
            var top = r.Top!;
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                r.Stop();
                _world.ReportError(e);
                return;
            }
            if (!r.IsRunning) return;
            if (!moved)
            {
                r.Pop();
                if (r.Top == null)
                {
                    r.Stop();
                    return;
                }
                continue;
            }

            r.YieldFrame = time.FrameCount;
            r.Condition = null;
            r.Awaited = null;
            switch (top.Current)
            {
                case null:
                    r.Kind = WaitKind.NextFrame;
                    return;
                case WaitForSeconds w:
                    r.Kind = WaitKind.GameSeconds;
                    r.DueTime = time.GameTime + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    r.Kind = WaitKind.RealSeconds;
                    r.DueTime = time.RealTime + w.Seconds;
                    return;
                case WaitUntil w:
                    r.Kind = WaitKind.Until;
                    r.Condition = w.Condition;
                    return;
                case WaitForElapsed w:
                    r.Kind = WaitKind.Elapsed;
                    r.SinceTime = w.Since;
                    r.DueTime = w.Seconds;
                    return;
                case WaitWhile w:
                    r.Kind = WaitKind.While;
                    r.Condition = w.Condition;
                    return;
                case WaitForEndOfFrame:
                    r.Kind = WaitKind.EndOfFrame;
                    return;
                case IEnumerator nested:
                    r.Push(nested);
                    continue;
                case IWaitable waitable:
                    if (waitable == r) throw new InvalidOperationException("A routine cannot wait for itself.");
                    r.Kind = WaitKind.Waitable;
                    r.Awaited = waitable;
                    return;
                default:
                    r.Kind = WaitKind.NextFrame;
                    return;
            }
        }
    }

    /// <summary>Timed waits by due time, the rest before them, ties by start order.</summary>
    private static int ReadyOrder(RoutineHandle a, RoutineHandle b)
    {
        var da = IsTimed(a) ? a.DueTime : double.NegativeInfinity;
        var db = IsTimed(b) ? b.DueTime : double.NegativeInfinity;
        var c = da.CompareTo(db);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }

    private static bool IsTimed(RoutineHandle r) => r.Kind is WaitKind.GameSeconds or WaitKind.RealSeconds;
}
