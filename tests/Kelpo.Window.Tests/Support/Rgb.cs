using Kelpo.TestSupport;
namespace Kelpo.Window.Tests.Support;

/// <summary>Named colours of the fixture scenes, a tolerant comparison for screenshot pixels and a count of matching pixels.</summary>
public static class Rgb
{
    public static readonly (int R, int G, int B) Backdrop = (18, 24, 38);
    public static readonly (int R, int G, int B) Bar = (0, 0, 0);
    public static readonly (int R, int G, int B) Red = (255, 0, 0);
    public static readonly (int R, int G, int B) Green = (0, 255, 0);
    public static readonly (int R, int G, int B) Blue = (0, 0, 255);
    public static readonly (int R, int G, int B) Yellow = (255, 255, 0);
    public static readonly (int R, int G, int B) Cyan = (0, 255, 255);
    public static readonly (int R, int G, int B) Magenta = (255, 0, 255);
    public static readonly (int R, int G, int B) Orange = (255, 128, 0);
    public static readonly (int R, int G, int B) White = (255, 255, 255);

    /// <summary>True when every channel is within <paramref name="tolerance"/>.</summary>
    public static bool Near((int R, int G, int B) a, (int R, int G, int B) b, int tolerance = 6) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

    /// <summary>Asserts the pixel at (x, y) is near <paramref name="expected"/>, naming what was probed.</summary>
    public static void AssertPixel(PngImage image, int x, int y, (int R, int G, int B) expected, string what)
    {
        var actual = image.Pixel(x, y);
        Assert.True(Near(actual, expected), $"{what}: pixel ({x}, {y}) is {actual}, expected {expected}.");
    }

    /// <summary>How many pixels of the area x0 to x1 by y0 to y1 (ends left out) pass <paramref name="test"/>.</summary>
    public static int Count(PngImage image, int x0, int x1, int y0, int y1, Func<(int R, int G, int B), bool> test)
    {
        var count = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                if (test(image.Pixel(x, y))) count++;
        return count;
    }

    /// <summary>Hue in degrees, saturation and value (0..1) of a pixel.</summary>
    public static (double H, double S, double V) Hsv((int R, int G, int B) c)
    {
        double r = c.R / 255.0, g = c.G / 255.0, b = c.B / 255.0;
        var max = Math.Max(r, Math.Max(g, b));
        var min = Math.Min(r, Math.Min(g, b));
        var d = max - min;
        var h = d == 0 ? 0 : max == r ? 60 * ((g - b) / d % 6) : max == g ? 60 * ((b - r) / d + 2) : 60 * ((r - g) / d + 4);
        return ((h + 360) % 360, max == 0 ? 0 : d / max, max);
    }
}
