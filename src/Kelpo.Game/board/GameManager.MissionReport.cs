using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Game.Board;

namespace Kelpo.Game.Core;

// What the board's deaths and hits report: the score earned and the units of mission progress, each sent as a
// flying icon to its goal on the HUD.
public sealed partial class GameManager : IMissionProgress
{
    /// <summary>One flying mission icon, handed to the game screen.</summary>
    public readonly record struct MissionBlockData(
        int testIndex_,
        int missionIndex_,
        MissionType missionType_,
        BlockType blocktype_,
        TileType painttype_,
        CellData? celldata_,
        Vector3 from_,
        Vector3 dest_,
        bool isLeft);

    /// <summary>Adds to the earned score, which the shown score then counts up to, and refreshes the HUD.</summary>
    public void UpdateMission_Score(int iAdd)
    {
        miTargetScore += iAdd;
        LiveField?.UpdateText();
    }

    /// <summary>
    /// One unit of progress toward a mission from <paramref name="_position"/> on the board: its icon flies to
    /// the goal of the slot the mission or the block reports to. Nothing when the stage has no such slot.
    /// </summary>
    public void CheckMissionBlockEffect(MissionType _missionType, BlockType _blockType, TileType _paintType, Vector3 _position, int iX)
    {
        var slot = _blockType == BlockType.None || _missionType == MissionType.Crayon
            ? GetMissionIndexByMissionType(_missionType)
            : GetMissionIndexByBlockType(_blockType);
        if (slot < 0) return;
        SendMissionBlockEffect(slot, _missionType, _blockType, _paintType, _position, iX);
    }

    /// <summary>One unit of progress toward mission slot <paramref name="slot"/>: its icon flies to the slot's goal.</summary>
    public void SendMissionBlockEffect(int slot, MissionType missionType, BlockType blockType, TileType paintType, Vector3 position, int iX)
    {
        var keepsBlock = missionType is MissionType.Block or MissionType.DisBlock or MissionType.Crayon;
        var keepsPaint = missionType is MissionType.fSlate or MissionType.Painting;
        var hooks = ProgressHooks;
        hooks.AddMissionBlockEffect(new MissionBlockData(
            0,
            slot,
            missionType,
            keepsBlock ? blockType : 0,
            keepsPaint ? paintType : TileType.None,
            null,
            position,
            hooks.GetGoalPositionByMissionIndex(slot),
            iX > 4));
    }
}
