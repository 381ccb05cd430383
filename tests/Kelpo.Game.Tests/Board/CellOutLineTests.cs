/*
 * Checks how a cell's outline pieces are chosen, drawn and matched to sprites. The hand-written
 * cases turn a 3 x 3 picture into eight present-or-absent flags and compare what
 * CellOutLine.Choose returns with a fixed set of pieces. The board test has SettingCellOutLine
 * draw a whole irregular board, then works out each cell's expected pieces with that same Choose,
 * so it covers the reading of neighbours and the drawing, while the rule itself rests on the fixed
 * cases.
 */
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;
using static Kelpo.Game.Board.OutLinePieces;

namespace Kelpo.Game.Tests.Board;

/// <summary>The outline pieces a cell shows from its eight neighbours, and the closed frame they make around a board.</summary>
[Collection(GameManagerCollection.Name)]
public class CellOutLineTests
{
    public record PieceCase(string Name, string Around, OutLinePieces Expected)
    {
        public override string ToString() => Name;
    }

    // The 3 x 3 block around the cell, row by row: '#' a present neighbour, '.' an absent one; the middle is the cell.
    public static TheoryData<PieceCase> Cases => new()
    {
        new("alone", "... .#. ...",
            Line_Up | Line_Down | Line_Left | Line_Right | BigEdge_Up_Left | BigEdge_Up_Right | BigEdge_Down_Left | BigEdge_Down_Right),
        new("inside", "### ### ###", None),
        new("top-left of a block", "... .## .##", Line_Up | Line_Left | BigEdge_Up_Left | V_DL | H_UR),
        new("top of a row", "... ### ###", Line_Up | H_UL | H_UR),
        new("down-left diagonal only", "... .#. #..",
            Line_Up | Line_Down | Line_Left | Line_Right | SmallEdge_Down_Left | BigEdge_Up_Left | BigEdge_Up_Right | BigEdge_Down_Right),
        new("beside a hole above-right", "##. ### ###", None),
        new("under the end of a row", "##. .#. ...",
            Line_Down | Line_Left | Line_Right | V_UR | BigEdge_Down_Left | BigEdge_Down_Right),
        new("across a hole", "### #.# ###", None),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_cell_shows_the_pieces_its_neighbours_call_for(PieceCase c)
    {
        var rows = c.Around.Split(' ');
        // The row comes first, and the added 1 moves offsets -1..1 to indexes 0..2: At(1, -1)
        // reads rows[0][2], the above-right neighbour, which is '.' in "##. ### ###".
        bool At(int dx, int dy) => rows[dy + 1][dx + 1] == '#';
        // The flags go in as up, down, left, right, then up-left, up-right, down-left, down-right;
        // two swapped arguments would still compile.
        var pieces = CellOutLine.Choose(new CellNeighbours(At(0, -1), At(0, 1), At(-1, 0), At(1, 0), At(-1, -1), At(1, -1), At(-1, 1), At(1, 1)));
        Assert.Equal(c.Expected, pieces);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void On_an_irregular_board_every_cell_shows_the_pieces_of_its_neighbours_and_holes_show_none(int seed)
    {
        var stage = IrregularBoards.Next(new Random(seed));
        using var board = BoardHarness.Build(stage.Fixture);
        var gm = board.Game;
        gm.miCurFieldMapsIndex = stage.MapInPlay;
        board.Field.SettingCellOutLine();
        for (var y = 0; y < 9; y++)
            for (var x = 0; x < 9; x++)
            {
                var cell = board.Cell(x, y);
                // The pattern fails on a null cell as well as on a None tile, so both count as an
                // absent neighbour.
                bool Present(int dx, int dy) => gm.GetCellData(GameManager.GetIdx(x + dx, y + dy)) is { mBType: not TileType.None };
                var expected = cell.mBType == TileType.None
                    ? None
                    : CellOutLine.Choose(new CellNeighbours(Present(0, -1), Present(0, 1), Present(-1, 0), Present(1, 0),
                        Present(-1, -1), Present(1, -1), Present(-1, 1), Present(1, 1)));
                // Assert.True with a message, because a bare comparison would not tell which board
                // and which of its 81 cells went wrong.
                Assert.True(expected == cell.mOutLine.Shown(), $"{stage.Description}: ({x}, {y}) shows {cell.mOutLine.Shown()}, not {expected}");
            }
    }

    [Fact]
    public void Every_piece_shows_its_own_outline_sprite()
    {
        using var board = BoardHarness.Build(new StageFixture(new MapFixture()));
        var outline = board.Cell(0, 0).mOutLine;
        var names = outline.All.Select(n => n.GetComponent<Kelpo.Engine.UI.Sprite>()!.SpriteName).ToList();
        // A sprite name used twice counts once here, so two pieces sharing a sprite would lower
        // the count.
        Assert.Equal(20, names.Distinct().Count());
        Assert.Equal("OutLine_BigEdge_Up_Left", names[0]);
        Assert.Contains("OutLine_ShortLine_V_DL", names);
        Assert.Contains("OutLine_Line_Right", names);
    }
}
