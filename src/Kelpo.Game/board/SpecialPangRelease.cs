/*
 * Take arms a pooled routine with its target and time; the first MoveNext starts the wait, the
 * next lowers the count and ends.
 */
using Kelpo.Engine.Routines;
using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

/// <summary>Lowers the central object's count of running blasts after a delay, as a reusable routine.</summary>
internal sealed class SpecialPangRelease(Stack<SpecialPangRelease> free) : ReusableRoutine<SpecialPangRelease>(free)
{
    private GameManager _gm = null!;
    private readonly WaitForSeconds _delay = new(0f);

    public static Stack<SpecialPangRelease> MakePool(int count) => MakePool(count, static f => new SpecialPangRelease(f));

    public static SpecialPangRelease Take(Stack<SpecialPangRelease> free, GameManager gm, float seconds)
    {
        var routine = Take(free, static f => new SpecialPangRelease(f));
        routine._gm = gm;
        // The wait object outlives a run, so without this a reused routine would keep its previous
        // time.
        routine._delay.Set(seconds);
        return routine;
    }

    public override bool MoveNext()
    {
        if (Step == 0) return Wait(_delay, 1);
        // Balances one earlier increment, such as LinePang's.
        _gm.iSpecialPang--;
        return End();
    }
}
