/*
 * Checks that a routine waiting on a tween resumes when the tween completes or is killed, and
 * keeps waiting while it loops. The test hands the tween to a TweenWaiter, which starts its
 * routine on its first frame and records the frame on which the wait ended.
 */
using System.Collections;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Tests.Support;
using Kelpo.Engine.Tweens;

namespace Kelpo.Engine.Tests.Tweens;

public class TweenRoutineTests
{
    // Routines run before tweens in a frame, so a routine sees an ending on the frame after it.
    [Theory]
    [InlineData("completes", 7L)]
    [InlineData("killed on frame 2", 3L)]
    [InlineData("loops forever", null)]
    public void RoutineResumesOnceTheTweenHasEnded(string ending, long? resumeFrame)
    {
        var world = TestWorlds.Create();
        var node = world.CreateNode("Block");
        var tween = node.MoveX(10f, 0.1f);
        if (ending == "loops forever") tween.SetLoops(-1);
        var waiter = node.AddComponent<TweenWaiter>();
        waiter.Awaited = tween;

        // The bound of 60 frames ends the endless case, where ResumedOn stays null.
        for (var frame = 1; frame <= 60 && waiter.ResumedOn == null; frame++)
        {
            world.Step(TestWorlds.Frame);
            // The kill comes after frame 2 has run, so the routine first sees it on frame 3.
            if (ending == "killed on frame 2" && frame == 2) tween.Kill();
        }

        Assert.Equal(resumeFrame, waiter.ResumedOn);
    }

    private sealed class TweenWaiter : Behaviour
    {
        public Tween Awaited { get; set; }
        public long? ResumedOn { get; private set; }

        protected override void OnFirstFrame() => StartRoutine(Wait());

        private IEnumerator Wait()
        {
            yield return Awaited.WaitForCompletion();
            ResumedOn = Time.FrameCount;
        }
    }
}
