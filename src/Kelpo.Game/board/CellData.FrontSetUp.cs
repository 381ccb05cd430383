using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

// The objects a front tile stands for, set up when the cell is made: prisons, caves, gold bars, crayons, the
// combo light and paintings. Piece counts are the template's.
public sealed partial class CellData
{
    /// <summary>One piece of a crayon obstacle and the colour that breaks it.</summary>
    public sealed class Crayon
    {
        public Node gameObj = null!;
        public BlockType blockType;
        public Sprite sprite = null!;
        public bool isDead;
    }

    private static readonly Vector3 OpenCaveDoor = new(0f, 85f, 0f);

    // The pieces of the five-colour crayon in order; it has no orange piece.
    private static readonly BlockType[] FiveColours =
        [BlockType.RedBlock, BlockType.YellowBlock, BlockType.GreenBlock, BlockType.BlueBlock, BlockType.PurpleBlock];

    /// <summary>The objects of a gold bar's pieces.</summary>
    public List<Node> mListGoldBarChild = new();
    /// <summary>A crayon parent's pieces.</summary>
    public List<Crayon> mListCrayonChild = new();
    public Node? mCrayonObj;
    public Node? mPaintingObj;

    /// <summary>Shows the prison or cave object of the cell's front tile; false for any other tile.</summary>
    private bool ShowPrisonOrCave()
    {
        switch (mFType)
        {
            case TileType.PrisonLv1 or TileType.PrisonLv2:
                PrisonObj.SetActive(true);
                PrisonFront.SpriteName = mFType == TileType.PrisonLv1 ? "Prison_Lv1" : "Prison_Lv2";
                return true;
            case TileType.Cave_Close:
                ShowCave(Vector3.Zero, 1f);
                return true;
            case TileType.Cave_Open:
                ShowCave(OpenCaveDoor, 0f);
                return true;
            default:
                return false;
        }
    }

    private void SetUpFrontTile(int map)
    {
        if (ShowPrisonOrCave()) return;
        switch (mFType)
        {
            case TileType.GoldBar_UL:
                mIBigCellParentIndex = miIdx;
                SettingGoldBarChild_Six();
                ShowGoldBar(CellTemplate.GoldBar);
                break;
            case TileType.GoldBar_UL_9:
                mIBigCellParentIndex = miIdx;
                SettingGoldBarChild_Nine();
                ShowGoldBar(CellTemplate.GoldBar9);
                break;
            case TileType.GoldBar_UR or TileType.Crayon_UR:
                TakeParentOf(map, miX - 1, miY);
                break;
            case TileType.GoldBar_DL or TileType.Crayon_DL:
                TakeParentOf(map, miX, miY - 1);
                break;
            case TileType.GoldBar_DR or TileType.Crayon_DR:
                TakeParentOf(map, miX - 1, miY - 1);
                break;
            case TileType.Crayon_UL_5:
                SettingCrayonChildFiveColor();
                break;
            case TileType.Crayon_UL_R:
                SetUpCrayon(BlockType.RedBlock);
                break;
            case TileType.Crayon_UL_Y:
                SetUpCrayon(BlockType.YellowBlock);
                break;
            case TileType.Crayon_UL_G:
                SetUpCrayon(BlockType.GreenBlock);
                break;
            case TileType.Crayon_UL_B:
                SetUpCrayon(BlockType.BlueBlock);
                break;
            case TileType.Crayon_UL_P:
                SetUpCrayon(BlockType.PurpleBlock);
                break;
            case TileType.ComboLightParent:
                ComboLightObj.SetActive(true);
                miBigCellHitCnt = 0;
                SettingComboLightByHitCount(bAddEffect: false);
                bComboLightHitCheck = false;
                bVLineHitCheck = false;
                bHLineHitCheck = false;
                break;
        }
    }

    private void ShowCave(Vector3 doorPosition, float doorFill)
    {
        m_imgCaveObj.SetActive(true);
        m_imgCaveDoor.Node.LocalPosition = doorPosition;
        m_imgCaveDoor.FillAmount = doorFill;
    }

    private void ShowGoldBar(string path)
    {
        mGoldbarBG.SetActive(true);
        Part(path).SetActive(true);
        GameManager.Instance.miRemainGoldBarCnt += mListGoldBarChild.Count;
    }

    private void SetUpCrayon(BlockType colour) => SettingCrayonChild(GameManager.GetCrayonSpriteName(colour), colour);

