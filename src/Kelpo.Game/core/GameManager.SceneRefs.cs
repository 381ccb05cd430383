using Kelpo.Engine.Nodes;

namespace Kelpo.Game.Core;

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
}
