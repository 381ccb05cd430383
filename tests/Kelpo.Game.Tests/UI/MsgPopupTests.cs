/*
 * Answers message boxes by button, by direct call and by back key, then checks the recorded
 * answers, the focus stack and the shared dim. Open shows a box whose callbacks write to _answers
 * and runs one frame so that its buttons are bound; Click then invokes a bound handler directly. A
 * box leaves the stack as soon as it is answered but its node is destroyed later, so the tests
 * check the focus first and wait before they look at IsDestroyed.
 */
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.UI;

[Collection(GameManagerCollection.Name)]
public sealed class MsgPopupTests : IDisposable
{
    /// <summary>
    /// Not a node name: rows with this value go through PressBack instead of Click.
    /// </summary>
    private const string Back = "back key";

    /// <summary>
    /// xUnit makes a new instance for each case, so every case starts with its own fixture and an
    /// empty answer list.
    /// </summary>
    private readonly ScreenFixture _ui = new();
    private readonly List<string> _answers = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The back key gives the answer the type has to offer: cancel for OKCancel, but ok for a box
    /// with OK alone. The close button cancels even there.
    /// </summary>
    [Theory]
    [InlineData(MsgPopupType.OK, "BtnOK", "ok")]
    [InlineData(MsgPopupType.OKCancel, "BtnYes", "ok")]
    [InlineData(MsgPopupType.OKCancel, "BtnNo", "cancel")]
    [InlineData(MsgPopupType.OK, "BtnClose", "cancel")]
    [InlineData(MsgPopupType.OKCancel, Back, "cancel")]
    [InlineData(MsgPopupType.OK, Back, "ok")]
    public void Each_input_answers_the_box_once_and_closes_it(MsgPopupType type, string input, string answer)
    {
        var box = Open(type, bCloseFade: true, withCloseButton: true);

        if (input == Back) _ui.PressBack();
        else Click(box, input);
        // The same input again, with no wait for the box to go: _answers must still hold a single
        // entry.
        if (input == Back) _ui.PressBack();
        else Click(box, input);

        Assert.Equal([answer], _answers);
        Assert.Same(_ui.Screen.Node, _ui.Gm.PeekUIFocus());
        Assert.False(_ui.Dim.ActiveSelf);
        _ui.Wait(0.2f);
        Assert.True(box.Node.IsDestroyed);
    }

    [Fact]
    public void A_box_answers_at_most_once_so_it_never_closes_the_popup_below_twice()
    {
        var below = _ui.OpenPopup(PopupKind.Plain);
        var box = Open(MsgPopupType.OKCancel, bCloseFade: false);

        // Were the second or third call to close something too, the popup below would leave the
        // stack and the focus check would fail.
        box.ClickOKButton();
        box.ClickCancelButton();
        box.ClickOKButton();

        Assert.Equal(["ok"], _answers);
        Assert.Same(below.Node, _ui.Gm.PeekUIFocus());
    }

    [Fact]
    public void A_box_without_callbacks_just_closes()
    {
        _ui.Gm.ShowMsgPopup(MsgPopupType.OKCancel, "text", null, null, bCloseFade: true);
        var box = Top();
        // This test does not go through Open, so it has to run the binding frame itself.
        _ui.Step();

        Click(box, "BtnNo");

        Assert.Same(_ui.Screen.Node, _ui.Gm.PeekUIFocus());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_box_over_a_popup_leaves_the_dim_to_it_and_one_over_a_screen_takes_it_away(bool bCloseFade, bool dimAfter)
    {
        // Without bCloseFade there is a popup below that still needs the dim, so it stays on; with
        // it only the screen is below, and the dim goes.
        if (!bCloseFade) _ui.OpenPopup(PopupKind.Plain);
        var box = Open(MsgPopupType.OK, bCloseFade);

        Click(box, "BtnOK");

        Assert.Equal(dimAfter, _ui.Dim.ActiveSelf);
    }

    [Theory]
    [InlineData(PopupKind.Plain)]
    [InlineData(PopupKind.Animated)]
    [InlineData(PopupKind.Tweened)]
    public void Not_enough_coin_OK_closes_the_box_and_the_popup_below_and_the_shop_opens_after_a_fifth_of_a_second(PopupKind belowKind)
    {
        var noMoves = _ui.OpenPopup(belowKind);
        ProbeUI? shop = null;
        // The box closes itself and this callback closes the popup below, which together leave
        // only the screen on the stack.
        _ui.Gm.ShowMsgPopup(MsgPopupType.OKCancel, "NotEnoughCoin", () =>
        {
            _ui.Gm.HidePopup(true);
            _ui.World.Tweens.DelayedCall(0.2f, () => shop = _ui.OpenPopup(PopupKind.Plain));
        }, null, bCloseFade: false);
        var box = Top();
        _ui.Step();

        Click(box, "BtnYes");

        // Holds straight after the click for all three kinds, even Tweened, whose own Close keeps
        // it on the stack until its tween has played back.
        Assert.Same(_ui.Screen.Node, _ui.Gm.PeekUIFocus());
        Assert.Equal(1, _ui.Gm.GetCountUIFocusStack());
        Assert.False(_ui.Dim.ActiveSelf);
        // The two waits bracket the 0.2 second delay: no shop at 0.19, an open one at 0.21.
        _ui.Wait(0.19f);
        Assert.Null(shop);
        _ui.Wait(0.02f);
        Assert.True(box.Node.IsDestroyed);
        Assert.True(noMoves.Node.IsDestroyed);
        Assert.Same(shop!.Node, _ui.Gm.PeekUIFocus());
        // The screen and the shop.
        Assert.Equal(2, _ui.Gm.GetCountUIFocusStack());
    }

    [Fact]
    public void Not_enough_coin_No_closes_the_box_alone()
    {
        var noMoves = _ui.OpenPopup(PopupKind.Plain);
        var box = Open(MsgPopupType.OKCancel, bCloseFade: false);

        Click(box, "BtnNo");
        _ui.Wait(0.3f);

        Assert.Equal(["cancel"], _answers);
        Assert.True(box.Node.IsDestroyed);
        Assert.Same(noMoves.Node, _ui.Gm.PeekUIFocus());
        Assert.True(_ui.Dim.ActiveSelf);
    }

    /// <summary>Opens a box that records its answers and lets it bind its buttons in its first frame.</summary>
    private MsgPopupUI Open(MsgPopupType type, bool bCloseFade, bool withCloseButton = false)
    {
        _ui.Gm.ShowMsgPopup(type, "text", () => _answers.Add("ok"), () => _answers.Add("cancel"), bCloseFade);
        var box = Top();
        // Added before the step because buttons are bound in the box's first frame; a later one
        // would have no handler.
        if (withCloseButton) _ui.Child(box.Node.Find("Bottom")!, "BtnClose", collider: true);
        _ui.Step();
        return box;
    }

    private MsgPopupUI Top() => _ui.Gm.PeekUIFocus()!.GetComponent<MsgPopupUI>()!;

    private static void Click(MsgPopupUI box, string button)
    {
        var node = box.Node.Find("Bottom/" + button)!;
        // A button without a handler is passed over silently, so a click that reached nothing
        // shows only in the checks that follow it.
        UIEvents.Of(node).Click?.Invoke(node);
    }
}
