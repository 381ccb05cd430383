/*
 * Checks the opened star box in two ways: first the layout, from the rectangles the render names,
 * then the colours, from the screenshot's pixels. FixtureRenders supplies both from one run of the
 * scene, and Drawn links them by counting painted pixels inside a reward's rectangle.
 */
using Kelpo.TestSupport;
using Kelpo.Window.Tests.Support;

namespace Kelpo.Window.Tests;

/// <summary>The "star-box" fixture: the star box opened, its two rewards risen out of it and the collect buttons shown.</summary>
[Collection(DisplayCollection.Name)]
public sealed class RewardPopupTests(VirtualDisplay display, FixtureRenders renders) : IClassFixture<FixtureRenders>
{
    [SkippableFact]
    public void The_opened_star_box_shows_both_rewards_above_the_box_and_the_collect_button()
    {
        var render = renders.Render(display, "star-box", 720, 1280);

        var body = render.Single("box-body");
        var reward1 = render.Single("reward-1");
        var reward2 = render.Single("reward-2");
        // The first reward belongs on the right, and each must clear the body's middle with its
        // whole width.
        Assert.True(reward1.X > body.X + body.Width / 2 && reward2.X + reward2.Width < body.X + body.Width / 2,
            $"The rewards stand right and left of the box: {reward1}, {reward2}, {body}.");
        // Y grows downwards, so a reward's bottom edge must have a smaller Y than the body's top.
        Assert.True(reward1.Y + reward1.Height < body.Y && reward2.Y + reward2.Height < body.Y, "The rewards have risen above the box.");
        foreach (var reward in new[] { reward1, reward2 })
            Assert.True(Drawn(render, reward) > 200, $"{reward.Name} shows no picture.");

        var purple = render.Image.Pixel((int)(body.X + body.Width * 0.2), (int)(body.Y + body.Height / 2));
        Assert.True(purple.R > purple.G + 40 && purple.B > purple.G + 60, $"The box's body is {purple}.");
        var collect = render.Single("collect");
        var green = render.Image.Pixel((int)collect.X + 30, (int)(collect.Y + collect.Height / 2));
        Assert.True(green.G > 150 && green.G > green.R + 50 && green.G > green.B + 50, $"The collect button is {green}.");
    }

    // Pixels of the icon's square that differ from the popup's pale board.
    private static int Drawn(SceneRender render, SceneRender.Entry box)
    {
        var count = 0;
        // Sampling every second row and column makes a count of 200 stand for about 800 pixels.
        for (var y = (int)box.Y; y < box.Y + box.Height; y += 2)
        for (var x = (int)box.X; x < box.X + box.Width; x += 2)
        {
            var p = render.Image.Pixel(x, y);
            // The board's own (230, 234, 250) passes the first test with 20 but has distance 0, so
            // it is not counted; (255, 200, 0) gives -255 and 309, so it is. Clearly blue pixels
            // fail the first test.
            if (p.B - p.R < 25 && Math.Abs(p.R - 230) + Math.Abs(p.G - 234) + Math.Abs(p.B - 250) > 60) count++;
        }
        return count;
    }
}
