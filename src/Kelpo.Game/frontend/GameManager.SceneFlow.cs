using System.Collections;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.Routines;
using Kelpo.Game.Board;
using Kelpo.Game.Frontend;
using Kelpo.Game.UI;
using Kelpo.Game.Services.Ads;

namespace Kelpo.Game.Core;

// The roads between the scenes: the title's reload on the first start, and the loads of the title, the lobby and
// a stage, each behind the full-screen fade except the title's.
public sealed partial class GameManager
{
    public const string LobbySceneName = "Lobby";

    /// <summary>Seconds of game time the lobby load waits before its fade.</summary>
    public const float LobbyLoadDelay = 1f;

    /// <summary>Seconds of game time a restarted stage stays covered before its board is rebuilt.</summary>
    public const float ReloadGameDelay = 0.6f;

    public const float LoadFadeInTime = 0.2f;
    public const float LoadFadeOutTime = 0.5f;
    public const float LoadFadeDeep = 256f;

    /// <summary>What the scene flow calls in parts of the game built elsewhere.</summary>
    public ISceneFlowHooks SceneFlowHooks { get; set; } = new GameSceneFlowHooks();

    private bool mbEffectsInit;

    /// <summary>Builds the effect pools, once a run however often the title sets itself up.</summary>
    public void InitEffectsOnce()
    {
        if (mbEffectsInit) return;
        mbEffectsInit = true;
        SceneFlowHooks.InitEffects();
    }

    /// <summary>The first title scene of the run loads the title again and marks the run as started; later calls do nothing.</summary>
    public void ApplicationStart()
    {
        if (mbApplicationStart) return;
        World.Scenes.Load(TitleUI.SceneName);
        mbApplicationStart = true;
    }

    /// <summary>
    /// The title's set-up of the central object: the scene type, the roots kept across scene changes and the pool
    /// parents under "PoolList", the filling of the board's pools unless they are full already (then the release of the start's free memory), and the score's way to the HUD.
    /// </summary>
    public void InitTitle()
    {
        mSceneType = SceneType.Title;
        mPopupRoot = KeptRoot(PersistentRoots.PopupRootName);
        mLoadingRoot = KeptRoot(PersistentRoots.LoadingRootName);
        mPoolList = KeptRoot(PoolListLayout.RootName);
        mEffectPoolList = mPoolList?.GetComponent<EffectPoolList>();
        mPoolBlockList = mPoolList?.Find("Block");
        mPoolPangBlockList = mPoolList?.Find("PangBlock");
        mPoolEffectList = mPoolList?.Find("Effect");
        mPoolMissionBlockList = mPoolList?.Find("MissionBlock");
        mPoolColorBombBeam = mPoolList?.Find("ColorBombBeam");
        if (mbPreLoadBlockComplete || mEffectPoolList == null) return;
        StartRoutine(Co_LoadPreBlockObj());
        ReleaseMemoryAfterStart();
    }

    /// <summary>Loads the title scene without a fade.</summary>
    public void LoadTitle()
    {
        mbLoadGameComplete = false;
        StartRoutine(Co_LoadTitle());
    }

    /// <summary>Loads the lobby behind the fade.</summary>
    public void LoadLobby()
    {
        AdmobManager.sInstance.HideBannerAD();
        mbLoadLobbyComplete = false;
        StartRoutine(Co_LoadLobby());
    }

    /// <summary>Plays the stage <see cref="miStageNo"/>: loads the game scene, or in it restarts the stage without a scene load.</summary>
    public void LoadGame()
    {
        bStartLoadGame = true;
        mbLoadGameComplete = false;
        StartRoutine(World.Scenes.ActiveSceneName == FieldUI.SceneName ? Co_ReLoadGame() : Co_LoadGame());
    }

    public IEnumerator Co_LoadTitle()
    {
        yield return World.Scenes.UnloadUnusedResources();
        GC.Collect();
        ClosePopupsOfScene();
        World.Scenes.Load(TitleUI.SceneName);
    }

    public IEnumerator Co_LoadLobby()
    {
        var unload = World.Scenes.UnloadUnusedResources();
        yield return new WaitForSeconds(LobbyLoadDelay);
        ActivateFadeIn(LoadFadeInTime, LoadFadeDeep);
        yield return new WaitUntil(() => unload.IsDone && fadeInEnd);
        DeathAllBlockData();
        GC.Collect();
        yield return LoadCovered(LobbySceneName);
        if (mPrevSceneName == FieldUI.SceneName)
        {
            var ads = AdmobManager.sInstance;
            ads.ShowInterstitialAD(ads.CB_CloseInterstitial_GoLobby);
        }
        mbLoadLobbyComplete = true;
    }

    public IEnumerator Co_LoadGame()
    {
        var unload = World.Scenes.UnloadUnusedResources();
        ActivateFadeIn(LoadFadeInTime, LoadFadeDeep);
        yield return new WaitUntil(() => unload.IsDone && fadeInEnd);
        yield return PrepareLoadedPictures();
        GC.Collect();
        yield return LoadCovered(FieldUI.SceneName, () => ActivateFadeOut(LoadFadeOutTime));
        mbLoadGameComplete = true;
    }

    public IEnumerator Co_ReLoadGame()
    {
        yield return new WaitForEndOfFrame();
        GC.Collect();
        ActivateFadeIn(LoadFadeInTime, LoadFadeDeep);
        yield return new WaitForSeconds(ReloadGameDelay);
        DeathAllBlockData();
        ResetStage();
        ActivateFadeOut(LoadFadeOutTime);
        mFieldUI?.StartStage();
        mbLoadGameComplete = true;
        yield return null;
    }

    // Loads a scene asynchronously while the screen is covered; once loaded, beforeActivation runs and the scene
    // replaces the current one. The popups left open belong to the scene being left and go with it.
    private IEnumerator LoadCovered(string sceneName, Action? beforeActivation = null)
    {
        ClosePopupsOfScene();
        var load = World.Scenes.LoadAsync(sceneName);
        load.AllowSceneActivation = false;
        yield return new WaitUntil(() => load.IsLoaded);
        beforeActivation?.Invoke();
        load.AllowSceneActivation = true;
        yield return load;
    }

    // The pictures loaded but not drawn yet (the sheets of the pooled blocks and effects) decode behind the cover,
    // one a frame, rather than in the stage's first frames.
    private IEnumerator PrepareLoadedPictures()
    {
        foreach (var picture in World.Resources.Loaded<ITexture>().OfType<IDeferredTexture>().Where(p => !p.IsPrepared).ToList())
        {
            picture.Prepare();
            yield return null;
        }
    }

    private void ClosePopupsOfScene()
    {
        if (mPopupRoot == null || mPopupRoot.Children.Count == 0) return;
        foreach (var popup in mPopupRoot.Children.ToArray()) popup.Destroy();
        PopupFadeOff();
    }

    private Node? KeptRoot(string name)
    {
        var root = World.FindRoot(name);
        if (root != null) World.KeepAcrossScenes(root);
        return root;
    }
}
