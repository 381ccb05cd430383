/*
 * Runs in two steps: Take fills a pooled routine with its node and delay, the first MoveNext
 * starts the wait, and the next switches the node off if it is still alive.
 */
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Routines;

namespace Kelpo.Game.Core;

/// <summary>Switches an object off after a delay, unless it is gone by then, as a reusable routine.</summary>
internal sealed class SwitchOffAfter(Stack<SwitchOffAfter> free) : ReusableRoutine<SwitchOffAfter>(free)
{
    private readonly WaitForSeconds _delay = new(0f);
    private Node _target = null!;

    public static Stack<SwitchOffAfter> MakePool(int count) => MakePool(count, static f => new SwitchOffAfter(f));

    public static SwitchOffAfter Take(Stack<SwitchOffAfter> free, Node target, float seconds)
    {
        var routine = Take(free, static f => new SwitchOffAfter(f));
        routine._target = target;
        routine._delay.Set(seconds);
        return routine;
    }

    public override bool MoveNext()
    {
        if (Step == 0) return Wait(_delay, 1);
        if (_target.IsAlive()) _target.SetActive(false);
        // Drops the node before End, so an idle routine does not keep a destroyed object
        // referenced.
        _target = null!;
        return End();
    }
}
