/*
 * Decides which border pieces a cell shows and switches the matching nodes on. Bind collects the
 * nodes once from the template; after that, CellData.SettingOutLine turns the neighbours into
 * flags, Choose maps those flags to a set of pieces, and Show applies the set through the node and
 * flag pairs of Pieces. Choose touches no node, so its rules can be checked apart from the scene.
 */
using Kelpo.Engine.Nodes;

namespace Kelpo.Game.Board;

/// <summary>
/// The outline drawn around the playable area, as pieces of each cell at its border: outer corners
/// (<see cref="mBigEdge"/>), inner corners (<see cref="mSmallEdge"/>), full sides (<see cref="mLine"/>) and the
/// half sides at each corner, vertical (<see cref="mShortLine_V"/>) and horizontal (<see cref="mShortLine_H"/>).
/// </summary>
public readonly record struct CellOutLine(CellCorners mBigEdge, CellCorners mSmallEdge, CellSides mLine, CellCorners mShortLine_V, CellCorners mShortLine_H)
{
    /// <summary>Every piece, in the groups' order.</summary>
    public IEnumerable<Node> All => mBigEdge.All.Concat(mSmallEdge.All).Concat(mLine.All).Concat(mShortLine_V.All).Concat(mShortLine_H.All);

    /// <summary>The pieces a cell shows, from the neighbours that are present.</summary>
    public static OutLinePieces Choose(CellNeighbours n)
    {
        // Pieces are gathered as bits. A lone cell with no neighbours gets four lines and four big
        // edges; a cell in the middle of a straight top border, lacking only U, UL and UR, gets
        // Line_Up, H_UL and H_UR.
        var p = OutLinePieces.None;
        void Add(bool when, OutLinePieces piece)
        {
            if (when) p |= piece;
        }

        // A side gets its line whenever the neighbour there is absent; the corner rules below only
        // settle how that line ends, and they give each corner one piece at most.
        Add(!n.U, OutLinePieces.Line_Up);
        Add(!n.D, OutLinePieces.Line_Down);
        Add(!n.L, OutLinePieces.Line_Left);
        Add(!n.R, OutLinePieces.Line_Right);

        // The border runs straight on into the cell above or below: that neighbour is present,
        // while the side and the diagonal beyond it are both open.
        Add(n.D && !n.DL && !n.L, OutLinePieces.V_DL);
        Add(n.U && !n.L && !n.UL, OutLinePieces.V_UL);
        Add(n.D && !n.R && !n.DR, OutLinePieces.V_DR);
        Add(n.U && !n.R && !n.UR, OutLinePieces.V_UR);

        // The same rule turned by a quarter: the upper or lower border carries on into the cell at
        // the left or right.
        Add(n.L && !n.DL && !n.D, OutLinePieces.H_DL);
        Add(n.L && !n.U && !n.UL, OutLinePieces.H_UL);
        Add(n.R && !n.DR && !n.D, OutLinePieces.H_DR);
        Add(n.R && !n.U && !n.UR, OutLinePieces.H_UR);

        // Inner corners test only U and D, never L and R, so that one cell draws each of them.
        // Around a single hole, the cell above it draws both lower corners and the cell below it
        // both upper ones, while the cells at its sides add none.
        Add(n.DL && !n.D, OutLinePieces.SmallEdge_Down_Left);
        Add(n.UL && !n.U, OutLinePieces.SmallEdge_Up_Left);
        Add(n.DR && !n.D, OutLinePieces.SmallEdge_Down_Right);
        Add(n.UR && !n.U, OutLinePieces.SmallEdge_Up_Right);

        // The border turns round the cell itself: both sides and the diagonal between them are
        // open.
        Add(!n.L && !n.DL && !n.D, OutLinePieces.BigEdge_Down_Left);
        Add(!n.L && !n.UL && !n.U, OutLinePieces.BigEdge_Up_Left);
        Add(!n.R && !n.DR && !n.D, OutLinePieces.BigEdge_Down_Right);
        Add(!n.R && !n.UR && !n.U, OutLinePieces.BigEdge_Up_Right);
        return p;
    }

    /// <summary>Shows exactly the pieces given.</summary>
    public void Show(OutLinePieces pieces) => Pieces().Show(pieces);

    /// <summary>The pieces shown now.</summary>
    public OutLinePieces Shown() => Pieces().Shown();

    /// <summary>
    /// The one place that ties each node to its flag, used by both Show and Shown; a wrong pair
    /// here would show one piece for another although Choose is right.
    /// </summary>
    private IEnumerable<(Node Node, OutLinePieces Piece)> Pieces() =>
    [
        (mLine.Up, OutLinePieces.Line_Up), (mLine.Down, OutLinePieces.Line_Down),
        (mLine.Left, OutLinePieces.Line_Left), (mLine.Right, OutLinePieces.Line_Right),
        (mShortLine_V.Up_Left, OutLinePieces.V_UL), (mShortLine_V.Up_Right, OutLinePieces.V_UR),
        (mShortLine_V.Down_Left, OutLinePieces.V_DL), (mShortLine_V.Down_Right, OutLinePieces.V_DR),
        (mShortLine_H.Up_Left, OutLinePieces.H_UL), (mShortLine_H.Up_Right, OutLinePieces.H_UR),
        (mShortLine_H.Down_Left, OutLinePieces.H_DL), (mShortLine_H.Down_Right, OutLinePieces.H_DR),
        (mSmallEdge.Up_Left, OutLinePieces.SmallEdge_Up_Left), (mSmallEdge.Up_Right, OutLinePieces.SmallEdge_Up_Right),
        (mSmallEdge.Down_Left, OutLinePieces.SmallEdge_Down_Left), (mSmallEdge.Down_Right, OutLinePieces.SmallEdge_Down_Right),
        (mBigEdge.Up_Left, OutLinePieces.BigEdge_Up_Left), (mBigEdge.Up_Right, OutLinePieces.BigEdge_Up_Right),
        (mBigEdge.Down_Left, OutLinePieces.BigEdge_Down_Left), (mBigEdge.Down_Right, OutLinePieces.BigEdge_Down_Right),
    ];

    /// <summary>Finds the pieces under the template's "OutLine" object.</summary>
    public static CellOutLine Bind(Node outline, Func<string, Exception> missing)
    {
        // The search starts at the outline node, but the error names the path from the cell so
        // that it can be found in the template.
        Node Piece(string group, string name) =>
            outline.Find(group + "/" + name) ?? throw missing($"\"{CellTemplate.OutLine}/{group}/{name}\"");
        CellCorners Corners(string group, string[] names) =>
            new(Piece(group, names[0]), Piece(group, names[1]), Piece(group, names[2]), Piece(group, names[3]));

        // Groups and names are taken by position, so the order in OutLineGroups must match the
        // constructor arguments here; reordering either one alone would bind pieces to the wrong
        // places without any error.
        var g = CellTemplate.OutLineGroups;
        var line = g[2];
        return new CellOutLine(
            Corners(g[0].Group, g[0].Pieces),
            Corners(g[1].Group, g[1].Pieces),
            new CellSides(Piece(line.Group, line.Pieces[0]), Piece(line.Group, line.Pieces[1]), Piece(line.Group, line.Pieces[2]), Piece(line.Group, line.Pieces[3])),
            Corners(g[3].Group, g[3].Pieces),
            Corners(g[4].Group, g[4].Pieces));
    }
}
