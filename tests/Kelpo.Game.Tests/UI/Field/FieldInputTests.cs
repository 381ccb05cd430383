/*
 * Turns drags on the field's blocks into swap requests and reads the outcome from the game
 * manager. An accepted swap shows as DragWait with miMovedIdx1 holding the neighbour's index,
 * while a drag that asks for nothing leaves miMovedIdx1 at -1. Most tests raise the drag events
 * directly through the fixture, and one goes through the pointer, so the path from window pixels
 * to a swap is covered too. Steps parses the drag texts of the theory, and Neighbour gives the
 * cell a direction should reach. Every test builds and disposes its own fixture.
 */
using System.Globalization;
using System.Numerics;
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI;
using GameState = Kelpo.Game.Core.GameManager.GameState;

namespace Kelpo.Game.Tests.UI.Field;

/// <summary>The swap gesture: a drag on a block past 40 UI units asks the board for one swap that way.</summary>
[Collection(GameManagerCollection.Name)]
public class FieldInputTests
{
    // Drag steps in UI units (x right, y up), "dx dy" separated by "|", and the swap they ask for.
    public static TheoryData<string, Direction> Drags => new()
    {
        { "41 39", Direction.Right },
        { "39 41", Direction.Up },
        { "-41 80", Direction.Left },
        { "0 -41", Direction.Down },
        { "40 40", Direction.None },
        { "-40 -40", Direction.None },
        { "20 0 | 21 0", Direction.Right },
        { "0 30 | 5 11", Direction.Up },
        { "30 0 | -60 0", Direction.None },
    };

    /// <summary>
    /// Movement is summed over the steps and 40 itself is not enough. "20 0 | 21 0" reaches 41 and
    /// goes right, "0 30 | 5 11" reaches (5, 41) and goes up, and "30 0 | -60 0" ends at -30 and
    /// asks for nothing. "-41 80" passes on both axes and goes left, because the horizontal axis
    /// wins even when the vertical movement is larger.
    /// </summary>
    [Theory]
    [MemberData(nameof(Drags))]
    public void A_drag_swaps_its_block_horizontal_first_once_its_summed_movement_passes_40_units_on_an_axis(string steps, Direction expected)
    {
        using var f = new FieldInputFixture();
        var block = f.Block(4, 4);

        f.Drag(block.Node, Steps(steps));

        // With no swap expected, the state, the manager's index and the block's own target must
        // all be as they were before the drag.
        if (expected == Direction.None)
        {
            Assert.Equal((GameState.InputWait, -1, BlockData.NoMove), (f.Gm.mgamestate, f.Gm.miMovedIdx1, block.miMoveIdx));
            return;
        }
        var (x, y) = Neighbour(4, 4, expected);
        Assert.Equal((GameState.DragWait, GameManager.GetIdx(x, y)), (f.Gm.mgamestate, f.Gm.miMovedIdx1));
        Assert.Equal(GameManager.GetIdx(x, y), block.miMoveIdx);
        Assert.False(f.Field.GetDragState());
    }

    /// <summary>
    /// World Y grows upwards while row numbers grow downwards, so the row above 4 is 3. This ties
    /// Neighbour, which the swap theory relies on, to what the player sees.
    /// </summary>
    [Fact]
    public void Up_and_down_on_screen_are_the_rows_above_and_below()
    {
        using var f = new FieldInputFixture();
        var screenY = f.Board.Cell(4, 4).Node.WorldPosition.Y;

        Assert.True(f.Board.Cell(4, 3).Node.WorldPosition.Y > screenY);
        Assert.True(f.Board.Cell(4, 5).Node.WorldPosition.Y < screenY);
        Assert.Equal((4, 3), Neighbour(4, 4, Direction.Up));
    }

