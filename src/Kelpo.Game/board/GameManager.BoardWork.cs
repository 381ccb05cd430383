using System.Collections;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Routines;
using Kelpo.Game.Board;

namespace Kelpo.Game.Core;

// The board's own timed work (sweeps, blasts, combinations, delayed releases) runs on the central object; a
// stage reset stops it and calls the projectiles back, so a retry during a blast starts clean.
public sealed partial class GameManager
{
    private readonly RoutineGroup mBoardWork = new();

    // The blasts' and merges' routines, used again once they end, so a blast or a merge allocates nothing. Each
    // pool starts with more routines than the long special-pair soaks ever ran at once (at most 23 of a kind).
    private const int BoardWorkPoolSize = 32;
    private readonly Stack<LineSweepRoutine> mLineSweeps = LineSweepRoutine.MakePool(BoardWorkPoolSize);
    private readonly Stack<BombBlastRoutine> mBombBlasts = BombBlastRoutine.MakePool(BoardWorkPoolSize);
    private readonly Stack<SpecialPangRelease> mSpecialPangReleases = SpecialPangRelease.MakePool(BoardWorkPoolSize);
    internal readonly Stack<BlockData.TombFlight> mTombFlights = BlockData.TombFlight.MakePool(BoardWorkPoolSize);
    internal readonly Stack<PangBlock.BombShow> mBombShows = PangBlock.BombShow.MakePool(BoardWorkPoolSize);

    /// <summary>Starts timed board work on the central object; a stage reset stops it.</summary>
    internal void StartBoardWork(IEnumerator routine) => RunRoutine(routine, mBoardWork);

    // Colour bombs run on their blocks: those are stopped too. The charge aura, the double colour bomb's
    // effects and the line booster's carpets go out of sight.
    private void StopBoardWork()
    {
        StopRoutines(mBoardWork);
        for (var i = 0; i < mBlockDataList.Count; i++) mBlockDataList[i].StopAllRoutines();
        BoardCharacter?.ShowChargeAura(show: false);
        if (mFieldUI.IsAlive())
        {
            mFieldUI.ColorBomb02_WaitingEffect?.SetActive(false);
            mFieldUI.ColorBomb02_AfterEffect?.SetActive(false);
            mFieldUI.MagicCarpet_H?.SetActive(false);
            mFieldUI.MagicCarpet_V?.SetActive(false);
        }
        foreach (var ring in new[] { mPangBlockDataRingBuffer, mPangBlock2DataRingBuffer, mPangBombDataRingBuffer, mPangBomb2DataRingBuffer })
            foreach (var projectile in ring.mDataList)
                if (projectile.mState != PangBlock.PBlockState.None) projectile.LineBombFinish();
    }
}
