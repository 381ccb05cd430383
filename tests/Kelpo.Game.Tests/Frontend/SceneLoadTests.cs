using System.Collections;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.Routines;
using Kelpo.Game.Core;
using Kelpo.Game.Frontend;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.Frontend;

/// <summary>The loads of a stage and of the lobby behind the fade, and the popup callbacks that start them.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class SceneLoadTests
{
    [Fact]
    public void A_stage_loads_behind_the_fade_that_lifts_over_the_new_scene_and_takes_the_left_popups_with_the_old_one()
    {
        using var f = new SceneFlowFixture();
        f.OpenTitle();
        var popup = f.World.CreateNode("Left Popup", f.Gm.mPopupRoot);
        f.Gm.PopupFadeOn();

        f.Gm.LoadGame();
        Assert.True(f.Gm.bStartLoadGame);
        Assert.False(f.Gm.fadeInEnd);
        Assert.True(f.Gm.IsFadeShowing);
        f.StepUntil(() => f.Gm.fadeInEnd, "the fade covers the screen");
        // At full cover the new scene is not built and the old popup still lives, so the exchange
        // of scenes starts only when the screen is hidden.
        Assert.Empty(f.Built);
        Assert.False(popup.IsDestroyed);

        f.StepUntil(() => f.Built.Count > 0, "the game scene is built");
        Assert.True(popup.IsDestroyed);
        Assert.False(f.World.Find(PersistentRoots.PopupFadePath)!.ActiveSelf);
        f.Step();
        Assert.True(f.Gm.mImgFade!.Alpha < 1f, "The fade does not lift over the new scene.");
        f.StepUntil(() => f.Gm.mbLoadGameComplete, "the stage is ready");
        Assert.Equal(FieldUI.SceneName, f.Scene);
        f.Step(40);
        Assert.False(f.Gm.IsFadeShowing);
    }

    [Fact]
    public void The_pictures_not_drawn_yet_are_decoded_behind_the_cover_one_a_frame_before_the_stage_is_built()
    {
        using var f = new SceneFlowFixture();
        f.OpenTitle();
        var folder = Directory.CreateTempSubdirectory("kelpo-pictures").FullName;
        try
        {
            foreach (var name in new[] { "Pooled", "Other", "Shown" }) File.WriteAllBytes(Path.Combine(folder, name + ".png"), [1]);
            f.World.Resources.AddRoot(folder);
            f.World.Resources.RegisterLoader<ITexture>((path, _) => new Picture(f.World), ".png");
            var pictures = new[] { "Pooled", "Other", "Shown" }.Select(name => (Picture)f.World.Resources.Load<ITexture>(name)!).ToArray();
            // Shown is decoded before the load starts, so only Pooled and Other are left for the
            // covered part, and only their frames are compared below.
            pictures[2].Prepare();

            f.Gm.LoadGame();
            f.StepUntil(() => f.Gm.fadeInEnd, "the fade covers the screen");
            var covered = f.World.Time.FrameCount;
            Assert.All(pictures[..2], p => Assert.False(p.IsPrepared));
            f.StepUntil(() => f.Built.Count > 0, "the game scene is built");

            Assert.All(pictures, p => Assert.Equal(1, p.Prepares));
            // The two may be decoded in either order, so their frames are sorted first. With the
            // cover complete at frame 50, decodes at 51 and 52 pass, while two at 51 fail because
            // they share a frame.
            var frames = pictures[..2].Select(p => p.PreparedAt).Order().ToArray();
            Assert.True(frames[0] >= covered && frames[1] > frames[0], $"Decoded at frames {string.Join(", ", frames)}, covered at {covered}.");
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    // A picture that notes when it was decoded.
    private sealed class Picture(Kelpo.Engine.World world) : IDeferredTexture
    {
        public int Width => 1;

        public int Height => 1;

        public bool IsPrepared => Prepares > 0;

        public int Prepares { get; private set; }

        public long PreparedAt { get; private set; }

        public void Prepare()
        {
            // A repeated call changes nothing, so Prepares is 0 or 1 and PreparedAt keeps the
            // frame of the first decode.
            if (IsPrepared) return;
            Prepares++;
            PreparedAt = world.Time.FrameCount;
        }
    }

    [Fact]
    public void The_lobby_waits_a_second_then_loads_behind_the_fade_and_asks_for_an_interstitial_only_after_a_stage()
    {
        using var f = new SceneFlowFixture(lobby: true);
        f.OpenTitle();
        var first = f.Ads.Platform.FillInterstitial();

        f.Gm.LoadLobby();
        // The flag falls inside the call, so a StepUntil on it cannot end at once on the true left
        // by an earlier load.
        Assert.False(f.Gm.mbLoadLobbyComplete);
        Assert.Equal("Banner Hide", f.Ads.Calls[^1]);
        // At sixty frames a second, 59 frames stop just short of the one second wait, so the fade
        // must not have begun.
        f.Step(59);
        Assert.False(f.Gm.IsFadeShowing);
        f.StepUntil(() => f.Gm.IsFadeShowing, "the fade starts");
        Assert.Empty(f.Built);
        f.StepUntil(() => f.Gm.mbLoadLobbyComplete, "the lobby loads");
        Assert.True(f.Gm.fadeInEnd);
        Assert.Equal([GameManager.LobbySceneName], f.Built);
        // The ad was ready all along but is not shown, because the scene left here is the title
        // and not a stage.
        Assert.Equal(0, first.Shows);

        f.Gm.miStageNo = 4;
        f.Gm.LoadGame();
        f.StepUntil(() => f.Gm.mbLoadGameComplete, "the stage loads");
        f.Gm.CB_ResultUI_GoLobby();
        Assert.Equal(FieldUI.SceneName, f.Gm.mPrevSceneName);
        Assert.Contains("SetLog i_ad_interstitial scene_Pause_to_Lobby 4", f.Hooks.Calls);
        f.StepUntil(() => f.Gm.mbLoadLobbyComplete, "the lobby loads from the stage");
        // The same ad is now shown once, since mPrevSceneName holds the game scene. IsShowAD stays
        // true until the ad is watched, even though the lobby has finished loading.
        Assert.Equal((1, true), (first.Shows, f.Ads.Manager.IsShowAD));
        // The lobby screen's own start, which the stand-in scene does not have.
        f.Gm.mSceneType = SceneType.Lobby;
        first.Watch();
        Assert.False(f.Ads.Manager.IsShowAD);
        Assert.Equal(GameManager.LobbySceneName, f.Scene);

        // The scene left is never forgotten: every later lobby load asks again.
        var second = f.Ads.Platform.FillInterstitial();
        f.Gm.LoadLobby();
        f.StepUntil(() => f.Gm.mbLoadLobbyComplete, "the lobby loads again");
        Assert.Equal(1, second.Shows);
    }

    [Fact]
    public void Back_to_the_lobby_stops_the_central_object_s_routines_and_every_tween_first_but_not_the_sound_limiter()
    {
        using var f = new SceneFlowFixture(lobby: true);
        f.OpenTitle();
        // This routine never ends by itself, so finding it stopped proves that the callback
        // stopped it.
        var routine = f.Gm.StartRoutine(Forever());
        var tweened = f.World.CreateNode("Tweened");
        var delayedRan = false;
        // Half a second is shorter than the wait before the lobby's fade, so a surviving call
        // would have run by the time the lobby is loaded.
        f.World.Tweens.DelayedCall(0.5f, () => delayedRan = true, tweened);
        SoundManager.Instance!.PlayerEffectOneShot(SoundManager.eSoundType.Click_StartBtn, 1f);
        f.Step();
        var limiterResets = f.World.EngineTimers.Count;
        Assert.True(limiterResets > 0);

        f.Gm.CB_ResultUI_GoLobby();
        Assert.False(routine.IsRunning);
        Assert.Equal(0, f.World.Tweens.Count);
        // Read with no frame in between, so no timer can have run out: an equal count means the
        // callback left the sound limiter's timers alone.
        Assert.Equal(limiterResets, f.World.EngineTimers.Count);
        f.StepUntil(() => f.Gm.mbLoadLobbyComplete, "the lobby loads");
        Assert.False(delayedRan);
        Assert.Equal(TitleUI.SceneName, f.Gm.mPrevSceneName);
    }

    [Fact]
    public void Retry_starts_the_count_over_and_asks_for_an_interstitial_and_next_counts_the_stage()
    {
        using var f = new SceneFlowFixture();
        f.OpenTitle();
        var ads = f.Ads.Manager;
        var counted = f.Ads.Platform.FillInterstitial();
        ads.STAGEPLAYCNT = 2;

        f.Gm.CB_ResultUI_Next();
        // From 2 the count goes to 1 and not to 3: it started over when the ad was shown, and the
        // next stage was counted. Retry below leaves 0, because it counts no stage.
        Assert.Equal((1, 1), (ads.STAGEPLAYCNT, counted.Shows));
        Assert.False(f.Gm.mbLoadGameComplete);
        f.StepUntil(() => f.Gm.mbLoadGameComplete, "the next stage loads");

        counted.Watch();
        var retried = f.Ads.Platform.FillInterstitial();
        f.Gm.CB_ResultUI_Retry();
        Assert.Equal((0, 1), (ads.STAGEPLAYCNT, retried.Shows));
        Assert.False(f.Gm.mbLoadGameComplete);
        f.StepUntil(() => f.Gm.mbLoadGameComplete, "the stage restarts");
        // Two loads completed but the scene was built once, so the retry rebuilt the stage inside
        // the scene already open.
        Assert.Equal([FieldUI.SceneName], f.Built);
    }

    private static IEnumerator Forever()
    {
        while (true) yield return null;
    }
}
