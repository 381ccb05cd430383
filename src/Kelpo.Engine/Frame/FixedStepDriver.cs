namespace Kelpo.Engine.Frame;

/// <summary>
/// Turns the host's elapsed wall time into whole frames of a fixed length (60 Hz by default), so the
/// game advances the same way on a fast or a slow machine. After a long stall it drops the backlog
/// beyond <see cref="MaxStepsPerAdvance"/> frames rather than freezing to catch up.
/// </summary>
public sealed class FixedStepDriver
{
    private readonly World _world;
    private double _backlog;

    public FixedStepDriver(World world, double stepSeconds = 1.0 / 60.0)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (stepSeconds <= 0) throw new ArgumentOutOfRangeException(nameof(stepSeconds));
        _world = world;
        StepSeconds = stepSeconds;
    }

    /// <summary>The length of one frame in seconds.</summary>
    public double StepSeconds { get; }

    /// <summary>The most frames one call runs.</summary>
    public int MaxStepsPerAdvance { get; init; } = 5;

    /// <summary>
    /// Adds elapsed wall time and runs the frames it pays for, calling <paramref name="beforeEachStep"/> (the
    /// host's input read) before each; returns how many ran.
    /// </summary>
    public int Advance(TimeSpan elapsed, Action? beforeEachStep = null)
    {
        _backlog += Math.Max(0, elapsed.TotalSeconds);
        var steps = 0;
        while (_backlog + 1e-9 >= StepSeconds && steps < MaxStepsPerAdvance)
        {
            beforeEachStep?.Invoke();
            _world.Step((float)StepSeconds);
            _backlog -= StepSeconds;
            steps++;
        }
        if (steps == MaxStepsPerAdvance) _backlog = Math.Min(_backlog, StepSeconds);
        return steps;
    }
}
