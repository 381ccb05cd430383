/*
 * Checks how a ScrollView moves its content through drags, flicks, the wheel and direct calls, and
 * how it returns to its bounds. Build must run first in tests that use the shared fields: it makes
 * the fixture, the clipped panel, the view and ten clickable cells that pass drags on to it. Tests
 * then act through the fixture's pointer or the view's methods, step frames and compare the
 * offset. Holding still before a release removes momentum, which separates tests of plain dragging
 * from tests of flicks.
 */
using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Engine.UI.Layout;

namespace Kelpo.Engine.Tests.UI;

/// <summary>
/// A 720 x 400 view centred on the UI origin over content 2000 wide and 1000 tall whose top-left corner starts at
/// the view's. Ten rows of cells, 100 tall and as wide as the content, run down from the top. Offsets at rest: y 0..600, x 0..-1280.
/// </summary>
public class ScrollViewTests
{
    /// <summary>
    /// Centre of the first row at rest, in UI units; the row spans 100 to 200, and the view's top
    /// edge is at 200.
    /// </summary>
    private static readonly Vector2 FirstCell = new(0f, 150f);

    private UIFixture _ui = null!;
    private ScrollView _view = null!;
    private readonly List<string> _clicks = new();

    private void Build(ScrollMovement movement = ScrollMovement.Vertical, int width = 720, int height = 1280)
    {
        _ui = new UIFixture(width, height);
        var panel = _ui.Panel("List", 1);
        panel.SetClipRegion(0f, 0f, 720f, 400f);
        _view = panel.Node.AddComponent<ScrollView>();
        _view.Movement = movement;
        // The corners are top left, then bottom right. Content less view gives the scroll range:
        // 1000 - 400 = 600 down and 2000 - 720 = 1280 across.
        _view.SetContentBounds(new Vector2(-360f, 200f), new Vector2(1640f, -800f));
        for (var i = 0; i < 10; i++)
        {
            // An x of 640 is the middle of the content, which runs from -360 to 1640.
            var cell = _ui.Button($"Cell {i}", panel.Node, 640f, 150f - i * 100f, 2000f, 100f);
            cell.AddComponent<DragScrollView>();
            UIEvents.Of(cell).Click = n => _clicks.Add(n.Name);
        }
    }

    private Panel Panel => _view.Panel;

    private void AssertAt(float x, float y)
    {
        Near.Equal(new Vector2(x, y), _view.Offset);
        // The clip offset is the exact opposite of the scroll offset, so the window stays in place
        // while the panel moves.
        Near.Equal(new Vector2(-x, -y), Panel.ClipOffset);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(360, 640)]
    [InlineData(1440, 1280)]
    public void DragMovesTheContentByThePointerMovementOnItsAxis(int width, int height)
    {
        Build(width: width, height: height);

        _ui.DragHeld(FirstCell, new Vector2(30f, 100f), holdFrames: 30);

        Assert.True(_view.IsPressed);
        // The 30 units sideways are dropped, as the view scrolls vertically only.
        AssertAt(0f, 100f);
    }

    [Theory]
    [InlineData(ScrollMovement.Vertical, 0f, -150f, 0f, 0f)] // past the top
    [InlineData(ScrollMovement.Vertical, 0f, 800f, 0f, 600f)] // past the bottom
    [InlineData(ScrollMovement.Horizontal, 150f, 0f, 0f, 0f)] // past the left end
    [InlineData(ScrollMovement.Horizontal, -1500f, 0f, -1280f, 0f)] // past the right end
    [InlineData(ScrollMovement.Unrestricted, 150f, 800f, 0f, 600f)] // past a corner
    public void ReleasedOutsideItsBoundsItSpringsBackToTheBoundOverTime(ScrollMovement movement, float dragX, float dragY, float restX, float restY)
    {
        Build(movement);
        _ui.DragHeld(FirstCell, new Vector2(dragX, dragY), holdFrames: 30);
        // Read back instead of assumed, so the test does not depend on how far past the bound a
        // drag may pull.
        var released = _view.Offset;

        _ui.Release();
        var firstStep = Vector2.Distance(released, _view.Offset);
        var restDistance = Vector2.Distance(released, new Vector2(restX, restY));
        // The release frame must move the content, but not all the way: a jump straight to the
        // bound would fail here.
        Assert.InRange(firstStep, 1f, restDistance - 1f);

        _ui.Step(120);
        AssertAt(restX, restY);
        Assert.False(_view.IsMoving);
    }

