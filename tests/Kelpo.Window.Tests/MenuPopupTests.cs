using Kelpo.TestSupport;
using Kelpo.Window.Tests.Support;

namespace Kelpo.Window.Tests;

/// <summary>
/// The menu popups in the real game at 720 x 1280 (one pixel per UI unit) on a fresh profile, driven with xdotool:
/// in stage 1, Escape opens the pause popup and a click on resume takes it away; on the title (which stands in
/// for the lobby), the options button opens the options popup with its version and sound toggles, and Escape
/// then asks whether to quit, whose yes ends the game with exit code 0.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class MenuPopupTests(VirtualDisplay display) : IDisposable
{
    // Four seconds between the pictures leave the test's input time to arrive and the popups time to slide.
    private const int Step = 240;

    // The pause popup's resume button, 40 units above the screen's middle.
    private const int ResumeX = 360, ResumeY = 600;

    // The frame of a popup in the middle of the screen: a strip of its pale face left of its buttons.
    private static readonly (int X, int Y, int W, int H) PauseFace = (100, 400, 50, 500);

    // The title's options button; the options popup's music toggle and version; the exit popup's yes.
    private const int OptionX = 650, OptionY = 70;
    private const int MusicX = 265, MusicY = 415;
    private static readonly (int X, int Y, int W, int H) Version = (310, 962, 100, 26);
    private static readonly (int X, int Y, int W, int H) OptionFace = (85, 320, 50, 580);
    private const int YesX = 225, YesY = 790;

    private readonly string _folder = Directory.CreateTempSubdirectory("kelpo-menu").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [SkippableFact]
    public void Escape_in_a_stage_opens_the_pause_popup_and_a_click_on_resume_takes_it_away()
    {
        var screen = display.Require();
        XDoTool.Require();
        var (ready, paused, after) = (Shot("ready"), Shot("paused"), Shot("after"));
        const int ReadyFrame = TitleStart.Frames + 180;
        using var app = TitleStart.Run(screen, _folder,
            "--screenshot-at", TitleStart.Frame(ReadyFrame), ready, "--screenshot-at", TitleStart.Frame(ReadyFrame + Step), paused,
            "--frames", TitleStart.Frame(ReadyFrame + 2 * Step), "--screenshot", after);
        var input = new XDoTool(screen);
        var window = input.FindWindow("^Kelpo$");

        app.WaitForFile(ready, TimeSpan.FromSeconds(90));
        input.KeyAtOnce("Escape");
        app.WaitForFile(paused, TimeSpan.FromSeconds(90));
        input.MoveTo(window, ResumeX, ResumeY);
        input.ClickAtOnce(1);

        Assert.True(app.WaitForExit(TimeSpan.FromSeconds(90)) == 0, "The game failed:\n" + string.Join('\n', app.Lines));
        var half = PauseFace.W * PauseFace.H / 2;
        Assert.True(Pale(ready, PauseFace) < half, "A popup shows before the Escape.");
        Assert.True(Pale(paused, PauseFace) >= half, "Escape did not open the pause popup.");
        var resume = PngImage.Read(paused).Pixel(ResumeX - 150, ResumeY);
        Assert.True(resume.G > 150 && resume.G > resume.R + 40 && resume.G > resume.B + 40, $"The resume button is {resume}.");
        Assert.True(Pale(after, PauseFace) < half, "The pause popup is still up after the click on resume.");
    }

    [SkippableFact]
    public void On_the_title_the_options_popup_shows_its_version_and_toggles_and_the_exit_popup_s_yes_quits_with_0()
    {
        var screen = display.Require();
        XDoTool.Require();
        var (title, options, muted, closed, asking, last) =
            (Shot("title"), Shot("options"), Shot("muted"), Shot("closed"), Shot("asking"), Shot("last"));
        using var app = new RunningApp(StarterGame.Dll, screen,
            "--size", "720x1280", "--prefs", Path.Combine(_folder, "prefs.json"),
            "--screenshot-at", TitleStart.Frame(TitleStart.TitleFrame), title,
            "--screenshot-at", TitleStart.Frame(TitleStart.TitleFrame + Step), options,
            "--screenshot-at", TitleStart.Frame(TitleStart.TitleFrame + 2 * Step), muted,
            "--screenshot-at", TitleStart.Frame(TitleStart.TitleFrame + 3 * Step), closed,
            "--screenshot-at", TitleStart.Frame(TitleStart.TitleFrame + 4 * Step), asking,
            "--frames", TitleStart.Frame(TitleStart.TitleFrame + 8 * Step), "--screenshot", last);
        var input = new XDoTool(screen);

        app.WaitForFile(title, TimeSpan.FromSeconds(90));
        var window = input.FindWindow("^Kelpo$");
        input.MoveTo(window, OptionX, OptionY);
        input.ClickAtOnce(1);
        app.WaitForFile(options, TimeSpan.FromSeconds(90));
        input.MoveTo(window, MusicX, MusicY);
        input.ClickAtOnce(1);
        app.WaitForFile(muted, TimeSpan.FromSeconds(90));
        input.KeyAtOnce("Escape");
        app.WaitForFile(closed, TimeSpan.FromSeconds(90));
        input.KeyAtOnce("Escape");
        app.WaitForFile(asking, TimeSpan.FromSeconds(90));
        input.MoveTo(window, YesX, YesY);
        input.ClickAtOnce(1);

        Assert.True(app.WaitForExit(TimeSpan.FromSeconds(90)) == 0, "The game failed:\n" + string.Join('\n', app.Lines));
        Assert.False(File.Exists(last), "The exit popup's yes did not quit the game.");
        var music = PngImage.Read(options).Pixel(MusicX, MusicY + 20);
        Assert.True(music.B > 150 && music.B > music.R + 60, $"The music toggle is {music}, not the blue of music on.");
        Assert.True(Dark(options, Version) > 40, "The options popup shows no version.");
        var struck = PngImage.Read(muted).Pixel(MusicX, MusicY + 20);
        Assert.True(Math.Abs(struck.R - struck.B) < 40, $"The music toggle is {struck}, not the grey of music off.");
        var half = OptionFace.W * OptionFace.H / 2;
        Assert.True(Pale(options, OptionFace) >= half, "The options button did not open the options popup.");
        Assert.True(Pale(closed, OptionFace) < half, "The options popup did not close on Escape.");
        var yes = PngImage.Read(asking).Pixel(YesX - 80, YesY);
        Assert.True(yes.R > 150 && yes.R > yes.G + 60, $"The exit popup's yes button is {yes}.");
    }

    private string Shot(string name) => Path.Combine(_folder, name + ".png");

    private static int Pale(string path, (int X, int Y, int W, int H) box) =>
        Count(path, box, p => Math.Min(p.R, Math.Min(p.G, p.B)) > 200);

    private static int Dark(string path, (int X, int Y, int W, int H) box) =>
        Count(path, box, p => p.R < 90 && p.G < 90 && p.B < 140 && p.B > p.R);

    private static int Count(string path, (int X, int Y, int W, int H) box, Func<(int R, int G, int B), bool> test)
    {
        var image = PngImage.Read(path);
        var count = 0;
        for (var y = box.Y; y < box.Y + box.H; y++)
            for (var x = box.X; x < box.X + box.W; x++)
                if (test(image.Pixel(x, y))) count++;
        return count;
    }
}
