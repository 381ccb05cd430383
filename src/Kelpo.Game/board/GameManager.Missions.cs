using Kelpo.Game.Board;

namespace Kelpo.Game.Core;

// The mission slots of the stage and the test that tells whether one is met. The slots always come from the
// first map's row; the tests look at the map in play, as the remaining counts say.
public sealed partial class GameManager
{
    /// <summary>
    /// Tests mission slot <paramref name="_index"/>: Clear when met, else Fail with no move left and None with
    /// moves left. An empty slot or an unknown kind is never met. An artifact slot also says whether an artifact
    /// of its kind is wanted on the board: while unmet and none of its kind is on the map in play.
    /// </summary>
    public Ret_Mission CheckMission(int _index)
    {
        var row = mCurMapData!;
        var kind = row.m_ListMissionType[_index];
        var met = IsMissionMet(row, _index, kind);
        if (kind == MissionType.Artifact) bCreateArtifactA = !met && !isExistArtifactA();
        else if (kind == MissionType.Artifact_B) bCreateArtifactB = !met && !isExistArtifactB();
        if (met) return Ret_Mission.Clear;
        return miMoveCount == 0 ? Ret_Mission.Fail : Ret_Mission.None;
    }

    // A Score slot is judged on the earned score: the shown one lags behind it by the count-up, and a last move
    // that earns the target must not fail the stage because the count-up has not caught up yet.
    private bool IsMissionMet(MapData row, int slot, MissionType kind) => kind switch
    {
        MissionType.Score => miTargetScore >= row.miM_Count[slot],
        MissionType.bSlate => GetRemainSlateCount(bTotal: false) == 0,
        MissionType.Block => miMissionBlockCount1 >= row.miM_Count[0] && miMissionBlockCount2 >= row.miM_Count[1]
            && miMissionBlockCount3 >= row.miM_Count[2],
        MissionType.Compass => GetRemainCompassCount(bTotal: false) == 0,
        MissionType.Artifact => GetMissionCount(slot, bTotal: true) - miMissionFindTreasureCount <= 0,
        MissionType.Artifact_B => GetMissionCount(slot, bTotal: true) - miMissionFindTreasureCount_2 <= 0,
        MissionType.JewelTile => IsAllbJewelTileInMap(),
        MissionType.Multi01 => GetRemainMulti01Count(bTotal: false) == 0,
        MissionType.Web => GetRemainMulti02Count(bTotal: false) == 0,
        MissionType.DisBlock => GetRemainDisBlockCount(bTotal: false) == 0,
        MissionType.DisColor => AllColouredPotsGone(row),
        MissionType.fSlate => GetRemainFSlateCnt() == 0,
        MissionType.Marble => GetRemainMarbleBlock() == 0,
        MissionType.Letter => GetRemainLetterBlock() == 0,
        MissionType.Bag => miMissionBagCount >= GetMissionCount(GetMissionIndexByMissionType(MissionType.Bag), bTotal: true),
        MissionType.Torch => GetRemainTorchCount() == 0,
        MissionType.Cave => GetRemainCaveCnt() == 0,
        MissionType.GoldBar => miRemainGoldBarCnt <= 0,
        MissionType.Ice => GetRemainIceCnt() == 0,
        MissionType.Painting => GetRemainPaint() == 0,
        MissionType.Crayon => miRemainCrayonCnt <= 0,
        MissionType.IronBox => GetRemainIronBox() == 0,
        MissionType.Prison => GetRemainPrison() == 0,
        MissionType.BubbleShooter => miMissionbubleShooterCount >= GetMissionCount(GetMissionIndexByMissionType(MissionType.BubbleShooter), bTotal: true),
        MissionType.ComboLight => GetRemainComboLight() == 0,
        // The coloured slates and the empty slot have no test.
        _ => false,
    };

    // Every DisColor slot's pot colour is gone from the map in play.
    private bool AllColouredPotsGone(MapData row)
    {
        for (var slot = 0; slot < row.m_ListMissionType.Count; slot++)
            if (row.m_ListMissionType[slot] == MissionType.DisColor && GetRemainColorDisBlock((BlockType)row.miM_Value[slot]) > 0) return false;
        return true;
    }

    /// <summary>The highest slot of the first map's row with mission <paramref name="_missionType"/>; -1 when none.</summary>
    public int GetMissionIndexByMissionType(MissionType _missionType)
    {
        var missions = mCurMapData?.m_ListMissionType;
        if (missions == null) return -1;
        for (var slot = missions.Count - 1; slot >= 0; slot--)
            if (missions[slot] == _missionType) return slot;
        return -1;
    }

    /// <summary>
    /// The slot a dying block of type <paramref name="_blockType"/> reports to: a base colour the highest slot
    /// whose value is that colour, whatever its kind; an obstacle block the highest slot of its mission; -1 else.
    /// </summary>
    public int GetMissionIndexByBlockType(BlockType _blockType)
    {
        switch (_blockType)
        {
            case BlockType.RedBlock or BlockType.OrangeBlock or BlockType.YellowBlock or BlockType.GreenBlock
                or BlockType.BlueBlock or BlockType.PurpleBlock:
                var row = mCurMapData;
                if (row == null) return -1;
                for (var slot = row.miM_Value.Length - 1; slot >= 0; slot--)
                    if (row.miM_Value[slot] == (int)_blockType) return slot;
                return -1;
            case BlockType.Compass:
                return GetMissionIndexByMissionType(MissionType.Compass);
            case BlockType.Artifact:
                return GetMissionIndexByMissionType(MissionType.Artifact);
            case BlockType.Artifact_B:
                return GetMissionIndexByMissionType(MissionType.Artifact_B);
            case BlockType.DisBLv01 or >= BlockType.DisColor_Red and <= BlockType.DisColor_Purple:
                return GetMissionIndexByMissionType(MissionType.DisBlock);
            case >= BlockType.Marble_On and <= BlockType.MarbleLv2_Off:
                return GetMissionIndexByMissionType(MissionType.Marble);
            case BlockType.Letter_Lock or BlockType.Letter_Unlock:
                return GetMissionIndexByMissionType(MissionType.Letter);
            default:
                return -1;
        }
    }

    /// <summary>The block counter of a slot: slot 0 the first, 1 the second, any other the third.</summary>
    public int GetMissionBlockCount(int _index) => _index switch
    {
        0 => miMissionBlockCount1,
        1 => miMissionBlockCount2,
        _ => miMissionBlockCount3,
    };

    public void PlusMissionBlockCount(int _index)
    {
        switch (_index)
        {
            case 0:
                miMissionBlockCount1++;
                break;
            case 1:
                miMissionBlockCount2++;
                break;
            default:
                miMissionBlockCount3++;
                break;
        }
    }
}
