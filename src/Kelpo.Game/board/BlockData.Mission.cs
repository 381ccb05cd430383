using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

// A block's count for the block missions of the first map's row, when it is hit or its swap fires a combination.
public sealed partial class BlockData
{
    /// <summary>
    /// Counts the block once for the block missions of the first map's row: a slot's value is a type or a
    /// wildcard for any vertical line, horizontal line, bomb or colour bomb; a slot counts up to its target, and
    /// each unit counted for a Block slot sends the block's picture flying to the slot's goal.
    /// </summary>
    public void CheckMission()
    {
        var gm = GameManager.Instance;
        if (mbCheckMissionDone || gm.mbStageComplete) return;
        mbCheckMissionDone = true;
        var map = gm.mCurMapData!;
        for (var slot = 0; slot < map.m_ListMissionType.Count; slot++)
        {
            if (map.m_ListMissionType[slot] is not (MissionType.Block or MissionType.DisColor)) continue;
            if (!CountsFor((BlockType)map.miM_Value[slot])) continue;
            var missions = gm.MissionProgress;
            if (missions.GetMissionBlockCount(slot) >= map.miM_Count[slot]) continue;
            missions.PlusMissionBlockCount(slot);
            // A counted colour flies to its goal, which counts down as it lands.
            if (map.m_ListMissionType[slot] == MissionType.Block)
                missions.SendMissionBlockEffect(slot, MissionType.Block, mType, TileType.None, Node.WorldPosition, gm.GetCellData(miCellIdx)?.miX ?? 0);
        }
    }

    private bool CountsFor(BlockType value) => value switch
    {
        BlockType.AllVLine => mSType == SBlockType.VLine,
        BlockType.AllHLine => mSType == SBlockType.HLine,
        BlockType.AllBomb => mSType == SBlockType.Bomb,
        BlockType.ColorBomb => mSType == SBlockType.ColorBomb,
        _ => value == mType,
    };
}
