using Kelpo.Engine.Nodes;

namespace Kelpo.Game.Board;

/// <summary>
/// The templates held by the persistent pool list: the board's pooled objects (template paths in the
/// world's template registry) and the frame objects whose sprites and frame animations blocks copy.
/// </summary>
public sealed partial class EffectPoolList : Behaviour
{
    public string oBlockPrefab = "";
    public string oPangBlockPrefab = "";
    public string oPangBlock2Prefab = "";
    public string oPangBombPrefab = "";
    public string oPangBomb2Prefab = "";

    /// <summary>The blasts of a bomb and of two bombs swapped together.</summary>
    public string oPangBombEffect = "";
    public string oPangBomb2Effect = "";

    /// <summary>
    /// The frame objects by number: 0 blue, 2 green, 4 orange, 6 purple, 8 red, 10 yellow horizontal line
    /// (the next number the vertical one), 12 colour bomb, 13 marble off, 14 marble on.
    /// </summary>
    public Node[] oPangFrameArray = [];
}
