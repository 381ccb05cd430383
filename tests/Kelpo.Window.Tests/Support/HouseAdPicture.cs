using Kelpo.TestSupport;

namespace Kelpo.Window.Tests.Support;

/// <summary>The game's own house ad in a 720 x 1280 screenshot: its pale card over the screen and its red close button.</summary>
public static class HouseAdPicture
{
    /// <summary>The close button's middle.</summary>
    public static readonly (int X, int Y) Close = (650, 80);

    // Points on the card, where the game shows board and bars.
    private static readonly (int X, int Y)[] Card = [(150, 300), (570, 300), (150, 950), (570, 950)];

    public static bool CardUp(PngImage image) => Card.All(p => image.Lightness(p.X, p.Y) > 200);

    /// <summary>The close button has come (an interstitial shows it only after its delay).</summary>
    public static bool CloseButton(PngImage image)
    {
        var (r, g, b) = image.Pixel(Close.X - 15, Close.Y);
        return r > 160 && g < 110 && b < 110;
    }
}
