/*
 * Follows two timed sequences frame by frame: the stage-clear logo, and the slide that brings the
 * next map to the middle. ShowStageClear starts the logo, and its end sets mbShowStageClear, which
 * the finale waits for. MapMove starts the slide, later frames carry it on, and the state returns
 * to InputWait once the board has arrived. Times are counted in frames of 1/60 s, so the order of
 * the steps and the frame on which each state is read matter.
 */
using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;
using Kelpo.Game.UI;
using GameState = Kelpo.Game.Core.GameManager.GameState;

namespace Kelpo.Game.Tests.UI.Field;

/// <summary>The stage-clear logo's timeline on the game screen's layout, and the slide of the board from map to map.</summary>
[Collection(GameManagerCollection.Name)]
public class FieldStageClearTests
{
    [Fact]
    public void The_clear_logo_plays_its_timeline_and_lets_the_finale_start_at_two_and_a_half_seconds()
    {
        using var screen = new GameScreenFixture();
        var gm = screen.Gm;
        var field = screen.Field;
        var sounds = new RecordingBoardSound();
        // The recorder has to be in place before ShowStageClear, which plays its sound during the
        // call.
        gm.BoardSound = sounds;
        var bunny = field.mLogo_Bunny!;
        var logo = field.mLogo_ScaleObj!;

        field.ShowStageClear();
        Assert.Equal(["StageClear_ClearLogo"], sounds.Names);
        Assert.Equal((FieldUI.eCharacterState.Fever, "feaver"), (field.mCharState, field.mCharacterAni!.AnimationName));
        Assert.True(field.mLogoObj!.ActiveSelf && field.mLogo_BlackBG!.ActiveSelf && bunny.ActiveSelf && field.FeverFlower!.ActiveSelf);
        Assert.Equal(FieldUI.LogoPopState, field.mLogo_Ani!.CurrentState);

        // Heights at frames 1/60 s apart: the jump rises fast to its top at 0.5 s while the fall begins, the fall
        // ends below the screen at 1.5 s as the pop stops, the logo dips back and flies up until 2.5 s.
        var bunnyAt = new Dictionary<int, float>();
        var logoAt = new Dictionary<int, float>();
        var popAt = new Dictionary<int, bool>();
        // 150 frames of 1/60 s make the 2.5 s of the timeline. The values are stored by frame
        // number, so the checks below can name a moment: frame 30 is 0.5 s and frame 90 is 1.5 s.
        for (var frame = 1; frame <= 150; frame++)
        {
            screen.Step();
            (bunnyAt[frame], logoAt[frame], popAt[frame]) = (bunny.LocalPosition.Y, logo.LocalPosition.Y, field.mLogo_Ani.Enabled);
            // The flag must not come even one frame early, since it lets the finale begin. Frame
            // 150 is left out because that is where the logo ends.
            if (frame < 150) Assert.True(field.mLogoObj.ActiveSelf && !gm.mbShowStageClear, $"frame {frame}");
        }

        Assert.InRange(bunnyAt[15], FieldUI.BunnyTopY - 60f, FieldUI.BunnyTopY - 20f);
        Assert.InRange(bunnyAt[30], FieldUI.BunnyTopY - 2f, FieldUI.BunnyTopY);
        Assert.InRange(bunnyAt[60], -700f, FieldUI.BunnyTopY - 20f);
        // One frame before the end of the fall the bunny is still above its final height, so it
        // arrives at frame 90 exactly and not earlier.
        Assert.True(bunnyAt[89] > FieldUI.BunnyGoneY);
        Assert.Equal(FieldUI.BunnyGoneY, bunnyAt[90]);
        Assert.Equal((true, false), (popAt[89], popAt[90]));
        Assert.InRange(logoAt[90], -0.01f, 0.01f);
        Assert.True(logoAt[110] < 0f);
        Assert.InRange(logoAt[149], 1000f, FieldUI.LogoGoneY);
        Assert.Equal(FieldUI.LogoGoneY, logoAt[150]);
        Assert.True(gm.mbShowStageClear);
        Assert.False(field.mLogoObj.ActiveSelf);
        Assert.False(bunny.ActiveSelf);
        Assert.True(field.FeverFlower.ActiveSelf);
        // The Fever state holds against a later change, so the request for Happy must leave it as
        // it is.
        field.ChangeCharacterState(FieldUI.eCharacterState.Happy);
        Assert.Equal(FieldUI.eCharacterState.Fever, field.mCharState);
    }

    [Fact]
    public void A_clear_in_play_waits_for_the_logo_before_the_finale_and_its_result_hides_the_fever_flower()
    {
        using var screen = new GameScreenFixture();
        var gm = screen.Gm;
        screen.Step(10);
        // An earned score far above the target, with mbCheckMission off, makes the stage complete
        // on the next frame without any matches being played.
        gm.miTargetScore = 1_000_000;
        gm.mbCheckMission = false;

        var (frames, finaleAt) = (0, -1);
        // The limit of 1200 frames, 20 s of play, turns a sequence that never finishes into a
        // failed assertion instead of an endless loop.
        while (gm.mgamestate != GameState.ResultClear && frames < 1200)
        {
            screen.Step();
            frames++;
            if (frames == 1) Assert.True(gm.mbStageComplete);
            if (finaleAt < 0 && gm.mbFinaleDone2) finaleAt = frames;
        }

        Assert.Equal(GameState.ResultClear, gm.mgamestate);
        // The finale may not start before the logo's full time has passed. The three extra frames
        // leave room for the hand-over between the steps.
        Assert.InRange(finaleAt, BoardHarness.FramesFor(FieldUI.StageClearTime), BoardHarness.FramesFor(FieldUI.StageClearTime) + 3);
        Assert.False(screen.Field.FeverFlower!.ActiveSelf);
    }

