/*
 * Pins down the order of phases within World.Step, how FixedStepDriver turns elapsed time into
 * whole frames, and which behaviours get which hooks. Input, callbacks and behaviours append to
 * one journal list as they run, so the order of its entries is the order of the phases. The nested
 * behaviours override different sets of hooks, directly or through a base type.
 */
using System.Collections;
using Kelpo.Engine.Frame;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Routines;
using Kelpo.Engine.Tests.Support;

namespace Kelpo.Engine.Tests.Frame;

public class FrameLoopTests
{
    [Fact]
    public void PhasesRunInTheDocumentedOrder()
    {
        var world = TestWorlds.Create();
        var journal = new List<string>();
        world.Input = new RecordingInput(journal);
        var probe = world.CreateNode("Probe").AddComponent(new PhaseProbe(journal));
        // This and the delayed call are queued before the step, so the journal shows at which
        // point of the frame each queue is emptied.
        world.Dispatcher.Post(() => journal.Add("dispatched"));
        world.Tweens.DelayedCall(0f, () => journal.Add("delayed call"));
        world.Step(TestWorlds.Frame);

        Assert.Equal(new[] { "dispatched", "input", "first", "update", "routine", "delayed call", "late", "end of frame", "destroy" }, journal);
        Assert.False(probe.IsAlive());
    }

    /// <summary>
    /// 0.05 seconds hold three sixtieths and 0.01 less than one; 10 seconds would be 600 steps but
    /// stop at the cap of 5.
    /// </summary>
    [Theory]
    [InlineData(0.05, 3)]
    [InlineData(0.01, 0)]
    [InlineData(10.0, 5)]
    public void FixedStepDriverRunsWholeSixtiethsUpToItsCap(double elapsed, int steps)
    {
        var world = TestWorlds.Create();
        var driver = new FixedStepDriver(world);
        var reads = new List<long>();
        Assert.Equal(steps, driver.Advance(TimeSpan.FromSeconds(elapsed), () => reads.Add(world.Time.FrameCount)));
        Assert.Equal(steps, world.Time.FrameCount);
        // The input is read before each frame it runs, none when no frame runs.
        Assert.Equal(Enumerable.Range(0, steps).Select(i => (long)i), reads);
    }

    [Fact]
    public void FixedStepDriverCarriesTheRemainderToTheNextCall()
    {
        var world = TestWorlds.Create();
        var driver = new FixedStepDriver(world);
        var total = 0;
        // Ten calls make 0.1 seconds, or six sixtieths. No single call reaches a sixtieth, so
        // without the carried remainder the total would be 0.
        for (var i = 0; i < 10; i++) total += driver.Advance(TimeSpan.FromSeconds(0.01));
        Assert.Equal(6, total);
    }

    [Fact]
    public void EachHookRunsForTheBehavioursWhoseTypeOrABaseTypeOverridesIt()
    {
        var world = TestWorlds.Create();
        var journal = new List<string>();
        world.CreateNode("update").AddComponent(new UpdateOnly(journal));
        world.CreateNode("late").AddComponent(new LateOnly(journal));
        world.CreateNode("inherited").AddComponent(new InheritsBoth(journal));
        world.Step(TestWorlds.Frame);
        world.Step(TestWorlds.Frame);

        // All updates run before any late update, and within a phase the behaviours follow their
        // order of creation.
        var frame = new[] { "update:update", "inherited:update", "late:late", "inherited:late" };
        Assert.Equal(frame.Concat(frame), journal);
    }

    private class UpdateOnly(List<string> journal) : Behaviour
    {
        protected override void Update() => journal.Add($"{Node.Name}:update");
    }

    private sealed class LateOnly(List<string> journal) : Behaviour
    {
        protected override void LateUpdate() => journal.Add($"{Node.Name}:late");
    }

    private class BothHooks(List<string> journal) : UpdateOnly(journal)
    {
        protected override void LateUpdate() => journal.Add($"{Node.Name}:late");
    }

    /// <summary>
    /// Overrides nothing itself: LateUpdate comes from its base and Update from one level further
    /// up, so looking only at a type's own methods would miss both.
    /// </summary>
    private sealed class InheritsBoth(List<string> journal) : BothHooks(journal);

    private sealed class RecordingInput(List<string> journal) : IFrameInput
    {
        public void Poll() => journal.Add("input");
    }

    private sealed class PhaseProbe(List<string> journal) : Behaviour
    {
        /// <summary>
        /// Started before the first step, so the code after its yield runs in that step's routine
        /// phase.
        /// </summary>
        protected override void OnCreated() => StartRoutine(NextFrame());

        protected override void OnFirstFrame() => journal.Add("first");

        protected override void Update() => journal.Add("update");

        protected override void LateUpdate()
        {
            journal.Add("late");
            // Started in the late phase, which still leaves the end of this same frame ahead for
            // the wait.
            StartRoutine(EndOfFrame());
        }

        protected override void OnDestroy() => journal.Add("destroy");

        private IEnumerator NextFrame()
        {
            yield return null;
            journal.Add("routine");
        }

        private IEnumerator EndOfFrame()
        {
            yield return WaitForEndOfFrame.Instance;
            journal.Add("end of frame");
            // Only requests destruction; OnDestroy writes its entry later in the same step, which
            // makes "destroy" the last one.
            Node.Destroy();
        }
    }
}
