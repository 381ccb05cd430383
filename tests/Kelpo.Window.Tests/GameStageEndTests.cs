using Kelpo.TestSupport;
using Kelpo.Window.Tests.Support;

namespace Kelpo.Window.Tests;

/// <summary>
/// The real game's first stage, 720 x 1280, played to its end with the X display's mouse: at each screenshot
/// that finds the board at rest the test reads it and drags a swap that lines up a run. A move spent shows as a
/// change of the moves on the HUD. Played for runs that cascade, the stage's score target is met with moves left: the third star
/// turns gold, the clear result comes up, and its next button opens the next stage. Played for the smallest
/// runs high on the board, the moves run out short of it: the no-moves offer comes up, and quitting it shows
/// the fail result.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class GameStageEndTests(VirtualDisplay display) : IDisposable
{
    private const int FirstShot = TitleStart.Frames + 600;
    // Frames between shots: time for most turns and their cascades to settle. A drag is made only on a shot
    // that finds the board as the shot before, so at most one move is spent between two shots.
    private const int ShotEvery = 90;
    private const int Shots = 64;
    private const int DragUnits = 60;
    private const int StageMoves = 20;

    private static readonly (int X, int Y, int W, int H) MovesArea = (330, 70, 60, 45);
    private static readonly (int X, int Y, int W, int H) ScoreArea = (500, 85, 180, 45);
    // The centre of the third star mark, at the score bar's full end.
    private static readonly (int X, int Y) ThirdStar = (535, 212);

    private readonly string _folder = Directory.CreateTempSubdirectory("kelpo-stage-end").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    private enum Play
    {
        ForCascades,
        Meagre,
    }

    private sealed record Ending(int MovesSpent, bool ThirdStar, bool YellowMiddle, bool PopupGone, string Log);

    // Where a player presses on the popups that end a stage: the clear result's next button and the no-moves
    // popup's close cross; the fail result's retry button is read at its middle.
    private static readonly (int X, int Y) NextButton = (485, 805), QuitCross = (628, 357), FailRetry = (360, 805);

    [SkippableFact]
    public void Played_for_cascades_the_first_stage_clears_with_moves_left_and_next_opens_the_next_stage()
    {
        var ending = PlayToTheEnd(Play.ForCascades);

        Assert.True(ending.ThirdStar, ending.Log);
        Assert.True(ending.MovesSpent < StageMoves, ending.Log);
        Assert.True(ending.PopupGone, "the next stage did not replace the result\n" + ending.Log);
    }

    [SkippableFact]
    public void Played_meagrely_the_first_stage_runs_out_of_moves_and_quitting_the_offer_shows_the_fail_result()
    {
        var ending = PlayToTheEnd(Play.Meagre);

        Assert.False(ending.ThirdStar, ending.Log);
        Assert.Equal(StageMoves, ending.MovesSpent);
        Assert.True(ending.YellowMiddle, "no fail result with its retry in the middle\n" + ending.Log);
    }

    // Drags on every shot that finds the board at rest, until three such drags in a row change nothing. A drag
    // that changed nothing may have been chosen on a misread cell: the next one keeps off the cells already tried.
    private Ending PlayToTheEnd(Play play)
    {
        var screen = display.Require();
        XDoTool.Require();
        var shots = Enumerable.Range(0, Shots).Select(k => Path.Combine(_folder, $"shot{k}.png")).ToArray();
        var arguments = new List<string>();
        for (var k = 0; k < Shots; k++) arguments.AddRange(["--screenshot-at", (FirstShot + ShotEvery * k).ToString(), shots[k]]);
        arguments.AddRange(["--frames", (FirstShot + ShotEvery * Shots).ToString()]);
        using var app = TitleStart.Run(screen, _folder, [.. arguments]);
        var input = new XDoTool(screen);
        app.WaitForFile(shots[0], TimeSpan.FromSeconds(90));
        var window = input.FindWindow("^Kelpo$");
        var log = new List<string>();

        // Moves are counted as the drags the board took: a drag followed by a shot at rest changed nothing. (The
        // moves display also changes as it warns of the last moves, so its changes count more than the moves.)
        var (spent, ignored) = (0, 0);
        PngImage? previous = null;
        var draggedAtRest = false;
        var (gold, popupBefore) = (false, false);
        var tried = new HashSet<(int X, int Y)>();
        for (var k = 0; k < Shots; k++)
        {
            app.WaitForFile(shots[k], TimeSpan.FromSeconds(90));
            var image = ReadWhole(shots[k]);
            var atRest = previous != null && AtRest(previous, image);
            previous = image;
            if (draggedAtRest && atRest) spent--;
            ignored = !draggedAtRest ? ignored : atRest ? ignored + 1 : 0;
            if (ignored == 0) tried.Clear();
            draggedAtRest = false;
            // Two shots in a row, so the clear logo's pass is not taken for a popup.
            var popup = PopupShown(image);
            if (popup && popupBefore)
            {
                log.Add($"shot {k}: {spent} moves spent; a popup ends the stage");
                return AnswerPopup(app, input, window, shots, k, new Ending(spent, gold, false, false, string.Join('\n', log)), play);
            }
            popupBefore = popup;
            if (popup) continue;
            gold = IsGold(image, ThirdStar);
            var board = GameBoardPicture.ReadBoard(image);
            if (!atRest) continue;

            var swaps = Choose(board, play);
            if (swaps.Count == 0)
            {
                log.Add($"shot {k}: {spent} moves spent, no run to make on\n{GameBoardPicture.Show(board)}");
                continue;
            }
            var swap = swaps.FirstOrDefault(s => !tried.Contains(s.From) && !tried.Contains(s.To)) ?? swaps[0];
            tried.Add(swap.From);
            tried.Add(swap.To);
            log.Add($"shot {k}: {spent} moves spent; drag {swap.From} to {swap.To} to clear {swap.Cleared}");
            var (x, y) = GameBoardPicture.Centre(swap.From.X, swap.From.Y);
            input.Drag(window, x, y, (swap.To.X - swap.From.X) * DragUnits, (swap.To.Y - swap.From.Y) * DragUnits, 6, TimeSpan.FromMilliseconds(50));
            draggedAtRest = true;
            spent++;
        }
        throw new InvalidOperationException("The stage did not end within the shots:\n" + string.Join('\n', log));
    }

    // Nothing happened between two shots: the same gems, the same moves and score. Line blocks animate, so the
    // gems are compared as read, leaving out cells either shot reads as no plain gem.
    private static bool AtRest(PngImage a, PngImage b)
    {
        var (before, after) = (GameBoardPicture.ReadBoard(a), GameBoardPicture.ReadBoard(b));
        for (var y = 0; y < GameBoardPicture.Size; y++)
            for (var x = 0; x < GameBoardPicture.Size; x++)
                if (before[x, y] != '?' && after[x, y] != '?' && before[x, y] != after[x, y]) return false;
        return !GameBoardPicture.Differs(a, b, MovesArea) && !GameBoardPicture.Differs(a, b, ScoreArea);
    }

    // A cleared stage's result: its next button opens stage 2, whose board replaces the popup. Moves run
    // out: the offer's cross quits it, and the fail result follows with its retry button in the middle.
    private static Ending AnswerPopup(RunningApp app, XDoTool input, string window, string[] shots, int k, Ending ending, Play play)
    {
        var end = Math.Min(shots.Length - 1, k + 6);
        app.WaitForFile(shots[Math.Min(k + 1, end)], TimeSpan.FromSeconds(90));
        var (x, y) = play == Play.ForCascades ? NextButton : QuitCross;
        input.MoveTo(window, x, y);
        input.Click(1, TimeSpan.FromMilliseconds(80));
        var (yellow, gone) = (false, false);
        for (var later = k + 3; later <= end; later++)
        {
            app.WaitForFile(shots[later], TimeSpan.FromSeconds(90));
            var image = ReadWhole(shots[later]);
            var (r, g, b) = image.Pixel(FailRetry.X, FailRetry.Y);
            yellow |= PopupShown(image) && r > 200 && g > 160 && b < 120;
            gone |= !PopupShown(image);
        }
        return ending with { YellowMiddle = yellow, PopupGone = gone };
    }

    // A popup's light face lies over both sides of the board, where its frame leaves no text.
    private static bool PopupShown(PngImage image)
    {
        foreach (var x in (int[])[90, 100, 620])
            for (var y = 540; y <= 550; y += 5)
                if (image.Pixel(x, y) is var (r, g, b) && (r < 150 || g < 150 || b < 150)) return false;
        return true;
    }

    // The file may be seen before it is whole.
    private static PngImage ReadWhole(string path)
    {
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                return PngImage.Read(path);
            }
            catch (Exception) when (attempt < 20)
            {
                Thread.Sleep(100);
            }
        }
    }

    // The earned star is gold all over; the one not yet earned is grey.
    private static bool IsGold(PngImage image, (int X, int Y) centre)
    {
        var gold = 0;
        for (var y = centre.Y - 15; y <= centre.Y + 15; y++)
            for (var x = centre.X - 15; x <= centre.X + 15; x++)
                if (Rgb.Hsv(image.Pixel(x, y)) is var (h, s, v) && h is >= 25 and < 65 && s > 0.45 && v > 0.5) gold++;
        return gold > 80;
    }

    private sealed record Swap((int X, int Y) From, (int X, int Y) To, int Cleared);

    // For cascades: the swap that clears the most gems with the cascades the board already holds, low on the
    // board; meagre: the fewest, as high on the board as can be.
    private static List<Swap> Choose(char[,] board, Play play)
    {
        var swaps = new List<Swap>();
        const int size = GameBoardPicture.Size;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                foreach (var (dx, dy) in new[] { (1, 0), (0, 1) })
                {
                    var (nx, ny) = (x + dx, y + dy);
                    if (nx >= size || ny >= size || board[x, y] == '?' || board[nx, ny] == '?' || board[x, y] == board[nx, ny]) continue;
                    var swapped = (char[,])board.Clone();
                    (swapped[x, y], swapped[nx, ny]) = (swapped[nx, ny], swapped[x, y]);
                    if (Math.Max(RunAt(swapped, x, y), RunAt(swapped, nx, ny)) < 3) continue;
                    swaps.Add(new Swap((x, y), (nx, ny), Cleared(swapped)));
                }
        return play == Play.ForCascades
            ? swaps.OrderByDescending(s => s.Cleared).ThenByDescending(s => s.From.Y).ToList()
            : swaps.OrderBy(s => s.Cleared).ThenBy(s => Math.Max(s.From.Y, s.To.Y)).ToList();
    }

    // The gems the board's runs clear, and those of the runs the falls then line up; new gems are unknown ('?').
    private static int Cleared(char[,] board)
    {
        const int size = GameBoardPicture.Size;
        var cleared = 0;
        while (true)
        {
            var gone = new bool[size, size];
            var any = false;
            for (var y = 0; y < size; y++)
                for (var x = 0; x < size; x++)
                {
                    if (board[x, y] == '?') continue;
                    foreach (var (dx, dy) in new[] { (1, 0), (0, 1) })
                    {
                        var n = 1;
                        while (x + dx * n < size && y + dy * n < size && board[x + dx * n, y + dy * n] == board[x, y]) n++;
                        if (n < 3) continue;
                        any = true;
                        for (var k = 0; k < n; k++) gone[x + dx * k, y + dy * k] = true;
                    }
                }
            if (!any) return cleared;
            for (var x = 0; x < size; x++)
            {
                var column = Enumerable.Range(0, size).Where(y => !gone[x, y]).Select(y => board[x, y]).ToList();
                cleared += size - column.Count;
                while (column.Count < size) column.Insert(0, '?');
                for (var y = 0; y < size; y++) board[x, y] = column[y];
            }
        }
    }

    private static int RunAt(char[,] board, int x, int y)
    {
        int Reach(int dx, int dy)
        {
            var n = 0;
            for (var (cx, cy) = (x + dx, y + dy); cx >= 0 && cy >= 0 && cx < GameBoardPicture.Size && cy < GameBoardPicture.Size && board[cx, cy] == board[x, y]; cx += dx, cy += dy) n++;
            return n;
        }
        return 1 + Math.Max(Reach(1, 0) + Reach(-1, 0), Reach(0, 1) + Reach(0, -1));
    }
}
