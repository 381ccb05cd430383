/*
 * Steps position, scale, rotation and alpha tweens through frames of 1/60 second and checks where
 * the node stands and what was reported. xUnit builds a new instance for each test case, so the
 * world, the banner node and the list of finished directions start fresh. Slide adds the linear
 * one-second move that many tests share and hooks its Finished event to that list. Time passes
 * only inside Step, so a test sets Delay, Duration or Style first and then counts frames.
 */
using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Tweens;
using Kelpo.Engine.UI;
using Kelpo.Engine.UI.Layout;

namespace Kelpo.Engine.Tests.UI;

public class UITweenerTests
{
    private readonly UIFixture _ui = new();
    private readonly Node _banner;
    private readonly List<PlayDirection> _finished = new();

    /// <summary>
    /// The node starts at x -7, not at the tween's start of 0, so a test can tell a tween that has
    /// not yet written from one standing at its start.
    /// </summary>
    public UITweenerTests() => _banner = _ui.Node("Banner", null, -7f, 0f);

    /// <summary>Moves x from 0 to 100 over one second (60 frames).</summary>
    private TweenPosition Slide(Ease ease = Ease.Linear)
    {
        // From and Duration keep their defaults; the expected values in the tests depend on those
        // being 0 and one second.
        var tween = _banner.AddComponent<TweenPosition>();
        tween.To = new Vector3(100f, 0f, 0f);
        tween.Ease = ease;
        tween.Finished += _finished.Add;
        return tween;
    }

    private float X => _banner.LocalPosition.X;

    /// <summary>
    /// Frame 30 of 60 is t = 0.5: InQuad gives 0.5 * 0.5 = 0.25, so x is 25, and OutQuad gives 1 -
    /// 0.25 = 0.75, so x is 75.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 15, 25f)]
    [InlineData(Ease.Linear, 30, 50f)]
    [InlineData(Ease.InQuad, 30, 25f)]
    [InlineData(Ease.OutQuad, 30, 75f)]
    [InlineData(Ease.OutQuad, 60, 100f)]
    public void PlaysForwardFromCreationWithItsEase(Ease ease, int frames, float x)
    {
        Slide(ease);
        _ui.Step(frames);
        Near.Equal(x, X);
    }

    [Fact]
    public void AOncePlayLandsOnItsEndSwitchesOffAndReportsItsDirection()
    {
        var tween = Slide();
        _ui.Step(59);
        Assert.True(tween.Enabled);
        Assert.Empty(_finished);

        _ui.Step();
        // The end is compared exactly: sixty added float steps may miss 1 slightly, yet the tween
        // must land on 100.
        Assert.Equal(100f, X);
        Assert.False(tween.Enabled);
        Assert.Equal(new[] { PlayDirection.Forward }, _finished);

        tween.PlayReverse();
        Assert.True(tween.Enabled);
        _ui.Step(30);
        Near.Equal(50f, X);
        _ui.Step(30);
        Assert.Equal(0f, X);
        Assert.False(tween.Enabled);
        // Ten more frames after the tween switched itself off show that each play reports its end
        // once.
        _ui.Step(10);
        Assert.Equal(new[] { PlayDirection.Forward, PlayDirection.Reverse }, _finished);
    }

    [Fact]
    public void ReversingPartWayRunsBackFromTheCurrentPoint()
    {
        var tween = Slide();
        _ui.Step(30);

        tween.PlayReverse();
        _ui.Step();
        Near.Equal(50f - 100f / 60f, X);
        // With the frame above this makes 29 of the 30 frames needed to undo half a play, so
        // nothing is reported until the next one.
        _ui.Step(28);
        Assert.Empty(_finished);
        _ui.Step();

        Near.Equal(0f, X);
        Assert.Equal(new[] { PlayDirection.Reverse }, _finished);
    }

    [Fact]
    public void APingPongPulsesWhileEnabledAndResetsToItsStart()
    {
        var pulse = _banner.AddComponent<TweenScale>();
        pulse.To = new Vector3(2f, 2f, 1f);
        pulse.Duration = 0.5f;
        pulse.Style = TweenStyle.PingPong;
        pulse.Finished += _finished.Add;
        var seen = new List<float>();
        // One way takes 0.5 s, or 30 frames, so samples 15 frames apart fall on the middle and the
        // ends of each leg.
        for (var i = 0; i < 5; i++)
        {
            _ui.Step(15);
            seen.Add(_banner.LocalScale.X);
        }
        Assert.Equal(new[] { 1.5f, 2f, 1.5f, 1f, 1.5f }, seen.Select(s => MathF.Round(s, 3)));
        Assert.True(pulse.Enabled);
        Assert.Empty(_finished);

        pulse.Enabled = false;
        _ui.Step(20);
        Near.Equal(1.5f, _banner.LocalScale.X);
        _ui.Step(7);
        // The reset writes the start value at once, with no step and while the tween is off.
        // Without it the 15 frames below would end at 2, not 1.5.
        pulse.ResetToBeginning();
        Assert.Equal(Vector3.One, _banner.LocalScale);

        pulse.Enabled = true;
        _ui.Step(15);
        Near.Equal(1.5f, _banner.LocalScale.X);
    }

