using Kelpo.Game.Board;

namespace Kelpo.Game.Core;

// The special each matched cell forms, written into the match codes, and the cell where a run's special forms.
public sealed partial class GameManager
{
    /// <summary>
    /// Writes the special to form (thousands digit) into every coded cell: a swap or cascade special cell
    /// makes a colour bomb on a run of five, else a vertical line on a row of four, else a horizontal line on
    /// a column of four; a crossing makes a bomb, or a colour bomb when a run through it is five long.
    /// </summary>
    public void MakeSpecialBlock()
    {
        for (var x = 0; x < Constant.CELL_X; x++)
            for (var y = 0; y < Constant.CELL_Y; y++)
            {
                var code = maMatch[x, y];
                if (code <= 0) continue;
                var row = code / 100 % 10;
                var column = code / 10 % 10;
                var kind = (code % 10) switch
                {
                    4 or 5 or 6 when row == 5 || column == 5 => SBlockType.ColorBomb,
                    4 or 5 or 6 when row == 4 => SBlockType.VLine,
                    4 or 5 or 6 when column == 4 => SBlockType.HLine,
                    3 when row == 5 || column == 5 => SBlockType.ColorBomb,
                    3 => SBlockType.Bomb,
                    _ => SBlockType.None,
                };
                maMatch[x, y] = code + 1000 * (int)kind;
            }
    }

    /// <summary>
    /// The cell where the special of the run through (iX, iY) forms: that of the first row run with it as a
    /// member and a special, else of the first such column run; nothing when there is none.
    /// </summary>
    public CellData? GetTargetTransform(int iX, int iY) =>
        SpecialCellOf(mXMatchList, iX, iY) ?? SpecialCellOf(mYMatchList, iX, iY);

    private CellData? SpecialCellOf(List<MatchList> list, int x, int y)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i].iSBIndex >= 0 && HasMember(list[i], x, y)) return GetCellData(list[i].iSBIndex);
        return null;
    }

    /// <summary>The special kind a code asks to form; None for a member that forms nothing.</summary>
    public static SBlockType FormingKind(int code) => (SBlockType)(code / 1000);
}
