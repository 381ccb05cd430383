/*
 * Runs the desktop game as a separate process and judges it from outside: by its exit code, its
 * printed output and the screenshot it writes. Most tests take a screen name from the shared
 * virtual display and hand it to DesktopProcess.Run with a time limit; the stage test goes through
 * TitleStart and waits for the exit itself. Exit code 0 goes with a normal run, 1 with no usable
 * display or OpenGL, and 2 with a command line that cannot be followed.
 */
using Kelpo.TestSupport;
using Kelpo.Window.Tests.Support;

namespace Kelpo.Window.Tests;

[Collection(DisplayCollection.Name)]
public sealed class DesktopWindowTests(VirtualDisplay display) : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each one gets its own empty folder for
    /// screenshots and preferences, and Dispose removes it afterwards.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("kelpo-window").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [SkippableFact]
    public void TheGameOpensAWindowDrawsAndQuitsCleanly()
    {
        var screen = display.Require();
        var png = Path.Combine(_folder, "frame.png");

        var (exit, output) = DesktopProcess.Run(screen, TimeSpan.FromSeconds(60),
            "--frames", "20", "--size", "360x640", "--screenshot", png, "--prefs", Path.Combine(_folder, "prefs.json"));

        // The exit code is checked before the picture is read, so a failed run reports the game's
        // own output instead of a missing file.
        Assert.True(exit == 0, output);
        var image = PngImage.Read(png);
        Assert.Equal((360, 640), (image.Width, image.Height));
        // The logo screen, not the bare window: its deep blue with the emblem's light in the middle.
        var middle = image.Pixel(180, 320);
        // The bare window's colour would fail the next check too, since its blue of 38 is not
        // above 18 + 30 = 48; this one names that case directly.
        Assert.NotEqual((18, 24, 38), middle);
        Assert.True(middle.B > middle.R + 30 && middle.B > middle.G + 30, $"The middle of the first frames is {middle}, not the logo's blue.");
    }

    [SkippableFact]
    public void A_window_larger_than_the_screen_is_clamped_to_it()
    {
        var screen = display.Require();
        var png = Path.Combine(_folder, "frame.png");

        var (exit, output) = DesktopProcess.Run(screen, TimeSpan.FromSeconds(60),
            "--frames", "5", "--size", "5000x600", "--screenshot", png, "--prefs", Path.Combine(_folder, "prefs.json"));

        Assert.True(exit == 0, output);
        var image = PngImage.Read(png);
        // The width is only bounded, because the virtual screen's own width is not known here. The
        // height must stay exactly 600, which shows that clamping one side leaves the other alone.
        Assert.True(image.Width < 5000 && image.Height == 600, $"The window is {image.Width} x {image.Height}.");
    }

    // What to pass ("{dir}" is this test's folder, "{nohome}" a home folder that does not exist), the exit code
    // and a text the one clear message holds.
    public static TheoryData<string, int, string> CommandLines => new()
    {
        { "--help", 0, "usage: kelpo [--help]" },
        { "--frames zero", 2, "--frames takes a whole number above 0" },
        { "--prefs ", 2, "--prefs needs a file name" },
        { "--prefs {dir}", 2, "--prefs takes a file, but" },
        { "--screenshot {dir}", 2, "is a folder" },
        { "--screenshot-at 5 {dir}/", 2, "is a folder" },
        { "--screenshot {dir}/none/x.png", 2, "does not exist" },
        { "{nohome}", 2, "home folder is unknown" },
    };

    [SkippableTheory]
    [MemberData(nameof(CommandLines))]
    public void A_command_line_it_cannot_follow_gives_one_clear_message_and_no_window(string arguments, int code, string message)
    {
        var screen = display.Require();
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = screen };
        // This marker stands for an environment, not an argument, so it is matched whole and
        // swapped for a valid command line. With no --prefs given and a home folder that is never
        // created, the home folder is all there is to complain about.
        if (arguments == "{nohome}")
        {
            (environment["HOME"], environment["XDG_DATA_HOME"]) = (Path.Combine(_folder, "no-home"), null);
            arguments = "--frames 5";
        }
        // Split keeps empty entries, so "--prefs " becomes "--prefs" followed by an empty
        // argument, which is how the missing file name is passed.
        var args = arguments.Replace("{dir}", _folder).Split(' ');

        var (exit, output) = DesktopProcess.Run(environment, TimeSpan.FromSeconds(30), args);

        Assert.True(exit == code, $"exit {exit}:\n{output}");
        Assert.Contains(message, output);
        // Lines of a .NET stack trace start this way, so finding none means the message came
        // without an exception dump.
        Assert.DoesNotContain("   at ", output);
    }

    [SkippableFact]
    public void No_display_gives_one_clear_line_and_exit_code_1()
    {
        var (exit, output) = DesktopProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null },
            TimeSpan.FromSeconds(30), "--frames", "5", "--prefs", Path.Combine(_folder, "prefs.json"));

        Assert.True(exit == 1, $"exit {exit}:\n{output}");
        // Equality on the whole trimmed output, unlike the Contains checks elsewhere, also fails
        // on any extra line.
        Assert.Equal("kelpo: no display to open the window on (DISPLAY and WAYLAND_DISPLAY are not set, or no server answers there).", output.Trim());
    }

    [SkippableFact]
    public void A_display_without_OpenGL_gives_one_clear_line_and_exit_code_1()
    {
        display.Require();
        // A second X server started without the GLX extension, so a display answers but offers no
        // OpenGL through it. It is disposed when the test ends.
        using var noGl = VirtualDisplay.Private("-extension GLX");
        var screen = noGl.Require();

        var (exit, output) = DesktopProcess.Run(screen, TimeSpan.FromSeconds(60), "--frames", "5", "--prefs", Path.Combine(_folder, "prefs.json"));

        Assert.True(exit == 1, $"exit {exit}:\n{output}");
        Assert.Contains("kelpo: no OpenGL to draw the window with", output);
        Assert.DoesNotContain("   at ", output);
    }

    [SkippableFact]
    public void AStageTheContentDoesNotHoldSaysSoAndOpensTheFirst()
    {
        var screen = display.Require();
        XDoTool.Require();
        using var app = TitleStart.Run(screen, _folder, "--stage", "99", "--frames", TitleStart.Frame(TitleStart.Frames + 60));
        var exit = app.WaitForExit(TimeSpan.FromSeconds(90));
        var output = string.Join('\n', app.Lines);
        Assert.True(exit == 0, output);
        // The expected text stops before the last stage's number, so adding stages does not break
        // the test.
        Assert.Contains("There is no stage 99: the game holds stages 1 to ", output);
        Assert.Contains("Opening stage 1.", output);
    }
}
