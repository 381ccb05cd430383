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
        Assert.Equal((18, 24, 38), image.Pixel(180, 320));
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
        var (exit, output) = DesktopProcess.Run(screen, TimeSpan.FromSeconds(60),
            "--stage", "99", "--frames", "120", "--size", "360x640", "--prefs", Path.Combine(_folder, "prefs.json"));
        Assert.True(exit == 0, output);
        Assert.Contains("There is no stage 99: the starter content holds stages 1 to ", output);
        Assert.Contains("Opening stage 1.", output);
    }
}
