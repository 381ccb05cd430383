using System.Numerics;
using Kelpo.Engine;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.UI;

namespace Kelpo.Game.Services.Ads.Desktop;

/// <summary>
/// The parts of the stand-in's screens: the kept "Ad Root" above every screen, popup and fade, and a full-screen
/// backdrop that takes every tap meant for what is below.
/// </summary>
internal static class AdScreenLayout
{
    public const string RootName = "Ad Root";

    /// <summary>Above the full-screen fade.</summary>
    public const int ScreenDepth = 2000;

    /// <summary>The banner: above the screens and popups, below the full-screen fade.</summary>
    public const int BannerDepth = 990;

    public const float HalfHeight = 640f, HalfWidth = 360f;

    public static readonly Vector4 Backdrop = new(0.04f, 0.06f, 0.2f, 0.94f);

    public static Node Root(World world)
    {
        if (world.FindRoot(RootName) is { } root) return root;
        root = world.CreateNode(RootName);
        root.LocalScale = new Vector3(Constant.UIROOT_SCALE);
        world.KeepAcrossScenes(root);
        return root;
    }

    /// <summary>A screen of its own under the root: panel, backdrop with a collider, and the framed card in the middle.</summary>
    public static (LayoutKit Kit, Node Screen) Screen(World world, string name, float cardHeight)
    {
        var kit = new LayoutKit(world, "Atlas/Popup");
        var screen = kit.Node(name, Root(world));
        screen.AddComponent<Panel>().Depth = ScreenDepth;
        var backdrop = kit.Node("Backdrop", screen);
        var cover = backdrop.AddComponent<TextureWidget>();
        cover.SetSize(UIContainer.BackSpriteSize.X, UIContainer.BackSpriteSize.Y);
        cover.Color = Backdrop;
        backdrop.AddComponent<BoxCollider>();
        kit.Sprite(kit.Node("Frame", screen), "Popup_Frame", 620f, cardHeight).Depth = 1;
        return (kit, screen);
    }

    /// <summary>A centred text line on the card.</summary>
    public static Label Line(LayoutKit kit, Node parent, string name, float y, float size, Vector4 color, float width = 540f, float height = 0f)
    {
        var label = kit.Label(kit.Node(name, parent, 0f, y), size, width, height > 0f ? height : size * 1.6f, color);
        label.Depth = 3;
        return label;
    }
}
