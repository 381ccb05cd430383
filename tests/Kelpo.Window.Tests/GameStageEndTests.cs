using Kelpo.TestSupport;
using Kelpo.Window.Tests.Support;

namespace Kelpo.Window.Tests;

/// <summary>
/// The real game's first stage, 720 x 1280, played to its end with the X display's mouse: at each screenshot
/// that finds the board at rest the test reads it and drags a swap that lines up a run. A move spent shows as a
/// change of the moves on the HUD. Played for runs that cascade, the stage's score target is met with moves left:
/// the third star turns gold, the clear result comes up, and its next button opens the next stage with no ad,
/// the run's second stage start. The pause popup's stage list leads back to the lobby (through the interstitial
/// of that return and the day's bonus), where stage 1 shows its three stars, the achievements screen shows the
/// first achievement earned, and a click on stage 2, the third stage start, brings up an interstitial. Played for
/// the smallest runs high on the board, the moves run out short of it: the no-moves offer comes up, and quitting
/// it shows the fail result.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class GameStageEndTests(VirtualDisplay display) : IDisposable
{
    // The first shot may still find the goal intro up: a popup ends the stage only once a move has been made.
    private const int FirstShot = TitleStart.Frames + 300;
    // Frames between shots: time for most turns and their cascades to settle. A drag is made only on a shot
    // that finds the board as the shot before, so at most one move is spent between two shots.
    private const int ShotEvery = 90;
    private const int Shots = 100;
    private const int DragUnits = 60;
    private const int StageMoves = 20;
    // The longest a stage may take with no drag, the clear's finale among it, before the test gives up on it.
    private const int MostIdleShots = 30;

    private static readonly (int X, int Y, int W, int H) MovesArea = (330, 70, 60, 45);
    private static readonly (int X, int Y, int W, int H) ScoreArea = (500, 85, 180, 45);
    // The centre of the third star mark, at the score bar's full end.
    private static readonly (int X, int Y) ThirdStar = (535, 212);

    // Interstitials come, and can be closed after a second.
    private const string Settings = """
        {"Ads": {"BannerFill": "NoFill", "LoadDelaySeconds": 0.2, "InterstitialCloseDelaySeconds": 1}}
        """;

    private readonly string _folder = Directory.CreateTempSubdirectory("kelpo-stage-end").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    private enum Play
    {
        ForCascades,
        Meagre,
    }

    // Where a player presses on the popups that end a stage: the clear result's next button and the no-moves
    // popup's close cross; the fail result's retry button is read at its middle.
    private static readonly (int X, int Y) NextButton = (485, 805), QuitCross = (628, 357), FailRetry = (360, 805);

    // The daily bonus's check button.
    private static readonly (int X, int Y) BonusCheck = (225, 850);

    // The lobby: the cells of stages 1 and 2 (the first row starts 150 px below the window's top edge), stage 1's
    // three star marks under its number (the middle one raised), and the achievements button in the top bar.
    private static readonly (int X, int Y) StageOne = (102, 254), StageTwo = (274, 288), Achievements = (565, 68);
    private static readonly (int X, int Y)[] StageOneStars =
        [(StageOne.X - 36, StageOne.Y + 68), (StageOne.X, StageOne.Y + 61), (StageOne.X + 36, StageOne.Y + 68)];

    // The marks of the achievements screen's first two rows.
    private static readonly (int X, int Y, int W, int H) FirstMark = (98, 188, 44, 44), SecondMark = (98, 268, 44, 44);

    [SkippableFact]
    public void Cleared_with_cascades_stage_1_shows_its_stars_and_achievement_in_the_lobby_and_the_third_start_an_interstitial()
    {
        using var run = Start();
        var spent = PlayToPopup(run, Play.ForCascades, out var gold);
        Assert.True(gold, run.Log);
        Assert.True(spent < StageMoves, run.Log);

        // The next button opens stage 2, whose lesson replaces the result; no ad comes with this second start.
        run.Next();
        run.Click(NextButton);
        run.Await(TitleStart.ShowsCheckButton, 8, "the next stage's lesson", HouseAdPicture.CardUp);
        run.Click((TitleStart.CheckButtonX, TitleStart.CheckButtonY));
        // The goal intro follows the lesson (it stays 2 s, longer than between two shots); once it has gone, the
        // gear opens the pause popup, whose stage list leads to the lobby.
        run.Await(image => !TitleStart.ShowsCheckButton(image) && PopupShown(image), 4, "the goal intro", HouseAdPicture.CardUp);
        run.Await(image => !PopupShown(image), 4, "the goals gone", HouseAdPicture.CardUp);
        PausePopupPicture.Open(run, 3, HouseAdPicture.CardUp);
        run.Click(PausePopupPicture.StageList);
        // The return from a stage brings an interstitial; the day's bonus waits under it.
        run.Await(image => HouseAdPicture.CardUp(image) && HouseAdPicture.CloseButton(image), 6, "the interstitial of the return to the lobby, closable");
        run.Click(HouseAdPicture.Close);
        run.Await(image => !HouseAdPicture.CardUp(image), 3, "the interstitial closed");
        run.Click(BonusCheck);
        var lobby = run.Await(LobbyShown, 4, "the lobby with stage 2 to play");
        Assert.All(StageOneStars, star => Assert.True(IsGold(lobby, star, 8, 60), $"stage 1 shows no star at {star}\n{run.Log}"));

        run.Click(Achievements);
        var screen = run.Await(image => Green(image, FirstMark) > 40, 4, "the achievements screen with the first achievement earned");
        Assert.True(Green(screen, SecondMark) < 5, "The second achievement is marked unlocked.\n" + run.Log);
        run.Key("Escape");
        run.Await(LobbyShown, 3, "the lobby again");

        // The third stage start of the run.
        run.Click(StageTwo);
        run.Await(HouseAdPicture.CardUp, 3, "the interstitial of the third stage start");
    }

    [SkippableFact]
    public void Played_meagrely_the_first_stage_runs_out_of_moves_and_quitting_the_offer_shows_the_fail_result()
    {
        using var run = Start();
        var spent = PlayToPopup(run, Play.Meagre, out var gold);
        Assert.False(gold, run.Log);
        Assert.True(spent == StageMoves, $"{spent} moves counted of {StageMoves}\n{run.Log}");

        run.Next();
        run.Click(QuitCross);
        run.Await(image =>
        {
            var (r, g, b) = image.Pixel(FailRetry.X, FailRetry.Y);
            return PopupShown(image) && r > 200 && g > 160 && b < 120;
        }, 5, "the fail result with its retry in the middle");
    }

    private ShotSeries Start()
    {
        var screen = display.Require();
        XDoTool.Require();
        File.WriteAllText(Path.Combine(_folder, "kelpo.settings.json"), Settings);
        return ShotSeries.Start(screen, _folder, FirstShot, ShotEvery, Shots);
    }

    // Drags on every shot that finds the board at rest until a popup ends the stage, and returns the moves the
    // board took. A drag that changed nothing may have been chosen on a misread cell: the next one keeps off
    // the cells already tried.
    private static int PlayToPopup(ShotSeries run, Play play, out bool gold)
    {
        var spent = 0;
        // The shot a drag was chosen on, until a later shot shows the move taken or the drag is judged lost, and
        // the last shot already written when the drag ended: the test may read shots behind the game, and only a
        // shot taken after the drag can show it.
        PngImage? dragged = null;
        var (writtenAtDrag, unchanged) = (0, 0);
        // The shot a drag judged lost was chosen on: a change of the moves before the next drag is its move, late.
        PngImage? lost = null;
        var popupBefore = false;
        gold = false;
        var tried = new HashSet<(int X, int Y)>();
        for (var idle = 0; ; idle++)
        {
            Assert.True(idle < MostIdleShots, $"{idle} shots without a move or the stage's end\n{run.Log}");
            var previous = run.Last;
            var image = run.Next();
            // The window lost its focus, which pauses a stage waiting for a move: a player resumes.
            if (PausePopupPicture.Shown(image))
            {
                run.Note("the pause popup came up; resume");
                run.Click(PausePopupPicture.Resume);
                dragged = null;
                continue;
            }
            // A move taken shows on the moves, soon after its drag or, for a drag judged lost, late.
            if ((dragged ?? lost) is { } chosenOn && MovesChanged(chosenOn, image))
            {
                if (dragged == null) run.Note("the last drag's move showed late");
                spent++;
                tried.Clear();
                (dragged, lost) = (null, null);
                continue;
            }
            if (dragged != null)
            {
                // Two later shots with the moves as before the drag mean it changed nothing.
                if (run.Index > writtenAtDrag && ++unchanged == 2)
                {
                    run.Note("the drag changed nothing");
                    (lost, dragged) = (dragged, null);
                }
                continue;
            }
            // Two shots in a row, so the clear logo's pass is not taken for a popup.
            var popup = PopupShown(image);
            if (popup && popupBefore && spent > 0)
            {
                run.Note($"{spent} moves spent; a popup ends the stage");
                return spent;
            }
            popupBefore = popup;
            if (popup) continue;
            gold = IsGold(image, ThirdStar, 15, 80);
            if (previous == null || !AtRest(previous, image)) continue;

            var board = GameBoardPicture.ReadBoard(image);
            var swaps = Choose(board, play);
            if (swaps.Count == 0)
            {
                run.Note($"{spent} moves spent, no run to make on\n{GameBoardPicture.Show(board)}");
                continue;
            }
            var swap = swaps.FirstOrDefault(s => !tried.Contains(s.From) && !tried.Contains(s.To)) ?? swaps[0];
            tried.Add(swap.From);
            tried.Add(swap.To);
            run.Note($"{spent} moves spent; drag {swap.From} to {swap.To} to clear {swap.Cleared}");
            var (x, y) = GameBoardPicture.Centre(swap.From.X, swap.From.Y);
            run.Input.Drag(run.Window, x, y, (swap.To.X - swap.From.X) * DragUnits, (swap.To.Y - swap.From.Y) * DragUnits, 6, TimeSpan.FromMilliseconds(50));
            (dragged, lost, writtenAtDrag, unchanged) = (image, null, run.Taken(), 0);
            idle = -1;
        }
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

    private static bool MovesChanged(PngImage a, PngImage b) => GameBoardPicture.Differs(a, b, MovesArea);

    // A popup's light face lies over both sides of the board, where its frame leaves no text.
    private static bool PopupShown(PngImage image)
    {
        foreach (var x in (int[])[90, 100, 620])
            for (var y = 540; y <= 550; y += 5)
                if (image.Pixel(x, y) is var (r, g, b) && (r < 150 || g < 150 || b < 150)) return false;
        return true;
    }

    // An earned star is gold all over; one not yet earned is grey or missing.
    private static bool IsGold(PngImage image, (int X, int Y) centre, int reach, int least)
    {
        var gold = 0;
        for (var y = centre.Y - reach; y <= centre.Y + reach; y++)
            for (var x = centre.X - reach; x <= centre.X + reach; x++)
                if (Rgb.Hsv(image.Pixel(x, y)) is var (h, s, v) && h is >= 25 and < 65 && s > 0.45 && v > 0.5) gold++;
        return gold > least;
    }

    // The lobby with nothing over it: stage 2 in the coral of the stage to play, on the face beside its number.
    private static bool LobbyShown(PngImage image) =>
        image.Pixel(StageTwo.X - 26, StageTwo.Y + 22) is var (r, g, b) && r > 190 && g < 170 && b > 100 && r > g + 60 && !PopupShown(image);

    private static int Green(PngImage image, (int X, int Y, int W, int H) box)
    {
        var count = 0;
        for (var y = box.Y; y < box.Y + box.H; y++)
            for (var x = box.X; x < box.X + box.W; x++)
            {
                var p = image.Pixel(x, y);
                if (p.G > 120 && p.G > p.R + 50 && p.G > p.B + 30) count++;
            }
        return count;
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
