/*
 * Checks how a cell's looks follow from its back and front tile: sprites, sizes, turns, mirroring,
 * the child objects switched on, and the timers that change them later. A typical test writes tile
 * codes into a MapFixture grid, lets BoardHarness build the stage and reads the finished cell.
 * Some then change a tile type and call UpdateData, which redraws the cell, or step the board
 * until a timer runs out. Cells are numbered row by row, nine to a row, so (x, y) has the index y
 * × 9 + x. Two tests need no board and go through the whole TileType enum.
 */
using Kelpo.Engine.UI;
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>What a cell shows for its tiles: sprites, sizes, turns and mirroring, and the objects tiles stand for.</summary>
[Collection(GameManagerCollection.Name)]
public class CellLookTests
{
    /// <summary>
    /// The turns are in degrees. A tile in none of the three sets is expected at 0, as is the
    /// left-down bend, code 78, whose corner sprite lies the way it was drawn.
    /// </summary>
    private static readonly HashSet<TileType> Turned90 = [TileType.Conveyor_Left, TileType.Conveyor_Right, TileType.Conveyor_LeftUp, TileType.Conveyor_DownRight];
    private static readonly HashSet<TileType> Turned270 = [TileType.Conveyor_RightDown, TileType.Conveyor_UpLeft];
    private static readonly HashSet<TileType> Turned180 = [TileType.Conveyor_RightUp, TileType.Conveyor_DownLeft];

    [Fact]
    public void Only_six_conveyor_bends_and_the_two_sideways_straights_turn_their_back_sprite()
    {
        // Going through the enum covers a newly added tile type too: it has to stay unturned or be
        // entered in a set above.
        foreach (var tile in Enum.GetValues<TileType>())
        {
            var expected = Turned90.Contains(tile) ? 90f : Turned270.Contains(tile) ? 270f : Turned180.Contains(tile) ? 180f : 0f;
            Assert.True(expected == CellData.BackRotation(tile), $"{tile}: {CellData.BackRotation(tile)}, not {expected}");
        }
    }

    [Fact]
    public void Only_the_corner_pieces_drawn_once_mirror_their_front_sprite()
    {
        // For a tile missing from this table GetValueOrDefault gives the enum's default value, and
        // FrontMirroring has to return the same.
        var mirrored = new Dictionary<TileType, SpriteFlip>
        {
            [TileType.GoldBar_UL] = SpriteFlip.Both,
            [TileType.GoldBar_UL_9] = SpriteFlip.Both,
            [TileType.GoldBar_UR] = SpriteFlip.Vertically,
            [TileType.Crayon_UR] = SpriteFlip.Vertically,
            [TileType.GoldBar_DL] = SpriteFlip.Horizontally,
            [TileType.Crayon_DL] = SpriteFlip.Horizontally,
        };
        foreach (var tile in Enum.GetValues<TileType>())
            Assert.True(mirrored.GetValueOrDefault(tile) == CellData.FrontMirroring(tile), $"{tile}: {CellData.FrontMirroring(tile)}");
    }

    public record BackCase(string Name, int Back, string Sprite, float Size, float Turn)
    {
        /// <summary>
        /// The test runner names the case by this text, so a failure shows the tile's name and not
        /// the list of fields.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Conveyors are one unit larger than the other back tiles here, 76 against 75. The three bends
    /// share the sprite rail_corner and differ only in their turn.
    /// </summary>
    public static TheoryData<BackCase> Backs => new()
    {
        new("plain", 1, "", 75f, 0f),
        new("jewel tile", 9, "JewelTile", 75f, 0f),
        new("back slate of three", 13, "BSlateLv2", 75f, 0f),
        new("jewel dust of two", 48, "JewelDust_A", 75f, 0f),
        new("conveyor up", 71, "rail_straight", 76f, 0f),
        new("conveyor left", 73, "rail_straight", 76f, 90f),
        new("conveyor right-up", 75, "rail_corner", 76f, 180f),
        new("conveyor right-down", 76, "rail_corner", 76f, 270f),
        new("conveyor left-down", 78, "rail_corner", 76f, 0f),
    };

