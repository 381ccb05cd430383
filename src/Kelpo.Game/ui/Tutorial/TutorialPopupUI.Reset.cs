using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Board;

namespace Kelpo.Game.UI.Tutorial;

// The reset before each replay: every object the lessons touch is put back, then the stage's set-up paints its
// start picture. The gold bar, caves, goal markers and the cells' own sprites are put back too, so nothing one
// lesson shows is left over in the next lesson shown by the same popup.
public sealed partial class TutorialPopupUI
{
    /// <summary>The reset followed by the set-up of <paramref name="stage"/>'s lesson (nothing more for a stage without one).</summary>
    public void SettingTutorialByStageIndex(int stage)
    {
        SettingBlocksOriginPos();
        SettingAddBlockOriginPos();
        if (mListCell.Length > 0) SettingCellInitialState();
        mBigCellBG?.SetActive(false);
        foreach (var beam in mListColorBombBeam) beam.SetActive(false);
        foreach (var line in mListPangBlock2) line.obj.SetActive(false);
        foreach (var line in mListPangBlock) line.obj.SetActive(false);
        foreach (var gold in mListGold) PutBackPiece(gold);
        foreach (var coin in mListCoin) PutBackPiece(coin);
        mBombBlast?.SetActive(false);
        mBombBlast2?.SetActive(false);
        mColorBombSpriteAni?.SetActive(false);
        mPainting?.SetActive(false);
        LessonOf(stage)?.SetUp(this);
    }

    // A gold piece or coin still flying when a replay starts (the coins of a lesson's last match) stops there,
    // hidden at its own size and opaque, so the next flight starts clean.
    private void PutBackPiece(Node piece)
    {
        World.Tweens.KillOwner(piece, complete: false);
        piece.LocalScale = Vector3.One;
        if (piece.GetComponent<Sprite>() is { } sprite) sprite.Alpha = 1f;
        piece.SetActive(false);
    }

    public void SettingBlocksOriginPos()
    {
        foreach (var block in mListBlock)
        {
            block.obj.SetActive(true);
            if (block.imgBlock != null)
            {
                block.imgBlock.Depth = TutorialPopupLayout.BlockDepth;
                block.imgBlock.Alpha = 1f;
            }
            block.obj.LocalScale = Vector3.One;
            block.obj.LocalPosition = block.originPos;
            if (block.img2DSprite != null)
            {
                block.img2DSprite.Node.SetActive(false);
                block.img2DSprite.Node.LocalScale = Vector3.One;
            }
            block.finger?.Node.SetActive(false);
            block.boomSpark?.SetActive(false);
        }
    }

    public void SettingAddBlockOriginPos()
    {
        foreach (var refill in mListNewBlock)
        {
            refill.obj.SetActive(true);
            refill.obj.LocalPosition = refill.originPos;
            refill.img2DSprite?.Node.SetActive(false);
        }
    }

    public void SettingCellInitialState()
    {
        if (mPainting != null)
        {
            mPainting.LocalScale = Vector3.One;
            mPainting.SetActive(false);
        }
        for (var c = 0; c < mListCell.Length; c++)
        {
            var cell = mListCell[c];
            cell.obj.SetActive(true);
            if (cell.sprite != null) cell.sprite.SpriteName = CellSpriteName;
            cell.backTile.SpriteName = "";
            cell.frontTile.SpriteName = "";
            cell.backTile.Depth = TutorialPopupLayout.BackTileDepth;
            cell.paintinig.SetActive(false);
            cell.torch.SetActive(false);
            cell.goldBar.SetActive(false);
            foreach (var piece in cell.goldBar.Children) piece.SetActive(true);
            cell.cave.SetActive(false);
            cell.door.Node.LocalPosition = Vector3.Zero;
            cell.door.FillAmount = 1f;
            cell.goalMarker.SetActive(false);
            InActiveAllOutLine(c);
        }
        foreach (var extend in mListExtend) extend.SetActive(false);
        Setting_DefaultOutline();
    }

    public void InActiveAllOutLine(int cell) => mListCell[cell].outline.Show(OutLinePieces.None);

    /// <summary>The border of the 5 x 5 board: its four outer corners and the sides along its edge.</summary>
    public void Setting_DefaultOutline() => DrawOutline(_ => true);

    /// <summary>The outline around the cells <paramref name="hasCell"/> keeps, drawn as the board draws its own.</summary>
    private void DrawOutline(Func<int, bool> hasCell)
    {
        for (var c = 0; c < mListCell.Length; c++)
        {
            if (!hasCell(c))
            {
                InActiveAllOutLine(c);
                continue;
            }
            int row = c / 5, col = c % 5;
            bool On(int r, int k) => r >= 0 && r < 5 && k >= 0 && k < 5 && hasCell(r * 5 + k);
            mListCell[c].outline.Show(CellOutLine.Choose(new CellNeighbours(
                On(row - 1, col), On(row + 1, col), On(row, col - 1), On(row, col + 1),
                On(row - 1, col - 1), On(row - 1, col + 1), On(row + 1, col - 1), On(row + 1, col + 1))));
        }
    }
}
