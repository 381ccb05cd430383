/*
 * Checks the values tweens produce over time: for each kind of target, with delays, explicit
 * starts, eases, loops, time scaling and pauses. The constructor builds a block with a widget
 * under a moved parent, so local and world positions differ. StartKind turns a kind name into a
 * running tween, a reader and an end value, which lets one test body serve all kinds. Durations
 * and steps are mostly binary fractions, so expected values can be worked out by hand.
 */
using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Tests.Support;
using Kelpo.Engine.Tweens;

namespace Kelpo.Engine.Tests.Tweens;

public class TweenValueTests
{
    private readonly World _world = TestWorlds.Create();
    private readonly Node _node;
    private readonly FakeWidget _widget;

    public TweenValueTests()
    {
        var parent = _world.CreateNode("Board");
        parent.LocalPosition = new Vector3(10f, 20f, 0f);
        _node = _world.CreateNode("Block", parent);
        // None of these numbers is zero, so a tween that starts from zero instead of the current
        // value is caught.
        _node.LocalPosition = new Vector3(1.1f, 2.2f, 3.3f);
        _node.LocalRotation = 10f;
        _widget = _node.AddComponent<FakeWidget>();
    }

    /// <summary>
    /// Each name must have an arm in StartKind, which throws on a name it does not know.
    /// </summary>
    public static TheoryData<string> Kinds() => new(
        "MoveTo", "MoveWorldTo", "MoveLocalBy", "MoveX", "MoveY", "ScaleTo", "RotateTo",
        "FadeTo", "ColorTo", "FillTo", "Fade target", "Value", "Vector value");

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKindFollowsItsClockAndLandsExactlyOnItsEnd(string kind)
    {
        var (tween, read, end, owned) = StartKind(kind);
        var start = read();

        _world.Step(0.25f);
        // The default ease is linear, so a quarter of the duration is a quarter of the way.
        VectorAssert.Near(Vector4.Lerp(start, end, 0.25f), read());
        _world.Step(0.5f);
        VectorAssert.Near(Vector4.Lerp(start, end, 0.75f), read());
        // A bare value tween has no owner, so asking about the node must give false while it runs.
        Assert.Equal(owned, _world.Tweens.IsTweening(_node));

        _world.Step(0.25f);
        // Compared exactly, without a tolerance: the last write must be the end value itself and
        // not the result of an interpolation.
        Assert.Equal(end, read());
        Assert.False(tween.IsRunning);
        Assert.False(_world.Tweens.IsTweening(_node));
    }

