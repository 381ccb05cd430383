/*
 * Follows the way from the logo into the title and the ways out of it. OpenTitle brings the title
 * to the state in which its set-up has run; the logo and load error tests load their scenes
 * themselves, since they look at what comes before or instead of that state. Hooks lists the
 * set-up calls in order, so running a step twice or out of turn shows there. Frame counts matter
 * in the logo and blink tests, which tie each assertion to a moment.
 */
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.Frontend;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.Frontend;

/// <summary>The logo, the title's two instances, its first frame, its blink, its back key and its load error.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class TitleTests
{
    [Fact]
    public void The_logo_asks_for_the_title_once_on_the_frame_its_time_passes_two_seconds_not_at_two()
    {
        using var f = new SceneFlowFixture();
        f.StandIn(TitleUI.SceneName);
        f.World.Scenes.Load(LogoUI.SceneName);
        f.Step();
        Assert.NotNull(f.World.Find("UI Root/LogoUI")?.GetComponent<LogoUI>());
        // Raised by hand so that its fall marks the very frame on which the title is asked for.
        f.Gm.mbLoadGameComplete = true;

        // Four steps of 0.5 s add up to exactly 2, since 0.5 has no rounding error in a float. The
        // title must not be asked for yet; the fifth step, at 2.5 s, is the first beyond the
        // limit.
        for (var frame = 1; frame <= 4; frame++)
        {
            f.World.Step(0.5f);
            Assert.True(f.Gm.mbLoadGameComplete, $"The title was asked for at {frame * 0.5f} s.");
        }
        f.World.Step(0.5f);
        Assert.False(f.Gm.mbLoadGameComplete);
        // Further frames would let a repeated request build the title again, and Built would then
        // hold two entries.
        f.Step(30);
        Assert.Equal([TitleUI.SceneName], f.Built);
        Assert.Equal(TitleUI.SceneName, f.Scene);
    }

    [Fact]
    public void The_first_title_only_reloads_and_the_second_sets_up_once_and_runs_its_first_frame_in_order()
    {
        using var f = new SceneFlowFixture();
        var title = f.OpenTitle();

        Assert.True(f.Gm.mbApplicationStart);
        Assert.Equal(SceneType.Title, f.Gm.mSceneType);
        // Each call appears once even though the title was loaded twice, so the first instance ran
        // none of them.
        Assert.Equal(["InitEffects", "StartPushCheck", "InitLogIn"], f.Hooks.Calls);
        Assert.Equal(1, f.Gm.GetCountUIFocusStack());
        Assert.Same(title.Node, f.Gm.PeekUIFocus());
        foreach (var root in new[] { f.Gm.mPopupRoot, f.Gm.mLoadingRoot, f.Gm.mPoolList })
            Assert.Contains(root!, f.World.KeptRoots);
        Assert.NotNull(f.Gm.mPoolBlockList);
        Assert.NotNull(f.Gm.mPoolColorBombBeam);
        Assert.Equal(Constant.MAX_RING_BLOCKDATA, f.Gm.mPoolBlockList!.Children.Count);
        var music = SoundManager.Instance!.mBGMAudioSource;
        Assert.True(music.IsPlaying && music.Loop, "The title music does not loop.");
        Assert.EndsWith(MusicTracks.Opening, music.Clip!.Name);
    }

    [Fact]
    public void The_title_loaded_again_keeps_one_of_each_root_and_builds_the_effects_no_second_time()
    {
        using var f = new SceneFlowFixture();
        f.OpenTitle();
        f.Gm.CB_ResultUI_GoTitle();
        // StartPushCheck runs at every set-up, so its second call tells that the reloaded title
        // has got that far.
        f.StepUntil(() => f.Hooks.Count("StartPushCheck") == 2, "the title's second set-up");

        Assert.Equal(1, f.Hooks.Count("InitEffects"));
        foreach (var name in new[] { PersistentRoots.PopupRootName, PersistentRoots.LoadingRootName, PoolListLayout.RootName })
            Assert.Single(f.World.Roots, r => r.Name == name);
        // The kept pool still has its first number of blocks; filling it again would have added to
        // them.
        Assert.Equal(Constant.MAX_RING_BLOCKDATA, f.Gm.mPoolBlockList!.Children.Count);
    }

    [Fact]
    public void The_title_picture_blinks_in_and_out_after_each_one_and_a_half_seconds_until_the_start_is_accepted()
    {
        using var f = new SceneFlowFixture();
        var title = f.OpenTitle();
        // Held in a local because the title clears TitleImg when the start is accepted, and the
        // picture's alpha is still read after that.
        var glow = title.TitleImg!;
        // The loop started on the first frame; it starts again here, so the test knows when.
        f.World.Tweens.KillOwner(title.Node, complete: false);
        // The killed tween leaves the alpha wherever it was, so it is put back to 0 before the
        // loop starts again.
        glow.Alpha = 0f;
        title.AdjustLogoAlpha();

        var alphas = new List<float>();
        for (var frame = 0; frame < 240; frame++)
        {
            f.Step();
            alphas.Add(glow.Alpha);
        }
        // Entry 0 is the value after the first frame. The 1.5 s pause is 90 frames, so the first
        // 88 entries are 0; the peak lies in entries 88 to 117, and the picture is dark again at
        // 125. Entries 125 to 202 cover the next pause, and the second peak comes after 205,
        // within the 240 frames.
        Assert.All(alphas.Take(88), a => Assert.Equal(0f, a));
        Assert.Equal(1f, alphas.Skip(88).Take(30).Max(), 3);
        Assert.Equal(0f, alphas[125]);
        Assert.All(alphas.Skip(125).Take(78), a => Assert.Equal(0f, a));
        Assert.Equal(1f, alphas.Skip(205).Max(), 3);

        f.ClickStart();
        Assert.Null(title.TitleImg);
        Assert.False(f.StartButton.ActiveSelf);
        Assert.True(title.TitleLoadingCircle!.ActiveSelf);
        var left = glow.Alpha;
        // 200 frames are longer than the pause between blinks, so an unchanged alpha shows that
        // the loop has ended and is not merely waiting.
        f.Step(200);
        Assert.Equal(left, glow.Alpha);
    }

    [Fact]
    public void The_back_key_opens_the_exit_popup_and_its_yes_quits_without_setting_the_game_up_again()
    {
        using var f = new SceneFlowFixture();
        f.OpenTitle();
        // The key is down for one frame only, so the title sees a single press.
        f.Input.BackKeyDown = true;
        f.Step();
        f.Input.BackKeyDown = false;
        f.Step();

        var exit = f.Gm.PeekUIFocus()!.GetComponent<ExitPopupUI>()!;
        Assert.Equal(LM.GetMsg("ExitGame"), exit.Node.Find("Center/Msg/Label")!.GetComponent<Label>()!.Text);
        Assert.NotEmpty(LM.GetMsg("ExitGame"));
        Assert.False(f.World.QuitRequested);
        var yes = exit.Node.Find("Bottom/BtnYes")!;
        UIEvents.Of(yes).Click!(yes);
        Assert.True(f.World.QuitRequested);
        Assert.Equal("SetLog c_exit exit_popup", f.Hooks.Calls[^1]);
        // Found again while the application closes, the central object is not set up anew.
        Assert.True(GameManager.Instance.mbApplicationStart);
        Assert.Same(f.Gm, GameManager.Instance);
    }

    [Fact]
    public void Pausing_in_the_title_only_mutes_the_music_and_coming_back_gives_the_player_setting()
    {
        using var f = new SceneFlowFixture();
        f.OpenTitle();
        var sound = SoundManager.Instance!;
        // Raised before the pause so that its fall on the way back can be seen.
        f.Gm.bShowStoreSuggestionPopup = true;

        f.World.SetApplicationPaused(true);
        Assert.True(sound.mBGMAudioSource.Mute);
        Assert.Equal(1, f.Gm.GetCountUIFocusStack());
        f.World.SetApplicationPaused(false);
        Assert.False(sound.mBGMAudioSource.Mute);
        Assert.False(f.Gm.bShowStoreSuggestionPopup);

        // With the player's own mute on, coming back must leave the music muted: the return
        // applies the setting and does not simply unmute.
        sound.bgmMute = true;
        f.World.SetApplicationPaused(true);
        f.World.SetApplicationPaused(false);
        Assert.True(sound.mBGMAudioSource.Mute);
    }

    [Fact]
    public void Tables_that_fail_to_load_show_the_error_in_place_of_the_start_button_with_a_way_out()
    {
        // One missing table is enough to make the whole load fail, and the message must name its
        // data.
        var tables = TableFiles.Complete().Remove(TableNames.StageTable);
        using var f = new SceneFlowFixture(tables);
        f.Gm.LoadTitle();
        f.StepUntil(() => f.World.Find("UI Root/TitleUI/" + TitleUI.LoadErrorPath) is { ActiveSelf: true }, "the load error shows");
        var title = f.Title!;

        var label = title.Node.Find(TitleUI.LoadErrorPath + "/Label")!.GetComponent<Label>()!;
        Assert.Contains(f.Gm.LoadErrorText!, label.Text);
        Assert.Contains("StageData_Kor", label.Text);
        Assert.StartsWith("The game data could not be loaded.", label.Text);
        Assert.False(f.StartButton.ActiveSelf);
        f.ClickStart();
        Assert.False(title.isClickedScreen);

        var quit = title.Node.Find(TitleUI.LoadErrorPath + "/BtnQuit")!;
        UIEvents.Of(quit).Click!(quit);
        Assert.True(f.World.QuitRequested);
    }
}
