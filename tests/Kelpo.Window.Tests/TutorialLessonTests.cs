using Kelpo.TestSupport;
using Kelpo.Window.Tests.Support;

namespace Kelpo.Window.Tests;

/// <summary>
/// The real game entering stage 1 from the title at 720 x 1280: the lesson plays on its mock board (the finger
/// over the swapped block, the blocks moving), a click with the X display's mouse on its check button closes it,
/// and the goal intro follows.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class TutorialLessonTests(VirtualDisplay display) : IDisposable
{
    // A screenshot every 25 frames: most of a round of the lesson (3.15 s, the finger showing for its first 1.3 s)
    // is watched, then the button clicked, then the intro looked for.
    private const int ShotStep = 25, LastShotFrame = 550, WatchedShots = 6, AfterShots = 3;

    // The finger starts on block 12, the board's middle at (360, 570), and rides down with it to the cell below.
    private const int FingerX0 = 370, FingerX1 = 470, FingerY0 = 560, FingerY1 = 730;

    // The mock board, 525 pixels square around (360, 570).
    private static readonly (int X, int Y, int W, int H) Board = (98, 308, 525, 525);

    private readonly string _folder = Directory.CreateTempSubdirectory("kelpo-lesson").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [SkippableFact]
    public void The_lesson_plays_until_its_check_button_is_clicked_and_the_goal_intro_follows()
    {
        var screen = display.Require();
        XDoTool.Require();
        var shots = TitleStart.LessonShots(_folder, LastShotFrame, ShotStep).ToList();
        string[] arguments = ["--stage", "1", .. TitleStart.Arguments(shots), "--frames", TitleStart.Frame(LastShotFrame + 1)];
        using var app = TitleStart.RunKeepingLesson(screen, _folder, arguments);
        var input = new XDoTool(screen);
        var window = input.FindWindow("^Kelpo$");

        // The lesson opens and loops: over one of its rounds the finger shows and the blocks move.
        var opened = shots.FindIndex(s => TitleStart.ShowsCheckButton(Read(app, s.Path)));
        Assert.True(opened >= 0, "No lesson opened.");
        Assert.True(opened + WatchedShots + 2 + AfterShots <= shots.Count, $"The lesson opened late, at frame {shots[opened].Frame}.");
        var watched = shots.Skip(opened).Take(WatchedShots).Select(s => Read(app, s.Path)).ToList();
        Assert.All(watched, image => Assert.True(TitleStart.ShowsCheckButton(image), "The lesson closed by itself."));
        Assert.Contains(watched, image => Rgb.Count(image, FingerX0, FingerX1, FingerY0, FingerY1, IsGlove) > 300);
        Assert.Contains(Enumerable.Range(1, WatchedShots - 1), k => GameBoardPicture.Differs(watched[k - 1], watched[k], Board));

        var clicked = opened + WatchedShots;
        Assert.Equal(shots[clicked].Frame, TitleStart.CloseLesson(app, input, window, [shots[clicked]]));

        // From a little after the click the lesson has gone and the goal intro's panel comes to rest over the middle.
        var after = shots.Skip(clicked + 2).Take(AfterShots).Select(s => Read(app, s.Path)).ToList();
        Assert.True(app.WaitForExit(TimeSpan.FromSeconds(120)) == 0, string.Join('\n', app.Lines));
        Assert.All(after, image => Assert.False(TitleStart.ShowsCheckButton(image), "The lesson still shows after the click."));
        Assert.Contains(after, image => Rgb.Count(image, 340, 380, 455, 485, IsWhite) > 600);
    }

    private static PngImage Read(RunningApp app, string path)
    {
        app.WaitForFile(path, TimeSpan.FromSeconds(90));
        return PngImage.Read(path);
    }

    private static bool IsWhite((int R, int G, int B) p) => p.R > 220 && p.G > 220 && p.B > 235;

    // The glove's white and grey-blue.
    private static bool IsGlove((int R, int G, int B) p) => p.R > 200 && p.G > 205 && p.B > 215 && Math.Abs(p.R - p.G) < 20;
}
