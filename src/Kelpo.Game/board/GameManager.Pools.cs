using System.Collections;
using System.Diagnostics;
using Kelpo.Engine.Animation;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Board;

namespace Kelpo.Game.Core;

// The board's pools of blocks, line projectiles and bomb sprites, filled behind the title within a time budget a
// frame.
public sealed partial class GameManager
{
    // The pool filling may wait a frame after every tenth object of a pool, so the title keeps drawing.
    private const int ObjectsPerFrame = 10;

    /// <summary>
    /// Time a frame may spend filling pools behind the title (the board's and the effects'); they wait for the
    /// next frame only once it is spent. Zero waits at every chance: ten objects of a pool, one effect kind.
    /// </summary>
    public TimeSpan PoolFillBudget { get; set; } = TimeSpan.FromMilliseconds(4);

    // When the board pools' frame of filling began.
    private long mPoolFrameStart;

    /// <summary>True once a frame of pool filling begun at <paramref name="frameStart"/> (a stopwatch timestamp) has spent <see cref="PoolFillBudget"/>.</summary>
    internal bool PoolFrameSpent(long frameStart) => Stopwatch.GetElapsedTime(frameStart) >= PoolFillBudget;

    /// <summary>
    /// A free block, reset for a new life. The pool never runs dry: when every block is busy (a stage builds
    /// all its maps at once, up to six of 81 cells) it grows by one.
    /// </summary>
    public BlockData GetBlockDataRingBuffer()
    {
        var block = TakeFree(mBlockDataRingBuffer, static b => b.mState == BlockData.BlockState.None);
        if (block == null)
        {
            block = CreatePooled<BlockData>(PoolList.oBlockPrefab, mPoolBlockList);
            mBlockDataRingBuffer.Add(block);
        }
        block.InitData();
        return block;
    }

    /// <summary>A free line projectile; nothing when all are busy.</summary>
    public PangBlock? GetPangBlockDataRingBuffer() => TakeFreePang(mPangBlockDataRingBuffer);

    /// <summary>A free large line projectile; nothing when all are busy.</summary>
    public PangBlock? GetPangBlock2DataRingBuffer() => TakeFreePang(mPangBlock2DataRingBuffer);

    /// <summary>A free bomb sprite; nothing when all are busy.</summary>
    public PangBlock? GetPangBombDataRingBuffer() => TakeFreePang(mPangBombDataRingBuffer);

    /// <summary>A free double-bomb sprite; nothing when all are busy.</summary>
    public PangBlock? GetPangBomb2DataRingBuffer() => TakeFreePang(mPangBomb2DataRingBuffer);

    /// <summary>
    /// The routine that fills the board's pools from the pool list's templates: blocks, line projectiles of
    /// both kinds, bomb sprites of both kinds, then the frame sprites; it sets <see cref="mbPreLoadBlockComplete"/>.
    /// </summary>
    public IEnumerator Co_LoadPreBlockObj()
    {
        var list = PoolList;
        mPoolFrameStart = Stopwatch.GetTimestamp();
        yield return FillPool(mBlockDataRingBuffer, Constant.MAX_RING_BLOCKDATA, list.oBlockPrefab, mPoolBlockList);
        yield return FillPool(mPangBlockDataRingBuffer, Constant.MAX_RING_PBLOCKDATA, list.oPangBlockPrefab, mPoolPangBlockList);
        yield return FillPool(mPangBlock2DataRingBuffer, Constant.MAX_RING_PBLOCK2DATA, list.oPangBlock2Prefab, mPoolPangBlockList);
        yield return FillPool(mPangBombDataRingBuffer, Constant.MAX_RING_PBOMBDATA, list.oPangBombPrefab, mPoolPangBlockList);
        yield return FillPool(mPangBomb2DataRingBuffer, Constant.MAX_RING_PBOMB2DATA, list.oPangBomb2Prefab, mPoolPangBlockList);

        mSpriteBlockArray = list.oPangFrameArray.Select(Required<Sprite>).ToArray();
        mSpriteBlockAnimationArray = list.oPangFrameArray.Select(Required<SpriteAnimation>).ToArray();
        yield return null;
        mbPreLoadBlockComplete = true;
    }

    private EffectPoolList PoolList =>
        mEffectPoolList ?? throw new InvalidOperationException("The pool list has not been found; the board's pools cannot be filled.");

    private IEnumerator FillPool<T>(RingBuffer<T> ring, int count, string template, Node? parent) where T : Behaviour, new()
    {
        for (var i = 0; i < count; i++)
        {
            ring.Add(CreatePooled<T>(template, parent));
            if (i == 0 || i % ObjectsPerFrame != 0 || !PoolFrameSpent(mPoolFrameStart)) continue;
            yield return null;
            mPoolFrameStart = Stopwatch.GetTimestamp();
        }
    }

    // A hidden object at the origin of its pool parent, with its pool component, which has found its parts.
    private T CreatePooled<T>(string template, Node? parent) where T : Behaviour, new()
    {
        if (parent == null) throw new InvalidOperationException("The pool parents have not been found.");
        var node = World.Templates.Instantiate(template, parent)
            ?? throw new InvalidOperationException($"No template is registered at \"{template}\".");
        node.LocalPosition = default;
        node.LocalScale = System.Numerics.Vector3.One;
        var pooled = node.AddComponent<T>();
        node.SetActive(false);
        return pooled;
    }

    private static T Required<T>(Node frame) where T : class =>
        frame.GetComponent<T>() ?? throw new InvalidOperationException($"The frame object \"{frame}\" has no {typeof(T).Name}.");

    private static PangBlock? TakeFreePang(RingBuffer<PangBlock> ring) =>
        TakeFree(ring, static p => p.mState == PangBlock.PBlockState.None);

    // Each pooled object is looked at once, starting after the cursor.
    private static T? TakeFree<T>(RingBuffer<T> ring, Func<T, bool> isFree) where T : class
    {
        for (var tries = ring.GetCount(); tries > 0; tries--)
        {
            var item = ring.Get()!;
            if (isFree(item)) return item;
        }
        return null;
    }
}
