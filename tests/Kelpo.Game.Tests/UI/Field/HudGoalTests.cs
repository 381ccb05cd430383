/*
 * Checks the goal entries in the game screen's HUD: which mission slots get one, how its text,
 * count and check mark follow the calls made on FieldUI, and how the mission kind decides text,
 * icon and size. Each test starts a stage through GoalScreenFixture, with one mission string per
 * slot, then calls FieldUI directly and reads the result without stepping a frame.
 * FieldUI.GetMissionText is static and takes its numbers from the current GameManager, so the
 * class belongs to the collection that keeps such tests from running side by side.
 */
using System.Numerics;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.UI.Field;

/// <summary>The HUD goal entries, addressed by mission slot, their counts and check marks, and what they show.</summary>
[Collection(GameManagerCollection.Name)]
public class HudGoalTests
{
    [Fact]
    public void Slots_0_and_2_give_two_entries_side_by_side_and_an_update_for_slot_2_changes_the_second()
    {
        // A "None" mission gets no entry, so list position and slot differ: slot 2 is the second
        // entry. Lookups must therefore go by miMissionIndex, not by position.
        using var f = new GoalScreenFixture("Block 1 12", "None 0 0", "Block 25 8");
        var field = f.Field;
        Assert.Equal([0, 2], field.m_List_Goal.Select(g => g.miMissionIndex));
        Assert.All(field.m_List_Goal, g => Assert.True(g.gameObject!.ActiveSelf));
        Assert.Equal(["Red", "Blue"], field.m_List_Goal.Select(g => g.MissionIcon!.SpriteName));
        Assert.True(f.Goal(0).gameObject!.LocalPosition.X < f.Goal(2).gameObject!.LocalPosition.X);

        field.UpdateMissionText(2, -1);
        // Slot 1 has no entry, so this update must pass without an exception and leave both counts
        // alone: 12 stays, and 8 has become 7 only through the call for slot 2.
        field.UpdateMissionText(1, -1);

        Assert.Equal(["12", "7"], field.m_List_Goal.Select(g => g.MissionCount!.Text));
        Assert.Equal(7, f.Goal(2).iMissionCount);
        Assert.Equal(Vector3.Zero, field.GetGoalPositionByMissionIndex(1));
        Assert.Equal(f.Goal(2).MissionIcon!.Node.WorldPosition, field.GetGoalPositionByMissionIndex(2));
        Assert.NotEqual(field.GetGoalPositionByMissionIndex(0), field.GetGoalPositionByMissionIndex(2));
    }

    [Fact]
    public void Entries_stay_hidden_until_their_first_update_and_a_met_entry_shows_its_check_mark_and_no_count_from_then_on()
    {
        using var f = new GoalScreenFixture("Block 1 12", "Block 25 8");
        var field = f.Field;
        field.SettingMissionText();
        Assert.All(field.m_List_Goal, g => Assert.False(g.gameObject!.ActiveSelf));
        Assert.All(field.m_List_Goal, g => Assert.False(g.CheckIcon!.ActiveSelf));
        // Adding 0 keeps the count at 12 but still counts as the update that makes the entry
        // visible.
        field.UpdateMissionText(0, 0);
        Assert.Equal([true, false], field.m_List_Goal.Select(g => g.gameObject!.ActiveSelf));

        field.SettingMissionClear(0);
        // Once cleared, the entry ignores further updates: the count stays at 12 and the text
        // stays empty instead of turning to "11".
        field.UpdateMissionText(0, -1);
        field.SettingMissionClear(1);

        Assert.True(f.Goal(0).CheckIcon!.ActiveSelf);
        Assert.Equal("", f.Goal(0).MissionCount!.Text);
        Assert.Equal(12, f.Goal(0).iMissionCount);
        Assert.False(f.Goal(1).gameObject!.ActiveSelf);
    }

