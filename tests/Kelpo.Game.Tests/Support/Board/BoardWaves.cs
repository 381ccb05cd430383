using Kelpo.Engine.Services;
using Kelpo.Game.Board;
using Kelpo.Game.Core;

namespace Kelpo.Game.Tests.Support.Board;

/// <summary>
/// Waves of deaths on the map in play and the test of a board come to rest, as the soak test and the block
/// benchmark drive a board without the turn loop. Allocates nothing once its scratch list has grown.
/// </summary>
public sealed class BoardWaves
{
    private readonly List<BlockData> _candidates = new(Constant.MAX_RING_BLOCKDATA);

    /// <summary>
    /// Nothing moves or dies any more and nothing waits above the board: every block of the map in play
    /// stands on a cell resting or looking for moves, and the settle test sees nothing that may still move.
    /// </summary>
    public static bool IsSettled(GameManager gm)
    {
        var blocks = gm.mBlockDataList;
        for (var i = 0; i < blocks.Count; i++)
        {
            var block = blocks[i];
            if (!gm.IsOnMapInPlay(block)) continue;
            if (block.miCellIdx < 0 || block.mState is not (BlockData.BlockState.Wait or BlockData.BlockState.CheckMove)) return false;
        }
        return !gm.CheckBlockSideWait();
    }

    /// <summary>Kills up to <paramref name="count"/> different blocks of the map in play, chosen at random among those on cells without a front tile.</summary>
    public int Kill(GameManager gm, IRandom random, int count)
    {
        _candidates.Clear();
        var blocks = gm.mBlockDataList;
        for (var i = 0; i < blocks.Count; i++)
        {
            var block = blocks[i];
            if (gm.IsOnMapInPlay(block) && block.miCellIdx >= 0 && gm.GetCellData(block.miCellIdx) is { mFType: TileType.None }
                && block.mState is BlockData.BlockState.Wait or BlockData.BlockState.CheckMove)
                _candidates.Add(block);
        }
        var kills = Math.Min(count, _candidates.Count);
        for (var k = 0; k < kills; k++)
        {
            var pick = random.Range(k, _candidates.Count);
            (_candidates[k], _candidates[pick]) = (_candidates[pick], _candidates[k]);
            _candidates[k].Death(false, false, false);
        }
        return kills;
    }
}
