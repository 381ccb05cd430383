using System.Numerics;
using Kelpo.Engine.MonoGame.Host;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using static Kelpo.Window.Fixtures.SceneKit;

namespace Kelpo.Window.Fixtures.Scenes;

/// <summary>
/// A 200 x 200 button around UI (0, 200) that prints every pointer event it gets, for a test that drives
/// the real mouse and keyboard. Prints "ready" once frames are being drawn and "back" when the back key
/// goes down. Escape is only the back key and leaves the window open; the first click after it closes the window.
/// </summary>
internal static class InputScene
{
    public static void Build(SceneKit kit, DesktopHost host)
    {
        var watcher = kit.Node("Watcher", 0, 0).AddComponent<InputWatcher>();
        watcher.UI = host.UI;
        var panel = kit.Panel("Input", 0);
        var button = kit.Quad(panel.Node, Rgb(0, 128, 255), 0, 200, 200, 200);
        button.Node.AddComponent<BoxCollider>();
        var dragged = Vector2.Zero;
        var events = UIEvents.Of(button.Node);
        events.Press = (_, down) => Report(down ? "press down" : "press up");
        events.Click = _ =>
        {
            Report("click");
            if (watcher.BackSeen) host.World.Quit();
        };
        events.DragStart = _ => dragged = Vector2.Zero;
        events.Drag = (_, delta) => dragged += delta;
        events.DragEnd = _ => Report($"drag {dragged.X:F0} {dragged.Y:F0}");
        events.Scroll = (_, notches) => Report($"scroll {notches:F0}");
    }

    private static void Report(string line) => Console.WriteLine("input: " + line);

    private sealed class InputWatcher : Behaviour
    {
        private const double SafetySeconds = 60;

        public UISystem? UI { get; set; }

        public bool BackSeen { get; private set; }

        protected override void Update()
        {
            if (Time.FrameCount == 10) Report("ready");
            if (UI?.BackKeyWentDown == true)
            {
                Report("back");
                BackSeen = true;
            }
            if (Time.RealTime > SafetySeconds) World.Quit();
        }
    }
}
