using System.Numerics;
using Kelpo.Engine.Animation;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Tweens;
using Kelpo.Engine.UI;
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

    /// <summary>The answer of one diagonal step of a slide.</summary>
    public enum SideCheckState
    {
        /// <summary>The step is taken and the search goes on from the reached cell.</summary>
        FindNext = 0,
        /// <summary>No step.</summary>
        FindEnd = 1,
        /// <summary>The step is taken and the search stops there.</summary>
        StopNext = 2,
    }

    /// <summary>The value of <see cref="miMoveIdx"/> when no move has been found.</summary>
    public const int NoMove = -999;

    /// <summary>The block's kind; for colour blocks always the base colour.</summary>
    public BlockType mType;
    public SBlockType mSType;

    /// <summary>The field map the block was handed out on.</summary>
    public int miNo
    {
        get => _map;
        set => Place(ref _map, value);
    }

    /// <summary>The cell it stands on or moves to; -k is the k-th waiting slot above an entry cell.</summary>
    public int miCellIdx
    {
        get => _cellIdx;
        set => Place(ref _cellIdx, value);
    }
    /// <summary>The target found for the next move; <see cref="NoMove"/> for none.</summary>
    public int miMoveIdx = NoMove;
    /// <summary>For a block created above the board: the entry cell it waits for; kept afterwards.</summary>
    public int miNextIdxInNew;
    /// <summary>Where the current move ends, in the board's local space.</summary>
    public Vector3 mTarget;

    public BlockState mState
    {
        get => _state;
        set
        {
            if (_state == value) return;
            _state = value;
            PlacementChanged();
        }
    }

    /// <summary>Returned to the pool; the per-frame step does nothing.</summary>
    public bool mbDeath;
    /// <summary>A fall has just ended; the landing bounce plays when no further move follows.</summary>
    public bool bounceCheck;

    // Merging and death.
    /// <summary>The match pass in which the block became a forming special; -1 for none.</summary>
    public int miProtectCount = -1;
    /// <summary>Seconds spent in Death.</summary>
    public float mfDeathElapseTime;
    public bool mbWaitChange;
    public SBlockType mWaitSBlockType;
    /// <summary>The blocks flying into this one.</summary>
    public List<BlockData> mTombChildList = new(Constant.CELL_X + Constant.CELL_Y);
    /// <summary>Where a flight into a forming special ends.</summary>
    public Vector3 mTomb;
    /// <summary>Counted in <see cref="GameManager.mTombBlockCnt"/>.</summary>
    public bool isTombBlock;
    public bool mbCheckMissionDone;
    public int iMarbleCheck;

    // Specials.
    /// <summary>Hit by a colour-bomb beam; other hits pass over it.</summary>
    public bool bColorBombTarget;

    // Hints.
    /// <summary>The running hint nudge.</summary>
    public Tween mHintTween;
    public bool isHintTweening;
    public Vector3 mHintOriginPos;

    /// <summary>The mission slot the block counts for; -1 for none.</summary>
    public int miMissionIndex = -1;

    // Look, found when the object is created.
    public Sprite mImgBase = null!;
    public Sprite mImgFrameSprite = null!;
    public SpriteAnimation mImgFrameSpriteAni = null!;
    public Node mBombSpark = null!;

    // Shake.
    public bool mbShake;
    /// <summary>The position a shake is centred on.</summary>
    public Vector3 mOriginalPos;

    protected override void OnCreated()
    {
        mImgBase = Part<Sprite>(BlockTemplate.BaseImg);
        mImgFrameSprite = Part<Sprite>(BlockTemplate.SpriteImg);
        mImgFrameSpriteAni = Part<SpriteAnimation>(BlockTemplate.SpriteImg);
        mBombSpark = Part(BlockTemplate.BombSpark);
        _clearWaitChange = ClearWaitChange;
    }

    private Node Part(string path) => Node.Find(path) ?? throw Missing($"\"{path}\"");

    private T Part<T>(string path) where T : class => Part(path).GetComponent<T>() ?? throw Missing($"a {typeof(T).Name} at \"{path}\"");

    private static InvalidOperationException Missing(string what) => new($"The block template has no {what}.");
}
