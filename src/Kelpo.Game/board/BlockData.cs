using System.Globalization;
using Kelpo.Engine.Nodes;
using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

/// <summary>One pooled block on the board: its kind, the field map and cell it stands on, and its state.</summary>
public sealed partial class BlockData : Behaviour
{
    /// <summary>A block's life: in the pool, on the board (resting, looking for moves, moving), merging, dead.</summary>
    public enum BlockState
    {
        None = 0,
        Wait = 1,
        CheckMove = 2,
        Move = 3,
        GoTomb = 4,
        PrevDeath = 5,
        DelayDeath = 6,
        Death = 7,
    }

    /// <summary>The block's kind; for colour blocks always the base colour.</summary>
    public BlockType mType;
    public SBlockType mSType;
    /// <summary>The field map the block was handed out on.</summary>
    public int miNo;
    /// <summary>The cell it stands on or moves to; -k is the k-th waiting slot above an entry cell.</summary>
    public int miCellIdx;
    /// <summary>For a block created above the board: the entry cell it waits for.</summary>
    public int miNextIdxInNew;
    public BlockState mState;
    /// <summary>Returned to the pool.</summary>
    public bool mbDeath;

    /// <summary>The object's name while it stands on cell (x, y).</summary>
    public static string BoardName(int x, int y) => string.Create(CultureInfo.InvariantCulture, $"Block_{x}x{y}");

    /// <summary>Places a block taken from the pool; a random type takes the initial colour of its cell.</summary>
    public void SetData(int iNo, int iCellIdx, BlockType type)
    {
        miNo = iNo;
        miCellIdx = iCellIdx;
        if (type == BlockType.Random) type = GameManager.Instance.GetRandomType_First(iNo, iCellIdx);
        SetSkillType(type);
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

    /// <summary>Starts a new life: a placed Empty block is dead at once, every other block rests.</summary>
    public void InitData()
    {
        mbDeath = false;
        mState = mType == BlockType.Empty ? BlockState.Death : BlockState.Wait;
    }

    /// <summary>Returns the block to the pool; with <paramref name="bRemove"/> it also leaves the block list.</summary>
    public void Delete(bool bRemove)
    {
        var gm = GameManager.Instance;
        World.Tweens.KillOwner(Node, complete: false);
        mState = BlockState.None;
        mbDeath = true;
        Node.SetParent(gm.mPoolBlockList);
        Node.LocalPosition = default;
        Node.SetActive(false);
        if (bRemove) gm.RemoveBlockData(this);
    }
}
