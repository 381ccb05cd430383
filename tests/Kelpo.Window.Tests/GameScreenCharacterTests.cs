using Kelpo.TestSupport;
using Kelpo.Window.Tests.Support;

namespace Kelpo.Window.Tests;

/// <summary>
/// Stage 9 as the executable draws it at 720 x 1280: its five moves bring the few-moves warning as play begins,
/// so the ring around the moves is red, the pink banner with the warning crosses the board for a moment, and
/// the teal character stands on the board's top edge below the moves.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class GameScreenCharacterTests(VirtualDisplay display) : IDisposable
{
    // The stage opens somewhere before TitleStart.Frames, later on a busy machine; the banner shows for about
    // 1.6 s from some 80 frames after TitleStart.Frames on a calm one, so the shots run well past it.
    private static readonly int[] ShotFrames = [.. Enumerable.Range(0, 16).Select(k => TitleStart.Frames + 20 * k)];

    private readonly string _folder = Directory.CreateTempSubdirectory("kelpo-character").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [SkippableFact]
    public void The_few_moves_warning_turns_the_ring_red_and_shows_its_banner_over_the_board_below_the_character()
    {
        var screen = display.Require();
        XDoTool.Require();
        var shots = ShotFrames.Select(f => Path.Combine(_folder, $"shot{f}.png")).ToArray();
        var arguments = new List<string> { "--stage", "9", "--frames", TitleStart.Frame(ShotFrames[^1] + 1) };
        for (var k = 0; k < shots.Length; k++) arguments.AddRange(["--screenshot-at", TitleStart.Frame(ShotFrames[k]), shots[k]]);
        using (var app = TitleStart.Run(screen, _folder, [.. arguments]))
            Assert.True(app.WaitForExit(TimeSpan.FromSeconds(120)) == 0, string.Join('\n', app.Lines));
        var images = shots.Select(PngImage.Read).ToArray();
        var last = images[^1];

        // The ring around the moves dial, centred at (360, 100), is red by now.
        Assert.True(Rgb.Count(last, 355, 365, 34, 46, p => p.R > 150 && p.G < 110 && p.B < 110) > 20, "The move ring is not red.");
        // The character's teal body between the score bar and the board's top edge.
        Assert.True(Rgb.Count(last, 330, 390, 262, 316, p => p.G > 150 && p.B > 130 && p.R < 140) > 300, "No character stands above the board.");
        // The banner's pink ribbon across the board's middle, in one of the shots.
        Assert.Contains(images, image => Rgb.Count(image, 200, 520, 640, 690, p => p.R > 220 && p.G < 190 && p.B > 150) > 3000);
    }
}
