using Kelpo.Engine.Nodes;
using Kelpo.Game.UI;
using Kelpo.Game.Services.Ads;

namespace Kelpo.Game.Core;

// The application going to the background, coming back, and quitting.
public sealed partial class GameManager
{
    /// <summary>
    /// Going to the background mutes the music and, in a stage waiting for the player's move, opens the pause popup;
    /// coming back gives the music the player's setting again.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        var sound = SoundManager.Instance;
        if (!paused)
        {
            bShowStoreSuggestionPopup = false;
            sound?.SetBGMMute(sound.bgmMute);
            return;
        }
        sound?.SetBGMMute(true);
        if (PausePopupMayOpen()) mFieldUI!.OpenPausePopup();
    }

    /// <summary>Forgets the central object, so nothing finds it while the application closes.</summary>
    protected override void OnApplicationQuit()
    {
        sInstance = null;
        sInstanceObject = null;
    }

    /// <summary>Quits the application; the exit question's answer.</summary>
    public void OnApplicationEnd() => World.Quit();

    // The tests in their order; the first that fails keeps the popup shut.
    private bool PausePopupMayOpen()
    {
        if (World.Scenes.ActiveSceneName != FieldUI.SceneName) return false;
        if (AdmobManager.Registered is not { IsShowAD: true } && isTutorialProgress && World.Time.TimeScale != 0f) return false;
        if (mResultPopupUI.IsAlive() && mResultPopupUI.Node.ActiveInHierarchy) return false;
        if (mgamestate != GameState.InputWait) return false;
        if (mFieldUI == null || mFieldUI.bShowMission) return false;
        if (bShowStoreSuggestionPopup) return false;
        if (!mbLoadLobbyComplete || !mbLoadGameComplete) return false;
        return !mbStageComplete;
    }
}
