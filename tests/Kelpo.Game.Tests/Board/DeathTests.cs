/*
 * Hits single blocks by calling Death directly and checks what the call leaves behind: the block's
 * type and state, the cell's isEmptyCell flag and the calls recorded by the fake hooks. The Board
 * helper builds the stage and installs those hooks on the same game, so each test reads both sides
 * of one hit. The tests step no frames after the build, so the assertions cover what happens
 * inside the call itself. The last two tests call CheckMission instead and read the mission
 * counters.
 */
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>A hit on one block: what survives, what dies, what it reports, sounds, scores and leaves to be refilled.</summary>
[Collection(GameManagerCollection.Name)]
public class DeathTests
{
    /// <summary>
    /// The rows become map 0, which is in play after the build, and further fixtures follow as maps
    /// 1 and up. The caller owns the returned board and has to dispose it.
    /// </summary>
    private static (BoardHarness Board, MatchHooksFake Hooks) Board(string rows, string? frontTiles = null, string[]? missions = null, params MapFixture[] more)
    {
        var board = BoardHarness.Build(new StageFixture([MatchBoard.Map(rows, frontTiles, missions), .. more]));
        return (board, MatchHooksFake.InstallIn(board.Game));
    }

    /// <summary>
    /// Tiles are written as the number of the enum value, and the rest of the grid holds "0", so
    /// just the one cell gets a front tile.
    /// </summary>
    private static string Front(int x, int y, TileType tile) =>
        MapFixture.Grid("0", (x, y, ((int)tile).ToString(System.Globalization.CultureInfo.InvariantCulture)));

    // A block at (4, 4), which its chain feeds from above.
    private const string Centre = "\n\n\n\n....{0}....";

    /// <summary>
    /// Four newlines skip rows 0 to 3 and four dots skip columns 0 to 3, which puts the character
    /// on (4, 4).
    /// </summary>
    private static string At44(char c) => string.Format(System.Globalization.CultureInfo.InvariantCulture, Centre, c);

    [Fact]
    public void A_pot_of_level_four_steps_down_three_times_then_dies_and_only_then_leaves_its_cell_to_refill()
    {
        var (board, hooks) = Board(At44('4'));
        using var _ = board;
        var pot = board.Block(4, 4)!;
        var cell = board.Cell(4, 4);

        // The cell flag is recorded after each hit along with the block, because a flag set one
        // hit too early would offer a cell for refill while the pot still stands in it.
        var seen = new List<(BlockType, BlockData.BlockState, bool)>();
        var sounds = new List<int>();
        // Level four needs four hits: three lower the type from 04 to 01, and the fourth kills the
        // pot, whose type then stays DisBLv01.
        for (var hit = 0; hit < 4; hit++)
        {
            pot.Death(true, true, false);
            seen.Add((pot.mType, pot.mState, cell.isEmptyCell));
            sounds.Add(hooks.Starting("Sound Pang_Pot").Count());
        }

        Assert.Equal(
            [
                (BlockType.DisBLv03, BlockData.BlockState.Wait, false), (BlockType.DisBLv02, BlockData.BlockState.Wait, false),
                (BlockType.DisBLv01, BlockData.BlockState.Wait, false), (BlockType.DisBLv01, BlockData.BlockState.Death, true),
            ],
            seen);
        // The pot sound goes by the level after the hit: none for the third level.
        Assert.Equal([0, 1, 2, 3], sounds);
        // Four hits make one mission report, so steps down do not count towards a mission.
        Assert.Equal(["Mission DisBlock DisBLv01"], hooks.Starting("Mission"));
        Assert.Empty(hooks.Starting("BackDeath"));
        // Steps down score like the final hit: 4 hits at 10 points each give 40.
        Assert.Equal(40, hooks.Score);
    }

    [Fact]
    public void A_marble_turns_on_at_the_first_hit_and_is_collected_at_the_second_without_points_of_its_own()
    {
        var (board, hooks) = Board(At44('M'));
        using var _ = board;
        var marble = board.Block(4, 4)!;

        marble.Death(true, true, false);
        // The state has to stay Wait here, since a block in the Death state ignores further hits
        // and the marble could not be collected.
        Assert.Equal((BlockType.Marble_On, 2, BlockData.BlockState.Wait), (marble.mType, marble.iMarbleCheck, marble.mState));
        Assert.Equal(10, hooks.Score);

        marble.Death(true, true, false);
        Assert.Equal(BlockData.BlockState.Death, marble.mState);
        // Still the 10 points from the first hit, so collecting added nothing.
        Assert.Equal(10, hooks.Score);
        Assert.Equal(["Sound Pang_MarbleOn", "Sound Pang_Marble"], hooks.Starting("Sound"));
        Assert.Contains("Effect marble_collect", hooks.Calls);
        Assert.Equal(["Mission Marble Marble_On"], hooks.Starting("Mission"));
    }

