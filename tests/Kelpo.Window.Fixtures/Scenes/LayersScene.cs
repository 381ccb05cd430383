using System.Numerics;
using static Kelpo.Window.Fixtures.SceneKit;

namespace Kelpo.Window.Fixtures.Scenes;

/// <summary>
/// Overlapping quads whose panels and widgets are made in the opposite order to their depths, and a
/// clipped panel scrolled the way a scroll view scrolls it, with a quad half outside the clip.
/// </summary>
internal static class LayersScene
{
    public static void Build(SceneKit kit)
    {
        // Lower panel made first: green (depth 5) over red (depth 0) where they meet, x -150..-50.
        var low = kit.Panel("Low", 0);
        kit.Quad(low.Node, Rgb(255, 0, 0), -150, 400, 200, 200);
        var high = kit.Panel("High", 5);
        kit.Quad(high.Node, Rgb(0, 255, 0), -50, 400, 200, 200);

        // Higher panel made first: yellow (depth 3) still over magenta (depth 1).
        var highFirst = kit.Panel("HighFirst", 3);
        kit.Quad(highFirst.Node, Rgb(255, 255, 0), -50, 100, 200, 200);
        var lowLater = kit.Panel("LowLater", 1);
        kit.Quad(lowLater.Node, Rgb(255, 0, 255), -150, 100, 200, 200);

        // One panel: cyan (widget depth 2, made first) over orange (widget depth 1).
        var widgets = kit.Panel("Widgets", 2);
        kit.Quad(widgets.Node, Rgb(0, 255, 255), -50, -150, 200, 200, depth: 2);
        kit.Quad(widgets.Node, Rgb(255, 128, 0), -150, -150, 200, 200, depth: 1);

        // A clipped view 200 x 100 around (200, -400), scrolled up by 30: the panel moves up and its
        // clip offset down, so the window keeps seeing the same strip. The white quad spans x 250..350
        // and is cut at the clip's right edge, x 300.
        var view = kit.Panel("View", 4);
        view.Node.LocalPosition = new Vector3(200, -370, 0);
        view.SetClipRegion(0, 0, 200, 100);
        view.ClipOffset = new Vector2(0, -30);
        kit.Quad(view.Node, Rgb(255, 255, 255), 100, -30, 100, 100);
        // A quad wholly below the clip draws nothing.
        kit.Quad(view.Node, Rgb(255, 0, 0), 0, -130, 100, 60);
    }
}
