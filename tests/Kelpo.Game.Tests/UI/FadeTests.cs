/*
 * Checks the alpha of the full-screen fade, the back key lock and the end flags while it runs in
 * and out. ScreenFixture supplies the game manager and the fade, the constructor pauses it, and
 * Wait moves time on between checks. The back key is a static switch on UIContainer, turned off
 * when a fade starts and on again when it ends.
 */
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.UI;

/// <summary>The full-screen fade, with game time stopped: it runs on real time.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class FadeTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no fade carries over from one case to
    /// the next through this field.
    /// </summary>
    private readonly ScreenFixture _ui = new();

    public FadeTests() => _ui.Pause();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The expected alpha is depth / 256 times at / time: a depth of 128 after 0.2 s of 0.4 s gives
    /// 0.5 * 0.5 = 0.25.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 256f, 0.1f, 0.5f)]
    [InlineData(0.2f, 256f, 0.2f, 1f)]
    [InlineData(0.4f, 128f, 0.2f, 0.25f)]
    [InlineData(0.4f, 128f, 0.4f, 0.5f)]
    public void A_fade_in_runs_linearly_to_its_depth_over_256(float time, float depth, float at, float alpha)
    {
        _ui.Gm.ActivateFadeIn(time, depth);
        _ui.Wait(at);

        Assert.Equal(alpha, _ui.Fade.Alpha, 4);
    }

    [Fact]
    public void A_fade_in_keeps_the_back_key_off_until_it_ends_and_then_stays_on_screen()
    {
        _ui.Gm.ActivateFadeIn(0.2f, 256f);

        Assert.True(_ui.Gm.IsFadeShowing);
        Assert.False(_ui.Gm.fadeInEnd);
        Assert.False(UIContainer.mbEnableBackKey);
        // The two waits bracket the end at 0.2 s: 0.19 s is just short of it, 0.21 s just past.
        _ui.Wait(0.19f);
        Assert.False(_ui.Gm.fadeInEnd);
        _ui.Wait(0.02f);
        Assert.True(_ui.Gm.fadeInEnd);
        Assert.True(UIContainer.mbEnableBackKey);
        Assert.True(_ui.Gm.IsFadeShowing);
    }

    [Fact]
    public void A_fade_out_runs_to_clear_and_then_takes_the_fade_away()
    {
        _ui.Gm.ActivateFadeIn(0.2f, 256f);
        _ui.Wait(0.2f);

        _ui.Gm.ActivateFadeOut(0.5f);
        Assert.False(UIContainer.mbEnableBackKey);
        _ui.Wait(0.25f);
        Assert.Equal(0.5f, _ui.Fade.Alpha, 4);
        _ui.Wait(0.25f);

        Assert.False(_ui.Gm.IsFadeShowing);
        Assert.True(UIContainer.mbEnableBackKey);
    }

    [Fact]
    public void A_fade_in_starts_where_the_fade_is_and_cancels_a_fade_out_that_still_runs()
    {
        _ui.Gm.ActivateFadeIn(0.2f, 256f);
        _ui.Wait(0.2f);
        _ui.Gm.ActivateFadeOut(0.4f);
        _ui.Wait(0.2f);

        _ui.Gm.ActivateFadeIn(0.2f, 256f);
        _ui.Wait(0.1f);
        // The fade out has gone from 1 to 0.5 halfway, so a fade in from there to 1 stands at 0.75
        // after half its time. Starting from clear would give 0.5.
        Assert.Equal(0.75f, _ui.Fade.Alpha, 4);
        // Long enough for the old fade out to have finished too, had it not been cancelled; it
        // would have taken the fade off the screen.
        _ui.Wait(0.3f);

        Assert.Equal(1f, _ui.Fade.Alpha, 4);
        Assert.True(_ui.Gm.IsFadeShowing);
    }

    [Fact]
    public void Cancelling_every_game_tween_cannot_strand_a_fade()
    {
        _ui.Gm.ActivateFadeIn(0.2f, 256f);
        _ui.Wait(0.1f);

        // Kills the world's tweens halfway without completing them. The fade must still reach its
        // end, or the back key would stay off.
        _ui.World.Tweens.KillAll(complete: false);
        _ui.Wait(0.1f);

        Assert.True(_ui.Gm.fadeInEnd);
        Assert.True(UIContainer.mbEnableBackKey);
    }
}
