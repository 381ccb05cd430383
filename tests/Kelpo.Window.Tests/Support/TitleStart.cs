using System.Globalization;

namespace Kelpo.Window.Tests.Support;

/// <summary>
/// Starts the real game at 720 x 1280 (one pixel per UI unit) on a fresh profile and plays its opening as a
/// player does: the logo shows for 2 s, then the title; once the title is up, a click on its start button opens
/// stage 1 directly, as on every first run. Frame counts of the game screen are counted from the start of the
/// process, so tests add <see cref="Frames"/> to what the stage itself needs.
/// </summary>
public static class TitleStart
{
    /// <summary>By this frame the title has long shown and its button takes presses.</summary>
    public const int TitleFrame = 240;

    /// <summary>Frames from the start of the process until stage 1 has opened, with room for the click to arrive.</summary>
    public const int Frames = 360;

    /// <summary>The start button's middle, 360 units below the screen's middle.</summary>
    public const int ButtonX = 360, ButtonY = 1000;

    private static readonly TimeSpan Hold = TimeSpan.FromMilliseconds(150);

    /// <summary>
    /// Runs the game with a fresh profile in <paramref name="folder"/> and the other arguments, waits for the
    /// title and clicks its start button. The title's picture is left as title.png in the folder.
    /// </summary>
    public static RunningApp Run(string display, string folder, params string[] arguments) =>
        RunFrom(StarterGame.Dll, display, folder, arguments);

    /// <summary>As <see cref="Run"/>, with the game's executable <paramref name="dll"/> (a copy of the game's output).</summary>
    public static RunningApp RunFrom(string dll, string display, string folder, params string[] arguments)
    {
        var title = Path.Combine(folder, "title.png");
        string[] all = ["--size", "720x1280", "--prefs", Path.Combine(folder, "prefs.json"),
            "--screenshot-at", TitleFrame.ToString(CultureInfo.InvariantCulture), title, .. arguments];
        var app = new RunningApp(dll, display, all);
        try
        {
            var input = new XDoTool(display);
            // Looked for once the title has drawn, when the window of a game run before has surely gone.
            app.WaitForFile(title, TimeSpan.FromSeconds(90));
            var window = input.FindWindow("^Kelpo$");
            input.MoveTo(window, ButtonX, ButtonY);
            input.Click(1, Hold);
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
