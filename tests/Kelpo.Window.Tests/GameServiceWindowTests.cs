using Kelpo.TestSupport;
using Kelpo.Window.Tests.Support;

namespace Kelpo.Window.Tests;

/// <summary>
/// The real game's desktop services, 720 x 1280: the options popup's save and load go through the saved-games
/// folder; and a real wheel turn over the lobby's map of 500 stages scrolls it. (The achievements screen is seen
/// after a clear in the stage-end tests.)
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class GameServiceWindowTests(VirtualDisplay display) : IDisposable
{
    // Two seconds between the pictures: time for a click to arrive and the options popup to slide in.
    private const int Step = 120;

    // The title's options button; the options popup's save and load buttons.
    private const int OptionX = 650, OptionY = 70;
    private const int SaveX = 250, LoadX = 470, SaveLoadY = 912;

    // The daily bonus's check button.
    private const int BonusCheckX = 225, BonusCheckY = 850;
    private const int BonusFrame = TitleStart.TitleFrame + 280, LobbyFrame = BonusFrame + 90, ScrolledFrame = LobbyFrame + 60;
    private const int MapX = 360, MapY = 640;
    private static readonly (int X, int Y, int W, int H) MapArea = (0, 150, 720, 950);

    private readonly string _folder = Directory.CreateTempSubdirectory("kelpo-services").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [SkippableFact]
    public void A_save_from_the_options_popup_lands_in_the_saved_games_folder_and_a_load_on_a_fresh_profile_reads_it_back()
    {
        var screen = display.Require();
        XDoTool.Require();
        var first = Directory.CreateDirectory(Path.Combine(_folder, "first")).FullName;
        var second = Directory.CreateDirectory(Path.Combine(_folder, "second")).FullName;
        var services = Path.Combine(first, "services");
        File.WriteAllText(Path.Combine(second, "kelpo.settings.json"), $$"""{"ServicesFolder": {{System.Text.Json.JsonSerializer.Serialize(services)}}}""");

        ClickOnOptions(screen, first, SaveX);
        var saved = Directory.GetFiles(Path.Combine(services, "savedgames"), "*_DATA.bin", SearchOption.AllDirectories);
        Assert.Single(saved);
        var snapshot = File.ReadAllText(saved[0]);
        Assert.Contains("\"Coin\":\"500\"", snapshot);
        Assert.Contains(snapshot, PrefsText(first));

        ClickOnOptions(screen, second, LoadX);
        Assert.Contains(snapshot, PrefsText(second));
    }

    [SkippableFact]
    public void The_lobby_map_of_the_shipped_stages_scrolls_by_the_wheel()
    {
        var screen = display.Require();
        XDoTool.Require();
        var dll = Path.Combine(AppProcess.OutputFolder("DesktopOutput"), "Kelpo.dll");
        // A first run leaves a profile, so the next title opens the lobby.
        using (var first = new RunningApp(dll, screen, "--size", "360x640", "--prefs", Path.Combine(_folder, "prefs.json"), "--frames", "30"))
            Assert.True(first.WaitForExit(TimeSpan.FromSeconds(60)) == 0, "The first run failed:\n" + string.Join('\n', first.Lines));
        var (bonus, lobby, scrolled) = (Path.Combine(_folder, "bonus.png"), Path.Combine(_folder, "lobby.png"), Path.Combine(_folder, "scrolled.png"));
        // The shipped game, whose 500 stages make a map much taller than the window.
        using var app = TitleStart.RunFrom(dll, screen, _folder, "--screenshot-at", TitleStart.Frame(BonusFrame), bonus,
            "--screenshot-at", TitleStart.Frame(LobbyFrame), lobby, "--frames", TitleStart.Frame(ScrolledFrame), "--screenshot", scrolled);
        var input = new XDoTool(screen);
        var window = input.FindWindow("^Kelpo$");
        app.WaitForFile(bonus, TimeSpan.FromSeconds(60));
        input.MoveTo(window, BonusCheckX, BonusCheckY);
        input.ClickAtOnce(1);
        app.WaitForFile(lobby, TimeSpan.FromSeconds(60));
        input.MoveTo(window, MapX, MapY);
        for (var turn = 0; turn < 3; turn++) input.Wheel(away: false);

        Assert.True(app.WaitForExit(TimeSpan.FromSeconds(90)) == 0, "The game failed:\n" + string.Join('\n', app.Lines));
        // A scroll moves the whole map; the lobby's own motions (the current stage's pulse, sparkles) stay small.
        var moved = GameBoardPicture.ChangedShare(PngImage.Read(lobby), PngImage.Read(scrolled), MapArea);
        Assert.True(moved > 0.2, $"The wheel did not scroll the lobby's map ({moved:P0} of it changed).");
    }

    // Runs the game on the profile in folder, opens the options popup on the title and clicks one of its buttons.
    private static void ClickOnOptions(string screen, string folder, int buttonX)
    {
        var (title, options, answered) = (Path.Combine(folder, "title.png"), Path.Combine(folder, "options.png"), Path.Combine(folder, "answered.png"));
        using var app = new RunningApp(Path.Combine(AppProcess.OutputFolder("DesktopOutput"), "Kelpo.dll"), screen,
            "--size", "720x1280", "--prefs", Path.Combine(folder, "prefs.json"),
            "--screenshot-at", TitleStart.Frame(TitleStart.TitleFrame), title,
            "--screenshot-at", TitleStart.Frame(TitleStart.TitleFrame + Step), options,
            "--frames", TitleStart.Frame(TitleStart.TitleFrame + 2 * Step), "--screenshot", answered);
        var input = new XDoTool(screen);
        app.WaitForFile(title, TimeSpan.FromSeconds(90));
        var window = input.FindWindow("^Kelpo$");
        input.MoveTo(window, OptionX, OptionY);
        input.ClickAtOnce(1);
        app.WaitForFile(options, TimeSpan.FromSeconds(90));
        input.MoveTo(window, buttonX, SaveLoadY);
        input.ClickAtOnce(1);
        Assert.True(app.WaitForExit(TimeSpan.FromSeconds(90)) == 0, "The game failed:\n" + string.Join('\n', app.Lines));
    }

    // The snapshot text as the preference file holds it, quotes escaped.
    private static string PrefsText(string folder)
    {
        using var prefs = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "prefs.json")));
        return string.Join("\n", prefs.RootElement.GetProperty("entries").EnumerateArray()
            .Where(e => e.GetProperty("key").GetString() == "SaveData").Select(e => e.GetProperty("value").GetString()));
    }
}
