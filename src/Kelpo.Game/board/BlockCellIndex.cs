using System.Runtime.CompilerServices;
using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

/// <summary>
/// The first listed block of each field map on each cell, in any state but None: the answer of the cell
/// lookups, which every block asks many times a frame. Rebuilt from the block list on the first lookup after
/// a block's placement or the list changed (<see cref="BlockData.PlacementStamp"/>), or another list came.
/// </summary>
internal sealed class BlockCellIndex
{
    private BlockData?[] _blocks = [];
    private List<BlockData>? _list;
    private int _count = -1;
    private int _maps = -1;
    private int _stamp;

    /// <summary>The block on a cell (0 to 80) of a map (0 to <paramref name="maps"/> - 1), or null.</summary>
    public BlockData? Find(List<BlockData> list, int maps, int map, int index)
    {
        if (!ReferenceEquals(list, _list) || list.Count != _count || maps != _maps || _stamp != BlockData.PlacementStamp) Rebuild(list, maps);
        return _blocks[map * GameManager.CellCount + index];
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Rebuild(List<BlockData> list, int maps)
    {
        if (_blocks.Length < maps * GameManager.CellCount) _blocks = new BlockData?[maps * GameManager.CellCount];
        else Array.Clear(_blocks);
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var block = list[i];
            if (block.mState != BlockData.BlockState.None && (uint)block.miNo < (uint)maps && (uint)block.miCellIdx < GameManager.CellCount)
                _blocks[block.miNo * GameManager.CellCount + block.miCellIdx] = block;
        }
        (_list, _count, _maps, _stamp) = (list, list.Count, maps, BlockData.PlacementStamp);
    }
}
