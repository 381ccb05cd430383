/*
 * Checks the lobby's stage cells against a LobbyFixture of sixteen stages: how a cell looks at a
 * given clear level, what it drops when it is given another stage, and when a tap starts a load.
 * Cells come from ShownStages, keyed by stage number; a stage with no cell on screen goes through
 * Rebound, which hands a shown cell that stage's record. The tap test notes the call count, stage
 * number and play count before tapping and compares afterwards, so whatever the fixture did while
 * starting up does not count.
 */
using System.Numerics;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI;
using Kelpo.Game.UI.Lobby;

namespace Kelpo.Game.Tests.UI.Lobby;

/// <summary>The stage cells' looks and their records, and what a tap on one does.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class StageItemTests
{
    /// <summary>
    /// At clear level 12, stages up to 12 are open, 13 is next and pulses, and 14 is locked under
    /// its cover. The stars follow the stored record and not the clear level: stage 1 shows three
    /// even at level 0, and stage 12 shows none though it is cleared.
    /// </summary>
    [Theory]
    // clear level, stage, back sprite, pulsing, goal covered, stars shown
    [InlineData(0, 1, StageItem.NowSprite, true, false, 3)]
    [InlineData(0, 2, StageItem.LockSprite, false, true, 0)]
    [InlineData(0, 16, StageItem.LockSprite, false, true, 0)]
    [InlineData(12, 1, StageItem.OpenSprite, false, false, 3)]
    [InlineData(12, 2, StageItem.OpenSprite, false, false, 1)]
    [InlineData(12, 12, StageItem.OpenSprite, false, false, 0)]
    [InlineData(12, 13, StageItem.NowSprite, true, false, 0)]
    [InlineData(12, 14, StageItem.LockSprite, false, true, 0)]
    public void A_cell_looks_cleared_next_or_locked_from_the_clear_level_and_shows_its_stored_stars(
        int clearLevel, int stage, string back, bool pulsing, bool covered, int stars)
    {
        using var f = new LobbyFixture(stages: 16, clearLevel: clearLevel);
        // The lookup gives null for a stage that has no cell on screen, and only then is a cell
        // rebound.
        var item = f.ShownStages().GetValueOrDefault(stage) ?? Rebound(f, stage);

        Assert.Equal(back, item.mImg_Lock!.SpriteName);
        Assert.Equal(pulsing, item.mTween!.Enabled);
        Assert.Equal(covered, item.mImg_Mission_Cover!.Node.ActiveSelf);
        Assert.Equal(stars, item.mStars.Count(s => s!.Node.ActiveSelf));
        Assert.Equal(stage.ToString(System.Globalization.CultureInfo.InvariantCulture), item.mLab_No!.Text);
        Assert.Equal(covered ? Constant.StageNoTopGradiant : Vector4.One, item.mLab_No.GradientTop);
        // The next stage is uncovered but not yet clear: at level 12, 12 >= 13 is false.
        Assert.Equal(clearLevel >= stage, item.mStageItemData!.mbClear);
        Assert.NotEqual("", item.mImg_Mission!.SpriteName);
    }

    [Fact]
    public void A_recycled_cell_loses_the_pulse_and_stars_of_the_stage_it_showed_before()
    {
        using var f = new LobbyFixture(stages: 16, clearLevel: 0);
        var item = f.ShownStages()[1];
        // Lets the pulse move the scale away from one; without it the reset checked below would
        // pass for nothing.
        f.Step(20);
        Assert.NotEqual(Vector3.One, item.Node.LocalScale);

        // Stage 5 is locked at clear level 0, so the cell must drop both the pulse and the three
        // stars of stage 1.
        item.UpdateData(LobbyUI.MakeStageItem(f.Gm, 5));
        Assert.False(item.mTween!.Enabled);
        Assert.Equal(Vector3.One, item.Node.LocalScale);
        Assert.All(item.mStars, s => Assert.False(s!.Node.ActiveSelf));

        // Raised before the record is made and bound, so that stage 2 now comes out open; its
        // single stored star must fill the first slot.
        f.Gm.iClearLevel = 4;
        item.UpdateData(LobbyUI.MakeStageItem(f.Gm, 2));
        Assert.Equal(StageItem.OpenSprite, item.mImg_Lock!.SpriteName);
        Assert.Equal([true, false, false], item.mStars.Select(s => s!.Node.ActiveSelf));
    }

    public static TheoryData<string, bool> Gates => new()
    {
        { "daily check not finished", false },
        { "a stage load started", false },
        { "locked stage", false },
        { "open stage", true },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void A_tap_plays_an_open_stage_only_once_the_daily_check_is_done_and_no_load_has_started(string gate, bool plays)
    {
        using var f = new LobbyFixture(stages: 16, clearLevel: 4);
        // Every row starts with the check done, and a closed gate then takes away just one
        // condition.
        f.WaitForDailyCheck();
        // At clear level 4 the next stage is 5, so 7 is locked while 3 is open.
        var stage = gate == "locked stage" ? 7 : 3;
        var item = f.ShownStages()[stage];
        if (gate == "daily check not finished") f.Gm.bFinishCheckAttend = false;
        if (gate == "a stage load started") f.Gm.bStartLoadGame = true;
        var calls = f.Flow.Hooks.Calls.Count;
        var stageNo = f.Gm.miStageNo;
        var starts = f.Flow.Ads.Manager.STAGEPLAYCNT;

        item.ClickItem();
        // On an open stage the first tap sets bStartLoadGame, which is the gate the second one
        // meets: one event and one more play are expected, not two.
        item.ClickItem();

        var events = f.Flow.Hooks.Calls.Skip(calls).Where(c => c.StartsWith("SetLog", StringComparison.Ordinal)).ToArray();
        if (!plays)
        {
            Assert.Empty(events);
            Assert.Equal(stageNo, f.Gm.miStageNo);
            Assert.Equal(starts, f.Flow.Ads.Manager.STAGEPLAYCNT);
            return;
        }
        Assert.Equal(["SetLog c_scene_stage Scene_Lobby 3"], events);
        Assert.Equal(3, f.Gm.miStageNo);
        Assert.Equal(starts + 1, f.Flow.Ads.Manager.STAGEPLAYCNT);
        Assert.True(f.Gm.bStartLoadGame);
        f.Flow.StepUntil(() => f.Gm.mbLoadGameComplete, "the stage loads");
        Assert.Equal([FieldUI.SceneName], f.Flow.Built);
    }

    // A cell for a stage out of view: the first cell on screen, given that stage's record.
    private static StageItem Rebound(LobbyFixture f, int stage)
    {
        var item = f.ShownStages().Values.First();
        item.UpdateData(LobbyUI.MakeStageItem(f.Gm, stage));
        return item;
    }
}
