using System.Globalization;
using Kelpo.TestSupport;

namespace Kelpo.Window.Tests.Support;

/// <summary>
/// Starts the real game at 720 x 1280 (one pixel per UI unit) on a fresh profile and plays its opening as a
/// player does: the logo shows for 2 s, then the title; once the title is up, a click on its start button opens
/// stage 1 directly, as on every first run. A stage that opens with a lesson is let through as a player does:
/// the first of a row of screenshots that shows the lesson's check button is followed by a click on it. Frame
/// counts of the game screen are counted from the start of the process, so tests add <see cref="Frames"/> to what
/// the stage itself needs.
/// </summary>
public static class TitleStart
{
    /// <summary>By this frame the title has long shown and its button takes presses.</summary>
    public const int TitleFrame = 240;

    /// <summary>Frames from the start of the process until stage 1 has opened, with room for the click to arrive.</summary>
    public const int Frames = 360;

    /// <summary>The start button's middle, 360 units below the screen's middle.</summary>
    public const int ButtonX = 360, ButtonY = 1000;

    /// <summary>The lesson's check button: a green pill 435 units below the screen's middle.</summary>
    public const int CheckButtonX = 360, CheckButtonY = 1075;

    // A point of the popup's light frame, left of the mock board.
    private const int PopupFrameX = 62, PopupFrameY = 640;

    /// <summary>The frames at which the lesson is looked for, from shortly after the title's click.</summary>
    public const int LessonFirstFrame = 250, LessonFrameStep = 10, LessonLastFrame = 410;

    // The stage opens some 20 to 60 frames after the title's click, later on a busy machine; each screenshot costs
    // the game about a quarter of a second.
    private static readonly int[] LessonLookFrames = [260, 275, 290, 310, 335, 365, LessonLastFrame, 470, 560];

    private static readonly int[] LessonStages = [1, 2, 3, 4, 5, 6, 7, 8, 18, 21, 31, 41, 51, 66, 86, 111, 146, 191, 251, 301, 351, 401, 451];

    private static readonly TimeSpan Hold = TimeSpan.FromMilliseconds(150);

    /// <summary>
    /// The settings a run gets unless its folder holds its own: no banner over the top of the screen and no
    /// interstitial over the board, so pictures show the game itself; rewarded ads still come when asked for.
    /// </summary>
    public const string QuietAds = """{"Ads": {"BannerFill": "NoFill", "InterstitialFill": "NoFill"}}""";

    /// <summary>
    /// Runs the game with a fresh profile in <paramref name="folder"/> (and <see cref="QuietAds"/> beside it
    /// when the folder has no settings of its own) and the other arguments, waits for the title and clicks its
    /// start button. The title's picture is left as title.png in the folder.
    /// </summary>
    public static RunningApp Run(string display, string folder, params string[] arguments) =>
        RunFrom(StarterGame.Dll, display, folder, arguments);

    /// <summary>As <see cref="Run"/>, with the game's executable <paramref name="dll"/> (a copy of the game's output).</summary>
    public static RunningApp RunFrom(string dll, string display, string folder, params string[] arguments) =>
        Start(dll, display, folder, OpensLesson(arguments), arguments);

    /// <summary>As <see cref="Run"/>, but a lesson the stage opens with is left showing for the test to look at and close.</summary>
    public static RunningApp RunKeepingLesson(string display, string folder, params string[] arguments) =>
        Start(Path.Combine(AppProcess.OutputFolder("DesktopOutput"), "Kelpo.dll"), display, folder, false, arguments);

    /// <summary>The screenshots to ask for so that <see cref="CloseLesson"/> can find the lesson, up to frame <paramref name="last"/>.</summary>
    public static IReadOnlyList<(int Frame, string Path)> LessonShots(string folder, int last = LessonLastFrame, int step = LessonFrameStep) =>
        Enumerable.Range(0, (last - LessonFirstFrame) / step + 1)
            .Select(k => LessonFirstFrame + k * step)
            .Select(frame => (frame, Path.Combine(folder, $"lesson-{frame}.png"))).ToList();

    public static IEnumerable<string> Arguments(IEnumerable<(int Frame, string Path)> shots) =>
        shots.SelectMany(s => new[] { "--screenshot-at", Frame(s.Frame), s.Path });

    /// <summary>
    /// Waits for the screenshots in turn and clicks the lesson's check button once one shows it; the frame of that
    /// screenshot, or null when none shows it (a game that ends first, or a stage that never opens).
    /// </summary>
    public static int? CloseLesson(RunningApp app, XDoTool input, string window, IReadOnlyList<(int Frame, string Path)> shots)
    {
        foreach (var (frame, path) in shots)
        {
            try
            {
                app.WaitForFile(path, TimeSpan.FromSeconds(90));
            }
            catch (TimeoutException)
            {
                return null;
            }
            if (!ShowsCheckButton(PngImage.Read(path))) continue;
            input.MoveTo(window, CheckButtonX, CheckButtonY);
            input.Click(1, Hold);
            return frame;
        }
        return null;
    }

    /// <summary>
    /// True when the lesson shows: its green check button left of its label, below where the title's start button
    /// ends, and the popup's light frame beside the mock board.
    /// </summary>
    public static bool ShowsCheckButton(PngImage image)
    {
        var (r, g, b) = image.Pixel(CheckButtonX - 100, CheckButtonY + 20);
        var frame = image.Pixel(PopupFrameX, PopupFrameY);
        return g > 150 && r < 150 && b < 120 && frame.R > 200 && frame.G > 200 && frame.B > 200;
    }

    private static bool OpensLesson(string[] arguments)
    {
        var at = Array.IndexOf(arguments, "--stage");
        var stage = at >= 0 && at + 1 < arguments.Length ? int.Parse(arguments[at + 1], CultureInfo.InvariantCulture) : 1;
        return LessonStages.Contains(stage);
    }

    private static RunningApp Start(string dll, string display, string folder, bool closeLesson, string[] arguments)
    {
        var settings = Path.Combine(folder, "kelpo.settings.json");
        if (!File.Exists(settings)) File.WriteAllText(settings, QuietAds);
        var title = Path.Combine(folder, "title.png");
        var shots = closeLesson ? LessonLookFrames.Select(frame => (frame, Path.Combine(folder, $"lesson-{frame}.png"))).ToList() : [];
        string[] all = ["--size", "720x1280", "--prefs", Path.Combine(folder, "prefs.json"),
            "--screenshot-at", TitleFrame.ToString(CultureInfo.InvariantCulture), title, .. Arguments(shots), .. arguments];
        var app = new RunningApp(dll, display, all);
        try
        {
            var input = new XDoTool(display);
            // Looked for once the title has drawn, when the window of a game run before has surely gone.
            app.WaitForFile(title, TimeSpan.FromSeconds(90));
            var window = input.FindWindow("^Kelpo$");
            input.MoveTo(window, ButtonX, ButtonY);
            input.Click(1, Hold);
            if (closeLesson) CloseLesson(app, input, window, shots);
            return app;
        }
        catch
        {
            app.Dispose();
            throw;
        }
    }

    /// <summary>A frame number as the command line takes it.</summary>
    public static string Frame(int frame) => frame.ToString(CultureInfo.InvariantCulture);
}
