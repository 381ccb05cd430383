namespace Kelpo.Game.Core;

// The stage's mission slots, the targets of its maps and the stars the shown score has reached.
public sealed partial class GameManager
{
    /// <summary>The number of mission slots in the row of the stage's first map; 0 with no stage.</summary>
    public int GetMissionTypeCnt() => mCurStageData == null ? 0 : GetFieldMapData(0).m_ListMissionType.Count;

    /// <summary>The score targets of the stage's maps added up; without <paramref name="bTotal"/> the map in play is left out.</summary>
    public int GetScoreCount(bool bTotal) => SumOverMaps(bTotal, -1);

    /// <summary>The targets of mission slot <paramref name="iIndex"/> in the rows of the stage's maps added up; without <paramref name="bTotal"/> the map in play is left out.</summary>
    public int GetMissionCount(int iIndex, bool bTotal) => SumOverMaps(bTotal, iIndex);

    // The score target (slot -1) or a slot's target of every map's row.
    private int SumOverMaps(bool bTotal, int slot)
    {
        if (mCurStageData == null) return 0;
        var sum = 0;
        for (var k = 0; k < mCurStageData.miMapCount; k++)
        {
            if (!bTotal && k == miCurFieldMapsIndex) continue;
            var row = GetFieldMapData(k);
            sum += slot < 0 ? row.miS_Count : row.miM_Count[slot];
        }
        return sum;
    }

    /// <summary>
    /// Stars the shown score has reached: one each at 25 %, 60 % and 100 % of the stage's total score target;
    /// 3 for a stage without a target.
    /// </summary>
    public int GetStarCount()
    {
        var total = GetScoreCount(bTotal: true);
        if (total == 0) return 3;
        var score = miStageScore;
        var stars = 0;
        if (total * 0.25f <= score) stars++;
        if (total * 0.6f <= score) stars++;
        if (total <= score) stars++;
        return stars;
    }
}