    [Theory]
    [MemberData(nameof(Backs))]
    public void A_back_tile_shows_its_sprite_at_its_size_and_turn(BackCase c)
    {
        using var board = BoardHarness.Build(new StageFixture(new MapFixture { BTile = MapFixture.Grid("1", (4, 4, c.Back.ToString())) }));
        var tile = board.Cell(4, 4).mImgBackTile;
        // Size is compared with the width and the height, so the tile has to be square.
        Assert.Equal((c.Sprite, c.Size, c.Size, c.Turn), (tile.SpriteName, tile.Width, tile.Height, tile.Node.LocalRotation));
        // The backing is a sprite of its own and keeps its default under these tiles.
        Assert.Equal(CellData.DefaultBackSprite, board.Cell(4, 4).mImgBack.SpriteName);
    }

    [Fact]
    public void A_warp_shows_its_arrow_and_keeps_the_back_sprite_it_had()
    {
        // The first cell starts as a back slate, code 11, and becomes a warp only afterwards, so
        // that there is an earlier sprite to keep. The second is a warp from the start: 83 points
        // up.
        using var board = BoardHarness.Build(new StageFixture(new MapFixture { BTile = MapFixture.Grid("1", (4, 4, "11"), (5, 5, "83")) }));
        var cell = board.Cell(4, 4);
        cell.mBType = TileType.Warp_Down;
        cell.UpdateData();

        Assert.Equal("BSlateLv1", cell.mImgBackTile.SpriteName);
        Assert.Equal([false, true, false, false], new[] { cell.mWarp_Up, cell.mWarp_Down, cell.mWarp_Left, cell.mWarp_Right }.Select(n => n.ActiveSelf));
        var up = board.Cell(5, 5);
        Assert.Equal([true, false, false, false], new[] { up.mWarp_Up, up.mWarp_Down, up.mWarp_Left, up.mWarp_Right }.Select(n => n.ActiveSelf));
    }

    public record FrontCase(string Name, int Front, string Sprite, string Shown)
    {
        public override string ToString() => Name;
    }

    // The object each tile shows in place of (or beside) its front sprite; "" for none.
    public static TheoryData<FrontCase> Fronts => new()
    {
        new("none", 0, "", ""),
        new("ice of three", 22, "IceLv2", ""),
        new("slate", 14, "FSlateLv1", ""),
        new("red slate of two", 50, "FSlate_Red_Lv2", ""),
        new("bubble shooter", 87, "bubble_shooter", ""),
        new("bag", 33, "", CellTemplate.BagClose),
        new("unlit torch", 34, "", CellTemplate.Torch),
        new("iron box", 57, "", CellTemplate.IronBoxB),
        new("prison", 19, "", CellTemplate.Prison),
        new("closed cave", 36, "", CellTemplate.Cave),
    };

    [Theory]
    [MemberData(nameof(Fronts))]
    public void A_front_tile_shows_its_sprite_or_its_object(FrontCase c)
    {
        using var board = BoardHarness.Build(new StageFixture(new MapFixture { FTile = MapFixture.Grid("0", (4, 4, c.Front.ToString())) }));
        var cell = board.Cell(4, 4);
        Assert.Equal(c.Sprite, cell.mImgFrontTile.SpriteName);
        // Looking up the whole set makes the case fail when a second object is left on, and not
        // only when the right one is missing.
        string[] objects = [CellTemplate.BagClose, CellTemplate.BagOpen, CellTemplate.Torch, CellTemplate.IronBoxA, CellTemplate.IronBoxB, CellTemplate.Prison, CellTemplate.Cave];
        Assert.Equal(objects.Where(p => p == c.Shown), objects.Where(p => cell.Node.Find(p)!.ActiveSelf));
    }

