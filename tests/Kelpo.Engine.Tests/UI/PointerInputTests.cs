/*
 * Drives the fake pointer and back key frame by frame and checks which UI events reach which
 * nodes. Handlers set through UIEvents write into lists, and the tests compare those lists with
 * the expected order. Input set on the device counts only once a step reads it, so a press and a
 * move need a step between them to be seen apart. Pointer places are given in UI units with Y up
 * and turned into pixels with Y down.
 */
using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;

namespace Kelpo.Engine.Tests.UI;

public class PointerInputTests
{
    private readonly List<string> _clicks = new();

    /// <summary>
    /// Assigns the Click slot, so a handler already set there on the node is replaced.
    /// </summary>
    private void CountClicks(Node node) => UIEvents.Of(node).Click = n => _clicks.Add(n.Name);

    [Fact]
    public void PopupBackdropTakesTheClickMeantForTheButtonBelow()
    {
        var ui = new UIFixture();
        var button = ui.Button("Play", ui.Panel("Screen", 0).Node, 0f, -200f, 200f, 100f, depth: 5);
        // Panel depth decides before widget depth: the backdrop has depth 0 against the button's
        // 5, yet its panel has 10 against 0.
        var popup = ui.Panel("Popup", 10);
        // Drawn first inside its panel, yet above the button because its panel is deeper.
        var backdrop = ui.Button("Back", popup.Node, 0f, 0f, 720f, 1280f, depth: 0);
        CountClicks(button);
        CountClicks(backdrop);

        ui.Click(new Vector2(0f, -200f));
        // With the popup inactive the same spot reaches Play, which shows that the button was only
        // covered.
        popup.Node.SetActive(false);
        ui.Click(new Vector2(0f, -200f));

        Assert.Equal(new[] { "Back", "Play" }, _clicks);
    }

    [Fact]
    public void DisabledColliderLetsTheClickThroughToWhatIsBelow()
    {
        var ui = new UIFixture();
        var below = ui.Button("Below", null, 0f, 0f, 300f, 300f, depth: 1);
        var above = ui.Button("Above", null, 0f, 0f, 300f, 300f, depth: 2);
        CountClicks(below);
        CountClicks(above);

        ui.Click(Vector2.Zero);
        // Only the collider is switched off; the node stays active and no longer takes the click.
        above.GetComponent<BoxCollider>()!.Enabled = false;
        ui.Click(Vector2.Zero);

        Assert.Equal(new[] { "Above", "Below" }, _clicks);
    }

    [Theory]
    [InlineData(720, 1280, 1f)]
    [InlineData(360, 640, 0.5f)]
    [InlineData(1440, 1280, 1f)] // bars left and right
    [InlineData(720, 2560, 1f)] // bars above and below
    public void DragDeltasArriveInUIUnitsWithYUp(int width, int height, float pixelsPerUnit)
    {
        var ui = new UIFixture(width, height);
        var knob = ui.Button("Knob", null, 0f, 0f, 100f, 100f);
        var deltas = new List<Vector2>();
        var events = UIEvents.Of(knob);
        events.Drag = (_, d) => deltas.Add(d);

        var start = ui.Pixel(Vector2.Zero);
        ui.Device.PointerPosition = start;
        ui.Device.PointerDown = true;
        // This step records the press at the start point, from which the first delta is measured.
        ui.Step();
        // 60 units right and 90 up, in three moves; the last one leaves the knob, the drag stays with it.
        foreach (var unitsAway in new[] { new Vector2(20f, 30f), new Vector2(40f, 60f), new Vector2(60f, 500f) })
        {
            // Y is negated because pixels grow downwards. At half scale 20 units are 10 pixels,
            // yet the delta must still read 20.
            ui.Device.PointerPosition = start + new Vector2(unitsAway.X, -unitsAway.Y) * pixelsPerUnit;
            ui.Step();
        }

        Assert.Equal(3, deltas.Count);
        Near.Equal(new Vector2(20f, 30f), deltas[0]);
        Near.Equal(new Vector2(20f, 30f), deltas[1]);
        Near.Equal(new Vector2(20f, 440f), deltas[2]);
    }

    // A stalled frame can bring the press and the release with no move read between them: the travel to the
    // release is still a drag, and a release where it went down is still a click.
    [Theory]
    [InlineData(60f, 0f, "start drag(60,0) end")]
    [InlineData(0f, -45f, "start drag(0,-45) end")]
    [InlineData(3f, 0f, "click")]
    public void APressReleasedElsewhereInTheNextFrameDragsAsFarAsThePointerWent(float unitsRight, float unitsUp, string expected)
    {
        var ui = new UIFixture();
        var knob = ui.Button("Knob", null, 0f, 0f, 100f, 100f);
        var seen = new List<string>();
        var events = UIEvents.Of(knob);
        events.DragStart = _ => seen.Add("start");
        events.Drag = (_, d) => seen.Add($"drag({d.X:0},{d.Y:0})");
        events.DragEnd = _ => seen.Add("end");
        events.Click = _ => seen.Add("click");

        var start = ui.Pixel(Vector2.Zero);
        ui.Device.PointerPosition = start;
        ui.Device.PointerDown = true;
        ui.Step();
        // The window has one pixel per unit here. A travel of 45 ends inside the knob and is still
        // a drag, so distance decides, not leaving it; a travel of 3 stays a click.
        ui.Device.PointerPosition = start + new Vector2(unitsRight, -unitsUp);
        ui.Device.PointerDown = false;
        ui.Step();

        Assert.Equal(expected, string.Join(' ', seen));
    }

    [Fact]
    public void PressAndReleaseBothReachThePressSlotAlsoWhenReleasedElsewhere()
    {
        var ui = new UIFixture();
        var start = ui.Button("Start", null, 0f, 0f, 200f, 100f);
        var presses = new List<bool>();
        UIEvents.Of(start).Press = (_, down) => presses.Add(down);

        ui.Click(Vector2.Zero);
        ui.Press(Vector2.Zero);
        // 400 units up is well outside the 100 tall button, yet the release must still be reported
        // to it.
        ui.MoveTo(new Vector2(0f, 400f));
        ui.Release();

        Assert.Equal(new[] { true, false, true, false }, presses);
    }

    [Fact]
    public void BackKeyWentDownIsTrueForOneFramePerPress()
    {
        var ui = new UIFixture();
        var seen = new List<bool>();
        void Frame(bool held)
        {
            ui.Device.BackKeyDown = held;
            ui.Step();
            seen.Add(ui.UI.BackKeyWentDown);
        }

        foreach (var held in new[] { true, true, true, false, false, true, false }) Frame(held);

        // Only the change from up to down counts, so a held key gives true once and must be let go
        // before it can again.
        Assert.Equal(new[] { true, false, false, false, false, true, false }, seen);
    }

    [Fact]
    public void BackKeyIsReadBeforeBehavioursUpdate()
    {
        var ui = new UIFixture();
        var listener = ui.Node("Screen").AddComponent<BackKeyListener>();
        listener.UI = ui.UI;

        ui.Device.BackKeyDown = true;
        ui.Step(3);

        // The key stays down for all three frames, but Update sees it go down in just one of them.
        Assert.Equal(1, listener.Count);
    }

    private sealed class BackKeyListener : Behaviour
    {
        public UISystem? UI { get; set; }
        public int Count { get; private set; }

        protected override void Update()
        {
            // UI has to be set before the first step, since Update uses it without a null check.
            if (UI!.BackKeyWentDown) Count++;
        }
    }
}
