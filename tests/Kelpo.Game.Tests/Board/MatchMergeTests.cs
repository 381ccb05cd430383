/*
 * Runs a single CheckMatch and follows the merge it starts, step by step, until the board is at
 * rest. Check builds the board, installs MatchHooksFake and makes the match check; each test then
 * looks at the state right after it, steps the frames and looks again. What ties the tests
 * together is mTombBlockCnt, the number of members still owed to a merge: it rises with the check
 * and has to be back at zero at the end. The variants put a prison or a line block among the
 * members, and the last theory follows the match sound.
 */
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>One match check on the harness: members fly into the forming special, which then takes its kind; plain members die.</summary>
[Collection(GameManagerCollection.Name)]
public class MatchMergeTests
{
    /// <summary>
    /// Four line breaks put the reds on (2..6, 4), so a swap at (4, 4) has two members on either
    /// side.
    /// </summary>
    private const string RowOfFive = "\n\n\n\n..RRRRR..";
    // Fixture j: a row of four swapped at (2, 4) whose crossing at (4, 4) takes the special.
    private const string RowOfFourCrossed = "\n\n\n....R....\n..RRRR...\n....R....";

    /// <summary>
    /// The hooks and the front hit must be in place before CheckMatch, because the prison hits and
    /// the first sounds happen inside that call. No frame has been stepped on return, so callers
    /// see the merge just begun. The caller owns the board and disposes it.
    /// </summary>
    private static (BoardHarness Board, MatchHooksFake Hooks) Check(string rows, (int X, int Y) swap, string? frontTiles = null,
        Action<CellData>? frontHit = null)
    {
        var board = BoardHarness.Build(new StageFixture(MatchBoard.Map(rows, frontTiles)));
        var hooks = MatchHooksFake.InstallIn(board.Game);
        if (frontHit != null) hooks.FrontHit = frontHit;
        board.Game.miMovedIdx1 = GameManager.GetIdx(swap.X, swap.Y);
        board.Game.miMovedIdx2 = -1;
        board.Game.CheckMatch();
        return (board, hooks);
    }

    /// <summary>
    /// Goes through the game's block list by index, over the count it has at the time of the call.
    /// </summary>
    private static IEnumerable<BlockData> Listed(GameManager gm) => Enumerable.Range(0, gm.mBlockDataList.Count).Select(i => gm.mBlockDataList[i]);

    /// <summary>
    /// At rest means that no merge is owed, no block is flying or dying, and none still waits for
    /// its kind or gathers children. A member that was counted but never counted off would fail on
    /// the first line.
    /// </summary>
    private static void AssertSettled(BoardHarness board)
    {
        var gm = board.Game;
        Assert.Equal(0, gm.mTombBlockCnt);
        Assert.DoesNotContain(Listed(gm), b => b.mState is BlockData.BlockState.GoTomb or BlockData.BlockState.Death || b.mbWaitChange || b.isTombBlock);
    }