    [Fact]
    public void SpringBackRunsOnRealTimeWhileTheGameIsPaused()
    {
        Build();
        // Game time stands still, so a spring driven by it would never arrive.
        _ui.World.Time.TimeScale = 0f;
        _ui.DragHeld(FirstCell, new Vector2(0f, -150f), holdFrames: 30);

        _ui.Release();
        _ui.Step(120);

        AssertAt(0f, 0f);
    }

    [Fact]
    public void AFlickKeepsMovingAfterReleaseAndSlowsToAStopInsideTheBounds()
    {
        Build();
        _ui.DragHeld(FirstCell, new Vector2(0f, 200f));
        _ui.Release();
        var afterRelease = _view.Offset.Y;
        _ui.Step();
        var oneFrameLater = _view.Offset.Y;
        _ui.Step(180);

        Assert.True(oneFrameLater > afterRelease + 5f, $"no momentum: {afterRelease} then {oneFrameLater}");
        // At least 100 units beyond the 200 dragged, yet short of the bound at 600, so slowing
        // down stopped it and not the end.
        Assert.InRange(_view.Offset.Y, 300f, 599f);
        Assert.False(_view.IsMoving);
    }

    [Fact]
    public void HoldingStillBeforeTheReleaseLeavesNoMomentum()
    {
        Build();
        _ui.DragHeld(FirstCell, new Vector2(0f, 200f), holdFrames: 30);

        _ui.Release();
        _ui.Step(60);

        AssertAt(0f, 200f);
    }

    [Fact]
    public void MomentumThatRunsPastTheEndSpringsBackToIt()
    {
        Build();
        // 400 plus the drag of 200 is already the bottom bound of 600, so all momentum left at
        // release runs past it.
        _view.MoveRelative(new Vector3(0f, 400f, 0f));
        _ui.DragHeld(FirstCell, new Vector2(0f, 200f));

        _ui.Release();
        _ui.Step(240);

        AssertAt(0f, 600f);
    }

    [Fact]
    public void APressCatchesTheMovingContent()
    {
        Build();
        _ui.DragHeld(FirstCell, new Vector2(0f, 200f));
        _ui.Release();
        _ui.Step(5);

        _ui.Press(FirstCell);
        var caught = _view.Offset;
        _ui.Step(30);

        // Thirty frames under a still press must add nothing, so the press ended the momentum for
        // good.
        Near.Equal(caught, _view.Offset);
    }

    [Theory]
    [InlineData(ScrollMovement.Vertical, 0f, 80f)]
    [InlineData(ScrollMovement.Horizontal, -80f, 0f)]
    public void TheWheelOverACellScrollsByStepsAndStopsAtTheEnds(ScrollMovement movement, float x, float y)
    {
        Build(movement);
        _ui.Device.PointerPosition = _ui.Pixel(FirstCell);

        _ui.Device.Wheel = -1f;
        _ui.Step();
        // One wheel notch is 80 units: down in a vertical view, to the right in a horizontal one,
        // where the offset turns negative.
        AssertAt(x, y);

        _ui.Device.Wheel = -100f;
        _ui.Step();
        // The axis with 0 in the row is the locked one and stays at 0. A hundred notches would be
        // 8000 units, but the view stops at the bound within the same frame, without overshoot.
        AssertAt(x == 0f ? 0f : -1280f, y == 0f ? 0f : 600f);

        _ui.Device.Wheel = 100f;
        _ui.Step();
        AssertAt(0f, 0f);
    }

