using System.Collections.Concurrent;

namespace Kelpo.Engine.Services;

/// <summary>
/// Hands work from any thread to the main thread. The frame loop calls <see cref="RunPending"/> at the start
/// of every frame, so work posted from another thread runs on the next frame.
/// </summary>
public sealed class MainThreadDispatcher
{
    private readonly ConcurrentQueue<Action> _queue = new();
    private readonly ILog _log;
    private bool _running;

    /// <summary>Creates a dispatcher that reports failing work to <paramref name="log"/>.</summary>
    public MainThreadDispatcher(ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
    }

    /// <summary>Queues <paramref name="work"/> for the next <see cref="RunPending"/>. Safe to call from any thread.</summary>
    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        _queue.Enqueue(work);
    }

    /// <summary>
    /// Runs, on the calling thread and in posting order, exactly the work posted before this call started;
    /// anything posted meanwhile (including by that work) waits for the next call. A failing item is logged
    /// and the rest still run.
    /// </summary>
    /// <exception cref="InvalidOperationException">When called from inside posted work.</exception>
    public void RunPending()
    {
        if (_running) throw new InvalidOperationException($"{nameof(RunPending)} cannot be called from posted work.");
        _running = true;
        try
        {
            // The queue is FIFO with this as its only reader, so the first `count` items are the ones already posted.
            var count = _queue.Count;
            for (var i = 0; i < count && _queue.TryDequeue(out var work); i++)
            {
                try
                {
                    work();
                }
                catch (Exception exception)
                {
                    _log.Error("Posted work failed", exception);
                }
            }
        }
        finally
        {
            _running = false;
        }
    }
}