    /// <summary>
    /// Follows the plain case through its three phases: members flying, the special taking its
    /// kind, and the board at rest.
    /// </summary>
    [Fact]
    public void A_row_of_five_forms_a_colour_bomb_once_its_four_members_have_flown_in()
    {
        var (board, hooks) = Check(RowOfFive, (4, 4));
        using var _ = board;
        var gm = board.Game;
        var bomb = board.Block(4, 4)!;
        var members = new[] { 2, 3, 5, 6 }.Select(x => board.Block(x, 4)!).ToArray();

        // The blocks were fetched after the check, so this shows that members stay registered on
        // their cells while they fly.
        Assert.All(members, m => Assert.Equal(BlockData.BlockState.GoTomb, m.mState));
        Assert.Equal(4, gm.mTombBlockCnt);
        Assert.Equal(members.ToHashSet(), bomb.mTombChildList.ToHashSet());
        Assert.True(bomb.mbWaitChange && bomb.isTombBlock);
        // The forming block carries the number of the current check.
        Assert.Equal(gm.miCheckMatchCount, bomb.miProtectCount);

        // The farthest member is 150 units away: 0.125 s at 1200 units per second.
        board.Step(7);
        // Seven steps are not enough for the outer members and nine are, so these two assertions
        // pin the arrival between them. Two cells make the 150 units.
        Assert.Equal(SBlockType.None, bomb.mSType);
        board.Step(2);
        Assert.All(members, m => Assert.Equal(BlockData.BlockState.Death, m.mState));
        Assert.Equal((BlockType.Bomb01, SBlockType.ColorBomb), (bomb.mType, bomb.mSType));
        // An exact list: one sound for the whole merge, with no plain match sound beside it.
        Assert.Equal(["Sound Matching_ColorBomb"], hooks.Starting("Sound"));
        Assert.Equal(40, hooks.Score);
        // Since the prefix covers all the flinch texts, this also shows that no bomb flinch was
        // called.
        Assert.Equal(["Flinch 4,4"], hooks.Starting("Flinch"));
        Assert.Contains("Effect ColorBomb", hooks.Calls);
        Assert.Contains("BackDeath 4,4", hooks.Calls);
        // Taking the kind does not end the wait: the flag is still set here and has to be cleared
        // within the next 19 steps.
        Assert.True(bomb.mbWaitChange);

        board.Step(19);
        AssertSettled(board);
        Assert.Equal(BlockData.BlockState.Wait, bomb.mState);
        // The same 40 as at arrival: settling adds no points.
        Assert.Equal(40, hooks.Score);
    }

    /// <summary>
    /// Two cells form a special, but all the other members go to the crossing. The line block must
    /// therefore finish without children, or it would wait for arrivals that never come.
    /// </summary>
    [Fact]
    public void A_row_whose_crossing_takes_the_special_leaves_no_special_waiting_for_children()
    {
        var (board, hooks) = Check(RowOfFourCrossed, (2, 4));
        using var _ = board;
        var line = board.Block(2, 4)!;
        var bomb = board.Block(4, 4)!;

        // Nothing flies into (2, 4): it takes its kind at once.
        Assert.Equal(SBlockType.VLine, line.mSType);
        // Checked before the first step, while the bomb's members are still in the air.
        Assert.Equal(["Sound Matching_Bomb"], hooks.Starting("Sound"));
        // The children are (3, 4) and (5, 4) from the row and (4, 3) and (4, 5) from the column;
        // the line block at (2, 4) is not one of them.
        Assert.Equal(4, bomb.mTombChildList.Count);

        board.Step(30);
        Assert.Equal(SBlockType.Bomb, bomb.mSType);
        // Two specials formed, for 80 points in all, against 40 for the single one in the row of
        // five.
        Assert.Equal(80, hooks.Score);
        AssertSettled(board);
    }

