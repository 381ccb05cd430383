using Kelpo.Engine.Nodes;

namespace Kelpo.Game.Core;

// Where the run is in its scene flow: the scene, the loads finished, the fade, the pause and the UI focus stack.
public sealed partial class GameManager
{
    /// <summary>The screen the run is on. Written by the set-ups of the title (InitTitle), the lobby (InitLobby) and the game screen (InitField).</summary>
    public SceneType mSceneType;
    /// <summary>The scene left for the lobby; coming from the game scene, the lobby opens behind an interstitial ad. Written by CB_ResultUI_GoLobby.</summary>
    public string mPrevSceneName = "";
    /// <summary>The run has passed its first title, so the game scene may build. Set by ApplicationStart, cleared by Init.</summary>
    public bool mbApplicationStart;
    /// <summary>A stage's load has started from the lobby, so its items take no click. Set by LoadGame, cleared by the lobby's first frame.</summary>
    public bool bStartLoadGame;
    /// <summary>True once every table has loaded; it never goes back to false. Set by LoadData.</summary>
    public bool CompliteLoad;
    /// <summary>Nothing in the game reads or writes it.</summary>
    public bool mbLoadTitleComplete;
    /// <summary>The game scene has loaded; the board takes drags only then. Written by the scene loads (SceneFlow) and CB_ResultUI_GoTitle.</summary>
    public bool mbLoadGameComplete;
    /// <summary>The lobby's load has finished (or was skipped by the title's start); the board takes drags only then. Written by the scene loads (SceneFlow) and TitleUI.PressStart.</summary>
    public bool mbLoadLobbyComplete;
    /// <summary>The full-screen fade-in has ended; scene loads wait for it. Written by ActivateFadeIn.</summary>
    public bool fadeInEnd = true;
    /// <summary>The pause popup is open; a second one does not open. Set by ShowPausePopup, cleared when the popup goes (PausePopupUI).</summary>
    public bool IsShowPausePopup;
    /// <summary>Screen and popup root objects; the top is the focused UI. Made by Init, pushed and popped by the UI focus stack (UIFocus) and the push-reward popup.</summary>
    public Stack<Node> mUIFocusStack = new();
}
