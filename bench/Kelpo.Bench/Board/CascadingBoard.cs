using Kelpo.Engine;
using Kelpo.Game.Board;
using Kelpo.Game.Core;

namespace Kelpo.Bench.Board;

/// <summary>
/// Starter stage 1 (<see cref="StarterBoard"/>) through the real turn loop, kept cascading: whenever it waits for
/// input, three random plain blocks become line blocks or bombs and die, and the turn goes on as after a swap
/// (blasts, falls, refills and the matches they make). The driver itself allocates nothing.
/// </summary>
public sealed class CascadingBoard
{
    private const int PerTurn = 3;
    private static readonly SBlockType[] Kinds = [SBlockType.VLine, SBlockType.HLine, SBlockType.Bomb];

    private readonly World _world;
    private readonly GameManager _game;
    private readonly List<BlockData> _candidates = new(Constant.MAX_RING_BLOCKDATA);

    public CascadingBoard()
    {
        (_world, _game) = StarterBoard.Build();
        _game.mgamestate = GameManager.GameState.InputWait;
    }

    public void Step()
    {
        if (_game.mgamestate == GameManager.GameState.InputWait) Fire();
        _world.Step(StarterBoard.Frame);
    }

    private void Fire()
    {
        var gm = _game;
        _candidates.Clear();
        for (var i = 0; i < gm.mBlockDataList.Count; i++)
            if (gm.mBlockDataList[i] is { mState: BlockData.BlockState.Wait, mSType: SBlockType.None, mType: <= BlockType.PurpleBlock, miCellIdx: >= 0 } block
                && gm.IsOnMapInPlay(block))
                _candidates.Add(block);
        if (_candidates.Count < PerTurn) return;

        gm.miMoveCount = 99;
        gm.mgamestate = GameManager.GameState.BlockWait;
        gm.SetAllBlockState(BlockData.BlockState.CheckMove, 0f);
        for (var n = 0; n < PerTurn; n++)
        {
            var k = _world.Random.Range(0, _candidates.Count);
            var fired = _candidates[k];
            _candidates[k] = _candidates[^1];
            _candidates.RemoveAt(_candidates.Count - 1);
            fired.mSType = Kinds[_world.Random.Range(0, Kinds.Length)];
            fired.Death(true, false, false);
        }
    }
}
