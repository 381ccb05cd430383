using Kelpo.TestSupport;

namespace Kelpo.Window.Tests.Support;

/// <summary>
/// The 96 x 32 atlas the "atlas" fixture draws from: red and green 16 x 16 squares, a white 8 x 8, a
/// 16 x 16 orange frame with a 4-pixel border around white, a 32 x 32 square in quarters (yellow, cyan
/// over magenta, white) and a 32 x 16 blue strip.
/// </summary>
public static class FixtureAtlas
{
    public const int Width = 96, Height = 32;

    public const string Description = """
        # name x y width height [pivotX pivotY [left bottom right top]]
        red 0 0 16 16
        green 16 0 16 16
        white 0 16 8 8
        frame 16 16 16 16 0.5 0.5 4 4 4 4
        corners 32 0 32 32
        blue 64 0 32 16
        """;

    /// <summary>Writes NAME.png and NAME.atlas into <paramref name="folder"/>.</summary>
    public static void Write(string folder, string name)
    {
        Directory.CreateDirectory(folder);
        var pixels = new byte[Width * Height * 4];
        Fill(pixels, 0, 0, 16, 16, Rgb.Red);
        Fill(pixels, 16, 0, 16, 16, Rgb.Green);
        Fill(pixels, 0, 16, 8, 8, Rgb.White);
        Fill(pixels, 16, 16, 16, 16, Rgb.Orange);
        Fill(pixels, 20, 20, 8, 8, Rgb.White);
        Fill(pixels, 32, 0, 16, 16, Rgb.Yellow);
        Fill(pixels, 48, 0, 16, 16, Rgb.Cyan);
        Fill(pixels, 32, 16, 16, 16, Rgb.Magenta);
        Fill(pixels, 48, 16, 16, 16, Rgb.White);
        Fill(pixels, 64, 0, 32, 16, Rgb.Blue);
        PngWriter.Write(Path.Combine(folder, name + ".png"), Width, Height, pixels);
        File.WriteAllText(Path.Combine(folder, name + ".atlas"), Description);
    }

    private static void Fill(byte[] pixels, int x, int y, int width, int height, (int R, int G, int B) color)
    {
        for (var row = y; row < y + height; row++)
            for (var column = x; column < x + width; column++)
            {
                var i = (row * Width + column) * 4;
                pixels[i] = (byte)color.R;
                pixels[i + 1] = (byte)color.G;
                pixels[i + 2] = (byte)color.B;
                pixels[i + 3] = 255;
            }
    }
}