    [Fact]
    public void An_accepted_swap_hides_the_hint_restarts_the_idle_time_wakes_every_block_and_a_long_drag_asks_only_once()
    {
        using var f = new FieldInputFixture();
        var gm = f.Gm;
        // A value other than zero is needed here, or the reset to 0 checked below would pass
        // without any reset.
        gm.input_wait_time = 5f;
        var pair = new[] { f.Block(4, 4), f.Block(5, 4) };

        // The first step already asks for the swap to the right. The sums after it would be (82,
        // 0), (82, -90) and (-118, -90), each past 40 on some axis, so a gesture that stayed open
        // would ask again.
        f.Drag(pair[0].Node, new Vector2(41f, 0f), new Vector2(41f, 0f), new Vector2(0f, -90f), new Vector2(-200f, 0f));

        Assert.Equal((GameState.DragWait, GameManager.GetIdx(5, 4), 2, 0f), (gm.mgamestate, gm.miMovedIdx1, gm.miDragMove, gm.input_wait_time));
        Assert.Equal(1, f.Sounds.Played.Count(p => p.Kind == SoundManager.eSoundType.Move_Block));
        Assert.Equal(1, f.Turn.Count("HintClear"));
        // The two swapping blocks are left out, since only the other blocks on the map in play are
        // expected in CheckMove.
        Assert.All(gm.mBlockDataList.Where(gm.IsOnMapInPlay).Except(pair), b => Assert.Equal(BlockData.BlockState.CheckMove, b.mState));
    }

    [Fact]
    public void A_swap_the_board_refuses_ends_the_gesture_and_leaves_the_board_waiting_for_input()
    {
        using var f = new FieldInputFixture();
        var gm = f.Gm;

        // Block (8, 4) stands in the last column, so a swap to the right has no partner. The
        // second step brings the sum to -79, which would ask for a swap to the left if the refusal
        // had not ended the gesture.
        f.Drag(f.Block(8, 4).Node, new Vector2(41f, 0f), new Vector2(-120f, 0f));

        Assert.Equal((GameState.InputWait, -1, 0), (gm.mgamestate, gm.miMovedIdx1, gm.miDragMove));
        Assert.False(f.Field.GetDragState());
        Assert.DoesNotContain(f.Sounds.Played, p => p.Kind == SoundManager.eSoundType.Move_Block);
    }

    public static TheoryData<string> StartRefusals => new()
    {
        "stage complete", "board busy", "not a block", "game loading", "lobby loading", "banner running", "booster armed", "goal intro",
    };

    /// <summary>
    /// Each row changes one condition on an otherwise ready screen, so a failing row points to the
    /// check that let the drag through.
    /// </summary>
    [Theory]
    [MemberData(nameof(StartRefusals))]
    public void A_drag_does_not_start_while_the_stage_or_screen_is_not_ready_for_it(string refusal)
    {
        using var f = new FieldInputFixture();
        var gm = f.Gm;
        var target = f.Block(4, 4).Node;
        switch (refusal)
        {
            case "stage complete": gm.mbStageComplete = true; break;
            case "board busy": gm.mgamestate = GameState.BlockWait; break;
            // The drag goes to the cell's node at the same place instead of the block's, so only
            // the kind of target differs.
            case "not a block": target = f.Board.Cell(4, 4).Node; break;
            case "game loading": gm.mbLoadGameComplete = false; break;
            case "lobby loading": gm.mbLoadLobbyComplete = false; break;
            case "banner running": f.Field.mTween_Shuffle!.Enabled = true; break;
            case "booster armed": f.Field.mabSK_Enable[1] = true; break;
            case "goal intro": f.Field.bShowMission = true; break;
        }
        // Read after the switch, because the busy case changes the state itself and the drag must
        // leave that value alone.
        var state = gm.mgamestate;

        f.Drag(target, new Vector2(60f, 0f));

        Assert.Equal((state, -1, 0), (gm.mgamestate, gm.miMovedIdx1, f.Turn.Count("HintClear")));
        Assert.False(f.Field.GetDragState());
    }

