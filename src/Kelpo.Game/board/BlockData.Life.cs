using System.Runtime.CompilerServices;
using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

// Placing a block, its new life, its per-frame step and its return to the pool.
public sealed partial class BlockData
{
    /// <summary>Places a block taken from the pool; a random type takes the initial colour of its cell.</summary>
    public void SetData(int iNo, int iCellIdx, BlockType type)
    {
        miNo = iNo;
        miCellIdx = iCellIdx;
        if (type == BlockType.Random) type = GameManager.Instance.GetRandomType_First(iNo, iCellIdx);
        SetSkillType(type);
        InitData();
    }

    /// <summary>Places a block that copies a block of the previous field map; the last argument is not used.</summary>
    public void SetData_Link(int iNo, int iCellIdx, BlockType type, SBlockType stype, int iTimeBomb)
    {
        miNo = iNo;
        miCellIdx = iCellIdx;
        mType = type;
        mSType = stype;
        mImgBase.Alpha = 1f;
        InitData();
    }

    /// <summary>Splits a layer value into the base colour and the special kind its suffix names.</summary>
    public void SetSkillType(BlockType type)
    {
        if (type > BlockType.PurpleBlock_E)
        {
            mType = type;
            mSType = SBlockType.None;
        }
        else
        {
            mType = GameManager.GetNormalBlockType(type);
            mSType = type == BlockType.Random ? SBlockType.None : SuffixKind[((int)type - 1) % SuffixKind.Length];
        }
        if (mType is BlockType.Bomb01 or BlockType.ColorBomb)
        {
            mType = BlockType.Bomb01;
            mSType = SBlockType.ColorBomb;
        }
    }

    // Plain colour, _V, _H, _B, _C, _E.
    private static readonly SBlockType[] SuffixKind =
        [SBlockType.None, SBlockType.VLine, SBlockType.HLine, SBlockType.Bomb, SBlockType.Count, SBlockType.None];

    /// <summary>Counts the block's lives, so work that outlives one can tell the block was handed out again.</summary>
    public int LifeNumber { get; private set; }

    /// <summary>
    /// Starts a new life: a placed Empty block is dead at once, every other block rests; no move, no pending
    /// kind, no children, no hint, no shake; the look is reset and refreshed.
    /// </summary>
    public void InitData()
    {
        LifeNumber++;
        mbDeath = false;
        mbWaitChange = false;
        miMoveIdx = NoMove;
        miProtectCount = -1;
        mState = mType == BlockType.Empty ? BlockState.Death : BlockState.Wait;
        mWaitSBlockType = SBlockType.None;
        mTombChildList.Clear();
        mfDeathElapseTime = 0f;
        mbCheckMissionDone = false;
        // A colour bomb stopped by a stage reset leaves its marks behind.
        bColorBombTarget = false;
        iMarbleCheck = mType == BlockType.Marble_On ? 1 : 0;
        // A landing of an earlier life must not bounce this one.
        bounceCheck = false;
        StopMotion();
        DisableHint();
        ResetLook();
        mbShake = false;
        UpdateData();
    }

    /// <summary>Returns the block to the pool; with <paramref name="bRemove"/> it also leaves the block list.</summary>
    public void Delete(bool bRemove)
    {
        var gm = GameManager.Instance;
        World.Tweens.KillOwner(Node, complete: false);
        StopMotion();
        mState = BlockState.None;
        mbDeath = true;
        Node.SetParent(gm.mPoolBlockList);
        Node.LocalPosition = default;
        Node.SetActive(false);
        if (bRemove) gm.RemoveBlockData(this);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void Update()
    {
        if (mbDeath) return;
        if (mbWaitChange) WaitChangeBlockSType();
        CheckShuffleShake();
        switch (mState)
        {
            case BlockState.Death:
                StepDeath();
                break;
            case BlockState.CheckMove:
                StepCheckMove();
                break;
        }
    }

    // Removal 0.3 s after death, held while a colour bomb runs or a kind change is pending.
    private void StepDeath()
    {
        var gm = GameManager.Instance;
        if (gm.icolorbombpang > 0 || mbWaitChange) return;
        mfDeathElapseTime += Time.DeltaTime;
        if (mfDeathElapseTime < Constant.mfDeathDelayTime) return;
        if (isTombBlock)
        {
            gm.mTombBlockCnt--;
            isTombBlock = false;
        }
        bColorBombTarget = false;
        Delete(bRemove: true);
    }

    // Only blocks of the map in play look for moves, and none while merges fly or its cell's tile is dying.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void StepCheckMove()
    {
        var gm = GameManager.Instance;
        if (gm.mTombBlockCnt != 0 || mbWaitChange || !gm.IsOnMapInPlay(this)) return;
        var cell = gm.GetCellData(miCellIdx);
        if (cell is { bDeathWait: true }) return;

        if (mType is BlockType.Artifact or BlockType.Artifact_B && cell is { mbArtifactEnd: true } && gm.miDragMove == 0)
        {
            cell.SetGoalSpotSpriteOn(CellData.GoalSpotOnSprite);
            Death(bEffect: true, bSplash: true, skillBomb_: false);
            return;
        }

        CheckMove(miCellIdx);
        var found = miMoveIdx != NoMove || CheckSideMove();
        if (!found && bounceCheck)
        {
            bounceCheck = false;
            MoveFinishBounce();
        }
        if (found) Move(isDrag: false);
    }
}
