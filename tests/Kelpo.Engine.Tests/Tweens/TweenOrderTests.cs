/*
 * Fixes the order in which tweens write values and run callbacks, including callbacks that start
 * tweens, kill them or throw. Within a step, running tweens are updated in creation order, and
 * endings then run by due time, with creation order breaking ties. Most tests write names into a
 * shared journal through Note and compare it with the expected sequence. Tests that need a small
 * pool or collected errors use a bare engine instead of the world.
 */
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Tests.Support;
using Kelpo.Engine.Tweens;

namespace Kelpo.Engine.Tests.Tweens;

public class TweenOrderTests
{
    private readonly World _world = TestWorlds.Create();
    private readonly List<string> _journal = new();
    private readonly Node _node;

    public TweenOrderTests() => _node = _world.CreateNode("Block");

    private TweenEngine Tweens => _world.Tweens;

    /// <summary>
    /// Returns a callback and records nothing until the engine runs it.
    /// </summary>
    private Action Note(string entry) => () => _journal.Add(entry);

    [Fact]
    public void CompletionsInOneLongFrameRunByDueTimeThenCreation()
    {
        Tweens.DelayedCall(0.3f, Note("call 0.3 first"));
        Tweens.Value(0f, 1f, 0.1f, _ => { }).OnComplete(Note("value 0.1"));
        _node.MoveX(5f, 0.2f).OnComplete(Note("move 0.2"));
        Tweens.DelayedCall(0.3f, Note("call 0.3 second"));
        Tweens.DelayedCall(0.05f, Note("call 0.05"));
        Tweens.Value(0f, 1f, 0.1f, _ => { }).SetDelay(0.15f).OnComplete(Note("delayed value 0.25"));

        // One step passes all six due times, so the order must come from the due times and not
        // from the frame. The delayed value is due at 0.15 + 0.1 = 0.25, and the two calls at 0.3
        // keep their creation order.
        _world.Step(1f);

        Assert.Equal(new[] { "call 0.05", "value 0.1", "move 0.2", "delayed value 0.25", "call 0.3 first", "call 0.3 second" }, _journal);
    }

    [Fact]
    public void OverlappingTweensWriteInCreationOrderSoTheLaterWins()
    {
        _node.MoveX(10f, 1f);
        // An explicit start: otherwise it would begin from the value the first one has just written.
        _node.MoveX(-10f, 2f).From(0f);

        _world.Step(0.5f);
        // The second tween has done 0.5 of 2 seconds, a quarter of the way from 0 to -10. The
        // first wrote 5 just before and was overwritten.
        Assert.Equal(-2.5f, _node.LocalPosition.X);
        // The first one finishes here; its end value must not override the one still running.
        _world.Step(0.5f);
        Assert.Equal(-5f, _node.LocalPosition.X);
        _world.Step(1f);
        Assert.Equal(-10f, _node.LocalPosition.X);
    }

    [Theory]
    [InlineData("update")]
    [InlineData("complete")]
    public void TweenStartedByACallbackBeginsOnTheNextUpdate(string callback)
    {
        var other = _world.CreateNode("Other");
        var began = 0;
        var started = default(Tween);
        void StartOther()
        {
            // A default handle reports that it is not running, so the first callback gets through;
            // the check keeps a later one from starting another tween while this one runs.
            if (!started.IsRunning) started = other.MoveX(10f, 1f).OnStart(() => began++);
        }
        var first = _node.MoveX(1f, 0.5f);
        if (callback == "update") first.OnUpdate(StartOther);
        else first.OnComplete(StartOther);

        _world.Step(0.5f);
        Assert.True(started.IsRunning);
        Assert.Equal(0, began);
        Assert.Equal(0f, other.LocalPosition.X);

        _world.Step(0.25f);
        Assert.Equal(1, began);
        // Only the new 0.25 seconds count. Had the tween been charged for the step that created
        // it, it would stand at 7.5.
        Assert.Equal(2.5f, other.LocalPosition.X);
    }

    [Fact]
    public void TweensKilledByACallbackRunNothingMoreEvenWhenAlreadyDue()
    {
        var due = default(Tween);
        var running = default(Tween);
        var notYetWritten = default(Tween);
        var written = 0f;
        // Created first and so updated first: its callback kills the next tween before that one's
        // setter has run at all, which leaves written at 0.
        Tweens.Value(0f, 1f, 2f, _ => { }).OnUpdate(() => notYetWritten.Kill());
        notYetWritten = Tweens.Value(0f, 10f, 1f, x => written = x);
        Tweens.DelayedCall(0.1f, () =>
        {
            _journal.Add("first");
            due.Kill();
            running.Kill();
        });
        due = Tweens.DelayedCall(0.2f, Note("killed while due"));
        Tweens.DelayedCall(0.3f, Note("last"));
        running = Tweens.Value(0f, 10f, 2f, _ => { }).OnUpdate(Note("running update"));

        _world.Step(0.5f);
        _world.Step(0.5f);

        // The running tween is updated before the due calls are run, so it gets one entry before
        // the call at 0.1 kills it. The call due at 0.2 is dropped although the step had already
        // passed its time.
        Assert.Equal(new[] { "running update", "first", "last" }, _journal);
        Assert.Equal(0f, written);
        // The 2 second value tween at the top is the one left, halfway through.
        Assert.Equal(1, Tweens.Count);
    }

