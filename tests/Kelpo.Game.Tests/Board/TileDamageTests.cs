/*
 * Hits single front and back tiles on a built board and compares the tile type, sounds, effects
 * and mission reports that follow with expected ones. A test gets its board from Board or
 * FrontAt44, calls FrontDeath or BackDeath on a cell, then reads the cell and the text lines kept
 * by MatchHooksFake, such as "Sound Pang_Ice". The two case tables cover one hit per row, while
 * rules that need several hits, such as the death wait or a mission target, have tests of their
 * own. Frames pass only where a test calls Step, so hits in a row without it fall in the same
 * frame.
 */
using System.Globalization;
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>Hits on front and back tiles through the game's own tile damage, with sounds, effects and mission reports recorded.</summary>
[Collection(GameManagerCollection.Name)]
public class TileDamageTests
{
    /// <summary>
    /// Map layers are text grids of tile numbers, so the enum value is written as its integer; the
    /// invariant culture keeps that text the same on every machine.
    /// </summary>
    private static string N(TileType t) => ((int)t).ToString(CultureInfo.InvariantCulture);

    // A plain board with the given tiles, the game's own tile damage and a recorder for the rest.
    private static (BoardHarness Board, MatchHooksFake Hooks) Board(string[] missions, string? front = null, string? back = null, string? blocks = null)
    {
        var board = BoardHarness.Build(new StageFixture(new MapFixture { Missions = missions, FTile = front, BTile = back, Block = blocks }));
        // The recorder goes in first, so the TileDamage and SpecialBlasts set next win over
        // anything it may have put in those two places.
        var hooks = MatchHooksFake.InstallIn(board.Game);
        board.Game.TileDamage = new CellTileDamage();
        board.Game.SpecialBlasts = new BlockOwnBlasts();
        // The map index and the current map data have to name the same map, so both are set to map
        // 0 by hand.
        board.Game.miCurFieldMapsIndex = 0;
        board.Game.mCurMapData = board.Game.GetFieldMapData(0);
        return (board, hooks);
    }

    /// <summary>
    /// Only (4, 4) gets the tile; the rest of the front layer is "0". Without a missions argument
    /// the array is empty and the board has no mission slot.
    /// </summary>
    private static (BoardHarness Board, MatchHooksFake Hooks) FrontAt44(TileType tile, params string[] missions) =>
        Board(missions, MapFixture.Grid("0", (4, 4, N(tile))));

    /// <summary>
    /// One hit and its outcome. A null Sound or Mission means that none may be recorded, but a null
    /// Effect means only that effects are not checked. Refilled is the expected mbCreateBlock.
    /// </summary>
    public sealed record FrontCase(TileType Tile, bool Special, SkillType Skill, TileType After, string? Sound, string? Mission, bool Refilled, string? Effect = null)
    {
        /// <summary>
        /// Labels the row in test results; the special flag and the skill tell apart rows that
        /// share a tile, such as the three for Web.
        /// </summary>
        public override string ToString() => $"{Tile} {(Special ? "special" : "")} {Skill}";
    }

    /// <summary>
    /// The same tile can react in opposite ways by kind of hit. A special hit without a skill
    /// bounces off Web, while a plain one or the Pang skill removes it; IronBox_Lv2 deflects the
    /// plain hit and drops to Lv1 on the special one. Being removed does not imply a refill:
    /// PrisonLv1, BlindLv1 and Multi01 end at None with Refilled false.
    /// </summary>
    public static TheoryData<FrontCase> FrontCases => new()
    {
        new(TileType.FSlateLv1, false, SkillType.None, TileType.None, "Pang_FSlate", "fSlate", true),
        new(TileType.FSlateLv2, false, SkillType.None, TileType.FSlateLv1, "Pang_FSlate", null, false),
        new(TileType.FSlateLv3, false, SkillType.None, TileType.FSlateLv2, null, null, false),
        new(TileType.FSlateLv4, true, SkillType.None, TileType.FSlateLv3, null, null, false),
        new(TileType.PrisonLv1, false, SkillType.None, TileType.None, "Pang_Prison", "Prison", false),
        new(TileType.PrisonLv2, false, SkillType.None, TileType.PrisonLv1, "Pang_Prison", null, false),
        new(TileType.BlindLv1, false, SkillType.None, TileType.None, "Pang_Ice", "Ice", false),
        new(TileType.BlindLv2, false, SkillType.None, TileType.BlindLv1, "Pang_Ice", null, false),
        new(TileType.BlindLv3, false, SkillType.None, TileType.BlindLv2, null, null, false),
        new(TileType.BlindLv4, false, SkillType.None, TileType.BlindLv3, null, null, false),
        new(TileType.Multi01, false, SkillType.None, TileType.None, null, "Multi01", false, "multi_disappear"),
        new(TileType.Web, true, SkillType.None, TileType.Web, null, null, false, "tile_deflect"),
        new(TileType.Web, true, SkillType.Pang, TileType.None, null, "Web", true, "multi_disappear2"),
        new(TileType.Web, false, SkillType.None, TileType.None, null, "Web", true, "multi_disappear2"),
        new(TileType.FSlate_Blue, false, SkillType.None, TileType.None, "Pang_FSlate", "fSlate", true),
        new(TileType.FSlate_Red_Lv2, false, SkillType.None, TileType.FSlate_Red, "Pang_FSlate", null, false),
        new(TileType.Torch_Off, false, SkillType.None, TileType.Torch_On, "Pang_Torch", "Torch", false, "Pang_Torch"),
        new(TileType.Torch_On, false, SkillType.None, TileType.Torch_On, null, null, false),
        new(TileType.Cave_Close, false, SkillType.None, TileType.Cave_Close, null, null, false),
        new(TileType.Cave_Close, true, SkillType.None, TileType.Cave_Close, null, null, false),
        new(TileType.Cave_Close, false, SkillType.Pang, TileType.None, "Pang_Cave", "Cave", true),
        new(TileType.Cave_Open, false, SkillType.None, TileType.None, "Pang_Cave", "Cave", true),
        new(TileType.IronBox_Lv2, false, SkillType.None, TileType.IronBox_Lv2, null, null, false, "tile_deflect"),
        new(TileType.IronBox_Lv2, true, SkillType.None, TileType.IronBox_Lv1, "Pang_IronBox", null, false),
        new(TileType.IronBox_Lv1, true, SkillType.None, TileType.None, "Pang_IronBox", "IronBox", true),
        new(TileType.MapExtend_Up, true, SkillType.None, TileType.MapExtend_Up, null, null, false),
        new(TileType.MapExtend_Up, false, SkillType.None, TileType.None, "Pang_MapExtend", null, true),
        new(TileType.BubbleShooter, false, SkillType.None, TileType.BubbleShooter, null, null, false),
    };

