using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

/// <summary>
/// The line block's blast: it holds the board for 1.35 s and sweeps its column or row from its own cell,
/// starting 0.35 s after it fires. Bombs and colour bombs go on to <paramref name="others"/>.
/// </summary>
public sealed class LineBlast(IBlockBlasts? others = null) : IBlockBlasts
{
    /// <summary>Seconds from firing to the first hit, on the block's own cell.</summary>
    public const float SweepDelay = 0.35f;

    /// <summary>Seconds from firing until the board may move again.</summary>
    public const float HoldTime = 1.35f;

    // Everything timed belongs to the central object: the block may be recycled before its sweep is over.
    public void LinePang(BlockData block)
    {
        var gm = GameManager.Instance;
        gm.iSpecialPang++;
        gm.ReleaseSpecialPangAfter(HoldTime);
        block.Co_LineBomb = gm.LineBombProgress(block.mType, block.mSType, block.miCellIdx, SweepDelay);
    }

    public void BombPang(BlockData block) => others?.BombPang(block);

    public void ColorBombPang(BlockData block, BlockType target) => others?.ColorBombPang(block, target);
}
