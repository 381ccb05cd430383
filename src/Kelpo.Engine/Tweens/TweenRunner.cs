/*
 * Drives pooled tween records from start to end for TweenEngine and the Tween handles. Start
 * appends a record to _active; Update walks that list in creation order, writes values and queues
 * finished tweens in _due, then drains the queue through Complete, which also sets the next step
 * of a sequence going. Callbacks may start, kill or pause tweens at nearly any point, so the code
 * checks a record's phase again after running one. Ended records stay in _active until Compact
 * returns them to the pool, which must not happen while a loop is walking the list.
 */
using System.Numerics;
using Kelpo.Engine.Frame;
using Kelpo.Engine.Nodes;

namespace Kelpo.Engine.Tweens;

/// <summary>
/// The life of tweens behind a <see cref="TweenEngine"/>: pooled records, the update walk, completions in due
/// order, sequences, kills and pauses.
/// </summary>
internal sealed class TweenRunner
{
    private readonly FrameTime _time;
    private readonly Action<Exception> _onError;
    private readonly TweenPool _pool;
    private readonly List<TweenState> _active;
    /// <summary>
    /// Keyed by time relative to now, not absolute time, so game-time and real-time tweens can be
    /// ordered together.
    /// </summary>
    private readonly PriorityQueue<TweenState, DueKey> _due;
    // Owners of live tweens; room for as many as there are records, so a new owner never grows it.
    private readonly Dictionary<Node, int> _ownedCounts;
    private long _sequence;
    /// <summary>
    /// Counts records that have not ended; _active.Count minus this is the number waiting for
    /// Compact.
    /// </summary>
    private int _live;

    // Above zero while a loop walks _active; records are only recycled (and the list compacted) at depth zero.
    private int _walkDepth;
    /// <summary>
    /// While set, Complete advances the next step at once, so it can fall due in the same drain.
    /// </summary>
    private bool _inDuePass;

    public TweenRunner(FrameTime time, Action<Exception> onError, int capacity)
    {
        _time = time;
        _onError = onError;
        _pool = new TweenPool(this, capacity);
        _active = new List<TweenState>(capacity);
        _due = new PriorityQueue<TweenState, DueKey>(capacity);
        _ownedCounts = new Dictionary<Node, int>(capacity);
    }

    public int Count => _live;

    public bool Owns(Node node) => _ownedCounts.ContainsKey(node);

    public TweenState Start(TweenKind kind, Node? node, object? target, Vector4 to, float duration, Node? owner)
    {
        // Reclaims ended records before the pool has to allocate. Skipped during a walk, because
        // compacting would shift the indices the loop is using.
        if (_pool.IsEmpty && _walkDepth == 0 && _active.Count > _live) Compact();
        var s = _pool.Rent();
        s.Sequence = _sequence++;
        s.Phase = TweenPhase.Waiting;
        s.Kind = kind;
        s.Node = node;
        s.Target = target;
        s.To = to;
        s.Duration = duration;
        s.Anchor = _time.GameTime;
        s.Owner = owner;
        AddOwned(owner);
        _active.Add(s);
        _live++;
        return s;
    }

    public void Update()
    {
        _walkDepth++;
        try
        {
            // Tweens added by callbacks land past this count and begin next update.
            var count = _active.Count;
            for (var i = 0; i < count; i++)
            {
                var s = _active[i];
                if (s.Phase == TweenPhase.Ended) continue;
                if (IsOrphaned(s)) Stop(s);
                else Advance(s);
            }

            _inDuePass = true;
            // An earlier completion may have killed or paused a queued tween, hence the check. A
            // paused one is dropped here and queued again after Resume, since its elapsed time is
            // preserved.
            while (_due.TryDequeue(out var s, out var key))
                if (IsActive(s)) Complete(s, -key.Offset);
        }
        finally
        {
            _inDuePass = false;
            // Matters when the error handler itself throws: leftover entries would point at
            // records that Compact may hand to new tweens.
            _due.Clear();
            _walkDepth--;
            if (_walkDepth == 0) Compact();
        }
    }

    public void Kill(TweenState s, bool complete)
    {
        if (s.Phase == TweenPhase.Ended) return;
        if (complete) JumpToEnd(s);
        else Stop(s);
    }

