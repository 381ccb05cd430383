using Kelpo.TestSupport;
using Kelpo.Window.Tests.Support;

namespace Kelpo.Window.Tests;

/// <summary>
/// The game's own house ads in the real window, on short timings from a settings file beside the profile. The
/// extra-moves button shows the rewarded one: closed early it adds no moves, watched to its end it adds them
/// and the button goes. The way back from a stage to the lobby, here by the pause popup's stage list, brings up
/// an interstitial that only lets the player out once its close button has come. (The interstitial of the third
/// stage start is seen in the stage-end tests.)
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
        // The last picture leaves the test time to press the close button on a busy machine.
        int[] frames = [Ready, Ready + 40, Ready + 90, Ready + 270, Ready + 420];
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
        File.WriteAllText(Path.Combine(_folder, "kelpo.settings.json"), Settings);
        // A shot every half second; the interstitial comes with the lobby, and its close button 4 s later.
        using var run = ShotSeries.Start(screen, _folder, Ready, 30, 60);

        Assert.False(HouseAdPicture.CardUp(run.Next()), "an interstitial showed over the stage");
        PausePopupPicture.Open(run, 6);
        run.Click(PausePopupPicture.StageList);
        var blocked = run.Await(HouseAdPicture.CardUp, 20, "the interstitial of the return to the lobby");
        Assert.False(HouseAdPicture.CloseButton(blocked), "the interstitial offered its close at once\n" + run.Log);
        // Before the close button has come, the back key does not close it.
        run.Key("Escape");
        var closable = run.Await(HouseAdPicture.CloseButton, 16, "the interstitial's close button");
        Assert.True(HouseAdPicture.CardUp(closable), "the interstitial went before its close button came\n" + run.Log);
        run.Click(HouseAdPicture.Close);
        run.Await(image => !HouseAdPicture.CardUp(image), 4, "the interstitial closed");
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
