using Kelpo.Engine.Nodes;
using Kelpo.Game.Board;
using Kelpo.Game.UI;

namespace Kelpo.Game.Core;

// The persistent roots, pool parents and screens the central object reaches.
public sealed partial class GameManager
{
    // Persistent roots and the parents of pooled objects: null until the title's set-up (InitTitle) stores them,
    // and only it writes them.

    /// <summary>The root the popups open under.</summary>
    public Node? mPopupRoot;
    /// <summary>The kept "Loading Root", under which the fade lives; nothing reads this reference.</summary>
    public Node? mLoadingRoot;
    /// <summary>The pool list, the root of every pooled object.</summary>
    public Node? mPoolList;
    /// <summary>The parent of pooled blocks while they rest.</summary>
    public Node? mPoolBlockList;
    /// <summary>The parent of pooled line projectiles and bomb sprites.</summary>
    public Node? mPoolPangBlockList;
    /// <summary>The parent of pooled effects.</summary>
    public Node? mPoolEffectList;
    /// <summary>The parent of pooled flying mission icons.</summary>
    public Node? mPoolMissionBlockList;
    /// <summary>The parent of pooled colour-bomb beams.</summary>
    public Node? mPoolColorBombBeam;
    /// <summary>The templates of the pooled objects, on the pool list.</summary>
    public EffectPoolList? mEffectPoolList;
    /// <summary>The stage's result popup while it exists. Written by ShowResultPopup.</summary>
    public UIContainer? mResultPopupUI;
    /// <summary>The game screen. Written by InitField when the screen is created.</summary>
    public FieldUI? mFieldUI;
    /// <summary>The game screen while it is alive; nothing before it is made or once its scene has gone.</summary>
    public FieldUI? LiveField => mFieldUI is { } screen && screen.IsAlive() ? screen : null;
}
