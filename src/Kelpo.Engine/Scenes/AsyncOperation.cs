using Kelpo.Engine.Routines;

namespace Kelpo.Engine.Scenes;

/// <summary>Work that finishes over frames; routines can yield it.</summary>
public class AsyncOperation : IWaitable
{
    /// <summary>0 to 1.</summary>
    public float Progress { get; internal set; }

    /// <summary>True once the work has finished.</summary>
    public bool IsDone { get; internal set; }

    bool IWaitable.IsComplete => IsDone;

    /// <summary>Runs once when the work finishes.</summary>
    public event Action<AsyncOperation>? Completed;

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
