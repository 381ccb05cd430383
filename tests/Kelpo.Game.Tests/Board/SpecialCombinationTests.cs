/*
 * Fires pairs of specials as a finished swap would and records the frame in which each cell is
 * hit. Fire builds the board, installs the fakes, sets the moved indices and the combination, and
 * calls SetSBlockPangData; the Fired it returns steps the board and stamps the calls the fakes
 * receive with their frame. Expected frames are worked out from seconds with At and compared with
 * FirstHits or Log. The board is released when iSpecialPang, for lines and bombs, or
 * icolorbombpang, for pairs with a colour bomb, is back at 0. A few tests call the block or the
 * manager directly.
 */
using System.Globalization;
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>
/// The swap of two specials fires their combination: the dispatch's colours, kinds and mission counts, and
/// the cells each combination hits with the frame they are hit in, counted at 1/60 s from the dispatch.
/// </summary>
[Collection(GameManagerCollection.Name)]
public class SpecialCombinationTests
{
    // Block missions for any vertical line, any bomb and any colour bomb.
    private static readonly string[] KindMissions = ["Block 46 9", "Block 45 9", "Block 48 9"];

    /// <summary>
    /// One dispatched combination together with its recorder. It must be created after the
    /// dispatch, because Log begins with the calls already in the hooks and dates them to frame 0.
    /// It owns the board and disposes it.
    /// </summary>
    private sealed class Fired(BoardHarness board, MatchHooksFake hooks, BlockData dragged, BlockData partner) : IDisposable
    {
        public BoardHarness Board { get; } = board;
        public MatchHooksFake Hooks { get; } = hooks;
        public BlockData Dragged { get; } = dragged;
        public BlockData Partner { get; } = partner;
        public GameManager Game => Board.Game;

        /// <summary>Every outside call with the frame it came in, the dispatch's own at frame 0.</summary>
        public List<(int Frame, string Call)> Log { get; } = hooks.Calls.Select(c => (0, c)).ToList();

        private int _frame;

        /// <summary>Frames stepped since the dispatch.</summary>
        public int Frame => _frame;

        /// <summary>The combination the swap chose.</summary>
        public SPangType Pang { get; init; }

        /// <summary>
        /// Steps one frame at a time, since a call can be dated only by seeing that it appeared
        /// during a step. The number of calls is read afresh before each step, so a test may clear
        /// the hooks between two runs; Log keeps the older calls.
        /// </summary>
        public void Run(int frames)
        {
            for (var f = 0; f < frames; f++)
            {
                var seen = Hooks.Calls.Count;
                Board.Step();
                _frame++;
                // AddRange runs the query at once, so the lambda sees the frame just stepped and
                // not a later value of _frame.
                Log.AddRange(Hooks.Calls.Skip(seen).Select(c => (_frame, c)));
            }
        }

        /// <summary>Steps until <paramref name="done"/> holds; the frame it held in.</summary>
        public int RunUntil(Func<bool> done, int maxFrames = 600)
        {
            for (var f = 0; f < maxFrames; f++)
            {
                // Checked before each step, so a condition that already holds returns the current
                // frame without stepping. The result counts from the dispatch, while maxFrames
                // counts from this call.
                if (done()) return _frame;
                Run(1);
            }
            throw new InvalidOperationException($"Not done within {maxFrames} frames.");
        }

        /// <summary>The frame each cell's back tile was first hit in: a sweep's hit, or the death of its block.</summary>
        public Dictionary<(int, int), int> FirstHits() => Log
            .Where(e => e.Call.StartsWith("BackDeath ", StringComparison.Ordinal))
            .GroupBy(e => Cell(e.Call))
            .ToDictionary(g => g.Key, g => g.Min(e => e.Frame));

        /// <summary>
        /// Takes the cell from the second word of a call: "BackDeath 5,4" gives (5, 4). Words after
        /// it are ignored, so "FrontDeath 4,6 BlindLv1" would give (4, 6).
        /// </summary>
        public static (int, int) Cell(string call)
        {
            var at = call.Split(' ')[1].Split(',');
            return (int.Parse(at[0], CultureInfo.InvariantCulture), int.Parse(at[1], CultureInfo.InvariantCulture));
        }

        public void Dispose() => Board.Dispose();
    }