    [Fact]
    public void ALoopStartsOverFromTheStart()
    {
        var spin = _banner.AddComponent<TweenRotation>();
        spin.To = 360f;
        spin.Style = TweenStyle.Loop;
        spin.Finished += _finished.Add;

        _ui.Step(30);
        Near.Equal(180f, _banner.LocalRotation, 0.01f);
        // 75 frames are 1.25 turns, which leaves 90 degrees after the wrap.
        _ui.Step(45);
        Near.Equal(90f, _banner.LocalRotation, 0.01f);
        Assert.True(spin.Enabled);
        Assert.Empty(_finished);
    }

    [Fact]
    public void TheDelayCountsOnceUntilReset()
    {
        var tween = Slide();
        tween.Delay = 0.5f;
        // The delay lasts 30 frames and the node is not touched during it, so x is still -7. At
        // frame 60 the move itself has run for 30 frames and x is 50.
        _ui.Step(29);
        Assert.Equal(-7f, X);
        _ui.Step(31);
        Near.Equal(50f, X);

        _ui.Step(30);
        // The reverse play starts from 100 without waiting again; a second delay would leave x at
        // 100 after these 30 frames.
        tween.PlayReverse();
        _ui.Step(30);
        Near.Equal(50f, X);

        tween.ResetToBeginning();
        Assert.Equal(0f, X);
        tween.PlayForward();
        _ui.Step(29);
        Assert.Equal(0f, X);
        _ui.Step(31);
        Near.Equal(50f, X);
    }

    [Fact]
    public void GameTimeByDefaultRealTimeWhenIgnoringTheTimeScale()
    {
        var gameTime = Slide();
        var fader = _ui.Node("Fade").AddComponent<Sprite>();
        var realTime = fader.Node.AddComponent<TweenAlpha>();
        realTime.From = 0f;
        realTime.IgnoreTimeScale = true;
        _ui.World.Time.TimeScale = 0f;

        _ui.Step(30);

        // A zero time scale still lets the tween write its start value, hence 0 and not -7, but it
        // gets no further.
        Assert.Equal(0f, X);
        Near.Equal(0.5f, fader.Alpha);
        Assert.True(gameTime.Enabled);
    }

    [Fact]
    public void AlphaDrivesTheWidgetOrElseThePanel()
    {
        var widget = _banner.AddComponent<Sprite>();
        var panel = _ui.Panel("Popup", 3);
        // The banner carries a sprite and the popup only a panel, so the same component must find
        // a different target on each. 45 of 60 frames from 1 to 0 leave 0.25.
        foreach (var node in new[] { _banner, panel.Node })
        {
            var fade = node.AddComponent<TweenAlpha>();
            fade.To = 0f;
        }

        _ui.Step(45);

        Near.Equal(0.25f, widget.Alpha);
        Near.Equal(0.25f, panel.Alpha);
    }

    [Fact]
    public void AZeroDurationJumpsToTheEndOnItsFirstUpdate()
    {
        var tween = Slide();
        tween.Duration = 0f;
        _ui.Step();
        Assert.Equal(100f, X);
        Assert.Equal(new[] { PlayDirection.Forward }, _finished);
    }

    [Fact]
    public void TheFinishedCallRunsANamedMethodOfTheReceiver()
    {
        var receiver = _ui.Node("Popup").AddComponent<FinishReceiver>();
        var tween = Slide();
        tween.SetFinishedCall(receiver, "OnFinished_Hide");
        _ui.Step(60);

        // This replaces the first call. The forward play below is already at its end and finishes
        // in one frame: the event reports it, but the call waits for a reverse finish.
        tween.SetFinishedCall(receiver, nameof(FinishReceiver.ClosePopUI), onlyWhen: PlayDirection.Reverse);
        tween.PlayForward();
        _ui.Step();
        tween.PlayReverse();
        _ui.Step(60);

        Assert.Equal(new[] { "OnFinished_Hide", "ClosePopUI" }, receiver.Calls);
        Assert.Equal(new[] { PlayDirection.Forward, PlayDirection.Forward, PlayDirection.Reverse }, _finished);
    }

    [Fact]
    public void TheFinishedCallIsSkippedOnceTheReceiverIsDestroyed()
    {
        var receiver = _ui.Node("Popup").AddComponent<FinishReceiver>();
        var tween = Slide();
        tween.SetFinishedCall(receiver, nameof(FinishReceiver.ClosePopUI));
        receiver.Destroy();

        _ui.Step(60);

        Assert.Empty(receiver.Calls);
        Assert.Equal(new[] { PlayDirection.Forward }, _finished);
    }

    [Theory]
    [InlineData("Missing")]
    [InlineData("WithArgument")]
    [InlineData("WithResult")]
    public void AFinishedCallToAMethodThatCannotBeCalledIsRefused(string name)
    {
        var receiver = _ui.Node("Popup").AddComponent<FinishReceiver>();
        var tween = Slide();

        // The name is checked when the call is set, so the error comes before any frame runs.
        Assert.Throws<ArgumentException>(() => tween.SetFinishedCall(receiver, name));
    }
}
