using Kelpo.TestSupport;
using Kelpo.Window.Tests.Support;

namespace Kelpo.Window.Tests;

/// <summary>
/// The real game on stage 1, opened from the title's start button on a fresh profile at 720 x 1280 (one pixel per
/// UI unit), played with the X display's mouse: the test reads the board from a screenshot, drags a block 60 units onto a neighbour so
/// that a run of three forms, and compares the screen after the turn with the one before.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class GameBoardDragTests(VirtualDisplay display) : IDisposable
{
    // Frames until the board stands, and from then until the turn has long settled.
    private const int BeforeFrame = TitleStart.Frames + 600;
    private const int AfterFrame = TitleStart.Frames + 1200;
    private const int DragUnits = 60;

    private const int Size = GameBoardPicture.Size;

    // The moves dial and the score box of the top bar.
    private static readonly (int X, int Y, int W, int H) MovesArea = (330, 70, 60, 45);
    private static readonly (int X, int Y, int W, int H) ScoreArea = (500, 85, 180, 45);

    private readonly string _folder = Directory.CreateTempSubdirectory("kelpo-drag").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [SkippableFact]
    public void A_60_unit_drag_that_lines_up_three_swaps_the_blocks_clears_the_run_and_moves_the_score_and_moves()
    {
        var screen = display.Require();
        XDoTool.Require();
        var (before, after) = (Path.Combine(_folder, "before.png"), Path.Combine(_folder, "after.png"));
        using var app = TitleStart.Run(screen, _folder,
            "--screenshot-at", TitleStart.Frame(BeforeFrame), before, "--frames", TitleStart.Frame(AfterFrame), "--screenshot", after);
        var input = new XDoTool(screen);
        var window = input.FindWindow("^Kelpo$");
        app.WaitForFile(before, TimeSpan.FromSeconds(90));

        var board = GameBoardPicture.ReadBoard(PngImage.Read(before));
        var (from, to) = FindSwap(board) ?? throw new InvalidOperationException("No swap on this board lines up three:\n" + GameBoardPicture.Show(board));
        var (x, y) = Centre(from);
        input.Drag(window, x, y, (to.X - from.X) * DragUnits, (to.Y - from.Y) * DragUnits, 6, TimeSpan.FromMilliseconds(50));

        Assert.True(app.WaitForExit(TimeSpan.FromSeconds(90)) == 0, string.Join('\n', app.Lines));
        var (first, last) = (PngImage.Read(before), PngImage.Read(after));
        var swap = $"the drag from {from} to {to} on\n{GameBoardPicture.Show(board)}\nleft\n{GameBoardPicture.Show(GameBoardPicture.ReadBoard(last))}";
        Assert.True(GameBoardPicture.Differs(first, last, CellArea(from)), "The dragged block's cell did not change: " + swap);
        Assert.True(GameBoardPicture.Differs(first, last, CellArea(to)), "The neighbour's cell did not change: " + swap);
        Assert.True(GameBoardPicture.Differs(first, last, MovesArea), "The moves did not change: " + swap);
        Assert.True(GameBoardPicture.Differs(first, last, ScoreArea), "The score did not change: " + swap);
    }

    private static (int X, int Y) Centre((int X, int Y) cell) => GameBoardPicture.Centre(cell.X, cell.Y);

    private static (int X, int Y, int W, int H) CellArea((int X, int Y) cell)
    {
        var (x, y) = Centre(cell);
        return (x - 25, y - 25, 50, 50);
    }

    // A swap of two neighbours that makes exactly one run of three and nothing longer, and after which both
    // cells are known to show another colour than now: the run's cells take what stands above them.
    private static ((int X, int Y) From, (int X, int Y) To)? FindSwap(char[,] board)
    {
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
                foreach (var (dx, dy) in new[] { (1, 0), (0, 1), (-1, 0), (0, -1) })
                {
                    var (nx, ny) = (x + dx, y + dy);
                    if (nx < 0 || ny < 0 || nx >= Size || ny >= Size || board[x, y] == board[nx, ny]) continue;
                    if (board[x, y] == '?' || board[nx, ny] == '?') continue;
                    var swapped = (char[,])board.Clone();
                    (swapped[x, y], swapped[nx, ny]) = (swapped[nx, ny], swapped[x, y]);
                    if (Settled(swapped) is not { } next) continue;
                    if (next[x, y] is var a && (a == '?' || a == board[x, y])) continue;
                    if (next[nx, ny] is var b && (b == '?' || b == board[nx, ny])) continue;
                    return ((x, y), (nx, ny));
                }
        return null;
    }

    // The board after its one run of exactly three is cleared and the columns fall ('?' for new blocks), or
    // null when the swap makes no run, more than one, a longer one, or one that crosses another.
    private static char[,]? Settled(char[,] board)
    {
        var runs = new List<List<(int X, int Y)>>();
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
                foreach (var (dx, dy) in new[] { (1, 0), (0, 1) })
                {
                    if (x - dx >= 0 && y - dy >= 0 && board[x - dx, y - dy] == board[x, y]) continue;
                    var run = new List<(int X, int Y)>();
                    for (var (cx, cy) = (x, y); cx < Size && cy < Size && board[cx, cy] == board[x, y]; cx += dx, cy += dy) run.Add((cx, cy));
                    if (run.Count >= 3) runs.Add(run);
                }
        if (runs.Count != 1 || runs[0].Count != 3) return null;
        var next = (char[,])board.Clone();
        for (var x = 0; x < Size; x++)
        {
            var column = Enumerable.Range(0, Size).Where(y => !runs[0].Contains((x, y))).Select(y => board[x, y]).ToList();
            while (column.Count < Size) column.Insert(0, '?');
            for (var y = 0; y < Size; y++) next[x, y] = column[y];
        }
        return next;
    }
}
