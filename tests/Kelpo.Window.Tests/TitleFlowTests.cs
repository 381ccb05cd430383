using Kelpo.TestSupport;
using Kelpo.Window.Tests.Support;

namespace Kelpo.Window.Tests;

/// <summary>
/// The real game's opening at 720 x 1280 on a fresh profile: the logo (the emblem's pale moon in the middle of
/// the deep blue), then the title (the gold name at the top, the green start button below), and a real click on
/// the start button opens the game screen on stage 1 (its violet top bar and a board of gems).
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class TitleFlowTests(VirtualDisplay display) : IDisposable
{
    private const int LogoFrame = 60;
    private const int GameFrame = TitleStart.Frames + 240;

    private readonly string _folder = Directory.CreateTempSubdirectory("kelpo-title").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [SkippableFact]
    public void The_logo_then_the_title_show_and_its_start_button_opens_stage_1()
    {
        var screen = display.Require();
        XDoTool.Require();
        var (logo, game) = (Path.Combine(_folder, "logo.png"), Path.Combine(_folder, "game.png"));
        using (var app = TitleStart.Run(screen, _folder, "--screenshot-at", TitleStart.Frame(LogoFrame), logo,
                   "--frames", TitleStart.Frame(GameFrame), "--screenshot", game))
            Assert.True(app.WaitForExit(TimeSpan.FromSeconds(120)) == 0, string.Join('\n', app.Lines));

        var logoImage = PngImage.Read(logo);
        Assert.True(Rgb.Count(logoImage, 330, 390, 520, 580, p => p.R > 220 && p.G > 200 && p.B > 130 && p.B < 220) > 2000,
            "The logo screen shows no emblem moon in its middle.");
        Assert.True(Rgb.Count(logoImage, 0, 720, 0, 200, p => p.B > p.R + 20 && p.B < 120) > 100000, "The logo screen is not deep blue.");

        var title = PngImage.Read(Path.Combine(_folder, "title.png"));
        Assert.True(Rgb.Count(title, 200, 520, 290, 420, p => p.R > 220 && p.G > 150 && p.B < 120) > 3000, "The title shows no gold name.");
        Assert.True(Rgb.Count(title, 230, 490, 950, 1040, p => p.G > 150 && p.G > p.R + 60 && p.G > p.B + 60) > 10000,
            "The title shows no green start button.");

        var stage = PngImage.Read(game);
        var bar = stage.Pixel(195, 212);
        Assert.True(bar.B > 60 && bar.B > bar.G + 30 && bar.R > bar.G, $"The game screen's top bar is {bar}, not violet: the stage did not open.");
        var gems = 0;
        for (var y = 0; y < 9; y++)
            for (var x = 0; x < 9; x++)
            {
                var (cx, cy) = GameBoardPicture.Centre(x, y);
                if (Rgb.Count(stage, cx - 10, cx + 10, cy - 10, cy + 10, p => Rgb.Hsv(p) is { S: > 0.35, V: > 0.45 }) > 40) gems++;
            }
        Assert.True(gems >= 60, $"Only {gems} of 81 cells show a gem: the board of stage 1 is not up.");
    }
}
