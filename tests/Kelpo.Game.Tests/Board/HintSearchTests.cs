/*
 * Checks which move the hint search reports on hand-drawn boards, and how the hinted blocks move.
 * Cases pairs a name with a board and its expected hint; the main test builds the board, calls
 * SearchHintBlock and compares HintBlockList, the target cell and, after EnableHintBlocks and some
 * frames, the direction each block leans. Other tests cover the map in play, clearing the hint and
 * the direction rule. In a run the members come first and the moving block last, and the
 * comparison depends on that order.
 */
using System.Numerics;
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>
/// The hint search on drawn boards among pots, which no move takes: the move each pass finds, in the order of
/// its blocks, the cell the moving block goes to, and where each hinted block leans; and the boards on which a
/// swap would do nothing, where no hint is found.
/// </summary>
[Collection(GameManagerCollection.Name)]
public class HintSearchTests
{
    private const string Pots = "111111111";

    /// <summary>A board, its front tiles as (x, y, tile), the hinted blocks with their lean, and the run's target cell.</summary>
    public sealed record Case(string[] Rows, (int X, int Y, TileType Tile)[] Fronts, (int X, int Y, Direction Lean)[] Hint, (int X, int Y)? Target);

    /// <summary>
    /// Rows not given are filled with pots. For a missing row FirstOrDefault returns a default
    /// tuple whose Row is null, which is what the fallback relies on.
    /// </summary>
    private static string[] Rows(params (int Y, string Row)[] rows) =>
        Enumerable.Range(0, 9).Select(y => rows.FirstOrDefault(r => r.Y == y).Row ?? Pots).ToArray();

    /// <summary>
    /// On "R1RR11111" the block at x 0 moves right to x 1, where the blocks at 2 and 3 lean left to
    /// meet it.
    /// </summary>
    private static readonly (int, int, Direction)[] ThreeRun = [(2, 4, Direction.Left), (3, 4, Direction.Left), (0, 4, Direction.Right)];
    /// <summary>
    /// The block at (2, 5) moves up into the gap at (2, 4) and joins two blocks on each side.
    /// </summary>
    private static readonly (int, int, Direction)[] FiveRun =
        [(0, 4, Direction.Right), (1, 4, Direction.Right), (3, 4, Direction.Left), (4, 4, Direction.Left), (2, 5, Direction.Up)];

