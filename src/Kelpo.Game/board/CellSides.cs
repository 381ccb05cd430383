using Kelpo.Engine.Nodes;

namespace Kelpo.Game.Board;

/// <summary>Four objects, one along each side of a cell.</summary>
public readonly record struct CellSides(Node Up, Node Down, Node Left, Node Right)
{
    public IEnumerable<Node> All => [Up, Down, Left, Right];
}
