/*
 * Carries a bomb shot from firing to release: Take loads a pooled or new instance, and MoveNext
 * advances it by Step. The last step's decrement pairs with the iSpecialPang++ that BombPang makes
 * beforehand.
 */
using Kelpo.Engine.Routines;
using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

/// <summary>A bomb's blast as a reusable routine: its hits after the delay, then the board's release a frame later.</summary>
internal sealed class BombBlastRoutine(Stack<BombBlastRoutine> free) : ReusableRoutine<BombBlastRoutine>(free)
{
    private GameManager _gm = null!;
    /// <summary>
    /// Taken at firing, since the block may be recycled before the hits.
    /// </summary>
    private BombShot _shot;
    private bool _doubled;
    private readonly WaitForSeconds _delay = new(0f);

    public static Stack<BombBlastRoutine> MakePool(int count) => MakePool(count, static f => new BombBlastRoutine(f));

    public static BombBlastRoutine Take(Stack<BombBlastRoutine> free, GameManager gm, BombShot shot, float delay, bool doubled)
    {
        var routine = Take(free, static f => new BombBlastRoutine(f));
        (routine._gm, routine._shot, routine._doubled) = (gm, shot, doubled);
        routine._delay.Set(delay);
        return routine;
    }

    public override bool MoveNext()
    {
        switch (Step)
        {
            case 0:
                return Wait(_delay, 1);
            case 1:
                _gm.BombBlastHits(_shot, _doubled);
                // A null wait resumes on the next frame, so iSpecialPang still counts this bomb
                // while its hits land.
                return Wait(null, 2);
            default:
                _gm.iSpecialPang--;
                _shot = default;
                return End();
        }
    }
}