    [Fact]
    public void Torches_show_their_state_iron_boxes_leave_the_other_level_shown_and_jelly_and_web_pulse()
    {
        using var board = BoardHarness.Build(new StageFixture(new MapFixture
        {
            FTile = MapFixture.Grid("0", (0, 0, "34"), (1, 0, "35"), (2, 0, "57"), (3, 0, "24"), (4, 0, "25"), (5, 0, "14")),
        }));
        Assert.Equal(("Torch_Off", "Torch_On"), (board.Cell(0, 0).TorchImg.SpriteName, board.Cell(1, 0).TorchImg.SpriteName));

        // The box is built from code 57 with one of its two objects on. After the change of level
        // UpdateData switches on the other but does not switch off the first, so both are active.
        var box = board.Cell(2, 0);
        box.mFType = TileType.IronBox_Lv1;
        box.UpdateData();
        Assert.True(box.mIronBox_Lv1.ActiveSelf && box.mIronBox_Lv2.ActiveSelf);

        // Jelly (24) and web (25) have their animation running; the slate (14) is the
        // counter-example.
        Assert.Equal([true, true, false], new[] { (3, 0), (4, 0), (5, 0) }.Select(p => board.Cell(p.Item1, p.Item2).mMultiAnimation.Enabled));
        var web = board.Cell(4, 0).mImgFrontTile.Node;
        // Eighteen frames are 0.3 s, by which time the pulse must have grown the web by more than
        // one percent.
        board.Step(18);
        Assert.True(web.LocalScale.X > 1.01f, "The web does not pulse.");
    }

    [Fact]
    public void A_map_extension_cell_shows_no_back_and_no_outline_and_marks_its_neighbour()
    {
        // The extensions sit in the middle of the board's four edges: 67 at the top, 69 on the
        // left, 70 on the right and 68 at the bottom. The marker lights on the neighbour towards
        // the board's middle and is named for the side the extension lies on, so the one at (4, 0)
        // lights mExtend_Up on (4, 1).
        using var board = BoardHarness.Build(new StageFixture(new MapFixture
        {
            FTile = MapFixture.Grid("0", (4, 0, "67"), (0, 4, "69"), (8, 4, "70"), (4, 8, "68")),
        }));
        foreach (var (x, y) in new[] { (4, 0), (0, 4), (8, 4), (4, 8) })
        {
            var ext = board.Cell(x, y);
            Assert.Equal(("", ""), (ext.mImgBack.SpriteName, ext.mImgBackTile.SpriteName));
            Assert.Equal(OutLinePieces.None, ext.mOutLine.Shown());
        }
        Assert.True(board.Cell(4, 1).mExtend_Up.ActiveSelf);
        Assert.True(board.Cell(1, 4).mExtend_Left.ActiveSelf);
        Assert.True(board.Cell(7, 4).mExtend_Right.ActiveSelf);
        Assert.True(board.Cell(4, 7).mExtend_Down.ActiveSelf);
        // The mark stays with that neighbour and that side: the opposite marker on (4, 1) is dark,
        // and so is the cell beside it.
        Assert.False(board.Cell(4, 1).mExtend_Down.ActiveSelf || board.Cell(5, 1).mExtend_Up.ActiveSelf);
        // An extension cell counts as absent: the board's edge runs along it as along a hole.
        Assert.Equal(OutLinePieces.Line_Up | OutLinePieces.SmallEdge_Up_Left | OutLinePieces.SmallEdge_Up_Right, board.Cell(4, 1).mOutLine.Shown());
        // (3, 0) has the board's edge above it and the extension to its right, so the two lines
        // meet in an outer corner. (4, 1) has real cells at both upper diagonals, so its line ends
        // in small corners instead.
        Assert.Equal(OutLinePieces.Line_Up | OutLinePieces.Line_Right | OutLinePieces.H_UL | OutLinePieces.BigEdge_Up_Right, board.Cell(3, 0).mOutLine.Shown());
    }

