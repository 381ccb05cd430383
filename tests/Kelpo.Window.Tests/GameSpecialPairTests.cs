using Kelpo.TestSupport;
using Kelpo.Window.Tests.Support;

namespace Kelpo.Window.Tests;

/// <summary>
/// The real game on the specials stage of the starter content, 720 x 1280 (one pixel per UI unit): the test
/// drags its red line block onto the red bomb beside it with the X display's mouse, and finds the large
/// projectiles of their combination flying along the rows in one of the frames saved during the turn, and
/// every cell holding a gem again once the turn has settled.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class GameSpecialPairTests(VirtualDisplay display) : IDisposable
{
    private const int SpecialsStage = 6;

    // The board stands by the first frame; frames are saved every few frames until the combination is surely
    // over (on a busy machine its projectiles fly some 40 to 120 frames after the first); the last one comes when
    // the board has long refilled.
    private const int BeforeFrame = TitleStart.Frames + 600;
    private const int FrameStep = 6;
    private const int LastShotFrame = BeforeFrame + 360;
    private const int AfterFrame = LastShotFrame + 300;
    private const int DragUnits = 60;

    // The line block of the stage and the bomb beside it.
    private static readonly (int X, int Y) Line = (3, 6);
    private static readonly (int X, int Y) Bomb = (4, 6);

    private readonly string _folder = Directory.CreateTempSubdirectory("kelpo-pair").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    private string Shot(int frame) => Path.Combine(_folder, $"frame{frame}.png");

    [SkippableFact]
    public void Swapping_a_line_block_onto_a_bomb_sends_large_projectiles_along_the_rows_and_the_board_refills_after()
    {
        var screen = display.Require();
        XDoTool.Require();
        var shots = Enumerable.Range(0, (LastShotFrame - BeforeFrame) / FrameStep + 1).Select(k => BeforeFrame + k * FrameStep).ToList();
        var after = Path.Combine(_folder, "after.png");
        var arguments = new List<string> { "--stage", SpecialsStage.ToString() };
        foreach (var frame in shots) arguments.AddRange(["--screenshot-at", frame.ToString(), Shot(frame)]);
        arguments.AddRange(["--frames", AfterFrame.ToString(), "--screenshot", after]);
        using var app = TitleStart.Run(screen, _folder, arguments.ToArray());
        var input = new XDoTool(screen);
        var window = input.FindWindow("^Kelpo$");
        app.WaitForFile(Shot(BeforeFrame), TimeSpan.FromSeconds(90));

        var (x, y) = GameBoardPicture.Centre(Line.X, Line.Y);
        // Saving frames slows the game down: each step of the drag waits long enough to be seen in a frame.
        input.Drag(window, x, y, (Bomb.X - Line.X) * DragUnits, 0, 6, TimeSpan.FromMilliseconds(250));

        Assert.True(app.WaitForExit(TimeSpan.FromSeconds(180)) == 0, string.Join('\n', app.Lines));
        var before = PngImage.Read(Shot(BeforeFrame));
        Assert.Equal(0, GlowOnGaps(before));
        var frames = shots.Skip(1).Select(f => (Frame: f, Glow: GlowOnGaps(PngImage.Read(Shot(f))), Empty: EmptyCells(PngImage.Read(Shot(f))).Count)).ToList();
        var seen = string.Join(", ", frames.Where(f => f.Glow > 0 || f.Empty > 0).Select(f => $"frame {f.Frame}: {f.Glow} glowing gap pixels, {f.Empty} empty cells"));
        // The comets cross the gaps between the cells while the rows they sweep stand empty.
        Assert.True(frames.Any(f => f.Glow >= GlowAtLeast && f.Empty >= 9), "No saved frame shows the projectiles over the swept rows: " + seen);

        var left = EmptyCells(PngImage.Read(after));
        Assert.True(left.Count == 0, $"After the turn the board has empty cells {string.Join(", ", left)}.");
    }

    private const int GlowAtLeast = 100;

    // Light, reddish pixels on the dark gaps between the cells, which only the red comets light up.
    private static int GlowOnGaps(PngImage image)
    {
        var count = 0;
        bool Lit(int x, int y)
        {
            var (r, g, b) = image.Pixel(x, y);
            return r > 200 && r > b + 25 && g > 90;
        }
        const int left = GameBoardPicture.FirstCellX - GameBoardPicture.Pitch / 2 - 1;
        const int top = GameBoardPicture.FirstCellY - GameBoardPicture.Pitch / 2 - 1;
        const int span = 9 * GameBoardPicture.Pitch;
        for (var k = 0; k <= 9; k++)
            for (var along = 0; along < span; along++)
                for (var across = 0; across < 2; across++)
                {
                    if (Lit(left + k * GameBoardPicture.Pitch + across, top + along)) count++;
                    if (Lit(left + along, top + k * GameBoardPicture.Pitch + across)) count++;
                }
        return count;
    }

    // Cells whose middle shows nothing bright: the cell's back without a block.
    private static List<(int X, int Y)> EmptyCells(PngImage image)
    {
        var empty = new List<(int, int)>();
        for (var cy = 0; cy < 9; cy++)
            for (var cx = 0; cx < 9; cx++)
            {
                var (x, y) = GameBoardPicture.Centre(cx, cy);
                var bright = 0;
                for (var py = y - 15; py <= y + 15; py += 3)
                    for (var px = x - 15; px <= x + 15; px += 3)
                        if (Rgb.Hsv(image.Pixel(px, py)).V > 0.55) bright++;
                if (bright == 0) empty.Add((cx, cy));
            }
        return empty;
    }
}
