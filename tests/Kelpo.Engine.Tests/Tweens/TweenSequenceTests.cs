/*
 * Covers chains built with Then, where a step waits until the one before it has ended. A step's
 * clock starts at the exact due time of its predecessor, so time left over in a frame carries into
 * the next step and long frames give the same result as short ones. Further tests cover killing a
 * step in mid-chain and the links that Then refuses.
 */
using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Tests.Support;
using Kelpo.Engine.Tweens;

namespace Kelpo.Engine.Tests.Tweens;

public class TweenSequenceTests
{
    private readonly World _world = TestWorlds.Create();
    private readonly Node _block;

    public TweenSequenceTests() => _block = _world.CreateNode("Block");

    // The next step begins when the previous one fell due, not when an update noticed it.
    [Theory]
    [InlineData(0.045f, 1, 1.8f, 1)]
    [InlineData(1f / 60f, 1, 2f, 2)]
    [InlineData(1f / 60f, 2, 3.2f, 1)]
    [InlineData(1f / 60f, 4, 0f, 0)]
    [InlineData(1f, 1, 0f, 0)]
    public void HopUpAndBackPlaysAsOneChain(float dt, int frames, float expectedY, int stepsLeft)
    {
        var up = new Vector3(0f, 3.6f, 0f);
        var completions = 0;
        // Then returns the step passed to it, so OnComplete belongs to the way down. That step's
        // offset is taken from where it begins, at 3.6, and so leads back to 0 although it was
        // created while the block stood at 0.
        _block.MoveLocalBy(up, 0.03f).Then(_block.MoveLocalBy(-up, 0.03f)).OnComplete(() => completions++);

        _world.StepFrames(frames, dt);

        // After 0.045 seconds the way up ended at 0.03 and the way down has had 0.015 of its 0.03,
        // so the height is 3.6 / 2 = 1.8. Two frames of 1/60 leave 0.0033 for the way down, a
        // ninth of it, which gives 3.2.
        Assert.Equal(expectedY, _block.LocalPosition.Y, 1e-4f);
        Assert.Equal(stepsLeft == 0 ? 1 : 0, completions);
        Assert.Equal(stepsLeft, _world.Tweens.Count);
    }

    [Fact]
    public void StepsOfALongFrameInterleaveWithOtherCompletionsByDueTime()
    {
        var journal = new List<string>();
        _block.MoveX(1f, 0.03f).OnStart(() => journal.Add("first start")).OnComplete(() => journal.Add("first done"))
            .Then(_block.MoveX(0f, 0.03f).OnStart(() => journal.Add("second start")).OnComplete(() => journal.Add("second done")));
        _world.Tweens.DelayedCall(0.04f, () => journal.Add("call 0.04"));

        _world.Step(1f);

        // The second step begins at 0.03 and ends at 0.06, with the separate call at 0.04 in
        // between, all inside one step of a second.
        Assert.Equal(new[] { "first start", "first done", "second start", "call 0.04", "second done" }, journal);
    }

    [Fact]
    public void NextStepDelayCountsFromThePreviousEnd()
    {
        var calls = 0;
        _world.Tweens.Value(0f, 1f, 0.5f, _ => { }).Then(_world.Tweens.DelayedCall(0.25f, () => calls++));

        _world.Step(0.5f);
        _world.Step(0.2f);
        Assert.Equal(0, calls);
        // Total time is now 0.75, which is 0.5 for the value plus 0.25 for the delay.
        _world.Step(0.05f);
        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void KillingAStepDecidesWhetherTheRestRuns(bool complete)
    {
        var lastRan = 0;
        var first = _block.MoveX(10f, 1f);
        var second = _block.MoveY(10f, 1f);
        var last = _world.Tweens.DelayedCall(0f, () => lastRan++);
        first.Then(second).Then(last);
        _world.Step(0.5f);

        // A kill with completion ends the step now, at 0.5, and lets the next begin from here; a
        // plain kill takes the waiting steps down as well.
        first.Kill(complete);

        // IsRunning is also true for a step that is still waiting for its turn, as the last one is
        // here.
        Assert.Equal(complete, second.IsRunning);
        Assert.Equal(complete, last.IsRunning);
        _world.Step(0.5f);
        // The second step has had the 0.5 seconds since the kill, half of its move.
        Assert.Equal(complete ? 5f : 0f, _block.LocalPosition.Y);
        _world.Step(0.5f);
        Assert.Equal(complete ? 10f : 0f, _block.LocalPosition.Y);
        Assert.Equal(complete ? 1 : 0, lastRan);
    }

    [Theory]
    [InlineData("itself", typeof(ArgumentException))]
    [InlineData("already begun", typeof(ArgumentException))]
    [InlineData("already follows", typeof(ArgumentException))]
    [InlineData("cycle", typeof(ArgumentException))]
    [InlineData("other engine", typeof(ArgumentException))]
    [InlineData("second next", typeof(InvalidOperationException))]
    public void ThenRejectsStepsThatCannotFollow(string fault, Type expected)
    {
        var tweens = _world.Tweens;
        var a = tweens.Value(0f, 1f, 1f, _ => { });
        var b = tweens.Value(0f, 1f, 1f, _ => { });
        // The delegates run inside the assertion. Each one sets up its fault with legal calls
        // first, so that the last Then is the one expected to throw.
        Action chain = fault switch
        {
            "itself" => () => a.Then(a),
            "already begun" => () =>
            {
                _world.Step(0.1f);
                tweens.Value(0f, 1f, 1f, _ => { }).Then(b);
            },
            "already follows" => () =>
            {
                a.Then(b);
                tweens.Value(0f, 1f, 1f, _ => { }).Then(b);
            },
            "cycle" => () => a.Then(b).Then(a),
            "other engine" => () => a.Then(_world.EngineTimers.Value(0f, 1f, 1f, _ => { })),
            "second next" => () =>
            {
                // Here the argument is fine and the step already has a successor, hence an
                // InvalidOperationException where the other cases give an ArgumentException.
                a.Then(b);
                a.Then(tweens.Value(0f, 1f, 1f, _ => { }));
            },
            _ => throw new ArgumentOutOfRangeException(nameof(fault)),
        };

        Assert.Throws(expected, chain);
    }
}
