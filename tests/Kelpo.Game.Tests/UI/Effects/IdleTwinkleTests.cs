/*
 * Checks the twinkle that sweeps the board when the player has been idle. ProgressTwinkleBlock
 * counts input_wait_time up while the game waits for input, starts the sweep held in co_twinkle
 * once 15 s are reached, and sets the count to 0 when something blocks it. The tests set the count
 * close to the limit to avoid stepping through the wait, then read the places that MatchHooksFake
 * recorded.
 */
using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Board;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.UI.Effects;

[Collection(GameManagerCollection.Name)]
public class IdleTwinkleTests
{
    // A board in InputWait whose feedback is recorded; the idle time runs by the turn loop's frames. A stage of two
    // maps, so that its first map stays in play.
    private static (BoardHarness Board, MatchHooksFake Fake) Idle(StageFixture? stage = null)
    {
        var board = BoardHarness.Build(stage ?? new StageFixture(new MapFixture(), new MapFixture()));
        var gm = board.Game;
        var fake = MatchHooksFake.InstallIn(gm);
        gm.BoardSound = board.Sounds;
        gm.mgamestate = GameManager.GameState.InputWait;
        gm.bActivateTwinkle = true;
        gm.input_wait_time = 0f;
        return (board, fake);
    }

    [Fact]
    public void After_15_s_idle_the_twinkle_sweeps_the_rows_a_tenth_of_a_second_apart_and_counts_again_from_0()
    {
        var (board, fake) = Idle();
        using var _ = board;
        var gm = board.Game;
        gm.input_wait_time = 14.99f;
        gm.ProgressTwinkleBlock();
        Assert.Null(gm.co_twinkle);
        gm.input_wait_time = 15f;
        var rows = new List<(int Frame, int Count)>();
        // Eighty frames are about 1.33 s, enough for nine rows 0.1 s apart and some idle time
        // after them. Each entry holds the frame and how many cells twinkled in it.
        for (var frame = 0; frame < 80; frame++)
        {
            var before = fake.Twinkles.Count;
            board.Step();
            if (fake.Twinkles.Count > before) rows.Add((frame, fake.Twinkles.Count - before));
        }
        Assert.Equal(9, rows.Count);
        Assert.All(rows, r => Assert.Equal(9, r.Count));
        // A tenth of a second is 6 frames, or 7 when rounding leaves the sixth just short.
        Assert.All(rows.Zip(rows.Skip(1)), p => Assert.InRange(p.Second.Frame - p.First.Frame, 6, 7));
        Assert.Equal(board.Cell(0, 0, 0).Node.WorldPosition, fake.Twinkles[0]);
        Assert.Equal(board.Cell(0, 8, 8).Node.WorldPosition, fake.Twinkles[^1]);
        Assert.Contains(SoundManager.eSoundType.Stage_Twinkle, board.Sounds.Played.Select(p => p.Kind));
        Assert.Contains(SoundManager.eSoundType.Stage_Idle, board.Sounds.Played.Select(p => p.Kind));
        Assert.Null(gm.co_twinkle);
        // The sweep ended at 0.9 s; the count has run since.
        Assert.InRange(gm.input_wait_time, 0.3f, 0.5f);
    }

    public static TheoryData<string> Blockers => ["not allowed", "drag", "stage complete", "goal intro", "booster explanation"];

    [Theory]
    [MemberData(nameof(Blockers))]
    public void Each_blocking_condition_resets_the_idle_count(string blocker)
    {
        var (board, fake) = Idle();
        using var _ = board;
        var gm = board.Game;
        // Just under the limit no sweep would start anyway, so the count falling to 0 is what
        // proves the block.
        gm.input_wait_time = 14.9f;
        // The last arm takes whatever name is left, now "booster explanation". A name added to
        // Blockers needs its own arm, or it would only repeat that case.
        Action block = blocker switch
        {
            "not allowed" => () => gm.bActivateTwinkle = false,
            "drag" => () => board.Field.mbDrag = true,
            "stage complete" => () => gm.mbStageComplete = true,
            "goal intro" => () => board.Field.bShowMission = true,
            _ => () => board.Field.IsOpenSkillUI = true,
        };
        block();
        gm.ProgressTwinkleBlock();
        Assert.Equal(0f, gm.input_wait_time);
        Assert.Null(gm.co_twinkle);
    }

    [Fact]
    public void The_sweep_takes_only_the_first_maps_cells_with_a_back_tile()
    {
        // One of the 81 cells has no back tile, which leaves 80.
        var first = new MapFixture { BTile = MapFixture.Grid("1", (0, 1, "0")) };
        var (board, fake) = Idle(new StageFixture(first, new MapFixture()));
        using var _ = board;
        board.Game.input_wait_time = 15f;
        board.Step(BoardHarness.FramesFor(1.0));
        // The second map's cells stand at the same places; a sweep over both would show 161.
        Assert.Equal(80, fake.Twinkles.Count);
    }
}