    [Fact]
    public void A_letter_unlocks_at_the_first_hit_and_is_delivered_at_the_second()
    {
        var (board, hooks) = Board(At44('L'));
        using var _ = board;
        var letter = board.Block(4, 4)!;

        letter.Death(true, true, false);
        // As with the marble, the first hit changes the type alone and leaves the block able to
        // take the second.
        Assert.Equal((BlockType.Letter_Unlock, BlockData.BlockState.Wait), (letter.mType, letter.mState));
        letter.Death(true, true, false);

        Assert.Equal(BlockData.BlockState.Death, letter.mState);
        Assert.Equal(["Sound Pang_Bottle", "Sound Pang_BottleLetter"], hooks.Starting("Sound"));
        Assert.Equal(["Mission Letter Letter_Unlock"], hooks.Starting("Mission"));
    }

    [Fact]
    public void A_block_under_a_prison_stays_and_the_prison_takes_the_hit_for_twenty_points()
    {
        // The mission asks for five blocks of value 1, so one counted block shows as 1 without
        // reaching the target.
        var (board, hooks) = Board(At44('R'), Front(4, 4, TileType.PrisonLv2), ["Block 1 5"]);
        using var _ = board;
        var block = board.Block(4, 4)!;

        block.Death(true, true, false);

        Assert.Equal(BlockData.BlockState.Wait, block.mState);
        Assert.False(board.Cell(4, 4).isEmptyCell);
        Assert.Equal(["FrontDeath 4,4 PrisonLv2"], hooks.Starting("FrontDeath"));
        Assert.Empty(hooks.Starting("BackDeath"));
        Assert.Equal(20, hooks.Score);
        // The block counts for its mission although it survives, so the count does not depend on
        // the block dying.
        Assert.Equal(1, hooks.BlockCounts[0]);
    }

    [Fact]
    public void A_plain_block_splashes_hits_its_back_tile_dies_and_its_cell_waits_for_a_refill()
    {
        var (board, hooks) = Board(At44('R'));
        using var _ = board;
        var block = board.Block(4, 4)!;

        block.Death(true, true, false);

        Assert.Equal(BlockData.BlockState.Death, block.mState);
        Assert.True(board.Cell(4, 4).isEmptyCell);
        // Comparing the whole call list fixes the order as well as the content: the splash and the
        // back tile come before the effects and the score, and nothing else is reported.
        Assert.Equal(["Splash 4,4", "BackDeath 4,4", "Effect RedBlock", "Effect None", "Score 10"], hooks.Calls);
    }

    [Fact]
    public void A_line_block_that_dies_fires_its_line_and_shows_scores_and_sounds_nothing_of_its_own()
    {
        var (board, hooks) = Board(At44('V'));
        using var _ = board;
        var line = board.Block(4, 4)!;

        line.Death(true, true, false);

        Assert.Equal(BlockData.BlockState.Death, line.mState);
        // The full list again, so an added effect, sound or score would fail here. The line blast
        // comes after the block's own splash and back tile hit.
        Assert.Equal(["Splash 4,4", "BackDeath 4,4", "LinePang 4,4"], hooks.Calls);
    }

    [Fact]
    public void A_bomb_that_dies_fires_and_sounds_its_blast()
    {
        var (board, hooks) = Board(At44('O'));
        using var _ = board;

        board.Block(4, 4)!.Death(true, true, false);

        Assert.Equal(["BombPang 4,4"], hooks.Starting("BombPang"));
        Assert.Equal(["Sound Use_Bomb"], hooks.Starting("Sound"));
        // Exactly one effect, that of the bomb's colour; the "Effect None" that a plain block adds
        // is absent.
        Assert.Equal(["Effect RedBlock"], hooks.Starting("Effect"));
    }

    [Fact]
    public void A_colour_bomb_fires_at_nothing_when_no_colour_is_left_on_the_map_in_play()
    {
        // Map 0 holds only pots and the colour bomb, on a cell that no new block enters; map 1 has colours.
        var pots = Enumerable.Repeat("111111111", 9).ToArray();
        // Row 4 is replaced so that its middle cell holds the colour bomb and the other 80 cells
        // of the map keep their pots.
        pots[4] = "1111b1111";
        var (board, hooks) = Board(string.Join('\n', pots), more: [MatchBoard.Map("RRRRRRRRR")]);
        using var _ = board;
        var bomb = board.Block(4, 4)!;

        bomb.Death(true, true, false);

        Assert.Equal(BlockData.BlockState.Death, bomb.mState);
        // With no colour to take, the bomb ends up with type None. Red would be the result if the
        // search looked at map 1 too.
        Assert.Equal(BlockType.None, bomb.mType);
        Assert.Empty(hooks.Starting("ColorBombPang"));
        Assert.Empty(hooks.Starting("Splash"));
    }

