namespace Kelpo.Game.Board;

/// <summary>
/// One move the hint search looks for, as offsets (x right, y down) from the cell of the block to move: the
/// cells that must hold blocks of its colour, and the neighbour it swaps into.
/// </summary>
public sealed record HintPattern((int Dx, int Dy)[] Members, (int Dx, int Dy) Target)
{
    /// <summary>Runs of five; the target may be a colour bomb.</summary>
    public static readonly HintPattern[] FiveRuns =
    [
        new([(1, -1), (1, 1), (1, 2), (1, 3)], (1, 0)),
        new([(1, -2), (1, -1), (1, 1), (1, 2)], (1, 0)),
        new([(1, -3), (1, -2), (1, -1), (1, 1)], (1, 0)),
        new([(-1, -1), (-1, 1), (-1, 2), (-1, 3)], (-1, 0)),
        new([(-1, -2), (-1, -1), (-1, 1), (-1, 2)], (-1, 0)),
        new([(-1, -3), (-1, -2), (-1, -1), (-1, 1)], (-1, 0)),
        new([(-1, 1), (1, 1), (2, 1), (3, 1)], (0, 1)),
        new([(-2, 1), (-1, 1), (1, 1), (2, 1)], (0, 1)),
        new([(-3, 1), (-2, 1), (-1, 1), (1, 1)], (0, 1)),
        new([(-3, -1), (-2, -1), (-1, -1), (1, -1)], (0, -1)),
        new([(-2, -1), (-1, -1), (1, -1), (2, -1)], (0, -1)),
        new([(-1, -1), (1, -1), (2, -1), (3, -1)], (0, -1)),
    ];

    /// <summary>L and T shapes, which make a bomb.</summary>
    public static readonly HintPattern[] Shapes =
    [
        new([(-3, 0), (-2, 0), (-1, -1), (-1, 1)], (-1, 0)),
        new([(1, -1), (1, 1), (2, 0), (3, 0)], (1, 0)),
        new([(-1, -1), (1, -1), (0, -2), (0, -3)], (0, -1)),
        new([(-1, 1), (1, 1), (0, 2), (0, 3)], (0, 1)),
        new([(-2, -1), (-1, -1), (0, -2), (0, -3)], (0, -1)),
        new([(-3, 0), (-2, 0), (-1, -1), (-1, -2)], (-1, 0)),
        new([(0, 3), (0, 2), (2, 1), (1, 1)], (0, 1)),
        new([(1, 2), (1, 1), (3, 0), (2, 0)], (1, 0)),
        new([(-2, 1), (-1, 1), (0, 2), (0, 3)], (0, 1)),
        new([(-3, 0), (-2, 0), (-1, 1), (-1, 2)], (-1, 0)),
        new([(1, -1), (1, -2), (2, 0), (3, 0)], (1, 0)),
        new([(2, -1), (1, -1), (0, -2), (0, -3)], (0, -1)),
    ];

    /// <summary>Runs of four, which make a line block.</summary>
    public static readonly HintPattern[] FourRuns =
    [
        new([(1, -1), (1, 1), (1, 2)], (1, 0)),
        new([(1, -2), (1, -1), (1, 1)], (1, 0)),
        new([(-1, -1), (-1, 1), (-1, 2)], (-1, 0)),
        new([(-1, -2), (-1, -1), (-1, 1)], (-1, 0)),
        new([(-1, 1), (1, 1), (2, 1)], (0, 1)),
        new([(-2, 1), (-1, 1), (1, 1)], (0, 1)),
        new([(-1, -1), (1, -1), (2, -1)], (0, -1)),
        new([(-2, -1), (-1, -1), (1, -1)], (0, -1)),
    ];

    /// <summary>Runs of three: every way one swap lines up three.</summary>
    public static readonly HintPattern[] ThreeRuns =
    [
        new([(1, -1), (1, 1)], (1, 0)),
        new([(-1, 1), (-1, -1)], (-1, 0)),
        new([(-1, -2), (-1, -1)], (-1, 0)),
        new([(1, -2), (1, -1)], (1, 0)),
        new([(-2, 1), (-1, 1)], (0, 1)),
        new([(-2, -1), (-1, -1)], (0, -1)),
        new([(1, -1), (2, -1)], (0, -1)),
        new([(1, 1), (2, 1)], (0, 1)),
        new([(-1, 1), (1, 1)], (0, 1)),
        new([(-1, -1), (1, -1)], (0, -1)),
        new([(1, 1), (1, 2)], (1, 0)),
        new([(-1, 1), (-1, 2)], (-1, 0)),
        new([(2, 0), (3, 0)], (1, 0)),
        new([(-3, 0), (-2, 0)], (-1, 0)),
        new([(0, 2), (0, 3)], (0, 1)),
        new([(0, -3), (0, -2)], (0, -1)),
    ];
}
