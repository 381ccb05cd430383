using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

/// <summary>
/// The bomb's blast: it holds the board, hits the twelve cells around the bomb 0.31 s after it fires and lets
/// the board go one frame later. Line blocks and colour bombs go on to <paramref name="others"/>.
/// </summary>
public sealed class BombBlast(IBlockBlasts? others = null) : IBlockBlasts
{
    /// <summary>Seconds from firing to the hits.</summary>
    public const float BlastDelay = 0.31f;

    public void LinePang(BlockData block) => others?.LinePang(block);

    // The colour and cell are taken now: the block may be recycled before the blast.
    public void BombPang(BlockData block)
    {
        var gm = GameManager.Instance;
        gm.iSpecialPang++;
        gm.RunBomb(block.mType, block.miCellIdx, BlastDelay);
    }

    public void ColorBombPang(BlockData block, BlockType target) => others?.ColorBombPang(block, target);
}
