/*
 * Drives mission icon flights frame by frame and checks when they launch, score, count down a goal
 * and leave the screen. Playing builds a screen that is past its intro, Launch asks the game
 * manager for a flight, and Flights reads the curves from the shared EffectManager pool. Tests
 * then step the fixture and compare frame numbers or end totals. A step is one frame of 1/60 s, so
 * 60 frames after launch is the score at 1 s and 66 is the count at 1.1 s. The last tests look at
 * the pictures, the curve formula and the bubble shot on their own.
 */
using System.Numerics;
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.UI.Field;
using Kelpo.Game.UI.Effects;

namespace Kelpo.Game.Tests.UI.Effects;

/// <summary>The flying mission icons: their launches from the queue, their landings, and when none flies.</summary>
[Collection(GameManagerCollection.Name)]
public class MissionFlightTests
{
    private static readonly Vector3 From = new(0.2f, -0.3f, 0f);

    /// <summary>
    /// Missions are strings such as "Block 1 30", where the last number is the count the goal
    /// starts from. The intro has to be over before a flight is asked for, and the sounds played so
    /// far are dropped so that a test counts only its own. The caller disposes the fixture.
    /// </summary>
    private static GoalScreenFixture Playing(params string[] missions)
    {
        var f = new GoalScreenFixture(missions);
        Assert.True(f.StepPastIntro());
        f.Sound.Played.Clear();
        return f;
    }

    /// <summary>
    /// Asks for a flight directly, without a block being matched or counted on the board. A test
    /// that needs the mission's own count to move must call PlusMissionBlockCount or set the
    /// counter itself.
    /// </summary>
    private static void Launch(GoalScreenFixture f, int slot, MissionType kind = MissionType.Block, BlockType block = BlockType.RedBlock, TileType tile = TileType.None) =>
        f.Gm.AddMissionBlockEffect(new GameManager.MissionBlockData(0, slot, kind, block, tile, null, From,
            f.Field.GetGoalPositionByMissionIndex(slot), false));

    /// <summary>
    /// Takes a snapshot of the curves in the whole pool, idle ones included, so callers filter by
    /// Node.ActiveSelf to see what flies.
    /// </summary>
    private static List<CBezierCurve> Flights(GoalScreenFixture f) =>
        EffectManager.Instance.MissionBlockEffectList.mDataList.Select(e => e.bezier).ToList();

    [Fact]
    public void Ten_flights_in_one_frame_launch_three_frames_apart_and_each_scores_20_at_1_s_and_counts_at_1_1_s()
    {
        using var f = Playing("Block 1 30");
        var score = f.Gm.miTargetScore;
        for (var i = 0; i < 10; i++) Launch(f, 0);
        // No frame has been stepped yet, so this also shows that an icon is active from the
        // request on, while it still waits for its turn to launch.
        var flights = Flights(f).Where(b => b.Node.ActiveSelf).ToList();
        Assert.Equal(10, flights.Count);

        var launched = new int[10];
        var scores = new List<int>();
        var counts = new List<int>();
        for (var frame = 1; frame <= 150; frame++)
        {
            f.Step();
            // MemEndMove turning false marks the launch. Frames are numbered from 1, which leaves
            // 0 free to mean "not launched yet" and keeps the first launch frame from being
            // overwritten.
            for (var i = 0; i < 10; i++)
                if (launched[i] == 0 && !flights[i].MemEndMove) launched[i] = frame;
            scores.Add(f.Gm.miTargetScore - score);
            counts.Add(f.Goal(0).iMissionCount);
        }

        // Frame n of the lists is index n - 1. The scale-ins end together; from the first launch on, one every three frames.
        var first = launched[0];
        Assert.Equal(Enumerable.Range(0, 10).Select(i => first + 3 * i), launched);
        // Gives the frames at which a value differs from the one before. For [0, 0, 20] the change
        // is at index 2, which is frame 3. A change in frame 1 has nothing to be compared with and
        // would not be listed.
        int[] Steps(List<int> values) => Enumerable.Range(1, values.Count - 1).Where(i => values[i] != values[i - 1]).Select(i => i + 1).ToArray();
        Assert.Equal(launched.Select(l => l + 60), Steps(scores));
        Assert.Equal(launched.Select(l => l + 66), Steps(counts));
        // Ten landings of 20 points make 200, and the goal goes from 30 down to 20.
        Assert.Equal(200, scores[^1]);
        Assert.Equal(20, counts[^1]);
        Assert.Equal(10, f.Sound.Names.Count(n => n == "Stage_ProgressMission"));
        Assert.All(flights, b => Assert.False(b.Node.ActiveSelf));
    }