    public static TheoryData<int, Vector3, int> MapMoves => new()
    {
        // To start point 2: one map width left, 675 / 10 = 67.5, so 68 frames of movement.
        { 2, new Vector3(-675f, 0f, 0f), 68 },
        // To start point 4: one map height up.
        { 4, new Vector3(0f, 675f, 0f), 68 },
        // To start point 5: diagonally, 954.6 units in a straight line.
        { 5, new Vector3(-675f, 675f, 0f), 96 },
    };

    [Theory]
    [MemberData(nameof(MapMoves))]
    public void A_map_move_slides_at_most_ten_units_a_frame_snaps_on_arrival_and_hands_over_the_frame_after(int wayPoint, Vector3 place, int moveFrames)
    {
        using var screen = new GameScreenFixture();
        var gm = screen.Gm;
        var center = screen.Field.mCenterObj!;
        // Entry 1 holds the start point of the second map, which is the map the slide goes to.
        gm.mCurStageData!.miWayPoint[1] = wayPoint;
        gm.mgamestate = GameState.MapMove;
        var steps = new List<float>();
        var last = center.LocalPosition;

        screen.Field.MapMove();
        // The call itself already makes the first move, so its distance is recorded before the
        // loop begins.
        steps.Add(Vector3.Distance(last, center.LocalPosition));
        Assert.Equal(1, gm.miCurFieldMapsIndex);
        var frames = 0;
        while (gm.mgamestate == GameState.MapMove && frames < 200)
        {
            last = center.LocalPosition;
            screen.Step();
            frames++;
            // The frame that changes the state is counted in frames but not in steps. With 68
            // moves, the call makes 1 and the loop 67, and the hand-over brings frames to 68 as
            // well.
            if (gm.mgamestate == GameState.MapMove) steps.Add(Vector3.Distance(last, center.LocalPosition));
        }

        // Moving on the call's frame and on the next moveFrames - 1; the state changes on the frame after.
        Assert.Equal(moveFrames, frames);
        Assert.Equal(moveFrames, steps.Count);
        // The lower bound shows that no frame stood still, and the small addition to the upper one
        // allows for float rounding.
        Assert.All(steps, step => Assert.InRange(step, 0.01f, FieldUI.MapMoveStep + 1e-3f));
        Assert.Equal(place, center.LocalPosition);
        Assert.Equal(GameState.InputWait, gm.mgamestate);
    }

    [Fact]
    public void A_map_move_lands_on_the_start_point_even_from_just_beside_it_and_leaves_other_states_alone()
    {
        using var screen = new GameScreenFixture();
        var gm = screen.Gm;
        var center = screen.Field.mCenterObj!;
        gm.mCurStageData!.miWayPoint[1] = 2;
        // The board starts 0.05 units from its goal, so stopping when merely close would leave it
        // off the exact place. Start points count from 1 and MapPlace from 0, so start point 2 is
        // MapPlace(1).
        center.LocalPosition = FieldUI.MapPlace(1) + new Vector3(0.05f, 0f, 0f);
        // Arrival hands over to InputWait only from MapMove, so a result state must survive the
        // call.
        gm.mgamestate = GameState.ResultFail;

        screen.Field.MapMove();

        Assert.Equal(FieldUI.MapPlace(1), center.LocalPosition);
        Assert.Equal(GameState.ResultFail, gm.mgamestate);
    }

    [Fact]
    public void After_a_map_move_the_new_map_has_its_outline_and_the_clear_logo_stands_over_it()
    {
        using var screen = new GameScreenFixture(stageNo: 5);
        var gm = screen.Gm;
        var field = screen.Field;
        var corner = gm.GetCellData(1, GameManager.GetIdx(0, 0))!;
        // The second map has no outline before the move. Without this check, the one found after
        // MapMove could have been there from the start.
        Assert.DoesNotContain(corner.mOutLine.All, piece => piece.ActiveSelf);
        var logoOverFirstMap = field.mLogoObj!.WorldPosition;

        gm.mgamestate = GameState.MapMove;
        field.MapMove();
        Assert.Contains(corner.mOutLine.All, piece => piece.ActiveSelf);
        // One map height takes 68 frames, so 80 are enough for the board to arrive before the logo
        // is placed.
        screen.Step(80);
        field.ClearLogoProgress();

        Assert.Equal(FieldUI.MapPlace(3), field.mCenterObj!.LocalPosition);
        // The board has moved by a whole map, yet the logo must stand at the same world position
        // as over the first map.
        Assert.Equal(logoOverFirstMap, field.mLogoObj.WorldPosition);
    }
}
