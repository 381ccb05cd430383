/*
 * Checks where an Anchor puts its node, against the UI area or against a target widget. Each test
 * builds a UIFixture, sets side and offset, then lets Recompute, a frame step or re-enabling place
 * the node. Expected places are worked out by hand in window pixels, where Y grows downwards, or
 * in local units, where it grows upwards.
 */
using System.Numerics;
using Kelpo.Engine.UI;
using Kelpo.Engine.UI.Layout;

namespace Kelpo.Engine.Tests.UI;

public class AnchorTests
{
    [Theory]
    [InlineData(AnchorSide.TopLeft, 0f, 1f)]
    [InlineData(AnchorSide.Top, 0.5f, 1f)]
    [InlineData(AnchorSide.Right, 1f, 0.5f)]
    [InlineData(AnchorSide.Center, 0.5f, 0.5f)]
    [InlineData(AnchorSide.BottomRight, 1f, 0f)]
    public void PinsToTheUIAreaAtEveryWindowSize(AnchorSide side, float fractionX, float fractionY)
    {
        var ui = new UIFixture();
        var top = ui.Node("Top");
        var bar = ui.Node("TopBar", top);
        // A scaled parent: the offset still counts in UI units.
        top.LocalScale = new Vector3(2f, 2f, 1f);
        bar.LocalPosition = new Vector3(0f, 0f, 3f);
        var anchor = bar.AddComponent<Anchor>();
        anchor.Side = side;
        anchor.Offset = new Vector2(12f, -30f);
        anchor.Recompute();

        foreach (var size in new[] { (720, 1280), (360, 640), (1440, 1280), (720, 1600) })
        {
            ui.Device.WindowSize = size;
            ui.Step();
            var area = ui.UI.Fit.Area;
            // The fractions count from the bottom left, so Y is turned over for pixels: TopLeft
            // has fractionY 1 and lands on area.Y itself.
            var corner = new Vector2(area.X + area.Width * fractionX, area.Y + area.Height * (1f - fractionY));
            var expected = corner + new Vector2(12f, 30f) * ui.UI.Fit.Scale;
            Near.Equal(expected, ui.PixelOf(bar), 0.01f);
        }
        Assert.Equal(3f, bar.LocalPosition.Z);
    }

    [Fact]
    public void PinsToATargetWidgetAndFollowsItOnRecompute()
    {
        var ui = new UIFixture();
        var frame = ui.Node("Frame", null, 100f, 100f);
        frame.LocalScale = new Vector3(2f, 2f, 1f);
        var widget = frame.AddComponent<Sprite>();
        widget.SetSize(200f, 100f);
        var badge = ui.Node("Badge", frame);
        var anchor = badge.AddComponent<Anchor>();
        anchor.Target = widget;
        anchor.Side = AnchorSide.BottomLeft;
        anchor.Offset = new Vector2(10f, 10f);

        anchor.Recompute();
        // The centred 200 x 100 widget has its bottom left at (-100, -50), and the 10 unit offset
        // is halved by the frame's scale of 2, giving (-95, -45).
        Near.Equal(new Vector3(-95f, -45f, 0f), badge.LocalPosition);

        widget.Pivot = new Vector2(0f, 0f);
        widget.SetSize(300f, 40f);
        // Changing the target alone moves nothing; the badge follows only at the next Recompute.
        Near.Equal(new Vector3(-95f, -45f, 0f), badge.LocalPosition);
        anchor.Recompute();
        // With pivot (0, 0) the corner is the widget's own origin, which leaves just the halved
        // offset.
        Near.Equal(new Vector3(5f, 5f, 0f), badge.LocalPosition);
    }

    [Fact]
    public void PlacesItselfOnItsFirstFrameAndWhenEnabledAgain()
    {
        var ui = new UIFixture();
        var list = ui.Node("ListTop");
        var anchor = list.AddComponent<Anchor>();
        // Set up after the component was added, as a layout built in code does.
        anchor.Side = AnchorSide.Top;
        anchor.Offset = new Vector2(0f, -100f);
        ui.Step();
        // The area is 1280 units tall around a centred origin, so its top is 640, less the offset
        // of 100.
        Near.Equal(new Vector3(0f, 540f, 0f), list.LocalPosition);

        list.SetActive(false);
        list.LocalPosition = Vector3.Zero;
        list.SetActive(true);
        // No step runs in between: enabling alone has to restore the place.
        Near.Equal(new Vector3(0f, 540f, 0f), list.LocalPosition);
    }
}
