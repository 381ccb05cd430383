/*
 * Drives the coin shop popup with clicks and stepped game time on a full game screen, then checks
 * coins, labels, music and which container holds the focus. A test sets state on the GameManager,
 * opens the shop through OpenShop or from the no-moves popup, clicks nodes by path, and calls Run
 * so that delayed closes and reopens can happen. The free coins flag sits on the static
 * AdmobManager instance and not on the fixture, so the constructor and Dispose both set it back.
 */
using Kelpo.Game.Tests.Support.Lobby;
using Kelpo.Game.Core;
using Kelpo.Game.Services.Ads;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.UI.Field;
using Kelpo.Game.Tests.UI.Popups;
using Kelpo.Game.Tests.UI.Rewards;
using Kelpo.Game.UI;
using GameState = Kelpo.Game.Core.GameManager.GameState;

namespace Kelpo.Game.Tests.UI.Shops;

/// <summary>The coin shop over the opened game screen, with the game's music and texts.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class CoinShopTests : IDisposable
{
    private static readonly string[] StageTracks =
        [MusicTracks.Playing01, MusicTracks.Playing02, MusicTracks.Playing03, MusicTracks.Playing04, MusicTracks.Playing05];

    private readonly GameScreenFixture _screen = new();

    /// <summary>
    /// True opens the shop without its free coins offer, so a value left over from another test
    /// would change what these tests see.
    /// </summary>
    public CoinShopTests() => AdmobManager.Instance.IsShowRewardInCashShop = false;

    public void Dispose()
    {
        AdmobManager.Instance.IsShowRewardInCashShop = false;
        _screen.Dispose();
    }

    private GameManager Gm => _screen.Gm;

    /// <summary>
    /// Cuts the clip name after its last slash. Without a slash LastIndexOf gives -1, so the cut
    /// starts at 0 and keeps the whole name.
    /// </summary>
    private static string Music =>
        SoundManager.Instance!.mBGMAudioSource.Clip?.Name is { } clip ? clip[(clip.LastIndexOf('/') + 1)..] : "";

    /// <summary>
    /// Looks only at the focused container, so a T that is open underneath another popup gives
    /// null.
    /// </summary>
    private T? Top<T>() where T : UIContainer => Gm.PeekUIFocus()?.GetComponent<T>();

    private CoinShopPopupUI OpenShop(bool forMoves = false)
    {
        Gm.ShowCoinShopPopup(forMoves, -1);
        return Top<CoinShopPopupUI>() ?? throw new InvalidOperationException("No coin shop opened.");
    }

    // Steps game time in frames of 1/60 s of real time.
    private void Run(float seconds)
    {
        // Runs whole frames until the sum reaches the time asked for, so it can overshoot by a
        // frame; the waits around a deadline leave more room than that.
        for (var t = 0f; t < seconds; t += 1f / 60f) _screen.World.Step(1f / 60f);
    }

    [Fact]
    public void The_no_moves_road_to_the_shop_ends_with_a_new_no_moves_popup_0_2_s_of_game_time_after_the_close()
    {
        Gm.iCoin = 499;
        Gm.miMoveCount = 0;
        Gm.mgamestate = GameState.ResultFail;
        Gm.ShowNoMovesPopup();
        var noMoves = Top<NoMovesPopupUI>()!;
        _screen.Step();
        // With 499 coins, playing on leads to a message box, and its Yes leads to the coin shop.
        noMoves.Click("Button/BtnPlayOn");
        _screen.Step();
        Top<MsgPopupUI>()!.Click("Bottom/BtnYes");
        Run(0.25f);

        var shop = Top<CoinShopPopupUI>()!;
        Assert.True(shop.mbOpenForMovecount);
        Assert.Equal((LM.GetMsg("shop"), LM.GetMsg("hot"), "499"),
            (shop.Text("Title/Label"), shop.Text("Button/BtnAd/ADBack/label"), shop.Text("Money/Label")));
        Assert.Equal(MusicTracks.Shop, Music);

        // Coins earned meanwhile change nothing of the way back. Game time runs at half speed, so the shop is
        // destroyed (0.2 s of real time) well before the reopen is due.
        Gm.iCoin += 100;
        _screen.World.Time.TimeScale = 0.5f;
        shop.Click("Button/BtnClose");
        // No frame is stepped since the click, so focus and music must change within the click
        // itself.
        Assert.Same(_screen.Field.Node, Gm.PeekUIFocus());
        Assert.Contains(Music, StageTracks);
        // 0.35 s of real time at half speed is 0.175 s of game time, short of the 0.2 s delay. The
        // next 0.1 s brings it to 0.225 s, past it.
        Run(0.35f);
        Assert.True(shop.Node.IsDestroyed);
        Assert.Same(_screen.Field.Node, Gm.PeekUIFocus());
        Run(0.1f);

        var again = Top<NoMovesPopupUI>();
        Assert.NotNull(again);
        Assert.NotSame(noMoves, again);
        // 499 plus the 100 earned: the whole round trip spent nothing.
        Assert.Equal(599, Gm.iCoin);
    }

    // Scene the shop closes in, opened for moves, music after, a no-moves popup after.
    public static TheoryData<SceneType, bool, string, bool> Closes => new()
    {
        { SceneType.Game, false, "stage", false },
        { SceneType.Lobby, false, MusicTracks.Lobby, false },
        { SceneType.Lobby, true, MusicTracks.Lobby, true },
    };

    [Theory]
    [MemberData(nameof(Closes))]
    public void Closing_restarts_the_scenes_music_and_only_the_shop_for_moves_brings_the_no_moves_popup_back(
        SceneType scene, bool forMoves, string music, bool reopens)
    {
        Gm.mSceneType = scene;
        var shop = OpenShop(forMoves);

        shop.Click("Button/BtnClose");
        // The second click reaches a shop that is already closing and must not queue a second
        // reopen.
        shop.Click("Button/BtnClose");
        Run(0.5f);

        // "stage" is a marker and not a track name: whichever of the five stage tracks plays is
        // accepted.
        if (music == "stage") Assert.Contains(Music, StageTracks);
        else Assert.Equal(music, Music);
        Assert.Equal(reopens, Top<NoMovesPopupUI>() != null);
        // Counts over the world's roots, because Top would miss a duplicate popup lying under the
        // first.
        Assert.Equal(reopens ? 1 : 0, _screen.World.Roots.Count(c => !c.IsDestroyed && c.GetComponent<NoMovesPopupUI>() != null));
    }

    [Fact]
    public void In_the_lobby_the_coins_shown_settle_the_lobbys_count_and_refresh_its_label()
    {
        var lobby = new RecordingLobby();
        Gm.mLobbyHooks = lobby;
        Gm.mSceneType = SceneType.Lobby;
        Gm.iCoin = 750;
        // Differs from the 750 held, so the check below can see the shop raise it.
        Gm.iBeforeCoin = 300;

        var shop = OpenShop();

        Assert.Equal(("750", 750, 1), (shop.Text("Money/Label"), Gm.iBeforeCoin, lobby.Calls.Count(c => c == "UpdateText 750")));
        Gm.mSceneType = SceneType.Game;
        Gm.iCoin = 850;
        shop.UpdateText();
        // Outside the lobby only the shop's own label moves. The count covers all recorded calls,
        // so it also shows that opening made no lobby call besides "UpdateText 750".
        Assert.Equal(("850", 750, 1), (shop.Text("Money/Label"), Gm.iBeforeCoin, lobby.Calls.Count));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_free_coins_offer_is_gone_for_the_run_once_a_reward_was_paid_outside_the_result(bool paidOutside, bool offered)
    {
        AdmobManager.Instance.IsShowRewardInCashShop = paidOutside;

        var first = OpenShop();
        Assert.Equal(offered, first.Node.Find("Button/BtnAd")!.ActiveSelf);
        first.Click("Button/BtnClose");
        Run(0.3f);
        // The second shop must decide as the first did, since closing the shop leaves the flag
        // alone.
        Assert.Equal(offered, OpenShop().Node.Find("Button/BtnAd")!.ActiveSelf);
    }

    [Fact]
    public void Without_an_ad_ready_the_offer_says_one_is_loading_and_the_shop_stays_under_the_dim()
    {
        Gm.iCoin = 40;
        var shop = OpenShop();

        shop.Click("Button/BtnAd");
        _screen.Step();
        var box = Top<MsgPopupUI>()!;
        Assert.Equal((MsgPopupType.OK, false), (box.meMsgPopupType, box.bCloseFade));
        Assert.Equal(LM.GetMsg("ad_loading_notice"), box.Text("Center/Msg/Label"));
        box.Click("Bottom/BtnOK");
        Run(0.3f);
        Assert.Same(shop, Top<CoinShopPopupUI>());

        // The ad gone by the time of the OK: the shop stays, unchanged.
        shop.OKAd();
        Assert.Same(shop, Top<CoinShopPopupUI>());
        Assert.False(shop.mbClose);
        Assert.Equal(40, Gm.iCoin);
    }

    [Fact]
    public void After_a_paid_ad_the_shop_shows_the_new_coins_hides_the_offer_and_stays_open()
    {
        Gm.iCoin = 40;
        var shop = OpenShop();

        // What the ad hand-off does before it calls back.
        Gm.iCoin += Constant.RewardCoin;
        AdmobManager.Instance.IsShowRewardInCashShop = true;
        // Coins and flag must be set before this call, which takes the label and the offer's
        // visibility from them.
        shop.CB_RefreshADUI();

        // 40 plus the reward, so this text holds only while Constant.RewardCoin is 100.
        Assert.Equal("140", shop.Text("Money/Label"));
        Assert.False(shop.Node.Find("Button/BtnAd")!.ActiveSelf);
        Assert.Same(shop, Top<CoinShopPopupUI>());
        Assert.False(shop.mbClose);
    }
}
