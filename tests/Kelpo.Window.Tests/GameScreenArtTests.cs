using Kelpo.TestSupport;
using Kelpo.Window.Tests.Support;

namespace Kelpo.Window.Tests;

/// <summary>
/// The game screen on stage 1, opened from the title, as the executable draws it: every cell shows a gem, all six
/// colours are on the board, and a greyscale copy still tells each gem's colour by its picture alone.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class GameScreenArtTests(VirtualDisplay display) : IDisposable
{
    private const int Half = 30;

    // Hues of the six gem colours, in degrees.
    private static readonly (string Colour, double Hue)[] Hues =
        [("Red", 355), ("Orange", 28), ("Yellow", 50), ("Green", 120), ("Blue", 205), ("Purple", 280)];

    private readonly string _folder = Directory.CreateTempSubdirectory("kelpo-screen").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [SkippableFact]
    public void Every_cell_shows_one_of_six_gems_told_apart_in_greyscale()
    {
        var screen = display.Require();
        var png = Path.Combine(_folder, "game.png");
        XDoTool.Require();
        using (var app = TitleStart.Run(screen, _folder, "--frames", TitleStart.Frame(TitleStart.Frames + 900), "--screenshot", png))
            Assert.True(app.WaitForExit(TimeSpan.FromSeconds(120)) == 0, string.Join('\n', app.Lines));
        var image = PngImage.Read(png);

        var cells = new List<(string Colour, double[] Grey)>();
        for (var y = 0; y < 9; y++)
            for (var x = 0; x < 9; x++)
            {
                var (cx, cy) = GameBoardPicture.Centre(x, y);
                var colour = GemColour(image, cx, cy);
                Assert.True(colour != null, $"The cell ({x}, {y}) shows no gem.");
                var (gx, gy) = GemCentre(image, cx, cy);
                cells.Add((colour!, GreyPatch(image, gx, gy)));
            }
        Assert.Equal(Hues.Select(h => h.Colour).Order(), cells.Select(c => c.Colour).Distinct().Order());

        // Each cell's greyscale picture must lie nearest the mean picture of its own colour's other cells.
        var mistaken = new List<string>();
        for (var i = 0; i < cells.Count; i++)
        {
            var nearest = Hues.Select(h => h.Colour)
                .Select(c => (Colour: c, Distance: Distance(cells[i].Grey, Mean(cells.Where((o, j) => j != i && o.Colour == c).Select(o => o.Grey)))))
                .Where(d => !double.IsNaN(d.Distance))
                .MinBy(d => d.Distance).Colour;
            if (nearest != cells[i].Colour) mistaken.Add($"({i % 9}, {i / 9}) {cells[i].Colour} looks like {nearest}");
        }
        Assert.True(mistaken.Count == 0, "In greyscale: " + string.Join(", ", mistaken));
    }

    // The colour whose hue is nearest the mean hue of the strongly coloured pixels around the centre; null
    // when too few pixels are coloured for a gem.
    private static string? GemColour(PngImage image, int cx, int cy)
    {
        double sx = 0, sy = 0;
        var count = 0;
        for (var y = cy - Half; y < cy + Half; y++)
            for (var x = cx - Half; x < cx + Half; x++)
            {
                var (h, s, v) = Rgb.Hsv(image.Pixel(x, y));
                if (s < 0.5 || v < 0.5) continue;
                sx += Math.Cos(h * Math.PI / 180);
                sy += Math.Sin(h * Math.PI / 180);
                count++;
            }
        if (count < Half * Half) return null;
        var hue = (Math.Atan2(sy, sx) * 180 / Math.PI + 360) % 360;
        return Hues.MinBy(c => Math.Min(Math.Abs(c.Hue - hue), 360 - Math.Abs(c.Hue - hue))).Colour;
    }

    // The middle of the strongly coloured pixels near the cell's centre: a hinted gem leans a few pixels off it.
    private static (int X, int Y) GemCentre(PngImage image, int cx, int cy)
    {
        const int reach = Half + 8;
        long sx = 0, sy = 0, count = 0;
        for (var y = cy - reach; y < cy + reach; y++)
            for (var x = cx - reach; x < cx + reach; x++)
            {
                var (_, s, v) = Rgb.Hsv(image.Pixel(x, y));
                if (s < 0.5 || v < 0.5) continue;
                sx += x;
                sy += y;
                count++;
            }
        return count == 0 ? (cx, cy) : ((int)Math.Round((double)sx / count), (int)Math.Round((double)sy / count));
    }

    private static double[] GreyPatch(PngImage image, int cx, int cy)
    {
        var patch = new double[4 * Half * Half];
        var i = 0;
        for (var y = cy - Half; y < cy + Half; y++)
            for (var x = cx - Half; x < cx + Half; x++)
                patch[i++] = image.Lightness(x, y);
        return patch;
    }

    private static double[] Mean(IEnumerable<double[]> patches)
    {
        var list = patches.ToList();
        if (list.Count == 0) return [];
        var mean = new double[list[0].Length];
        foreach (var p in list)
            for (var k = 0; k < mean.Length; k++) mean[k] += p[k] / list.Count;
        return mean;
    }

    private static double Distance(double[] a, double[] b) =>
        b.Length == 0 ? double.NaN : Math.Sqrt(a.Zip(b, (x, y) => (x - y) * (x - y)).Sum());
}
