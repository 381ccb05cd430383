/*
 * Drives splashes, reach queries and a line blast on one-map boards and checks which tiles change.
 * The Board helper records hook calls in a fake, but installs CellTileDamage and BlockOwnBlasts so
 * that hits really alter cells. The splash tests read the cells straight after the call, while the
 * jewel line test must step frames first. Each test disposes the board it builds.
 */
using System.Globalization;
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>The splash of a matched block and the spread of jewel tiles, under the game's own tile damage.</summary>
[Collection(GameManagerCollection.Name)]
public class SplashAndJewelTileTests
{
    private static string N(TileType t) => ((int)t).ToString(CultureInfo.InvariantCulture);

    private static string B(BlockType t) => ((int)t).ToString(CultureInfo.InvariantCulture);

    private static (BoardHarness Board, MatchHooksFake Hooks) Board(MapFixture map)
    {
        var board = BoardHarness.Build(new StageFixture(map));
        var hooks = MatchHooksFake.InstallIn(board.Game);
        // Set after InstallIn, so that these two stand whatever the fake has put in their place.
        board.Game.TileDamage = new CellTileDamage();
        board.Game.SpecialBlasts = new BlockOwnBlasts();
        return (board, hooks);
    }

    [Fact]
    public void A_splash_hits_left_right_up_down_in_that_order()
    {
        // Each side of (4, 4) holds a different tile, so the order of the mission calls shows the
        // order of the visits: slate left, torch right, cave above, and BlindLv1 below, which
        // reports as Ice.
        var (board, hooks) = Board(new MapFixture
        {
            Missions = ["Ice 0 1"],
            FTile = MapFixture.Grid("0", (3, 4, N(TileType.FSlateLv1)), (5, 4, N(TileType.Torch_Off)), (4, 3, N(TileType.Cave_Open)), (4, 5, N(TileType.BlindLv1))),
            Block = MapFixture.Grid("0", (4, 4, B(BlockType.RedBlock))),
        });
        using var _ = board;

        board.Game.SearchNearSplashTileAndBlock(board.Block(4, 4)!, GameManager.GetIdx(4, 4));

        Assert.Equal(["Mission fSlate None", "Mission Torch None", "Mission Cave None", "Mission Ice None"], hooks.Starting("Mission"));
    }

    [Fact]
    public void A_red_splash_takes_the_red_slate_and_pot_and_leaves_blue_slates_prisons_closed_caves_and_iron_boxes()
    {
        // The two splashes share no neighbour: the one from (4, 4) meets the red targets and the
        // blue pot, the one from (2, 1) four tiles it must leave alone.
        var (board, hooks) = Board(new MapFixture
        {
            FTile = MapFixture.Grid("0", (3, 4, N(TileType.FSlate_Red)), (5, 4, N(TileType.FSlate_Red_Lv2)),
                (1, 1, N(TileType.FSlate_Blue)), (3, 1, N(TileType.Cave_Close)), (2, 0, N(TileType.PrisonLv1)), (2, 2, N(TileType.IronBox_Lv1))),
            Block = MapFixture.Grid("0", (4, 4, B(BlockType.RedBlock)), (4, 3, B(BlockType.DisColor_Red)), (4, 5, B(BlockType.DisColor_Blue)),
                (2, 1, B(BlockType.RedBlock))),
        });
        using var _ = board;
        var gm = board.Game;
        var redPot = board.Block(4, 3)!;
        var bluePot = board.Block(4, 5)!;

        gm.SearchNearSplashTileAndBlock(board.Block(4, 4)!, GameManager.GetIdx(4, 4));
        gm.SearchNearSplashTileAndBlock(board.Block(2, 1)!, GameManager.GetIdx(2, 1));

        Assert.Equal(TileType.None, board.Cell(3, 4).mFType);
        // One splash takes one level: the Lv2 slate is left as FSlate_Red, while the plain red one
        // is gone.
        Assert.Equal(TileType.FSlate_Red, board.Cell(5, 4).mFType);
        Assert.Equal(BlockData.BlockState.Death, redPot.mState);
        Assert.NotEqual(BlockData.BlockState.Death, bluePot.mState);
        Assert.Equal(
            [TileType.FSlate_Blue, TileType.Cave_Close, TileType.PrisonLv1, TileType.IronBox_Lv1],
            new[] { (1, 1), (3, 1), (2, 0), (2, 2) }.Select(p => board.Cell(p.Item1, p.Item2).mFType));
    }

    [Fact]
    public void A_splash_removes_the_extension_tile_facing_it()
    {
        var (board, _) = Board(new MapFixture { FTile = MapFixture.Grid("0", (3, 4, N(TileType.MapExtend_Left)), (5, 4, N(TileType.MapExtend_Left))) });
        using var __ = board;

        board.Game.SearchNearSplashTileAndBlock(board.Block(4, 4)!, GameManager.GetIdx(4, 4));

        Assert.Equal((TileType.None, TileType.MapExtend_Left), (board.Cell(3, 4).mFType, board.Cell(5, 4).mFType));
    }

