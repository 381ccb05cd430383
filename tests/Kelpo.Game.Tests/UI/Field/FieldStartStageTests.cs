/*
 * Checks what the game screen does when it is created, on its first frame and on a restart. The
 * fixture's hooks record the screen's outside calls by name and, when a snapshot function is set,
 * add the screen's state at that moment, which turns the call list into a record of the order of
 * the steps. The other tests read the finished screen: its bound nodes, its hidden pieces, the
 * focus stack and the board's place. Entering without the title is the exception, where nothing
 * may be built.
 */
using System.Numerics;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.UI.Field;

/// <summary>The game screen's creation and first frame, and the order of the stage start, on restarts too.</summary>
[Collection(GameManagerCollection.Name)]
public class FieldStartStageTests
{
    // What the screen has done by each outside call: the board built, the HUD shown, the ring's colour, the
    // character's state and whether play has been armed (the last step).
    private static Func<string> Progress(GameScreenFixture screen) => () =>
    {
        // This runs at each recorded call and not when Progress is called, so every line shows the
        // values as they stood at that step.
        var field = screen.Field;
        var ring = field.MoveCountCircleImg!.Color == FieldUI.MoveRingStartColor ? "blue" : "other";
        return $"board={screen.Gm.mCellDataDicList.Count > 0} moves={field.mLab_MoveCount!.Text} ring={ring} char={field.mCharState} armed={screen.Gm.bActivateTwinkle}";
    };

    [Fact]
    public void A_restart_runs_the_steps_in_order_with_the_intro_before_the_hud_and_the_arming_last()
    {
        using var screen = new GameScreenFixture();
        var field = screen.Field;
        // Ring, character, arming and move count are all set to values that a start has to
        // replace. Without that, a skipped step would look the same as one that ran.
        field.MoveCountCircleImg!.Color = new Vector4(0.741f, 0.247f, 0.247f, 1f);
        field.mCharState = FieldUI.eCharacterState.Sad;
        screen.Gm.bActivateTwinkle = false;
        screen.Gm.miMoveCount = 7;
        field.UpdateText();
        // The calls of the first start are dropped and the snapshot is set only now, so the list
        // holds the restart alone.
        screen.Hooks.Calls.Clear();
        screen.Hooks.Snapshot = Progress(screen);

        screen.Restart();

        var calls = screen.Hooks.Calls;
        // The stage id ends in a version number, so this call is matched by pattern and the others
        // by exact text. At this point the old board is already gone.
        Assert.Matches(@"^LogEvent StagePlay StageID=Korean_1_\d+\.\d+\.\d+ \| board=False ", calls[0]);
        // Read downwards, each change places a step between two calls. The board and the Idle
        // character come before CheckTutorial, the move count goes from 7 to 20 after
        // SettingMissionText, and the ring turns blue after the three goal texts. The last line
        // still shows None because the call is recorded before the new state is set.
        string[] expected =
        [
            "PlayRandomBGM | board=False moves=7 ring=other char=Sad armed=False",
            "CheckTutorial | board=True moves=7 ring=other char=Idle armed=False",
            "ShowMission | board=True moves=7 ring=other char=Idle armed=False",
            "SettingMissionText | board=True moves=7 ring=other char=Idle armed=False",
            "UpdateMissionText 0 0 | board=True moves=20 ring=other char=Idle armed=False",
            "UpdateMissionText 1 0 | board=True moves=20 ring=other char=Idle armed=False",
            "UpdateMissionText 2 0 | board=True moves=20 ring=other char=Idle armed=False",
            "ChangeCharacterState Idle | board=True moves=20 ring=blue char=None armed=False",
        ];
        // Joined into one text, the comparison also catches missing, extra or swapped calls, and a
        // failure shows the order around the difference.
        Assert.Equal(string.Join('\n', expected), string.Join('\n', calls.Skip(1)));
        // Each recorded call saw armed=False, so a true value here shows that arming comes after
        // the last of them.
        Assert.True(screen.Gm.bActivateTwinkle);
        Assert.Equal(FieldUI.MoveRingStartColor, field.MoveCountCircleImg.Color);
    }