    /// <summary>
    /// Packs each reading into a Vector4, with unused components at zero, so floats, positions and
    /// colours share one comparison. For MoveX and MoveY the expected end keeps the other axes,
    /// which proves that they are left alone. The rotation runs from 10 to 370 as a plain number
    /// and is not shortened to an equal angle.
    /// </summary>
    private (Tween Tween, Func<Vector4> Read, Vector4 End, bool Owned) StartKind(string kind)
    {
        var p = _node.LocalPosition;
        var v3 = new Vector3(7.3f, -4.9f, 0.7f);
        // Captured by the setters and readers below. Both begin at the tween's own start value,
        // because the test reads the start before the first step has written anything.
        var picked = p;
        var number = -3.3f;
        Func<Vector4> local = () => new Vector4(_node.LocalPosition, 0f);
        return kind switch
        {
            "MoveTo" => (_node.MoveTo(v3, 1f), local, new Vector4(v3, 0f), true),
            // Binary-exact target: the node's own world-to-local round trip through the parent is not exact otherwise.
            "MoveWorldTo" => (_node.MoveWorldTo(new Vector3(7.5f, -4.75f, 0.75f), 1f), () => new Vector4(_node.WorldPosition, 0f),
                new Vector4(7.5f, -4.75f, 0.75f, 0f), true),
            "MoveLocalBy" => (_node.MoveLocalBy(new Vector3(2f, -1f, 0.5f), 1f), local, new Vector4(p + new Vector3(2f, -1f, 0.5f), 0f), true),
            "MoveX" => (_node.MoveX(7.3f, 1f), local, new Vector4(7.3f, p.Y, p.Z, 0f), true),
            "MoveY" => (_node.MoveY(-4.9f, 1f), local, new Vector4(p.X, -4.9f, p.Z, 0f), true),
            "ScaleTo" => (_node.ScaleTo(new Vector3(2.5f, 0.4f, 1f), 1f), () => new Vector4(_node.LocalScale, 0f), new Vector4(2.5f, 0.4f, 1f, 0f), true),
            "RotateTo" => (_node.RotateTo(370f, 1f), () => new Vector4(_node.LocalRotation, 0f, 0f, 0f), new Vector4(370f, 0f, 0f, 0f), true),
            "FadeTo" => (_node.FadeTo(0.15f, 1f), () => new Vector4(_widget.Alpha, 0f, 0f, 0f), new Vector4(0.15f, 0f, 0f, 0f), true),
            "ColorTo" => (_node.ColorTo(new Vector4(0.2f, 0.4f, 0.6f, 0.8f), 1f), () => _widget.Color, new Vector4(0.2f, 0.4f, 0.6f, 0.8f), true),
            "FillTo" => (_node.FillTo(0.65f, 1f), () => new Vector4(_widget.FillAmount, 0f, 0f, 0f), new Vector4(0.65f, 0f, 0f, 0f), true),
            "Fade target" => (_world.Tweens.Fade(_widget, 0.15f, 1f), () => new Vector4(_widget.Alpha, 0f, 0f, 0f), new Vector4(0.15f, 0f, 0f, 0f), true),
            "Value" => (_world.Tweens.Value(-3.3f, 8.8f, 1f, x => number = x),
                () => new Vector4(number, 0f, 0f, 0f), new Vector4(8.8f, 0f, 0f, 0f), false),
            "Vector value" => (_world.Tweens.Value(p, v3, 1f, x => picked = x), () => new Vector4(picked, 0f), new Vector4(v3, 0f), false),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
    }

    [Fact]
    public void StartValueIsReadWhenTheDelayEnds()
    {
        _node.LocalPosition = Vector3.Zero;
        var starts = 0;
        _node.MoveX(10f, 1f).SetDelay(0.5f).OnStart(() => starts++);

        _world.Step(0.25f);
        Assert.Equal(0, starts);
        // Moved during the delay: the tween must begin from 4, not from the 0 that held when it
        // was created.
        _node.LocalPosition = new Vector3(4f, 0f, 0f);

        _world.Step(0.25f);
        Assert.Equal(1, starts);
        Assert.Equal(4f, _node.LocalPosition.X);
        _world.Step(0.5f);
        // Half a second into the run from 4 to 10.
        Assert.Equal(7f, _node.LocalPosition.X, 1e-4f);
        _world.Step(0.5f);
        Assert.Equal(10f, _node.LocalPosition.X);
        Assert.Equal(1, starts);
    }

    [Fact]
    public void ExplicitStartAndEaseShapeTheRun()
    {
        _node.MoveTo(new Vector3(10f, 0f, 0f), 1f, Ease.InQuad).From(new Vector3(-2f, 0f, 0f));
        _world.Step(0.5f);
        // InQuad at half time gives 0.5 * 0.5 = 0.25, so the block is at -2 + 12 * 0.25 = 1.
        VectorAssert.Near(new Vector3(-2f + 12f * 0.25f, 0f, 0f), _node.LocalPosition);
    }

    [Theory]
    [InlineData(false, 1f, 1f)]
    [InlineData(false, 0.5f, 0.5f)]
    [InlineData(false, 0f, 0f)]
    [InlineData(true, 0f, 1f)]
    [InlineData(true, 0.5f, 1f)]
    public void TweensAndDelayedCallsFollowTheirClock(bool realtime, float timeScale, float expectedProgress)
    {
        _world.Time.TimeScale = timeScale;
        _node.LocalPosition = Vector3.Zero;
        var calls = 0;
        // Realtime ignores TimeScale, so such a tween finishes even when the scale is 0.
        _node.MoveX(10f, 1f).SetRealtime(realtime);
        if (realtime) _world.Tweens.DelayedCallRealtime(0.5f, () => calls++);
        else _world.Tweens.DelayedCall(0.5f, () => calls++);

        _world.StepFrames(60);

        Assert.Equal(10f * expectedProgress, _node.LocalPosition.X, 1e-3f);
        // The call is due at 0.5 seconds on the same clock, so it runs once the expected progress
        // reaches one half, that value included.
        Assert.Equal(expectedProgress >= 0.5f ? 1 : 0, calls);
    }

    [Theory]
    [InlineData(LoopMode.PingPong, 4, 0.5, 5f, false)]
    [InlineData(LoopMode.PingPong, 4, 1.0, 10f, false)]
    [InlineData(LoopMode.PingPong, 4, 1.25, 7.5f, false)]
    [InlineData(LoopMode.PingPong, 4, 2.0, 0f, false)]
    [InlineData(LoopMode.PingPong, 4, 3.0, 10f, false)]
    [InlineData(LoopMode.PingPong, 4, 4.0, 0f, true)]
    [InlineData(LoopMode.PingPong, 4, 9.0, 0f, true)]
    [InlineData(LoopMode.PingPong, 3, 3.0, 10f, true)]
    [InlineData(LoopMode.PingPong, -1, 101.25, 7.5f, false)]
    [InlineData(LoopMode.Restart, 3, 1.25, 2.5f, false)]
    [InlineData(LoopMode.Restart, 3, 2.5, 5f, false)]
    [InlineData(LoopMode.Restart, 3, 3.0, 10f, true)]
    [InlineData(LoopMode.Restart, 3, 7.0, 10f, true)]
    [InlineData(LoopMode.Restart, -1, 100.25, 2.5f, false)]
    public void LoopsPlaceTheValueByClockTime(LoopMode mode, int loops, double at, float expected, bool completed)
    {
        // NaN makes the test fail if the setter is not called.
        var value = float.NaN;
        var completions = 0;
        var tween = _world.Tweens.Value(0f, 10f, 1f, x => value = x).SetLoops(loops, mode).OnComplete(() => completions++);

        // A single step covers the whole time, so the leg must be worked out from the clock.
        // Ping-pong at 1.25 is a quarter into the way back, giving 7.5, while restart gives 2.5.
        // Finished ping-pong runs rest at 0 after four legs and at 10 after three; a finished
        // restart rests at 10 and does not wrap to 0.
        _world.Step((float)at);

        Assert.Equal(expected, value, 1e-4f);
        Assert.Equal(completed ? 1 : 0, completions);
        Assert.Equal(!completed, tween.IsRunning);
    }

    [Fact]
    public void LoopsCompleteOnceAfterTheLastLegAndEndlessLoopsNever()
    {
        var finite = 0f;
        var finiteDone = 0;
        var endlessDone = 0;
        _world.Tweens.Value(0f, 10f, 0.1f, x => finite = x).SetLoops(3, LoopMode.PingPong).OnComplete(() => finiteDone++);
        var endless = _world.Tweens.Value(0f, 10f, 0.1f, _ => { }).SetLoops(-1, LoopMode.PingPong).OnComplete(() => endlessDone++);

        _world.StepFrames(600);

        Assert.Equal(1, finiteDone);
        // Three legs of ping-pong run 0 to 10, back to 0 and up to 10 again, so an odd count rests
        // at the far end.
        Assert.Equal(10f, finite);
        Assert.Equal(0, endlessDone);
        Assert.True(endless.IsRunning);
    }

    [Fact]
    public void PausedTweensAndCallsHoldTheirPlace()
    {
        var value = 0f;
        var calls = 0;
        var tween = _world.Tweens.Value(0f, 10f, 1f, x => value = x);
        var call = _world.Tweens.DelayedCall(0.5f, () => calls++);

        _world.Step(0.25f);
        tween.Pause();
        call.Pause();
        // A whole second passes while both are paused, longer than either had left.
        _world.Step(1f);
        Assert.Equal(2.5f, value, 1e-4f);
        // Paused is a state within running, so both flags are true together.
        Assert.True(tween.IsPaused && tween.IsRunning);
        Assert.Equal(0, calls);

        tween.Resume();
        call.Resume();
        _world.Step(0.2f);
        // The paused second is not counted: 0.25 + 0.2 = 0.45 of the run. The call, due at 0.5,
        // therefore still waits for the last 0.05.
        Assert.Equal(4.5f, value, 1e-4f);
        Assert.Equal(0, calls);
        _world.Step(0.05f);
        Assert.Equal(5f, value, 1e-4f);
        Assert.Equal(1, calls);
    }
}
