/*
 * Checks which clicks and back-key presses the game screen accepts and what they leave behind. A
 * test builds a FieldInputFixture, sets up a condition, sends input through Click or PressBack,
 * then compares the arming flags, the panel and the recorded hook, sound and ad calls. Click runs
 * the bound handler at once, without a frame, while the panel's slide needs Step. The tests go
 * through the static GameManager.Instance, so they share a collection, whose tests xUnit does not
 * run in parallel.
 */
using System.Numerics;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI;
using GameState = Kelpo.Game.Core.GameManager.GameState;

namespace Kelpo.Game.Tests.UI.Field;

/// <summary>The booster buttons with their explanation panel, the pause button and the back key.</summary>
[Collection(GameManagerCollection.Name)]
public class FieldBoosterTests
{
    private const string Bar = "Bottom/BottomBar/";
    /// <summary>
    /// Frames given to the panel's slide before its position is read: 13 frames of 1/60 s are about
    /// 0.22 s, and the slide must be over by then.
    /// </summary>
    private const int PanelFrames = 13;

    /// <summary>
    /// Button names count from 1 while the booster arrays count from 0, so index 1 gives
    /// "Bottom/BottomBar/BtnItem2".
    /// </summary>
    private static string Button(int index) => Bar + "BtnItem" + (index + 1);

    /// <summary>
    /// Two of each booster keep a click on the arming path; at zero the same click opens the shop.
    /// The caller owns the fixture and must dispose it.
    /// </summary>
    private static FieldInputFixture Stocked()
    {
        var f = new FieldInputFixture();
        for (var i = 0; i < 3; i++) f.Gm.SetItemNum(i, 2);
        return f;
    }

    private static bool[] Only(int index) => Enumerable.Range(0, 3).Select(i => i == index).ToArray();

    private static bool[] ShownImages(FieldInputFixture f) => f.Field.Skill_Imgs.Select(n => n!.ActiveSelf).ToArray();

    [Fact]
    public void A_booster_in_stock_is_armed_by_its_button_and_its_explanation_slides_down_alone()
    {
        using var f = Stocked();
        // Both messages must be in the table before the click, which fills the panel's title and
        // text from them. Their ids use the button's number, so index 1 reads number 2.
        f.AddMessage("Explanation_2", "line title");
        f.AddMessage("I2Explanation", "line text");

        f.Click(Button(1));
        f.Step(PanelFrames);

        var field = f.Field;
        Assert.Equal(Only(1), field.mabSK_Enable);
        Assert.True(field.IsOpenSkillUI);
        Assert.Equal(("line title", "line text"), (field.Skill_Title!.Text, field.Skill_Info!.Text));
        Assert.Equal(Only(1), ShownImages(f));
        // A single arming click also passes through the closing steps first, hence a close sound
        // and a banner show ahead of the open sound and the banner hide, and one Disable_Skill
        // call.
        Assert.Equal(["ClosePopup", "OpenPopup"], f.Sounds.Names);
        Assert.Equal(["Banner Show", "Banner Hide"], f.Ads.Calls);
        Assert.Equal((1, 1), (f.Turn.Count("HintClear"), f.Actions.DisableSkillCalls));
        var camera = f.World.FindRoot(GameManager.MainCameraName)!.GetComponent<Camera>()!;
        Assert.Equal(camera.ViewportToWorld(new Vector2(0f, 0.81f)).Y, field.SkillPopup!.WorldPosition.Y, 4);
    }