    [Fact]
    public void Creation_readies_the_central_object_and_the_first_frame_starts_the_stage()
    {
        using var screen = new GameScreenFixture();
        var gm = screen.Gm;

        // Init_Tutorial has to be the very first outside call, ahead of those made by the stage
        // start.
        Assert.Equal("Init_Tutorial", screen.Hooks.Calls[0]);
        Assert.Equal(SceneType.Game, gm.mSceneType);
        Assert.Same(screen.Field, gm.mFieldUI);
        Assert.NotNull(gm.mMainCamera);
        Assert.NotNull(gm.mUICamera);
        Assert.NotNull(gm.mHUDUI);
        Assert.Equal(BoardObjects.Colours, gm.mTypeList);
        Assert.Equal(screen.Field.Node, gm.PeekUIFocus());
        // The screen is the only entry on the focus stack, so a second push during the start would
        // fail here.
        Assert.Equal(1, gm.GetCountUIFocusStack());
        Assert.Contains("ShowMission", screen.Hooks.Calls);
        Assert.Equal(GameManager.GameState.InputWait, gm.mgamestate);
        // A full board of 9 by 9 cells gives 81 blocks.
        Assert.Equal(81, gm.mBlockDataList.Count);
    }

    // Played again after its map move, a two-map stage starts on its first map in the middle of the screen,
    // where the board was when the scene opened, not where the move had taken it.
    [Fact]
    public void A_restart_after_a_map_move_puts_the_board_back_in_the_middle()
    {
        using var screen = new GameScreenFixture(stageNo: 5);
        var center = screen.Field.mCenterObj!;
        var opened = center.LocalPosition;
        // The board is moved away first, and the check that follows makes sure it really left.
        // Otherwise the restart would have nothing to put back.
        new Kelpo.Game.Board.GameStageProgressHooks().MapMove();
        Assert.NotEqual(opened, center.LocalPosition);

        screen.Restart();

        Assert.Equal(0, screen.Gm.miCurFieldMapsIndex);
        Assert.Equal(opened, center.LocalPosition);
    }

    [Theory]
    [InlineData(true, "StartTutorial")]
    [InlineData(false, "ShowMission")]
    public void A_tutorial_stage_opens_the_tutorial_in_place_of_the_goal_intro(bool tutorial, string opened)
    {
        using var screen = new GameScreenFixture();
        screen.Hooks.Tutorial = tutorial;
        screen.Hooks.Calls.Clear();

        screen.Restart();

        var calls = screen.Hooks.Calls;
        // No snapshot is set in this test, so the calls are bare names and can be looked up
        // directly. The opening must be the call right after CheckTutorial, and the other opening
        // must not occur at all.
        Assert.Equal(opened, calls[calls.IndexOf("CheckTutorial") + 1]);
        Assert.DoesNotContain(tutorial ? "ShowMission" : "StartTutorial", calls);
    }

    /// <summary>
    /// Both rows expect the same result, so the screen must stay unbuilt whether or not the
    /// hand-over sets its flag. The two frames give a late start the chance to show itself.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Entered_without_the_title_the_screen_hands_over_and_builds_nothing(bool handOverSetsFlag)
    {
        using var screen = new GameScreenFixture(fromTitle: false, handOverSetsFlag: handOverSetsFlag);
        screen.Step(2);

        Assert.Equal(["ApplicationStart"], screen.Hooks.Calls);
        Assert.Null(screen.Gm.mFieldUI);
        Assert.Empty(screen.Gm.mCellDataDicList);
        Assert.Null(screen.Field.mLab_Score);
    }

