/*
 * Fires line blocks, bombs and colour bombs on boards with recording fakes, and checks which cells
 * are reported as jewel tiles and in what order. `Board` builds the harness and plugs in
 * `JewelTiles`, which appends to the same call list as the match hooks, so jewel and sound entries
 * can be compared in one sequence. Tests then set off the special, step the frames its blast needs
 * and read that list.
 */
using System.Globalization;
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>Blasts whose reach covers a jewel tile turn the cells they hit into jewel tiles.</summary>
[Collection(GameManagerCollection.Name)]
public class JewelBlastTests
{
    // Every cell may turn; a special's own reach covers a jewel tile when it says so.
    private sealed class JewelTiles(bool reachCoversJewel, List<string> log) : ITileDamage
    {
        /// <summary>
        /// The tests match on the "Jewel" prefix and on the "x,y" after it, so a change of this
        /// format must be made there too.
        /// </summary>
        public void JewelTileProgress(CellData cell) => log.Add($"Jewel {cell.miX},{cell.miY}");

        public bool CheckPossibleBreeding(CellData cell) => true;

        public bool IsExistJewelTileBlockInSBlockPang(BlockData block, SBlockType type) => reachCoversJewel;

        public bool IsExistJewelTileBlockInSBlockPang(BlockData block) => reachCoversJewel;

        public bool IsExistbJewelTileBlockInSpecialPang(BlockData block, SPangType type) => reachCoversJewel;

        public void FrontDeath(CellData cell, bool isSBlock, SkillType skillCheck, BlockType colorCheck) { }

        public void BackDeath(CellData cell) { }

        public void SplashCheck(int index, BlockData block) { }

        public void SearchNearSplashTileAndBlock(BlockData block, int index) { }
    }

    /// <summary>
    /// The caller owns the harness and must dispose it, which the tests do with a `using` on the
    /// discarded name. The hooks are installed before `JewelTiles` is made because it writes to
    /// their call list.
    /// </summary>
    private static (BoardHarness Board, MatchHooksFake Hooks) Board(MapFixture map, bool reachCoversJewel)
    {
        var board = BoardHarness.Build(new StageFixture(map));
        var hooks = MatchHooksFake.InstallIn(board.Game);
        board.Game.SpecialBlasts = new BlockOwnBlasts();
        board.Game.TileDamage = new JewelTiles(reachCoversJewel, hooks.Calls);
        return (board, hooks);
    }

    /// <summary>
    /// Fills the grid with random blocks (0) and puts the special's numeric enum value at one cell,
    /// as the layer holds codes as text.
    /// </summary>
    private static MapFixture Special(BlockType type, int x, int y) =>
        new() { Block = MapFixture.Grid("0", (x, y, ((int)type).ToString(CultureInfo.InvariantCulture))) };

    /// <summary>
    /// A vertical line at (4, 4) reaches rows 0 to 8 of column 4, nine cells with its own; without
    /// a jewel in reach none turns.
    /// </summary>
    [Theory]
    [InlineData(true, 9)]
    [InlineData(false, 0)]
    public void A_jewel_line_turns_every_cell_it_hits(bool jewel, int turned)
    {
        var (board, hooks) = Board(Special(BlockType.RedBlock_V, 4, 4), jewel);
        using var _ = board;
        board.Kill(4, 4);
        board.Step(BoardHarness.FramesFor(1.35));

        var cells = hooks.Starting("Jewel").ToList();
        Assert.Equal(turned, cells.Count);
        Assert.All(cells, c => Assert.StartsWith("Jewel 4,", c));
    }

    [Fact]
    public void A_jewel_bomb_turns_its_own_cell_then_each_cell_it_hits_after_the_jewel_sound()
    {
        var (board, hooks) = Board(Special(BlockType.RedBlock_B, 4, 4), true);
        using var _ = board;
        board.Kill(4, 4);
        // Twelve cells are hit within 0.31 s; the extra frame gives the last of them room to land.
        board.Step(BoardHarness.FramesFor(0.31) + 1);

        var jewels = hooks.Calls.Where(c => c.StartsWith("Jewel", StringComparison.Ordinal) || c == "Sound Pang_JewelTile").ToList();
        Assert.Equal("Jewel 4,4", jewels[0]);
        // Coordinates are cut off before comparing, so this fixes the alternation of sound and
        // jewel but not the order of the twelve cells. With the bomb's own cell the list holds 25
        // entries.
        Assert.Equal(Enumerable.Range(0, 12).SelectMany(_ => new[] { "Sound Pang_JewelTile", "Jewel" }),
            jewels.Skip(1).Select(c => c.StartsWith("Jewel", StringComparison.Ordinal) ? "Jewel" : c));
    }

    [Fact]
    public void A_colour_bomb_with_a_target_on_a_jewel_tile_turns_every_targets_cell()
    {
        var map = new MapFixture
        {
            Block = MatchBoard.BlockLayer("""
                .R.......
                .........
                ....b....
                .......R.
                """),
            BTile = MapFixture.Grid("1", (7, 3, ((int)TileType.JewelTile).ToString(CultureInfo.InvariantCulture))),
        };
        // The reach answer is false here, so the jewel result has to come from the target standing
        // on the tile at (7, 3).
        var (board, hooks) = Board(map, false);
        using var _ = board;
        var bomb = board.Block(4, 2)!;
        // The bomb takes on red before it fires, which makes the two reds its targets; the filler
        // contains no red. The cell at (1, 0) has an ordinary back tile and turns all the same.
        bomb.mType = BlockType.RedBlock;
        bomb.ColorBombPang(SBlockType.None);
        board.Step(BoardHarness.FramesFor(1.8));

        Assert.Equal(["Jewel 1,0", "Jewel 7,3"], hooks.Starting("Jewel"));
    }
}
