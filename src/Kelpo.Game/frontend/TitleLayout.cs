using System.Numerics;
using Kelpo.Engine;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Engine.UI.Layout;
using Kelpo.Game.UI;

namespace Kelpo.Game.Frontend;

/// <summary>
/// The scene "Title": the roots kept across scene changes ("Popup Root", "Loading Root", "PoolList"; made only
/// when missing) and "UI Root/TitleUI": the night sea under the stars, "TitleLogo", the start button
/// "Bottom/Btn_Start" with its pressed look and the blinking glow behind it, the hidden "Bottom/LoadingCircle",
/// the options button "BtnOption" in the top right corner (from the title's own sheet),
/// and the hidden load error with its quit button.
/// </summary>
internal static class TitleLayout
{
    public const string AtlasPath = "Atlas/Title";
    public const int Depth = 5;

    private const int ErrorDepth = 30;

    /// <summary>The options button's middle, in UI units from the screen's middle.</summary>
    public const float OptionX = 290f, OptionY = 570f;
    private static readonly Vector4 Ink = new(0.12f, 0.16f, 0.38f, 1f);

    public static TitleUI Build(World world)
    {
        PersistentRoots.Ensure(world);
        PoolListLayout.Ensure(world);

        var kit = new LayoutKit(world, AtlasPath);
        var popup = new LayoutKit(world, "Atlas/Popup");
        var root = kit.Node("TitleUI", FrontendScenes.UIRoot(world));
        root.AddComponent<Panel>().Depth = Depth;

        Picture(kit, kit.Node("Background", root), "Title_Background", 760f, 1360f, -20);
        Picture(kit, kit.Node("TitleLogo", root, 0f, 250f), "Title_Logo", 620f, 248f, 2);

        var bottom = kit.Node("Bottom", root, 0f, -360f);
        var start = kit.Node("Btn_Start", bottom);
        var glow = Picture(kit, kit.Node("Glow", start), "Title_Glow", 440f, 240f, 0);
        glow.Alpha = 0f;
        kit.Button(start, "Btn_Start", 300f, 130f).Depth = 1;
        var pressed = kit.Node("Btn_Start_Pressed", start);
        Picture(kit, pressed, "Btn_Start_Pressed", 300f, 130f, 2);
        pressed.SetActive(false);

        kit.Button(kit.Node(TitleUI.OptionButtonName, root, OptionX, OptionY), "Title_Option", 84f, 84f).Depth = 3;

        var circle = kit.Node("LoadingCircle", bottom);
        LoadingCircleLayout.AddSpinningCircle(popup, circle).Depth = 3;
        circle.SetActive(false);

        BuildLoadError(popup, root);

        var screen = root.AddComponent<TitleUI>();
        screen.TitleImg = glow;
        return screen;
    }

    private static void BuildLoadError(LayoutKit kit, Node root)
    {
        var panel = kit.Node(TitleUI.LoadErrorPath, root, 0f, -150f);
        panel.AddComponent<Panel>().Depth = ErrorDepth;
        kit.Sprite(kit.Node("Frame", panel), "Popup_Frame", 620f, 460f);
        kit.Sprite(kit.Node("Inset", panel, 0f, 40f), "Popup_Inset", 540f, 280f).Depth = 1;
        var label = kit.Label(kit.Node("Label", panel, 0f, 40f), 28f, 500f, 250f, Ink);
        label.LineSpacing = 6f;
        label.Depth = 2;
        var quit = kit.Node("BtnQuit", panel, 0f, -160f);
        kit.Button(quit, "Btn_Red", 200f, 88f).Depth = 1;
        Picture(kit, kit.Node("Icon", quit), "Icon_Cross", 48f, 48f, 2);
        panel.SetActive(false);
    }

    private static Sprite Picture(LayoutKit kit, Node node, string spriteName, float width, float height, int depth)
    {
        var sprite = kit.Sprite(node, spriteName, width, height);
        sprite.Kind = SpriteKind.Simple;
        sprite.Depth = depth;
        return sprite;
    }
}