    [Theory]
    [MemberData(nameof(FrontCases))]
    public void A_front_tile_takes_its_step(FrontCase c)
    {
        // The ice slot is there for the BlindLv1 row, as ice is reported only when the stage has
        // such a slot. The prison, slate and other rows expect their report without a slot of
        // their own.
        var (board, hooks) = FrontAt44(c.Tile, "Ice 0 1");
        // The underscore is a real variable here, so the board is disposed when the test ends,
        // also after a failed assertion.
        using var _ = board;
        var cell = board.Cell(4, 4);

        cell.FrontDeath(c.Special, c.Skill, BlockType.None);

        Assert.Equal(c.After, cell.mFType);
        // The whole list is compared, so a second sound or an unexpected one fails the row as well
        // as a missing one.
        Assert.Equal(c.Sound == null ? [] : ["Sound " + c.Sound], hooks.Starting("Sound"));
        // The closing None is not the skill: the Web and Cave_Close rows hit with Pang expect it
        // too.
        Assert.Equal(c.Mission == null ? [] : [$"Mission {c.Mission} None"], hooks.Starting("Mission"));
        Assert.Equal(c.Refilled, cell.mbCreateBlock);
        // Checked only for refilled rows. A false Refilled says nothing about the wait, since a
        // destroyed prison starts one too.
        if (c.Refilled) Assert.True(cell.bDeathWait && cell.isEmptyCell);
        if (c.Effect != null) Assert.Contains("Effect " + c.Effect, hooks.Calls);
    }

    [Fact]
    public void Ice_of_level_four_takes_four_hits_sounding_on_the_last_two_and_reports_only_with_an_ice_slot()
    {
        // The same four hits run on two boards: with an ice slot one report is due, with only a
        // score slot none.
        foreach (var (missions, reports) in new[] { (new[] { "Ice 0 1" }, 1), (new[] { "Score 0 100" }, 0) })
        {
            var (board, hooks) = FrontAt44(TileType.BlindLv4, missions);
            // Declared inside the loop, so the first board is disposed before the second one is
            // built.
            using var _ = board;
            var cell = board.Cell(4, 4);
            var steps = new List<TileType>();
            // No Step between the hits, so all four land in one frame and the death wait swallows
            // none of them.
            for (var hit = 0; hit < 4; hit++)
            {
                cell.FrontDeath(false, SkillType.None, BlockType.None);
                steps.Add(cell.mFType);
            }
            Assert.Equal([TileType.BlindLv3, TileType.BlindLv2, TileType.BlindLv1, TileType.None], steps);
            // Lv4 to Lv3 and Lv3 to Lv2 are silent; Lv2 to Lv1 and Lv1 to None give the two
            // sounds.
            Assert.Equal(["Sound Pang_Ice", "Sound Pang_Ice"], hooks.Starting("Sound"));
            Assert.Equal(reports, hooks.Starting("Mission Ice").Count());
        }
    }