    [Fact]
    public void A_painting_that_fits_shows_and_claims_its_cells_one_that_does_not_shows_nothing_and_both_leave_no_front_tile()
    {
        // Code 44 is a painting of two by two cells, 45 is one three cells wide, and 42 is one
        // cell wide and two tall.
        using var board = BoardHarness.Build(new StageFixture(new MapFixture { FTile = MapFixture.Grid("0", (0, 0, "44"), (7, 2, "45"), (4, 7, "42")) }));
        var fits = board.Cell(0, 0);
        Assert.Equal((TileType.None, true), (fits.mFType, fits.mPainting_2x2.ActiveSelf));
        // These are the cells besides the painting's own: 9 is (0, 1), 1 is (1, 0) and 10 is (1,
        // 1). Their order is part of the check.
        Assert.Equal([9, 1, 10], fits.mListPainting);
        Assert.All(new[] { (0, 0), (0, 1), (1, 0), (1, 1) }, p => Assert.Equal(0, board.Cell(p.Item1, p.Item2).miPaintParentIndex));
        Assert.Equal(-1, board.Cell(2, 0).miPaintParentIndex);

        // From column 7 a width of three would reach column 9, off the map. The cell still names
        // itself as its parent, 2 × 9 + 7 = 25, but claims no neighbour. So (8, 2) keeps -1, the
        // value of a cell that no painting covers.
        var tooBig = board.Cell(7, 2);
        Assert.Equal((TileType.None, 25), (tooBig.mFType, tooBig.miPaintParentIndex));
        Assert.Empty(tooBig.mListPainting);
        Assert.DoesNotContain(new[] { tooBig.mPainting_1x2, tooBig.mPainting_2x1, tooBig.mPainting_2x2, tooBig.mPainting_3x3 }, n => n.ActiveSelf);
        Assert.Equal(-1, board.Cell(8, 2).miPaintParentIndex);

        // Row 8 is the last, so this painting only just fits and claims the one cell below it.
        var tall = board.Cell(4, 7);
        Assert.Equal([GameManager.GetIdx(4, 8)], tall.mListPainting);
        Assert.True(tall.mPainting_1x2.ActiveSelf);
    }

    [Fact]
    public void Gold_bars_and_crayons_take_their_pieces_from_the_template_and_count_them()
    {
        // Four codes make up one large piece, and the upper left one decides its kind. 38 gives a
        // gold bar of 6 pieces and 49 one of 9; 58 gives a crayon of five colours and 65 one that
        // is blue throughout.
        using var board = BoardHarness.Build(new StageFixture(new MapFixture
        {
            FTile = MapFixture.Grid("0", (0, 0, "38"), (1, 0, "39"), (0, 1, "40"), (1, 1, "41"),
                (3, 0, "49"), (4, 0, "39"), (3, 1, "40"), (4, 1, "41"),
                (0, 4, "58"), (1, 4, "59"), (0, 5, "60"), (1, 5, "61"),
                (3, 4, "65"), (4, 4, "59"), (3, 5, "60"), (4, 5, "61")),
        }));
        var gm = board.Game;
        Assert.Equal((6, 9), (board.Cell(0, 0).mListGoldBarChild.Count, board.Cell(3, 0).mListGoldBarChild.Count));
        // The count adds up the bars of the whole stage: 6 + 9. The crayon count further down does
        // the same with 5 + 5.
        Assert.Equal(15, gm.miRemainGoldBarCnt);

        var five = board.Cell(0, 4);
        Assert.Equal(
            [("Crayon_Red", BlockType.RedBlock), ("Crayon_Yellow", BlockType.YellowBlock), ("Crayon_Green", BlockType.GreenBlock),
             ("Crayon_Blue", BlockType.BlueBlock), ("Crayon_Purple", BlockType.PurpleBlock)],
            five.mListCrayonChild.Select(c => (c.sprite.SpriteName, c.blockType)));
        var blue = board.Cell(3, 4);
        Assert.All(blue.mListCrayonChild, c => Assert.Equal(("Crayon_Blue", BlockType.BlueBlock, false), (c.sprite.SpriteName, c.blockType, c.isDead)));
        Assert.Equal(10, gm.miRemainCrayonCnt);
        Assert.True(five.mCrayonBG.ActiveSelf && five.mCrayonObj!.ActiveSelf);
        // The cells of a crayon point to its upper left one, (3, 4), which is 4 × 9 + 3 = 39 and
        // points to itself as well.
        Assert.Equal([39, 39, 39], new[] { (3, 4), (4, 4), (4, 5) }.Select(p => board.Cell(p.Item1, p.Item2).mIBigCellParentIndex));
    }

