/*
 * Checks which handler a frame calls when the back key goes down. Tests set the fixture's input,
 * step frames and compare the Calls and Loops recorded by the popup and by the screen under it. A
 * frame gives the top either its back handler or its loop, so loop counts are taken just before
 * the key and compared as differences.
 */
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.UI;

[Collection(GameManagerCollection.Name)]
public sealed class BackKeyTests : IDisposable
{
    private readonly ScreenFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_back_key_goes_to_the_top_instead_of_its_loop_and_everything_else_loops()
    {
        var popup = _ui.OpenPopup(PopupKind.Plain);
        _ui.Step();
        var (popupLoops, screenLoops) = (popup.Loops, _ui.Screen.Loops);

        _ui.Input.BackKeyDown = true;
        _ui.Step();

        Assert.Equal(["back"], popup.Calls);
        Assert.Equal(popupLoops, popup.Loops);
        Assert.Empty(_ui.Screen.Calls);
        Assert.Equal(screenLoops + 1, _ui.Screen.Loops);

        // Held down, it went down in an earlier frame.
        _ui.Step();
        Assert.Equal(["back"], popup.Calls);
        Assert.Equal(popupLoops + 1, popup.Loops);
    }

    [Fact]
    public void While_the_full_screen_fade_shows_the_back_key_frame_calls_neither_handler()
    {
        _ui.Gm.ActivateFadeIn(0.2f, 256f);
        // The wait outlasts the 0.2 s given to the fade. The flag is asserted next, so the silence
        // below comes from the fade and not from a disabled key.
        _ui.Wait(0.25f);
        Assert.True(UIContainer.mbEnableBackKey);
        var loops = _ui.Screen.Loops;

        _ui.Input.BackKeyDown = true;
        _ui.Step();

        Assert.Empty(_ui.Screen.Calls);
        Assert.Equal(loops, _ui.Screen.Loops);
    }

    [Fact]
    public void With_the_back_key_switched_off_the_top_loops()
    {
        UIContainer.mbEnableBackKey = false;
        var loops = _ui.Screen.Loops;

        _ui.Input.BackKeyDown = true;
        _ui.Step();

        Assert.Empty(_ui.Screen.Calls);
        Assert.Equal(loops + 1, _ui.Screen.Loops);
    }

    [Fact]
    public void A_closing_popup_still_hears_the_back_key_but_a_second_close_does_nothing()
    {
        var popup = _ui.OpenPopup(PopupKind.Tweened);
        popup.CloseOnBackKey = true;
        _ui.Wait(0.5f);

        _ui.PressBack();
        _ui.PressBack();

        // Both presses arrive because the closing popup keeps the focus until its tween ends, yet
        // Closes is 1.
        Assert.Equal(["back", "back"], popup.Calls);
        Assert.Same(popup.Node, _ui.Gm.PeekUIFocus());
        _ui.Wait(ScreenFixture.TweenSeconds);
        Assert.Equal(1, popup.Closes);
        Assert.Same(_ui.Screen.Node, _ui.Gm.PeekUIFocus());
    }
}
