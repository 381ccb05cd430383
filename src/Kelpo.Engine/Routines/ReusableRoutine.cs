using System.Collections;

namespace Kelpo.Engine.Routines;

/// <summary>
/// A routine written as an object, for work started so often that an iterator a start would show as garbage:
/// after its last step it goes back to the free list it was taken from, ready for the next start. One stopped
/// midway is simply dropped. Start it with <see cref="Nodes.Behaviour.RunRoutine"/>, so its handle is reused too.
/// </summary>
public abstract class ReusableRoutine<T>(Stack<T> free) : IEnumerator where T : ReusableRoutine<T>
{
    /// <summary>What the last step waits for.</summary>
    public object? Current { get; private set; }

    /// <summary>The step to run next, 0 for a routine just taken.</summary>
    protected int Step { get; set; }

    public abstract bool MoveNext();

    /// <summary>A free routine from <paramref name="free"/>, or a new one made by <paramref name="make"/>, at its first step.</summary>
    public static T Take(Stack<T> free, Func<Stack<T>, T> make)
    {
        var routine = free.Count > 0 ? free.Pop() : make(free);
        routine.Step = 0;
        routine.Current = null;
        return routine;
    }

    /// <summary>
    /// A free list already holding <paramref name="count"/> routines made by <paramref name="make"/>, with room
    /// for them all, so the first starts up to that many at once make nothing.
    /// </summary>
    public static Stack<T> MakePool(int count, Func<Stack<T>, T> make)
    {
        var free = new Stack<T>(count);
        for (var i = 0; i < count; i++) free.Push(make(free));
        return free;
    }

    /// <summary>Ends this step waiting for <paramref name="wait"/>; the next step is <paramref name="next"/>.</summary>
    protected bool Wait(object? wait, int next)
    {
        Current = wait;
        Step = next;
        return true;
    }

    /// <summary>Ends the routine and puts it back on its free list.</summary>
    protected bool End()
    {
        Current = null;
        free.Push((T)this);
        return false;
    }

    void IEnumerator.Reset() => throw new NotSupportedException();
}
