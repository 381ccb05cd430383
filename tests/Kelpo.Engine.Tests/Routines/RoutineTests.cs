/*
 * Pins down the timing contract of routines started with a handle: what runs inside the start
 * call, on which frame each kind of wait resumes, and what ends a routine early. Tests start small
 * iterators on a RoutineHost, step the world by hand, and then read the handle's IsRunning and the
 * journal. The host's own LateUpdate also writes "late" to its journal each frame, so several
 * tests filter that entry out, while the end-of-frame test relies on it.
 */
using System.Collections;
using Kelpo.Engine.Routines;
using Kelpo.Engine.Tests.Support;

namespace Kelpo.Engine.Tests.Routines;

public class RoutineTests
{
    private readonly World _world = TestWorlds.Create();
    private readonly RoutineHost _host;

    public RoutineTests() => _host = _world.CreateNode("Host").AddComponent<RoutineHost>();

    /// <summary>
    /// Writes "started" before its only yield and the label after it, so the journal shows whether
    /// the wait was passed. The wait is handed in as an object because a routine may yield null, a
    /// wait object or another handle.
    /// </summary>
    private static IEnumerator Resumes(List<string> journal, object? wait, string label = "resumed")
    {
        journal.Add("started");
        yield return wait;
        journal.Add(label);
    }

    /// <summary>
    /// The body runs up to its first yield before StartRoutine returns; no frame is stepped here.
    /// </summary>
    [Fact]
    public void FirstStepRunsInsideTheStartCall()
    {
        var handle = _host.StartRoutine(Resumes(_host.Journal, null));
        Assert.Equal(new[] { "started" }, _host.Journal);
        Assert.True(handle.IsRunning);
    }

    /// <summary>
    /// With frames of 1/60 s, 0.5 s is reached on frame 30. A time scale of 0 stops the game clock,
    /// so the "seconds" wait never ends there, while the realtime wait still takes 30 frames. A
    /// wait of 0 s resumes on frame 1 like null, not inside the start call. Each kind must have an
    /// arm in the test's switch, or the case throws.
    /// </summary>
    public static TheoryData<string, float, int?> GameWaits => new()
    {
        // wait kind, time scale, frame (1-based) on which the routine resumes; null = never within 120 frames
        { "null", 1f, 1 },
        { "seconds 0.5", 1f, 30 },
        { "seconds 0.5", 0f, null },
        { "realtime 0.5", 0f, 30 },
        { "realtime 0.5", 1f, 30 },
        { "seconds 0", 1f, 1 },
    };

