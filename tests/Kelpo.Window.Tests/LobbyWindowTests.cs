using Kelpo.TestSupport;
using Kelpo.Window.Tests.Support;

namespace Kelpo.Window.Tests;

/// <summary>
/// The real game's lobby at 720 x 1280 for a returning player: a short first run leaves a profile, and on the
/// next run the title's start opens the lobby on a new day, so the daily bonus shows over it; a click on its
/// check button closes it, and stage 1, the stage to play, is in view in its coral look; a click on it with the X
/// display's mouse opens the stage.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class LobbyWindowTests(VirtualDisplay display) : IDisposable
{
    // Stage 1's cell: the first of the top row, which starts 150 px below the window's top edge.
    private const int CellX = 102, CellY = 254;
    // A point on the coral face beside the number.
    private const int FaceX = CellX - 26, FaceY = CellY + 22;
    // The daily bonus's check button: 135 left of the middle, 210 below it.
    private const int BonusCheckX = 225, BonusCheckY = 850;
    private const int BonusFrame = TitleStart.TitleFrame + 280, LobbyFrame = BonusFrame + 150, StageFrame = LobbyFrame + 200;

    private readonly string _folder = Directory.CreateTempSubdirectory("kelpo-lobby").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [SkippableFact]
    public void After_the_first_run_the_title_opens_the_lobby_with_the_daily_bonus_then_the_current_stage_plays_on_a_click()
    {
        var screen = display.Require();
        XDoTool.Require();
        var dll = Path.Combine(AppProcess.OutputFolder("DesktopOutput"), "Kelpo.dll");
        using (var first = new RunningApp(dll, screen, "--size", "360x640", "--prefs", Path.Combine(_folder, "prefs.json"), "--frames", "30"))
            Assert.True(first.WaitForExit(TimeSpan.FromSeconds(60)) == 0, "The first run failed:\n" + string.Join('\n', first.Lines));

        var (bonus, lobby, stage) = (Path.Combine(_folder, "bonus.png"), Path.Combine(_folder, "lobby.png"), Path.Combine(_folder, "stage.png"));
        using var app = TitleStart.Run(screen, _folder, "--screenshot-at", TitleStart.Frame(BonusFrame), bonus,
            "--screenshot-at", TitleStart.Frame(LobbyFrame), lobby, "--screenshot-at", TitleStart.Frame(StageFrame), stage,
            "--frames", TitleStart.Frame(StageFrame + 10));
        var input = new XDoTool(screen);
        var window = input.FindWindow("^Kelpo$");
        app.WaitForFile(bonus, TimeSpan.FromSeconds(60));
        input.MoveTo(window, BonusCheckX, BonusCheckY);
        input.ClickAtOnce(1);
        app.WaitForFile(lobby, TimeSpan.FromSeconds(60));
        Assert.True(GameBoardPicture.Differs(PngImage.Read(bonus), PngImage.Read(lobby), (160, 500, 400, 400)),
            "The daily bonus did not show over the lobby, or its check button left it there.");
        input.MoveTo(window, CellX, CellY);
        input.ClickAtOnce(1);
        app.WaitForFile(stage, TimeSpan.FromSeconds(60));

        var face = PngImage.Read(lobby).Pixel(FaceX, FaceY);
        Assert.True(Coral(face), $"Stage 1 in the lobby is {face}, not the coral of the stage to play.");
        var after = PngImage.Read(stage).Pixel(FaceX, FaceY);
        Assert.False(Coral(after), "The click on stage 1 left the lobby on screen.");
        Assert.True(GameBoardPicture.Differs(PngImage.Read(lobby), PngImage.Read(stage), (0, 300, 720, 700)), "The stage did not open.");
    }

    private static bool Coral((int R, int G, int B) c) => c.R > 190 && c.G < 170 && c.B > 100 && c.R > c.G + 60;
}