    // A corner piece of a gold bar or crayon belongs to the obstacle of its already built neighbour.
    private void TakeParentOf(int map, int x, int y)
    {
        if (GameManager.Instance.GetCellData(map, GameManager.GetIdx(x, y)) is { } neighbour)
            mIBigCellParentIndex = neighbour.mIBigCellParentIndex;
    }

    /// <summary>Lists the pieces of a gold bar of six: the children of "MissionObj/GoldBar".</summary>
    public void SettingGoldBarChild_Six() => mListGoldBarChild = [.. Part(CellTemplate.GoldBar).Children];

    /// <summary>Lists the pieces of a gold bar of nine: the children of "MissionObj/GoldBar_9".</summary>
    public void SettingGoldBarChild_Nine() => mListGoldBarChild = [.. Part(CellTemplate.GoldBar9).Children];

    /// <summary>Sets up a crayon of one colour: every piece shows <paramref name="_spriteName"/> and breaks to <paramref name="_type"/>.</summary>
    public void SettingCrayonChild(string _spriteName, BlockType _type)
    {
        ListCrayonPieces();
        foreach (var piece in mListCrayonChild)
        {
            piece.sprite.SpriteName = _spriteName;
            piece.blockType = _type;
        }
        ShowCrayon();
    }

    /// <summary>Sets up the five-colour crayon: red, yellow, green, blue and purple pieces, in that order.</summary>
    public void SettingCrayonChildFiveColor()
    {
        ListCrayonPieces();
        if (mListCrayonChild.Count < FiveColours.Length)
            World.Log.Warning($"The crayon at ({miX}, {miY}) has {mListCrayonChild.Count} pieces in the cell template, not {FiveColours.Length}; the colours without a piece are left out.");
        for (var i = 0; i < FiveColours.Length && i < mListCrayonChild.Count; i++)
        {
            mListCrayonChild[i].sprite.SpriteName = GameManager.GetCrayonSpriteName(FiveColours[i]);
            mListCrayonChild[i].blockType = FiveColours[i];
        }
        ShowCrayon();
    }

    /// <summary>
    /// On a painting's own cell: lists the cells it covers that lie on the map and shows the painting when all
    /// of them do; either way those cells and this one take this cell as their painting, and the front tile goes.
    /// </summary>
    public void SettingPaintingChild()
    {
        if (!GameManager.isPaintingTile(mFType)) return;
        var (covered, shown) = mFType switch
        {
            TileType.Painting_1x2 => (Painting1x2, mPainting_1x2),
            TileType.Painting_2x1 => (Painting2x1, mPainting_2x1),
            TileType.Painting_2x2 => (Painting2x2, mPainting_2x2),
            _ => (Painting3x3, mPainting_3x3),
        };
        mPaintingObj = Part(CellTemplate.Painting);
        mListPainting.Clear();
        foreach (var (dx, dy) in covered)
            if (GameManager.IsValidCellIndex(miX + dx, miY + dy)) mListPainting.Add(GameManager.GetIdx(miX + dx, miY + dy));
        if (mListPainting.Count == covered.Length) shown.SetActive(true);
        else mListPainting.Clear();

        var gm = GameManager.Instance;
        miPaintParentIndex = miIdx;
        foreach (var index in mListPainting)
            if (gm.GetCellData(index) is { } cell) cell.miPaintParentIndex = miIdx;
        mFType = TileType.None;
    }

    // The cells a painting covers besides its own, by size.
    private static readonly (int X, int Y)[] Painting1x2 = [(0, 1)];
    private static readonly (int X, int Y)[] Painting2x1 = [(1, 0)];
    private static readonly (int X, int Y)[] Painting2x2 = [(0, 1), (1, 0), (1, 1)];
    private static readonly (int X, int Y)[] Painting3x3 = [(0, 1), (0, 2), (1, 0), (2, 0), (1, 1), (2, 1), (1, 2), (2, 2)];

    private void ListCrayonPieces()
    {
        mListCrayonChild = Part(CellTemplate.CrayonPieces).Children
            .Select(piece => new Crayon { gameObj = piece, sprite = piece.GetComponent<Sprite>() ?? throw Missing($"a sprite on the crayon piece \"{piece.Name}\"") })
            .ToList();
    }

    private void ShowCrayon()
    {
        mIBigCellParentIndex = miIdx;
        GameManager.Instance.miRemainCrayonCnt += mListCrayonChild.Count;
        mCrayonBG.SetActive(true);
        mCrayonObj = Part(CellTemplate.Crayon);
        mCrayonObj.SetActive(true);
    }
}