    [Theory]
    [MemberData(nameof(GameWaits))]
    public void TimedWaitsResumeOnTheFirstFrameTheirClockReaches(string kind, float timeScale, int? resumeFrame)
    {
        object? wait = kind switch
        {
            "null" => null,
            "seconds 0.5" => new WaitForSeconds(0.5f),
            "seconds 0" => new WaitForSeconds(0f),
            "realtime 0.5" => new WaitForSecondsRealtime(0.5f),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
        _world.Time.TimeScale = timeScale;
        var handle = _host.StartRoutine(Resumes(_host.Journal, wait));

        int? resumedOn = null;
        // The check follows the step, so a routine that ends in the first step counts as frame 1.
        // If it is still running after 120 frames, resumedOn stays null, which is what the "never"
        // row expects.
        for (var frame = 1; frame <= 120 && resumedOn == null; frame++)
        {
            _world.Step(1f / 60f);
            if (!handle.IsRunning) resumedOn = frame;
        }
        Assert.Equal(resumeFrame, resumedOn);
    }

    [Fact]
    public void UntilAndWhileCheckTheirConditionEveryFrame()
    {
        // Both lambdas capture this variable, so setting it later changes what the two waits see
        // on their next check.
        var gate = false;
        var until = _host.StartRoutine(Resumes(_host.Journal, new WaitUntil(() => gate), "until"));
        var whileOpen = _host.StartRoutine(Resumes(_host.Journal, new WaitWhile(() => !gate), "while"));
        _world.StepFrames(5);
        Assert.True(until.IsRunning && whileOpen.IsRunning);

        gate = true;
        _world.Step(TestWorlds.Frame);
        Assert.False(until.IsRunning || whileOpen.IsRunning);
        // Both resume in the same frame, in the order in which they were started.
        Assert.Equal(new[] { "started", "started", "until", "while" }, _host.Journal.Where(e => e != "late"));
    }

    [Fact]
    public void EndOfFrameResumesAfterLateUpdatesOfTheSameFrame()
    {
        IEnumerator Body()
        {
            yield return null;
            _host.Journal.Add("frame");
            yield return WaitForEndOfFrame.Instance;
            _host.Journal.Add("end");
        }
        // The body stops at its first yield with nothing journaled. The first step then gives
        // "frame", the host's "late" and "end", and the second step gives only "late".
        _host.StartRoutine(Body());
        _world.Step(TestWorlds.Frame);
        _world.Step(TestWorlds.Frame);
        Assert.Equal(new[] { "frame", "late", "end", "late" }, _host.Journal);
    }

    [Fact]
    public void NestedRoutinesRunInlineAndTheOuterResumesWhenTheyEnd()
    {
        var journal = _host.Journal;
        IEnumerator Inner()
        {
            journal.Add("inner 1");
            yield return null;
            journal.Add("inner 2");
        }
        IEnumerator Outer()
        {
            journal.Add("outer 1");
            // A yielded enumerator is run within the outer routine: its first step comes at once,
            // without waiting for a frame.
            yield return Inner();
            journal.Add("outer 2");
            var other = _host.StartRoutine(Resumes(journal, new WaitForSeconds(0.1f), "other done"));
            // Yielding a handle waits for a routine that runs on its own, instead of running it
            // inline.
            yield return other;
            journal.Add("outer 3");
        }
        var handle = _host.StartRoutine(Outer());
        Assert.Equal(new[] { "outer 1", "inner 1" }, journal);

        _world.Step(TestWorlds.Frame);
        // One frame carries the routine through the end of Inner, on into Outer and through the
        // first step of the other routine. The end of a nested routine costs no extra frame.
        Assert.Equal(new[] { "outer 1", "inner 1", "inner 2", "outer 2", "started" }, journal.Where(e => e != "late"));

        // The 0.1 s wait takes about 6 frames of 1/60 s, so 10 are enough for it and for the outer
        // routine waiting on it.
        _world.StepFrames(10);
        Assert.False(handle.IsRunning);
        Assert.Equal(new[] { "other done", "outer 3" }, journal.Where(e => e != "late").TakeLast(2));
    }

    [Fact]
    public void RoutinesDueInOneFrameResumeByDueTimeThenStartOrder()
    {
        var order = new List<string>();
        _host.StartRoutine(Resumes(order, new WaitForSeconds(0.3f), "0.3"));
        _host.StartRoutine(Resumes(order, new WaitForSeconds(0.1f), "0.1 a"));
        _host.StartRoutine(Resumes(order, new WaitForSeconds(0.2f), "0.2"));
        _host.StartRoutine(Resumes(order, new WaitForSeconds(0.1f), "0.1 b"));
        // A single step of 1 s makes all four waits due together, so only the ordering rule
        // decides: the earlier due time first, and for the two 0.1 s waits the one started first.
        _world.Step(1f);
        Assert.Equal(new[] { "0.1 a", "0.1 b", "0.2", "0.3" }, order.Where(e => e != "started"));
    }

    [Fact]
    public void StopAllStopsOnlyTheOwnersRoutines()
    {
        var other = _world.CreateNode("Other").AddComponent<RoutineHost>();
        var mine = new[] { _host.StartRoutine(Resumes(_host.Journal, null)), _host.StartRoutine(Resumes(_host.Journal, null)) };
        // Waits 10 s so that it cannot end by itself in the single frame stepped here; it is the
        // one routine left in the world's count.
        var theirs = other.StartRoutine(Resumes(other.Journal, new WaitForSeconds(10)));

        _host.StopAllRoutines();
        _world.Step(TestWorlds.Frame);

        Assert.All(mine, h => Assert.False(h.IsRunning));
        Assert.DoesNotContain("resumed", _host.Journal);
        Assert.True(theirs.IsRunning);
        Assert.Equal(1, _world.Routines.Count);
    }

    [Fact]
    public void DeactivatingOrDestroyingTheOwnerStopsItsRoutines()
    {
        var deactivated = _host.StartRoutine(Resumes(_host.Journal, new WaitForSeconds(10)));
        _host.Node.SetActive(false);
        // Checked without stepping: deactivation ends the routine within the call.
        Assert.False(deactivated.IsRunning);

        // Active again, so that what ends the next routine is the destroy and not the earlier
        // deactivation.
        _host.Node.SetActive(true);
        var destroyed = _host.StartRoutine(Resumes(_host.Journal, new WaitForSeconds(10)));
        _host.Node.Destroy();
        _world.Step(TestWorlds.Frame);
        Assert.False(destroyed.IsRunning);

        // Starting on a destroyed owner does not throw; it returns a handle that is already not
        // running.
        var refused = _host.StartRoutine(Resumes(_host.Journal, null));
        Assert.False(refused.IsRunning);
    }

    [Fact]
    public void AStopFromInsideTheRoutineEndsItAtOnce()
    {
        IEnumerator Body()
        {
            yield return null;
            _host.StopAllRoutines();
            // An iterator can't be cut off between yields, so the code after the stop still runs
            // up to the next yield. Only what follows that yield is never reached.
            _host.Journal.Add("after stop");
            yield return null;
            _host.Journal.Add("never");
        }
        var handle = _host.StartRoutine(Body());
        _world.StepFrames(3);
        Assert.False(handle.IsRunning);
        Assert.Contains("after stop", _host.Journal);
        Assert.DoesNotContain("never", _host.Journal);
    }
}
