/*
 * Checks that conveyor belts carry blocks and front tiles one cell along, and when they do so.
 * Loop lays a closed belt and lists its cells in the order of travel, so the tests find where a
 * block should end up by taking the next entry. One test starts the step by hand and follows its
 * timing; another plays a real swap on a stage of two maps and lets the settling turn start it. A
 * table pins the direction of each belt tile.
 */
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>The conveyor step on closed belts.</summary>
[Collection(GameManagerCollection.Name)]
public class ConveyorTests
{
    // A closed belt round the rectangle of size×size cells at the top left, running clockwise.
    private static (int X, int Y, string Tile)[] Loop(int size)
    {
        var cells = new List<(int, int, string)>();
        var last = size - 1;
        // Each side stops one cell short and leaves the corner to the next side, so no cell is
        // listed twice: size 2 gives (0,0), (1,0), (1,1), (0,1), and size 4 gives 12 cells.
        for (var x = 0; x < last; x++) cells.Add((x, 0, "74"));
        for (var y = 0; y < last; y++) cells.Add((last, y, "72"));
        for (var x = last; x > 0; x--) cells.Add((x, last, "73"));
        for (var y = last; y > 0; y--) cells.Add((0, y, "71"));
        return cells.ToArray();
    }

    /// <summary>
    /// Rows count downwards, so up is (0, -1). In a two-way name the last word gives the step:
    /// RightUp moves up, UpRight moves right. A tile that is no belt gives (0, 0).
    /// </summary>
    public static TheoryData<TileType, (int, int)> Directions => new()
    {
        { TileType.Conveyor_Up, (0, -1) }, { TileType.Conveyor_RightUp, (0, -1) }, { TileType.Conveyor_LeftUp, (0, -1) },
        { TileType.Conveyor_Down, (0, 1) }, { TileType.Conveyor_RightDown, (0, 1) }, { TileType.Conveyor_LeftDown, (0, 1) },
        { TileType.Conveyor_Left, (-1, 0) }, { TileType.Conveyor_UpLeft, (-1, 0) }, { TileType.Conveyor_DownLeft, (-1, 0) },
        { TileType.Conveyor_Right, (1, 0) }, { TileType.Conveyor_UpRight, (1, 0) }, { TileType.Conveyor_DownRight, (1, 0) },
        { TileType.Normal, (0, 0) },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void Each_belt_tile_points_one_cell_its_way(TileType belt, (int, int) step) =>
        Assert.Equal(step, ConveyorSteps.Of(belt));

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void A_closed_belt_moves_every_block_and_front_tile_one_cell_and_releases_the_turn_after_the_step(int size)
    {
        var loop = Loop(size);
        using var board = BoardHarness.Build(new StageFixture(new MapFixture
        {
            Missions = ["Score 0 100000"],
            BTile = MapFixture.Grid("1", loop.Select(c => (c.X, c.Y, c.Tile)).ToArray()),
            FTile = MapFixture.Grid("0", (0, 0, "19")),
        }));
        var gm = board.Game;
        // Remembers the blocks themselves, so the later checks compare identity and not just
        // colour.
        var before = loop.Select(c => board.Block(c.X, c.Y)).ToArray();
        Assert.All(before, Assert.NotNull);

        // A special blast still counted as running holds the belt back: no sound in three frames,
        // then the step starts in the first frame after the count returns to 0.
        gm.iSpecialPang = 1;
        gm.bProgressConveyer = true;
        gm.ConveyerCheck();
        board.Step(3);
        Assert.DoesNotContain("Rail_Move", board.Sounds.Names);
        gm.iSpecialPang = 0;
        board.Step();
        Assert.Single(board.Sounds.Names, n => n == "Rail_Move");

        // With the frame already stepped, this stops one short of the glide time, when the block
        // must still belong to its old cell.
        board.Step(BoardHarness.FramesFor(GameManager.ConveyorGlideTime) - 2);
        Assert.Same(before[0], board.Block(loop[0].X, loop[0].Y));
        // Adds the rest of the step time and ends one frame past the whole step, by which time the
        // turn must be released.
        board.Step(BoardHarness.FramesFor(GameManager.ConveyorStepTime - GameManager.ConveyorGlideTime) + 2);
        Assert.False(gm.bProgressConveyer);

        for (var i = 0; i < loop.Length; i++)
        {
            // The remainder sends the last cell back to the first, which closes the belt.
            var next = loop[(i + 1) % loop.Length];
            Assert.Same(before[i], board.Block(next.X, next.Y));
            Assert.Equal(BlockData.NoMove, before[i]!.miMoveIdx);
            Assert.True(System.Numerics.Vector3.Distance(board.Cell(next.X, next.Y).Node.WorldPosition, before[i]!.Node.WorldPosition) < 1e-4f);
            Assert.Equal(TileType.None, board.Cell(loop[i].X, loop[i].Y).mConveyerFType);
        }
        // The front tile started at (0, 0), the first cell of the loop, so one step takes it to
        // the second, (1, 0), for both sizes.
        var prison = board.Cell(loop[1].X, loop[1].Y);
        Assert.Equal((TileType.PrisonLv2, true, "Prison_Lv2"), (prison.mFType, prison.PrisonObj.ActiveSelf, prison.PrisonFront.SpriteName));
        // The prison object must end at rest in its new cell, with no offset left over from the
        // glide.
        Assert.Equal(System.Numerics.Vector3.Zero, prison.PrisonObj.LocalPosition);
        Assert.Equal((TileType.None, false), (board.Cell(0, 0).mFType, board.Cell(0, 0).PrisonObj.ActiveSelf));
    }

    // The second map in play is a board without runs but for a swap of (7, 7) down that lines up three reds on
    // the bottom row, far from the belt; the belt, a closed square of 2 x 2 at the top left, lies on one map.
    private static BoardHarness SecondMapInPlay(int beltMap)
    {
        var belt = MapFixture.Grid("1", Loop(2).Select(c => (c.X, c.Y, c.Tile)).ToArray());
        var maps = Enumerable.Range(0, 2).Select(map => MapFixture.NoRuns((5, 8, "1"), (7, 7, "1")) with
        {
            Missions = ["Score 0 100000"],
            BTile = map == beltMap ? belt : null,
        }).ToArray();
        var board = BoardHarness.Build(new StageFixture(maps));
        // The index and the current map data are set together, so that both speak of the second
        // map.
        board.Game.miCurFieldMapsIndex = 1;
        board.Game.mCurMapData = board.Game.GetFieldMapData(1);
        return board;
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Only_the_belts_of_the_map_in_play_carry_its_blocks_when_a_turn_settles(int beltMap, bool carried)
    {
        // The second map is in play in both cases; what changes is whether the belt lies on it or
        // on the first.
        using var board = SecondMapInPlay(beltMap);
        var gm = board.Game;
        var loop = Loop(2);
        var before = loop.Select(c => board.Block(c.X, c.Y)).ToArray();

        Assert.True(board.Drag(7, 7, Direction.Down));
        // The condition ends the wait; 20 * 60 is passed as its limit.
        board.StepUntil(() => gm.mgamestate == GameManager.GameState.InputWait, 20 * 60);

        for (var i = 0; i < loop.Length; i++)
        {
            // Without a belt on the map in play, each block must still be in its own cell.
            var at = carried ? loop[(i + 1) % loop.Length] : loop[i];
            Assert.Same(before[i], board.Block(at.X, at.Y));
        }
        Assert.Equal(carried ? 1 : 0, board.Sounds.Names.Count(n => n == "Rail_Move"));
        Assert.Null(TurnSoak.Broken(gm));
    }
}