    // Each kind in slot 1 with a target of 7 there and 30 in slot 0, over counters set by hand.
    [Theory]
    [InlineData(MissionType.Score, "7")]
    [InlineData(MissionType.Block, "5")]
    [InlineData(MissionType.Artifact, "4")]
    [InlineData(MissionType.Artifact_B, "6")]
    [InlineData(MissionType.Bag, "3")]
    [InlineData(MissionType.BubbleShooter, "2")]
    [InlineData(MissionType.GoldBar, "9")]
    [InlineData(MissionType.Crayon, "8")]
    [InlineData(MissionType.Compass, "0")]
    [InlineData(MissionType.Ice, "0")]
    [InlineData(MissionType.DisColor, "")]
    [InlineData(MissionType.fSlate_Red, "")]
    [InlineData(MissionType.fSlate_Purple, "")]
    public void The_count_still_needed_comes_from_the_kinds_counter_and_a_score_goal_shows_its_own_slots_target(MissionType kind, string text)
    {
        using var f = new GoalScreenFixture("Block 1 12", "Block 25 8");
        var gm = f.Gm;
        var row = gm.mCurMapData!;
        // The kind is swapped in the map row after the stage has built its entries. Slot 1 must
        // start with a real goal, or f.Goal(1) would find no entry below.
        row.m_ListMissionType[1] = kind;
        row.miM_Count[0] = 30;
        row.miM_Count[1] = 7;
        // These counters hold what has been collected, so the text is the target less the counter:
        // Block 7 - 2 = 5, Artifact 7 - 3 = 4, Bag 7 - 4 = 3.
        gm.miMissionBlockCount2 = 2;
        gm.miMissionFindTreasureCount = 3;
        gm.miMissionFindTreasureCount_2 = 1;
        gm.miMissionBagCount = 4;
        gm.miMissionbubleShooterCount = 5;
        // These two already hold what remains and are shown as they are; the target of 7 plays no
        // part.
        gm.miRemainGoldBarCnt = 9;
        gm.miRemainCrayonCnt = 8;

        Assert.Equal(text, FieldUI.GetMissionText(kind, 1));

        // The entry keeps a number beside its text, and a kind without text must leave it at 0.
        f.Field.SettingMissionText();
        Assert.Equal(text.Length == 0 ? 0 : int.Parse(text, System.Globalization.CultureInfo.InvariantCulture), f.Goal(1).iMissionCount);
    }

    [Fact]
    public void Twelve_kinds_stand_larger_and_a_block_goal_shows_its_colour()
    {
        MissionType[] large = [MissionType.Compass, MissionType.Artifact, MissionType.Artifact_B, MissionType.DisBlock,
            MissionType.DisColor, MissionType.Marble, MissionType.Letter, MissionType.Bag, MissionType.Torch, MissionType.Cave,
            MissionType.GoldBar, MissionType.Painting];
        // Enum.GetValues returns the kinds by ascending value and the comparison is ordered, so a
        // kind added to the list above must go in at its value's place.
        Assert.Equal(large, Enum.GetValues<MissionType>().Where(FieldUI.IsLargeGoalIcon));

        using var f = new GoalScreenFixture("Block 1 12", "Block 25 8");
        var icon = f.Goal(0).MissionIcon!.Node;
        f.Field.SetSpriteScale(icon, MissionType.Torch);
        Assert.Equal(new Vector3(1.15f), icon.LocalScale);
        // The scale is set outright, not multiplied, so a node that was enlarged returns to
        // exactly 1.
        f.Field.SetSpriteScale(icon, MissionType.Block);
        Assert.Equal(Vector3.One, icon.LocalScale);
        Assert.Equal(["Red", "Blue", "Bag_Coin"],
            new[] { FieldUI.GetMissionIconName(MissionType.Block, 0), FieldUI.GetMissionIconName(MissionType.Block, 1), FieldUI.GetMissionIconName(MissionType.Bag, 0) });
    }
}
