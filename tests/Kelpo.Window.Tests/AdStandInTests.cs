using Kelpo.TestSupport;
using Kelpo.Window.Tests.Support;

namespace Kelpo.Window.Tests;

/// <summary>
/// The game's own house ads in the real window, on short timings from a settings file beside the profile. The
/// extra-moves button shows the rewarded one: closed early it adds no moves, watched to its end it adds them
/// and the button goes. The way back from a stage to the lobby, here by the pause popup's stage list, brings up
/// an interstitial that only lets the player out once its close button has come. (The interstitial of the third
/// stage start and the no-moves popup's rewarded continue are seen in the stage-end tests.)
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class AdStandInTests(VirtualDisplay display) : IDisposable
{
    private const string Settings = """
        {"Ads": {"LoadDelaySeconds": 0.2, "RewardSeconds": 2, "InterstitialCloseDelaySeconds": 4, "BannerFill": "NoFill"}}
        """;

    // By this frame stage 1 stands and its goal intro has gone.
    private const int Ready = TitleStart.Frames + 240;

    private const int ExtraMovesX = 620, ExtraMovesY = 1175;
    private const int OptionX = 678, OptionY = 207, StageListX = 360, StageListY = 837;
    private static readonly (int X, int Y, int W, int H) MovesArea = (330, 85, 60, 35);
    private static readonly (int X, int Y, int W, int H) ExtraMovesArea = (585, 1140, 70, 70);
    private static readonly TimeSpan Hold = TimeSpan.FromMilliseconds(150);

    private readonly string _folder = Directory.CreateTempSubdirectory("kelpo-ads").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [SkippableFact]
    public void The_extra_moves_ad_closed_early_adds_nothing_and_watched_to_its_end_adds_its_moves()
    {
        var screen = display.Require();
        XDoTool.Require();
        string[] shots = ["ready", "shown", "closed", "watched", "after"];
        int[] frames = [Ready, Ready + 40, Ready + 90, Ready + 270, Ready + 320];
        var (app, input, window, file) = Start(screen, shots, frames);
        using var _ = app;

        app.WaitForFile(file("ready"), TimeSpan.FromSeconds(90));
        Press(input, window, ExtraMovesX, ExtraMovesY);
        app.WaitForFile(file("shown"), TimeSpan.FromSeconds(30));
        Press(input, window, HouseAdPicture.Close.X, HouseAdPicture.Close.Y);
        app.WaitForFile(file("closed"), TimeSpan.FromSeconds(30));
        // The next rewarded ad has loaded since the close.
        Press(input, window, ExtraMovesX, ExtraMovesY);
        app.WaitForFile(file("watched"), TimeSpan.FromSeconds(30));
        Press(input, window, HouseAdPicture.Close.X, HouseAdPicture.Close.Y);

        Assert.True(app.WaitForExit(TimeSpan.FromSeconds(60)) == 0, string.Join('\n', app.Lines));
        var (ready, shown, closed, watched, after) =
            (Read(file("ready")), Read(file("shown")), Read(file("closed")), Read(file("watched")), Read(file("after")));
        Assert.True(HouseAdPicture.CardUp(shown) && HouseAdPicture.CloseButton(shown), "the extra-moves button did not show the rewarded ad");
        Assert.False(HouseAdPicture.CardUp(closed), "the rewarded ad did not close");
        Assert.False(GameBoardPicture.Differs(ready, closed, MovesArea), "closing early changed the moves");
        Assert.True(HouseAdPicture.CardUp(watched), "the second rewarded ad did not show");
        Assert.False(HouseAdPicture.CardUp(after), "the watched ad did not close");
        Assert.True(GameBoardPicture.Differs(ready, after, MovesArea), "watching to the end added no moves");
        Assert.True(GameBoardPicture.Differs(ready, after, ExtraMovesArea), "the extra-moves button stayed after its reward");
    }

    [SkippableFact]
    public void The_return_to_the_lobby_shows_an_interstitial_whose_close_comes_after_its_delay()
    {
        var screen = display.Require();
        XDoTool.Require();
        // The lobby loads about a second and a quarter after the press on the stage list, and the interstitial with
        // it; its close button comes 4 s later.
        string[] shots = ["first", "blocked", "closable", "after"];
        int[] frames = [Ready, Ready + 200, Ready + 430, Ready + 490];
        var (app, input, window, file) = Start(screen, shots, frames);
        using var _ = app;

        app.WaitForFile(file("first"), TimeSpan.FromSeconds(90));
        Press(input, window, OptionX, OptionY);
        Thread.Sleep(600);
        Press(input, window, StageListX, StageListY);
        app.WaitForFile(file("blocked"), TimeSpan.FromSeconds(30));
        // Before the close button has come, the back key does not close it.
        input.Key("Escape", Hold);
        app.WaitForFile(file("closable"), TimeSpan.FromSeconds(30));
        Press(input, window, HouseAdPicture.Close.X, HouseAdPicture.Close.Y);

        Assert.True(app.WaitForExit(TimeSpan.FromSeconds(60)) == 0, string.Join('\n', app.Lines));
        var (first, blocked, closable, after) = (Read(file("first")), Read(file("blocked")), Read(file("closable")), Read(file("after")));
        Assert.False(HouseAdPicture.CardUp(first), "an interstitial showed over the stage");
        Assert.True(HouseAdPicture.CardUp(blocked) && !HouseAdPicture.CloseButton(blocked), "the return to the lobby showed no interstitial, or one that closes at once");
        Assert.True(HouseAdPicture.CardUp(closable) && HouseAdPicture.CloseButton(closable), "the interstitial never offered its close");
        Assert.False(HouseAdPicture.CardUp(after), "the interstitial did not close");
    }

    private (RunningApp App, XDoTool Input, string Window, Func<string, string> File) Start(string screen, string[] shots, int[] frames)
    {
        System.IO.File.WriteAllText(Path.Combine(_folder, "kelpo.settings.json"), Settings);
        string Shot(string name) => Path.Combine(_folder, name + ".png");
        var arguments = new List<string>();
        for (var i = 0; i < shots.Length - 1; i++) arguments.AddRange(["--screenshot-at", TitleStart.Frame(frames[i]), Shot(shots[i])]);
        arguments.AddRange(["--frames", TitleStart.Frame(frames[^1]), "--screenshot", Shot(shots[^1])]);
        var app = TitleStart.Run(screen, _folder, [.. arguments]);
        var input = new XDoTool(screen);
        return (app, input, input.FindWindow("^Kelpo$"), Shot);
    }

    private static void Press(XDoTool input, string window, int x, int y)
    {
        input.MoveTo(window, x, y);
        input.Click(1, Hold);
    }

    private static PngImage Read(string path) => PngImage.Read(path);
}
