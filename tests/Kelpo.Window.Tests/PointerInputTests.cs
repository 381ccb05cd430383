using Kelpo.Window.Tests.Support;

namespace Kelpo.Window.Tests;

/// <summary>
/// The "input" fixture driven by the real mouse and keyboard of the X display: a letterboxed 1000 x 600
/// window (0.46875 pixels per UI unit, UI origin at pixel (500, 300)) with a 200 x 200 button around UI
/// (0, 200), that is pixels x 453..547, y 159..253.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class PointerInputTests(VirtualDisplay display)
{
    private static readonly TimeSpan Hold = TimeSpan.FromMilliseconds(150);

    // Escape is only the back key: the window stays open and takes the next click, which closes the fixture.
    [SkippableFact]
    public void ClicksWheelAndTheBackKeyReachTheUIThroughTheLetterboxAndEscapeLeavesTheWindowOpen()
    {
        var screen = display.Require();
        XDoTool.Require();
        var dll = Path.Combine(AppProcess.OutputFolder("FixturesOutput"), "Kelpo.Window.Fixtures.dll");
        using var app = new RunningApp(dll, screen, "input", "--size", "1000x600", "--frames", "1000000");
        var input = new XDoTool(screen);
        app.WaitForLine("input: ready", TimeSpan.FromSeconds(60));
        var window = input.FindWindow("Kelpo fixture: input");

        input.MoveTo(window, 500, 280); // below the button: no events
        input.Click(1, Hold);
        input.MoveTo(window, 500, 206); // the button's centre
        input.Click(1, Hold);
        input.Wheel(away: true);
        Thread.Sleep(Hold);
        input.Wheel(away: false);
        Thread.Sleep(Hold);
        input.Key("Escape", Hold);
        app.WaitForLine("input: back", TimeSpan.FromSeconds(20));
        input.Click(1, Hold);

        Assert.True(app.WaitForExit(TimeSpan.FromSeconds(20)) == 0, "The click after the back key did not close the window:\n" + string.Join('\n', app.Lines));
        var events = app.Lines.Where(l => l.StartsWith("input: ") && l != "input: ready").ToList();
        Assert.Equal(
            ["input: press down", "input: press up", "input: click", "input: scroll 1", "input: scroll -1",
             "input: back", "input: press down", "input: press up", "input: click"],
            events);
    }
}