    // The pair stands as a swap has left it: D on `dragged`, P on `partner`; the combination is the one the swap chose.
    private static Fired Fire(string rows, (int X, int Y) dragged, (int X, int Y) partner, string? front = null, bool jewels = false)
    {
        var board = BoardHarness.Build(new StageFixture(MatchBoard.Map(rows, front, KindMissions)));
        var gm = board.Game;
        // The hooks and the blasts must be in place before SetSBlockPangData, which fires the
        // combination and makes its first calls straight away.
        var hooks = MatchHooksFake.InstallIn(gm);
        hooks.Jewels = jewels;
        gm.SpecialBlasts = new BlockOwnBlasts();
        var (d, p) = (board.Block(dragged.X, dragged.Y)!, board.Block(partner.X, partner.Y)!);
        // Index 1 is the dragged block and index 2 its partner, the same order as in GetSPangType.
        // Swapping them would move the centre of the sweeps and rings, which the tests expect at
        // D.
        gm.miMovedIdx1 = d.miCellIdx;
        gm.miMovedIdx2 = p.miCellIdx;
        gm.mSPang = GameManager.GetSPangType(d.mType, d.mSType, p.mType, p.mSType);
        // Kept aside because the dispatch sets mSPang back to None.
        var pang = gm.mSPang;
        gm.SetSBlockPangData();
        return new Fired(board, hooks, d, p) { Pang = pang };
    }

    private static int At(double seconds) => BoardHarness.FramesFor(seconds);

    // D is drawn on (4, 4), P on (3, 4).
    private static string Pair(char dragged, char partner) => $".........\n.........\n.........\n.........\n...{partner}{dragged}....";

    /// <summary>
    /// The mission column is a plain int. C# has no octal literals, so 020 is 20 and the format 000
    /// turns it into "020" again. Its first digit counts vertical lines only, which is why V with h
    /// gives 100 and not 200.
    /// </summary>
    public static TheoryData<char, char, SPangType, string, string, int, int, int> Dispatches => new()
    {
        // D, P, the combination; then after the dispatch D's and P's type and kind, the two counters, and the
        // mission counts (vertical lines, bombs, colour bombs) as three digits.
        { 'V', 'h', SPangType.LineX2, "RedBlock None", "PurpleBlock None", 1, 0, 100 },
        { 'O', 'v', SPangType.LineBomb, "RedBlock None", "PurpleBlock None", 1, 0, 110 },
        { 'V', 'o', SPangType.LineBomb, "RedBlock None", "PurpleBlock None", 1, 0, 110 },
        { 'O', 'o', SPangType.BombX2, "RedBlock None", "PurpleBlock None", 1, 0, 020 },
        { 'b', 'v', SPangType.LineColorBomb, "PurpleBlock ColorBomb", "PurpleBlock Line", 0, 1, 101 },
        { 'v', 'b', SPangType.LineColorBomb, "PurpleBlock Line", "PurpleBlock ColorBomb", 0, 1, 101 },
        { 'b', 'o', SPangType.BombColorBomb, "PurpleBlock ColorBomb", "PurpleBlock Bomb", 0, 1, 011 },
        { 'o', 'b', SPangType.BombColorBomb, "PurpleBlock Bomb", "PurpleBlock ColorBomb", 0, 1, 011 },
        { 'b', 'P', SPangType.ColorBomb, "PurpleBlock ColorBomb", "PurpleBlock None", 0, 1, 001 },
        { 'b', 'b', SPangType.ColorBombX2, "Bomb01 None", "Bomb01 None", 0, 1, 002 },
    };

