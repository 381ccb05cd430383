using Kelpo.Engine;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Engine.UI.Layout;

namespace Kelpo.Game.UI;

/// <summary>
/// The template "Prefabs/UI/LoadingCircle": a ring of dots over everything, turning once a second on real
/// time. Starts hidden.
/// </summary>
internal static class LoadingCircleLayout
{
    public const int Depth = 900;

    public static Node Build(World world)
    {
        var kit = new LayoutKit(world, "Atlas/Popup");
        var root = kit.Node("LoadingCircle", null);
        root.AddComponent<Panel>().Depth = Depth;

        var circle = kit.Node("Circle", root);
        kit.Sprite(circle, "Loading_Circle", 96f, 96f).Kind = SpriteKind.Simple;
        var spin = circle.AddComponent<TweenRotation>();
        spin.From = 0f;
        spin.To = -360f;
        spin.Duration = 1f;
        spin.Style = TweenStyle.Loop;
        spin.IgnoreTimeScale = true;

        root.AddComponent<LoadingCircle>();
        root.SetActive(false);
        return root;
    }
}
