using Kelpo.TestSupport;
using Kelpo.Window.Tests.Support;

namespace Kelpo.Window.Tests;

/// <summary>
/// The game screen's bars as the executable draws stage 1, opened from the title, at 720 x 1280, where a UI unit is a
/// pixel: the violet bars at the top and the bottom, the light blue ring around the moves, the moves and the
/// score written in white, and the score bar's fill showing its end while the score is 0.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class GameScreenHudTests(VirtualDisplay display) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("kelpo-hud").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [SkippableFact]
    public void The_bars_ring_counters_and_score_bar_show()
    {
        var screen = display.Require();
        var png = Path.Combine(_folder, "game.png");
        XDoTool.Require();
        using (var app = TitleStart.Run(screen, _folder, "--frames", TitleStart.Frame(TitleStart.Frames + 420), "--screenshot", png))
            Assert.True(app.WaitForExit(TimeSpan.FromSeconds(120)) == 0, string.Join('\n', app.Lines));
        var image = PngImage.Read(png);

        // The bars' violet, between the stage panel and the score bar, and left of the first booster.
        AssertViolet(image, 195, 212, "top bar");
        AssertViolet(image, 25, 1200, "bottom bar");

        // The ring around the moves dial, centred at (360, 100), 66 across its outside.
        Assert.True(Any(image, 355, 365, 34, 46, p => p.B > 200 && p.G > 150 && p.R < 130), "The move ring is not light blue.");

        // White text: the moves at the dial's middle, the score in its panel.
        Assert.True(Rgb.Count(image, 330, 390, 70, 110, IsWhite) > 40, "No moves are written in the dial.");
        Assert.True(Rgb.Count(image, 572, 612, 90, 122, IsWhite) > 20, "No score is written in its panel.");

        // The fill's rounded end at the left of the groove.
        Assert.True(Any(image, 236, 248, 208, 216, p => p.G > 150 && p.G > p.R + 40 && p.G > p.B + 40), "The score bar shows no fill.");
    }

    private static void AssertViolet(PngImage image, int x, int y, string what)
    {
        var p = image.Pixel(x, y);
        Assert.True(p.B > 60 && p.B > p.G + 30 && p.R > p.G, $"The {what} at ({x}, {y}) is {p}, not violet.");
    }

    private static bool IsWhite((int R, int G, int B) p) => p.R > 225 && p.G > 225 && p.B > 225;

    private static bool Any(PngImage image, int x0, int x1, int y0, int y1, Func<(int R, int G, int B), bool> test) =>
        Rgb.Count(image, x0, x1, y0, y1, test) > 0;
}
