using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

// The outline around the playable area of the map in play, and the markers where the board extends.
public sealed partial class CellData
{
    /// <summary>
    /// Shows the extension marker on each side whose neighbour is that side's map-extension cell, and, unless
    /// this is an extension cell itself, the outline pieces its eight neighbours call for.
    /// </summary>
    public void SettingOutLine()
    {
        InActiveAllOutLine();
        if (GameManager.IsExtendCell(this)) return;
        var gm = GameManager.Instance;
        mExtend_Up.SetActive(Neighbour(gm, 0, -1)?.mFType == TileType.MapExtend_Up);
        mExtend_Down.SetActive(Neighbour(gm, 0, 1)?.mFType == TileType.MapExtend_Down);
        mExtend_Left.SetActive(Neighbour(gm, -1, 0)?.mFType == TileType.MapExtend_Left);
        mExtend_Right.SetActive(Neighbour(gm, 1, 0)?.mFType == TileType.MapExtend_Right);

        bool Present(int dx, int dy) => Neighbour(gm, dx, dy) is { mBType: not TileType.None } n && !GameManager.IsExtendCell(n);
        mOutLine.Show(CellOutLine.Choose(new CellNeighbours(
            U: Present(0, -1), D: Present(0, 1), L: Present(-1, 0), R: Present(1, 0),
            UL: Present(-1, -1), UR: Present(1, -1), DL: Present(-1, 1), DR: Present(1, 1))));
    }

    /// <summary>Hides every outline piece and the four extension markers.</summary>
    public void InActiveAllOutLine()
    {
        foreach (var piece in mOutLine.All) piece.SetActive(false);
        mExtend_Up.SetActive(false);
        mExtend_Down.SetActive(false);
        mExtend_Left.SetActive(false);
        mExtend_Right.SetActive(false);
    }

    // The cell of the map in play beside this one; nothing off the map.
    private CellData? Neighbour(GameManager gm, int dx, int dy) => gm.GetCellData(GameManager.GetIdx(miX + dx, miY + dy));
}
