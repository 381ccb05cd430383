/*
 * Follows ads from loading to their effect in the popups that end a stage. ResultFlowFixture
 * supplies the stage and the popups, and StartedAds, built on the same screen, supplies the ad
 * manager and a fake platform whose ads a test loads, fills and watches by hand. Watching or
 * filling an ad changes nothing visible by itself: the reward or the native ad's content arrives
 * with the next frame, so tests step the screen before checking.
 */
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Services.Ads;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.UI.Popups;
using Kelpo.Game.UI;
using GameState = Kelpo.Game.Core.GameManager.GameState;

namespace Kelpo.Game.Tests.UI.Results;

/// <summary>The ads of the stage's end: the result popup's ad button and native ad area, and the no-moves popup's ad.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class ResultAdTests : IDisposable
{
    /// <summary>
    /// These are the children of the popup's ADGroup whose colliders are switched together; the
    /// last three are labels as well.
    /// </summary>
    private static readonly string[] NativeWidgets =
        ["ImageTexture", "IconTexture", "AdChoicesLogoTexture", "HeadlineText", "BodyText", "CallToActionText"];

    private readonly ResultFlowFixture _end = new();
    private readonly StartedAds _ads;

    public ResultAdTests()
    {
        // The field initializer of _end has run by now, so its screen can be handed over. The ads
        // use that screen's own Step, which keeps one clock for both.
        _ads = new StartedAds(_end.Ui.Ads, _end.Ui.Step);
        Gm.mSceneType = SceneType.Game;
    }

    public void Dispose() => _end.Dispose();

    private GameManager Gm => _end.Gm;

    [Fact]
    public void The_result_popup_hides_the_banner_and_its_watched_ad_pays_100_coins_on_the_next_frame()
    {
        _ads.Manager.ShowBannerAD();
        var ad = _ads.LoadRewarded();
        var popup = _end.ShowResult(GameState.ResultFail);
        // Opening the popup is enough to hide the banner that was shown before it; no click is
        // needed.
        Assert.False(_ads.Platform.Banner!.Visible);
        // Read after the popup has opened, so the difference below is the ad's reward alone.
        var coins = Gm.iCoin;

        popup.Click("Bottom/ADBtn");
        Assert.Equal(1, ad.Shows);
        ad.Watch();
        _end.Ui.Step();

        Assert.Equal(coins + 100, Gm.iCoin);
        Assert.Contains("SetLog c_ad_reward scene_game_coinShop coin 100", _end.Hooks.Calls);
        Assert.False(_ads.Manager.IsShowRewardInCashShop);
    }

    [Fact]
    public void Without_a_ready_ad_the_result_popup_says_one_is_on_its_way_and_its_OK_gives_the_ad_area_its_clicks_back()
    {
        var popup = _end.ShowResult(GameState.ResultFail);
        // The colliders are switched off by hand first, so that finding them on at the end proves
        // the OK button did it.
        _ads.Manager.SettingNativeADColliderActive(false);

        popup.Click("Bottom/ADBtn");
        Assert.Equal(1, _ads.RewardLoads);
        Assert.False(_ads.Manager.IsShowRewardInStage);
        // The click on the ad button must not restore the colliders early, while the message box
        // is still to come.
        Assert.False(Collider(popup, "BodyText").Enabled);
        _end.Ui.Step();
        _end.Ui.Top<MsgPopupUI>().Click("Bottom/BtnOK");

        Assert.All(NativeWidgets, name => Assert.True(Collider(popup, name).Enabled));
    }

    [Theory]
    [InlineData(true, "image ImageTexture,icon IconTexture,logo AdChoicesLogoTexture,headline HeadlineText,body BodyText,cta CallToActionText")]
    [InlineData(false, "headline HeadlineText,body BodyText,cta CallToActionText")]
    public void A_native_ad_fills_the_open_result_popup_on_the_next_frame_once(bool pictures, string registered)
    {
        _ads.Manager.RequestNativeAd();
        var popup = _end.ShowResult(GameState.ResultFail);
        var ad = _ads.Platform.FillNative(pictures);
        // An ad that is loaded but not yet placed blocks another request, so the platform's load
        // count stays at 1. Once the popup has taken the ad, unifiedNativeAdLoaded is false and
        // the same call raises the count to 2.
        _ads.Manager.RequestNativeAd();
        Assert.Equal(1, _ads.Platform.Count("LoadNative"));

        _end.Ui.Step();

        Assert.Equal(registered, string.Join(",", ad.Registered));
        Assert.Equal(("Fake headline", "Fake body", "Install"), (Text(popup, "HeadlineText"), Text(popup, "BodyText"), Text(popup, "CallToActionText")));
        var image = popup.Node.Find("ADGroup/ImageTexture")!.GetComponent<TextureWidget>()!;
        // Without pictures the image widget keeps a null texture, and the image, icon and logo are
        // missing from the registered list.
        Assert.Equal(pictures ? FakeNativeAd.Image : null, image.Texture);
        Assert.False(_ads.Manager.unifiedNativeAdLoaded);
        _ads.Manager.RequestNativeAd();
        Assert.Equal(2, _ads.Platform.Count("LoadNative"));
    }

    [Fact]
    public void A_native_ad_waits_for_the_next_result_popup_after_one_has_closed_and_while_the_player_has_no_ads()
    {
        // The popup is destroyed before the ad arrives, so the ad has no open popup to fill and
        // must be kept instead of going to the dead one.
        _end.ShowResult(GameState.ResultFail).Node.Destroy();
        _end.Ui.Step();
        _ads.Manager.RequestNativeAd();
        var ad = _ads.Platform.FillNative();
        _end.Ui.Step(2);
        Assert.Empty(ad.Registered);

        // The no-ads setting is kept as the string "True" or "False" and is followed while the
        // popup is open: turning it off below fills this same popup one frame later with the ad
        // that was waiting.
        _end.Ui.World.Preferences.SetString(Kelpo.Game.Services.Ads.AdmobManager.NoAdsKey, "True");
        var popup = _end.ShowResult(GameState.ResultFail);
        _end.Ui.Step(2);
        Assert.Empty(ad.Registered);
        Assert.Equal("", Text(popup, "HeadlineText"));

        _end.Ui.World.Preferences.SetString(Kelpo.Game.Services.Ads.AdmobManager.NoAdsKey, "False");
        _end.Ui.Step();
        Assert.Equal("Fake headline", Text(popup, "HeadlineText"));
    }

    [Fact]
    public void The_no_moves_popup_s_watched_ad_gives_five_moves_for_no_coins_and_closes()
    {
        var ad = _ads.LoadRewarded();
        Gm.miMoveCount = 0;
        Gm.mgamestate = GameState.ResultFail;
        Gm.ShowNoMovesPopup();
        _end.Ui.Step();
        var coins = Gm.iCoin;

        var popup = _end.Ui.Top<NoMovesPopupUI>();
        popup.Click("Button/BtnRewardAD");
        // Showing the ad grants nothing; the moves come only after it has been watched and a frame
        // has passed.
        Assert.Equal(0, Gm.miMoveCount);
        ad.Watch();
        _end.Ui.Step();

        Assert.Equal((coins, GameManager.ContinueMoves, true), (Gm.iCoin, Gm.miMoveCount, popup.mbClose));
    }

    private static BoxCollider Collider(ResultPopupUI popup, string name) =>
        popup.Node.Find("ADGroup/" + name)!.GetComponent<BoxCollider>()!;

    private static string Text(ResultPopupUI popup, string name) =>
        popup.Node.Find("ADGroup/" + name)!.GetComponent<Label>()!.Text;
}
