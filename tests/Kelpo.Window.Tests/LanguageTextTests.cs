using Kelpo.TestSupport;
using System.Text;
using Kelpo.Window.Tests.Support;

namespace Kelpo.Window.Tests;

/// <summary>
/// The "languages" fixture: a line in each of the 14 languages, each of their characters alone in a
/// cell beside a cell holding an unassigned code point (the mark a character no font has draws as),
/// and an outlined, shadowed label and a gradient one.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class LanguageTextTests(VirtualDisplay display, FixtureRenders renders) : IClassFixture<FixtureRenders>
{
    public static TheoryData<string> Languages => new()
    {
        "Korean", "English", "Japanese", "ChineseSimplified", "ChineseTraditional", "Russian", "French",
        "Spanish", "Portuguese", "German", "Thai", "Vietnamese", "Indonesian", "Italian",
    };

    [SkippableTheory]
    [MemberData(nameof(Languages))]
    public void EveryCharacterOfTheLanguageDrawsARealGlyph(string language)
    {
        var render = Render();
        var line = render.Single("line:" + language);
        Assert.True(Ink(render.Image, line).Count(x => x) > 100, $"The {language} line has no ink.");

        var missing = Ink(render.Image, render.Single("missing"));
        Assert.True(missing.Count(x => x) > 20, "The missing-character mark draws nothing, so it cannot be told apart.");

        var wrong = new List<string>();
        foreach (var rune in line.Text.EnumerateRunes())
        {
            if (Rune.IsWhiteSpace(rune)) continue;
            var cell = render.Entries.Single(e => e.Name == "glyph" && e.Text == rune.ToString());
            var ink = Ink(render.Image, cell);
            if (!ink.Contains(true)) wrong.Add($"{rune} (U+{rune.Value:X4}) draws nothing");
            else if (Overlap(ink, missing) > 0.8) wrong.Add($"{rune} (U+{rune.Value:X4}) draws the missing-character mark");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [SkippableFact]
    public void AnOutlinedShadowedLabelShowsFillOutlineAndShadow()
    {
        var render = Render();
        var pixels = Pixels(render.Image, render.Single("outlined")).ToList();
        Assert.Contains(pixels, p => Rgb.Near(p, Rgb.White, 20));
        Assert.Contains(pixels, p => Rgb.Near(p, Rgb.Green, 20));
        Assert.Contains(pixels, p => Rgb.Near(p, Rgb.Blue, 20));
    }

    [SkippableFact]
    public void AGradientLabelRunsFromItsTopColourToItsBottomColour()
    {
        var render = Render();
        var box = render.Single("gradient");
        var image = render.Image;
        var rows = Enumerable.Range((int)box.Y, (int)box.Height)
            .Select(y => Enumerable.Range((int)box.X, (int)box.Width).Select(x => image.Pixel(x, y)).Where(IsInk).ToList())
            .Where(row => row.Count > 0)
            .ToList();
        Assert.True(rows.Count > 40, $"The gradient label has {rows.Count} inked rows.");
        var top = rows[2].MaxBy(p => p.R + p.B);
        var bottom = rows[^3].MaxBy(p => p.R + p.B);
        // The gradient spans the line box, so the glyphs' own top and bottom fall a little inside its ends.
        Assert.True(top.R > 2 * top.B && top.G < 10, $"top of the glyphs {top}");
        Assert.True(bottom.B > 2 * bottom.R && bottom.G < 10, $"bottom of the glyphs {bottom}");
    }

    private SceneRender Render() => renders.Render(display, "languages", 720, 1280);

    private static bool IsInk((int R, int G, int B) p) =>
        Math.Abs(p.R - Rgb.Backdrop.R) + Math.Abs(p.G - Rgb.Backdrop.G) + Math.Abs(p.B - Rgb.Backdrop.B) > 90;

    private static IEnumerable<(int R, int G, int B)> Pixels(PngImage image, SceneRender.Entry box)
    {
        for (var y = (int)box.Y; y < (int)(box.Y + box.Height); y++)
            for (var x = (int)box.X; x < (int)(box.X + box.Width); x++)
                yield return image.Pixel(x, y);
    }

    private static bool[] Ink(PngImage image, SceneRender.Entry box) => Pixels(image, box).Select(IsInk).ToArray();

    /// <summary>Shared ink over all ink of two same-sized cells: 1 for the same shape in the same place.</summary>
    private static double Overlap(bool[] a, bool[] b)
    {
        int both = 0, either = 0;
        for (var i = 0; i < a.Length; i++)
        {
            if (a[i] && b[i]) both++;
            if (a[i] || b[i]) either++;
        }
        return either == 0 ? 1 : (double)both / either;
    }
}
