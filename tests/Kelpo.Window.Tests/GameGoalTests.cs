using Kelpo.TestSupport;
using Kelpo.Window.Tests.Support;

namespace Kelpo.Window.Tests;

/// <summary>
/// The real game on the goals stage of the starter content (reds, two ice cells, blues), 720 x 1280: its goal
/// intro with the three pictures, then the three entries of the top bar with their counts; the test swaps the
/// red block at (5, 5) with the X display's mouse, lining up three reds over the ice, and finds the red count
/// changed, the ice goal ticked and the blue goal not.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class GameGoalTests(VirtualDisplay display) : IDisposable
{
    private const int GoalsStage = 8;

    // The intro waits on the screen for two seconds from about half a second after the lesson's close, which comes
    // when the test sees the lesson, later on a busy machine: one of these frames shows it. The board stands well after it.
    private static readonly int[] IntroFrames = [.. Enumerable.Range(0, 11).Select(k => TitleStart.Frames - 30 + 30 * k)];
    private const int BeforeFrame = TitleStart.Frames + 240;
    private const int AfterFrame = TitleStart.Frames + 740;

    // The top bar's entries, 68 apart: picture centres and the count (or check mark) below each.
    private static readonly int[] EntryX = [60, 128, 196];
    private const int EntryIconY = 77, EntryCountY = 127;

    // The intro's pictures, 170 apart on the panel resting 50 above the screen's middle.
    private static readonly int[] IntroX = [190, 360, 530];
    private const int IntroIconY = 580;

    private readonly string _folder = Directory.CreateTempSubdirectory("kelpo-goals").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [SkippableFact]
    public void The_intro_shows_the_three_goals_then_the_bar_counts_them_down_and_ticks_the_one_met()
    {
        var screen = display.Require();
        XDoTool.Require();
        string before = Path.Combine(_folder, "before.png"), after = Path.Combine(_folder, "after.png");
        var intros = IntroFrames.Select(frame => Path.Combine(_folder, $"intro{frame}.png")).ToList();
        using var app = TitleStart.Run(screen, _folder, ["--stage", GoalsStage.ToString(),
            .. IntroFrames.Zip(intros).SelectMany(s => new[] { "--screenshot-at", TitleStart.Frame(s.First), s.Second }),
            "--screenshot-at", TitleStart.Frame(BeforeFrame), before, "--frames", TitleStart.Frame(AfterFrame), "--screenshot", after]);
        var input = new XDoTool(screen);
        var window = input.FindWindow("^Kelpo$");
        app.WaitForFile(before, TimeSpan.FromSeconds(90));
        var (x, y) = GameBoardPicture.Centre(5, 5);
        input.Drag(window, x, y, 0, GameBoardPicture.Pitch, 6, TimeSpan.FromMilliseconds(120));
        Assert.True(app.WaitForExit(TimeSpan.FromSeconds(120)) == 0, string.Join('\n', app.Lines));

        // The panel slides in and out: the frame that shows it at rest has its middle white and its red goal in place.
        var introImage = intros.Select(PngImage.Read).FirstOrDefault(image => Rgb.Count(image, 340, 380, 455, 485, p => p.R > 220 && p.G > 220 && p.B > 235) > 600
            && Rgb.Count(image, IntroX[0] - 20, IntroX[0] + 20, IntroIconY - 20, IntroIconY + 20, IsRed) > 20);
        Assert.True(introImage != null, "The intro's panel is not up with its goals in place.");
        AssertNear(introImage, IntroX[0], IntroIconY, 20, IsRed, "red goal on the intro");
        AssertNear(introImage, IntroX[2], IntroIconY, 20, IsBlue, "blue goal on the intro");

        var beforeImage = PngImage.Read(before);
        AssertNear(beforeImage, EntryX[0], EntryIconY, 12, IsRed, "red entry");
        AssertNear(beforeImage, EntryX[2], EntryIconY, 12, IsBlue, "blue entry");
        foreach (var entry in EntryX)
            Assert.True(Rgb.Count(beforeImage, entry - 14, entry + 14, EntryCountY - 12, EntryCountY + 12, IsWhite) > 15, $"No count under the entry at x {entry}.");
        Assert.False(Any(beforeImage, EntryX[1], EntryCountY, 12, IsCheckGreen), "The ice goal is ticked before any move.");

        var afterImage = PngImage.Read(after);
        Assert.True(Any(afterImage, EntryX[1], EntryCountY, 12, IsCheckGreen), "The ice goal is not ticked once both ice cells broke.");
        Assert.True(CountDiffers(beforeImage, afterImage, EntryX[0], EntryCountY), "The red count did not change after three reds matched.");
        // The refill may line up blues in a cascade, so their count may fall, but never by the ten it asks for.
        Assert.False(Any(afterImage, EntryX[2], EntryCountY, 12, IsCheckGreen), "The blue goal is ticked though one move was made.");
    }

    private static bool IsRed((int R, int G, int B) p) => p.R > 170 && p.G < 90 && p.B < 90;

    private static bool IsBlue((int R, int G, int B) p) => p.B > 200 && p.R < 120 && p.G > 100;

    private static bool IsWhite((int R, int G, int B) p) => p.R > 225 && p.G > 225 && p.B > 225;

    private static bool IsCheckGreen((int R, int G, int B) p) => p.G > 150 && p.G > p.R + 50 && p.G > p.B + 40;

    private static void AssertNear(PngImage image, int x, int y, int half, Func<(int R, int G, int B), bool> test, string what) =>
        Assert.True(Rgb.Count(image, x - half, x + half, y - half, y + half, test) > half, $"No {what} around ({x}, {y}).");

    private static bool Any(PngImage image, int x, int y, int half, Func<(int R, int G, int B), bool> test) =>
        Rgb.Count(image, x - half, x + half, y - half, y + half, test) > 3;

    // The white of the count's digits under an entry, pixel by pixel.
    private static bool CountDiffers(PngImage a, PngImage b, int x, int y)
    {
        var differ = 0;
        for (var py = y - 12; py < y + 12; py++)
            for (var px = x - 14; px < x + 14; px++)
                if (IsWhite(a.Pixel(px, py)) != IsWhite(b.Pixel(px, py))) differ++;
        return differ > 10;
    }
}
