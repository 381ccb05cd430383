using Kelpo.Engine.Nodes;

namespace Kelpo.Game.Board;

/// <summary>Four objects, one at each corner of a cell.</summary>
public readonly record struct CellCorners(Node Up_Left, Node Up_Right, Node Down_Left, Node Down_Right)
{
    public IEnumerable<Node> All => [Up_Left, Up_Right, Down_Left, Down_Right];
}
