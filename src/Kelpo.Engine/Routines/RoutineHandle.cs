using System.Collections;
using Kelpo.Engine.Nodes;

namespace Kelpo.Engine.Routines;

/// <summary>A started routine: test whether it still runs, stop it, or yield it from another routine to wait for it.</summary>
public sealed class RoutineHandle : IWaitable
{
    // The body alone until it yields a nested routine: most never do, so most handles make no stack.
    private IEnumerator? _body;
    private Stack<IEnumerator>? _nested;

    internal RoutineHandle() { }

    /// <summary>The behaviour that owns the routine.</summary>
    public Behaviour Owner { get; private set; } = null!;

    /// <summary>True until the routine ends or is stopped.</summary>
    public bool IsRunning { get; private set; }

    bool IWaitable.IsComplete => !IsRunning;

    internal long Sequence { get; private set; }
    internal WaitKind Kind { get; set; }
    internal double DueTime { get; set; }
    internal double SinceTime { get; set; }
    internal long YieldFrame { get; set; }
    internal Func<bool>? Condition { get; set; }
    internal IWaitable? Awaited { get; set; }

    /// <summary>Set on a handle that no caller sees: the scheduler takes it back once the routine ends.</summary>
    internal bool IsPooled { get; private set; }

    internal RoutineGroup? Group { get; private set; }

    internal void Begin(Behaviour owner, IEnumerator body, long sequence, bool pooled, RoutineGroup? group)
    {
        Owner = owner;
        Sequence = sequence;
        IsPooled = pooled;
        Group = group;
        Kind = WaitKind.NextFrame;
        _body = body;
        IsRunning = true;
    }

    /// <summary>Stops the routine; it never resumes.</summary>
    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        _body = null;
        _nested?.Clear();
        Condition = null;
        Awaited = null;
        Group = null;
    }

    internal IEnumerator? Top => _nested is { Count: > 0 } nested ? nested.Peek() : _body;

    internal void Push(IEnumerator nested) => (_nested ??= new Stack<IEnumerator>(2)).Push(nested);

    internal void Pop()
    {
        if (_nested is { Count: > 0 } nested) nested.Pop();
        else _body = null;
    }
}
