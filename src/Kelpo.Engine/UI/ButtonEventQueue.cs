using System.Numerics;

namespace Kelpo.Engine.UI;

/// <summary>
/// A button seen through its window events as well as its state polled once a frame. Each read gives the next
/// event's state while events wait, else the polled state, so a press and a release that both land between two
/// reads still show as one read down and the next up. Events may be recorded from any thread.
/// </summary>
public sealed class ButtonEventQueue
{
    private readonly Queue<(bool Down, Vector2 At)> _events = new();
    private bool? _lastRecorded;

    /// <summary>Records the button going down or up at a window pixel; a repeat of the last state is dropped.</summary>
    public void Record(bool down, Vector2 at)
    {
        lock (_events)
        {
            if (_lastRecorded == down) return;
            _lastRecorded = down;
            _events.Enqueue((down, at));
        }
    }

    /// <summary>The state for this read: the oldest waiting event's, with its place, else <paramref name="polled"/>.</summary>
    public (bool Down, Vector2? At) Next(bool polled)
    {
        lock (_events)
        {
            if (_events.TryDequeue(out var e)) return (e.Down, e.At);
            _lastRecorded = null;
            return (polled, null);
        }
    }
}