    public void Pause(TweenState s)
    {
        if (s.IsPaused) return;
        s.IsPaused = true;
        s.PausedAt = Now(s);
    }

    public void Resume(TweenState s)
    {
        if (!s.IsPaused) return;
        s.IsPaused = false;
        // Moves the anchor by the length of the pause: anchor 10, paused at 12, resumed at 15
        // gives anchor 13, so 2 seconds have elapsed, as before. A chained step has no anchor yet;
        // Activate sets it.
        if (s.Phase != TweenPhase.Chained) s.Anchor += Now(s) - s.PausedAt;
    }

    public void SetRealtime(TweenState s, bool realtime, string option)
    {
        if (s.IsRealtime == realtime) return;
        if (s.Phase == TweenPhase.Running)
            throw new InvalidOperationException($"{option} must be set before the tween begins.");
        // Keep the times already stored the same distance from now on the new clock.
        var before = Now(s);
        s.IsRealtime = realtime;
        var shift = Now(s) - before;
        if (s.Phase == TweenPhase.Waiting) s.Anchor += shift;
        if (s.IsPaused) s.PausedAt += shift;
    }

    public void SetOwner(TweenState s, Node? owner)
    {
        RemoveOwned(s.Owner);
        s.Owner = owner;
        AddOwned(owner);
    }

    /// <summary>
    /// All checks come before the first write, so a rejected call leaves both tweens unchanged. The
    /// loop catches cycles: after a.Then(b).Then(c), c.Then(a) walks from a through b to c and
    /// throws.
    /// </summary>
    public void Chain(TweenState previous, TweenState next)
    {
        if (next.Runner != this) throw new ArgumentException("The next step belongs to another tween engine.", nameof(next));
        if (next == previous) throw new ArgumentException("A tween cannot follow itself.", nameof(next));
        if (next.Phase == TweenPhase.Running) throw new ArgumentException("The next step has already begun.", nameof(next));
        if (next.Phase == TweenPhase.Chained) throw new ArgumentException("The next step already follows another tween.", nameof(next));
        if (previous.Successor != null) throw new InvalidOperationException("This tween already has a next step.");
        for (var s = next.Successor; s != null; s = s.Successor)
            if (s == previous) throw new ArgumentException("The next step leads back to this tween.", nameof(next));
        next.Phase = TweenPhase.Chained;
        previous.Next = next;
        previous.NextVersion = next.Version;
    }

    private static bool IsOrphaned(TweenState s) =>
        s.Owner is { IsDestroyed: true } || s.Node is { IsDestroyed: true } || s.Target is Component { IsDestroyed: true };

    private static bool IsActive(TweenState s) => s.Phase == TweenPhase.Running && !s.IsPaused;

    private double Now(TweenState s) => s.IsRealtime ? _time.RealTime : _time.GameTime;

    /// <summary>Begins the tween if its start time has come and writes its value for now; queues it when due.</summary>
    private void Advance(TweenState s)
    {
        if (s.Phase is not (TweenPhase.Waiting or TweenPhase.Running) || s.IsPaused) return;
        var now = Now(s);
        var start = s.StartTime;
        if (now < start) return;
        if (s.Phase == TweenPhase.Waiting)
        {
            Begin(s);
            // OnStart may have killed or paused the tween, in which case nothing is written.
            if (!IsActive(s)) return;
        }

        var elapsed = now - start;
        var total = s.TotalDuration;
        var due = elapsed >= total;
        Apply(s, due ? s.EasedAtEnd() : s.EasedAt(elapsed));
        if (IsActive(s)) Run(s.OnUpdate);
        // The offset is zero or negative: start 1.0, total 0.5 and now 1.7 give -0.2, which Update
        // turns into a lateness of 0.2.
        if (due && IsActive(s)) _due.Enqueue(s, new DueKey(start + total - now, s.Sequence));
    }

    private void Begin(TweenState s)
    {
        s.Phase = TweenPhase.Running;
        if (!s.HasFrom)
        {
            try
            {
                s.From = TweenProperty.Read(s);
            }
            catch (Exception e)
            {
                _onError(e);
            }
        }
        // Turns the offset into an absolute end point, once, as the tween begins: from x 2, an
        // offset of 3 ends at 5.
        if (s.IsRelative) s.To += s.From;
        Run(s.OnStart);
    }

