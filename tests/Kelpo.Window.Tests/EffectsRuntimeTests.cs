using Kelpo.TestSupport;
using Kelpo.Window.Tests.Support;

namespace Kelpo.Window.Tests;

/// <summary>
/// The "effects" fixture drawn early and, as "effects-later", about 0.68 s on with its red emitter switched
/// off, at 720 x 1280 (UI (x, y) is pixel (360 + x, 640 - y)): each animation and effect runtime changes the
/// pixels it should between the two, and a switched-off emitter leaves nothing behind.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class EffectsRuntimeTests(VirtualDisplay display, FixtureRenders renders) : IClassFixture<FixtureRenders>
{
    public static TheoryData<string, int, int, (int, int, int), (int, int, int)> Probes => new()
    {
        // Animator: the square pops from at most 0.73 of its size to all of it; its centre shows throughout.
        { "animated square, centre", 160, 240, Rgb.Green, Rgb.Green },
        { "animated square, near its edge", 245, 240, Rgb.Backdrop, Rgb.Green },
        // Sprite-frame animation: "red" for half a second, then "green".
        { "sprite-frame animation", 560, 240, Rgb.Red, Rgb.Green },
        // A particle 80 UI units wide (one local unit scaled 800 x 0.1) rising 300 UI units a second.
        { "rising particle, where it starts", 160, 603, Rgb.White, Rgb.Backdrop },
        { "rising particle, where it gets to", 160, 403, Rgb.Backdrop, Rgb.White },
        // Particles that stand still until their node is switched off.
        { "standing particles", 560, 640, Rgb.Red, Rgb.Backdrop },
        // The line's red-then-blue texture scrolls by half of itself or more.
        { "line, a quarter along", 260, 940, Rgb.Red, Rgb.Blue },
        { "line, three quarters along", 460, 940, Rgb.Blue, Rgb.Red },
        // The skeleton's arm turns from about upright to 15-21 degrees left.
        { "arm, upright", 560, 1060, Rgb.Green, Rgb.Backdrop },
        { "arm, turned", 519, 1066, Rgb.Backdrop, Rgb.Green },
    };

    [SkippableTheory]
    [MemberData(nameof(Probes))]
    public void EachRuntimeChangesItsPixelsOverFrames(string what, int x, int y, (int, int, int) early, (int, int, int) later)
    {
        WriteResources();
        Rgb.AssertPixel(renders.Render(display, "effects", 720, 1280).Image, x, y, early, what + ", early");
        Rgb.AssertPixel(renders.Render(display, "effects-later", 720, 1280).Image, x, y, later, what + ", later");
    }

    private void WriteResources()
    {
        FixtureAtlas.Write(Path.Combine(renders.ResourceFolder, "Atlas"), "Fixture");
        // 16 x 4: the left half red, the right half blue.
        var pixels = new byte[16 * 4 * 4];
        for (var i = 0; i < 16 * 4; i++)
        {
            var blue = i % 16 >= 8;
            pixels[i * 4] = (byte)(blue ? 0 : 255);
            pixels[i * 4 + 2] = (byte)(blue ? 255 : 0);
            pixels[i * 4 + 3] = 255;
        }
        var folder = Directory.CreateDirectory(Path.Combine(renders.ResourceFolder, "Texture")).FullName;
        PngWriter.Write(Path.Combine(folder, "Stripe.png"), 16, 4, pixels);
    }
}
