using Kelpo.Game.Core;

namespace Kelpo.Game.Tests.Support.Lobby;

/// <summary>Stage tables of any length, made in memory from the loaded one.</summary>
public static class StageTables
{
    /// <summary>
    /// Cuts the loaded stage table to <paramref name="count"/> stages, or lengthens it with stages that play the
    /// maps of the starter stages in turn; the stars stored for each stage are filled in as on a load.
    /// </summary>
    public static void Resize(GameManager gm, int count)
    {
        var table = gm.mStageTable ?? throw new InvalidOperationException("The stage table has not loaded.");
        var stages = table.mStageDataDic;
        var starters = stages.Values.OrderBy(s => s.miIndex).ToArray();
        foreach (var key in stages.Keys.Where(k => k > count).ToArray()) stages.Remove(key);
        for (var n = stages.Count + 1; n <= count; n++)
        {
            var like = starters[(n - 1) % starters.Length];
            stages[n] = new StageData
            {
                miIndex = n,
                miX = like.miX,
                miY = like.miY,
                miMapCount = like.miMapCount,
                mMapName = [.. like.mMapName],
                miWayPoint = [.. like.miWayPoint],
            };
        }
        table.miCount = stages.Count;
        gm.miMaxStageNo = stages.Count;
        GameManager.FillStarRecords(table);
    }
}
