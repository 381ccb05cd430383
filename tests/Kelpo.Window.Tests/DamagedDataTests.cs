using Kelpo.TestSupport;
using Kelpo.Window.Tests.Support;

namespace Kelpo.Window.Tests;

/// <summary>
/// The real game run from a copy of its output with shipped files damaged or removed. A table it needs, with one
/// byte flipped: instead of a dark window the title names the file in place of its start button, the log names
/// the file and the reason, and the title's quit button quits. A missing fallback font, atlas or sound: each is
/// named once and the game plays on.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class DamagedDataTests(VirtualDisplay display) : IDisposable
{
    private const int ShownFrame = TitleStart.TitleFrame;
    private const int LastFrame = 3600;

    // The title's red quit button under the error, 720 x 1280 at one pixel per UI unit.
    private const int QuitX = 360, QuitY = 950;

    private readonly string _folder = Directory.CreateTempSubdirectory("kelpo-damaged").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [SkippableFact]
    public void A_damaged_stage_table_is_named_on_the_title_whose_quit_button_quits()
    {
        var screen = display.Require();
        XDoTool.Require();
        var app = Path.Combine(_folder, "app");
        CopyFolder(AppProcess.OutputFolder("DesktopOutput"), app);
        var table = Path.Combine(app, "resources", "Table", "StageData_Kor.bytes");
        var bytes = File.ReadAllBytes(table);
        bytes[bytes.Length / 2] ^= 0x20;
        File.WriteAllBytes(table, bytes);

        var (shown, last) = (Path.Combine(_folder, "shown.png"), Path.Combine(_folder, "last.png"));
        using var game = new RunningApp(Path.Combine(app, "Kelpo.dll"), screen, "--size", "720x1280",
            "--prefs", Path.Combine(_folder, "prefs.json"), "--screenshot-at", ShownFrame.ToString(), shown,
            "--frames", LastFrame.ToString(), "--screenshot", last);
        var input = new XDoTool(screen);
        game.WaitForFile(shown, TimeSpan.FromSeconds(90));
        var window = input.FindWindow("^Kelpo$");
        input.MoveTo(window, QuitX, QuitY);
        input.ClickAtOnce(1);

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)) == 0, "The game failed:\n" + string.Join('\n', game.Lines));
        Assert.False(File.Exists(last), "The quit button did not quit the game.");
        Assert.Contains(game.Lines, l => l.Contains("Table/StageData_Kor.bytes: the file is damaged"));
        var image = PngImage.Read(shown);
        var quit = image.Pixel(QuitX - 70, QuitY);
        Assert.True(quit.R > 150 && quit.R > quit.G + 50 && quit.R > quit.B + 50, $"No quit button: its place is {quit}.");
        // The error's dark blue text on the pale inset.
        var text = 0;
        for (var y = 640; y < 860; y += 2)
            for (var x = 110; x < 610; x += 2)
                if (image.Pixel(x, y) is var p && p.B > p.R + 40 && p.B < 160) text++;
        Assert.True(text > 100, $"The title names no file: {text} text pixels in the error's box.");
    }

    [SkippableFact]
    public void A_missing_fallback_font_atlas_and_sound_are_each_named_once_and_the_board_still_draws()
    {
        var screen = display.Require();
        XDoTool.Require();
        var app = Path.Combine(_folder, "app");
        CopyFolder(AppProcess.OutputFolder("DesktopOutput"), app);
        var resources = Path.Combine(app, "resources");
        File.Delete(Path.Combine(resources, "Font", "NanumGothic.ttf"));
        File.Delete(Path.Combine(resources, "Atlas", "HUD.atlas"));
        var sound = Directory.EnumerateFiles(Path.Combine(resources, "Sound", "Effect"), "Move_Block.*", SearchOption.AllDirectories).Single();
        File.Delete(sound);
        var last = Path.Combine(_folder, "last.png");

        using var game = TitleStart.RunFrom(Path.Combine(app, "Kelpo.dll"), screen, _folder,
            "--frames", TitleStart.Frame(TitleStart.Frames + 200), "--screenshot", last);
        var exit = game.WaitForExit(TimeSpan.FromSeconds(90));
        var output = string.Join('\n', game.Lines);

        Assert.True(exit == 0, output);
        var lines = output.Split('\n');
        Assert.Single(lines, l => l.Contains("Font/NanumGothic.ttf is missing"));
        Assert.Single(lines, l => l.Contains("Atlas/HUD.atlas is missing"));
        Assert.Single(lines, l => l.Contains("Move_Block is missing"));
        // The board's gems are drawn from their own atlas: the middle cell holds a saturated colour.
        var image = PngImage.Read(last);
        var gem = Enumerable.Range(0, 40).Select(d => image.Pixel(340 + d, 665)).Count(p => Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B)) > 80);
        Assert.True(gem > 10, $"The board does not draw: {gem} coloured pixels in its middle cell.");
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
