using Kelpo.TestSupport;
using Kelpo.Window.Tests.Support;

namespace Kelpo.Window.Tests;

/// <summary>
/// The real game on stage 12 (which opens with no lesson) with a profile of 500 coins, no hammer and three flying carpets: a click on the
/// hammer opens the skill shop, a click on its buy button buys three, and the hammer's badge then reads as the
/// carpet's does.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class GameShopTests(VirtualDisplay display) : IDisposable
{
    // Frames until play has long started (the goal intro gone, with room for a late title click), until the
    // shop has popped open, and until the purchase shows.
    private const int ReadyFrame = TitleStart.Frames + 450;
    private const int ShopFrame = ReadyFrame + 60;
    private const int AfterFrame = ShopFrame + 60;

    // The first two booster buttons, their count badges at their top right, and the shop's buy button.
    private const int HammerX = 100, ButtonY = 1180, BuyX = 360, BuyY = 890;
    private static readonly (int X, int Y, int W, int H) HammerCount = (118, 1126, 36, 36);
    private static readonly (int X, int Y, int W, int H) SweepCount = (248, 1126, 36, 36);
    private static readonly (int X, int Y, int W, int H) ShopMiddle = (160, 500, 400, 300);

    private static readonly TimeSpan Hold = TimeSpan.FromMilliseconds(150);

    private readonly string _folder = Directory.CreateTempSubdirectory("kelpo-shop").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [SkippableFact]
    public void A_hammer_at_none_opens_the_skill_shop_and_buying_shows_three()
    {
        var screen = display.Require();
        XDoTool.Require();
        var writer = Path.Combine(AppProcess.OutputFolder("ProfileWriterOutput"), "Kelpo.ProfileWriter.dll");
        var (written, log) = AppProcess.Run(writer, screen, TimeSpan.FromSeconds(60), Path.Combine(_folder, "prefs.json"), "500", "0", "3", "1");
        Assert.True(written == 0, log);

        var (ready, shop, after) = (Path.Combine(_folder, "ready.png"), Path.Combine(_folder, "shop.png"), Path.Combine(_folder, "after.png"));
        using var app = TitleStart.Run(screen, _folder, "--stage", "12",
            "--screenshot-at", TitleStart.Frame(ReadyFrame), ready, "--screenshot-at", TitleStart.Frame(ShopFrame), shop,
            "--frames", TitleStart.Frame(AfterFrame), "--screenshot", after);
        var input = new XDoTool(screen);
        var window = input.FindWindow("^Kelpo$");
        app.WaitForFile(ready, TimeSpan.FromSeconds(90));
        input.MoveTo(window, HammerX, ButtonY);
        input.Click(1, Hold);
        app.WaitForFile(shop, TimeSpan.FromSeconds(60));
        input.MoveTo(window, BuyX, BuyY);
        input.Click(1, Hold);

        Assert.True(app.WaitForExit(TimeSpan.FromSeconds(60)) == 0, string.Join('\n', app.Lines));
        var (first, open, last) = (PngImage.Read(ready), PngImage.Read(shop), PngImage.Read(after));
        // The shop's panel changes most of the middle; the board's own motions (pulsing tiles, a hint) little of it.
        Assert.True(GameBoardPicture.ChangedShare(first, open, ShopMiddle) > 0.3, "The skill shop did not open over the board.");
        Assert.True(GameBoardPicture.ChangedShare(first, last, ShopMiddle) < 0.1, "The skill shop did not close after the purchase.");
        Assert.True(Unlike(first, HammerCount, first, SweepCount), "The hammer's badge read as three before the purchase.");
        Assert.False(Unlike(last, HammerCount, last, SweepCount), "The hammer's badge does not read three after the purchase.");
    }

    // Whether two areas of the same size differ in more than a few pixels.
    private static bool Unlike(PngImage a, (int X, int Y, int W, int H) areaA, PngImage b, (int X, int Y, int W, int H) areaB)
    {
        var changed = 0;
        for (var y = 0; y < areaA.H; y++)
            for (var x = 0; x < areaA.W; x++)
                if (!Rgb.Near(a.Pixel(areaA.X + x, areaA.Y + y), b.Pixel(areaB.X + x, areaB.Y + y), 24)) changed++;
        return changed >= 20;
    }
}
