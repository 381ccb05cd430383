using Kelpo.TestSupport;
using Kelpo.Window.Tests.Support;

namespace Kelpo.Window.Tests;

[Collection(DisplayCollection.Name)]
public sealed class DesktopWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("kelpo-window").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [SkippableFact]
    public void TheGameOpensAWindowDrawsAndQuitsCleanly()
    {
        var screen = display.Require();
        var png = Path.Combine(_folder, "frame.png");

        var (exit, output) = DesktopProcess.Run(screen, TimeSpan.FromSeconds(60),
            "--frames", "20", "--size", "360x640", "--screenshot", png, "--prefs", Path.Combine(_folder, "prefs.json"));

        Assert.True(exit == 0, output);
        var image = PngImage.Read(png);
        Assert.Equal((360, 640), (image.Width, image.Height));
        // The logo screen, not the bare window: its deep blue with the emblem's light in the middle.
        var middle = image.Pixel(180, 320);
        Assert.NotEqual((18, 24, 38), middle);
        Assert.True(middle.B > middle.R + 30 && middle.B > middle.G + 30, $"The middle of the first frames is {middle}, not the logo's blue.");
    }

    [SkippableFact]
    public void ABadCommandLineIsRefusedWithUsage()
    {
        var screen = display.Require();
        var (exit, output) = DesktopProcess.Run(screen, TimeSpan.FromSeconds(30), "--frames", "zero");
        Assert.Equal(2, exit);
        Assert.Contains("usage:", output);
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
        Assert.Contains("There is no stage 99: the game holds stages 1 to ", output);
        Assert.Contains("Opening stage 1.", output);
    }
}
