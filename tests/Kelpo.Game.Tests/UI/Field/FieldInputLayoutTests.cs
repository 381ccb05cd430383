/*
 * Clicks buttons in the layout that GameScreenFixture opens, so a missing node or an unbound
 * button shows up here. The effects are read from the FieldUI, from the popup on the UI focus
 * stack, or from which buttons are active after a restart.
 */
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.UI.Field;

/// <summary>The opened game screen's own layout: its buttons reach the boosters and the ads, and its map decides which show.</summary>
[Collection(GameManagerCollection.Name)]
public class FieldInputLayoutTests
{
    private const string Bar = "Bottom/BottomBar/";

    /// <summary>
    /// Calls the bound handler directly, without a pointer or a frame; a wrong path fails with the
    /// path in the message.
    /// </summary>
    private static void Click(FieldUI field, string path)
    {
        var node = field.Node.Find(path) ?? throw new ArgumentException($"The layout has no \"{path}\".");
        UIEvents.Of(node).Click!(node);
    }

    [Fact]
    public void The_layouts_booster_button_arms_its_booster_and_the_panels_close_button_disarms_it()
    {
        using var screen = new GameScreenFixture();
        var field = screen.Field;
        // One in stock is enough to arm; with none the click would open the shop instead.
        screen.Gm.SetItemNum(0, 1);

        Click(field, Bar + "BtnItem1");
        Assert.Equal([true, false, false], field.mabSK_Enable);
        Assert.True(field.Skill_Imgs[0]!.ActiveSelf);

        Click(field, "Center/SkillPopup/SkillPopupCloseBtn");
        Assert.Equal(new bool[3], field.mabSK_Enable);
    }

    [Fact]
    public void The_layouts_extra_moves_button_without_an_ad_says_one_is_on_its_way()
    {
        using var screen = new GameScreenFixture();

        Click(screen.Field, Bar + "BtnADPush");

        // The notice is expected on top of the focus stack as soon as the click returns.
        var box = screen.Gm.PeekUIFocus()?.GetComponent<MsgPopupUI>();
        Assert.NotNull(box);
        Assert.Equal(LM.GetMsg("ad_loading_notice"), box.Node.Find("Center/Msg/Label")!.GetComponent<Label>()!.Text);
    }

    [Theory]
    [InlineData(0, true, true)]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    public void At_its_start_a_stage_shows_every_booster_button_none_but_the_ad_booster_or_none_at_all(int disabled, bool ad, bool boosters)
    {
        using var screen = new GameScreenFixture();
        var field = screen.Field;
        // The map is read when a stage starts, so the value needs the restart to take effect. The
        // check after it confirms that the restart kept the value: 1 hides the ad booster, 2 hides
        // the other three too.
        screen.Gm.mCurMapData!.miSkillDisableCheck = disabled;

        screen.Restart();

        Assert.Equal(disabled, screen.Gm.mCurMapData!.miSkillDisableCheck);
        Assert.Equal(ad, field.m_AD_Btn!.ActiveSelf);
        Assert.All(new Node?[] { field.mSkillBtnObj1, field.mSkillBtnObj2, field.mSkillBtnObj3 }, b => Assert.Equal(boosters, b!.ActiveSelf));
    }
}
