/*
 * Fires a bomb at a chosen cell and checks which cells it hits, when, in what order, and what
 * survives. `Fire` builds the board, swaps in `TileHits` as the game's tile damage, kills the bomb
 * and returns a `Fired` with the frame of firing. The tests then step past `BlastFrame` and read
 * the recorded hits, the blocks' states or `iSpecialPang`, the counter that holds the board during
 * an effect. Hits are recorded by absolute frame, so an expected time is `Frame` plus
 * `BlastFrame`.
 */
using System.Globalization;
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>
/// Test classes of one collection don't run in parallel with each other in xUnit, so this one takes
/// turns with the others that name it.
/// </summary>
[Collection(GameManagerCollection.Name)]
public class BombBlastTests
{
    // The frame, counted from firing at 1/60 s, at or after which 0.31 s has passed.
    private static readonly int BlastFrame = BoardHarness.FramesFor(0.31);

    /// <summary>
    /// Owns the board: a test disposes this object and the board goes with it.
    /// </summary>
    private sealed class Fired(BoardHarness board, TileHits hits, long frame) : IDisposable
    {
        public BoardHarness Board { get; } = board;
        public TileHits Hits { get; } = hits;
        public long Frame { get; } = frame;

        public void Dispose() => Board.Dispose();
    }

    // Every hit on a cell's tiles with the frame it came in and the colour a front tile was hit with.
    private sealed class TileHits(BoardHarness board) : ITileDamage
    {
        /// <summary>
        /// Kept in the order the hits arrive, which the test of the bomb's reach compares as well.
        /// </summary>
        public List<(int X, int Y, long Frame, string Kind, BlockType Colour)> All { get; } = new();

        public void FrontDeath(CellData cell, bool isSBlock, SkillType skillCheck, BlockType colorCheck) =>
            All.Add((cell.miX, cell.miY, board.World.Time.FrameCount, "Front", colorCheck));

        public void BackDeath(CellData cell) =>
            All.Add((cell.miX, cell.miY, board.World.Time.FrameCount, "Back", BlockType.None));

        /// <summary>
        /// From here on the members do nothing or answer false, so jewel tiles, breeding and
        /// splashes add nothing to the recorded hits.
        /// </summary>
        public void JewelTileProgress(CellData cell) { }

        public bool CheckPossibleBreeding(CellData cell) => false;

        public bool IsExistJewelTileBlockInSBlockPang(BlockData block, SBlockType type) => false;

        public bool IsExistJewelTileBlockInSBlockPang(BlockData block) => false;

        public bool IsExistbJewelTileBlockInSpecialPang(BlockData block, SPangType type) => false;

        public void SplashCheck(int index, BlockData block) { }

        public void SearchNearSplashTileAndBlock(BlockData block, int index) { }
    }

    /// <summary>
    /// Draws the map as nine lines of letters, with O for the bomb. `Rows(4, 4, (5, 4, 'R'))` gives
    /// "....OR..." as its fifth line. Extra letters are written last and would replace the bomb if
    /// placed on its cell.
    /// </summary>
    private static string Rows(int x, int y, params (int X, int Y, char C)[] more)
    {
        var grid = Enumerable.Range(0, 9).Select(_ => new string('.', 9).ToCharArray()).ToArray();
        grid[y][x] = 'O';
        foreach (var m in more) grid[m.Y][m.X] = m.C;
        return string.Join("\n", grid.Select(r => new string(r)));
    }

    // The bomb at (x, y) is hit by a plain death and fires.
    private static Fired Fire(int x, int y, (int X, int Y, char C)[]? more = null, MapFixture? map = null,
        Action<BoardHarness>? before = null)
    {
        // A map passed in is used as it is and `more` is then ignored, so the caller has to draw
        // the bomb at (x, y) in it.
        var board = BoardHarness.Build(new StageFixture(map ?? MatchBoard.Map(Rows(x, y, more ?? []))));
        var hooks = MatchHooksFake.InstallIn(board.Game);
        var hits = new TileHits(board);
        board.Game.TileDamage = hits;
        board.Game.SpecialBlasts = new BlockOwnBlasts();
        // Runs while the bomb is still whole, the last moment to mark blocks before it fires.
        before?.Invoke(board);
        board.Kill(x, y);
        // The bomb's own death may hit tiles too. Dropping those hits leaves only the ones of the
        // blast.
        hits.All.Clear();
        return new Fired(board, hits, board.World.Time.FrameCount);
    }

    /// <summary>
    /// Accepts both states, so the answer doesn't depend on how far a death has got in the frame it
    /// is asked.
    /// </summary>
    private static bool IsDead(BlockData block) => block.mState is BlockData.BlockState.Death or BlockData.BlockState.None;

