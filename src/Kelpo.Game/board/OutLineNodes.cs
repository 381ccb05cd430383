using Kelpo.Engine.Nodes;

namespace Kelpo.Game.Board;

/// <summary>An outline's objects, each with the piece it draws: shown by a set of pieces, read back as one.</summary>
public static class OutLineNodes
{
    /// <summary>Shows exactly the pieces given of those the outline has.</summary>
    public static void Show(this IEnumerable<(Node Node, OutLinePieces Piece)> nodes, OutLinePieces pieces)
    {
        foreach (var (node, piece) in nodes) node.SetActive((pieces & piece) != 0);
    }

    /// <summary>The pieces shown now.</summary>
    public static OutLinePieces Shown(this IEnumerable<(Node Node, OutLinePieces Piece)> nodes) =>
        nodes.Where(p => p.Node.ActiveSelf).Aggregate(OutLinePieces.None, (all, p) => all | p.Piece);
}
