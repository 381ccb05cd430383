/*
 * Runs the board shake frame by frame through ShakeCamera and watches the centre node it moves.
 * IsShake tells the loop when the shake is over, and the node must then be back at its exact
 * starting place.
 */
using System.Numerics;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.UI.Effects;

[Collection(GameManagerCollection.Name)]
public class BoardShakeTests
{
    [Fact]
    public void A_second_shake_while_one_runs_is_ignored_and_the_board_ends_exactly_where_it_was()
    {
        using var board = BoardHarness.Build(new StageFixture(new MapFixture()));
        var gm = board.Game;
        var center = board.Field.mCenterObj ??= board.World.CreateNode("Center");
        // A place off the origin shows that the shake returns to where it began and not to zero.
        center.WorldPosition = new Vector3(0.013f, -0.027f, 0f);
        var place = center.WorldPosition;
        var moved = 0;

        gm.ShakeCamera(0.15f, 0.0125f);
        for (var frame = 1; gm.IsShake; frame++)
        {
            board.Step();
            // This strength is forty times the first, so taking it over would show in the distance
            // check below.
            if (frame == 3) gm.ShakeCamera(0.15f, 0.5f);
            if (center.WorldPosition != place) moved++;
            Assert.True(Vector3.Distance(center.WorldPosition, place) < 0.0125f, $"frame {frame}");
            Assert.True(frame < 30, "The shake does not end.");
        }

        // 0.15 s of 1/60 s frames, give or take the last frame's rounding.
        Assert.InRange(moved, 9, 10);
        Assert.Equal(place, center.WorldPosition);
        Assert.Equal(0f, gm.shakeDuration);
    }

    [Fact]
    public void Without_a_game_screen_nothing_shakes()
    {
        using var board = BoardHarness.Build(new StageFixture(new MapFixture()));
        var gm = board.Game;
        gm.mFieldUI = null;
        // Starting from true proves that the call itself clears the flag.
        gm.IsShake = true;
        gm.ShakeCamera(0.15f, 0.0125f);
        Assert.False(gm.IsShake);
    }
}
