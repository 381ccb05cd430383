/*
 * Covers two behaviours that need a running stage: restarting it in place, and deciding whether an
 * application pause opens the pause popup. The tests start from a GameScreenFixture with stage 1
 * waiting for a move, and the pause tests get theirs from PausableStage, which also hands back a
 * recorder of the input hooks. A restart is followed frame by frame, with TimeScale set to 0 to
 * tell real time from game time. For a pause, the recorder's call list shows whether the popup
 * opened.
 */
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.UI;
using Kelpo.Game.Tests.UI.Field;
using Kelpo.Game.UI;
using Kelpo.Game.Tests.Services.Ads;

namespace Kelpo.Game.Tests.Frontend;

/// <summary>In the game scene: the restart of a stage without a scene load, and the application pause's gates.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class StageLifecycleTests
{
    [Fact]
    public void A_restart_covers_the_screen_after_the_frame_and_rebuilds_the_stage_0_6_s_of_game_time_later_in_the_same_scene()
    {
        using var f = new GameScreenFixture();
        PersistentRoots.Ensure(f.World);
        var hooks = new RecordingSceneFlowHooks();
        f.Gm.SceneFlowHooks = hooks;
        // The snapshot text is added to each recorded call, which lets the test see the flags as
        // they were when ShowMission ran and not only afterwards.
        f.Hooks.Snapshot = () => $"ready={f.Gm.mbLoadGameComplete} fading={f.Gm.IsFadeShowing}";
        // Calls made while the fixture was set up are dropped, so the list can be expected empty
        // while time is stopped.
        f.Hooks.Calls.Clear();
        var field = f.Field;

        f.Gm.CB_ResultUI_Retry();
        Assert.False(f.Gm.mbLoadGameComplete);
        Assert.False(f.Gm.IsFadeShowing);
        f.Step();
        Assert.True(f.Gm.IsFadeShowing);
        Assert.False(f.Gm.fadeInEnd);

        // Game time stopped: the fade still covers the screen on real time, and nothing else goes on.
        f.World.Time.TimeScale = 0f;
        f.Step(120);
        Assert.True(f.Gm.fadeInEnd);
        Assert.False(f.Gm.mbLoadGameComplete);
        Assert.Empty(f.Hooks.Calls);

        f.World.Time.TimeScale = 1f;
        // At sixty frames a second 0.6 s is 36 frames: after 34 the stage is not ready, and 37 are
        // enough. The 120 frames at time scale 0 count for nothing.
        f.Step(34);
        Assert.False(f.Gm.mbLoadGameComplete);
        f.Step(3);
        Assert.True(f.Gm.mbLoadGameComplete);
        Assert.Contains("ShowMission | ready=False fading=True", f.Hooks.Calls);
        // The same FieldUI object is still in place, which a scene load would have replaced.
        Assert.Same(field, f.World.Find(GameManager.FieldUIPath)?.GetComponent<FieldUI>());
        Assert.Equal(GameManager.GameState.InputWait, f.Gm.mgamestate);
        f.Step(40);
        Assert.False(f.Gm.IsFadeShowing);
    }

    /// <summary>
    /// Each name must match a case of the switch below. A name without one closes no gate, so the
    /// popup would open and its row would fail.
    /// </summary>
    public static TheoryData<string> ClosedGates => new()
    {
        "result popup", "not waiting for a move", "goal intro", "store prompt", "lobby loading", "stage loading", "stage complete",
    };

    [Theory]
    [MemberData(nameof(ClosedGates))]
    public void Pausing_in_a_stage_mutes_the_music_and_a_closed_gate_keeps_the_pause_popup_shut(string gate)
    {
        using var f = PausableStage(out var input);
        switch (gate)
        {
            case "result popup": f.Gm.mResultPopupUI = f.World.CreateNode("ResultPopup").AddComponent<ProbeUI>(); break;
            case "not waiting for a move": f.Gm.mgamestate = GameManager.GameState.BlockWait; break;
            case "goal intro": f.Field.bShowMission = true; break;
            case "store prompt": f.Gm.bShowStoreSuggestionPopup = true; break;
            case "lobby loading": f.Gm.mbLoadLobbyComplete = false; break;
            case "stage loading": f.Gm.mbLoadGameComplete = false; break;
            case "stage complete": f.Gm.mbStageComplete = true; break;
        }

        f.World.SetApplicationPaused(true);
        Assert.True(SoundManager.Instance!.mBGMAudioSource.Mute);
        Assert.Empty(input.Calls);
    }

    /// <summary>
    /// All eight combinations of the three conditions, in the order of the test's parameters.
    /// </summary>
    public static TheoryData<bool, bool, bool> AdTutorialTimeScale => new()
    {
        { false, false, false }, { false, false, true }, { false, true, false }, { false, true, true },
        { true, false, false }, { true, false, true }, { true, true, false }, { true, true, true },
    };

    [Theory]
    [MemberData(nameof(AdTutorialTimeScale))]
    public void During_a_tutorial_the_pause_popup_opens_only_over_an_interstitial_or_stopped_time(bool adOnScreen, bool tutorial, bool timeStopped)
    {
        using var f = PausableStage(out var input);
        if (adOnScreen)
        {
            var ads = new StartedAds(f.Ads, f.Step);
            ads.Platform.FillInterstitial();
            ads.Manager.ShowInterstitialAD(null);
            Assert.True(ads.Manager.IsShowAD);
        }
        f.Gm.isTutorialProgress = tutorial;
        if (timeStopped) f.World.Time.TimeScale = 0f;

        f.World.SetApplicationPaused(true);
        Assert.True(SoundManager.Instance!.mBGMAudioSource.Mute);
        // Only one row is blocked: no ad, a tutorial, time running. With an ad on screen or time
        // stopped, the same tutorial no longer holds the popup back.
        var blocked = !adOnScreen && tutorial && !timeStopped;
        Assert.Equal(blocked ? [] : ["StopTwinkleProgress", "ShowPausePopup"], input.Calls);
    }

    // Stage 1 waiting for a move, with every gate of the pause popup open.
    private static GameScreenFixture PausableStage(out FieldInputRecordingHooks input)
    {
        var f = new GameScreenFixture();
        f.Gm.SceneFlowHooks = new RecordingSceneFlowHooks();
        input = new FieldInputRecordingHooks();
        f.Field.InputHooks = input;
        // Checked here because a stage in another state would keep the popup shut by itself, and
        // the closed gate tests would then pass for the wrong reason.
        Assert.Equal(GameManager.GameState.InputWait, f.Gm.mgamestate);
        return f;
    }
}