    [Fact]
    public void A_direction_taken_while_the_board_is_busy_waits_for_input_and_stays_when_the_drag_comes_back()
    {
        using var f = new FieldInputFixture();
        var gm = f.Gm;
        var node = f.Block(4, 4).Node;
        var events = Kelpo.Engine.UI.UIEvents.Of(node);

        // The events are raised one by one, without the fixture's Drag, so that the board's state
        // can change in the middle of the gesture.
        events.DragStart!(node);
        gm.mgamestate = GameState.MapMove;
        events.Drag!(node, new Vector2(50f, 0f));
        Assert.Equal((GameState.MapMove, true), (gm.mgamestate, f.Field.GetDragState()));

        gm.mgamestate = GameState.InputWait;
        // The sum falls from 50 to 30, below the limit, yet the swap to (5, 4) still follows. The
        // direction was therefore kept from the earlier event and not worked out again from the
        // sum.
        events.Drag!(node, new Vector2(-20f, 0f));

        Assert.Equal((GameState.DragWait, GameManager.GetIdx(5, 4)), (gm.mgamestate, gm.miMovedIdx1));
    }

    [Fact]
    public void The_end_of_a_drag_ends_the_gesture_so_its_movement_no_longer_counts()
    {
        using var f = new FieldInputFixture();
        var node = f.Block(4, 4).Node;
        var events = Kelpo.Engine.UI.UIEvents.Of(node);

        f.Drag(node, new Vector2(20f, 0f));
        // The movements 20 and 30 would make 50 and ask for a swap if the sum outlived the end of
        // the drag.
        events.Drag!(node, new Vector2(30f, 0f));

        Assert.Equal((GameState.InputWait, false), (f.Gm.mgamestate, f.Field.GetDragState()));
    }

    [Fact]
    public void A_pointer_drag_of_60_units_up_on_a_block_swaps_it_with_the_one_above_and_so_does_one_on_a_block_made_later()
    {
        using var f = new FieldInputFixture();
        PointerDrag(f, f.Block(4, 4).Node, new Vector2(0f, -60f));
        Assert.Equal((GameState.DragWait, GameManager.GetIdx(4, 3)), (f.Gm.mgamestate, f.Gm.miMovedIdx1));

        // The first swap has to play out before the second drag, and the state is then set by hand
        // so that the board takes input whatever the swap led to.
        f.Board.Settle();
        f.Gm.mgamestate = GameState.InputWait;
        // Killing the top block of column 2 and settling the board puts a newly made block at (2,
        // 0). Dragging that one shows that drag handling also reaches blocks made after the screen
        // opened.
        f.Board.Kill(2, 0);
        f.Board.Settle();
        PointerDrag(f, f.Block(2, 0).Node, new Vector2(0f, 60f));

        Assert.Equal((GameState.DragWait, GameManager.GetIdx(2, 1)), (f.Gm.mgamestate, f.Gm.miMovedIdx1));
    }

    // Pointer down on the node, six equal moves in window pixels (y down), pointer up, a frame each.
    private static void PointerDrag(FieldInputFixture f, Kelpo.Engine.Nodes.Node node, Vector2 pixels)
    {
        var at = f.PixelOf(node);
        f.Input.PointerPosition = at;
        f.Input.PointerDown = true;
        f.Step();
        for (var i = 1; i <= 6; i++)
        {
            // Each position is worked out from the start point, so rounding does not add up and
            // the sixth move lands on the full distance. For 60 pixels that is 10 a frame.
            f.Input.PointerPosition = at + pixels * i / 6f;
            f.Step();
        }
        f.Input.PointerDown = false;
        f.Step();
    }

    /// <summary>
    /// Up takes one from y because row 0 is the top row. No bounds are checked, so callers must
    /// start from a cell that has the neighbour.
    /// </summary>
    private static (int X, int Y) Neighbour(int x, int y, Direction dir) => dir switch
    {
        Direction.Left => (x - 1, y),
        Direction.Right => (x + 1, y),
        Direction.Up => (x, y - 1),
        Direction.Down => (x, y + 1),
        _ => (x, y),
    };

    /// <summary>
    /// "20 0 | 21 0" becomes (20, 0) and (21, 0). Dropping empty entries removes the blanks around
    /// the separator, and the invariant culture keeps the parsing independent of the machine's
    /// settings.
    /// </summary>
    private static Vector2[] Steps(string text) => text.Split('|').Select(step =>
    {
        var parts = step.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return new Vector2(float.Parse(parts[0], CultureInfo.InvariantCulture), float.Parse(parts[1], CultureInfo.InvariantCulture));
    }).ToArray();
}
