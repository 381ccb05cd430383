/*
 * Steps the opened game screen by whole frames and reads the score bar's glow flag at the edges of
 * its cycle. Other tests check that the cycle outlives a cancel of tweens and leaves no engine
 * timer once its node is gone. The last one covers the separate FPSDisplay.
 */
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.UI.Field;

/// <summary>The score bar's glow: on for 1.16 s of every 1.6 s while the screen lasts, and the frame-time overlay.</summary>
[Collection(GameManagerCollection.Name)]
public class FieldGlowTests
{
    // Frames of 1/60 s from the screen's first frame, where the cycle starts, and whether the glow is on then.
    public static TheoryData<int, bool> Cycle => new()
    {
        { 0, true },
        { 69, true },
        { 70, false },
        { 95, false },
        { 96, true },
        { 165, true },
        { 166, false },
    };

    /// <summary>
    /// At 60 frames a second 1.16 s is 69.6 frames, so frame 70 is the first dark one; 1.6 s is
    /// frame 96, and 96 + 70 gives 166.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cycle))]
    public void The_glow_lights_for_1_16_s_of_every_1_6_s(int frames, bool on)
    {
        using var screen = new GameScreenFixture();

        screen.Step(frames);

        Assert.Equal(on, screen.Field.mProgressBar_Ani!.GetBool(FieldUI.GlowParameter));
    }

    [Fact]
    public void A_game_wide_cancel_of_tweens_leaves_the_cycle_running()
    {
        using var screen = new GameScreenFixture();

        screen.World.Tweens.KillAll(complete: false);
        screen.Step(96);

        Assert.True(screen.Field.mProgressBar_Ani!.GetBool(FieldUI.GlowParameter));
    }

    [Fact]
    public void The_cycle_ends_by_itself_once_the_glow_is_gone()
    {
        using var screen = new GameScreenFixture();
        var glow = screen.Field.mProgressBar_Ani!;

        glow.Node.Destroy();
        // 400 frames are more than four cycles, enough for a pending wait to run out and find the
        // glow gone.
        screen.Step(400);

        Assert.False(glow.IsAlive());
        Assert.Equal(0, screen.World.EngineTimers.Count);
    }

    [Fact]
    public void The_overlay_smooths_the_frame_time_and_shows_it_with_the_rate()
    {
        using var screen = new GameScreenFixture();
        var overlay = screen.World.CreateNode("FPS");
        var label = screen.World.CreateNode("FPS_Label", overlay).AddComponent<Label>();
        var fps = overlay.AddComponent<FPSDisplay>();

        screen.Step();
        // Smoothing starts from 0 and takes a tenth of each new value: 0.1 × 1/60 s is 1/600 s,
        // shown as 600 fps until later frames pull it to 60.
        Assert.Equal(1f / 600f, fps.deltaTime, 6);
        Assert.Equal("1.7 ms (600 fps)", label.Text);

        screen.Step(300);
        Assert.Equal("16.7 ms (60 fps)", label.Text);
    }
}