    [Fact]
    public void A_five_colour_crayon_on_a_template_of_three_pieces_colours_those_and_says_so_once()
    {
        // Load stops before the stage is built, which leaves room to register a changed cell
        // template. That has to come before FillPools and BuildStage, or the cells would be made
        // from the usual template.
        using var board = BoardHarness.Load(new StageFixture(new MapFixture
        {
            FTile = MapFixture.Grid("0", (2, 2, "58"), (3, 2, "59"), (2, 3, "60"), (3, 3, "61")),
        }));
        board.World.Templates.Register(CellTemplate.Path, world =>
        {
            var cell = CellTemplate.Build(world);
            // The surplus pieces are moved to the cell and not destroyed. SetParent takes a child
            // out of this node, so the count falls with every round and the loop ends at three.
            var pieces = cell.Find(CellTemplate.CrayonPieces)!;
            while (pieces.Children.Count > 3) pieces.Children[^1].SetParent(cell);
            return cell;
        });
        board.FillPools();
        board.BuildStage();

        var crayon = board.Cell(2, 2);
        // Colours are dealt out in a fixed order, so with three pieces blue and purple go without.
        // The stage then counts the 3 pieces that exist, which keeps the remaining count within
        // what can be collected.
        Assert.Equal(["Crayon_Red", "Crayon_Yellow", "Crayon_Green"], crayon.mListCrayonChild.Select(c => c.sprite.SpriteName));
        Assert.Equal(3, board.Game.miRemainCrayonCnt);
        Assert.Single(board.Log.Entries, e => e.Message.Contains("has 3 pieces in the cell template, not 5", StringComparison.Ordinal));
    }

    [Fact]
    public void A_combo_light_shows_three_dark_lamps_and_one_at_the_edge_says_which_cell_it_leaves_out()
    {
        // A combo light covers two by two cells from its upper left one. At (8, 2) it would need
        // (9, 2) and (9, 3), past the last column, while (8, 3) is on the map and draws no
        // warning. The light at (3, 3) fits and logs nothing.
        using var board = BoardHarness.Build(new StageFixture(new MapFixture { FTile = MapFixture.Grid("0", (3, 3, "88"), (8, 2, "88")) }));
        var light = board.Cell(3, 3);
        Assert.True(light.ComboLightObj.ActiveSelf && !light.ComboLightEye.ActiveSelf);
        Assert.Equal(["combolight_off", "combolight_off", "combolight_off"], light.mListComboLightChild.Select(l => l.SpriteName));
        var warnings = board.Log.Entries.Where(e => e.Message.Contains("combo light", StringComparison.Ordinal)).Select(e => e.Message).ToList();
        Assert.Equal(["The combo light at (8, 2) reaches off the map at (9, 2); that cell is left out.",
            "The combo light at (8, 2) reaches off the map at (9, 3); that cell is left out."], warnings);
    }

