/*
 * Drives an animator through the popup fixture by stepping its world by chosen amounts of time,
 * then reads the state, the animated nodes, the calls counted by the receiver and the log. The
 * tests cover playback and end methods, transitions with their triggers and bools, resetting, time
 * scaling, and the refusal of bad names, receivers and controllers. xUnit creates the class anew
 * for each test, so each starts with its own popup in "Idle".
 */
using Kelpo.Engine.Animation;
using Kelpo.Engine.Tests.Support;
using Kelpo.Engine.Services;

namespace Kelpo.Engine.Tests.Animation;

public class AnimatorTests
{
    private readonly PopupFixture _popup = new();

    [Fact]
    public void AStateTimelineReachesItsEndOnceAndCallsItsMethodOnce()
    {
        _popup.Animator.Play("Close");
        Assert.Equal(1f, _popup.WindowScale);

        // "Close" shrinks the window from 1 to 0 in 0.2 s, so 0.05 s leaves 0.75 and 0.15 s leaves
        // 0.25. The back sprite is switched off by the key at 0.1 s, between these two steps.
        _popup.World.Step(0.05f);
        Assert.Equal(0.75f, _popup.WindowScale, 4);
        Assert.True(_popup.Back.Node.ActiveSelf);
        _popup.World.Step(0.1f);
        Assert.Equal(0.25f, _popup.WindowScale, 4);
        Assert.False(_popup.Back.Node.ActiveSelf);
        Assert.Equal(0, _popup.Receiver.Closed);

        // The total is now 0.25 s, past the clip's end: time is held at 0.2, and the end method
        // runs in this step.
        _popup.World.Step(0.1f);
        Assert.Equal(0f, _popup.WindowScale);
        Assert.True(_popup.Animator.IsAtEnd);
        Assert.Equal(1, _popup.Receiver.Closed);

        // Staying at the end for 30 more frames must not call the method again.
        _popup.World.StepFrames(30);
        Assert.Equal(1, _popup.Receiver.Closed);
        Assert.Equal(0.2f, _popup.Animator.StateTime);
    }

    [Fact]
    public void ALoopingStateCallsItsEndMethodOnEveryPass()
    {
        _popup.Animator.Play("Pulse");
        _popup.World.Step(0.4f);
        Assert.Equal(72f, _popup.Window.LocalRotation, 3);
        Assert.Equal(0, _popup.Receiver.Pulses);

        // 0.6 s in all is one pass of 0.5 s plus 0.1 s, and 0.1 / 0.5 * 90 gives 18 degrees.
        _popup.World.Step(0.2f);
        Assert.Equal(1, _popup.Receiver.Pulses);
        Assert.Equal(0.1f, _popup.Animator.StateTime, 4);
        Assert.Equal(18f, _popup.Window.LocalRotation, 3);

        // One step can cross the end more than once: from 0.1 s, another 1 s completes two passes,
        // and each is counted.
        _popup.World.Step(1f);
        Assert.Equal(3, _popup.Receiver.Pulses);
        Assert.False(_popup.Animator.IsAtEnd);
    }

    [Fact]
    public void ATriggerFiresItsTransitionOnceAndIsConsumed()
    {
        _popup.World.Step(TestWorlds.Frame);
        Assert.Equal("Idle", _popup.Animator.CurrentState);

        _popup.Animator.SetTrigger("Open");
        // The transition is taken and the new state advanced in the same step, so "Open" is
        // already half-way through its 0.2 s. The any-state transition to "Close" also holds here,
        // since "isActive" is off, yet "Open" must win.
        _popup.World.Step(0.1f);
        Assert.Equal("Open", _popup.Animator.CurrentState);
        Assert.Equal(0.5f, _popup.WindowScale, 4);
        Assert.Equal(0.25f, _popup.Back.Alpha, 4);

        // The trigger was used up: "Close" also tests it and must not follow.
        _popup.World.StepFrames(5);
        Assert.Equal("Open", _popup.Animator.CurrentState);
    }

