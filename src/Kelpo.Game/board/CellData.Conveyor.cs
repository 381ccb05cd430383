using System.Numerics;
using Kelpo.Engine.Tweens;
using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

// A belt cell's part of the conveyor step.
public sealed partial class CellData
{
    /// <summary>The front tile arriving on this belt cell at the end of the conveyor step.</summary>
    public TileType mConveyerFType = TileType.None;

    /// <summary>The object of this cell's front tile glides to <paramref name="destination"/>; a cell without front tile moves nothing.</summary>
    public void GlideFrontTileTo(CellData destination, float seconds)
    {
        switch (mFType)
        {
            case TileType.None:
                return;
            case TileType.PrisonLv1 or TileType.PrisonLv2:
                PrisonObj.MoveWorldTo(destination.Node.WorldPosition, seconds);
                break;
            case TileType.Bag:
                mBag_Close.MoveWorldTo(destination.Node.WorldPosition, seconds);
                mBag_Open.MoveWorldTo(destination.Node.WorldPosition, seconds);
                break;
            case TileType.Torch_Off or TileType.Torch_On:
                TorchObj.MoveWorldTo(destination.Node.WorldPosition, seconds);
                break;
            case TileType.IronBox_Lv1:
                mIronBox_Lv1.MoveWorldTo(destination.Node.WorldPosition, seconds);
                break;
            case TileType.IronBox_Lv2:
                mIronBox_Lv2.MoveWorldTo(destination.Node.WorldPosition, seconds);
                break;
            case TileType.Cave_Close or TileType.Cave_Open:
                m_imgCaveObj.MoveWorldTo(destination.ImgFrontTIleWorldPos, seconds);
                break;
            default:
                mImgFrontTile.Node.MoveWorldTo(destination.ImgFrontTIleWorldPos, seconds);
                break;
        }
    }

    /// <summary>
    /// The end of the conveyor step on this belt cell: the arrived front tile takes its place and shows its
    /// object here; a cell left with nothing gets a new block when it is an entry cell, else is marked empty.
    /// </summary>
    public void EndConveyerMove()
    {
        foreach (var obj in new[] { m_imgCaveObj, TorchObj, PrisonObj, mIronBox_Lv1, mIronBox_Lv2, mBag_Close, mBag_Open })
        {
            obj.SetActive(false);
            obj.LocalPosition = Vector3.Zero;
        }
        var gm = GameManager.Instance;
        if (mConveyerFType != TileType.None || gm.GetBlockData(miIdx) != null) isEmptyCell = false;
        else if (miPrevIdx < 0) gm.mFieldUI?.CreateNewBlockData(miIdx);
        else isEmptyCell = true;

        mFType = mConveyerFType;
        mImgFrontTile.Node.LocalPosition = ImgFrontTIleLocalPos;
        UpdateData();
        ShowPrisonOrCave();
        mConveyerFType = TileType.None;
    }
}
