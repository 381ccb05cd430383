/*
 * Steps a real game screen through the shuffle banner and the few-moves warning, checking the game
 * state at the frames where it changes. Playing brings the screen to InputWait, sets the moves
 * left and swaps in recorders for sound and, on request, stage progress. The tests then open the
 * banner directly, call the few-moves check, or let the turn loop make it. Both banners share one
 * tween, so TweenFrames and HoldFrames give the timeline for either.
 */
using Kelpo.Engine.UI.Layout;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;
using Kelpo.Game.UI;
using GameState = Kelpo.Game.Core.GameManager.GameState;

namespace Kelpo.Game.Tests.UI.Field;

/// <summary>
/// The banner on the game screen's layout, for a shuffle and for the few-moves warning, through the real turn
/// loop: ShuffleWait while it grows and stays, then Matching, a settle that spends no move, and input again.
/// </summary>
[Collection(GameManagerCollection.Name)]
public class FieldBannerTests
{
    // The banner's tween grows it in 0.3 s and shrinks it as long.
    private static readonly int TweenFrames = BoardHarness.FramesFor(0.3);
    /// <summary>
    /// How long the banner stays fully shown between growing and shrinking, taken from the game's
    /// own constant so the tests follow a change to it.
    /// </summary>
    private static readonly int HoldFrames = BoardHarness.FramesFor(FieldUI.BannerHoldTime);

    // In play with the game's own stage progress, or with a recording one whose few-moves check does nothing.
    private static (GameScreenFixture Screen, RecordingStageProgressHooks? Progress, RecordingBoardSound Sounds) Playing(
        int moves = 20, bool recordProgress = false)
    {
        var screen = new GameScreenFixture();
        var progress = recordProgress ? new RecordingStageProgressHooks() : null;
        var sounds = new RecordingBoardSound();
        // The hooks go in before the first step, so the recorder sees the stage from its first
        // frame.
        if (progress != null) screen.Gm.ProgressHooks = progress;
        screen.Gm.BoardSound = sounds;
        screen.Step(30);
        Assert.Equal(GameState.InputWait, screen.Gm.mgamestate);
        // Set only once the screen is in InputWait. The turn loop checks for few moves in that
        // state, so a count of 5 set earlier could warn before the test begins.
        screen.Gm.miMoveCount = moves;
        return (screen, progress, sounds);
    }

    [Fact]
    public void The_shuffle_banner_shuffles_once_fully_shown_then_hides_and_the_board_settles_without_spending_a_move()
    {
        var (screen, recorded, _) = Playing(recordProgress: true);
        using var _screen = screen;
        var progress = recorded!;
        var gm = screen.Gm;
        var field = screen.Field;

        field.ShowShuffle(true);
        Assert.Equal((GameState.ShuffleWait, true, FieldUI.ShuffleText), (gm.mgamestate, gm.bShuffleCheck, field.mShuffle_Label!.Text));
        Assert.True(field.CheckInputException());
        // Stops one frame short of full size to show that the shuffle has not run yet; the next
        // single step triggers it, once.
        screen.Step(TweenFrames - 1);
        Assert.Equal(0, progress.Count("ShuffleBlock"));
        screen.Step();
        Assert.Equal(1, progress.Count("ShuffleBlock"));

        // The same one-frame bracket at the end of the hold: still ShuffleWait on the last held
        // frame, then Matching as the tween starts to run backwards.
        screen.Step(HoldFrames - 1);
        Assert.Equal(GameState.ShuffleWait, gm.mgamestate);
        screen.Step();
        Assert.Equal((GameState.Matching, true, PlayDirection.Reverse),
            (gm.mgamestate, field.mTween_Shuffle!.Enabled, field.mTween_Shuffle.Direction));

        // By the time the banner has shrunk to zero the board has settled as well. The move count
        // is still the 20 that Playing set, so the settle cost nothing.
        screen.Step(TweenFrames);
        Assert.False(field.mTween_Shuffle!.Enabled);
        Assert.Equal(0f, field.mTween_Shuffle.Node.LocalScale.X);
        Assert.Equal((GameState.InputWait, 20, false), (gm.mgamestate, gm.miMoveCount, gm.bShuffleCheck));
        Assert.False(field.CheckInputException());
    }

