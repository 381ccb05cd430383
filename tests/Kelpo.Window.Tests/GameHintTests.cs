using Kelpo.TestSupport;
using Kelpo.Window.Tests.Support;

namespace Kelpo.Window.Tests;

/// <summary>
/// The real game on stage 1 left idle at 720 x 1280: once the board stands, the blocks of one move lean to and
/// fro, while every other block stands still and every cell keeps its gem.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class GameHintTests(VirtualDisplay display) : IDisposable
{
    private const int FirstShot = TitleStart.Frames + 600;
    // A third of a lean out and back (0.7 s each): two of any three shots show a block of the hint apart.
    private const int ShotEvery = 28;
    private const int Shots = 3;

    private readonly string _folder = Directory.CreateTempSubdirectory("kelpo-hint").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [SkippableFact]
    public void An_idle_board_leans_the_three_to_five_gems_of_one_colour_that_one_swap_lines_up()
    {
        var screen = display.Require();
        XDoTool.Require();
        var shots = Enumerable.Range(0, Shots).Select(k => Path.Combine(_folder, $"shot{k}.png")).ToArray();
        var arguments = new List<string>();
        for (var k = 0; k < Shots; k++) arguments.AddRange(["--screenshot-at", TitleStart.Frame(FirstShot + ShotEvery * k), shots[k]]);
        arguments.AddRange(["--frames", TitleStart.Frame(FirstShot + ShotEvery * Shots)]);
        using var app = TitleStart.Run(screen, _folder, [.. arguments]);
        Assert.True(app.WaitForExit(TimeSpan.FromSeconds(90)) == 0, string.Join('\n', app.Lines));

        var images = shots.Select(PngImage.Read).ToArray();
        var board = GameBoardPicture.ReadBoard(images[0]);
        var leaning = new List<(int X, int Y)>();
        for (var y = 0; y < GameBoardPicture.Size; y++)
            for (var x = 0; x < GameBoardPicture.Size; x++)
            {
                var (cx, cy) = GameBoardPicture.Centre(x, y);
                var area = (cx - 25, cy - 25, 50, 50);
                if (GameBoardPicture.Differs(images[0], images[1], area) || GameBoardPicture.Differs(images[1], images[2], area)) leaning.Add((x, y));
            }
        var shown = $"leaning {string.Join(' ', leaning)} on\n{GameBoardPicture.Show(board)}";

        Assert.True(leaning.Count is >= 3 and <= 5, shown);
        Assert.True(leaning.Select(c => board[c.X, c.Y]).Distinct().Count() == 1, shown);
        Assert.All(images.Skip(1), image => Assert.Equal(GameBoardPicture.Show(board), GameBoardPicture.Show(GameBoardPicture.ReadBoard(image))));
    }
}