    /// <summary>
    /// The reach is every cell at most two steps away, a diagonal counting as two: four beside,
    /// four diagonal and four straight at distance two. At (4, 4) all twelve are on the board, at
    /// the left edge eight, at (8, 7) seven and in the corner five.
    /// </summary>
    public static TheoryData<int, int, string> Reach => new()
    {
        // The bomb's cell and the cells it hits.
        { 4, 4, "3,4 5,4 3,5 3,3 4,3 4,5 5,5 5,3 6,4 2,4 4,6 4,2" },
        { 0, 4, "1,4 0,3 0,5 1,5 1,3 2,4 0,6 0,2" },
        { 8, 7, "7,7 7,8 7,6 8,6 8,8 6,7 8,5" },
        { 0, 0, "1,0 0,1 1,1 2,0 0,2" },
    };

    [Theory]
    [MemberData(nameof(Reach))]
    public void A_bomb_hits_the_twelve_cells_around_it_that_lie_on_the_board_all_at_0_31_s(int x, int y, string cells)
    {
        using var fired = Fire(x, y);
        // The ten frames after the blast would show a hit that comes late or twice.
        fired.Board.Step(BlastFrame + 10);

        // In the order the bomb hits them.
        var expected = cells.Split(' ').Select(c => c.Split(',').Select(int.Parse).ToArray())
            .Select(c => (c[0], c[1], fired.Frame + BlastFrame)).ToList();
        var hit = fired.Hits.All.Where(h => h.Kind == "Back").Select(h => (h.X, h.Y, h.Frame)).ToList();
        Assert.Equal(expected, hit);
    }

    [Fact]
    public void The_bomb_holds_the_board_until_the_frame_after_its_blast()
    {
        using var fired = Fire(4, 4);
        var counts = new List<int>();
        for (var f = 1; f <= BlastFrame + 5; f++)
        {
            fired.Board.Step();
            counts.Add(fired.Board.Game.iSpecialPang);
        }

        // 0.31 s is 18.6 frames, so the blast comes in frame 19. The counter is still 1 in that
        // frame and 0 from frame 20 on.
        Assert.Equal(Enumerable.Repeat(1, BlastFrame).Concat(Enumerable.Repeat(0, 5)), counts);
    }

    /// <summary>
    /// A block counts as a colour bomb in two ways. Letter b without its `mSType` is still spared,
    /// and so is a plain R that is given the `ColorBomb` kind.
    /// </summary>
    public static TheoryData<char, string, bool> Spared => new()
    {
        // The block at (5, 4), what marks it, whether the blast kills it.
        { 'R', "", true },
        { 'H', "", true },
        { 'C', "", true },
        { 'b', "", false },
        { 'A', "", false },
        { 'B', "", false },
        { 'b', "no kind", false },
        { 'R', "target", false },
        { 'R', "tomb", false },
        { 'R', "colour bomb", false },
    };

    [Theory]
    [MemberData(nameof(Spared))]
    public void The_blast_kills_what_it_meets_but_colour_bombs_their_targets_bomb01_artifacts_and_blocks_flying_into_a_special(
        char c, string mark, bool dies)
    {
        BlockData? met = null;
        using var fired = Fire(4, 4, [(5, 4, c)], before: board =>
        {
            // The block is taken before the blast, since its cell might hold another or none
            // afterwards.
            met = board.Block(5, 4)!;
            if (mark == "target") met.bColorBombTarget = true;
            if (mark == "tomb") met.isTombBlock = true;
            if (mark == "colour bomb") met.mSType = SBlockType.ColorBomb;
            if (mark == "no kind") met.mSType = SBlockType.None;
        });
        fired.Board.Step(BlastFrame + 1);

        Assert.Equal(dies, IsDead(met!));
    }

    [Fact]
    public void A_front_tile_takes_the_hit_alone_in_the_bombs_colour_and_the_block_under_it_survives()
    {
        var rows = Rows(4, 4);
        using var fired = Fire(4, 4, map: MatchBoard.Map(rows,
            MapFixture.Grid("0", (4, 2, ((int)TileType.PrisonLv2).ToString(CultureInfo.InvariantCulture)))));
        var under = fired.Board.Block(4, 2)!;
        fired.Board.Step(BlastFrame + 2);

        // Filters by cell but not by kind, so a back tile hit in addition to the front one would
        // fail the test.
        Assert.Equal([(4, 2, fired.Frame + BlastFrame, "Front", BlockType.RedBlock)],
            fired.Hits.All.Where(h => (h.X, h.Y) == (4, 2)));
        Assert.False(IsDead(under));
    }

    [Fact]
    public void A_stage_reset_before_the_blast_stops_it_and_its_hold_and_starts_with_the_counter_at_0()
    {
        using var fired = Fire(4, 4);
        // Two frames short of the blast, with the hold still on, so the reset meets a bomb that is
        // about to go off.
        fired.Board.Step(BlastFrame - 2);
        fired.Board.Rebuild();
        fired.Hits.All.Clear();
        Assert.Equal(0, fired.Board.Game.iSpecialPang);

        fired.Board.Step(BlastFrame + 10);

        Assert.Empty(fired.Hits.All);
        // The counter is read again well after the old blast was due. A bomb that outlived the
        // reset would change it on the new board.
        Assert.Equal(0, fired.Board.Game.iSpecialPang);
    }
}
