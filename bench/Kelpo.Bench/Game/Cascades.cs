using Kelpo.Engine.Nodes;
using Kelpo.Game.Board;
using Kelpo.Game.Core;

namespace Kelpo.Bench.Game;

/// <summary>
/// Keeps the board busy: whenever it is at rest and waits for input, three random plain blocks of the map in
/// play become line blocks or bombs and die, and the turn goes on as after a swap (blasts, falls, refills and the
/// matches they make). The move budget never runs out and the missions are never met, so the stage stays in play.
/// </summary>
internal sealed class Cascades : Behaviour
{
    private static readonly SBlockType[] Kinds = [SBlockType.VLine, SBlockType.HLine, SBlockType.Bomb];
    private const int PerTurn = 3;

    private readonly List<BlockData> _candidates = new(Constant.MAX_RING_BLOCKDATA);

    public int Fired { get; private set; }

    // The stage's only mission becomes a score it never reaches.
    private static void KeepInPlay(MapData row)
    {
        for (var slot = 0; slot < row.m_ListMissionType.Count; slot++) row.m_ListMissionType[slot] = MissionType.None;
        row.m_ListMissionType[0] = MissionType.Score;
        row.miM_Count[0] = int.MaxValue;
    }

    protected override void Update()
    {
        var gm = GameManager.Instance;
        if (gm.mFieldUI == null || gm.mgamestate != GameManager.GameState.InputWait) return;
        var candidates = _candidates;
        candidates.Clear();
        for (var i = 0; i < gm.mBlockDataList.Count; i++)
            if (gm.mBlockDataList[i] is { mState: BlockData.BlockState.Wait, mSType: SBlockType.None, mType: <= BlockType.PurpleBlock, miCellIdx: >= 0 } block
                && gm.IsOnMapInPlay(block))
                candidates.Add(block);
        if (candidates.Count < PerTurn) return;

        gm.miMoveCount = 99;
        KeepInPlay(gm.mCurMapData!);
        gm.mgamestate = GameManager.GameState.BlockWait;
        gm.SetAllBlockState(BlockData.BlockState.CheckMove, 0f);
        for (var n = 0; n < PerTurn; n++)
        {
            var k = World.Random.Range(0, candidates.Count);
            var fired = candidates[k];
            candidates.RemoveAt(k);
            fired.mSType = Kinds[World.Random.Range(0, Kinds.Length)];
            fired.Death(true, false, false);
            Fired++;
        }
    }
}