    [Theory]
    [MemberData(nameof(Dispatches))]
    public void The_dispatch_counts_both_blocks_with_their_old_kinds_then_hands_over_colours_and_kinds_and_fires(
        char d, char p, SPangType pang, string dAfter, string pAfter, int specials, int colourBombs, int missions)
    {
        using var fired = Fire(Pair(d, p), (4, 4), (3, 4));
        var gm = fired.Game;

        // Both line directions print as Line, so the table leaves the direction open.
        static string Of(BlockData b) => $"{b.mType} {(b.mSType is SBlockType.VLine or SBlockType.HLine ? "Line" : b.mSType.ToString())}";
        Assert.Equal(SPangType.None, gm.mSPang);
        Assert.Equal((dAfter, pAfter), (Of(fired.Dragged), Of(fired.Partner)));
        Assert.Equal((specials, colourBombs), (gm.iSpecialPang, gm.icolorbombpang));
        // BlockCounts follows the order of KindMissions, one digit for each mission. O with v
        // gives 110: one vertical line, one bomb, no colour bomb. The digits line up only while
        // each count stays below 10.
        Assert.Equal(missions.ToString("000", CultureInfo.InvariantCulture), string.Concat(fired.Hooks.BlockCounts));
        Assert.Equal(pang, fired.Pang);

        // Long enough for each combination in the table to end, so neither a hold nor a target
        // mark may be left.
        fired.Run(At(8));
        Assert.Equal((0, 0), (gm.iSpecialPang, gm.icolorbombpang));
        Assert.All(gm.mBlockDataList, b => Assert.False(b.bColorBombTarget));
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(0, 8)]
    public void Two_line_blocks_sweep_the_whole_column_and_row_through_D_from_0_35_s_D_dies_then_and_the_board_is_held_until_1_35_s(int x, int y)
    {
        var rows = Enumerable.Range(0, 9).Select(_ => new string('.', 9).ToCharArray()).ToArray();
        // The partner stands to the left of D, or in column 1 when D is in column 0.
        var px = x == 0 ? 1 : x - 1;
        rows[y][x] = 'V';
        rows[y][px] = 'h';
        using var fired = Fire(string.Join("\n", rows.Select(r => new string(r))), (x, y), (px, y));

        // The two waits share one clock: the second goes on from the frame where the first ended,
        // and both results count from the dispatch.
        var deadAt = fired.RunUntil(() => fired.Dragged.mState == BlockData.BlockState.Death);
        var releasedAt = fired.RunUntil(() => fired.Game.iSpecialPang == 0);

        var expected = new Dictionary<(int, int), int>();
        for (var i = 0; i < 9; i++)
        {
            // The sweep needs 0.065 s for each cell away from D, so from (4, 4) it reaches the
            // edges at 0.61 s and from (0, 8) the far ends at 0.87 s. D's own cell is written by
            // both lines with the same 0.35 s.
            expected[(x, i)] = At(0.35 + 0.065 * Math.Abs(i - y));
            expected[(i, y)] = At(0.35 + 0.065 * Math.Abs(i - x));
        }
        // Whole sorted lists are compared, so a hit on a cell outside the column and the row fails
        // as well as a missing or late one.
        Assert.Equal(expected.OrderBy(e => e.Key), fired.FirstHits().OrderBy(e => e.Key));
        Assert.Equal((At(0.35), At(1.35)), (deadAt, releasedAt));
        Assert.Equal(1, fired.Log.Count(e => e.Call == "Sound Use_LineBomb" && e.Frame == At(0.35)));
    }

    /// <summary>
    /// The last two cases put D on an edge and in a corner. With D on (8, 0) only rows 0 and 1 and
    /// columns 7 and 8 of the three each lie on the board.
    /// </summary>
    public static TheoryData<char, char, int, int, int, int> LineBombs => new()
    {
        // D, P, D's cell, P's cell.
        { 'O', 'v', 4, 4, 3, 4 },
        { 'V', 'o', 4, 4, 3, 4 },
        { 'O', 'h', 0, 4, 1, 4 },
        { 'H', 'o', 8, 0, 8, 1 },
    };

    [Theory]
    [MemberData(nameof(LineBombs))]
    public void A_line_block_and_a_bomb_sweep_three_rows_through_D_from_0_5_s_and_three_columns_from_1_25_s_and_hold_the_board_until_2_25_s(
        char d, char p, int x, int y, int px, int py)
    {
        var rows = Enumerable.Range(0, 9).Select(_ => new string('.', 9).ToCharArray()).ToArray();
        rows[y][x] = d;
        rows[py][px] = p;
        using var fired = Fire(string.Join("\n", rows.Select(r => new string(r))), (x, y), (px, py));

        var releasedAt = fired.RunUntil(() => fired.Game.iSpecialPang == 0, At(3));

        var expected = new Dictionary<(int, int), int>();
        for (var cx = 0; cx < 9; cx++)
            for (var cy = 0; cy < 9; cy++)
            {
                // A cell that lies in both bands is due with the rows. Even a cell 8 columns away
                // is hit at 0.5 + 0.52 = 1.02 s, before the columns start at 1.25 s, and FirstHits
                // keeps the earlier frame.
                if (Math.Abs(cy - y) <= 1) expected[(cx, cy)] = At(0.5 + 0.065 * Math.Abs(cx - x));
                else if (Math.Abs(cx - x) <= 1) expected[(cx, cy)] = At(1.25 + 0.065 * Math.Abs(cy - y));
            }
        Assert.Equal(expected.OrderBy(e => e.Key), fired.FirstHits().OrderBy(e => e.Key));
        Assert.Equal(At(2.25), releasedAt);
        Assert.Equal([At(0.5), At(1.25)], fired.Log.Where(e => e.Call == "Sound Matching_BombXLineBomb").Select(e => e.Frame));
        // Four large projectiles flew and are back in their pool.
        Assert.All(fired.Game.mPangBlock2DataRingBuffer.mDataList, b => Assert.Equal(PangBlock.PBlockState.None, b.mState));
    }

