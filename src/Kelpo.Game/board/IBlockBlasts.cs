using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

/// <summary>The blasts a special block fires when it is matched or dies.</summary>
public interface IBlockBlasts
{
    void LinePang(BlockData block);

    void BombPang(BlockData block);

    /// <summary>The colour-bomb blast against the blocks of <paramref name="target"/>; None lets the blast choose.</summary>
    void ColorBombPang(BlockData block, BlockType target);
}
