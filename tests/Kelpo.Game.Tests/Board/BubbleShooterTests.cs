/*
 * Checks that a hit bubble shooter draws a free cell, sends a shot there and leaves a back slate
 * on it, and that it does nothing without a goal or a free cell. Board builds a stage with a
 * shooter at (4, 4), real tile damage and a shot node that is switched off. The tests call
 * FrontDeath on the shooter and, where a shot flies, step the board until it has landed. The draw
 * goes through a ScriptedRandom, so a test picks the target by queuing a number.
 */
using System.Numerics;
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;
using Kelpo.Game.UI.Effects;

namespace Kelpo.Game.Tests.Board;

/// <summary>A bubble shooter that is hit shoots a back slate onto a free cell of the first map.</summary>
[Collection(GameManagerCollection.Name)]
public class BubbleShooterTests
{
    /// <summary>
    /// Without a mission the stage gets a score goal, which gives the shooter nothing to serve. The
    /// caller has to dispose the returned board.
    /// </summary>
    private static (BoardHarness Board, MatchHooksFake Hooks, CBezierCurve Shot) Board(string missions, string? back, ScriptedRandom random)
    {
        var board = BoardHarness.Build(new StageFixture(new MapFixture
        {
            Missions = missions.Length == 0 ? ["Score 0 100000"] : [missions],
            FTile = MapFixture.Grid("0", (4, 4, "87")),
            BTile = back,
        }), random: random);
        var hooks = MatchHooksFake.InstallIn(board.Game);
        board.Game.TileDamage = new CellTileDamage();
        var shotNode = board.World.CreateNode("shot");
        var shot = shotNode.AddComponent<CBezierCurve>();
        // Switched off at the start, so an active node later means that a shot was fired.
        shotNode.SetActive(false);
        hooks.Shot = shot;
        return (board, hooks, shot);
    }

    [Fact]
    public void A_hit_shooter_lights_up_and_its_shot_lands_a_back_slate_on_the_drawn_free_cell()
    {
        var random = new ScriptedRandom();
        var (board, _, shot) = Board("BubbleShooter 0 3", null, random);
        using var _ = board;
        var shooter = board.Cell(4, 4);
        // The free cells are every cell but the shooter's, in index order: draw 10 is cell (1, 1).
        random.Script(10);

        shooter.FrontDeath(false, SkillType.None, BlockType.None);

        var target = board.Cell(1, 1);
        Assert.True(target.BubbleShooterCheck);
        Assert.True(shot.Node.ActiveSelf);
        Assert.Equal((shooter.Node.WorldPosition, target.Node.WorldPosition), (shot.P1, shot.P3));
        Assert.Equal((CellData.BubbleShooterOnSprite, TileType.BubbleShooter), (shooter.mImgFrontTile.SpriteName, shooter.mFType));
        // A targeted cell is not drawn again while its shot flies.
        random.Script(10);
        // Cell 10 has left the list of free cells, so position 10 now holds the next index, 11.
        Assert.Equal(11, board.Game.FindBubbleShooterTargetCellIdx());

        // The curve's limit over its speed gives the flight time; two more frames leave room for
        // the landing.
        board.Step(BoardHarness.FramesFor(CBezierCurve.FlightLimit / CBezierCurve.ShotSpeed) + 2);
        Assert.Equal((TileType.BSlateLv1, false, false), (target.mBType, target.BubbleShooterCheck, shot.Node.ActiveSelf));
        Assert.NotEqual(CellData.BubbleShooterOnSprite, shooter.mImgFrontTile.SpriteName);
    }

    /// <summary>
    /// In the second case the shooter's own cell is the only normal one and the rest are back
    /// slates, so there is nothing to draw from.
    /// </summary>
    public static TheoryData<string, string, string?> Blanks => new()
    {
        { "no bubble goal", "", null },
        { "no free normal cell", "BubbleShooter 0 3", MapFixture.Grid("11", (4, 4, "1")) },
    };

    [Theory]
    [MemberData(nameof(Blanks))]
    public void A_shooter_without_a_goal_to_serve_or_a_free_cell_shoots_nothing(string _, string missions, string? back)
    {
        var (board, __, shot) = Board(missions, back, new ScriptedRandom());
        using var ___ = board;
        var shooter = board.Cell(4, 4);
        shooter.FrontDeath(false, SkillType.None, BlockType.None);
        Assert.False(shot.Node.ActiveSelf);
        Assert.NotEqual(CellData.BubbleShooterOnSprite, shooter.mImgFrontTile.SpriteName);
        Assert.Equal(TileType.BubbleShooter, shooter.mFType);
    }

    /// <summary>
    /// With 2 cells the offset is 1 / (10 − 2 / 2) = 1/9, at right angles to the flight. From (0,
    /// 0) to (2, 0) the midpoint (1, 0) moves up to (1, 1/9); straight down to (0, −2) the midpoint
    /// moves left to (−1/9, −1).
    /// </summary>
    public static TheoryData<float, float, float, float, bool, float, float> Bends => new()
    {
        // from (x, y) to (x, y), shooter left of target, expected middle point (x, y)
        { 0f, 0f, 2f, 0f, true, 1f, 1f / 9f },
        { 2f, 0f, 0f, 0f, false, 1f, 1f / 9f },
        { 0f, 0f, 0f, -2f, false, -1f / 9f, -1f },
    };

    [Theory]
    [MemberData(nameof(Bends))]
    public void A_shot_bends_off_its_midpoint_by_the_inverse_of_ten_less_half_its_cells(float x1, float y1, float x2, float y2, bool toTheRight, float mx, float my)
    {
        var middle = CellData.ShotBend(new Vector3(x1, y1, 5f), new Vector3(x2, y2, 5f), 2, toTheRight);
        Assert.Equal(mx, middle.X, 4);
        Assert.Equal(my, middle.Y, 4);
        // The depth of 5 at both ends is not carried over to the middle point.
        Assert.Equal(0f, middle.Z);
    }
}
