/*
 * Cuts the six gem sprites out of the block atlas and compares them by opaque shape and mean
 * lightness. The atlas is decoded once, when a test first reads the lazy dictionary, and both
 * tests then share the cut gems. One test measures the overlap of every unordered pair, and the
 * other checks the drop between neighbours in a fixed order. Both put the measured figures in the
 * failure message.
 */
using Kelpo.TestSupport;
namespace Kelpo.Game.Tests.Art;

/// <summary>
/// The six gems must stay apart in a greyscale picture: each pair differs in silhouette, and their
/// lightness steps down from yellow to purple.
/// </summary>
public class GemGreyscaleTests
{
    private static readonly string[] Colours = ["Red", "Orange", "Yellow", "Green", "Blue", "Purple"];

    /// <summary>
    /// Single makes a missing or doubled sprite name throw here, and Lazy hands the same exception
    /// to whichever test asks next.
    /// </summary>
    private static readonly Lazy<Dictionary<string, Gem>> Gems = new(() =>
    {
        var sheet = AtlasSheet.Load("Atlas/Blocks") ?? throw new FileNotFoundException("Atlas/Blocks is missing.");
        var png = PngImage.Read(sheet.PngFile);
        return Colours.ToDictionary(c => c, c => Gem.Cut(png, sheet.Sprites.Single(s => s.Name == c).Rect));
    });

    [Fact]
    public void Every_pair_of_gems_differs_in_silhouette()
    {
        var alike = new List<string>();
        for (var i = 0; i < Colours.Length; i++)
            for (var j = i + 1; j < Colours.Length; j++)
            {
                var overlap = Gems.Value[Colours[i]].Overlap(Gems.Value[Colours[j]]);
                // 1000 shared pixels out of 1100 joint ones give 0.91 and are listed. Pairs are
                // collected first, so one run names every clash.
                if (overlap > 0.9) alike.Add($"{Colours[i]} and {Colours[j]}: {overlap:0.00} of their shapes coincide");
            }
        Assert.True(alike.Count == 0, string.Join('\n', alike));
    }

    [Fact]
    public void Gems_step_down_in_lightness_from_yellow_to_purple()
    {
        string[] order = ["Yellow", "Green", "Orange", "Blue", "Red", "Purple"];
        var lightness = order.Select(c => Gems.Value[c].Lightness).ToArray();
        var report = string.Join(", ", order.Zip(lightness, (c, l) => $"{c} {l:0}"));
        // The difference is signed, so a rise fails too: 200 to 192 passes, 200 to 193 does not.
        for (var i = 1; i < order.Length; i++)
            Assert.True(lightness[i - 1] - lightness[i] >= 8, $"Lightness should fall by 8 or more at each step: {report}");
    }

    /// <summary>A gem's opaque pixels and their mean lightness.</summary>
    private sealed record Gem(bool[] Shape, double Lightness)
    {
        public static Gem Cut(PngImage png, Kelpo.Engine.Rendering.PixelRect r)
        {
            var shape = new bool[r.Width * r.Height];
            double sum = 0;
            var count = 0;
            for (var y = 0; y < r.Height; y++)
                for (var x = 0; x < r.Width; x++)
                {
                    // Faint edge pixels are left out of both the shape and the mean.
                    if (png.Alpha(r.X + x, r.Y + y) < 200) continue;
                    shape[y * r.Width + x] = true;
                    sum += png.Lightness(r.X + x, r.Y + y);
                    count++;
                }
            return new Gem(shape, count == 0 ? 0 : sum / count);
        }

        /// <summary>Shared area over joint area.</summary>
        public double Overlap(Gem other)
        {
            int both = 0, either = 0;
            // Pixels are paired by flat index, so both gems need rectangles of equal width and
            // height.
            for (var i = 0; i < Shape.Length; i++)
            {
                if (Shape[i] && other.Shape[i]) both++;
                if (Shape[i] || other.Shape[i]) either++;
            }
            // Two empty shapes count as identical, which also avoids dividing by zero.
            return either == 0 ? 1 : (double)both / either;
        }
    }
}
