using Kelpo.Engine.Routines;
using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

/// <summary>
/// The line sweep as a reusable routine: after its delay it hits the start cell, then the cells 1 to 8 away on
/// both sides of its column (VLine) or row (HLine), step i due at delay + 0.065 i from the start, whatever the
/// frame length. Another kind hits nothing but takes as long.
/// </summary>
internal sealed class LineSweepRoutine(Stack<LineSweepRoutine> free) : ReusableRoutine<LineSweepRoutine>(free)
{
    private const int FirstHit = 2;

    private readonly WaitForElapsed _wait = new(0, 0);
    private GameManager _gm = null!;
    private SBlockType _kind;
    private int _index, _x, _y, _dx, _dy;
    private bool _jewel;
    private float _delay;
    private double _start;

    public static Stack<LineSweepRoutine> MakePool(int count) => MakePool(count, static f => new LineSweepRoutine(f));

    public static LineSweepRoutine Take(Stack<LineSweepRoutine> free, GameManager gm, SBlockType kind, int index, bool jewel, float delay)
    {
        var routine = Take(free, static f => new LineSweepRoutine(f));
        (routine._gm, routine._kind, routine._index, routine._jewel, routine._delay) = (gm, kind, index, jewel, delay);
        return routine;
    }

    public override bool MoveNext()
    {
        if (Step == 0)
        {
            _start = _gm.Time.GameTime;
            if (_delay > 0f) return Wait(BoardWaits.Elapsed(_wait, _start, _delay), 1);
        }
        if (Step <= 1)
        {
            if (_gm.GetCellData(_index) is not { } start) return End();
            (_x, _y) = (start.miX, start.miY);
            (_dx, _dy) = _kind switch
            {
                SBlockType.VLine => (0, 1),
                SBlockType.HLine => (1, 0),
                _ => (0, 0),
            };
            Step = FirstHit;
        }
        var i = Step - FirstHit;
        if (i >= GameManager.LineSweepSteps) return End();
        if (_dx != 0 || _dy != 0)
        {
            _gm.CheckLineBombCellBlockDeath(GameManager.GetIdx(_x - _dx * i, _y - _dy * i), i, _jewel, SkillType.None);
            if (i > 0) _gm.CheckLineBombCellBlockDeath(GameManager.GetIdx(_x + _dx * i, _y + _dy * i), i, _jewel, SkillType.None);
        }
        return Wait(BoardWaits.Elapsed(_wait, _start, _delay + GameManager.LineSweepStep * (i + 1)), Step + 1);
    }
}