    [Fact]
    public void The_large_projectiles_grow_and_fly_off_along_both_rows_then_both_columns_with_the_pictures_turned_their_way()
    {
        using var fired = Fire(Pair('O', 'v'), (4, 4), (3, 4));
        // Six frames after the row pair takes off. The column pair is already taken from the pool
        // but does not move until 1.25 s, so four sprites are in use and two are moving.
        fired.Run(At(0.5) + 6);
        var flying = fired.Game.mPangBlock2DataRingBuffer.mDataList.Where(b => b.mState != PangBlock.PBlockState.None).ToList();
        var start = fired.Dragged.Node.LocalPosition;

        Assert.Equal(4, flying.Count);
        var moving = flying.Where(b => b.mState == PangBlock.PBlockState.Move).ToList();
        Assert.Equal([Direction.Left, Direction.Right], moving.Select(b => b.mDir).Order());
        Assert.All(moving, b => Assert.Equal(start.Y, b.Node.LocalPosition.Y, 3));
        Assert.Contains(moving, b => b.mDir == Direction.Left && b.Node.LocalPosition.X < start.X);
        // Sorting by the place in this list of directions makes the angles read left 0, right 180,
        // up 90, down 270, whatever order the pool gives.
        Assert.Equal([0f, 180f, 90f, 270f], flying.OrderBy(b => Array.IndexOf([Direction.Left, Direction.Right, Direction.Up, Direction.Down], b.mDir))
            .Select(b => b.Node.Find(PangBlockTemplate.Texture)!.LocalRotation));
    }

    [Fact]
    public void Two_bombs_at_the_left_edge_hit_the_16_cells_of_their_blast_on_the_board_D_first_at_0_9_s_and_let_go_a_frame_later()
    {
        using var fired = Fire("""
            .........
            .........
            .........
            .........
            Oo.......
            """, (0, 4), (1, 4));

        var releasedAt = fired.RunUntil(() => fired.Game.iSpecialPang == 0);

        // Offsets from D in the order the blast takes them. None has a negative X, because D
        // stands in column 0 and those cells would be off the board. The offset (0, -3) stands for
        // cell (0, 1).
        var reach = new[]
        {
            (0, 0), (1, 0), (0, -1), (0, 1), (1, 1), (1, -1), (2, 0), (2, -1), (2, 1),
            (0, 2), (1, 2), (0, -2), (1, -2), (0, 3), (0, -3), (3, 0),
        };
        var hits = fired.Log.Where(e => e.Call.StartsWith("BackDeath ", StringComparison.Ordinal)).ToList();
        Assert.All(hits, h => Assert.Equal(At(0.9), h.Frame));
        // Not sorted and not reduced to first hits, so a change of order or a cell hit twice fails
        // the test.
        Assert.Equal(reach.Select(r => (r.Item1, 4 + r.Item2)), hits.Select(h => Fired.Cell(h.Call)));
        Assert.Equal(At(0.9) + 1, releasedAt);
        Assert.Equal(["Sound bombbomb_grow", "Sound Matching_BombX2"], fired.Log.Where(e => e.Call.StartsWith("Sound", StringComparison.Ordinal)).Select(e => e.Call));
        Assert.Single(fired.Log, e => e.Call == "Effect BombBomb_Blast" && e.Frame == At(0.9));
    }