    [Fact]
    public void RestrictWithinBoundsInstantlyOrOverTime()
    {
        Build();
        _view.MoveRelative(new Vector3(0f, -300f, 0f));

        Assert.True(_view.RestrictWithinBounds(instant: true));
        AssertAt(0f, 0f);
        // The result tells whether a correction was needed, so a second call inside the bounds
        // gives false.
        Assert.False(_view.RestrictWithinBounds(instant: true));

        _view.MoveRelative(new Vector3(0f, 900f, 0f));
        Assert.True(_view.RestrictWithinBounds(instant: false));
        // Without instant the call only starts the spring: the offset is still 900 and first
        // changes in the next step.
        AssertAt(0f, 900f);
        _ui.Step();
        Assert.InRange(_view.Offset.Y, 601f, 899f);
        _ui.Step(120);
        AssertAt(0f, 600f);
    }

    [Fact]
    public void MoveRelativeScrollsTheContentUnderAWindowThatStaysPut()
    {
        Build();
        var belowView = new Vector2(0f, -250f);
        // Cell 4 lies there at rest, but the view ends at -200 and clipped content must not be
        // hit.
        Assert.Null(_ui.UI.HitTest(_ui.Pixel(belowView)));

        _view.MoveRelative(new Vector3(0f, 100f, 0f));

        AssertAt(0f, 100f);
        Assert.Equal("Cell 1", _ui.UI.HitTest(_ui.Pixel(FirstCell))?.Name);
        // Cell 4 moved up from -250 to -150 and is now inside the view, while Cell 0 went to 250,
        // above its top edge.
        Assert.Equal("Cell 4", _ui.UI.HitTest(_ui.Pixel(new Vector2(0f, -150f)))?.Name);
        Assert.Null(_ui.UI.HitTest(_ui.Pixel(new Vector2(0f, 250f))));
        Near.Equal(new Vector2(720f, 400f), _view.ViewSize);
    }

    [Fact]
    public void ResetPositionStopsTheMotionAndGoesBackToTheStart()
    {
        Build(ScrollMovement.Unrestricted);
        _view.MoveRelative(new Vector3(-500f, 300f, 0f));
        _ui.DragHeld(FirstCell, new Vector2(0f, 100f));
        _ui.Release();

        // Called while the flick is still running; without stopping it, the 60 frames after would
        // carry the offset away from 0.
        _view.ResetPosition();
        _ui.Step(60);

        AssertAt(0f, 0f);
        Assert.False(_view.IsMoving);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(300f, 0.5f)]
    [InlineData(600f, 1f)]
    [InlineData(-100f, 0f)]
    [InlineData(700f, 1f)]
    public void ScrollFractionRunsFromTheTopToTheBottom(float offset, float fraction)
    {
        Build();

        // MoveRelative does not clamp, so -100 and 700 are real offsets outside the range; the
        // fraction is what stays within 0 to 1, with 300 of 600 giving 0.5.
        _view.MoveRelative(new Vector3(0f, offset, 0f));

        Near.Equal(fraction, _view.ScrollFraction.Y);
    }

    [Fact]
    public void ContentShorterThanTheViewLinesUpWithItsTop()
    {
        Build();
        // Content 150 tall in a view of 400 leaves no range to scroll, and the fraction must then
        // be 0.
        _view.SetContentBounds(new Vector2(-360f, 200f), new Vector2(360f, 50f));
        _view.MoveRelative(new Vector3(0f, 120f, 0f));

        _view.RestrictWithinBounds(instant: true);

        AssertAt(0f, 0f);
        Assert.Equal(0f, _view.ScrollFraction.Y);
    }

    [Fact]
    public void ATapOnACellStillClicksItWhileADragScrollsWithoutClicking()
    {
        Build();

        _ui.Click(FirstCell);
        AssertAt(0f, 0f);
        _ui.DragHeld(FirstCell, new Vector2(0f, 100f), holdFrames: 30);
        _ui.Release();

        // The cell travels with the pointer, so the drag is released over the same cell and still
        // must not click it.
        Assert.Equal(new[] { "Cell 0" }, _clicks);
        AssertAt(0f, 100f);
    }

    [Fact]
    public void ScrollViewNeedsAPanel()
    {
        var ui = new UIFixture();
        // Adding the component without a panel is accepted; the exception comes on first use.
        var view = ui.Node("List").AddComponent<ScrollView>();

        Assert.Throws<InvalidOperationException>(() => view.MoveRelative(Vector3.UnitY));
    }
}