    /// <summary>
    /// Only an exact 5 warns. The rows for 4 and 0 rule out a "five or fewer" test, and 6 covers
    /// the count just above.
    /// </summary>
    [Theory]
    [InlineData(6, false)]
    [InlineData(5, true)]
    [InlineData(4, false)]
    [InlineData(0, false)]
    public void The_few_moves_warning_comes_at_exactly_five_moves_left(int moves, bool warned)
    {
        var (screen, _, sounds) = Playing(moves);
        using var _screen = screen;
        var gm = screen.Gm;
        var field = screen.Field;
        gm.FewMovePopupCheck();

        Assert.Equal(warned, gm.mIsPewMoveCountCheck);
        Assert.Equal(warned, gm.bShowFewMoveUI);
        Assert.Equal(warned ? GameState.ShuffleWait : GameState.InputWait, gm.mgamestate);
        Assert.Equal(warned ? FieldUI.MoveRingFewColor : FieldUI.MoveRingStartColor, field.MoveCountCircleImg!.Color);
        Assert.Equal(warned ? ["Stage_RemainMoveCount5"] : [], sounds.Names);
        // The remaining checks describe the visible warning: the sad character, the banner text,
        // which is Korean for five moves being left, and the change of music.
        if (!warned) return;
        Assert.Equal(FieldUI.eCharacterState.Sad, field.mCharState);
        Assert.Equal("이동이 5번 남았어요!", field.mShuffle_Label!.Text);
        Assert.Equal("few_move", TrackName(SoundManager.Instance!.mBGMAudioSource.Clip?.Name));
    }

    [Fact]
    public void The_warning_shows_once_a_stage_without_a_shuffle_and_ends_in_play_with_the_moves_kept()
    {
        // Uses the game's own stage progress, since the recording one would make the few-moves
        // check do nothing.
        var (screen, _, sounds) = Playing(5);
        using var _screen = screen;
        var gm = screen.Gm;
        var field = screen.Field;

        // The turn loop makes the check in InputWait: the warning comes on the next frame.
        screen.Step();
        Assert.Equal(GameState.ShuffleWait, gm.mgamestate);
        screen.Step(TweenFrames + HoldFrames);
        Assert.Equal((GameState.Matching, false), (gm.mgamestate, gm.bShowFewMoveUI));
        screen.Step(TweenFrames + 5);
        Assert.Equal((GameState.InputWait, 5), (gm.mgamestate, gm.miMoveCount));

        // Extra moves lift the count above five; falling back to five warns no more.
        gm.miMoveCount = 8;
        screen.Step(5);
        gm.miMoveCount = 5;
        screen.Step(5);

        Assert.Equal(GameState.InputWait, gm.mgamestate);
        Assert.Equal(["Stage_RemainMoveCount5"], sounds.Names);
        Assert.False(field.mTween_Shuffle!.Enabled);
    }

    [Fact]
    public void A_complete_stage_gets_no_warning_and_a_restart_arms_it_again()
    {
        var (screen, _, sounds) = Playing(5);
        using var _screen = screen;
        var gm = screen.Gm;
        gm.mbStageComplete = true;
        // With the stage complete, the check must return without setting its once-a-stage flag, or
        // the later call could not warn.
        gm.FewMovePopupCheck();
        Assert.False(gm.mIsPewMoveCountCheck);

        gm.mbStageComplete = false;
        // Now the same call does warn. The single sound recorded below belongs to it, and the
        // restart then has a set flag and a changed ring colour to put back.
        gm.FewMovePopupCheck();
        screen.Restart();

        Assert.Equal(["Stage_RemainMoveCount5"], sounds.Names);
        Assert.False(gm.mIsPewMoveCountCheck);
        Assert.Equal(FieldUI.MoveRingStartColor, screen.Field.MoveCountCircleImg!.Color);
    }

    /// <summary>
    /// Cuts a clip name down to what follows its last slash. Without a slash LastIndexOf gives -1,
    /// so the cut starts at 0 and keeps the whole name; a null clip gives an empty string, which
    /// fails the comparison instead of throwing.
    /// </summary>
    private static string TrackName(string? clip) => clip == null ? "" : clip[(clip.LastIndexOf('/') + 1)..];
}
