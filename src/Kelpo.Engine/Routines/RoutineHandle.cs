using System.Collections;
using Kelpo.Engine.Nodes;

namespace Kelpo.Engine.Routines;

/// <summary>A started routine: test whether it still runs, stop it, or yield it from another routine to wait for it.</summary>
public sealed class RoutineHandle : IWaitable
{
    private readonly Stack<IEnumerator> _stack = new(2);

    internal RoutineHandle(Behaviour owner, IEnumerator body, long sequence)
    {
        Owner = owner;
        Sequence = sequence;
        _stack.Push(body);
    }

    /// <summary>The behaviour that owns the routine.</summary>
    public Behaviour Owner { get; }

    /// <summary>True until the routine ends or is stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    bool IWaitable.IsComplete => !IsRunning;

    internal long Sequence { get; }
    internal WaitKind Kind { get; set; }
    internal double DueTime { get; set; }
    internal long YieldFrame { get; set; }
    internal Func<bool>? Condition { get; set; }
    internal IWaitable? Awaited { get; set; }

    /// <summary>Stops the routine; it never resumes.</summary>
    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        _stack.Clear();
        Condition = null;
        Awaited = null;
    }

    internal IEnumerator? Top => _stack.Count > 0 ? _stack.Peek() : null;

    internal void Push(IEnumerator nested) => _stack.Push(nested);

    internal void Pop() => _stack.Pop();
}
