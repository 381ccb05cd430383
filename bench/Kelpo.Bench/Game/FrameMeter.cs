using System.Diagnostics;
using Kelpo.Engine;
using Microsoft.Xna.Framework;

namespace Kelpo.Bench.Game;

/// <summary>
/// Times the window's frames from one drawn frame to the next once <paramref name="started"/> holds, counts the
/// game frames run meanwhile, and closes the window after <paramref name="duration"/>.
/// </summary>
internal sealed class FrameMeter(Microsoft.Xna.Framework.Game game, World world, TimeSpan duration, Func<bool> started)
    : DrawableGameComponent(game)
{
    public const double BudgetMilliseconds = 1000.0 / 60;

    private readonly Stopwatch _clock = new();
    private readonly List<double> _frames = new(4096);
    private double _last;
    private long _firstStep;

    public IReadOnlyList<double> FrameMilliseconds => _frames;

    public long Steps { get; private set; }

    public TimeSpan Elapsed => _clock.Elapsed;

    public override void Draw(GameTime gameTime)
    {
        if (!_clock.IsRunning)
        {
            if (!started()) return;
            _clock.Start();
            _firstStep = world.Time.FrameCount;
            return;
        }
        var now = _clock.Elapsed.TotalMilliseconds;
        _frames.Add(now - _last);
        _last = now;
        Steps = world.Time.FrameCount - _firstStep;
        if (_clock.Elapsed >= duration) Game.Exit();
    }
}
