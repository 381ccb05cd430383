namespace Kelpo.Game.Core;

// The one step of each direction on the board.
public static class DirectionSteps
{
    /// <summary>The steps to a cell's four sides, in the order Left, Right, Up, Down.</summary>
    public static readonly (int Dx, int Dy)[] SideSteps = [Direction.Left.Step(), Direction.Right.Step(), Direction.Up.Step(), Direction.Down.Step()];

    /// <summary>The cell step of a direction, rows counting down the board (Up is one row less); (0, 0) for None.</summary>
    public static (int Dx, int Dy) Step(this Direction dir) => dir switch
    {
        Direction.Left => (-1, 0),
        Direction.Right => (1, 0),
        Direction.Up => (0, -1),
        Direction.Down => (0, 1),
        _ => (0, 0),
    };
}