    [Theory]
    [InlineData(false, new[] { "move", "a", "after" }, 5f)]
    [InlineData(true, new[] { "move", "a", "b", "move", "after" }, 10f)]
    public void KillAllFromACallbackStopsTheWalkCleanly(bool complete, string[] expected, float endX)
    {
        Tweens.DelayedCall(0.1f, () =>
        {
            _journal.Add("a");
            // Runs while the engine is itself working through due endings. With completion, "b" is
            // run and the move jumps to 10 with one more update callback, which explains the
            // second "move" in the journal.
            Tweens.KillAll(complete);
            // Scheduled after the kill, so it must survive it and be the single entry left after
            // this step.
            Tweens.DelayedCall(0.1f, Note("after"));
        });
        Tweens.DelayedCall(0.2f, Note("b"));
        _node.MoveX(10f, 1f).OnUpdate(Note("move"));

        _world.Step(0.5f);
        Assert.Equal(1, Tweens.Count);
        _world.Step(0.25f);

        Assert.Equal(expected, _journal);
        Assert.Equal(endX, _node.LocalPosition.X);
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void KillAllSurvivesCompletionsThatStartTweensOnAFullPool()
    {
        // Capacity 2 and both in use: the tweens the completions start need records while the kill is still walking.
        var bare = new BareTweens(capacity: 2);
        var completions = 0;
        var started = new List<Tween>();
        for (var i = 0; i < 2; i++)
            bare.Engine.Value(0f, 1f, 1f, _ => { }).OnComplete(() =>
            {
                completions++;
                started.Add(bare.Engine.Value(0f, 1f, 1f, _ => { }));
            });

        bare.Engine.KillAll(complete: true);

        Assert.Equal(2, completions);
        // The kill ends the two tweens that were there when it began and leaves those started by
        // their completions alone; otherwise it could go on without end.
        Assert.Equal(2, bare.Engine.Count);
        Assert.All(started, t => Assert.True(t.IsRunning));
    }

    [Fact]
    public void CallbackErrorsGoToTheHandlerAndTheEngineCarriesOn()
    {
        var bare = new BareTweens();
        var good = 0f;
        var chained = 0;
        var bad = bare.Engine.Value(0f, 1f, 0.5f, _ => { })
            .OnUpdate(() => throw new InvalidOperationException("update"))
            .OnComplete(() => throw new InvalidOperationException("complete"));
        // Follows the failing tween, to show that an exception in its OnComplete does not break
        // the chain. It falls due at 0.5 + 0.25 = 0.75.
        bad.Then(bare.Engine.DelayedCall(0.25f, () => chained++));
        bare.Engine.Value(0f, 10f, 1f, x => good = x);

        bare.Step(0.25f);
        Assert.Equal(2.5f, good);
        bare.Step(0.25f);
        Assert.False(bad.IsRunning);
        bare.Step(0.5f);

        // The update callback throws at 0.25 and again at 0.5, so one error does not silence later
        // calls.
        Assert.Equal(new[] { "update", "update", "complete" }, bare.Errors.Select(e => e.Message));
        Assert.Equal(1, chained);
        Assert.Equal(10f, good);
        Assert.Equal(0, bare.Engine.Count);
    }

    [Fact]
    public void ErrorRethrownOutOfAStepLeavesTheEngineUsable()
    {
        Tweens.DelayedCall(0.1f, () => throw new InvalidOperationException("boom"));
        Tweens.DelayedCall(0.2f, Note("second"));
        _node.MoveX(10f, 1f);

        // Here the handler lets the exception out of Step, unlike the bare engine, which collects
        // it in Errors.
        Assert.Throws<InvalidOperationException>(() => _world.Step(0.5f));
        _world.Step(0.5f);

        Assert.Equal(new[] { "second" }, _journal);
        // The step that threw still counted for the move: 0.5 + 0.5 seconds bring it to its end.
        Assert.Equal(10f, _node.LocalPosition.X);
        Assert.Equal(0, Tweens.Count);
    }
}