    [Fact]
    public void The_rings_of_two_colour_bombs_come_in_their_order()
    {
        // The order differs from ring to ring. Ring 1 gives both side columns before the cells
        // above and below the centre, ring 2 goes column by column from left to right, and ring 4
        // runs down its left column and then along its top row. A change to RingCells has to keep
        // each of these.
        Assert.Equal([(3, 3), (3, 4), (3, 5), (5, 3), (5, 4), (5, 5), (4, 3), (4, 5)], BlockData.RingCells(4, 4, 1));
        Assert.Equal([(2, 2), (2, 3), (2, 4), (2, 5), (2, 6), (3, 2), (3, 6), (4, 2), (4, 6), (5, 2), (5, 6), (6, 2), (6, 3), (6, 4), (6, 5), (6, 6)],
            BlockData.RingCells(4, 4, 2));
        for (var k = 1; k <= 8; k++)
        {
            var ring = BlockData.RingCells(4, 4, k).ToList();
            // Ring k holds the 8k cells whose larger distance in X or Y is k. It is not cut to the
            // board: ring 8 around (4, 4) has 64 cells, (-4, -4) among them, so whoever uses a
            // ring must cope with such cells.
            Assert.Equal(8 * k, ring.Distinct().Count());
            Assert.All(ring, c => Assert.Equal(k, Math.Max(Math.Abs(c.X - 4), Math.Abs(c.Y - 4))));
        }
        Assert.Equal([(0, 0), (0, 1), (0, 2), (0, 3), (0, 4), (0, 5), (0, 6), (0, 7), (0, 8), (1, 0), (2, 0), (3, 0), (4, 0), (5, 0), (6, 0), (7, 0)],
            BlockData.RingCells(4, 4, 4).Take(16));
    }

    [Theory]
    [InlineData(4, 4, 3, 4)]
    [InlineData(0, 0, 1, 0)]
    public void Two_colour_bombs_clear_every_cell_by_its_ring_from_2_2_s_and_let_go_with_the_eighth_at_2_9_s(int x, int y, int px, int py)
    {
        var rows = Enumerable.Range(0, 9).Select(_ => new string('.', 9).ToCharArray()).ToArray();
        rows[y][x] = 'b';
        rows[py][px] = 'b';
        using var fired = Fire(string.Join("\n", rows.Select(r => new string(r))), (x, y), (px, py));

        var releasedAt = fired.RunUntil(() => fired.Game.icolorbombpang == 0, At(4));

        var expected = new Dictionary<(int, int), int>();
        // Ring r is due at 2.1 + 0.1 r seconds: ring 1 at 2.2 s, ring 8 at 2.9 s. D's own cell
        // waits for 2.9 s. With D on (4, 4) the farthest cells are in ring 4 and are hit at 2.5 s,
        // yet the board stays held until the time of ring 8.
        for (var cx = 0; cx < 9; cx++)
            for (var cy = 0; cy < 9; cy++)
                expected[(cx, cy)] = (cx, cy) == (x, y) ? At(2.9) : At(2.1 + 0.1 * Math.Max(Math.Abs(cx - x), Math.Abs(cy - y)));
        Assert.Equal(expected.OrderBy(e => e.Key), fired.FirstHits().OrderBy(e => e.Key));
        Assert.Equal(At(2.9), releasedAt);
        // D dies without effect: 80 blocks score, D does not.
        Assert.Equal(800, fired.Hooks.Score);
        Assert.Equal(BlockData.BlockState.Death, fired.Dragged.mState);
    }

    [Fact]
    public void Two_colour_bombs_whose_D_has_lost_its_cell_skip_the_rings_and_still_let_the_board_go()
    {
        using var board = BoardHarness.Build(new StageFixture(MatchBoard.Map("b")));
        var gm = board.Game;
        MatchHooksFake.InstallIn(gm);
        var bomb = board.Block(0, 0)!;
        // Takes the cell away before the blast starts, so there is no centre to lay the rings
        // around.
        bomb.miCellIdx = GameManager.OutsideIndex;

        bomb.ColorBombColorBombPang();
        Assert.Equal(1, gm.icolorbombpang);
        // Ends before the first ring would be due at 2.2 s, so the hold must be let go without
        // waiting through the eight rings.
        board.Step(At(2.1));

        Assert.Equal(0, gm.icolorbombpang);
    }

