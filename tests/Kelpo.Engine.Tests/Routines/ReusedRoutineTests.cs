/*
 * Checks how routines are driven when their parts are used more than once: handles from
 * RunRoutine, wait objects set again between yields, and ReusableRoutine objects taken from a
 * stack. Iterators write to a local journal or note the frame count, the world is stepped by hand,
 * and the recorded order shows which routine ran when. World and host are instance fields, and
 * xUnit builds a new instance for each test, so nothing carries over between tests.
 */
using System.Collections;
using Kelpo.Engine.Routines;
using Kelpo.Engine.Tests.Support;

namespace Kelpo.Engine.Tests.Routines;

// Routines without a handle: their bookkeeping is used again, so a stale group or wait must not leak into the
// next routine that gets it.
public class ReusedRoutineTests
{
    private readonly World _world = TestWorlds.Create();
    private readonly RoutineHost _host;

    public ReusedRoutineTests() => _host = _world.CreateNode("Host").AddComponent<RoutineHost>();

    /// <summary>
    /// Journals a step and then yields null, so step 0 appears inside the start call and one more
    /// step follows per frame. The iterator needs one resume after its last step before it ends.
    /// </summary>
    private static IEnumerator Steps(List<string> journal, string name, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            journal.Add($"{name} {i}");
            yield return null;
        }
    }

    [Fact]
    public void AGroupStopsOnlyItsOwnRoutinesAndAReusedHandleForgetsItsOldGroup()
    {
        // The same group is passed to two hosts, so the test can tell "stop this group" from "stop
        // this group on this host".
        var board = new RoutineGroup();
        var journal = new List<string>();
        _host.RunRoutine(Steps(journal, "short", 1), board);
        _world.StepFrames(2);

        // The ended routine's handle is taken again, this time outside the group.
        _host.RunRoutine(Steps(journal, "free", 5));
        _host.RunRoutine(Steps(journal, "grouped", 5), board);
        var other = _world.CreateNode("Other").AddComponent<RoutineHost>();
        other.RunRoutine(Steps(journal, "other", 5), board);
        // Ends only "grouped": "free" has no group, and "other" shares the group but belongs to
        // another host. Both survivors have done 3 of 5 steps after two more frames, hence the
        // count of 2.
        _host.StopRoutines(board);
        _world.StepFrames(2);

        Assert.Equal(["short 0", "free 0", "grouped 0", "other 0", "free 1", "other 1", "free 2", "other 2"], journal);
        Assert.Equal(2, _world.Routines.Count);
    }

    [Fact]
    public void AnElapsedWaitResumesOnItsFixedScheduleWhenYieldedAgain()
    {
        var resumed = new List<long>();
        IEnumerator Schedule()
        {
            var wait = new WaitForElapsed(0, 0);
            var start = _world.Time.GameTime;
            for (var i = 1; i <= 3; i++)
            {
                // The due time is counted from the fixed start and not from the yield, so a late
                // resume does not push the following ones back.
                yield return wait.Set(start, 0.1 * i);
                resumed.Add(_world.Time.FrameCount);
            }
        }
        var handle = _host.StartRoutine(Schedule());
        // Frames of 1/30 s: 0.1 s is due after the third frame, 0.2 s after the sixth, 0.3 s after the ninth.
        for (var frame = 0; frame < 12; frame++) _world.Step(1f / 30f);

        Assert.False(handle.IsRunning);
        Assert.Equal(3, resumed.Count);
        Assert.Equal([3L, 3L], resumed.Zip(resumed.Skip(1), (a, b) => b - a));
    }

    [Fact]
    public void ASecondsWaitSetAgainWaitsItsNewTimeFromEachYield()
    {
        var resumed = new List<long>();
        IEnumerator Waits()
        {
            var wait = new WaitForSeconds(0f);
            foreach (var seconds in new[] { 0.1f, 0.2f, 0.1f })
            {
                // Here the time counts from the yield, so the waits add up: 0.1 s is 3 frames,
                // then 0.2 s is 6, then 0.1 s is 3.
                yield return wait.Set(seconds);
                resumed.Add(_world.Time.FrameCount);
            }
        }
        _host.StartRoutine(Waits());
        for (var frame = 0; frame < 20; frame++) _world.Step(1f / 30f);

        // Frames of 1/30 s: 3, then 6 more, then 3 more.
        Assert.Equal([3L, 9L, 12L], resumed);
    }

    private sealed class Counted(Stack<Counted> free, List<string> journal) : ReusableRoutine<Counted>(free)
    {
        public override bool MoveNext()
        {
            journal.Add($"step {Step}");
            // Waiting on null resumes one frame later at the given step. Steps 0 and 1 wait and
            // step 2 ends, so a full run needs the start call plus two frames.
            return Step < 2 ? Wait(null, Step + 1) : End();
        }
    }

    [Fact]
    public void AReusableRoutineGoesBackToItsListOnlyWhenItEnds()
    {
        var free = new Stack<Counted>();
        var journal = new List<string>();
        Counted Take() => ReusableRoutine<Counted>.Take(free, f => new Counted(f, journal));

        // The stack is empty, so this take has to make a new object.
        var first = Take();
        _host.RunRoutine(first);
        _world.StepFrames(3);
        Assert.Same(first, Assert.Single(free));

        // Taken again, it starts over from its first step; stopped midway, it is dropped.
        _host.RunRoutine(Take());
        Assert.Empty(free);
        _host.StopAllRoutines();
        _world.StepFrames(3);
        Assert.Empty(free);
        Assert.Equal(["step 0", "step 1", "step 2", "step 0"], journal);
    }

    [Fact]
    public void AMadePoolIsTakenFromBeforeARoutineIsMadeAndTakesAllBack()
    {
        var journal = new List<string>();
        var made = 0;
        Counted Make(Stack<Counted> f)
        {
            made++;
            return new Counted(f, journal);
        }
        var free = ReusableRoutine<Counted>.MakePool(2, Make);
        // A snapshot of the pool, needed because the takes below empty the stack itself.
        var pooled = free.ToHashSet();
        Assert.Equal(2, made);

        // ToList runs the takes once; a lazy query would take again on each enumeration. Two come
        // from the pool and the third is made, which brings the count from 2 to 3.
        var taken = Enumerable.Range(0, 3).Select(_ => ReusableRoutine<Counted>.Take(free, Make)).ToList();
        Assert.True(pooled.IsSubsetOf(taken));
        Assert.Equal(3, made);

        foreach (var routine in taken) _host.RunRoutine(routine);
        _world.StepFrames(3);
        // The extra routine comes back as well: the starting size of 2 is no upper limit.
        Assert.Equal(3, free.Count);
    }
}
