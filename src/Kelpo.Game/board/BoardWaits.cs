using Kelpo.Engine.Frame;
using Kelpo.Engine.Routines;

namespace Kelpo.Game.Board;

/// <summary>Waits on a schedule fixed at a start time, so a chain of steps does not drift with the frame length.</summary>
public static class BoardWaits
{
    // Float sums of the step times may fall a hair short of the frame that is due.
    private const double Slack = 1e-6;

    /// <summary>Waits until <paramref name="due"/> seconds of game time have passed since <paramref name="start"/>.</summary>
    public static WaitForElapsed Elapsed(FrameTime time, double start, double due) => new(start, due - Slack);

    /// <summary>The same wait in <paramref name="reused"/>, for a routine that yields one instance again.</summary>
    public static WaitForElapsed Elapsed(WaitForElapsed reused, double start, double due) => reused.Set(start, due - Slack);
}
