using Kelpo.Engine.Nodes;

namespace Kelpo.Game.Core;

// Where the run is in its scene flow: the scene, the loads finished, the fade, the pause and the UI focus stack.
public sealed partial class GameManager
{
    public SceneType mSceneType;
    public string mPrevSceneName = "";
    public bool mbApplicationStart;
    public bool bStartLoadGame;
    /// <summary>True once every table has loaded; it never goes back to false.</summary>
    public bool CompliteLoad;
    public bool mbLoadTitleComplete;
    public bool mbLoadGameComplete;
    public bool mbLoadLobbyComplete;
    public bool fadeInEnd = true;
    public bool IsShowPausePopup;
    /// <summary>Screen and popup root objects; the top is the focused UI.</summary>
    public Stack<Node> mUIFocusStack = new();
}
