/*
 * Checks the board as it stands right after a stage is built, before any frame is stepped. One
 * theory compares the cells and blocks of the starter stages with the raw map data; the other
 * tests build small maps whose tile numbers are written into a default grid, and look at one rule
 * each. Cells are numbered row by row on a 9 by 9 map, so an index is y * 9 + x, and big obstacles
 * and map links are stored as such indexes.
 */
using System.Numerics;
using Kelpo.Engine.UI;
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

[Collection(GameManagerCollection.Name)]
public class StageBuildTests
{
    public static TheoryData<int> StarterStages => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 };

    [Theory]
    [MemberData(nameof(StarterStages))]
    public void Every_map_of_a_starter_stage_has_all_its_cells_at_its_start_point_and_blocks_only_where_they_belong(int stageNo)
    {
        using var board = BoardHarness.Starter(stageNo);
        var gm = board.Game;
        var stage = gm.mCurStageData!;

        Assert.Equal(stage.miMapCount, gm.mCellDataDicList.Count);
        // Gathers the expected blocks map by map and row by row; the comparison after the loops
        // therefore checks the order of mBlockDataList as well as its content.
        var listed = new List<(int Map, int Index)>();
        for (var k = 0; k < stage.miMapCount; k++)
        {
            var map = gm.GetFieldMapData(k);
            // Way points count from 1, start points from 0.
            var origin = board.Field.mStartPoint[stage.miWayPoint[k] - 1]!.LocalPosition;
            Assert.Equal(81, gm.mCellDataDicList[k].Count);
            for (var index = 0; index < 81; index++)
            {
                var cell = gm.GetCellData(k, index)!;
                // Index 40 gives (4, 4), which lies at the origin plus (300, -300, 0): cells are
                // 75 units apart and rows run downwards.
                var (x, y) = (index % 9, index / 9);
                var position = origin + new Vector3(75 * x, -75 * y, 0);
                Assert.Equal((index, x, y, position, $"Cell_{x}x{y}", board.Field.mCellListObj),
                    (cell.miIdx, cell.miX, cell.miY, cell.Node.LocalPosition, cell.Node.Name, cell.Node.Parent));

                var capable = CellKinds.IsBlockCapable((TileType)map.Number(MAPINFO.BTile, index), (TileType)map.Number(MAPINFO.FTile, index));
                var empty = map.Number(MAPINFO.Block, index) == (int)BlockType.Empty;
                // Both conditions are needed: Empty on a cell that cannot hold a block does not
                // mark it as waiting for one.
                Assert.Equal(capable && empty, cell.isEmptyCell);
                var block = board.Block(k, x, y);
                if (!capable || empty)
                {
                    Assert.Null(block);
                    continue;
                }
                Assert.NotNull(block);
                Assert.Equal((k, index, BlockData.BlockState.Wait, true, position, $"Block_{x}x{y}", board.Field.mBlockListObj),
                    (block.miNo, block.miCellIdx, block.mState, block.Node.ActiveSelf, block.Node.LocalPosition, block.Node.Name, block.Node.Parent));
                listed.Add((k, index));
            }
        }
        Assert.Equal(listed, gm.mBlockDataList.Select(b => (b.miNo, b.miCellIdx)));
        // One conveyor cell on one of the maps is enough, so the expected flag is worked out over
        // the whole stage and not per map.
        Assert.Equal(Enumerable.Range(0, stage.miMapCount).Any(k => Enumerable.Range(0, 81)
                .Any(i => GameManager.IsConveyerCell((TileType)gm.GetFieldMapData(k).Number(MAPINFO.BTile, i)))),
            board.Field.IsConveyerStage);
    }

    [Fact]
    public void The_second_linked_map_lies_one_map_below_and_its_top_row_is_fed_from_the_bottom_of_the_first()
    {
        using var board = BoardHarness.Starter(5);

        // Nine rows of 75 units make 675.
        Assert.Equal(new Vector3(0, -675, 0), board.Cell(1, 0, 0).Node.LocalPosition - board.Cell(0, 0, 0).Node.LocalPosition);
        for (var x = 0; x < 9; x++)
        {
            var entry = board.Cell(1, x, 0);
            // The link index is a cell of the first map's bottom row, 8 * 9 + x, so column 3 is
            // fed from 75. An entry cell has no previous cell on its own map (-1) and counts as
            // its own start.
            Assert.Equal((true, 72 + x, -1, entry.miIdx), (entry.mbMapLink, entry.miLinkIdx, entry.miPrevIdx, entry.miStartIdx));
            Assert.False(board.Cell(0, x, 0).mbMapLink);
        }
    }

    [Fact]
    public void Empty_leaves_a_cell_that_can_hold_a_block_waiting_to_be_filled_and_means_nothing_elsewhere()
    {
        // Four cells ask for Empty (50) on different tiles. The fifth asks for a random block (0)
        // on a direction tile, to show that such a tile gets no block either way.
        using var board = BoardHarness.Build(new StageFixture(new MapFixture
        {
            Block = MapFixture.Grid("0", (1, 1, "50"), (2, 1, "50"), (3, 1, "50"), (4, 1, "50"), (5, 1, "0")),
            BTile = MapFixture.Grid("1", (2, 1, "3"), (4, 1, "0"), (5, 1, "3")),
            FTile = MapFixture.Grid("0", (3, 1, "20")),
        }));

        // Normal, a direction tile, ice, no cell, a direction tile with a random block.
        Assert.Equal([true, false, true, false, false], Enumerable.Range(1, 5).Select(x => board.Cell(x, 1).isEmptyCell));
        Assert.All(Enumerable.Range(1, 5), x => Assert.Null(board.Block(x, 1)));
        // The same 0 on a normal tile does make a block, so the null at (5, 1) comes from its
        // tile.
        Assert.NotNull(board.Block(0, 1));
    }

    [Fact]
    public void A_cell_without_a_back_tile_shows_no_back_and_takes_no_taps()
    {
        using var board = BoardHarness.Build(new StageFixture(new MapFixture { BTile = MapFixture.Grid("1", (6, 6, "0")) }));

        var hole = board.Cell(6, 6);
        // An ordinary neighbour is checked beside the hole, so that the test cannot pass with
        // backs or colliders off everywhere.
        var cell = board.Cell(5, 6);
        Assert.Equal(("", false), (hole.mImgBack.SpriteName, hole.Node.GetComponent<BoxCollider>()!.Enabled));
        Assert.Equal((CellData.DefaultBackSprite, true), (cell.mImgBack.SpriteName, cell.Node.GetComponent<BoxCollider>()!.Enabled));
    }

    [Fact]
    public void Front_tiles_show_their_obstacle_and_big_obstacles_know_their_top_left_cell()
    {
        using var board = BoardHarness.Build(new StageFixture(new MapFixture
        {
            FTile = MapFixture.Grid("0", (0, 0, "18"), (1, 0, "19"), (2, 0, "36"), (3, 0, "37"),
                (2, 2, "38"), (3, 2, "39"), (2, 3, "40"), (3, 3, "41"), (5, 5, "49")),
        }));

        Assert.Equal((true, "Prison_Lv1"), (board.Cell(0, 0).PrisonObj.ActiveSelf, board.Cell(0, 0).PrisonFront.SpriteName));
        Assert.Equal((true, "Prison_Lv2"), (board.Cell(1, 0).PrisonObj.ActiveSelf, board.Cell(1, 0).PrisonFront.SpriteName));
        Assert.False(board.Cell(4, 0).PrisonObj.ActiveSelf);
        var closed = board.Cell(2, 0);
        var open = board.Cell(3, 0);
        // A closed door sits at its origin, fully drawn; an open one is raised by 85 units with
        // nothing of it drawn.
        Assert.Equal((true, Vector3.Zero, 1f), (closed.m_imgCaveObj.ActiveSelf, closed.m_imgCaveDoor.Node.LocalPosition, closed.m_imgCaveDoor.FillAmount));
        Assert.Equal((true, new Vector3(0, 85, 0), 0f), (open.m_imgCaveObj.ActiveSelf, open.m_imgCaveDoor.Node.LocalPosition, open.m_imgCaveDoor.FillAmount));

        // All four quarters, the top left one included, point to 2 * 9 + 2 = 20. The single-cell
        // bar at (5, 5) points to itself, 50, and a cell without a big obstacle holds -1.
        Assert.Equal([20, 20, 20, 20], new[] { (2, 2), (3, 2), (2, 3), (3, 3) }.Select(p => board.Cell(p.Item1, p.Item2).mIBigCellParentIndex));
        var bar = board.Cell(2, 2);
        Assert.True(bar.mGoldbarBG.ActiveSelf && bar.Node.Find(CellTemplate.GoldBar)!.ActiveSelf && !bar.Node.Find(CellTemplate.GoldBar9)!.ActiveSelf);
        var bar9 = board.Cell(5, 5);
        Assert.Equal(50, bar9.mIBigCellParentIndex);
        Assert.True(bar9.Node.Find(CellTemplate.GoldBar9)!.ActiveSelf);
        Assert.Equal(-1, board.Cell(4, 4).mIBigCellParentIndex);
    }

    [Fact]
    public void A_combo_light_on_the_first_map_takes_the_three_cells_right_and_below_it_and_one_at_the_edge_takes_none()
    {
        // Both maps get the same lights, so a difference between them can only come from the map's
        // place in the stage.
        var light = MapFixture.Grid("0", (3, 3, "88"), (8, 8, "88"));
        using var board = BoardHarness.Build(new StageFixture(new MapFixture { FTile = light }, new MapFixture { FTile = light }));

        Assert.Equal(30, board.Cell(0, 3, 3).mIBigCellParentIndex);
        Assert.True(board.Cell(0, 3, 3).ComboLightObj.ActiveSelf);
        // The light at (3, 3) has index 30, and its three neighbours take that index and the child
        // tile. The light at (8, 8) has no room for children and keeps only its own index, 80.
        foreach (var (x, y) in new[] { (4, 3), (3, 4), (4, 4) })
            Assert.Equal((30, TileType.ComboLightChild), (board.Cell(0, x, y).mIBigCellParentIndex, board.Cell(0, x, y).mFType));
        Assert.Equal((-1, TileType.None), (board.Cell(0, 5, 3).mIBigCellParentIndex, board.Cell(0, 5, 3).mFType));
        Assert.Equal(80, board.Cell(0, 8, 8).mIBigCellParentIndex);

        // On the second map even the light's own cell has no parent index.
        Assert.Equal(-1, board.Cell(1, 3, 3).mIBigCellParentIndex);
        Assert.Equal((-1, TileType.None), (board.Cell(1, 4, 4).mIBigCellParentIndex, board.Cell(1, 4, 4).mFType));
    }

    [Theory]
    [InlineData("Artifact 0 2", true)]
    [InlineData("Artifact_B 0 2", true)]
    [InlineData("Score 0 100", false)]
    public void With_an_artifact_mission_the_goal_cells_of_the_first_map_become_goal_spots(string mission, bool spots)
    {
        var goals = MapFixture.Grid("1", (2, 8, "8"), (6, 8, "8"));
        // The mission stands second in the first map's list, so its slot must not matter. The
        // second map has it too, yet its goal cells stay Goal.
        using var board = BoardHarness.Build(new StageFixture(
            new MapFixture { BTile = goals, Missions = ["Score 0 100", mission] },
            new MapFixture { BTile = goals, Missions = [mission] }));

        var first = board.Cell(0, 2, 8);
        Assert.Equal(
            (spots ? TileType.Normal : TileType.Goal, spots, spots),
            (first.mBType, first.mbArtifactEnd, first.mGoal_Down.Node.ActiveSelf));
        Assert.Equal(spots, board.Cell(0, 6, 8).mbArtifactEnd);
        Assert.False(board.Cell(0, 3, 8).mbArtifactEnd);
        var second = board.Cell(1, 2, 8);
        Assert.Equal((TileType.Goal, false, false), (second.mBType, second.mbArtifactEnd, second.mGoal_Down.Node.ActiveSelf));
    }

    [Fact]
    public void A_conveyor_on_any_map_makes_a_conveyor_stage()
    {
        // The conveyor is on the second map only, so looking at the first would not be enough.
        using var board = BoardHarness.Build(new StageFixture(new MapFixture(), new MapFixture { BTile = MapFixture.Grid("1", (4, 4, "71")) }));

        Assert.True(board.Field.IsConveyerStage);
    }
}