    private void Apply(TweenState s, float eased)
    {
        if (s.Kind == TweenKind.Call) return;
        // Written as a weighted sum so that 0 and 1 give the end points exactly.
        var value = s.From * (1f - eased) + s.To * eased;
        try
        {
            TweenProperty.Write(s, value);
        }
        catch (Exception e)
        {
            _onError(e);
        }
    }

    /// <summary>
    /// Tests the phase rather than IsActive, so a paused tween can be completed too. One that has
    /// not begun goes through Begin first, to read its start value and run OnStart.
    /// </summary>
    private void JumpToEnd(TweenState s)
    {
        if (s.Phase != TweenPhase.Running) Begin(s);
        if (s.Phase != TweenPhase.Running) return;
        Apply(s, s.EasedAtEnd());
        if (s.Phase == TweenPhase.Running) Run(s.OnUpdate);
        if (s.Phase == TweenPhase.Running) Complete(s, 0);
    }

    /// <summary>Ends the tween, runs its completion and hands over to the next step, which is
    /// <paramref name="lateness"/> seconds behind from the start.</summary>
    private void Complete(TweenState s, double lateness)
    {
        // The action, callback and successor are read before End releases the record.
        var call = s.Kind == TweenKind.Call ? (Action?)s.Target : null;
        var onComplete = s.OnComplete;
        var next = s.Successor;
        End(s);
        // The next step is set going before the callbacks so a throwing callback cannot strand it.
        if (next != null) Activate(next, lateness);
        Run(call);
        Run(onComplete);
        // With lateness 0.2, an undelayed next step lasting 0.1 is queued here at offset -0.1 and
        // completes in this drain. Outside the drain, the step waits for the next Update.
        if (next != null && _inDuePass) Advance(next);
    }

    private void Activate(TweenState s, double lateness)
    {
        s.Phase = TweenPhase.Waiting;
        s.Anchor = Now(s) - lateness;
        // Discards pause time from before activation: paused at 5, anchored at 8 and resumed at
        // 11, the anchor moves by 3 to 11, not by 6 to 14.
        if (s.IsPaused) s.PausedAt = Math.Max(s.PausedAt, s.Anchor);
    }

    /// <summary>Ends the tween silently along with the steps chained after it.</summary>
    private void Stop(TweenState s)
    {
        for (TweenState? step = s; step != null;)
        {
            var next = step.Successor;
            End(step);
            step = next;
        }
    }

    private void End(TweenState s)
    {
        RemoveOwned(s.Owner);
        _live--;
        s.Release();
    }

    /// <summary>
    /// A null owner matches every tween. The count is taken up front, so tweens started by
    /// completion callbacks are spared.
    /// </summary>
    public void KillWhere(Node? owner, bool complete)
    {
        _walkDepth++;
        try
        {
            var count = _active.Count;
            for (var i = 0; i < count; i++)
            {
                var s = _active[i];
                if (s.Phase != TweenPhase.Ended && (owner == null || s.Owner == owner)) Kill(s, complete);
            }
        }
        finally
        {
            _walkDepth--;
        }
    }

    private void Run(Action? callback)
    {
        if (callback == null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            _onError(e);
        }
    }

    /// <summary>
    /// Slides kept records down without reordering them, because list order is the creation order
    /// in which values are written. Call only when no walk is in progress.
    /// </summary>
    private void Compact()
    {
        if (_active.Count == _live) return;
        var kept = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var s = _active[i];
            if (s.Phase == TweenPhase.Ended) _pool.Return(s);
            else _active[kept++] = s;
        }
        _active.RemoveRange(kept, _active.Count - kept);
    }

    private void AddOwned(Node? owner)
    {
        if (owner == null) return;
        _ownedCounts[owner] = _ownedCounts.TryGetValue(owner, out var n) ? n + 1 : 1;
    }

    private void RemoveOwned(Node? owner)
    {
        if (owner == null || !_ownedCounts.TryGetValue(owner, out var n)) return;
        // The entry must go when the last tween does, because Owns only tests whether the key
        // exists.
        if (n <= 1) _ownedCounts.Remove(owner);
        else _ownedCounts[owner] = n - 1;
    }
}