    [Fact]
    public void An_open_bag_refreshed_closes_half_a_second_later()
    {
        using var board = BoardHarness.Build(new StageFixture(new MapFixture { FTile = MapFixture.Grid("0", (4, 4, "33")) }));
        var bag = board.Cell(4, 4);
        // The bag is opened by hand here; UpdateData then finds it open and starts the wait.
        bag.mBag_Close.SetActive(false);
        bag.mBag_Open.SetActive(true);
        bag.UpdateData();

        // One frame short of half a second the bag must still be open, and the next step must
        // close it, which pins the wait down to the frame.
        board.Step(BoardHarness.FramesFor(0.5) - 1);
        Assert.Equal((true, false), (bag.mBag_Open.ActiveSelf, bag.mBag_Close.ActiveSelf));
        board.Step(1);
        Assert.Equal((false, true), (bag.mBag_Open.ActiveSelf, bag.mBag_Close.ActiveSelf));

        // Off hides both objects. On brings back the closed bag, whichever was shown before.
        bag.OffBagObj();
        Assert.False(bag.mBag_Open.ActiveSelf || bag.mBag_Close.ActiveSelf);
        bag.OnBagObj();
        Assert.True(bag.mBag_Close.ActiveSelf);
    }

    [Fact]
    public void The_goal_markers_light_up_for_three_quarters_of_a_second()
    {
        using var board = BoardHarness.Build(new StageFixture(new MapFixture()));
        var cell = board.Cell(4, 8);
        // The markers' nodes are switched off on this map, yet their sprites still change and
        // change back, so the timing can be read from the names alone.
        Sprite[] markers = [cell.mGoal_Up, cell.mGoal_Down, cell.mGoal_Left, cell.mGoal_Right];
        Assert.All(markers, m => Assert.Equal((CellData.GoalSpotSprite, false), (m.SpriteName, m.Node.ActiveSelf)));

        cell.SetGoalSpotSpriteOn(CellData.GoalSpotOnSprite);
        // At sixty frames a second 0.75 s is 45 frames: the lit sprite holds through frame 44 and
        // is gone on frame 45.
        board.Step(BoardHarness.FramesFor(0.75) - 1);
        Assert.All(markers, m => Assert.Equal(CellData.GoalSpotOnSprite, m.SpriteName));
        board.Step(1);
        Assert.All(markers, m => Assert.Equal(CellData.GoalSpotSprite, m.SpriteName));
    }

    [Fact]
    public void The_bubble_shooter_keeps_its_lit_sprite_while_it_waits_and_refreshes_when_the_wait_ends()
    {
        using var board = BoardHarness.Build(new StageFixture(new MapFixture { FTile = MapFixture.Grid("0", (4, 4, "87")) }));
        var shooter = board.Cell(4, 4);
        shooter.mImgFrontTile.SpriteName = "bubble_shooter_on";
        // The wait has to be set before UpdateData, which would otherwise put the plain sprite
        // back at once. When it runs out, the cell redraws from its tile and the wait returns to
        // 0, ready for the next hit.
        shooter.mfWaitChangeSpriteTime = 0.5f;
        shooter.UpdateData();
        board.Step(BoardHarness.FramesFor(0.5) - 1);
        Assert.Equal("bubble_shooter_on", shooter.mImgFrontTile.SpriteName);
        board.Step(1);
        Assert.Equal(("bubble_shooter", 0f), (shooter.mImgFrontTile.SpriteName, shooter.mfWaitChangeSpriteTime));
    }

    [Fact]
    public void The_death_wait_runs_three_tenths_of_a_second_and_holds_while_a_colour_bomb_fires()
    {
        using var board = BoardHarness.Build(new StageFixture(new MapFixture()));
        var cell = board.Cell(4, 4);
        cell.bDeathWait = true;
        // While this counter is above zero the death wait does not advance at all: after 60
        // frames, far more than 0.3 s, the elapsed time still reads 0. The full wait therefore
        // begins only when the colour bomb is done.
        board.Game.iColorBombPang = 1;
        board.Step(60);
        Assert.Equal((true, 0f), (cell.bDeathWait, cell.mfDeathElapseTime_Count));

        board.Game.iColorBombPang = 0;
        // 0.3 s grows in 18 frames; the frame after finds it due.
        board.Step(18);
        Assert.True(cell.bDeathWait);
        // The flag and the elapsed time are cleared together, so a later death wait starts from
        // zero again.
        board.Step(1);
        Assert.Equal((false, 0f), (cell.bDeathWait, cell.mfDeathElapseTime_Count));
    }
}
