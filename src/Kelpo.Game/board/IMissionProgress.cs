using System.Numerics;
using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

/// <summary>The score and the mission counters that the board's deaths feed.</summary>
public interface IMissionProgress
{
    void UpdateMission_Score(int iAdd);

    /// <summary>One unit of progress toward a mission, reported from a position on the board.</summary>
    void CheckMissionBlockEffect(MissionType missionType, BlockType blockType, TileType paintType, Vector3 position, int iX);

    /// <summary>One unit of progress toward a given mission slot, reported from a position on the board.</summary>
    void SendMissionBlockEffect(int slot, MissionType missionType, BlockType blockType, TileType paintType, Vector3 position, int iX);

    /// <summary>The counter of a block-mission slot.</summary>
    int GetMissionBlockCount(int index);

    void PlusMissionBlockCount(int index);
}
