using System.Runtime.CompilerServices;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

// The look of a cell: its back and front tile sprites, the objects its tiles show instead, the markers,
// the turn and mirroring of its tiles, and the two timers of its per-frame step.
public sealed partial class CellData
{
    public const string GoalSpotSprite = "Goalspot";
    public const float TileSize = 75f;
    public const float ConveyorTileSize = 76f;
    /// <summary>An open bag closes this long after a refresh.</summary>
    public const float BagCloseDelay = 0.5f;
    /// <summary>The goal markers stay lit this long.</summary>
    public const float GoalSpotOnTime = 0.75f;

    /// <summary>While above 0 (seconds), the bubble shooter keeps the sprite it shows; the look is refreshed when it runs out.</summary>
    public float mfWaitChangeSpriteTime;

    private Action? _closeBag;
    private Action? _goalSpotOff;

    /// <summary>
    /// Refreshes both tiles from the back and front tile: the front sprite by its type, or the object a tile
    /// shows instead (bag, torch, iron box); then the back tile, except that a map-extension cell shows no
    /// back at all and a warp tile its arrow.
    /// </summary>
    public void UpdateData()
    {
        switch (mFType)
        {
            case TileType.Multi01:
            case TileType.Web:
                if (!mMultiAnimation.Enabled) mMultiAnimation.Enabled = true;
                mImgFrontTile.SpriteName = GameManager.GetTileSpriteNameByType(mFType);
                break;
            case TileType.Bag:
                if (mBag_Open.ActiveSelf)
                {
                    World.Tweens.DelayedCall(BagCloseDelay, _closeBag ??= CloseBag, Node);
                }
                else
                {
                    mImgFrontTile.SpriteName = "";
                    mBag_Close.SetActive(true);
                }
                break;
            case TileType.Torch_Off:
            case TileType.Torch_On:
                mImgFrontTile.SpriteName = "";
                TorchObj.SetActive(true);
                TorchImg.SpriteName = mFType == TileType.Torch_Off ? "Torch_Off" : "Torch_On";
                break;
            case TileType.IronBox_Lv1:
                mImgFrontTile.SpriteName = "";
                mIronBox_Lv1.SetActive(true);
                break;
            case TileType.IronBox_Lv2:
                mImgFrontTile.SpriteName = "";
                mIronBox_Lv2.SetActive(true);
                break;
            case TileType.BubbleShooter:
                if (mfWaitChangeSpriteTime <= 0f) mImgFrontTile.SpriteName = GameManager.GetTileSpriteNameByType(mFType);
                break;
            default:
                mImgFrontTile.SpriteName = GameManager.GetTileSpriteNameByType(mFType);
                break;
        }

        mImgBackTile.SetSize(TileSize, TileSize);
        if (GameManager.IsExtendCell(this))
        {
            mImgBackTile.SpriteName = "";
            mImgBack.SpriteName = "";
            return;
        }
        if (WarpArrow(mBType) is { } arrow)
        {
            arrow.SetActive(true);
            return;
        }
        if (GameManager.IsConveyerCell(mBType)) mImgBackTile.SetSize(ConveyorTileSize, ConveyorTileSize);
        mImgBackTile.SpriteName = GameManager.GetTileSpriteNameByType(mBType);
    }

    /// <summary>Hides the four goal markers and both bags.</summary>
    public void SetOffAllSpecialSprite()
    {
        mGoal_Up.Node.SetActive(false);
        mGoal_Down.Node.SetActive(false);
        mGoal_Left.Node.SetActive(false);
        mGoal_Right.Node.SetActive(false);
        mBag_Close.SetActive(false);
        mBag_Open.SetActive(false);
    }

    /// <summary>Mirrors the front sprite of a corner piece drawn once, and turns a conveyor's back sprite to its way.</summary>
    public void RotateTilesRequiredRotation()
    {
        mImgFrontTile.Flip = FrontMirroring(mFType);
        mImgBackTile.Node.LocalRotation = BackRotation(mBType);
    }

    /// <summary>The mirroring of the front sprite by front tile.</summary>
    public static SpriteFlip FrontMirroring(TileType front) => front switch
    {
        TileType.GoldBar_UL or TileType.GoldBar_UL_9 => SpriteFlip.Both,
        TileType.GoldBar_UR or TileType.Crayon_UR => SpriteFlip.Vertically,
        TileType.GoldBar_DL or TileType.Crayon_DL => SpriteFlip.Horizontally,
        _ => SpriteFlip.None,
    };

    /// <summary>The turn of the back sprite about the screen axis, in degrees, by back tile.</summary>
    public static float BackRotation(TileType back) => back switch
    {
        TileType.Conveyor_Left or TileType.Conveyor_Right or TileType.Conveyor_LeftUp or TileType.Conveyor_DownRight => 90f,
        TileType.Conveyor_RightDown or TileType.Conveyor_UpLeft => 270f,
        TileType.Conveyor_RightUp or TileType.Conveyor_DownLeft => 180f,
        _ => 0f,
    };

    /// <summary>The goal markers take <paramref name="spritename_"/>, and go back to "Goalspot" 0.75 s later.</summary>
    public void SetGoalSpotSpriteOn(string spritename_)
    {
        SetGoalSpotSprite(spritename_);
        World.Tweens.DelayedCall(GoalSpotOnTime, _goalSpotOff ??= SetGoalSpotSpriteOff, Node);
    }

    /// <summary>The goal markers show "Goalspot".</summary>
    public void SetGoalSpotSpriteOff() => SetGoalSpotSprite(GoalSpotSprite);

    /// <summary>Hides both bags.</summary>
    public void OffBagObj()
    {
        mBag_Open.SetActive(false);
        mBag_Close.SetActive(false);
    }

    /// <summary>Shows the closed bag.</summary>
    public void OnBagObj() => mBag_Close.SetActive(true);

    /// <summary>Switches the front tile's pulse.</summary>
    public void Set_FrontTile_ScaleAnimation_Enable(bool _enable) => mMultiAnimation.Enabled = _enable;

    /// <summary>
    /// The delayed refresh of the bubble shooter's sprite; then the tile's death wait, which runs 0.3 s and is
    /// held while a colour bomb fires.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void Update()
    {
        // Most cells wait for nothing.
        if (mfWaitChangeSpriteTime <= 0f && !bDeathWait) return;
        var dt = Time.DeltaTime;
        if (mfWaitChangeSpriteTime > 0f)
        {
            mfWaitChangeSpriteTime -= dt;
            if (mfWaitChangeSpriteTime <= 0f)
            {
                mfWaitChangeSpriteTime = 0f;
                UpdateData();
            }
        }
        if (!bDeathWait || GameManager.Instance.icolorbombpang > 0) return;
        if (mfDeathElapseTime_Count < mfDeathElapseTime)
        {
            mfDeathElapseTime_Count += dt;
            return;
        }
        bDeathWait = false;
        mfDeathElapseTime_Count = 0f;
    }

    private Node? WarpArrow(TileType back) => back switch
    {
        TileType.Warp_Up => mWarp_Up,
        TileType.Warp_Down => mWarp_Down,
        TileType.Warp_Left => mWarp_Left,
        TileType.Warp_Right => mWarp_Right,
        _ => null,
    };

    private void CloseBag()
    {
        mBag_Close.SetActive(true);
        mBag_Open.SetActive(false);
    }

    private void SetGoalSpotSprite(string name)
    {
        mGoal_Up.SpriteName = name;
        mGoal_Down.SpriteName = name;
        mGoal_Left.SpriteName = name;
        mGoal_Right.SpriteName = name;
    }
}
