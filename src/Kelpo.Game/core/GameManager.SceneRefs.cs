using Kelpo.Engine.Nodes;
using Kelpo.Game.Board;
using Kelpo.Game.UI;

namespace Kelpo.Game.Core;

// The persistent roots, pool parents and screens the central object reaches.
public sealed partial class GameManager
{
    // Persistent roots and the parents of pooled objects; null until the screens that own them store them.
    public Node? mPopupRoot;
    public Node? mLoadingRoot;
    public Node? mPoolList;
    public Node? mPoolBlockList;
    public Node? mPoolPangBlockList;
    public Node? mPoolEffectList;
    public Node? mPoolMissionBlockList;
    public Node? mPoolColorBombBeam;
    /// <summary>The templates of the pooled objects, on the pool list.</summary>
    public EffectPoolList? mEffectPoolList;
    /// <summary>The stage's result popup while it exists.</summary>
    public UIContainer? mResultPopupUI;
    /// <summary>The game screen.</summary>
    public FieldUI? mFieldUI;
}