    /// <summary>
    /// A front-tile map that is empty except for a prison of level 2 over the second member of the
    /// row.
    /// </summary>
    private static readonly string PrisonAt3x4 =
        MapFixture.Grid("0", (3, 4, ((int)TileType.PrisonLv2).ToString(System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public void A_member_under_a_prison_flies_and_its_prison_takes_the_hit_of_its_last_level()
    {
        // The hit breaks a prison of the last level, as the tile's own rule does.
        var (board, hooks) = Check(RowOfFive, (4, 4), PrisonAt3x4, cell =>
        {
            if (cell.mFType == TileType.PrisonLv1) cell.mFType = TileType.None;
        });
        using var _ = board;

        // The map holds PrisonLv2 but the text says PrisonLv1: the board has already taken one
        // level off when it calls the hook. The hit given above then clears the tile, which sets
        // the member free to fly.
        Assert.Equal(["FrontDeath 3,4 PrisonLv1"], hooks.Starting("FrontDeath"));
        Assert.Equal(BlockData.BlockState.GoTomb, board.Block(3, 4)!.mState);
        Assert.Equal(4, board.Game.mTombBlockCnt);
    }

    /// <summary>
    /// Without a front hit the fake leaves the prison at its last level, so the member stays where
    /// it is. The merge has to count three members instead of four, or the bomb would never take
    /// its kind.
    /// </summary>
    [Fact]
    public void A_member_whose_prison_outlasts_its_hit_stays_in_it_and_the_merge_still_ends()
    {
        var (board, hooks) = Check(RowOfFive, (4, 4), PrisonAt3x4);
        using var _ = board;
        var kept = board.Block(3, 4)!;
        var bomb = board.Block(4, 4)!;

        Assert.Equal(["FrontDeath 3,4 PrisonLv1"], hooks.Starting("FrontDeath"));
        Assert.NotEqual(BlockData.BlockState.GoTomb, kept.mState);
        Assert.Equal(3, board.Game.mTombBlockCnt);
        Assert.DoesNotContain(kept, bomb.mTombChildList);

        board.Step(30);
        Assert.Equal(SBlockType.ColorBomb, bomb.mSType);
        // The same block object is still on its cell, and AssertSettled includes it, so it must
        // not be left in a half-merged state either.
        Assert.Same(kept, board.Block(3, 4));
        AssertSettled(board);
    }

    /// <summary>
    /// The V lies at (3, 4) in the row of five. It blasts at once instead of flying, yet it is
    /// entered as a child, so the count must come down for it too.
    /// </summary>
    [Fact]
    public void A_line_block_among_the_members_fires_instead_of_flying_and_still_counts_as_a_child()
    {
        var (board, hooks) = Check("\n\n\n\n..RVRRR..", (4, 4));
        using var _ = board;
        var bomb = board.Block(4, 4)!;

        Assert.Equal(["LinePang 3,4"], hooks.Starting("LinePang"));
        // Index 1 is the second child, already dead right after the check while the others have
        // still to arrive.
        Assert.Equal(BlockData.BlockState.Death, bomb.mTombChildList[1].mState);
        Assert.Equal(4, board.Game.mTombBlockCnt);

        board.Step(30);
        Assert.Equal(SBlockType.ColorBomb, bomb.mSType);
        AssertSettled(board);
    }

    // D a plain death, S the match sound; the count is left over from earlier checks.
    [Theory]
    [InlineData("\n\n\n\nPPPRRR...", 0, "DDSDDDSD", 0)]
    [InlineData("\n\n\n\nRRR......", 1, "DSDD", 1)]
    public void The_match_sound_plays_on_every_third_plain_death_counting_on_from_earlier_checks(string rows, int before, string trace, int after)
    {
        var board = BoardHarness.Build(new StageFixture(MatchBoard.Map(rows)));
        using var _ = board;
        var hooks = MatchHooksFake.InstallIn(board.Game);
        // Set after the build and before the check, to stand for deaths counted in earlier checks.
        board.Game.iNormalPangSoundCnt = before;

        board.Game.CheckMatch();

        // With 0 before, the third death reaches three, plays the sound just ahead of its own
        // score and starts the count again; the sixth does the same, giving DDSDDDSD. With 1
        // before, the second death is already the third counted, giving DSDD.
        Assert.Equal(trace, Trace(hooks));
        // What is left carries over: after 1 + 3 deaths the count was reset at the third and
        // stands at 1.
        Assert.Equal(after, board.Game.iNormalPangSoundCnt);
    }

    /// <summary>
    /// Reduces the calls to the two that matter and keeps their order. The texts are compared
    /// whole, so another score or sound leaves no letter.
    /// </summary>
    private static string Trace(MatchHooksFake hooks) => string.Concat(hooks.Calls.Select(c => c switch
    {
        "Score 10" => "D",
        "Sound Matching_Normal" => "S",
        _ => "",
    }));
}
