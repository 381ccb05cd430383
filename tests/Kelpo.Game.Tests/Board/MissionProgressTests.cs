/*
 * Checks how play turns into score, stars and met mission slots. Each test builds a board from map
 * fixtures, sets counters of the game manager by hand and calls the method under test directly;
 * only the count-up of the shown score needs frames to pass. Two scores are kept apart:
 * miTargetScore holds what has been earned and miStageScore what is shown, while the score to
 * reach comes from the maps. The class belongs to a named xUnit collection, whose classes do not
 * run in parallel with each other.
 */
using System.Numerics;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>The score and stars, the targets summed over maps, the slot lookups, and the progress reports that send mission icons.</summary>
[Collection(GameManagerCollection.Name)]
public class MissionProgressTests
{
    private static BoardHarness Build(params MapFixture[] maps) => BoardHarness.Build(new StageFixture(maps));

    [Theory]
    [InlineData(2499, 0)]
    [InlineData(2500, 1)]
    [InlineData(5999, 1)]
    [InlineData(6000, 2)]
    [InlineData(9999, 2)]
    [InlineData(10000, 3)]
    public void Stars_are_earned_by_the_shown_score_at_25_60_and_100_percent_of_a_10000_target(int shown, int stars)
    {
        // The target is the sum over both maps, 4000 + 6000 = 10000. The earned score is set to
        // 10000 in every case, so a result below three stars proves that it plays no part.
        using var board = Build(new MapFixture { Score = 4000 }, new MapFixture { Score = 6000 });
        board.Game.miStageScore = shown;
        board.Game.miTargetScore = 10000;

        Assert.Equal(stars, board.Game.GetStarCount());
    }

    // 3000 × 0.6 in single precision is 1800.0001.
    [Theory]
    [InlineData(3000, 1800, 1)]
    [InlineData(3000, 1801, 2)]
    [InlineData(0, 0, 3)]
    public void The_star_steps_are_reckoned_in_single_precision_and_a_stage_without_a_target_has_three(int target, int shown, int stars)
    {
        // With a target of 3000 the second step lies just above 1800, so 1800 keeps one star and
        // 1801 earns two. With a target of 0 every step is 0, and a score of 0 already reaches all
        // three.
        using var board = Build(new MapFixture { Score = target });
        board.Game.miStageScore = shown;

        Assert.Equal(stars, board.Game.GetStarCount());
    }

    [Fact]
    public void Earned_points_raise_the_earned_score_refresh_the_hud_and_the_shown_score_follows()
    {
        using var board = Build(new MapFixture());
        var gm = board.Game;
        var field = board.Field;
        var label = field.mLab_MoveCount = board.World.CreateNode("Moves").AddComponent<Kelpo.Engine.UI.Label>();
        gm.miMoveCount = 7;

        // The call adds to miTargetScore at once and leaves miStageScore at 0 until frames pass.
        // The label had no move count written by the test, so its 7 must come from this call.
        gm.MissionProgress.UpdateMission_Score(40);

        Assert.Equal((40, 0), (gm.miTargetScore, gm.miStageScore));
        Assert.Equal("7", label.Text);
        board.Step(8);
        Assert.Equal(40, gm.miStageScore);
    }

    [Fact]
    public void Mission_targets_are_summed_over_the_maps_and_a_bag_slot_is_met_after_the_hits_of_every_map()
    {
        using var board = Build(
            new MapFixture { Missions = ["Bag 0 2"] }, new MapFixture { Missions = ["Bag 0 3"] }, new MapFixture { Missions = ["Bag 0 4"] });
        var gm = board.Game;
        gm.miCurFieldMapsIndex = 1;

        // With map 1 current, the full sum is 2 + 3 + 4 = 9; the 6 equals 2 + 4, the sum without
        // that map's own 3.
        Assert.Equal((9, 6), (gm.GetMissionCount(0, true), gm.GetMissionCount(0, false)));
        gm.miMissionBagCount = 8;
        Assert.Equal(Ret_Mission.None, gm.CheckMission(0));
        gm.miMissionBagCount = 9;
        Assert.Equal(Ret_Mission.Clear, gm.CheckMission(0));
    }

