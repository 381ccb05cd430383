using Kelpo.Window.Tests.Support;

namespace Kelpo.Window.Tests;

/// <summary>
/// The "letterbox" fixture (a 40 x 40 marker in each corner of the UI area) in windows wider and taller
/// than 9:16: the 720 x 1280 UI area is scaled to fit whole and centred, with dark bars around it.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class LetterboxTests(VirtualDisplay display, FixtureRenders renders) : IClassFixture<FixtureRenders>
{
    [SkippableTheory]
    [InlineData(1000, 600)]
    [InlineData(400, 1000)]
    public void TheUIAreaIsCentredBetweenBars(int width, int height)
    {
        var image = renders.Render(display, "letterbox", width, height).Image;
        var scale = Math.Min(width / 720.0, height / 1280.0);
        var (areaWidth, areaHeight) = (720 * scale, 1280 * scale);
        var left = (int)Math.Round((width - areaWidth) / 2);
        var top = (int)Math.Round((height - areaHeight) / 2);
        var right = (int)Math.Round((width + areaWidth) / 2);
        var bottom = (int)Math.Round((height + areaHeight) / 2);
        var marker = (int)(40 * scale);
        var (midX, midY) = (width / 2, height / 2);

        if (left > 0)
        {
            Rgb.AssertPixel(image, left - 2, midY, Rgb.Bar, "left bar");
            Rgb.AssertPixel(image, right + 1, midY, Rgb.Bar, "right bar");
            Rgb.AssertPixel(image, 0, 0, Rgb.Bar, "left bar, top corner");
        }
        if (top > 0)
        {
            Rgb.AssertPixel(image, midX, top - 2, Rgb.Bar, "top bar");
            Rgb.AssertPixel(image, midX, bottom + 1, Rgb.Bar, "bottom bar");
            Rgb.AssertPixel(image, width - 1, height - 1, Rgb.Bar, "bottom bar, right corner");
        }
        Rgb.AssertPixel(image, left + 2, midY, Rgb.Backdrop, "UI area, left edge");
        Rgb.AssertPixel(image, right - 3, midY, Rgb.Backdrop, "UI area, right edge");
        Rgb.AssertPixel(image, midX, top + 2, Rgb.Backdrop, "UI area, top edge");
        Rgb.AssertPixel(image, midX, bottom - 3, Rgb.Backdrop, "UI area, bottom edge");

        // Markers sit in the area's corners with y up: red top-left, green top-right, blue bottom-left, yellow bottom-right.
        var inset = marker / 2;
        Rgb.AssertPixel(image, left + inset, top + inset, Rgb.Red, "top-left marker");
        Rgb.AssertPixel(image, right - inset, top + inset, Rgb.Green, "top-right marker");
        Rgb.AssertPixel(image, left + inset, bottom - inset, Rgb.Blue, "bottom-left marker");
        Rgb.AssertPixel(image, right - inset, bottom - inset, Rgb.Yellow, "bottom-right marker");
        Rgb.AssertPixel(image, left + marker + 3, top + inset, Rgb.Backdrop, "right of the top-left marker");
        Rgb.AssertPixel(image, left + inset, top + marker + 3, Rgb.Backdrop, "below the top-left marker");
    }
}
