using Kelpo.TestSupport;

namespace Kelpo.Window.Tests.Support;

/// <summary>The game screen's pause popup in a 720 x 1280 screenshot: the gear that opens it, its resume and stage-list buttons.</summary>
public static class PausePopupPicture
{
    public static readonly (int X, int Y) Gear = (678, 207), Resume = (360, 600), StageList = (360, 837);

    /// <summary>The popup is up: its blue stage-list button shows either side of its label.</summary>
    public static bool Shown(PngImage image) =>
        new[] { StageList.X - 110, StageList.X + 110 }.All(x => image.Pixel(x, StageList.Y) is var (r, g, b) && b > 200 && r < 100 && g is > 120 and < 190);

    /// <summary>
    /// Clicks the gear until the popup shows within <paramref name="within"/> shots, three times at most: a click
    /// that comes while the screen does not yet take input is lost.
    /// </summary>
    public static PngImage Open(ShotSeries run, int within, Func<PngImage, bool>? unwanted = null)
    {
        for (var attempt = 1; ; attempt++)
        {
            run.Click(Gear);
            if (run.Seek(Shown, within, "the pause popup", unwanted) is { } shown) return shown;
            Assert.True(attempt < 3, $"three clicks on the gear opened no pause popup\n{run.Log}");
            run.Note("no pause popup after the gear's click; clicked again");
        }
    }
}
