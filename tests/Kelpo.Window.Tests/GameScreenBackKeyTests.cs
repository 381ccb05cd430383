using Kelpo.TestSupport;
using Kelpo.Window.Tests.Support;

namespace Kelpo.Window.Tests;

/// <summary>
/// The back key on the real game, stage 1 opened from the title at 720 x 1280 (one pixel per UI unit), with
/// a fresh profile, which holds one of each booster: a click on the hammer arms it and slides its explanation
/// panel down, and Escape disarms it and leaves the game running. Both are sent as xdotool sends them, press and
/// release at once, so no frame sees the button or the key held.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class GameScreenBackKeyTests(VirtualDisplay display) : IDisposable
{
    // The board waits for input by the first frame; the click comes after it and the panel has long arrived by
    // the second; the Escape comes after that and the panel has long gone by the last. Four seconds between
    // them leave the test's input time to arrive.
    private const int ReadyFrame = TitleStart.Frames + 180;
    private const int ArmedFrame = TitleStart.Frames + 420;
    private const int LastFrame = TitleStart.Frames + 660;

    // The hammer, first of the bottom bar's buttons: slot -2 of 130 units, 100 above the bottom.
    private const int HammerX = 100, HammerY = 1180;

    // The explanation panel, 660 x 240 with its middle 81% of the way up the screen (pixel row 243): its pale
    // face inside the frame and below the title. Shown, most of the face is pale; hidden, the top bar and the
    // board's first row behind it have only the gems' glints.
    private static readonly (int X, int Y, int W, int H) PanelFace = (60, 160, 600, 170);
    private static readonly int PanelShown = PanelFace.W * PanelFace.H / 2;

    private readonly string _folder = Directory.CreateTempSubdirectory("kelpo-back").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [SkippableFact]
    public void Escape_disarms_the_armed_hammer_and_the_game_goes_on()
    {
        var screen = display.Require();
        XDoTool.Require();
        var (ready, armed, after) = (Shot("ready"), Shot("armed"), Shot("after"));
        using var app = TitleStart.Run(screen, _folder,
            "--screenshot-at", TitleStart.Frame(ReadyFrame), ready, "--screenshot-at", TitleStart.Frame(ArmedFrame), armed,
            "--frames", TitleStart.Frame(LastFrame), "--screenshot", after);
        var input = new XDoTool(screen);
        var window = input.FindWindow("^Kelpo$");

        app.WaitForFile(ready, TimeSpan.FromSeconds(90));
        input.MoveTo(window, HammerX, HammerY);
        input.ClickAtOnce(1);
        app.WaitForFile(armed, TimeSpan.FromSeconds(90));
        input.KeyAtOnce("Escape");

        // The last frame's picture is written only by a game that ran on to it, so Escape did not quit.
        Assert.True(app.WaitForExit(TimeSpan.FromSeconds(90)) == 0, "The game failed:\n" + string.Join('\n', app.Lines));
        Assert.True(File.Exists(after), "The game quit before its last frame, after the Escape:\n" + string.Join('\n', app.Lines));
        var (readyFace, armedFace, afterFace) = (PaleInFace(ready), PaleInFace(armed), PaleInFace(after));
        Assert.True(readyFace < PanelShown, $"The panel shows before the hammer is clicked ({readyFace} pale pixels).");
        Assert.True(armedFace >= PanelShown, $"The click did not arm the hammer: its panel does not show ({armedFace} pale pixels).");
        Assert.True(afterFace < PanelShown, $"Escape did not disarm the hammer: its panel still shows ({afterFace} pale pixels).");
    }

    private string Shot(string name) => Path.Combine(_folder, name + ".png");

    private static int PaleInFace(string path)
    {
        var image = PngImage.Read(path);
        var (x0, y0, w, h) = PanelFace;
        var pale = 0;
        for (var y = y0; y < y0 + h; y++)
            for (var x = x0; x < x0 + w; x++)
                if (image.Pixel(x, y) is var p && Math.Min(p.R, Math.Min(p.G, p.B)) > 200) pale++;
        return pale;
    }
}
