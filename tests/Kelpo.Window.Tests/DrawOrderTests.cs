using Kelpo.Window.Tests.Support;

namespace Kelpo.Window.Tests;

/// <summary>
/// The "layers" fixture at 720 x 1280, where a UI unit is a window pixel and UI (x, y) is pixel
/// (360 + x, 640 - y): overlapping quads in panels and widgets made against their depth order, and a
/// scrolled clipped panel.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class DrawOrderTests(VirtualDisplay display, FixtureRenders renders) : IClassFixture<FixtureRenders>
{
    public static TheoryData<string, int, int, (int, int, int)> Probes => new()
    {
        // Panel depth 5 made after panel depth 0: its quad covers the overlap, the other shows beside it.
        { "higher panel made later, overlap", 260, 240, Rgb.Green },
        { "lower panel made earlier, outside the overlap", 160, 240, Rgb.Red },
        // Panel depth 3 made before panel depth 1: depth still wins over making order.
        { "higher panel made earlier, overlap", 260, 540, Rgb.Yellow },
        { "lower panel made later, outside the overlap", 160, 540, Rgb.Magenta },
        // Within one panel, widget depth 2 made first covers widget depth 1.
        { "higher widget made earlier, overlap", 260, 790, Rgb.Cyan },
        { "lower widget made later, outside the overlap", 160, 790, Rgb.Orange },
        // The clip spans pixels x 460..660, y 990..1090; the white quad spans x 610..710.
        { "quad inside the clip, left edge", 610, 1040, Rgb.White },
        { "beside the quad inside the clip", 609, 1040, Rgb.Backdrop },
        { "quad inside the clip, last column", 659, 1040, Rgb.White },
        { "quad cut at the clip's right edge", 660, 1040, Rgb.Backdrop },
        { "quad cut beyond the clip", 700, 1040, Rgb.Backdrop },
        { "quad inside the clip, top row", 635, 990, Rgb.White },
        { "above the clip", 635, 989, Rgb.Backdrop },
        { "quad wholly below the clip", 560, 1140, Rgb.Backdrop },
    };

    [SkippableTheory]
    [MemberData(nameof(Probes))]
    public void QuadsDrawInDepthOrderAndInsideTheirClip(string what, int x, int y, (int, int, int) expected)
    {
        var render = renders.Render(display, "layers", 720, 1280);
        Rgb.AssertPixel(render.Image, x, y, expected, what);
    }
}
