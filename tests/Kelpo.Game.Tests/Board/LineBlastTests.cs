/*
 * Fires a line block on a nine-by-nine board and checks, frame by frame, what its sweep hits,
 * spares and holds up. `Fire` builds the board, installs the recorders `TileHits` and
 * `FiredLines`, kills the block and returns everything in a `Fired` that notes the starting frame.
 * Tests step the board up to a `DueFrame` and compare the recorded hits with that start. The
 * recorders must be in place before the kill, or the firing itself would go unrecorded.
 */
using System.Globalization;
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>
/// xUnit does not run classes of one collection in parallel, so these tests do not overlap with
/// others under the same name.
/// </summary>
[Collection(GameManagerCollection.Name)]
public class LineBlastTests
{
    // Frames of 1/60 s after the block fires.
    private const int HoldFrames = 81;

    // The frame at or after which a hit at distance d is due: 0.35 + 0.065 d seconds after firing.
    private static int DueFrame(int distance) => BoardHarness.FramesFor(0.35 + 0.065 * distance);

    /// <summary>
    /// Owns the board: disposing this disposes the harness, so tests hold it in a `using`.
    /// </summary>
    private sealed class Fired(BoardHarness board, FiredLines lines, TileHits hits, BlockData block, long frame) : IDisposable
    {
        public BoardHarness Board { get; } = board;
        public FiredLines Lines { get; } = lines;
        public TileHits Hits { get; } = hits;
        public BlockData Block { get; } = block;
        /// <summary>
        /// The frame count straight after the kill, before any step; expected hit frames are this
        /// plus `DueFrame`.
        /// </summary>
        public long Frame { get; } = frame;

        public void Dispose() => Board.Dispose();
    }

    // The line blocks that fire, in order, as "x,y".
    private sealed class FiredLines(IBlockBlasts blasts) : IBlockBlasts
    {
        public List<string> At { get; } = new();

        /// <summary>
        /// Records the cell first and then passes the call on, so a line set off by this one is
        /// listed after it. Cell indexes run row by row: 40 gives 40 % 9 = 4 and 40 / 9 = 4,
        /// written "4,4".
        /// </summary>
        public void LinePang(BlockData block)
        {
            At.Add($"{block.miCellIdx % 9},{block.miCellIdx / 9}");
            blasts.LinePang(block);
        }

        public void BombPang(BlockData block) => blasts.BombPang(block);

        public void ColorBombPang(BlockData block, SBlockType partner) => blasts.ColorBombPang(block, partner);
    }

    // Every hit on a cell's tiles with the frame it came in; a block that dies hits its back tile too.
    private sealed class TileHits(BoardHarness board) : ITileDamage
    {
        public List<(int X, int Y, long Frame, string Kind)> All { get; } = new();

        /// <summary>
        /// Takes the earliest back hit on each cell, because a cell whose block dies is hit twice
        /// and the sweep's timing is what the tests compare.
        /// </summary>
        public Dictionary<(int, int), long> FirstBack() =>
            All.Where(h => h.Kind == "Back").GroupBy(h => (h.X, h.Y)).ToDictionary(g => g.Key, g => g.Min(h => h.Frame));

        /// <summary>
        /// Records the hit without changing the tile, so a front tile stays as it was built.
        /// </summary>
        public void FrontDeath(CellData cell, bool isSBlock, SkillType skillCheck, BlockType colorCheck) =>
            All.Add((cell.miX, cell.miY, board.World.Time.FrameCount, "Front"));

        public void BackDeath(CellData cell) => All.Add((cell.miX, cell.miY, board.World.Time.FrameCount, "Back"));

        public void JewelTileProgress(CellData cell) { }

        public bool CheckPossibleBreeding(CellData cell) => false;

        public bool IsExistJewelTileBlockInSBlockPang(BlockData block, SBlockType type) => false;

        public bool IsExistJewelTileBlockInSBlockPang(BlockData block) => false;

        public bool IsExistbJewelTileBlockInSpecialPang(BlockData block, SPangType type) => false;

        public void SplashCheck(int index, BlockData block) { }

        public void SearchNearSplashTileAndBlock(BlockData block, int index) { }
    }

    /// <summary>
    /// Draws nine rows of filler with c at (x, y). The extra characters are written afterwards, so
    /// one at the same cell replaces c.
    /// </summary>
    private static string Rows(char c, int x, int y, params (int X, int Y, char C)[] more)
    {
        var grid = Enumerable.Range(0, 9).Select(_ => new string('.', 9).ToCharArray()).ToArray();
        grid[y][x] = c;
        foreach (var m in more) grid[m.Y][m.X] = m.C;
        return string.Join("\n", grid.Select(r => new string(r)));
    }