    [Fact]
    public void A_hundred_flights_at_once_land_a_hundred_times_though_the_pool_holds_81()
    {
        using var f = Playing("Block 1 150");
        var score = f.Gm.miTargetScore;

        for (var i = 0; i < 100; i++) Launch(f, 0);
        // Room for the last flight: 12 frames before the first launch, 3 for each of the 100
        // launches, then 66 until the count falls, 378 in all.
        f.Step(12 + 3 * 100 + 66);

        Assert.Equal(score + 100 * CBezierCurve.LandingScore, f.Gm.miTargetScore);
        Assert.Equal(50, f.Goal(0).iMissionCount);
        Assert.Equal("50", f.Goal(0).MissionCount!.Text);
        // The pool must have grown to hold a hundred flights at once; reusing one still in the air
        // would lose its landing. The goal agrees, at 150 - 100 = 50.
        Assert.True(Flights(f).Count >= 100);
        Assert.All(Flights(f), b => Assert.False(b.Node.ActiveSelf));
    }

    [Fact]
    public void A_pause_holds_the_queue_and_the_flights_in_the_air()
    {
        using var f = Playing("Block 1 30");
        var score = f.Gm.miTargetScore;
        for (var i = 0; i < 3; i++) Launch(f, 0);
        // Stops at a moment when the queue has started but is not empty. The later check that
        // queued is above zero matters, since an empty queue would stay unchanged without any
        // pause.
        f.Step(14);
        f.Gm.World.Time.TimeScale = 0f;
        var queued = f.Gm.MissionBlockQueue.Count;

        f.Step(200);

        Assert.Equal(queued, f.Gm.MissionBlockQueue.Count);
        Assert.True(queued > 0);
        Assert.Equal(score, f.Gm.miTargetScore);
        f.Gm.World.Time.TimeScale = 1f;
        // Three flights need at most about 12 + 9 + 66 = 87 frames from the start, so 100 more
        // after the pause are enough for all of them to land.
        f.Step(100);
        Assert.Empty(f.Gm.MissionBlockQueue);
        Assert.Equal(score + 3 * CBezierCurve.LandingScore, f.Gm.miTargetScore);
        Assert.Equal(27, f.Goal(0).iMissionCount);
    }

    [Fact]
    public void No_flight_launches_once_every_mission_is_met_or_for_a_bag_goal_already_met()
    {
        using var f = Playing("Block 1 30");
        f.Gm.mbAllBlockCreateCheck = true;
        Launch(f, 0);
        Assert.DoesNotContain(Flights(f), b => b.Node.ActiveSelf);

        f.Gm.mbAllBlockCreateCheck = false;
        // Rewrites the first goal in place to two bags. With the bag count at 2 the goal is met
        // and nothing flies; at 1 the same request does fly, which proves that the count was what
        // held it back.
        var row = f.Gm.mCurMapData!;
        row.m_ListMissionType[0] = MissionType.Bag;
        row.miM_Count[0] = 2;
        f.Gm.miMissionBagCount = 2;
        Launch(f, 0, MissionType.Bag, BlockType.None);
        Assert.DoesNotContain(Flights(f), b => b.Node.ActiveSelf);

        f.Gm.miMissionBagCount = 1;
        Launch(f, 0, MissionType.Bag, BlockType.None);
        Assert.Single(Flights(f), b => b.Node.ActiveSelf);
    }

    [Fact]
    public void The_last_landing_that_meets_the_goal_checks_it_and_stops_further_flights()
    {
        using var f = Playing("Block 1 2");
        for (var i = 0; i < 2; i++)
        {
            // Counts the block in the mission before its icon flies, so the mission is already
            // complete when the second icon lands and the landing can find it met.
            f.Gm.PlusMissionBlockCount(0);
            Launch(f, 0);
        }
        // The second flight launches 3 frames after the first and counts 66 frames later; the last
        // 2 frames are slack.
        f.Step(12 + 3 + 66 + 2);

        Assert.True(f.Goal(0).CheckIcon!.ActiveSelf);
        Assert.Equal("", f.Goal(0).MissionCount!.Text);
        Assert.True(f.Gm.mbAllBlockCreateCheck);
        Launch(f, 0);
        Assert.DoesNotContain(Flights(f), b => b.Node.ActiveSelf);
    }

