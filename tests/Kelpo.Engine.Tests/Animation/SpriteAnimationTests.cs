/*
 * Steps a small test world by hand and checks which frame a SpriteAnimation shows, which sprite
 * name and atlas it writes to the Sprite on the same node, and when it reports completion. The
 * constructor builds one node with both components and four frames. xUnit makes a new instance for
 * each test case, so the world and the completion count start fresh. A test sets the rate and loop
 * options, starts a run, advances time with Step or StepFrames and then reads the state back.
 */
using System.Numerics;
using Kelpo.Engine.Animation;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.Tests.Effects;
using Kelpo.Engine.Tests.Support;
using Kelpo.Engine.UI;

namespace Kelpo.Engine.Tests.Animation;

public class SpriteAnimationTests
{
    private readonly World _world = TestWorlds.Create();
    private readonly Sprite _sprite;
    private readonly SpriteAnimation _animation;
    private int _completions;

    public SpriteAnimationTests()
    {
        var node = _world.CreateNode("Hammer");
        _sprite = node.AddComponent<Sprite>();
        _animation = node.AddComponent<SpriteAnimation>();
        _animation.Atlas = Sheet("Effects", "ani_0", "ani_1", "ani_2", "ani_3");
        _animation.SetFrames(["ani_0", "ani_1", "ani_2", "ani_3"]);
        _animation.Completed = () => _completions++;
    }

    /// <summary>
    /// Lays the sprites side by side in 16-pixel cells, so sprite 3 starts at x = 48 and four of
    /// them fill the 64-pixel width.
    /// </summary>
    private static Atlas Sheet(string name, params string[] sprites) =>
        new(name, new FakeTexture(64, 64), sprites.Select((s, i) => new AtlasSprite(s, new PixelRect(i * 16, 0, 16, 16), new Vector2(0.5f), Vector4.Zero)));

    // At 20 frames a second each frame lasts three 1/60 s steps.
    [Theory]
    [InlineData(true, 0, new[] { 0, 0, 0, 1, 1, 1, 2, 2, 2, 3, 3, 3, 0, 0 })]
    [InlineData(true, 2, new[] { 2, 2, 2, 3, 3, 3, 0, 0, 0, 1, 1, 1, 2, 2 })]
    [InlineData(false, 0, new[] { 0, 0, 0, 1, 1, 1, 2, 2, 2, 3, 3, 3, 3, 3 })]
    [InlineData(false, 9, new[] { 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3 })]
    public void TheFrameIndexFollowsTheRate(bool loop, int startFrame, int[] expected)
    {
        _animation.FramesPerSecond = 20f;
        _animation.Loop = loop;
        _animation.StartFrame = startFrame;
        _animation.Play();

        // The frame shown before any time has passed is the first entry, so the loop starts at 1
        // and takes one step fewer than there are expected values. The start frame 9 row expects
        // the last index, 3, from this first reading on.
        var seen = new List<int> { _animation.CurrentFrame };
        for (var i = 1; i < expected.Length; i++)
        {
            _world.Step(TestWorlds.Frame);
            seen.Add(_animation.CurrentFrame);
        }

        Assert.Equal(expected, seen);
        Assert.Equal($"ani_{expected[^1]}", _sprite.SpriteName);
        Assert.Same(_animation.Atlas, _sprite.Atlas);
    }

    [Fact]
    public void ARunThatDoesNotLoopCompletesExactlyOnceAfterItsLastFrameHadItsTime()
    {
        _animation.FramesPerSecond = 8f;
        _animation.Loop = false;
        _animation.Play();

        // At 8 frames a second a frame lasts 0.125 s. Frame 3 is reached at 0.375 s and its time
        // ends at 0.5 s, so at 0.49 s it must still be playing, and the next 0.01 s completes the
        // run.
        _world.Step(0.49f);
        Assert.Equal((3, 0, true), (_animation.CurrentFrame, _completions, _animation.IsPlaying));
        _world.Step(0.01f);
        Assert.Equal((3, 1, false), (_animation.CurrentFrame, _completions, _animation.IsPlaying));
        _world.StepFrames(60);
        Assert.Equal(1, _completions);

        // A cleared callback is not called by the next run.
        _animation.Completed = null;
        _animation.Play();
        _world.Step(1f);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void ALoopingRunNeverCompletesAndStopHoldsTheFrame()
    {
        _animation.FramesPerSecond = 40f;
        _animation.Play();
        // 100 steps of 1/60 s at 40 frames a second pass about 66 frames, which is 16 rounds of
        // the four-frame list, so a completion at the end of a round would have been counted.
        _world.StepFrames(100);
        Assert.Equal(0, _completions);

        _animation.Stop();
        var held = _animation.CurrentFrame;
        // Ten steps would move a running animation 6 or 7 frames, which is never a whole number of
        // rounds of four, so a run that had not stopped would show another index.
        _world.StepFrames(10);
        Assert.Equal(held, _animation.CurrentFrame);
        Assert.False(_animation.IsPlaying);
    }

    [Fact]
    public void CopyingFramesSwapsTheListAndThePictureMidRun()
    {
        var other = _world.CreateNode("LineBlock").AddComponent<SpriteAnimation>();
        other.PlayOnEnable = false;
        other.Atlas = Sheet("Blocks", "line_0", "line_1");
        other.SetFrames(["line_0", "line_1"]);

        _animation.FramesPerSecond = 10f;
        _animation.Play();
        // 0.25 s at 10 frames a second is two and a half frames, so the copy happens in the middle
        // of frame 2, an index the two-frame list does not have.
        _world.Step(0.25f);
        Assert.Equal("ani_2", _sprite.SpriteName);
        _animation.CopyFramesFrom(other);

        Assert.Equal(["line_0", "line_1"], _animation.Frames);
        // The sprite must already show the new atlas and first frame here, before another step is
        // taken.
        Assert.Same(other.Atlas, _sprite.Atlas);
        Assert.Equal(("line_0", 0), (_sprite.SpriteName, _animation.CurrentFrame));
        _world.Step(0.1f);
        Assert.Equal("line_1", _sprite.SpriteName);
    }

    [Fact]
    public void ActivatingTheNodeRestartsFromTheStartFrame()
    {
        _animation.FramesPerSecond = 10f;
        _animation.StartFrame = 1;
        // Play is not called here: the run has to begin by itself, and two whole frames of 0.1 s
        // take it from start frame 1 to 3.
        _world.Step(0.25f);
        Assert.Equal(3, _animation.CurrentFrame);

        _sprite.Node.SetActive(false);
        _sprite.Node.SetActive(true);
        Assert.Equal((1, "ani_1"), (_animation.CurrentFrame, _sprite.SpriteName));
    }
}