    // The line block at (x, y) is hit by a plain death and fires.
    private static Fired Fire(char kind, int x, int y, (int X, int Y, char C)[]? more = null, MapFixture? map = null)
    {
        // When a map is given, kind and more are ignored, and the map itself must have the line
        // block at (x, y).
        var board = BoardHarness.Build(new StageFixture(map ?? MatchBoard.Map(Rows(kind, x, y, more ?? []))));
        var hooks = MatchHooksFake.InstallIn(board.Game);
        var hits = new TileHits(board);
        board.Game.TileDamage = hits;
        var lines = new FiredLines(new BlockOwnBlasts());
        board.Game.SpecialBlasts = lines;
        var block = board.Kill(x, y);
        // Drops the hits made by the kill itself, so that what remains belongs to the sweep.
        hits.All.Clear();
        return new Fired(board, lines, hits, block, board.World.Time.FrameCount);
    }

    public static TheoryData<char, int, int> Lines => new()
    {
        { 'V', 4, 0 },
        { 'V', 4, 4 },
        { 'V', 2, 8 },
        { 'H', 0, 3 },
        { 'H', 8, 6 },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_line_block_sweeps_its_column_or_row_from_its_cell_outward_one_cell_each_way_every_0_065_s_from_0_35_s(char kind, int x, int y)
    {
        using var fired = Fire(kind, x, y);
        // Eight is the greatest distance on a nine-cell line: 0.35 + 0.065 * 8 = 0.87 s. The ten
        // further frames would show any late or stray hit.
        fired.Board.Step(DueFrame(8) + 10);

        var expected = new Dictionary<(int, int), long>();
        for (var d = 0; d < 9; d++)
            foreach (var sign in new[] { -1, 1 })
            {
                // From (4, 0), distance 2 gives (4, -2), which is dropped, and (4, 2). At distance
                // 0 both signs name the same cell with the same frame, which the indexer simply
                // overwrites.
                var (cx, cy) = kind == 'V' ? (x, y + sign * d) : (x + sign * d, y);
                if (GameManager.IsValidCellIndex(cx, cy)) expected[(cx, cy)] = fired.Frame + DueFrame(d);
            }
        // Both sides are sorted because dictionaries promise no order. Comparing whole lists also
        // fails on a hit outside the line.
        Assert.Equal(expected.OrderBy(e => e.Key).ToList(), fired.Hits.FirstBack().OrderBy(e => e.Key).ToList());
        // Only the firing block fires: the blocks it kills are plain.
        Assert.Equal([$"{x},{y}"], fired.Lines.At);
    }

    [Fact]
    public void The_sweep_holds_the_board_until_1_35_s_though_the_fired_block_goes_back_to_its_pool_before()
    {
        using var fired = Fire('V', 4, 0);
        var counts = new List<int>();
        var recycledAt = -1;
        for (var f = 1; f <= HoldFrames + 5; f++)
        {
            fired.Board.Step();
            counts.Add(fired.Board.Game.iSpecialPang);
            // Keeps the first frame at which the block is back in state None.
            if (recycledAt < 0 && fired.Block.mState == BlockData.BlockState.None) recycledAt = f;
        }

        Assert.InRange(recycledAt, 1, HoldFrames - 1);
        // The count for frame f is at f - 1. The counter must read 1 for frames 1 to 80 and 0 from
        // frame 81, which is 1.35 s, through frame 86.
        Assert.Equal(Enumerable.Repeat(1, HoldFrames - 1).Concat(Enumerable.Repeat(0, 6)), counts);
    }

    [Fact]
    public void A_cell_with_a_block_takes_two_back_hits_the_sweeps_and_the_dying_blocks_and_an_empty_cell_one()
    {
        // The replaced layer is random blocks apart from the line block and an empty cell (50) at
        // (4, 7), so (4, 6) has a block to kill and (4, 7) has none.
        using var fired = Fire('V', 4, 4, map: MatchBoard.Map(Rows('V', 4, 4)) with
        {
            Block = MapFixture.Grid("0", (4, 4, ((int)BlockType.RedBlock_V).ToString(CultureInfo.InvariantCulture)), (4, 7, "50")),
        });
        fired.Board.Step(DueFrame(8) + 2);

        Assert.Equal(2, fired.Hits.All.Count(h => (h.X, h.Y, h.Kind) == (4, 6, "Back")));
        Assert.Equal(1, fired.Hits.All.Count(h => (h.X, h.Y, h.Kind) == (4, 7, "Back")));
    }

    [Fact]
    public void A_cell_without_a_back_tile_is_passed_over_and_the_sweep_goes_on_beyond_it()
    {
        var rows = Rows('V', 4, 4);
        using var fired = Fire('V', 4, 4, map: new MapFixture
        {
            Block = MatchBoard.BlockLayer(rows),
            BTile = MapFixture.Grid("1", (4, 6, "0")),
        });
        fired.Board.Step(DueFrame(8) + 2);

        var back = fired.Hits.FirstBack();
        Assert.False(back.ContainsKey((4, 6)));
        // The hole still takes up its place in the timing: (4, 7) is hit at distance 3, as on a
        // full column.
        Assert.Equal(fired.Frame + DueFrame(3), back[(4, 7)]);
        Assert.Equal(fired.Frame + DueFrame(4), back[(4, 8)]);
    }

    [Fact]
    public void A_front_tile_takes_the_hit_alone_and_the_block_under_it_survives()
    {
        var rows = Rows('V', 4, 4);
        using var fired = Fire('V', 4, 4, map: MatchBoard.Map(rows,
            MapFixture.Grid("0", (4, 2, ((int)TileType.PrisonLv2).ToString(CultureInfo.InvariantCulture)))));
        var under = fired.Board.Block(4, 2)!;
        fired.Board.Step(DueFrame(8) + 2);

        // Compares every hit on the cell, so a back hit there would fail too.
        Assert.Equal([(4, 2, fired.Frame + DueFrame(2), "Front")], fired.Hits.All.Where(h => (h.X, h.Y) == (4, 2)));
        // A killed block may already have gone from Death to None, so survival means being in
        // neither state.
        Assert.NotEqual(BlockData.BlockState.Death, under.mState);
        Assert.NotEqual(BlockData.BlockState.None, under.mState);
    }

    public static TheoryData<char, bool, bool> Spared => new()
    {
        // The block at (4, 2), whether the finale is changing blocks, whether the sweep kills it.
        { 'R', false, true },
        { 'H', false, true },
        { 'H', true, false },
        { 'R', true, true },
        { 'b', false, false },
        { 'C', false, false },
        { 'A', false, false },
        { 'B', false, false },
    };

    [Theory]
    [MemberData(nameof(Spared))]
    public void The_sweep_kills_what_it_meets_but_colour_bombs_compasses_artifacts_and_line_blocks_while_the_finale_changes_blocks(char c, bool finale, bool dies)
    {
        using var fired = Fire('V', 4, 4, [(4, 2, c)]);
        var met = fired.Board.Block(4, 2)!;
        // The flag is false while the finale changes blocks, hence the negation. It is set after
        // firing and before the first step, in time for the sweep to reach (4, 2).
        fired.Board.Game.mbChangeBlockDone = !finale;
        fired.Board.Step(DueFrame(2));

        Assert.Equal(dies, met.mState is BlockData.BlockState.Death or BlockData.BlockState.None);
        // A line block that dies fires its own sweep.
        Assert.Equal(dies && c == 'H' ? 2 : 1, fired.Lines.At.Count);
    }

    [Fact]
    public void A_colour_bomb_target_is_passed_over()
    {
        using var fired = Fire('V', 4, 4);
        var target = fired.Board.Block(4, 5)!;
        // The target is next to the line block and would be hit at distance 1.
        target.bColorBombTarget = true;
        fired.Board.Step(DueFrame(8) + 2);

        Assert.NotEqual(BlockData.BlockState.Death, target.mState);
        Assert.NotEqual(BlockData.BlockState.None, target.mState);
    }

    [Fact]
    public void A_stage_reset_during_a_sweep_stops_it_and_its_hold_and_starts_with_the_counter_at_0()
    {
        using var fired = Fire('V', 4, 0);
        fired.Board.Step(DueFrame(2));
        fired.Board.Rebuild();
        // Cleared after the rebuild, so the final check sees hits from an old sweep that outlived
        // it.
        fired.Hits.All.Clear();
        Assert.Equal(0, fired.Board.Game.iSpecialPang);

        // Steps beyond the frame where the old hold would have ended, so a late release would show
        // in the counter.
        fired.Board.Step(HoldFrames + 10);

        Assert.Empty(fired.Hits.All);
        Assert.Equal(0, fired.Board.Game.iSpecialPang);
    }
}
