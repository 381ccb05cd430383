using System.Globalization;
using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

/// <summary>
/// Names made of a prefix and a cell's column and row ("PangBlock_3x4"), made once for every cell of the board,
/// so naming an object by its cell allocates nothing.
/// </summary>
public sealed class CellNames
{
    private readonly string _prefix;
    private readonly string[] _names = new string[Constant.CELL_X * Constant.CELL_Y];

    public CellNames(string prefix)
    {
        _prefix = prefix;
        for (var y = 0; y < Constant.CELL_Y; y++)
            for (var x = 0; x < Constant.CELL_X; x++)
                _names[x + Constant.CELL_X * y] = Make(x, y);
    }

    /// <summary>The name of cell (<paramref name="x"/>, <paramref name="y"/>); one off the board is made anew.</summary>
    public string Of(int x, int y) =>
        x is >= 0 and < Constant.CELL_X && y is >= 0 and < Constant.CELL_Y ? _names[x + Constant.CELL_X * y] : Make(x, y);

    private string Make(int x, int y) =>
        _prefix + x.ToString(CultureInfo.InvariantCulture) + "x" + y.ToString(CultureInfo.InvariantCulture);
}
