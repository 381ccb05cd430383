/*
 * Pins down what ends a tween early: killing its handle, its owner or a whole engine, and
 * destroying a node it depends on. Each test starts tweens, steps the clock part of the way, ends
 * them and then steps on to prove that nothing is written or called afterwards. The world carries
 * two engines, Tweens and EngineTimers, which are killed separately. The last test uses a bare
 * engine with a pool of one record to show that an old handle has no hold on the tween now using
 * that record.
 */
using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Tests.Support;
using Kelpo.Engine.Tweens;

namespace Kelpo.Engine.Tests.Tweens;

public class TweenKillTests
{
    private readonly World _world = TestWorlds.Create();

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0f)]
    [InlineData(false, 0.5f)]
    public void KillJumpsToTheEndOrStopsSilentlyAndNoCallbackRunsAgain(bool complete, float killAt)
    {
        var node = _world.CreateNode("Block");
        int starts = 0, updates = 0, completions = 0;
        var tween = node.MoveX(10f, 1f).OnStart(() => starts++).OnUpdate(() => updates++).OnComplete(() => completions++);
        // With killAt 0 the tween is killed before its first update, so OnStart has not run yet.
        if (killAt > 0f) _world.Step(killAt);
        var before = node.LocalPosition.X;

        tween.Kill(complete);

        Assert.False(tween.IsRunning);
        Assert.Equal(complete ? 10f : before, node.LocalPosition.X);
        Assert.Equal(complete ? 1 : 0, completions);
        // Killing with completion still runs OnStart on a tween that never had an update, so a
        // start is not skipped before its completion.
        Assert.Equal(complete || killAt > 0f ? 1 : 0, starts);
        var counts = (starts, updates, completions);

        // Moves the node to a place the tween would not choose; any later write during the 90
        // frames would show up as a value other than -1.
        node.LocalPosition = new Vector3(-1f, 0f, 0f);
        _world.StepFrames(90);
        Assert.Equal(-1f, node.LocalPosition.X);
        Assert.Equal(counts, (starts, updates, completions));
        Assert.Equal(0, _world.Tweens.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void KillOwnerKillsOnlyThatNodesTweensAndCalls(bool complete)
    {
        var a = _world.CreateNode("A");
        var b = _world.CreateNode("B");
        var calls = 0;
        a.MoveX(10f, 1f);
        a.ScaleTo(new Vector3(2f), 1f);
        // The owner ties this call to node A although it moves nothing, which lets KillOwner find
        // it.
        _world.Tweens.DelayedCall(5f, () => calls++, owner: a);
        b.MoveX(10f, 1f);
        _world.Step(0.5f);

        _world.Tweens.KillOwner(a, complete);

        Assert.Equal(complete ? 10f : 5f, a.LocalPosition.X);
        Assert.Equal(complete ? 2f : 1.5f, a.LocalScale.X);
        // Completing a delayed call means running it at once, here after 0.5 of its 5 seconds.
        Assert.Equal(complete ? 1 : 0, calls);
        Assert.False(_world.Tweens.IsTweening(a));
        Assert.True(_world.Tweens.IsTweening(b));
        Assert.Equal(1, _world.Tweens.Count);
        _world.Step(0.5f);
        Assert.Equal(10f, b.LocalPosition.X);
    }

    [Fact]
    public void KillAllLeavesTheEngineTimersRunning()
    {
        var gameNode = _world.CreateNode("Game");
        var fadeNode = _world.CreateNode("Fade");
        var gameCalls = 0;
        var timerCalls = 0;
        gameNode.MoveX(10f, 1f);
        _world.Tweens.DelayedCall(0.5f, () => gameCalls++);
        _world.EngineTimers.DelayedCall(0.5f, () => timerCalls++);
        _world.EngineTimers.MoveAxis(fadeNode, TweenAxis.X, 10f, 1f);
        _world.Step(0.25f);

        _world.Tweens.KillAll(complete: false);

        Assert.Equal(0, _world.Tweens.Count);
        Assert.Equal(2, _world.EngineTimers.Count);
        _world.Step(0.75f);
        // The game call was killed at 0.25, before its 0.5 delay was up, while the engine timer
        // ran on to its due time.
        Assert.Equal((0, 1), (gameCalls, timerCalls));
        // Stays where 0.25 of a 1 second move to 10 had left it.
        Assert.Equal(2.5f, gameNode.LocalPosition.X);
        Assert.Equal(10f, fadeNode.LocalPosition.X);
    }

    // engine, whether the owner is another node than the one moved, which of the two is destroyed
    [Theory]
    [InlineData("game", false, "target")]
    [InlineData("engine timers", false, "target")]
    [InlineData("game", true, "owner")]
    [InlineData("engine timers", true, "owner")]
    [InlineData("game", true, "target")]
    public void DestroyingTheOwnerOrTargetDropsTheTweenSilently(string engineName, bool separateOwner, string destroyed)
    {
        var engine = engineName == "game" ? _world.Tweens : _world.EngineTimers;
        var target = _world.CreateNode("Target");
        // Without a separate owner the target owns its own tween, so one Destroy covers both
        // roles.
        var owner = separateOwner ? _world.CreateNode("Owner") : target;
        var completions = 0;
        var tween = engine.MoveAxis(target, TweenAxis.X, 10f, 1f).SetOwner(owner).OnComplete(() => completions++);
        _world.Step(0.25f);

        (destroyed == "owner" ? owner : target).Destroy();
        _world.Step(0.25f);
        // Long enough for the tween to have finished, had it survived.
        _world.StepFrames(90);

        Assert.False(tween.IsRunning);
        Assert.Equal(0, completions);
        Assert.Equal(0, engine.Count);
        Assert.False(engine.IsTweening(owner));
        // A surviving target stands at 5, not 2.5: the step after Destroy still wrote the value
        // for 0.5 seconds, and the tween was dropped before the later frames could take it to 10.
        if (target.IsAlive()) Assert.Equal(5f, target.LocalPosition.X);
    }

    [Fact]
    public void StaleHandleDoesNothingToTheTweenThatReusedItsRecord()
    {
        // Capacity 1: the second tween gets the first one's pooled record.
        var bare = new BareTweens(capacity: 1);
        var value = 0f;
        var completions = 0;
        var first = bare.Engine.Value(0f, 1f, 0.5f, _ => { });
        // Ends the first tween so that its record goes back to the pool before the second is
        // created.
        bare.Step(0.5f);
        Assert.False(first.IsRunning);
        var second = bare.Engine.Value(0f, 10f, 1f, x => value = x).OnComplete(() => completions++);

        // Each call would leave a trace if it reached the second tween: another ease or loop count
        // changes the value at half time, and the extra callback adds 100 to the completions.
        first.SetEase(Ease.InExpo).SetLoops(3).OnComplete(() => completions += 100).Then(second);
        first.Pause();
        first.Kill(complete: true);

        // A wait on a stale handle counts as complete, so a routine holding one is not stuck.
        Assert.True(first.WaitForCompletion().IsComplete);
        Assert.False(first.IsPaused);
        Assert.True(second.IsRunning);
        Assert.False(second.IsPaused);
        bare.Step(0.5f);
        Assert.Equal(5f, value, 1e-4f);
        bare.Step(0.5f);
        Assert.Equal(10f, value);
        Assert.Equal(1, completions);
        Assert.Empty(bare.Errors);
    }
}