    [Fact]
    public void BoolsGateTransitionsAndAnEndTransitionWaitsForTheClip()
    {
        _popup.Animator.Play("Open");
        _popup.World.Step(0.3f);
        Assert.True(_popup.Animator.IsAtEnd);
        // The clip is over, but "isActive" is still off, so the end transition must wait.
        _popup.World.Step(TestWorlds.Frame);
        Assert.Equal("Open", _popup.Animator.CurrentState);

        // The bool is set only after the end was reached: the condition is tested again on later
        // frames, not just at the moment the clip ends.
        _popup.Animator.SetBool("isActive", true);
        _popup.World.Step(TestWorlds.Frame);
        Assert.Equal("Pulse", _popup.Animator.CurrentState);
        Assert.True(_popup.Animator.GetBool("isActive"));

        // From any state to "Close" needs both the bool off and the trigger.
        _popup.Animator.SetBool("isActive", false);
        _popup.World.Step(TestWorlds.Frame);
        Assert.Equal("Pulse", _popup.Animator.CurrentState);
        _popup.Animator.SetTrigger("Open");
        _popup.World.Step(TestWorlds.Frame);
        Assert.Equal("Close", _popup.Animator.CurrentState);
    }

    /// <summary>
    /// A bool is not used up like a trigger, so the condition stays true on every frame spent in
    /// "Hide".
    /// </summary>
    [Fact]
    public void ATransitionFromAnyStateDoesNotRestartItsOwnTarget()
    {
        var controller = new AnimatorControllerBuilder()
            .Bool("hidden")
            .State("Shown", c => c)
            .State("Hide", c => c.Scale("", 0f, 1f).Scale("", 1f, 0f))
            .Transition(null, "Hide", AnimatorCondition.When("hidden", true))
            .Build();
        _popup.Animator.Controller = controller;
        // Must follow the controller assignment, because the popup's own controller declares no
        // "hidden".
        _popup.Animator.SetBool("hidden", true);

        // Taken in the first frame, then advanced every frame: never entered again.
        _popup.World.StepFrames(30);
        Assert.Equal("Hide", _popup.Animator.CurrentState);
        // 30 frames make 0.5 s. Entering the state again on each frame would keep this near a
        // single frame's time.
        Assert.Equal(0.5f, _popup.Animator.StateTime, 4);
    }

    [Fact]
    public void EnablingAgainResetsParametersAndEntersTheDefaultState()
    {
        _popup.Animator.SetBool("isActive", true);
        _popup.Animator.Play("Close");
        _popup.World.StepFrames(3);

        // No step follows: the reset is expected to be complete as soon as the node is active
        // again.
        _popup.Root.SetActive(false);
        _popup.Root.SetActive(true);

        Assert.Equal("Idle", _popup.Animator.CurrentState);
        Assert.False(_popup.Animator.GetBool("isActive"));
    }

    [Fact]
    public void SpeedScalesTimeAndUnscaledTimeRunsThroughThePause()
    {
        // Speed 2 turns a step of 0.05 s into 0.1 s of the clip, half of "Close".
        _popup.Animator.Speed = 2f;
        _popup.Animator.Play("Close");
        _popup.World.Step(0.05f);
        Assert.Equal(0.5f, _popup.WindowScale, 4);

        _popup.World.Time.TimeScale = 0f;
        _popup.World.Step(0.05f);
        Assert.Equal(0.5f, _popup.WindowScale, 4);

        // The world is still paused, but the animator now takes the unscaled step. Speed still
        // applies, so another 0.1 s brings the clip to its end.
        _popup.Animator.UnscaledTime = true;
        _popup.World.Step(0.05f);
        Assert.Equal(0f, _popup.WindowScale, 4);
        Assert.Equal(1, _popup.Receiver.Closed);
    }

