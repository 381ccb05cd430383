namespace Kelpo.Engine.Routines;

/// <summary>
/// Yield to resume once <see cref="Seconds"/> of game time have passed since <see cref="Since"/>, a fixed start, so
/// a chain of steps does not drift with the frame length. It is checked every frame like <see cref="WaitUntil"/>
/// and read when yielded, so a routine may yield one instance again with new values.
/// </summary>
public sealed class WaitForElapsed(double since, double seconds)
{
    public double Since { get; set; } = since;
    public double Seconds { get; set; } = seconds;

    /// <summary>Sets both values and returns this wait, to yield it again.</summary>
    public WaitForElapsed Set(double since, double seconds)
    {
        Since = since;
        Seconds = seconds;
        return this;
    }
}
