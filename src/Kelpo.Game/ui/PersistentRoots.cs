using System.Numerics;
using Kelpo.Engine;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

/// <summary>
/// The roots kept across scene changes that the screen framework draws into: "Popup Root", under which
/// every popup is placed, and "Loading Root" with the full-screen fade "Fade/Fade" above everything and the
/// popup dim "Fade/PopupFade" above the screens and below the popups. Both start hidden.
/// </summary>
public static class PersistentRoots
{
    public const string PopupRootName = "Popup Root";
    public const string LoadingRootName = "Loading Root";
    public const string PopupRootTemplate = UITemplates.Folder + "PopupRoot";
    public const string LoadingRootTemplate = UITemplates.Folder + "LoadingRoot";

    public const string FadePath = LoadingRootName + "/Fade/Fade";
    public const string PopupFadePath = LoadingRootName + "/Fade/PopupFade";

    /// <summary>Above every screen and popup.</summary>
    public const int FadeDepth = 1000;

    /// <summary>Above the screens (panel depth 10 or less), below the popups.</summary>
    public const int PopupFadeDepth = 11;

    /// <summary>Opacity of the popup dim.</summary>
    public const float PopupFadeAlpha = 0.5f;

    public static void Register(World world)
    {
        world.Templates.Register(PopupRootTemplate, BuildPopupRoot);
        world.Templates.Register(LoadingRootTemplate, BuildLoadingRoot);
    }

    /// <summary>Makes each root that does not exist yet, so a scene that is loaded again finds the ones it made before.</summary>
    public static void Ensure(World world)
    {
        if (world.FindRoot(PopupRootName) == null) world.Templates.Instantiate(PopupRootTemplate);
        if (world.FindRoot(LoadingRootName) == null) world.Templates.Instantiate(LoadingRootTemplate);
    }

    private static Node BuildPopupRoot(World world) => KeptRoot(world, PopupRootName);

    private static Node BuildLoadingRoot(World world)
    {
        var root = KeptRoot(world, LoadingRootName);
        var fades = world.CreateNode("Fade", root);
        Cover(world, fades, "Fade", FadeDepth, 0f);
        Cover(world, fades, "PopupFade", PopupFadeDepth, PopupFadeAlpha);
        return root;
    }

    private static Node KeptRoot(World world, string name)
    {
        var root = world.CreateNode(name);
        root.LocalScale = new Vector3(Constant.UIROOT_SCALE);
        world.KeepAcrossScenes(root);
        return root;
    }

    // A black texture over the whole screen in its own panel, hidden.
    private static void Cover(World world, Node parent, string name, int depth, float alpha)
    {
        var node = world.CreateNode(name, parent);
        node.AddComponent<Panel>().Depth = depth;
        var texture = node.AddComponent<TextureWidget>();
        texture.SetSize(UIContainer.BackSpriteSize.X, UIContainer.BackSpriteSize.Y);
        texture.Color = new Vector4(0f, 0f, 0f, alpha);
        node.SetActive(false);
    }
}