    [Fact]
    public void Hits_in_the_frame_that_starts_the_death_wait_count_and_a_later_one_within_it_is_ignored()
    {
        var (board, hooks) = FrontAt44(TileType.PrisonLv2);
        using var _ = board;
        var cell = board.Cell(4, 4);

        // Two hits in one frame take the prison from Lv2 to Lv1 and then to None; were the second
        // ignored, PrisonLv1 would remain.
        cell.FrontDeath(true, SkillType.None, BlockType.None);
        cell.FrontDeath(true, SkillType.None, BlockType.None);
        Assert.Equal(TileType.None, cell.mFType);
        Assert.True(cell.bDeathWait);

        // A new prison in the next frame, within the wait, takes no hit.
        board.Step();
        cell.mFType = TileType.PrisonLv1;
        cell.FrontDeath(true, SkillType.None, BlockType.None);
        Assert.Equal(TileType.PrisonLv1, cell.mFType);
        // Both sounds belong to the first two hits; a third would mean that the hit during the
        // wait had counted.
        Assert.Equal(2, hooks.Starting("Sound Pang_Prison").Count());
    }

    [Fact]
    public void Every_hit_during_a_colour_bomb_counts_as_the_wait_does_not_run()
    {
        var (board, _) = FrontAt44(TileType.FSlateLv4);
        using var __ = board;
        var cell = board.Cell(4, 4);
        // With this at 1 a hit is accepted although a frame passes after each one. Level four
        // needs all four hits, so a single ignored one would leave FSlateLv1.
        board.Game.icolorbombpang = 1;
        for (var hit = 0; hit < 4; hit++)
        {
            cell.FrontDeath(false, SkillType.None, BlockType.None);
            board.Step();
        }
        Assert.Equal(TileType.None, cell.mFType);
    }

    [Fact]
    public void A_bag_opens_only_until_its_summed_target_is_reached()
    {
        // The last number of the mission text is the target, here 2.
        var (board, hooks) = FrontAt44(TileType.Bag, "Bag 0 2");
        using var _ = board;
        var cell = board.Cell(4, 4);
        // Three hits against a target of 2: the first two raise the count and report, the third
        // does neither. The bag itself is not used up and stays on the cell.
        for (var hit = 0; hit < 3; hit++) cell.FrontDeath(false, SkillType.None, BlockType.None);

        Assert.Equal(2, board.Game.miMissionBagCount);
        Assert.Equal(2, hooks.Starting("Mission Bag").Count());
        Assert.Equal(TileType.Bag, cell.mFType);
    }

    /// <summary>
    /// One hit on a back tile; a null Sound means that none may be heard.
    /// </summary>
    public sealed record BackCase(TileType Back, TileType After, string? Sound)
    {
        public override string ToString() => Back.ToString();
    }

    /// <summary>
    /// A used-up back tile turns into Normal, not None as on the front layer. JewelTile and Normal
    /// itself are left as they are by a hit.
    /// </summary>
    public static TheoryData<BackCase> BackCases => new()
    {
        new(TileType.BSlateLv1, TileType.Normal, "Pang_BSlate"),
        new(TileType.BSlateLv2, TileType.BSlateLv1, "Pang_BSlate"),
        new(TileType.BSlateLv3, TileType.BSlateLv2, null),
        new(TileType.JewelDust_Lv2, TileType.JewelDust_Lv1, "Pang_PaintFSlate"),
        new(TileType.JewelDust_Lv1, TileType.Normal, "Pang_PaintFSlate"),
        new(TileType.JewelTile, TileType.JewelTile, null),
        new(TileType.Normal, TileType.Normal, null),
    };

    [Theory]
    [MemberData(nameof(BackCases))]
    public void A_back_tile_takes_its_step_unless_a_front_tile_shields_it(BackCase c)
    {
        // Both cells hold the same back tile, but only (5, 5) has a prison in front, so one board
        // shows the step and the shielding side by side.
        var (board, hooks) = Board(["bSlate 0 1"], back: MapFixture.Grid("1", (4, 4, N(c.Back)), (5, 5, N(c.Back))),
            front: MapFixture.Grid("0", (5, 5, N(TileType.PrisonLv1))));
        using var _ = board;

        board.Cell(4, 4).BackDeath();
        board.Cell(5, 5).BackDeath();

        Assert.Equal(c.After, board.Cell(4, 4).mBType);
        Assert.Equal(c.Back, board.Cell(5, 5).mBType);
        // Two hits but at most one sound, which proves that the shielded tile stays silent as well
        // as unchanged.
        Assert.Equal(c.Sound == null ? [] : ["Sound " + c.Sound], hooks.Starting("Sound"));
        // Only the slate that is used up reports; Lv2 and Lv3 merely lose a level.
        Assert.Equal(c.Back == TileType.BSlateLv1 ? 1 : 0, hooks.Starting("Mission bSlate").Count());
    }

    [Fact]
    public void A_back_slate_raises_the_bubble_count_up_to_its_target_and_no_further()
    {
        var (board, hooks) = Board(["BubbleShooter 0 4"], back: MapFixture.Grid("11"));
        using var _ = board;
        // Starting at 3 with a target of 4, the first slate raises the count to 4 and reports. The
        // second finds the target reached, so there is neither a count of 5 nor a second report.
        board.Game.miMissionbubleShooterCount = 3;

        board.Cell(1, 1).BackDeath();
        board.Cell(2, 1).BackDeath();

        Assert.Equal(4, board.Game.miMissionbubleShooterCount);
        Assert.Single(hooks.Starting("Mission BubbleShooter"));
    }
}