    [Fact]
    public void The_rings_spare_D_artifacts_and_other_colour_bombs_and_hit_compasses_and_front_tiles_with_a_plain_hit()
    {
        // The front grid takes tile numbers as text, so the enum value is written out as one.
        var ice = ((int)TileType.BlindLv1).ToString(CultureInfo.InvariantCulture);
        using var fired = Fire("""
            .........
            .........
            ..A.C....
            .....B...
            ...bb.b..
            """, (4, 4), (3, 4), MapFixture.Grid("0", (4, 6, ice)));
        var board = fired.Board;
        var (artifact, treasure, compass, other, underIce) = (board.Block(2, 2)!, board.Block(5, 3)!, board.Block(4, 2)!, board.Block(6, 4)!, board.Block(4, 6)!);

        fired.Run(At(3));

        Assert.All(new[] { artifact, treasure, other, underIce }, b => Assert.NotEqual(BlockData.BlockState.Death, b.mState));
        Assert.Equal(BlockData.BlockState.Death, compass.mState);
        Assert.Equal(BlockData.BlockState.Death, fired.Partner.mState);
        // Cell (4, 6) lies in ring 2 around D, hence 2.1 + 0.2 = 2.3 s. The block under the ice
        // lives because the front tile takes the hit, and this is the one front hit in the log.
        Assert.Equal([(At(2.3), "FrontDeath 4,6 BlindLv1")], fired.Log.Where(e => e.Call.StartsWith("FrontDeath", StringComparison.Ordinal)));
    }

    // Three purples, the purple partner among them, and the colour bomb D on (4, 4).
    private const string Purples = """
        .P.......
        .........
        .......P.
        .........
        ...?b....
        .........
        ..P......
        """;

    public static TheoryData<char, string, bool> Converting => new()
    {
        // P, the kinds the targets take, whether a jewel cell turns before the target's death.
        { 'v', "Line", true },
        { 'h', "Line", true },
        { 'o', "Bomb", false },
    };

    [Theory]
    [MemberData(nameof(Converting))]
    public void A_colour_bomb_with_a_line_or_a_bomb_beams_converts_and_fires_its_four_targets_on_time_and_lets_go_after_the_last(char p, string kinds, bool jewelFirst)
    {
        using var fired = Fire(Purples.Replace('?', p), (4, 4), (3, 4), jewels: true);
        var board = fired.Board;
        // The targets fire in the order of mBlockDataList and not by place on the board; without
        // this sort the expected frames would be matched to the wrong blocks.
        var targets = new[] { board.Block(1, 0)!, board.Block(7, 2)!, fired.Partner, board.Block(2, 6)! }
            .OrderBy(t => fired.Game.mBlockDataList.IndexOf(t)).ToArray();
        var seenKinds = new List<SBlockType>();
        var firedAt = new int[targets.Length];

        // The condition is also the recorder. RunUntil calls it before each step, so a death is
        // noted in the first frame it can be seen. The kind is read in that same frame, and a 0 in
        // firedAt means not fired yet, which holds as no target dies in frame 0.
        var releasedAt = fired.RunUntil(() =>
        {
            for (var k = 0; k < targets.Length; k++)
            {
                if (firedAt[k] == 0 && targets[k].mState == BlockData.BlockState.Death)
                {
                    firedAt[k] = fired.Frame;
                    seenKinds.Add(targets[k].mSType);
                }
            }
            return fired.Game.icolorbombpang == 0;
        });

        // Beams 0.1 s apart, each gap 0.9 times the last; the firing 1.8 s less the gaps; firings 0.3 s apart, each gap 0.92 times the last.
        var firing = 1.8 - 0.1 * Math.Pow(0.9, 4);
        // The first k gaps, 0.3 + 0.276 + 0.254 and so on, sum to 0.3 (1 - 0.92^k) / 0.08, which
        // is where 3.75 comes from. Firing starts at 1.8 - 0.1 * 0.6561 = 1.734 s, so the four
        // targets go at about 1.734, 2.034, 2.310 and 2.564 s.
        Assert.Equal(Enumerable.Range(0, 4).Select(k => At(firing + 3.75 * (1 - Math.Pow(0.92, k)))), firedAt);
        // One more gap follows the last firing before the board is let go: k = 4 gives about 2.798
        // s.
        Assert.Equal(At(firing + 3.75 * (1 - Math.Pow(0.92, 4))), releasedAt);
        Assert.All(seenKinds, k => Assert.Equal(kinds, k is SBlockType.VLine or SBlockType.HLine ? "Line" : k.ToString()));
        Assert.Equal(At(firing), fired.Log.First(e => e.Call == "Sound Matching_ColorBombX2").Frame);
        // The jewel step of a target's cell and its death (its back tile's hit) in the order of the routine.
        var order = fired.Log.Select(e => e.Call).Where(c => c is "JewelTile 2,6" or "BackDeath 2,6").Take(2);
        // With lines the jewel step comes before the death, with bombs after it. Cell (2, 6) holds
        // one of the plain purples, and only its first two calls are compared.
        Assert.Equal(jewelFirst ? ["JewelTile 2,6", "BackDeath 2,6"] : ["BackDeath 2,6", "JewelTile 2,6"], order);
        Assert.Equal(BlockData.BlockState.Death, fired.Dragged.mState);
    }

