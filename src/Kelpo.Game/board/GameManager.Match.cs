using Kelpo.Game.Board;

namespace Kelpo.Game.Core;

// The match check: the scan of the map in play for runs, then what every matched block does.
public sealed partial class GameManager
{
    // The runs of every check come from here; a check hands its runs back before it scans. It starts with more
    // runs than one check found in the long special-pair soaks (9), and the lists of runs have room for them all.
    private const int MatchRunRoom = 32;
    private readonly List<MatchList> mMatchListPool = Enumerable.Range(0, MatchRunRoom).Select(_ => new MatchList()).ToList();
    private int miMatchListUsed;

    /// <summary>
    /// The match check after a swap or a cascade: finds the runs of the map in play, codes them in
    /// <see cref="maMatch"/>, decides the specials, then lets every matched block form its special, merge into
    /// one, or die.
    /// </summary>
    public void CheckMatch()
    {
        ScanMatches();
        ResolveMatchedCells();
    }

    /// <summary>One pass of the scan: the runs and the codes of every matched cell with the special it forms.</summary>
    public void ScanMatches()
    {
        miCheckMatchCount++;
        Array.Clear(maMatch);
        mXMatchList.Clear();
        mYMatchList.Clear();
        miMatchListUsed = 0;

        for (var n = 5; n >= 3; n--) MatchLinePattern(SearchDir.X, n);
        for (var n = 5; n >= 3; n--) MatchLinePattern(SearchDir.Y, n);
        MatchLineInspection(SearchDir.X, mXMatchList);
        MatchLineInspection(SearchDir.Y, mYMatchList);
        MakeSpecialBlock();
    }

    private MatchList TakeMatchList(int count)
    {
        if (miMatchListUsed == mMatchListPool.Count) mMatchListPool.Add(new MatchList());
        var run = mMatchListPool[miMatchListUsed++];
        run.iCount = count;
        run.bUse = false;
        run.iSBIndex = -1;
        return run;
    }
}
