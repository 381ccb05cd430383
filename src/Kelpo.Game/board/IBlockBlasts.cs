using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

/// <summary>The blasts a special block fires when it is matched or dies.</summary>
public interface IBlockBlasts
{
    void LinePang(BlockData block);

    void BombPang(BlockData block);

    /// <summary>The colour-bomb blast with the kind of the block it was swapped with: None, VLine, HLine or Bomb.</summary>
    void ColorBombPang(BlockData block, SBlockType partner);
}
