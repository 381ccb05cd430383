/*
 * Checks when a closing popup leaves the focus stack and when its node is destroyed. Plain leaves
 * at once and is gone a frame later, Animated leaves at once but its node stays for 0.2 seconds,
 * and Tweened keeps its place until its tween has run back. The other tests cover repeated closes,
 * the back key, the shared dim and an empty stack.
 */
using Kelpo.Engine.Animation;
using Kelpo.Engine.UI;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.UI;

/// <summary>The three close paths, with game time stopped: only real time moves them.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class PopupCloseTests : IDisposable
{
    private readonly ScreenFixture _ui = new();

    public PopupCloseTests() => _ui.Pause();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Both times in a row count from the call to Close; openFor is how long the popup was open
    /// before it.
    /// </summary>
    [Theory]
    [InlineData(PopupKind.Plain, 0.5f, 0f, 0f)]
    [InlineData(PopupKind.Animated, 0.5f, 0f, 0.2f)]
    [InlineData(PopupKind.Tweened, 0.5f, ScreenFixture.TweenSeconds, ScreenFixture.TweenSeconds)]
    // Closed a third of the way into its opening, it plays back that third and then closes.
    [InlineData(PopupKind.Tweened, 0.1f, 0.1f, 0.1f)]
    public void A_popup_leaves_the_stack_and_is_destroyed_when_its_close_path_says(PopupKind kind, float openFor, float leavesAfter, float destroyedAfter)
    {
        var popup = _ui.OpenPopup(kind);
        var button = _ui.Child(popup.Node, "BtnA", collider: true);
        popup.SetBtnObject(button);
        _ui.Wait(openFor);

        popup.Close();
        // The second call must not count: Closes stays at 1.
        popup.Close();

        if (leavesAfter > 0f)
        {
            // Stops 0.01 seconds short of the limit and then steps just past it: in the 0.1 row
            // the popup is still on top at 0.09 and gone at 0.11.
            _ui.Wait(leavesAfter - 0.01f);
            Assert.Same(popup.Node, _ui.Gm.PeekUIFocus());
            // The handler is still bound, or this call would throw, but a popup on its way out
            // must not act on it.
            UIEvents.Of(button).Click!(button);
            Assert.Empty(popup.Calls);
            _ui.Wait(0.02f);
        }
        Assert.Same(_ui.Screen.Node, _ui.Gm.PeekUIFocus());
        Assert.Equal(1, _ui.Gm.GetCountUIFocusStack());
        Assert.Equal(1, popup.Closes);

        if (destroyedAfter > leavesAfter)
        {
            // Only the Animated row gets here: its node still exists at 0.19 seconds and is gone
            // at 0.21.
            _ui.Wait(destroyedAfter - leavesAfter - 0.01f);
            Assert.False(popup.Node.IsDestroyed);
            _ui.Wait(0.02f);
        }
        else
        {
            _ui.Step();
        }
        Assert.True(popup.Node.IsDestroyed);
        Assert.Same(_ui.Screen.Node, _ui.Gm.PeekUIFocus());
    }

    [Fact]
    public void An_animated_popup_plays_its_close_on_every_call_and_keeps_the_back_key_off_until_it_is_gone()
    {
        var popup = _ui.OpenPopup(PopupKind.Animated);
        popup.CloseOnBackKey = true;
        _ui.Step();

        _ui.PressBack();
        // The popup has already left the stack, yet this press must not fall through to the screen
        // below.
        _ui.PressBack();

        Assert.Equal(["back"], popup.Calls);
        Assert.Equal(1, popup.Closes);
        Assert.Empty(_ui.Screen.Calls);
        Assert.False(UIContainer.mbEnableBackKey);
        Assert.Equal(UIContainer.CloseState, popup.Node.GetComponent<Animator>()!.CurrentState);

        popup.Close();
        _ui.Step();
        // One sound from the first back press and one from Close; the blocked press adds none, and
        // Closes stays at 1 all the same.
        Assert.Equal(["ClosePopup", "ClosePopup"], _ui.Sounds);
        Assert.Equal(1, popup.Closes);

        _ui.Wait(0.2f);
        Assert.True(popup.Node.IsDestroyed);
        Assert.True(UIContainer.mbEnableBackKey);
        _ui.PressBack();
        Assert.Equal(["back"], _ui.Screen.Calls);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Closing_the_top_popup_hides_the_shared_dim_only_when_asked_even_with_a_popup_below(bool fadeOff, bool dimAfter)
    {
        var below = _ui.OpenPopup(PopupKind.Plain);
        _ui.OpenPopup(PopupKind.Plain, depth: 30);

        // The argument alone decides about the dim: with true it goes off although the popup below
        // is still open.
        _ui.Gm.HidePopup(fadeOff);

        Assert.Same(below.Node, _ui.Gm.PeekUIFocus());
        Assert.Equal(dimAfter, _ui.Dim.ActiveSelf);
    }

    [Fact]
    public void HidePopup_on_an_empty_stack_does_nothing()
    {
        // Takes even the screen off the stack, so HidePopup finds nothing on top; the screen's
        // node must survive.
        _ui.Gm.ClearUIFocusStack();

        _ui.Gm.HidePopup(false);
        _ui.Step();

        Assert.Null(_ui.Gm.PeekUIFocus());
        Assert.False(_ui.Screen.Node.IsDestroyed);
    }
}
