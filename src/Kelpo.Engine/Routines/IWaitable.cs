namespace Kelpo.Engine.Routines;

/// <summary>Something a routine can yield to wait for (a scene load, a tween's completion).</summary>
public interface IWaitable
{
    /// <summary>True once the wait is over.</summary>
    bool IsComplete { get; }
}
