using Kelpo.Game.Board;
using Kelpo.Game.UI;

namespace Kelpo.Game.Core;

// Cascade runs of four or five, which form their special at their first member, and the jewel tiles a run spreads.
public sealed partial class GameManager
{
    /// <summary>
    /// Gives each untaken cascade run of four or five (no swap cell among its members) its special at its
    /// first member, and lets a run that covers a jewel tile spread it over its normal cells.
    /// </summary>
    public void MatchLineInspection(SearchDir dir, List<MatchList> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var run = list[i];
            if (!run.bUse && IsCascadeRun(dir, run))
            {
                ref var first = ref maMatch[run.iX[0], run.iY[0]];
                first = first - first % 10 + 6;
                run.iSBIndex = GetIdx(run.iX[0], run.iY[0]);
            }
            SpreadJewelTiles(run);
        }
    }

    private bool IsCascadeRun(SearchDir dir, MatchList run)
    {
        var first = maMatch[run.iX[0], run.iY[0]];
        var length = dir == SearchDir.X ? first / 100 % 10 : first / 10 % 10;
        if (length is not (4 or 5)) return false;
        for (var k = 0; k < run.iCount; k++)
            if (maMatch[run.iX[k], run.iY[k]] % 10 is 4 or 5 or 6) return false;
        return true;
    }

    // Once per jewel-tile mission slot.
    private void SpreadJewelTiles(MatchList run)
    {
        var missions = mCurMapData!.m_ListMissionType;
        for (var slot = 0; slot < missions.Count; slot++)
        {
            if (missions[slot] != MissionType.JewelTile || !CoversBackTile(run, TileType.JewelTile)) continue;
            for (var k = 0; k < run.iCount; k++)
            {
                var cell = GetCellData(GetIdx(run.iX[k], run.iY[k]))!;
                if (cell.mBType != TileType.Normal) continue;
                BoardSound.Play(SoundManager.eSoundType.Pang_JewelTile, 1f);
                TileDamage?.JewelTileProgress(cell);
            }
        }
    }

    private bool CoversBackTile(MatchList run, TileType back)
    {
        for (var k = 0; k < run.iCount; k++)
            if (GetCellData(GetIdx(run.iX[k], run.iY[k]))!.mBType == back) return true;
        return false;
    }
}
