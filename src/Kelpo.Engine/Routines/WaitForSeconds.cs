namespace Kelpo.Engine.Routines;

/// <summary>
/// Yield to resume after this many seconds of game time (frozen while the time scale is 0). The time is read when
/// it is yielded, so a routine may set it again for its next wait.
/// </summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; private set; } = seconds;

    /// <summary>Sets the time of the next wait and returns this wait.</summary>
    public WaitForSeconds Set(float seconds)
    {
        Seconds = seconds;
        return this;
    }
}