    [Fact]
    public void EndMethodsGoToTheReceiverBoundWhenItIsSet()
    {
        var other = _popup.World.CreateNode("Other").AddComponent<PopupReceiver>();
        _popup.Animator.Receiver = other;
        _popup.Animator.Play("Close");
        _popup.World.Step(0.3f);
        Assert.Equal((1, 0), (other.Closed, _popup.Receiver.Closed));

        // A receiver that lacks a method is refused at once, and the old one stays.
        var stranger = _popup.World.CreateNode("Stranger").AddComponent<HookRecorder>();
        // End methods are looked up when the receiver is assigned, so a missing one shows here and
        // not when a state ends.
        Assert.Throws<ArgumentException>(() => _popup.Animator.Receiver = stranger);
        Assert.Same(other, _popup.Animator.Receiver);

        // So is a controller whose end method the receiver lacks, and the old controller stays.
        var old = _popup.Animator.Controller;
        var unknown = new AnimatorControllerBuilder().State("Fade", c => c, onEnd: "Vanish").Build();
        Assert.Throws<ArgumentException>(() => _popup.Animator.Controller = unknown);
        Assert.Same(old, _popup.Animator.Controller);
    }

    [Fact]
    public void WithoutAReceiverTheEndIsReportedOnceAndNothingIsCalled()
    {
        _popup.Animator.Receiver = null;
        _popup.Animator.Play("Close");
        _popup.World.Step(0.3f);
        // The second run reaches the end again, which shows that the warning is given once and not
        // for each end.
        _popup.Animator.Play("Close");
        _popup.World.Step(0.3f);

        Assert.Equal(0, _popup.Receiver.Closed);
        Assert.Single(_popup.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("receiver"));
    }

    [Fact]
    public void AMissingTrackTargetIsReportedAndSkipped()
    {
        _popup.Window.Destroy();
        _popup.World.Step(TestWorlds.Frame);
        // This node has no children, so the paths of "Open" lead nowhere. The step must log that
        // and go on without throwing.
        var animator = _popup.World.CreateNode("Other").AddComponent<Animator>();

        animator.Controller = PopupFixture.Controller();
        animator.Play("Open");
        _popup.World.Step(0.1f);

        Assert.Contains(_popup.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("\"Window\""));
    }

    [Fact]
    public void UnknownNamesAreRefused()
    {
        Assert.Throws<ArgumentException>(() => _popup.Animator.Play("Missing"));
        // "Open" and "isActive" both exist, but as the other kind: a name must match in kind too.
        Assert.Throws<ArgumentException>(() => _popup.Animator.SetBool("Open", true));
        Assert.Throws<ArgumentException>(() => _popup.Animator.SetTrigger("isActive"));
        Assert.Throws<ArgumentException>(() => _popup.Animator.GetBool("nothing"));
    }

    public static TheoryData<string> BadControllers() => new("no state", "unknown state", "unknown parameter", "trigger tested false");

    [Theory]
    [MemberData(nameof(BadControllers))]
    public void ABadControllerIsRefusedWhenBuilt(string fault)
    {
        // "Go", "on" and, in all cases but one, state "A" are valid, so each controller has a
        // single fault.
        var builder = new AnimatorControllerBuilder().Trigger("Go").Bool("on");
        if (fault != "no state") builder.State("A", c => c);
        switch (fault)
        {
            case "unknown state": builder.Transition("A", "B", AnimatorCondition.Trigger("Go")); break;
            case "unknown parameter": builder.Transition("A", "A", AnimatorCondition.When("off", true)); break;
            case "trigger tested false": builder.Transition("A", "A", AnimatorCondition.When("Go", false)); break;
        }
        // Only Build is inside the assertion. A builder call above that threw by itself would fail
        // the test, so faults must be reported at Build.
        Assert.Throws<InvalidOperationException>(() => builder.Build());
    }
}