    [Fact]
    public void A_colour_bomb_picks_only_colours_that_stand_on_the_map_in_play()
    {
        var (board, hooks) = Board(At44('b'), more: [MatchBoard.Map("RRRRRRRRR")]);
        using var _ = board;
        // The colours are collected before the hit, because Death overwrites the bomb's mType with
        // the colour it picks. The bomb's own type is filtered out, and the set is built at once
        // so that it cannot change later.
        var onMap = Enumerable.Range(0, 81).Select(i => board.Game.GetBlockData(i)!.mType).Where(t => t != BlockType.Bomb01).ToHashSet();
        var bomb = board.Block(4, 4)!;

        bomb.Death(true, true, false);

        Assert.Equal([$"ColorBombPang 4,4 {bomb.mType}"], hooks.Starting("ColorBombPang"));
        Assert.Contains(bomb.mType, onMap);
        // Guards the setup: red stands on map 1 alone, so a pick that strayed to the other map
        // could be told apart from a valid one.
        Assert.DoesNotContain(BlockType.RedBlock, onMap);
    }

    [Fact]
    public void A_special_forming_in_this_pass_is_not_killed_by_its_hits_though_it_still_splashes()
    {
        var (board, hooks) = Board(At44('R'));
        using var _ = board;
        var block = board.Block(4, 4)!;
        // Equal numbers mark the block as protected in the current match pass. The value 7 is
        // arbitrary; what matters is that both fields hold the same one.
        board.Game.miCheckMatchCount = 7;
        block.miProtectCount = 7;

        block.Death(true, true, false);

        Assert.Equal(BlockData.BlockState.Wait, block.mState);
        // The splash is reported before the protection stops the hit, so neighbours are still
        // affected, while the back tile, the effects and the score are not reached.
        Assert.Equal(["Splash 4,4"], hooks.Calls);
    }

    [Fact]
    public void No_hit_reaches_a_block_that_is_dead_one_that_blocks_fly_into_or_one_of_another_map()
    {
        var (board, hooks) = Board(At44('R'), more: [MatchBoard.Map("R")]);
        using var _ = board;
        var dead = board.Block(4, 4)!;
        dead.mState = BlockData.BlockState.Death;
        var forming = board.Block(3, 3)!;
        // A non-empty mTombChildList is what makes this block one that others fly into.
        forming.mTombChildList.Add(board.Block(2, 2)!);
        // The three-argument form takes the map first: this is cell (0, 0) of map 1, while map 0
        // is in play.
        var otherMap = board.Block(1, 0, 0)!;

        dead.Death(true, true, false);
        forming.Death(true, true, false);
        otherMap.Death(true, true, false);

        // An empty list means the hits were turned away before even the splash, unlike the hit on
        // a protected block.
        Assert.Empty(hooks.Calls);
        Assert.Equal((BlockData.BlockState.Wait, BlockData.BlockState.Wait), (forming.mState, otherMap.mState));
    }

    // Two blocks of each row count, two do not.
    public static TheoryData<string, string> Wildcards() => new()
    {
        { "46", "VVHR" },
        { "47", "HHVR" },
        { "45", "OOVR" },
        { "48", "bbVR" },
        { "1", "RPbV" },
    };

    [Theory]
    [MemberData(nameof(Wildcards))]
    public void Block_missions_count_the_blocks_of_their_value_once_each(string value, string row)
    {
        var (board, hooks) = Board(row, missions: [$"Block {value} 9"]);
        using var _ = board;

        // The first block is checked a second time after the loop. The target of 9 is far above
        // the expected 2, so a double count would show as 3 and not be hidden by the limit.
        for (var x = 0; x < 4; x++) board.Block(x, 0)!.CheckMission();
        board.Block(0, 0)!.CheckMission();

        Assert.Equal(2, hooks.BlockCounts[0]);
    }

    [Fact]
    public void A_block_mission_stops_counting_at_its_target()
    {
        var (board, hooks) = Board("VVVV", missions: ["Block 46 3", "Block 46 1"]);
        using var _ = board;

        for (var x = 0; x < 4; x++) board.Block(x, 0)!.CheckMission();

        // Four matching blocks feed both missions at once, and each stops at its own target, 3 and
        // 1. The third counter has no mission and stays 0.
        Assert.Equal([3, 1, 0], hooks.BlockCounts);
    }
}
