using System.Globalization;
using Kelpo.Game.UI;
using Kelpo.Game.Services.Ads;

namespace Kelpo.Game.Core;

// The callbacks the result and pause popups hand in: retry, next stage, back to the lobby, and back to the title.
public sealed partial class GameManager
{
    /// <summary>Plays the stage again; the interstitial count starts over.</summary>
    public void CB_ResultUI_Retry()
    {
        var ads = AdmobManager.sInstance;
        ads.STAGEPLAYCNT = 0;
        ads.ShowInterstitialAD(null);
        LoadGame();
    }

    /// <summary>Plays the stage the popup has already moved <see cref="miStageNo"/> on to.</summary>
    public void CB_ResultUI_Next()
    {
        AdmobManager.sInstance.STAGEPLAYCNT += 1;
        LoadGame();
    }

    /// <summary>Stops every routine of the central object and every tween of the game, notes the scene being left, and loads the lobby.</summary>
    public void CB_ResultUI_GoLobby()
    {
        SceneFlowHooks.SetLog("i_ad_interstitial", "scene_Pause_to_Lobby", miStageNo.ToString(CultureInfo.InvariantCulture));
        StopAllRoutines();
        World.Tweens.KillAll(complete: false);
        mPrevSceneName = World.Scenes.ActiveSceneName;
        LoadLobby();
    }

    /// <summary>Loads the title; no screen hands it in.</summary>
    public void CB_ResultUI_GoTitle()
    {
        mbLoadGameComplete = false;
        StartRoutine(Co_LoadTitle());
        DeathAllBlockData();
    }
}
