/*
 * Plays the popups that come before the result: the offer of more moves, its message box and coin
 * shop, and the dead-end notice. Most tests start from OpenNoMoves, click or press back, then let
 * measured time pass, since closing and the follow-up popups are delayed. What is on top is judged
 * by the game manager's focus, which returns to the screen when no popup is open. The last test
 * uses a popup only for its map of children.
 */
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.UI.Popups;
using Kelpo.Game.UI;
using GameState = Kelpo.Game.Core.GameManager.GameState;

namespace Kelpo.Game.Tests.UI.Results;

[Collection(GameManagerCollection.Name)]
public sealed class StageEndPopupTests : IDisposable
{
    private readonly ResultFlowFixture _end = new();

    public void Dispose() => _end.Dispose();

    private GameManager Gm => _end.Gm;

    /// <summary>
    /// Sets up a failed stage with no moves left, the state the offer is made in, and returns the
    /// opened popup after one frame.
    /// </summary>
    private NoMovesPopupUI OpenNoMoves(int coins)
    {
        Gm.iCoin = coins;
        Gm.miMoveCount = 0;
        Gm.mgamestate = GameState.ResultFail;
        Gm.ShowNoMovesPopup();
        _end.Ui.Step();
        return _end.Ui.Top<NoMovesPopupUI>();
    }

    [Theory]
    [InlineData(500, 0)]
    [InlineData(1234, 734)]
    public void The_continue_with_enough_coins_charges_500_for_5_moves_and_play_goes_on(int coins, int left)
    {
        var popup = OpenNoMoves(coins);

        popup.Click("Button/BtnPlayOn");
        // A double click must charge once: from 1234 coins 734 remain, not 234.
        popup.Click("Button/BtnPlayOn");

        Assert.Equal((left, 5, GameState.InputWait), (Gm.iCoin, Gm.miMoveCount, Gm.mgamestate));
        Assert.Same(_end.Ui.Screen.Node, Gm.PeekUIFocus());
    }

    [Fact]
    public void With_499_coins_the_continue_charges_nothing_and_the_box_cancel_leaves_the_offer_open()
    {
        var popup = OpenNoMoves(499);

        popup.Click("Button/BtnPlayOn");
        _end.Ui.Step();
        var box = _end.Ui.Top<MsgPopupUI>();
        // One coin short of the price, the click opens a message box and leaves coins, moves and
        // state untouched.
        Assert.Equal((499, 0, GameState.ResultFail), (Gm.iCoin, Gm.miMoveCount, Gm.mgamestate));

        box.Click("Bottom/BtnNo");
        _end.Ui.Wait(0.5f);
        _end.Ui.Step();
        Assert.Same(popup.Node, Gm.PeekUIFocus());
    }

    [Fact]
    public void The_box_ok_closes_the_box_and_the_offer_and_the_shop_for_moves_follows_0_2_s_later()
    {
        var popup = OpenNoMoves(499);
        popup.Click("Button/BtnPlayOn");
        _end.Ui.Step();

        _end.Ui.Top<MsgPopupUI>().Click("Bottom/BtnYes");
        _end.Ui.Wait(0.15f);
        // At 0.15 s both popups have given up the focus and the shop is not open yet; the next
        // wait brings the total to 0.25 s, past the 0.2 s delay.
        Assert.Same(_end.Ui.Screen.Node, Gm.PeekUIFocus());
        _end.Ui.Wait(0.1f);
        _end.Ui.Step();

        var shop = _end.Ui.Top<CoinShopPopupUI>();
        // The shop has to know it was opened for moves and not from elsewhere.
        Assert.True(shop.mbOpenForMovecount);
        Assert.True(popup.Node.IsDestroyed);
        Assert.Equal(499, Gm.iCoin);
    }

    [Fact]
    public void Quitting_twice_shows_one_fail_result_0_3_s_later()
    {
        var popup = OpenNoMoves(0);

        _end.Ui.PressBack();
        // Back key and quit button lead to the same result, so the second must not schedule
        // another one.
        popup.Click("Button/BtnQuit");
        _end.Ui.Wait(0.28f);
        // The waits bracket the 0.3 s delay: nothing at 0.28 s, then 0.33 s. The further half
        // second would let a duplicate appear before the popups are counted.
        Assert.Null(Gm.PeekUIFocus()?.GetComponent<ResultPopupUI>());
        _end.Ui.Wait(0.05f);
        _end.Ui.Wait(0.5f);
        _end.Ui.Step();

        var result = _end.Ui.Top<ResultPopupUI>();
        Assert.True(result.Node.Find("Deco_Lose")!.ActiveSelf);
        Assert.Single(_end.Ui.PopupRoot.Children, c => c.GetComponent<ResultPopupUI>() != null);
    }

    [Fact]
    public void The_dead_end_popup_never_stacks_on_a_failed_stage_and_its_check_opens_the_result_on_top()
    {
        Gm.mgamestate = GameState.ResultFail;
        // With the stage already failed the call opens nothing, so the focus stays on the screen.
        Gm.ShowDeadEndPopup();
        Assert.Same(_end.Ui.Screen.Node, Gm.PeekUIFocus());

        // The hint step opens it before the stage is marked failed.
        Gm.mgamestate = GameState.None;
        Gm.ShowDeadEndPopup();
        var popup = _end.Ui.Top<DeadEndPopupUI>();
        // No frame has passed yet, so the popup is still at the start of its rise; after 1.1 s it
        // has settled at 0.
        Assert.Equal(DeadEndPopupUI.RiseFromY, popup.Node.LocalPosition.Y, 0.5f);
        _end.Ui.Wait(1.1f);
        Assert.Equal(0f, popup.Node.LocalPosition.Y, 0.5f);

        Gm.mgamestate = GameState.ResultFail;
        popup.Click("Bottom/BtnCheck");
        _end.Ui.Step();
        Assert.NotNull(_end.Ui.Top<ResultPopupUI>());
        Assert.True(popup.Node.IsDestroyed);
        // The result must keep the top place after the dead-end popup is gone, so it is checked
        // again later.
        _end.Ui.Wait(0.5f);
        Assert.NotNull(_end.Ui.Top<ResultPopupUI>());
    }

    [Fact]
    public void The_children_map_keeps_the_first_of_a_name_and_leaves_a_later_ones_subtree_out()
    {
        var popup = OpenNoMoves(0);
        var world = _end.Ui.World;
        var root = world.CreateNode("root");
        var first = world.CreateNode("A", root);
        var inner = world.CreateNode("Inner", first);
        var second = world.CreateNode("A", root);
        world.CreateNode("Hidden", second);
        // Emptied so that only names from the tree built here can be in the map.
        popup.MyChildren.Clear();

        popup.SetChildrenMap(root);

        // The second "A" loses to the first, and its child "Hidden" is not visited at all. The
        // root itself gets no entry.
        Assert.Equal(["A", "Inner"], popup.MyChildren.Keys);
        Assert.Same(first, popup.MyChildren["A"]);
        Assert.Same(inner, popup.MyChildren["Inner"]);
    }
}