    [Fact]
    public void The_marble_clock_runs_at_20_frames_a_second_for_every_marble_to_follow()
    {
        using var screen = new GameScreenFixture();
        Assert.NotNull(screen.Field.mMarbleAniDummy);
        var start = screen.Field.GetMarbleDummyAniFrame();
        screen.Step(30);

        // 30 frames of 1/60 s are half a second, which is 10 frames at 20 a second. The count
        // wraps at 20, so a start at 15 would end at 5.
        Assert.Equal((start + 10) % 20, screen.Field.GetMarbleDummyAniFrame());
    }

    [Fact]
    public void The_first_frame_binds_the_layout_and_hides_the_pieces_that_wait_for_their_moment()
    {
        using var screen = new GameScreenFixture();
        var field = screen.Field;

        // One list for all single references means that a renamed or moved node in the layout
        // shows up here first. The arrays are checked element by element below, since an array can
        // exist with empty places.
        Assert.All(new object?[]
        {
            field.mCenterObj, field.mCellListObj, field.mBlockListObj, field.mGObj_Goal, field.mGObj_GoalGrid,
            field.mSkillBtnObj1, field.mSkillBtnObj2, field.mSkillBtnObj3, field.mLab_Score, field.mLab_StageNo,
            field.mLab_MoveCount, field.mLab_ItemNum1, field.mLab_ItemNum2, field.mLab_ItemNum3, field.mLab_Score_text,
            field.mLab_StageNo_Shadow, field.mLab_StageText, field.mLab_MoveCount_Shadow, field.mScore_Tween,
            field.mImg_Progress, field.mProgressBar_Ani, field.ADPushBtn, field.SkillPopup, field.SkillPopupBtn,
            field.Skill_Title, field.Skill_Info, field.ColorBomb02_WaitingEffect, field.ColorBomb02_AfterEffect,
            field.mTween_Shuffle, field.mShuffle_Label, field.mLogoObj, field.mLogo_ScaleObj, field.mLogo_BlackBG,
            field.mLogo_Ani, field.mLogo_Bunny, field.mCharacterAni, field.m_AD_Btn, field.m_AD_Btn_Icon,
            field.mDummyParent, field.TutorialFinger, field.TutorialFade, field.TutorialLabel, field.MagicCarpet_H,
            field.MagicCarpet_V, field.BoostHammerObj, field.BoostHammerAni, field.Obj_Aura_Active,
            field.Obj_Aura_Charge, field.MoveCountCircleImg, field.FeverFlower,
        }, Assert.NotNull);
        Assert.All(field.mStartPoint, Assert.NotNull);
        Assert.All(field.mImg_Star, Assert.NotNull);
        Assert.All(field.mStarParticle, Assert.NotNull);
        Assert.All(field.Skill_Imgs, Assert.NotNull);

        // These pieces belong to later moments such as the logo, the boosters and the tutorial,
        // and the message names the one that shows too early.
        Assert.All(new[]
        {
            field.mTween_Shuffle!.Node, field.mLogoObj!, field.mLogo_ScaleObj!, field.mLogo_BlackBG!, field.mLogo_Bunny!,
            field.FeverFlower!, field.ColorBomb02_WaitingEffect!, field.ColorBomb02_AfterEffect!, field.TutorialFinger!,
            field.TutorialFade!, field.TutorialLabel!.Node, field.MagicCarpet_H!, field.MagicCarpet_V!, field.BoostHammerObj!,
        }, node => Assert.False(node.ActiveSelf, $"{node} shows"));
        Assert.False(field.mScore_Tween!.Enabled);
        // The stored position must match the label's world position, so a change to the layout has
        // to reach both.
        Assert.Equal(field.mLab_MoveCount!.Node.WorldPosition, field.MoveCount_Position);
        Assert.Equal("이동", screen.World.Find("UI Root/FieldUI/Top/TopBar/MoveCount/text")!.GetComponent<Kelpo.Engine.UI.Label>()!.Text);
        Assert.Equal("스테이지", field.mLab_StageText!.Text);
        Assert.Equal("점수", field.mLab_Score_text!.Text);
    }
}
