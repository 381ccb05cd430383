using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.UI;

namespace Kelpo.Engine.Tests.UI;

/// <summary>
/// A world with the UI installed on a fake device and a "UI Root" scaled to UI units, plus pointer gestures given
/// in UI positions (converted to window pixels through the current fit).
/// </summary>
internal sealed class UIFixture
{
    public const float Frame = 1f / 60f;

    public UIFixture(int width = 720, int height = 1280)
    {
        World = new World(new WorldOptions { RethrowErrors = true, ResourceRoots = [] });
        Device = new FakeInputDevice { WindowSize = (width, height) };
        UI = new UISystem(World, Device, new MonospaceMeasurer()).Install();
        Root = World.CreateNode("UI Root");
        Root.LocalScale = new Vector3(1f / ScreenFit.UnitsPerWorldUnit, 1f / ScreenFit.UnitsPerWorldUnit, 1f);
    }

    public World World { get; }
    public FakeInputDevice Device { get; }
    public UISystem UI { get; }
    public Node Root { get; }

    public Node Node(string name, Node? parent = null, float x = 0f, float y = 0f)
    {
        var node = World.CreateNode(name, parent ?? Root);
        node.LocalPosition = new Vector3(x, y, 0f);
        return node;
    }

    /// <summary>A sprite of the given size with a collider: something that can be pressed.</summary>
    public Node Button(string name, Node? parent, float x, float y, float width, float height, int depth = 0)
    {
        var node = Node(name, parent, x, y);
        var sprite = node.AddComponent<Sprite>();
        sprite.SetSize(width, height);
        sprite.Depth = depth;
        node.AddComponent<BoxCollider>();
        return node;
    }

    /// <summary>A panel at <paramref name="depth"/> on a new node.</summary>
    public Panel Panel(string name, int depth, Node? parent = null)
    {
        var panel = Node(name, parent).AddComponent<Panel>();
        panel.Depth = depth;
        return panel;
    }

    /// <summary>The window pixel of a position in the UI root's space.</summary>
    public Vector2 Pixel(Vector2 ui) => UI.Fit.UIToScreen(ui);

    /// <summary>The window pixel of a node's origin.</summary>
    public Vector2 PixelOf(Node node) => Vector2.Transform(Vector2.Zero, node.WorldTransform * UI.WorldToScreen(UI.Fit));

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step(Frame);
    }

    public void Press(Vector2 ui)
    {
        Device.PointerPosition = Pixel(ui);
        Device.PointerDown = true;
        Step();
    }

    public void MoveTo(Vector2 ui)
    {
        Device.PointerPosition = Pixel(ui);
        Step();
    }

    public void Release()
    {
        Device.PointerDown = false;
        Step();
    }

    public void Click(Vector2 ui)
    {
        Press(ui);
        Release();
    }

    /// <summary>Presses at <paramref name="from"/> and moves by <paramref name="by"/> in even steps, one a frame,
    /// then holds still for <paramref name="holdFrames"/> frames; the pointer stays down.</summary>
    public void DragHeld(Vector2 from, Vector2 by, int steps = 10, int holdFrames = 0)
    {
        Press(from);
        for (var i = 1; i <= steps; i++) MoveTo(from + by * i / steps);
        Step(holdFrames);
    }
}