    [Fact]
    public void Each_block_counted_for_a_colour_goal_flies_to_it_from_where_it_stood_and_none_flies_past_the_target()
    {
        // The red goal sits in slot 1, behind another one, so a flight sent to the wrong slot
        // would show in P3 and in the count of slot 0, which must stay at 5.
        using var f = Playing("Block 25 5", "Block 1 2");
        // The plain board's reds stand at (0, 0), (6, 0) and (3, 1).
        var reds = new[] { (0, 0), (6, 0), (3, 1) }.Select(c => f.Gm.GetBlockData(GameManager.GetIdx(c.Item1, c.Item2))!).ToList();
        Assert.All(reds, b => Assert.Equal(BlockType.RedBlock, b.mType));

        // The three blocks are counted with no frame between them, so the third must be refused by
        // what is already on its way and not by what has landed.
        foreach (var red in reds) red.CheckMission();

        var flying = EffectManager.Instance.MissionBlockEffectList.mDataList.Where(e => e.obj.ActiveSelf).ToList();
        Assert.Equal(2, flying.Count);
        Assert.Equal(reds.Take(2).Select(b => b.Node.WorldPosition), flying.Select(e => e.bezier.P1));
        Assert.All(flying, e => Assert.Equal(f.Field.GetGoalPositionByMissionIndex(1), e.bezier.P3));
        Assert.All(flying, e => Assert.Equal("Red", e.sprite.SpriteName));
        f.Step(12 + 3 + 66 + 2);
        Assert.Equal(0, f.Goal(1).iMissionCount);
        Assert.Equal(5, f.Goal(0).iMissionCount);
    }

    [Theory]
    [InlineData(MissionType.Block, BlockType.BlueBlock, TileType.None, "Blue", null)]
    [InlineData(MissionType.Bag, BlockType.None, TileType.None, "Bag_Coin", null)]
    [InlineData(MissionType.Torch, BlockType.None, TileType.None, "Torch_Lamp", null)]
    [InlineData(MissionType.ComboLight, BlockType.None, TileType.None, "combo_eye", null)]
    [InlineData(MissionType.Ice, BlockType.None, TileType.None, "IceLv1", null)]
    [InlineData(MissionType.fSlate, BlockType.None, TileType.FSlateLv2, "FSlateLv2", null)]
    [InlineData(MissionType.Painting, BlockType.None, TileType.Painting_2x2, "", "2x2")]
    public void A_flight_shows_its_painting_its_tile_or_the_picture_of_its_kind(MissionType kind, BlockType block, TileType tile, string sprite, string? painting)
    {
        using var f = Playing("Block 1 30");
        Launch(f, 0, kind, block, tile);

        var flight = EffectManager.Instance.MissionBlockEffectList.mDataList.Single(e => e.obj.ActiveSelf);
        Assert.Equal(sprite, flight.sprite.SpriteName);
        Assert.Equal(kind == MissionType.ComboLight ? 100f : 75f, flight.sprite.Width);
        // Both sides filter the same name list, so they agree only if the expected painting child
        // is the one active. With a null painting the expected list is empty and none may be
        // active.
        Assert.Equal(MissionBlockEffectTemplate.PaintingNames.Where(n => n == painting),
            MissionBlockEffectTemplate.PaintingNames.Where(n => flight.obj.Find("Painting/" + n)!.ActiveSelf));
    }

    [Theory]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1.05f, 2f, 0f)]
    [InlineData(-0.3f, 0f, 0f)]
    [InlineData(0.25f, 0.5f, 0.375f)]
    public void The_curve_is_the_quadratic_bezier_held_to_its_ends(float t, float x, float y)
    {
        // With these points x is 2t and y is 2t(1 - t): t = 0.25 gives 0.5 and 0.375. A t of 1.05
        // must give the end point (2, 0), and -0.3 the start point.
        var point = CBezierCurve.BezierCurve(Vector3.Zero, new Vector3(1f, 1f, 0f), new Vector3(2f, 0f, 0f), t);
        Assert.Equal(x, point.X, 5);
        Assert.Equal(y, point.Y, 5);
        Assert.Equal(0f, point.Z);
    }

    [Fact]
    public void A_bubble_shot_turns_its_cells_back_tile_into_a_slate_when_it_arrives_and_goes()
    {
        using var f = Playing("Block 1 30");
        var cell = f.Gm.mCellDataDicList[0][GameManager.GetIdx(4, 4)];
        // Takes a pool entry by hand, past the launch queue, so the test has to activate it and
        // set the three curve points itself before the shot starts.
        var flight = EffectManager.Instance.MissionBlockEffectList.mDataList[5];
        flight.obj.SetActive(true);
        var shot = flight.bezier;
        shot.P1 = From;
        shot.P2 = Vector3.Zero;
        shot.P3 = cell.Node.WorldPosition;

        shot.MoveStartForBubbleShooter(cell, 3f);
        Assert.True(cell.BubbleShooterCheck);
        // At frame 30 the shot is still under way and the cell stays marked; by frame 46 it has
        // arrived, cleared the mark and changed the tile.
        f.Step(30);
        Assert.True(cell.BubbleShooterCheck);
        f.Step(16);

        Assert.False(cell.BubbleShooterCheck);
        Assert.Equal(TileType.BSlateLv1, cell.mBType);
        Assert.False(flight.obj.ActiveSelf);
        Assert.True(shot.MemEndMove);
    }
}