    /// <summary>
    /// Without the slot the jewel tiles are still laid, but the map has only a Score mission.
    /// </summary>
    private static MapFixture Jewels(bool slot, params (int X, int Y)[] jewels) => new()
    {
        Missions = slot ? ["JewelTile 0 1"] : ["Score 0 100000"],
        BTile = MapFixture.Grid("1", jewels.Select(j => (j.X, j.Y, N(TileType.JewelTile))).ToArray()),
    };

    /// <summary>
    /// Offsets count from the block at (4, 4). The BombX2 rows fit a diamond where |dx| + |dy| is
    /// at most 3: (1, -2) is in, (2, 2) is out. LineBomb takes (1, 3) but not (2, 2), as a cross
    /// three cells wide would.
    /// </summary>
    [Theory]
    [InlineData(SPangType.BombX2, 1, -2, true)]
    [InlineData(SPangType.BombX2, 2, 2, false)]
    [InlineData(SPangType.BombX2, 3, 0, true)]
    [InlineData(SPangType.LineX2, 0, -4, true)]
    [InlineData(SPangType.LineX2, 4, 0, true)]
    [InlineData(SPangType.LineX2, 1, 1, false)]
    [InlineData(SPangType.LineBomb, 1, 3, true)]
    [InlineData(SPangType.LineBomb, 2, 2, false)]
    public void A_combination_reaches_a_jewel_tile_by_its_shape(SPangType kind, int dx, int dy, bool reaches)
    {
        var (board, _) = Board(Jewels(true, (4 + dx, 4 + dy)));
        using var __ = board;
        Assert.Equal(reaches, board.Game.IsExistbJewelTileBlockInSpecialPang(board.Block(4, 4)!, kind));
    }

    /// <summary>
    /// The Bomb rows fit a smaller diamond: (1, 1) adds up to 2 and is reached, (2, 1) adds up to 3
    /// and is not.
    /// </summary>
    [Theory]
    [InlineData(SBlockType.VLine, 0, 3, true)]
    [InlineData(SBlockType.VLine, 1, 0, false)]
    [InlineData(SBlockType.HLine, -4, 0, true)]
    [InlineData(SBlockType.Bomb, 0, 2, true)]
    [InlineData(SBlockType.Bomb, 1, 1, true)]
    [InlineData(SBlockType.Bomb, 2, 1, false)]
    public void A_single_special_reaches_a_jewel_tile_by_its_shape(SBlockType kind, int dx, int dy, bool reaches)
    {
        var (board, _) = Board(Jewels(true, (4 + dx, 4 + dy)));
        using var __ = board;
        Assert.Equal(reaches, board.Game.IsExistJewelTileBlockInSBlockPang(board.Block(4, 4)!, kind));
    }

    [Fact]
    public void Without_a_jewel_tile_slot_only_the_booster_test_sees_jewel_tiles()
    {
        var (board, _) = Board(Jewels(false, (4, 4)));
        using var __ = board;
        var gm = board.Game;
        var block = board.Block(4, 4)!;

        // The jewel lies right under the block, so distance cannot explain the two refusals; the
        // overload without a kind does not need the mission.
        Assert.False(gm.IsExistJewelTileBlockInSBlockPang(block, SBlockType.Bomb));
        Assert.False(gm.IsExistbJewelTileBlockInSpecialPang(block, SPangType.BombX2));
        Assert.True(gm.IsExistJewelTileBlockInSBlockPang(block));
    }

    [Fact]
    public void A_jewel_line_turns_the_cells_it_hits_but_those_that_may_not_breed()
    {
        var (board, hooks) = Board(new MapFixture
        {
            Missions = ["JewelTile 0 1"],
            BTile = MapFixture.Grid("1", (4, 0, N(TileType.JewelTile)), (4, 7, N(TileType.BSlateLv1))),
            FTile = MapFixture.Grid("0", (4, 2, N(TileType.Bag))),
            Block = MapFixture.Grid("0", (4, 4, B(BlockType.RedBlock_V))),
        });
        using var _ = board;

        board.Kill(4, 4);
        board.Step(BoardHarness.FramesFor(1.35));

        // Listed from y 0 to 8. The cell under the Bag at y 2 stays Normal, and the slate at y 7
        // breaks to Normal without gaining a jewel. Cells below the block turn too, although the
        // only jewel lay at the top.
        Assert.Equal(
            [TileType.JewelTile, TileType.JewelTile, TileType.Normal, TileType.JewelTile, TileType.JewelTile, TileType.JewelTile, TileType.JewelTile, TileType.Normal, TileType.JewelTile],
            Enumerable.Range(0, 9).Select(y => board.Cell(4, y).mBType));
        Assert.Contains("Effect jeweltile_particle", hooks.Calls);
    }
}
