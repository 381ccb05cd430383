using System.Diagnostics;

namespace Kelpo.Window.Tests.Support;

/// <summary>Real mouse and keyboard input on an X display through the xdotool program (Debian package xdotool).</summary>
public sealed class XDoTool(string display)
{
    /// <summary>Skips the test (fails it on CI) when xdotool is missing.</summary>
    public static void Require()
    {
        var found = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(dir => File.Exists(Path.Combine(dir, "xdotool")));
        if (found) return;
        if (Environment.GetEnvironmentVariable("CI") is { Length: > 0 })
            throw new InvalidOperationException("Input tests need xdotool on CI.");
        Skip.If(true, "Input tests skipped: no xdotool on PATH (install the xdotool package).");
    }

    /// <summary>The id of the first window whose title is <paramref name="title"/>, waiting for it to appear.</summary>
    public string FindWindow(string title) => Run("search", "--sync", "--name", title).Split('\n')[0].Trim();

    /// <summary>Moves the pointer to (x, y) in the window's client area.</summary>
    public void MoveTo(string window, int x, int y) => Run("mousemove", "--window", window, x.ToString(), y.ToString());

    /// <summary>Holds the button down for <paramref name="hold"/>, long enough for frames to see it.</summary>
    public void Click(int button, TimeSpan hold)
    {
        Run("mousedown", button.ToString());
        Thread.Sleep(hold);
        Run("mouseup", button.ToString());
        Thread.Sleep(hold);
    }

    /// <summary>Presses and releases the button at once, with no frame between them.</summary>
    public void ClickAtOnce(int button) => Run("click", button.ToString());

    /// <summary>Presses and releases <paramref name="key"/> at once, with no frame between them.</summary>
    public void KeyAtOnce(string key) => Run("key", key);

    /// <summary>
    /// Presses the left button at (x, y) of the window's client area, moves by (dx, dy) in <paramref name="steps"/>
    /// relative moves with a pause after each, and releases. The moves are relative because the window does not
    /// see the pointer warped to a place while a button is held.
    /// </summary>
    public void Drag(string window, int x, int y, int dx, int dy, int steps, TimeSpan pause)
    {
        MoveTo(window, x, y);
        Thread.Sleep(pause);
        Run("mousedown", "1");
        for (var i = 1; i <= steps; i++)
        {
            Thread.Sleep(pause);
            var (stepX, stepY) = (dx * i / steps - dx * (i - 1) / steps, dy * i / steps - dy * (i - 1) / steps);
            Run("mousemove_relative", "--", stepX.ToString(), stepY.ToString());
        }
        Thread.Sleep(pause);
        Run("mouseup", "1");
    }

    /// <summary>Turns the wheel one notch away from the user (button 4) or towards them (button 5).</summary>
    public void Wheel(bool away) => Run("click", away ? "4" : "5");

    /// <summary>Holds <paramref name="key"/> down for <paramref name="hold"/>, long enough for game frames to see it.</summary>
    public void Key(string key, TimeSpan hold)
    {
        Run("keydown", key);
        Thread.Sleep(hold);
        Run("keyup", key);
        Thread.Sleep(hold);
    }

    private string Run(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            process.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', arguments)} did not finish.");
        }
        if (process.ExitCode != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)} failed: {error.Result}");
        return output.Result;
    }
}
