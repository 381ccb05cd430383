/*
 * Checks how a Grid places the child nodes of its own node. The constructor builds one grid with
 * 100 x 50 cells, AddCells fills it, and the tests compare each cell's local position after
 * Reposition or a first frame. xUnit makes a new instance per test, so the fixture, grid and cell
 * list start fresh each time.
 */
using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI.Layout;

namespace Kelpo.Engine.Tests.UI;

public class GridTests
{
    private readonly UIFixture _ui = new();
    private readonly Grid _grid;
    private readonly List<Node> _cells = new();

    public GridTests()
    {
        _grid = _ui.Node("Grid").AddComponent<Grid>();
        _grid.CellWidth = 100f;
        _grid.CellHeight = 50f;
    }

    private void AddCells(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var cell = _ui.Node($"Goal {_cells.Count}", _grid.Node);
            // A place the grid would not choose: a cell still at (-1, -1) was skipped, and Z 7
            // shows that depth is left alone.
            cell.LocalPosition = new Vector3(-1f, -1f, 7f);
            _cells.Add(cell);
        }
    }

    private Vector2 At(int cell) => new(_cells[cell].LocalPosition.X, _cells[cell].LocalPosition.Y);

    [Fact]
    public void LaysOutInOrderSkippingInactiveAndDyingChildren()
    {
        AddCells(7);
        _grid.MaxPerLine = 3;
        _cells[2].SetActive(false);
        _cells[4].Destroy();

        _grid.Reposition();

        Assert.Equal(new Vector2(0f, 0f), At(0));
        Assert.Equal(new Vector2(100f, 0f), At(1));
        // Cell 3 takes the third slot because inactive cell 2 uses none; cells 5 and 6 then open
        // the second line, closing the gap of destroyed cell 4.
        Assert.Equal(new Vector2(200f, 0f), At(3));
        Assert.Equal(new Vector2(0f, -50f), At(5));
        Assert.Equal(new Vector2(100f, -50f), At(6));
        Assert.Equal(new Vector2(-1f, -1f), At(2));
        Assert.Equal(new Vector2(-1f, -1f), At(4));
        Assert.All(_cells, c => Assert.Equal(7f, c.LocalPosition.Z));
    }

    /// <summary>
    /// Each row lists x, y pairs for five cells. A line length of 0 never wraps. The pivot shifts
    /// the whole block by the span between first and last cells: three columns span 200 and two
    /// rows 50, so pivot (0.5, 0.5) starts at (-100, 25), and the short second line starts at -100
    /// too.
    /// </summary>
    [Theory]
    [InlineData(GridArrangement.Horizontal, 0, 0f, 1f, new[] { 0f, 0f, 100f, 0f, 200f, 0f, 300f, 0f, 400f, 0f })]
    [InlineData(GridArrangement.Horizontal, 2, 0f, 1f, new[] { 0f, 0f, 100f, 0f, 0f, -50f, 100f, -50f, 0f, -100f })]
    [InlineData(GridArrangement.Vertical, 2, 0f, 1f, new[] { 0f, 0f, 0f, -50f, 100f, 0f, 100f, -50f, 200f, 0f })]
    [InlineData(GridArrangement.Horizontal, 3, 0.5f, 0.5f, new[] { -100f, 25f, 0f, 25f, 100f, 25f, -100f, -25f, 0f, -25f })]
    [InlineData(GridArrangement.Horizontal, 0, 1f, 0f, new[] { -400f, 0f, -300f, 0f, -200f, 0f, -100f, 0f, 0f, 0f })]
    public void ArrangementLineLengthAndPivot(GridArrangement arrangement, int maxPerLine, float pivotX, float pivotY, float[] expected)
    {
        AddCells(5);
        _grid.Arrangement = arrangement;
        _grid.MaxPerLine = maxPerLine;
        _grid.Pivot = new Vector2(pivotX, pivotY);

        _grid.Reposition();

        for (var i = 0; i < 5; i++) Assert.Equal(new Vector2(expected[2 * i], expected[2 * i + 1]), At(i));
    }

    [Fact]
    public void LaysOutOnItsFirstFrameAndClosesGapsOnReposition()
    {
        AddCells(3);
        _ui.Step();
        Assert.Equal(new Vector2(200f, 0f), At(2));

        _cells[0].Destroy();
        _ui.Step();
        _grid.Reposition();

        Assert.Equal(new Vector2(0f, 0f), At(1));
        Assert.Equal(new Vector2(100f, 0f), At(2));
    }

    [Fact]
    public void RejectsANegativeLineLength() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => _grid.MaxPerLine = -1);
}