    [Fact]
    public void The_slot_lookups_take_the_highest_matching_slot()
    {
        // The slots are numbered by their place in this list. Slots 0 and 2 both ask for the red
        // block, and 2 wins; a type that no slot asks for gives -1, even a variant such as
        // RedBlock_V.
        using var board = Build(new MapFixture { Missions = ["Block 1 5", "DisBlock 0 2", "Block 1 4"] });
        var gm = board.Game;

        Assert.Equal(2, gm.GetMissionIndexByMissionType(MissionType.Block));
        Assert.Equal(-1, gm.GetMissionIndexByMissionType(MissionType.Ice));
        Assert.Equal(2, gm.GetMissionIndexByBlockType(BlockType.RedBlock));
        Assert.Equal(-1, gm.GetMissionIndexByBlockType(BlockType.OrangeBlock));
        Assert.Equal(1, gm.GetMissionIndexByBlockType(BlockType.DisColor_Blue));
        Assert.Equal(1, gm.GetMissionIndexByBlockType(BlockType.DisBLv01));
        Assert.Equal(-1, gm.GetMissionIndexByBlockType(BlockType.DisBLv02));
        Assert.Equal(-1, gm.GetMissionIndexByBlockType(BlockType.Marble_On));
        Assert.Equal(-1, gm.GetMissionIndexByBlockType(BlockType.RedBlock_V));
    }

    [Fact]
    public void The_block_counters_are_the_first_for_slot_0_the_second_for_1_and_the_third_for_any_other()
    {
        using var board = Build(new MapFixture());
        var gm = board.Game;
        // Slots 2, 5 and -1 all land in the third counter, which ends at 3. Reading follows the
        // same rule, so an out-of-range slot yields that counter instead of failing.
        foreach (var slot in new[] { 0, 1, 1, 2, 5, -1 }) gm.PlusMissionBlockCount(slot);

        Assert.Equal((1, 2, 3), (gm.miMissionBlockCount1, gm.miMissionBlockCount2, gm.miMissionBlockCount3));
        Assert.Equal([1, 2, 3, 3, 3], new[] { 0, 1, 2, 5, -1 }.Select(gm.GetMissionBlockCount));
    }

    [Fact]
    public void A_progress_report_sends_an_icon_to_its_slots_goal_keeping_what_its_kind_shows()
    {
        using var board = Build(new MapFixture { Missions = ["Crayon 0 4", "fSlate 0 0", "DisBlock 0 2"] });
        var gm = board.Game;
        var hooks = new RecordingStageProgressHooks();
        gm.ProgressHooks = hooks;
        var from = new Vector3(3f, 4f, 0f);

        // Five reports go in and three flights come out, because no slot asks for Compass or
        // Marble. Crayon and DisBlock keep the block type, and the painting tile passed with
        // DisBlock is dropped; fSlate keeps the tile instead.
        gm.CheckMissionBlockEffect(MissionType.Crayon, BlockType.GreenBlock, TileType.None, from, 4);
        gm.CheckMissionBlockEffect(MissionType.fSlate, BlockType.None, TileType.FSlate_Red, from, 5);
        gm.CheckMissionBlockEffect(MissionType.DisBlock, BlockType.DisColor_Red, TileType.Painting_1x2, from, 0);
        gm.CheckMissionBlockEffect(MissionType.Compass, BlockType.None, TileType.None, from, 0);
        gm.CheckMissionBlockEffect(MissionType.Marble, BlockType.Marble_On, TileType.None, from, 0);

        Assert.Equal(
        [
            new GameManager.MissionBlockData(0, 0, MissionType.Crayon, BlockType.GreenBlock, TileType.None, null, from, hooks.GoalPosition, false),
            new GameManager.MissionBlockData(0, 1, MissionType.fSlate, 0, TileType.FSlate_Red, null, from, hooks.GoalPosition, true),
            new GameManager.MissionBlockData(0, 2, MissionType.DisBlock, BlockType.DisColor_Red, TileType.None, null, from, hooks.GoalPosition, false),
        ], hooks.Flights);
    }

    /// <summary>
    /// Kinds without an icon give an empty string, not null or an exception, and so does a number
    /// cast to the enum.
    /// </summary>
    [Theory]
    [InlineData(MissionType.Score, "StarYellow")]
    [InlineData(MissionType.BubbleShooter, "BSlateLv1")]
    [InlineData(MissionType.Ice, "IceLv1")]
    [InlineData(MissionType.DisColor, "")]
    [InlineData(MissionType.fSlate_Red, "")]
    [InlineData((MissionType)32, "")]
    public void Each_mission_kind_has_its_icon(MissionType kind, string icon) =>
        Assert.Equal(icon, GameManager.GetMissionIconByMissionType(kind));

    [Theory]
    [InlineData(BlockType.RedBlock, "Red")]
    [InlineData(BlockType.PurpleBlock, "Purple")]
    [InlineData(BlockType.DisColor_Orange, "DisBlock_Orange")]
    [InlineData(BlockType.RedBlock_V, "")]
    [InlineData(BlockType.Compass, "")]
    public void Block_names_cover_the_base_colours_and_the_coloured_pots(BlockType type, string name) =>
        Assert.Equal(name, GameManager.GetBlockNameByType(type));
}
