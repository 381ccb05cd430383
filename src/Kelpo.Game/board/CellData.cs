using System.Globalization;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

/// <summary>
/// One cell of a field map: its place, back and front tile, fall links and obstacle state; this part holds
/// the fields and the set-up from the map's layers. The game's README lists its other parts.
/// </summary>
public sealed partial class CellData : Behaviour
{
    public const string DefaultBackSprite = "TileDefault";
    /// <summary>The goal markers' sprite while an artifact leaves by them.</summary>
    public const string GoalSpotOnSprite = "Goalspot_on";

    public int miIdx;
    /// <summary>0 to 8; x grows to the right, y downward.</summary>
    public int miX;
    public int miY;

    /// <summary>The back tile; None means there is no cell here.</summary>
    public TileType mBType;
    /// <summary>The front tile; None means none.</summary>
    public TileType mFType;
    /// <summary>On a piece of a big obstacle: the cell index of its top-left cell; -1 when none.</summary>
    public int mIBigCellParentIndex = -1;
    public int miBigCellHitCnt;
    public int miPaintParentIndex = -1;
    /// <summary>On a painting's parent cell: the cells the painting covers besides its own; empty once it is revealed.</summary>
    public List<int> mListPainting = new();

    /// <summary>The cell a block here falls on to; any cell of the same map.</summary>
    public int miNextIdx;
    /// <summary>The cell that feeds this one; -1 an entry cell, -2 a closed cell fed by nothing.</summary>
    public int miPrevIdx;
    /// <summary>The entry cell at the head of this cell's chain; -2 when the chain is closed.</summary>
    public int miStartIdx;
    /// <summary>On a linked entry cell: the cell of the previous field map that feeds it.</summary>
    public int miLinkIdx;
    public bool mbMapLink;
    /// <summary>A closed cell: no block is ever created here.</summary>
    public bool mbNoCreate;

    /// <summary>The cell can hold a block but holds none and waits to be filled.</summary>
    public bool isEmptyCell;
    /// <summary>A hit removed a front tile, so the cell must be refilled.</summary>
    public bool mbCreateBlock;
    /// <summary>The cell's tile is dying; no block may land.</summary>
    public bool bDeathWait;
    /// <summary>Goal spot of the artifact missions.</summary>
    public bool mbArtifactEnd;
    public float mfDeathElapseTime = 0.3f;
    public float mfDeathElapseTime_Count;

    /// <summary>A bubble shooter's projectile is flying to this cell.</summary>
    public bool BubbleShooterCheck;

    public bool bComboLightHitCheck;
    public bool bVLineHitCheck;
    public bool bHLineHitCheck;

    /// <summary>The object's name for cell (x, y).</summary>
    public static string ObjectName(int x, int y) => string.Create(CultureInfo.InvariantCulture, $"Cell_{x}x{y}");

    /// <summary>
    /// Sets the cell up from its layers: the fall link (Dir text "N", "x_N" closed, "L_N" linked entry fed
    /// from cell L of the previous map), place, tiles, the object of its front tile, name and back sprite.
    /// </summary>
    public void SetData(int iNo, int iIndex, string NextIndex, int iX, int iY, TileType backTile, TileType frontTile)
    {
        var link = CellLink.Parse(NextIndex);
        mbMapLink = false;
        mbNoCreate = false;
        switch (link.Kind)
        {
            case CellLinkKind.Closed:
                mbNoCreate = true;
                miPrevIdx = -2;
                break;
            case CellLinkKind.Linked:
                mbMapLink = true;
                miLinkIdx = link.LinkIdx;
                miPrevIdx = -1;
                break;
        }
        miNextIdx = link.NextIdx;

        miIdx = iIndex;
        miX = iX;
        miY = iY;
        mBType = backTile;
        mFType = frontTile;
        mfDeathElapseTime_Count = 0f;

        SetUpFrontTile(iNo);

        Node.Name = ObjectName(iX, iY);
        if (mBType != TileType.None)
        {
            mImgBack.SpriteName = DefaultBackSprite;
        }
        else
        {
            if (Node.GetComponent<BoxCollider>() is { } collider) collider.Enabled = false;
            mImgBack.SpriteName = "";
        }
        InitData();
    }

    /// <summary>Hides the special sprites, turns the tiles that need it and refreshes the look.</summary>
    public void InitData()
    {
        SetOffAllSpecialSprite();
        RotateTilesRequiredRotation();
        UpdateData();
    }

    /// <summary>Makes this cell a piece of the 2 x 2 obstacle whose top-left cell is <paramref name="_parentIndex"/>.</summary>
    public void Set2x2CellChild(int _parentIndex, TileType _type)
    {
        mIBigCellParentIndex = _parentIndex;
        mFType = _type;
    }
}
