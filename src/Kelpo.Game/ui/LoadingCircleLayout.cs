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

        AddSpinningCircle(kit, kit.Node("Circle", root));

        root.AddComponent<LoadingCircle>();
        root.SetActive(false);
        return root;
    }

    /// <summary>The busy ring on <paramref name="node"/> (a kit over the popup atlas), turning once a second on real time.</summary>
    public static Sprite AddSpinningCircle(LayoutKit kit, Node node)
    {
        var sprite = kit.Sprite(node, "Loading_Circle", 96f, 96f);
        sprite.Kind = SpriteKind.Simple;
        var spin = node.AddComponent<TweenRotation>();
        spin.From = 0f;
        spin.To = -360f;
        spin.Duration = 1f;
        spin.Style = TweenStyle.Loop;
        spin.IgnoreTimeScale = true;
        return sprite;
    }
}