    [Fact]
    public void Tapping_the_armed_booster_again_disarms_it_restarts_the_hint_timer_and_sends_the_panel_away_empty()
    {
        using var f = Stocked();
        var gm = f.Gm;
        f.Click(Button(0));
        f.Step(PanelFrames);
        // These values differ from the reset ones, so finding false and 0 later shows that
        // disarming wrote them.
        gm.mbHintPause = true;
        gm.mfElapseTime_ShowHint = 3f;

        f.Click(Button(0));
        f.Step(PanelFrames);

        var field = f.Field;
        Assert.Equal(new bool[3], field.mabSK_Enable);
        Assert.False(field.IsOpenSkillUI);
        Assert.Equal((false, 0f), (gm.mbHintPause, gm.mfElapseTime_ShowHint));
        Assert.Equal(("", ""), (field.Skill_Title!.Text, field.Skill_Info!.Text));
        Assert.Equal(new bool[3], ShownImages(f));
        Assert.Equal(FieldUI.SkillPopupHiddenY, field.SkillPopup!.LocalPosition.Y, 3);
        Assert.Equal(("ClosePopup", "Banner Show", 2), (f.Sounds.Names.Last(), f.Ads.Calls.Last(), f.Actions.DisableSkillCalls));
    }

    [Fact]
    public void Tapping_another_booster_arms_that_one_instead()
    {
        using var f = Stocked();
        f.Click(Button(0));

        // No frame passes between the two clicks, so the change from the first booster to the
        // third has to be complete when the handler returns.
        f.Click(Button(2));

        Assert.Equal(Only(2), f.Field.mabSK_Enable);
        Assert.Equal(Only(2), ShownImages(f));
        Assert.True(f.Field.IsOpenSkillUI);
    }

    public static TheoryData<int, string, string, int> ShopOffers => new()
    {
        { 0, "bottom_btn_01", "I1Explanation", 200 },
        { 1, "bottom_btn_02", "I2Explanation", 400 },
        { 2, "bottom_btn_03", "I3Explanation", 1200 },
    };

    [Theory]
    [MemberData(nameof(ShopOffers))]
    public void With_none_in_stock_a_booster_button_opens_the_skill_shop_with_its_price_for_three(int index, string name, string text, int price)
    {
        using var f = Stocked();
        f.Gm.SetItemNum(index, 0);

        f.Click(Button(index));

        Assert.Equal([(name, text, (BtnSkill)index, price, 3)], f.Hooks.ShopOffers);
        Assert.Equal(new bool[3], f.Field.mabSK_Enable);
        // The skill UI counts as open here with nothing armed, so IsOpenSkillUI alone does not
        // tell that a booster is armed.
        Assert.True(f.Field.IsOpenSkillUI);
        Assert.Empty(f.Sounds.Played);
    }

    [Fact]
    public void A_stage_at_rest_takes_button_input()
    {
        using var f = Stocked();

        Assert.False(f.Field.CheckInputException());
    }

    public static TheoryData<string> InputExceptions => new()
    {
        "stage complete", "every mission met", "board busy", "shuffle pending", "banner running", "booster on its way",
    };

    [Theory]
    [MemberData(nameof(InputExceptions))]
    public void While_button_input_must_wait_the_booster_ad_and_pause_buttons_do_nothing(string exception)
    {
        using var f = Stocked();
        var gm = f.Gm;
        // With a rewarded ad ready the ad button has something to show, so an empty call list
        // means the click was refused.
        f.Ads.LoadRewarded();
        // Each case changes one condition on a stage that otherwise takes input, so the refusal
        // can be put down to that condition.
        switch (exception)
        {
            case "stage complete": gm.mbStageComplete = true; break;
            case "every mission met": gm.mbAllBlockCreateCheck = true; break;
            case "board busy": gm.mgamestate = GameState.Matching; break;
            case "shuffle pending": gm.bShuffleCheck = true; break;
            case "banner running": f.Field.mTween_Shuffle!.Enabled = true; break;
            case "booster on its way": f.Field.isSkillActive = true; break;
        }

        Assert.True(f.Field.CheckInputException());
        foreach (var button in new[] { Button(0), Bar + "BtnAD", Bar + "BtnOption" }) f.Click(button);

        Assert.Equal(new bool[3], f.Field.mabSK_Enable);
        Assert.Empty(f.Hooks.Calls);
        Assert.Empty(f.Ads.Calls);
    }

