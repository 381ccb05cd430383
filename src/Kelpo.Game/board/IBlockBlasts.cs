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

/// <summary>Each block fires its own blast.</summary>
public sealed class BlockOwnBlasts : IBlockBlasts
{
    public void LinePang(BlockData block) => block.LinePang();

    public void BombPang(BlockData block) => block.BombPang();

    public void ColorBombPang(BlockData block, SBlockType partner) => block.ColorBombPang(partner);
}
