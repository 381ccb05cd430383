using Kelpo.TestSupport;
using Kelpo.Window.Tests.Support;

namespace Kelpo.Window.Tests;

/// <summary>
/// The real game on stage 1, opened from the title on a fresh profile, which holds one of each booster: a click
/// on the hammer arms it, a click on a block sends it down, and the block is gone, the one above it in its place,
/// and the hammer's count changed.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class GameBoosterTests(VirtualDisplay display) : IDisposable
{
    // Frames until the board stands, and from then until the hammer's turn has long settled.
    private const int BeforeFrame = TitleStart.Frames + 600;
    private const int AfterFrame = BeforeFrame + 360;

    // The hammer's button, first of the bottom bar's row, and the badge with its count at its top right.
    private const int HammerX = 100, HammerY = 1180;
    private static readonly (int X, int Y, int W, int H) HammerCount = (118, 1126, 36, 36);

    private const int Size = GameBoardPicture.Size;
    private static readonly TimeSpan Hold = TimeSpan.FromMilliseconds(150);

    private readonly string _folder = Directory.CreateTempSubdirectory("kelpo-hammer").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [SkippableFact]
    public void The_hammer_armed_with_a_click_takes_the_clicked_block_away_and_its_count_falls()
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
        var (x, y) = FindTarget(board) ?? throw new InvalidOperationException("No block here falls in without a run:\n" + GameBoardPicture.Show(board));
        input.MoveTo(window, HammerX, HammerY);
        input.Click(1, Hold);
        var (cx, cy) = GameBoardPicture.Centre(x, y);
        input.MoveTo(window, cx, cy);
        input.Click(1, Hold);

        Assert.True(app.WaitForExit(TimeSpan.FromSeconds(90)) == 0, string.Join('\n', app.Lines));
        var (first, last) = (PngImage.Read(before), PngImage.Read(after));
        var left = GameBoardPicture.ReadBoard(last);
        var hit = $"the hammer on ({x}, {y}) of\n{GameBoardPicture.Show(board)}\nleft\n{GameBoardPicture.Show(left)}";
        Assert.True(left[x, y] == board[x, y - 1], "The block above did not fall into the hit cell: " + hit);
        Assert.True(GameBoardPicture.Differs(first, last, HammerCount), "The hammer's count did not change: " + hit);
    }

    // A block whose removal lets the column above fall by one without lining up a run, and whose neighbour
    // above shows another colour.
    private static (int X, int Y)? FindTarget(char[,] board)
    {
        for (var y = 3; y < Size; y++)
            for (var x = 1; x < Size - 1; x++)
            {
                if (board[x, y] == '?' || board[x, y - 1] == '?' || board[x, y] == board[x, y - 1]) continue;
                var fallen = (char[,])board.Clone();
                for (var cy = y; cy > 0; cy--) fallen[x, cy] = board[x, cy - 1];
                fallen[x, 0] = '?';
                if (!HasRun(fallen)) return (x, y);
            }
        return null;
    }

    private static bool HasRun(char[,] board)
    {
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var c = board[x, y];
                if (c == '?') continue;
                if (x + 2 < Size && board[x + 1, y] == c && board[x + 2, y] == c) return true;
                if (y + 2 < Size && board[x, y + 1] == c && board[x, y + 2] == c) return true;
            }
        return false;
    }
}
