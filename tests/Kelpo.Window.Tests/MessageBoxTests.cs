using Kelpo.TestSupport;
using Kelpo.Window.Tests.Support;

namespace Kelpo.Window.Tests;

/// <summary>
/// The "message-box-en" and "message-box-ko" fixtures: the game's message box with its OK button over a
/// cyan and yellow screen, in English and in Korean, with the popup dim and the box's own shade behind it.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class MessageBoxTests(VirtualDisplay display, FixtureRenders renders) : IClassFixture<FixtureRenders>
{
    // The popup dim (half) and the box's own shade (0.3) over the screen leave 0.5 x 0.7 of its colour.
    private const double Shade = 0.5 * 0.7;

    public static TheoryData<string> Scenes => new() { "message-box-en", "message-box-ko" };

    [SkippableTheory]
    [MemberData(nameof(Scenes))]
    public void The_screen_behind_the_box_is_dimmed_and_the_box_is_not(string scene)
    {
        var render = renders.Render(display, scene, 720, 1280);
        AssertShaded(render, "screen-left", Rgb.Cyan);
        AssertShaded(render, "screen-right", Rgb.Yellow);

        var frame = render.Single("frame");
        var border = render.Image.Pixel((int)frame.X + 8, (int)(frame.Y + frame.Height / 2));
        Assert.True(border.B > 150 && border.B > border.R + 60, $"The frame's blue border is {border}.");
        var button = render.Single("ok-button");
        var green = render.Image.Pixel((int)button.X + 30, (int)(button.Y + button.Height / 2));
        Assert.True(green.G > 150 && green.G > green.R + 50 && green.G > green.B + 50, $"The OK button is {green}.");
    }

    [SkippableFact]
    public void The_title_text_and_OK_label_change_with_the_language_and_nothing_else_does()
    {
        var english = renders.Render(display, "message-box-en", 720, 1280);
        var korean = renders.Render(display, "message-box-ko", 720, 1280);

        foreach (var part in new[] { "title", "text", "ok" })
        {
            var a = english.Single(part);
            var b = korean.Single(part);
            Assert.NotEqual("", a.Text);
            Assert.NotEqual("", b.Text);
            Assert.NotEqual(a.Text, b.Text);
            Assert.True(Differing(english.Image, korean.Image, a) > 40, $"The {part} reads the same in both languages.");
        }

        // The frame's corner below the text holds no words.
        var frame = english.Single("frame");
        var corner = new SceneRender.Entry("corner", "", frame.X + 20, frame.Y + frame.Height - 60, 60, 40);
        Assert.Equal(0, Differing(english.Image, korean.Image, corner));
    }

    private static void AssertShaded(SceneRender render, string probe, (int R, int G, int B) screen)
    {
        var box = render.Single(probe);
        var expected = ((int)(screen.R * Shade), (int)(screen.G * Shade), (int)(screen.B * Shade));
        Rgb.AssertPixel(render.Image, (int)box.X + 5, (int)box.Y + 5, expected, probe + " under the dim");
    }

    private static int Differing(PngImage a, PngImage b, SceneRender.Entry box)
    {
        var count = 0;
        for (var y = (int)box.Y; y < (int)(box.Y + box.Height); y++)
            for (var x = (int)box.X; x < (int)(box.X + box.Width); x++)
            {
                var (p, q) = (a.Pixel(x, y), b.Pixel(x, y));
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 90) count++;
            }
        return count;
    }
}
