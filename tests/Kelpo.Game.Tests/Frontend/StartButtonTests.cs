using Kelpo.Engine.Audio;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI;
using Kelpo.Game.UI.Lobby;

namespace Kelpo.Game.Tests.Frontend;

/// <summary>The title's start button: its gates, the direct start of a first run, and the lobby otherwise.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class StartButtonTests
{
    public static TheoryData<string> Gates => new() { "tables", "pools" };

    [Theory]
    [MemberData(nameof(Gates))]
    public void A_press_before_the_tables_and_the_pools_are_ready_does_nothing_and_a_later_one_starts(string gate)
    {
        using var f = new SceneFlowFixture(lobby: true);
        var title = f.OpenTitle();
        SetGate(f.Gm, gate, false);

        f.ClickStart();
        // Two seconds of frames show that an early press is dropped and not kept for later: the
        // stage opens only after the second click.
        f.Step(120);
        Assert.True(f.StartButton.ActiveSelf);
        Assert.False(title.isClickedScreen);
        Assert.False(title.TitleLoadingCircle!.ActiveSelf);
        Assert.DoesNotContain(f.Hooks.Calls, c => c.StartsWith("SetLog", StringComparison.Ordinal));
        Assert.Empty(f.Built);

        SetGate(f.Gm, gate, true);
        f.ClickStart();
        Assert.True(title.isClickedScreen);
        f.StepUntil(() => f.Gm.mbLoadGameComplete, "the stage loads");
        Assert.Equal([FieldUI.SceneName], f.Built);
    }

    [Fact]
    public void On_a_fresh_store_the_start_opens_stage_1_directly_with_the_lobby_counted_as_passed_and_a_second_press_does_nothing()
    {
        using var f = new SceneFlowFixture(lobby: true);
        var title = f.OpenTitle();
        Assert.True(f.Gm.bFirstActivateException);
        // A number other than 1, so that the 1 expected after the press must have been set by the
        // start itself.
        f.Gm.miStageNo = 7;

        f.ClickStart();
        f.ClickStart();
        Assert.Equal(1, f.Gm.miStageNo);
        Assert.True(f.Gm.IsFirstAD);
        // True although no lobby was ever built: the direct start marks it as passed.
        Assert.True(f.Gm.mbLoadLobbyComplete);
        Assert.Equal(1, f.Ads.Manager.STAGEPLAYCNT);
        Assert.True(f.Gm.bStartLoadGame);
        Assert.False(f.Gm.mbLoadGameComplete);
        // The first three calls come from the title's set-up. A single c_start entry shows that
        // the second press was not logged.
        Assert.Equal(["InitEffects", "StartPushCheck", "InitLogIn", "SetLog c_start scene_title"], f.Hooks.Calls);
        f.Step();
        Assert.Contains(((SilentAudioDevice)GameManager.Context.Audio).Played, p => p.Clip.EndsWith("Click_StartBtn", StringComparison.Ordinal));

        f.StepUntil(() => f.Gm.mbLoadGameComplete, "the stage loads");
        // One more second gives a load queued by the second press time to show up in Built or in
        // the count.
        f.Step(60);
        Assert.Equal([FieldUI.SceneName], f.Built);
        Assert.Equal(1, f.Ads.Manager.STAGEPLAYCNT);
    }

    [Fact]
    public void After_the_first_run_the_start_opens_the_lobby_and_signs_in_silently_when_the_player_chose_to()
    {
        using var f = new SceneFlowFixture(lobby: true);
        f.OpenTitle();
        f.Gm.bFirstActivateException = false;
        f.Hooks.AutoLogIn = true;

        f.ClickStart();
        f.StepUntil(() => f.Gm.mbLoadLobbyComplete, "the lobby loads");
        Assert.Equal([GameManager.LobbySceneName], f.Built);
        Assert.Equal(0, f.Ads.Manager.STAGEPLAYCNT);
        Assert.Contains("GoogleNoTryLogIn", f.Hooks.Calls);
        Assert.False(f.Gm.IsFirstAD);
    }

    [Fact]
    public void After_the_first_run_the_start_opens_the_real_lobby_with_the_stage_the_player_is_up_to_in_view()
    {
        using var f = new SceneFlowFixture();
        f.OpenTitle();
        f.Gm.bFirstActivateException = false;
        // With two stages cleared the player is up to stage 3, the number looked for in the list
        // below.
        f.Gm.iClearLevel = 2;
        f.Gm.iFocusStateIndex = 2;

        f.ClickStart();
        f.StepUntil(() => f.Gm.mbLoadLobbyComplete && f.Gm.mLobbyUI?.mStageReuseGrid?.IsInit() == true, "the lobby opens with its list");
        Assert.Equal(GameManager.LobbySceneName, f.Scene);
        Assert.Equal(SceneType.Lobby, f.Gm.mSceneType);
        Assert.Same(f.Gm.mLobbyUI!.Node, f.Gm.PeekUIFocus());
        Assert.Empty(f.Built);
        Assert.Contains("Banner Hide", f.Ads.Calls);
        // A row of the grid holds several stage items, and inactive rows are skipped because they
        // are not in view. Single fails both when stage 3 is not shown and when it is shown twice.
        var current = f.Gm.mLobbyUI.mStageReuseGrid!.m_cellList!.Where(c => c.Node.ActiveSelf).Cast<StageItemBannerVer>()
            .SelectMany(row => row.stageItems).Single(item => item!.mStageItemData!.miNo == 3)!;
        Assert.Equal(StageItem.NowSprite, current.mImg_Lock!.SpriteName);
    }

    private static void SetGate(GameManager gm, string gate, bool ready)
    {
        // Any name other than tables sets the pools' flag, so a new gate needs its own branch.
        if (gate == "tables") gm.CompliteLoad = ready;
        else gm.mbPreLoadBlockComplete = ready;
    }
}