    [Fact]
    public void A_converted_target_under_ice_survives_with_its_new_kind_and_the_ice_takes_a_plain_hit()
    {
        var ice = ((int)TileType.BlindLv1).ToString(CultureInfo.InvariantCulture);
        using var fired = Fire(Purples.Replace('?', 'o'), (4, 4), (3, 4), MapFixture.Grid("0", (7, 2, ice)));
        var jailed = fired.Board.Block(7, 2)!;
        fired.Run(At(1));
        // After 1 s the target is marked, while the firing is still to come at about 1.734 s with
        // four targets.
        Assert.True(jailed.bColorBombTarget);

        fired.RunUntil(() => fired.Game.icolorbombpang == 0);

        Assert.Equal(SBlockType.Bomb, jailed.mSType);
        // The mark is cleared on a target that survives too, not only on those that die.
        Assert.False(jailed.bColorBombTarget);
        Assert.NotEqual(BlockData.BlockState.Death, jailed.mState);
        Assert.Contains("FrontDeath 7,2 BlindLv1", fired.Hooks.Calls);
    }

    [Fact]
    public void The_booster_on_a_line_block_makes_every_block_of_its_colour_itself_included_a_line_block_that_fires_in_its_turn()
    {
        // The colour bomb's cell becomes a plain one, so the blast starts from the line block
        // itself, which is also one of the four targets.
        using var board = BoardHarness.Build(new StageFixture(MatchBoard.Map(Purples.Replace('?', 'v').Replace('b', '.'))));
        var gm = board.Game;
        MatchHooksFake.InstallIn(gm);
        gm.SpecialBlasts = new BlockOwnBlasts();
        var chosen = board.Block(3, 4)!;
        var purples = new[] { board.Block(1, 0)!, board.Block(7, 2)!, chosen, board.Block(2, 6)! };

        gm.CombineColorBombPang(chosen, chosen.mSType);
        board.Step(At(0.5));
        // The or belongs to the pattern after is, so the target mark is required for both line
        // kinds.
        Assert.All(purples, b => Assert.True(b.bColorBombTarget && b.mSType is SBlockType.VLine or SBlockType.HLine));
        board.StepUntil(() => gm.icolorbombpang == 0, At(8));

        Assert.All(purples, b => Assert.Equal(BlockData.BlockState.Death, b.mState));
        // The colour bomb's hold and those of the lines it fired are separate counters. The last
        // line may still be sweeping when icolorbombpang reaches 0, so its end is waited for
        // second.
        board.StepUntil(() => gm.iSpecialPang == 0, At(3));
    }

    [Fact]
    public void A_stage_reset_in_the_middle_of_a_combination_stops_it_and_starts_with_both_counters_at_0()
    {
        using var fired = Fire(Pair('O', 'v'), (4, 4), (3, 4));
        // Falls while the rows are being swept and before the columns, due from 1.25 s, have
        // begun.
        fired.Run(At(0.7));
        fired.Board.Rebuild();
        fired.Hooks.Calls.Clear();
        // Runs past 2.25 s, when the combination would have ended by itself. The check below reads
        // Hooks.Calls, which was just cleared, and not Log, which still holds the hits from before
        // the reset.
        fired.Run(At(3));

        Assert.Equal((0, 0), (fired.Game.iSpecialPang, fired.Game.icolorbombpang));
        Assert.DoesNotContain(fired.Hooks.Calls, c => c.StartsWith("BackDeath", StringComparison.Ordinal));
    }
}
