using System.Diagnostics;
using Kelpo.Engine;
using Microsoft.Xna.Framework;

namespace Kelpo.Bench.Game;

/// <summary>
/// Times the window's frames from one drawn frame to the next once <paramref name="started"/> holds, counts the
/// game frames run meanwhile, the drawn frames in which no game frame ran, the bytes the main thread allocated
/// and the collections, and closes the window after <paramref name="duration"/>.
/// </summary>
internal sealed class FrameMeter(Microsoft.Xna.Framework.Game game, World world, TimeSpan duration, Func<bool> started)
    : DrawableGameComponent(game)
{
    private readonly AllocationSampler _sampler = new();

    public const double BudgetMilliseconds = 1000.0 / 60;

    private readonly Stopwatch _clock = new();
    private readonly List<double> _frames = new(1 << 16);
    private double _last;
    private long _firstStep, _lastStep, _firstBytes;
    private readonly int[] _firstCollections = new int[3];

    public IReadOnlyList<double> FrameMilliseconds => _frames;

    public long Steps { get; private set; }

    /// <summary>Drawn frames that came with no game frame since the one before.</summary>
    public int FramesWithoutStep { get; private set; }

    /// <summary>Bytes allocated on the main thread while measuring.</summary>
    public long Bytes { get; private set; }

    /// <summary>Drawn frames in which the main thread allocated, and the most one of them allocated.</summary>
    public int FramesAllocating { get; private set; }

    public long MostInOneFrame { get; private set; }

    /// <summary>Collections of generations 0, 1 and 2 while measuring.</summary>
    public int[] Collections { get; } = new int[3];

    public TimeSpan Elapsed => _clock.Elapsed;

    public override void Draw(GameTime gameTime)
    {
        if (!_clock.IsRunning)
        {
            if (!started()) return;
            _clock.Start();
            _firstStep = _lastStep = world.Time.FrameCount;
            _firstBytes = GC.GetAllocatedBytesForCurrentThread();
            for (var g = 0; g < 3; g++) _firstCollections[g] = GC.CollectionCount(g);
            _sampler.Start();
            return;
        }
        var now = _clock.Elapsed.TotalMilliseconds;
        _frames.Add(now - _last);
        _last = now;
        var step = world.Time.FrameCount;
        if (step == _lastStep) FramesWithoutStep++;
        _lastStep = step;
        Steps = step - _firstStep;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - _firstBytes;
        if (bytes > Bytes)
        {
            FramesAllocating++;
            MostInOneFrame = Math.Max(MostInOneFrame, bytes - Bytes);
        }
        Bytes = bytes;
        for (var g = 0; g < 3; g++) Collections[g] = GC.CollectionCount(g) - _firstCollections[g];
        if (_clock.Elapsed < duration) return;
        _sampler.StopAndPrint(Console.Out);
        Game.Exit();
    }
}