    /// <summary>
    /// A null target marks a pair, whose two blocks lean toward each other, or a board without a
    /// move. The mover at x 7 guards against index wrap: cells 9 and 10 of row 4 would be indexes
    /// 45 and 46, which are really (0, 5) and (1, 5), and both hold red blocks.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["a run of five"] = new(Rows((4, "RR1RR1111"), (5, "11R111111")), [], FiveRun, (2, 4)),
        ["a run of five before a run of three"] = new(Rows((0, "R1RR11111"), (4, "RR1RR1111"), (5, "11R111111")), [], FiveRun, (2, 4)),
        ["a run of five may take a colour bomb's place"] = new(Rows((4, "RRbRR1111"), (5, "11R111111")), [], FiveRun, (2, 4)),
        ["an L or T shape"] = new(Rows((3, "111R11111"), (4, "11R1RR111"), (5, "111R11111")), [],
            [(3, 3, Direction.Down), (3, 5, Direction.Up), (4, 4, Direction.Left), (5, 4, Direction.Left), (2, 4, Direction.Right)], (3, 4)),
        ["a run of four"] = new(Rows((2, "111R11111"), (3, "11R111111"), (4, "111R11111"), (5, "111R11111")), [],
            [(3, 2, Direction.Down), (3, 4, Direction.Up), (3, 5, Direction.Up), (2, 3, Direction.Right)], (3, 3)),
        ["a run of three"] = new(Rows((4, "R1RR11111")), [], ThreeRun, (1, 4)),
        ["a run of three with a member in a prison"] = new(Rows((4, "R1RR11111")), [(2, 4, TileType.PrisonLv1)], ThreeRun, (1, 4)),
        ["a run of three with a member on jewel dust"] = new(Rows((4, "R1RR11111")), [(2, 4, TileType.JewelDust_Lv1)], ThreeRun, (1, 4)),
        ["a run of three with a member on an empty front tile"] = new(Rows((4, "R1RR11111")), [(3, 4, TileType.Empty)], ThreeRun, (1, 4)),
        ["a mover at x 7 skips the run reaching off the board"] = new(Rows((4, "1111RR1R1"), (5, "RR1111111")), [],
            [(4, 4, Direction.Right), (5, 4, Direction.Right), (7, 4, Direction.Left)], (6, 4)),
        ["a count block moved onto a colour bomb, which fires nothing"] = new(Rows((4, "KbRR11111")), [(2, 4, TileType.PrisonLv1)],
            [(2, 4, Direction.Left), (3, 4, Direction.Left), (0, 4, Direction.Right)], (1, 4)),
        ["a run of three onto a colour bomb is the colour bomb's pair"] = new(Rows((4, "RbRR11111")), [],
            [(1, 4, Direction.Left), (0, 4, Direction.Right)], null),
        ["a colour bomb passes over a pot for a block"] = new(Rows((4, "1111bR111")), [], [(4, 4, Direction.Right), (5, 4, Direction.Left)], null),
        ["two line blocks with a plain block left of the first"] = new(Rows((4, "111Rvh111")), [], [(4, 4, Direction.Right), (5, 4, Direction.Left)], null),
        ["a bomb and a line block"] = new(Rows((4, "1111o1111"), (5, "1111V1111")), [], [(4, 4, Direction.Down), (4, 5, Direction.Up)], null),
        ["no move: a run of three with a member under ice"] = new(Rows((4, "R1RR11111")), [(2, 4, TileType.BlindLv1)], [], null),
        ["no move: a run of three whose mover is in a prison"] = new(Rows((4, "R1RR11111")), [(0, 4, TileType.PrisonLv2)], [], null),
        ["no move: a colour bomb beside a compass"] = new(Rows((4, "1111bC111")), [], [], null),
        ["no move: a colour bomb beside a count block"] = new(Rows((4, "1111bK111")), [], [], null),
        ["no move: a colour bomb beside an artifact and a letter"] = new(Rows((4, "111AbL111")), [], [], null),
        ["no move: a colour bomb under a prison beside a block"] = new(Rows((4, "1111bR111")), [(4, 4, TileType.PrisonLv1)], [], null),
        ["no move: three compasses"] = new(Rows((4, "C1CC11111")), [], [], null),
    };

    /// <summary>
    /// The theory passes just the name, which keeps the test list readable, and the test looks the
    /// case up again.
    /// </summary>
    public static TheoryData<string> Boards => new(Cases.Keys);

    private static BoardHarness Build(Case c)
    {
        // Cells without a listed front tile get "0"; listed ones get the number of their enum
        // value.
        var fronts = MapFixture.Grid("0", c.Fronts.Select(f => (f.X, f.Y, ((int)f.Tile).ToString())).ToArray());
        return BoardHarness.Build(new StageFixture(MatchBoard.Map(string.Join('\n', c.Rows), fronts, pad: '1')));
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_search_finds_the_move_of_the_first_pass_that_has_one_and_its_blocks_lean_toward_it(string name)
    {
        var c = Cases[name];
        using var board = Build(c);
        var gm = board.Game;

        // The return value has to agree with the list: a board expected to have no hint must give
        // false and an empty HintBlockList.
        Assert.Equal(c.Hint.Length > 0, gm.SearchHintBlock());

        Assert.Equal(c.Hint.Select(h => GameManager.GetIdx(h.X, h.Y)), gm.HintBlockList.Select(b => b.miCellIdx));
        if (c.Target is { } target) Assert.Equal(GameManager.GetIdx(target.X, target.Y), gm.iHintMoveIndex);
        // ToList reads the positions now. A lazy query would run after the step and measure every
        // offset as zero.
        var origins = gm.HintBlockList.Select(b => b.Node.LocalPosition).ToList();
        gm.EnableHintBlocks();
        // 0.7 s is one leg of the movement, so the blocks are at their farthest point, about 5
        // units out.
        board.Step(BoardHarness.FramesFor(0.7));
        var leans = gm.HintBlockList.Select((b, i) => Lean(b.Node.LocalPosition - origins[i]));
        Assert.Equal(c.Hint.Select(h => h.Lean), leans);
    }

    /// <summary>
    /// Accepts 4.5 to 5.5 units along one axis and exactly zero on the other, so a diagonal or
    /// incomplete lean becomes None and fails the comparison. Node Y grows upward while cell y
    /// grows downward: a block at (2, 5) leaning to (2, 4) has a positive Y offset.
    /// </summary>
    private static Direction Lean(Vector3 offset) => offset switch
    {
        { X: < -4.5f and > -5.5f, Y: 0f } => Direction.Left,
        { X: > 4.5f and < 5.5f, Y: 0f } => Direction.Right,
        { Y: > 4.5f and < 5.5f, X: 0f } => Direction.Up,
        { Y: < -4.5f and > -5.5f, X: 0f } => Direction.Down,
        _ => Direction.None,
    };

    [Fact]
    public void Only_the_map_in_play_is_searched()
    {
        var withMove = Cases["a run of three"];
        // Map 0 holds nothing but pots, so a hint found before the index changes could come only
        // from the other map.
        using var board = BoardHarness.Build(new StageFixture(MatchBoard.Map("", pad: '1'), MatchBoard.Map(string.Join('\n', withMove.Rows), pad: '1')));
        var gm = board.Game;

        Assert.False(gm.SearchHintBlock());
        gm.miCurFieldMapsIndex = 1;
        Assert.True(gm.SearchHintBlock());
        Assert.All(gm.HintBlockList, b => Assert.Equal(1, b.miNo));
    }

    [Fact]
    public void A_hinted_block_leans_out_and_back_until_the_hint_is_cleared_and_then_stands_where_it_started()
    {
        using var board = Build(Cases["a run of three"]);
        var gm = board.Game;
        gm.SearchHintBlock();
        // The moving block is last in the list. In this case it leans right, so its offset is
        // positive along X.
        var mover = gm.HintBlockList[^1];
        var origin = mover.Node.LocalPosition;
        gm.EnableHintBlocks();

        var leg = BoardHarness.FramesFor(0.7);
        var xs = new List<float>();
        for (var k = 0; k < 4; k++)
        {
            board.Step(leg);
            xs.Add(mover.Node.LocalPosition.X - origin.X);
        }
        // Half a leg leaves the block between its two end points, so the clear has to put it back
        // and cannot merely stop it.
        board.Step(leg / 2);
        gm.HintClear(false);

        // Sampled at the end of each leg, the offset alternates between the far point and the
        // start. Rounding to one decimal absorbs float error.
        Assert.Equal([5f, 0f, 5f, 0f], xs.Select(x => MathF.Round(x, 1)));
        Assert.Equal(origin, mover.Node.LocalPosition);
        Assert.Equal(Vector3.One, mover.mImgBase.Node.LocalScale);
        // Another leg of frames shows that the movement has ended and does not carry the block
        // away again.
        board.Step(leg);
        Assert.Equal(origin, mover.Node.LocalPosition);
    }

    [Theory]
    [InlineData(true, 2f)]
    [InlineData(false, 0f)]
    public void A_hint_clear_forgets_the_hint_and_a_pausing_one_keeps_the_timer_so_that_no_search_runs(bool pause, float timer)
    {
        using var board = Build(Cases["a run of three"]);
        var gm = board.Game;
        gm.SearchHintBlock();
        (gm.mbShowHintCheck, gm.mfElapseTime_ShowHint) = (true, 2f);

        gm.HintClear(pause);

        // Both kinds of clear empty the list and switch the check off. They differ in the pause
        // flag and the timer: 2 s is kept when pausing and reset to 0 otherwise.
        Assert.Equal((false, pause, timer, 0), (gm.mbShowHintCheck, gm.mbHintPause, gm.mfElapseTime_ShowHint, gm.HintBlockList.Count));
    }

    /// <summary>
    /// The last case differs on both axes: from (3, 5) to (2, 3) the answer is Left, because x is
    /// compared before y. Equal cells give None.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 2, 3, Direction.Left)]
    [InlineData(1, 3, 2, 3, Direction.Right)]
    [InlineData(2, 4, 2, 3, Direction.Up)]
    [InlineData(2, 2, 2, 3, Direction.Down)]
    [InlineData(2, 3, 2, 3, Direction.None)]
    [InlineData(3, 5, 2, 3, Direction.Left)]
    public void The_lean_toward_a_cell_goes_by_x_first_then_by_y_growing_downward(int bx, int by, int sx, int sy, Direction expected) =>
        Assert.Equal(expected, GameManager.CheckHintBlockMoveDir(bx, by, sx, sy));
}
