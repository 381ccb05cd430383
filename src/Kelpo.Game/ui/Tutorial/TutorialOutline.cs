using Kelpo.Engine.Nodes;
using Kelpo.Game.Board;

namespace Kelpo.Game.UI.Tutorial;

/// <summary>
/// The outline pieces of a mock-board cell: outer corners, inner corners and sides, as on the real board; the
/// mock board has no short lines.
/// </summary>
public readonly record struct TutorialOutline(CellCorners mBigEdge, CellCorners mSmallEdge, CellSides mLine)
{
    /// <summary>The groups the template makes under each cell's "OutLine", the board's own first three.</summary>
    public static IEnumerable<(string Group, string[] Pieces)> Groups => CellTemplate.OutLineGroups.Take(3);

    public IEnumerable<Node> All => mBigEdge.All.Concat(mSmallEdge.All).Concat(mLine.All);

    /// <summary>Shows exactly the given pieces of those it has.</summary>
    public void Show(OutLinePieces pieces) => Pieces().Show(pieces);

    /// <summary>The pieces shown now.</summary>
    public OutLinePieces Shown() => Pieces().Shown();

    public static TutorialOutline Bind(Node outline)
    {
        var g = Groups.ToArray();
        Node Piece(string group, string name) => TutorialPopupUI.Require(outline, group + "/" + name);
        CellCorners Corners((string Group, string[] Pieces) s) =>
            new(Piece(s.Group, s.Pieces[0]), Piece(s.Group, s.Pieces[1]), Piece(s.Group, s.Pieces[2]), Piece(s.Group, s.Pieces[3]));
        var line = g[2];
        return new TutorialOutline(Corners(g[0]), Corners(g[1]),
            new CellSides(Piece(line.Group, line.Pieces[0]), Piece(line.Group, line.Pieces[1]), Piece(line.Group, line.Pieces[2]), Piece(line.Group, line.Pieces[3])));
    }

    private IEnumerable<(Node Node, OutLinePieces Piece)> Pieces() =>
    [
        (mLine.Up, OutLinePieces.Line_Up), (mLine.Down, OutLinePieces.Line_Down),
        (mLine.Left, OutLinePieces.Line_Left), (mLine.Right, OutLinePieces.Line_Right),
        (mSmallEdge.Up_Left, OutLinePieces.SmallEdge_Up_Left), (mSmallEdge.Up_Right, OutLinePieces.SmallEdge_Up_Right),
        (mSmallEdge.Down_Left, OutLinePieces.SmallEdge_Down_Left), (mSmallEdge.Down_Right, OutLinePieces.SmallEdge_Down_Right),
        (mBigEdge.Up_Left, OutLinePieces.BigEdge_Up_Left), (mBigEdge.Up_Right, OutLinePieces.BigEdge_Up_Right),
        (mBigEdge.Down_Left, OutLinePieces.BigEdge_Down_Left), (mBigEdge.Down_Right, OutLinePieces.BigEdge_Down_Right),
    ];
}
