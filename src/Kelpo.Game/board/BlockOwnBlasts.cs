/*
 * Forwards each blast call straight to the block that fires, so line and bomb timing stays in
 * BlockData.
 */
using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

/// <summary>Each block fires its own blast.</summary>
public sealed class BlockOwnBlasts : IBlockBlasts
{
    public void LinePang(BlockData block) => block.LinePang();

    public void BombPang(BlockData block) => block.BombPang();

    public void ColorBombPang(BlockData block, SBlockType partner) => block.ColorBombPang(partner);
}
