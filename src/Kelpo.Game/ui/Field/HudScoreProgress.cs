using System.Numerics;
using Kelpo.Game.Board;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

/// <summary>
/// The score side of the mission progress, for as long as the missions are not kept: earned points reach the
/// HUD, mission units are not counted.
/// </summary>
public sealed class HudScoreProgress : IMissionProgress
{
    /// <summary>Adds to the earned score, which the HUD's count-up then follows frame by frame.</summary>
    public void UpdateMission_Score(int iAdd) => GameManager.Instance.miTargetScore += iAdd;

    public void CheckMissionBlockEffect(MissionType missionType, BlockType blockType, TileType paintType, Vector3 position, int iX) { }

    public int GetMissionBlockCount(int index) => 0;

    public void PlusMissionBlockCount(int index) { }
}
