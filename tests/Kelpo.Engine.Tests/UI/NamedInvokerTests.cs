/*
 * Checks calls made by method name after a delay: when they run, how they are cancelled and which
 * names are refused. FinishReceiver logs the methods that ran in Calls, and the tests step the
 * fixture's world and compare that log. Pending calls live among the world's tweens, so a tween
 * count of zero shows that nothing is left waiting.
 */
using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Tweens;

namespace Kelpo.Engine.Tests.UI;

public class NamedInvokerTests
{
    private readonly UIFixture _ui = new();
    private readonly FinishReceiver _screen;

    public NamedInvokerTests() => _screen = _ui.Node("GameScreen").AddComponent<FinishReceiver>();

    [Fact]
    public void CallsTheNamedMethodOnceItsDelayOfGameTimeHasPassed()
    {
        NamedInvoker.Invoke(_screen, "HideStageClear", 0.5f);
        // HideShuffle is private to the base class, so the lookup by name has to reach beyond the
        // behaviour's own type.
        NamedInvoker.Invoke(_screen, "HideShuffle", 1f);
        // At 60 frames a second 29 frames are 0.483 s, just short of the delay; two more at half
        // speed add 0.017 s and reach 0.5 s.
        _ui.Step(29);
        Assert.Empty(_screen.Calls);
        Assert.True(NamedInvoker.IsInvoking(_screen, "HideStageClear"));

        _ui.World.Time.TimeScale = 0.5f;
        _ui.Step(2);
        Assert.Equal(new[] { "HideStageClear" }, _screen.Calls);
        Assert.False(NamedInvoker.IsInvoking(_screen, "HideStageClear"));

        // 0.5 s of game time left at half speed: a second of frames.
        _ui.Step(58);
        Assert.Single(_screen.Calls);
        _ui.Step(3);
        Assert.Equal(new[] { "HideStageClear", "HideShuffle" }, _screen.Calls);
    }

    [Fact]
    public void CancelInvokeDropsTheBehavioursCallsAndLeavesOtherWorkOnTheNodeAlone()
    {
        var other = _screen.Node.AddComponent<FinishReceiver>();
        NamedInvoker.Invoke(_screen, "HideStageClear", 0.2f);
        NamedInvoker.Invoke(_screen, "HideShuffle", 0.2f);
        NamedInvoker.Invoke(_screen, nameof(FinishReceiver.ClosePopUI), 0.2f);
        NamedInvoker.Invoke(other, "HideStageClear", 0.2f);
        _screen.Node.MoveTo(new Vector3(50f, 0f, 0f), 0.2f);

        NamedInvoker.CancelInvoke(_screen, "HideShuffle");
        // Without a name the question covers the whole behaviour, which still has two calls
        // waiting.
        Assert.True(NamedInvoker.IsInvoking(_screen));
        NamedInvoker.CancelInvoke(_screen);
        Assert.False(NamedInvoker.IsInvoking(_screen));
        _ui.Step(30);

        Assert.Empty(_screen.Calls);
        Assert.Equal(new[] { "HideStageClear" }, other.Calls);
        // The move tween sits on the same node and still reaches its end, as does the other
        // behaviour's call.
        Assert.Equal(50f, _screen.Node.LocalPosition.X);
    }

    [Fact]
    public void DestroyingTheNodeOrTheBehaviourCancelsThePendingCalls()
    {
        var popup = _ui.Node("Popup").AddComponent<FinishReceiver>();
        NamedInvoker.Invoke(_screen, "HideShuffle", 0.1f);
        NamedInvoker.Invoke(popup, "HideShuffle", 0.1f);

        // One case destroys the whole node, the other only the behaviour on a node that stays.
        _screen.Node.Destroy();
        popup.Destroy();
        _ui.Step(30);

        Assert.Empty(_screen.Calls);
        Assert.Empty(popup.Calls);
        Assert.Equal(0, _ui.World.Tweens.Count);
    }

    [Theory]
    [InlineData("Missing")]
    [InlineData("WithArgument")]
    [InlineData("WithResult")]
    public void AMethodThatCannotBeCalledByNameIsRefusedUpFront(string name)
    {
        // The exception comes from Invoke itself, not when the delay ends, and nothing is
        // scheduled.
        Assert.Throws<ArgumentException>(() => NamedInvoker.Invoke(_screen, name, 0.1f));
        Assert.Equal(0, _ui.World.Tweens.Count);
    }
}
