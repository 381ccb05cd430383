using Kelpo.Game.Board;

namespace Kelpo.Game.Core;

// The artifacts on the map in play, and the two operations that screens may bind by name.
public sealed partial class GameManager
{
    public bool isExistArtifactA() => HasBlockOfType(BlockType.Artifact);

    public bool isExistArtifactB() => HasBlockOfType(BlockType.Artifact_B);

    /// <summary>Unless the stage is complete, wants an artifact of each artifact mission's kind that has none on the map in play.</summary>
    public void CheckArtifact()
    {
        if (mbStageComplete) return;
        var missions = mCurMapData!.m_ListMissionType;
        for (var slot = 0; slot < missions.Count; slot++)
        {
            if (missions[slot] == MissionType.Artifact) bCreateArtifactA = !isExistArtifactA();
            else if (missions[slot] == MissionType.Artifact_B) bCreateArtifactB = !isExistArtifactB();
        }
    }

    /// <summary>While no swap moves, the first artifact standing on a goal cell leaves the board; true when one did.</summary>
    public bool CheckAtrifactEnterGoal()
    {
        if (miDragMove != 0) return false;
        foreach (var block in BlocksOfMapInPlay())
        {
            if (block.mType is not (BlockType.Artifact or BlockType.Artifact_B)) continue;
            if (GetCellData(block.miCellIdx) is not { mBType: TileType.Goal }) continue;
            block.Death(bEffect: true, bSplash: true, skillBomb_: false);
            return true;
        }
        return false;
    }
}