    [Theory]
    [InlineData("Center/SkillPopup/SkillPopupCloseBtn")]
    [InlineData("Center/Fade")]
    public void The_panels_close_button_and_its_dim_disarm_the_booster(string path)
    {
        using var f = Stocked();
        f.Click(Button(1));

        f.Click(path);

        Assert.Equal(new bool[3], f.Field.mabSK_Enable);
        Assert.Equal(new bool[3], ShownImages(f));
    }

    [Theory]
    [InlineData("Center/SkillPopup/SkillPopupCloseBtn")]
    [InlineData("Center/Fade")]
    public void A_booster_on_its_way_keeps_its_arming_through_the_close_button_and_the_dim(string path)
    {
        using var f = Stocked();
        f.Click(Button(1));
        f.Field.isSkillActive = true;

        f.Click(path);

        Assert.Equal(Only(1), f.Field.mabSK_Enable);
    }

    [Fact]
    public void A_tap_on_the_background_with_nothing_armed_leaves_the_hint_timer_and_the_panel_alone()
    {
        using var f = Stocked();
        var gm = GameManager.Instance;
        gm.mfElapseTime_ShowHint = 3f;

        f.Click("Center/Fade");

        // Disarming sets this timer to 0, so the untouched 3 shows that the tap did not go down
        // that path.
        Assert.Equal(3f, gm.mfElapseTime_ShowHint);
        Assert.Empty(f.Hooks.Calls);
    }

    [Fact]
    public void While_the_goal_intro_shows_every_click_is_ignored()
    {
        using var f = Stocked();
        f.Click(Button(1));
        f.Field.bShowMission = true;

        // Taken clicks would leave traces: the dim disarms, the second button arms again, the
        // third moves the arming to index 2, and the option button records two hook calls.
        foreach (var button in new[] { "Center/Fade", Button(1), Button(2), Bar + "BtnOption" }) f.Click(button);

        Assert.Equal(Only(1), f.Field.mabSK_Enable);
        Assert.Empty(f.Hooks.Calls);
    }

    [Fact]
    public void The_pause_button_stops_the_idle_twinkle_and_opens_the_pause_popup_and_the_swap_button_does_nothing()
    {
        using var f = Stocked();

        f.Click(Bar + "BtnOption");
        f.Click(Bar + "BtnSwap");

        Assert.Equal(["StopTwinkleProgress", "ShowPausePopup"], f.Hooks.Calls);
    }

    [Fact]
    public void The_back_key_disarms_an_armed_booster_and_otherwise_pauses_even_with_a_shuffle_pending()
    {
        using var f = Stocked();
        f.Click(Button(2));

        f.PressBack();
        Assert.Equal(new bool[3], f.Field.mabSK_Enable);
        Assert.Empty(f.Hooks.Calls);

        // A pending shuffle makes CheckInputException hold back the buttons, but the back key goes
        // by its own conditions and still reaches the pause popup.
        f.Gm.bShuffleCheck = true;
        f.PressBack();
        Assert.Equal(["StopTwinkleProgress", "ShowPausePopup"], f.Hooks.Calls);
    }

    public static TheoryData<string> BackKeyWaits => new() { "goal intro", "board busy", "lobby loading", "stage complete", "booster on its way" };

    [Theory]
    [MemberData(nameof(BackKeyWaits))]
    public void The_back_key_waits_for_the_goal_intro_the_board_the_lobby_the_stage_and_a_booster_on_its_way(string wait)
    {
        using var f = Stocked();
        // Arming first makes an accepted back key visible, since it would clear the flag; the
        // empty hook list rules out the pause path as well.
        f.Click(Button(0));
        switch (wait)
        {
            case "goal intro": f.Field.bShowMission = true; break;
            case "board busy": f.Gm.mgamestate = GameState.BlockWait; break;
            case "lobby loading": f.Gm.mbLoadLobbyComplete = false; break;
            case "stage complete": f.Gm.mbStageComplete = true; break;
            case "booster on its way": f.Field.isSkillActive = true; break;
        }

        f.PressBack();

        Assert.Equal(Only(0), f.Field.mabSK_Enable);
        Assert.Empty(f.Hooks.Calls);
    }
}
