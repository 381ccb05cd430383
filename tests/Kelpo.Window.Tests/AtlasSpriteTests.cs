using Kelpo.Window.Tests.Support;

namespace Kelpo.Window.Tests;

/// <summary>
/// The "atlas" fixture at 720 x 1280 (UI (x, y) is pixel (360 + x, 640 - y)), drawing sprites of an atlas
/// that this test writes from known colours and the game's loaders read back from a resource folder.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class AtlasSpriteTests(VirtualDisplay display, FixtureRenders renders) : IClassFixture<FixtureRenders>
{
    public static TheoryData<string, int, int, (int, int, int)> Probes => new()
    {
        // "red", 16 x 16 at sheet size around UI (-200, 500): pixels x 152..167, y 132..147.
        { "red, top-left pixel", 152, 132, Rgb.Red },
        { "red, bottom-right pixel", 167, 147, Rgb.Red },
        { "left of red", 151, 140, Rgb.Backdrop },
        { "right of red", 168, 140, Rgb.Backdrop },
        { "above red", 160, 131, Rgb.Backdrop },
        { "below red", 160, 148, Rgb.Backdrop },
        // "blue", 32 x 16 around UI (200, 500): pixels x 544..575, y 132..147.
        { "blue, left end", 544, 140, Rgb.Blue },
        { "blue, right end", 575, 140, Rgb.Blue },
        { "right of blue", 576, 140, Rgb.Backdrop },
        { "below blue", 560, 148, Rgb.Backdrop },
        // "corners" (quarters yellow, cyan / magenta, white) scaled to 128 around UI (-150, 250): x 146..273, y 326..453.
        { "corners, top-left quarter", 178, 358, Rgb.Yellow },
        { "corners, top-right quarter", 242, 358, Rgb.Cyan },
        { "corners, bottom-left quarter", 178, 422, Rgb.Magenta },
        { "corners, bottom-right quarter", 242, 422, Rgb.White },
        { "left of corners", 144, 358, Rgb.Backdrop },
        // The same mirrored left to right around UI (150, 250).
        { "mirrored corners, top-left quarter", 478, 358, Rgb.Cyan },
        { "mirrored corners, top-right quarter", 542, 358, Rgb.Yellow },
        { "mirrored corners, bottom-left quarter", 478, 422, Rgb.White },
        // "frame" (4-pixel orange border around white) sliced to 160 x 96 around UI (-150, 0): x 130..289, y 592..687.
        { "sliced frame, left border", 131, 640, Rgb.Orange },
        { "sliced frame, right border", 288, 640, Rgb.Orange },
        { "sliced frame, top border", 210, 593, Rgb.Orange },
        { "sliced frame, bottom border", 210, 686, Rgb.Orange },
        { "sliced frame, inside the left border", 150, 640, Rgb.White },
        { "sliced frame, middle", 210, 640, Rgb.White },
        // "green" 100 x 100 turned 45 degrees around UI (-150, -250), pixel (210, 890): a diamond 70 pixels to each tip.
        { "turned square near its top tip", 210, 825, Rgb.Green },
        { "turned square near its right tip", 275, 890, Rgb.Green },
        { "where the unturned square's corner would be", 165, 845, Rgb.Backdrop },
        // The whole 96 x 32 sheet tiled twice across 192 x 32 around UI (150, -250): x 414..605, y 874..905.
        { "tiled sheet, first red", 422, 882, Rgb.Red },
        { "tiled sheet, second red", 518, 882, Rgb.Red },
        { "tiled sheet, first blue", 494, 882, Rgb.Blue },
        { "tiled sheet, second blue", 590, 882, Rgb.Blue },
    };

    [SkippableTheory]
    [MemberData(nameof(Probes))]
    public void SpritesDrawFromTheirAtlasRectangles(string what, int x, int y, (int, int, int) expected)
    {
        var render = Render();
        Rgb.AssertPixel(render.Image, x, y, expected, what);
    }

    [SkippableFact]
    public void AGradientSpriteRunsFromItsTopColourToItsBottomColour()
    {
        // "white" stretched to 64 x 128 around UI (150, 0), pixels y 576..703, red at the top edge to blue
        // at the bottom. Rows ten pixels in from either edge stay clear of the sheet's neighbouring texels.
        var image = Render().Image;
        foreach (var y in new[] { 586, 640, 693 })
        {
            var t = (y + 0.5f - 576) / 128f;
            var expected = ((int)MathF.Round(255 * (1 - t)), 0, (int)MathF.Round(255 * t));
            var actual = image.Pixel(510, y);
            Assert.True(Rgb.Near(actual, expected, tolerance: 8), $"row {y}: {actual}, expected {expected}");
        }
    }

    private SceneRender Render()
    {
        FixtureAtlas.Write(Path.Combine(renders.ResourceFolder, "Atlas"), "Fixture");
        return renders.Render(display, "atlas", 720, 1280);
    }
}
