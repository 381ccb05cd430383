/*
 * Covers the two rewarded ads on the field: one turns a block into a special block, the other adds
 * moves. FieldInputFixture supplies the board and recording ads, sounds and effects. A test loads
 * an ad or leaves it out, presses the button, and calls WatchRewarded to deliver the reward.
 * Checks made between the press and WatchRewarded show that showing an ad alone grants nothing.
 */
using System.Reflection;
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.UI.Field;

/// <summary>The ad booster's kind and reward, and the extra-moves ad.</summary>
[Collection(GameManagerCollection.Name)]
public class FieldBoosterAdTests
{
    private const string AdButton = "Bottom/BottomBar/BtnAD";

    // The stage start's decision, which the screen keeps to itself.
    private static void SetSpecialBlockForAD(FieldUI field) =>
        typeof(FieldUI).GetMethod("SetSpecialBlockForAD", BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(field, null);

    /// <summary>
    /// Copies the kinds out as values, because blocks change in place and a list of the blocks
    /// themselves would change along with them. The order is kept, so entry i can be compared with
    /// block i later.
    /// </summary>
    private static (BlockType, SBlockType)[] Kinds(GameManager gm) => gm.mBlockDataList.Select(b => (b.mType, b.mSType)).ToArray();

    /// <summary>
    /// The first and last draw of each quarter: 2499 still gives the horizontal line, 2500 already
    /// the vertical one.
    /// </summary>
    public static TheoryData<int, SBlockType, string> Draws => new()
    {
        { 0, SBlockType.HLine, "BasicHorizontal" },
        { 2499, SBlockType.HLine, "BasicHorizontal" },
        { 2500, SBlockType.VLine, "BasicVertical" },
        { 4999, SBlockType.VLine, "BasicVertical" },
        { 5000, SBlockType.Bomb, "BasicFrame" },
        { 7499, SBlockType.Bomb, "BasicFrame" },
        { 7500, SBlockType.ColorBomb, "Icon_ColorBomb" },
        { 9999, SBlockType.ColorBomb, "Icon_ColorBomb" },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void The_ad_booster_grants_one_of_four_kinds_by_quarters_of_a_draw_below_10000_and_shows_its_icon(int draw, SBlockType kind, string icon)
    {
        var draws = new FieldBoosterDraws();
        using var f = new FieldInputFixture(random: draws);
        // Set after the fixture is built, as the next integer draw consumes it and building the
        // board may draw too.
        draws.Next = draw;

        SetSpecialBlockForAD(f.Field);

        Assert.Equal((kind, icon), (f.Field.m_AD_SBlockType, f.Field.m_AD_Btn_Icon!.SpriteName));
    }

    [Fact]
    public void Without_a_loaded_ad_the_ad_booster_only_asks_for_one()
    {
        using var f = new FieldInputFixture();
        var before = Kinds(f.Gm);

        // No ad was loaded, so the click may only request one; the recorded calls hold that single
        // request and the board stays as it was.
        f.Click(AdButton);

        Assert.Equal(["LoadRewarded kelpo-house-rewarded"], f.Ads.Calls);
        Assert.Equal(before, Kinds(f.Gm));
    }

    [Fact]
    public void A_watched_ad_turns_one_block_into_the_granted_colour_bomb_with_its_effect_and_the_ad_button_goes()
    {
        using var f = new FieldInputFixture();
        var ad = f.Ads.LoadRewarded();
        // Fixes the kind that the stage start drew, so the result does not depend on the random
        // source.
        f.Field.m_AD_SBlockType = SBlockType.ColorBomb;
        var before = Kinds(f.Gm);

        f.Click(AdButton);
        // The ad has been shown once and is not marked as a gold reward, yet the board is
        // unchanged until the ad has been watched.
        Assert.Equal((1, false), (ad.Shows, f.Ads.Manager.isGoldRewardAD));
        Assert.Equal(before, Kinds(f.Gm));
        f.Ads.WatchRewarded();

        // Compares blocks by index with the earlier snapshot; exactly one may differ. Which one it
        // is stays open, so the effect's position is checked against the block that was found.
        var changed = f.Gm.mBlockDataList.Where((b, i) => (b.mType, b.mSType) != before[i]).ToArray();
        var block = Assert.Single(changed);
        Assert.Equal((BlockType.Bomb01, SBlockType.ColorBomb), (block.mType, block.mSType));
        Assert.Equal(["SColorBomb"], f.Hooks.Effects.Select(e => e.Effect));
        Assert.Equal((block.Node.WorldPosition, FieldUI.ADBlockEffectScale), (f.Hooks.Effects[0].Position, f.Hooks.Effects[0].Scale));
        Assert.Equal([SoundManager.eSoundType.Box_Open], f.Sounds.Played.Select(p => p.Kind));
        Assert.False(f.Field.m_AD_Btn!.ActiveSelf);
    }

    // Map 0: obstacles everywhere but a colour bomb at (0, 0) and a red horizontal line block at (1, 0); map 1,
    // not in play yet, is all colour blocks.
    private static FieldInputFixture ObstacleBoard() => new(new StageFixture(
        new MapFixture { Block = MapFixture.Grid("51", (0, 0, "48"), (1, 0, "3")) },
        new MapFixture()));

    [Fact]
    public void The_reward_spares_the_players_colour_bomb_blocks_of_the_granted_kind_and_maps_not_in_play()
    {
        using var f = ObstacleBoard();
        // On this board nothing qualifies for a horizontal line: the colour bomb is spared, the
        // red block already has that kind and the rest are obstacles. The call must change no
        // block, play no sound and leave the button for another try.
        f.Field.m_AD_SBlockType = SBlockType.HLine;
        var before = Kinds(f.Gm);

        f.Field.CB_AD();

        Assert.Equal(before, Kinds(f.Gm));
        Assert.True(f.Field.m_AD_Btn!.ActiveSelf);
        Assert.Empty(f.Sounds.Played);

        // With another kind granted, the red block at (1, 0) is the one candidate left, so the
        // outcome is certain in spite of the random choice.
        f.Field.m_AD_SBlockType = SBlockType.VLine;
        f.Field.CB_AD();

        Assert.Equal((BlockType.RedBlock, SBlockType.VLine), (f.Block(1, 0).mType, f.Block(1, 0).mSType));
        Assert.Equal((BlockType.Bomb01, SBlockType.ColorBomb), (f.Block(0, 0).mType, f.Block(0, 0).mSType));
    }

    [Fact]
    public void Without_a_loaded_ad_the_extra_moves_button_says_an_ad_is_on_its_way_and_asks_for_one()
    {
        using var f = new FieldInputFixture();
        // The message box is built from registered templates and hangs under the popup root, so
        // both have to exist before the button is pressed.
        UITemplates.Register(f.World);
        PersistentRoots.Ensure(f.World);
        f.Gm.mPopupRoot = f.World.FindRoot(PersistentRoots.PopupRootName);
        // A text of the test's own under this key shows that the box reads its message by key.
        f.AddMessage("ad_loading_notice", "ad on its way");
        var moves = f.Gm.miMoveCount;

        f.Field.OnClickADPushBtn(f.Field.ADPushBtn!);

        // The box is read from the top of the UI focus, which the button press must have given it.
        var box = f.Gm.PeekUIFocus()!.GetComponent<MsgPopupUI>()!;
        Assert.Equal((MsgPopupType.OK, true), (box.meMsgPopupType, box.bCloseFade));
        Assert.Equal("ad on its way", box.Node.Find("Center/Msg/Label")!.GetComponent<Kelpo.Engine.UI.Label>()!.Text);
        Assert.Equal(["LoadRewarded kelpo-house-rewarded"], f.Ads.Calls);
        Assert.Equal((moves, true), (f.Gm.miMoveCount, f.Field.ADPushBtn!.ActiveSelf));
    }

    [Fact]
    public void A_watched_extra_moves_ad_adds_three_moves_to_the_HUD_and_the_button_goes()
    {
        using var f = new FieldInputFixture();
        f.Ads.LoadRewarded();
        var moves = f.Gm.miMoveCount;

        f.Field.OnClickADPushBtn(f.Field.ADPushBtn!);
        // Showing the ad adds nothing yet; the three moves come with WatchRewarded, and then both
        // the count and its label must agree.
        Assert.Equal((false, moves), (f.Ads.Manager.isGoldRewardAD, f.Gm.miMoveCount));
        f.Ads.WatchRewarded();

        Assert.Equal(moves + 3, f.Gm.miMoveCount);
        Assert.Equal((moves + 3).ToString(System.Globalization.CultureInfo.InvariantCulture), f.Field.mLab_MoveCount!.Text);
        Assert.False(f.Field.ADPushBtn!.ActiveSelf);
    }
}
