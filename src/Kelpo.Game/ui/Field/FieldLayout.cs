using System.Globalization;
using System.Numerics;
using Kelpo.Engine;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

/// <summary>
/// The scene "Game": "MainCamera", and under "UI Root" (scaled to UI units) its "Camera", "HUDUI" and the game
/// screen "FieldUI". The screen is the night sky, the board area "Center" with the booster explanation, the
/// start points of the maps, the bars "Top/TopBar" and "Bottom/BottomBar", and the banners, booster pictures
/// and effect anchors its parts use. The board of a map at start point 1 is centred between the bars.
/// </summary>
internal static partial class FieldLayout
{
    /// <summary>Panel depth of the screen; the booster explanation and the banner draw above it.</summary>
    public const int Depth = 5;
    public const int OverlayDepth = 8;

    /// <summary>The board's centre below the screen's middle, between the bars.</summary>
    public const float BoardCentreY = -25f;

    private const int BackDepth = -20;
    private const int BarDepth = 20;

    private static readonly Vector4 White = Vector4.One;
    private static readonly Vector4 Gold = new(1f, 0.86f, 0.42f, 1f);
    private static readonly Vector4 Ink = new(0.05f, 0.04f, 0.16f, 1f);

    public static void Register(World world)
    {
        world.Scenes.Register(FieldUI.SceneName, BuildScene);
        RegisterGoalTemplates(world);
    }

    private static void BuildScene(World world)
    {
        world.CreateNode(GameManager.MainCameraName).AddComponent<Camera>();
        var uiRoot = world.CreateNode("UI Root");
        uiRoot.LocalScale = new Vector3(Constant.UIROOT_SCALE);
        world.CreateNode("Camera", uiRoot).AddComponent<Camera>();
        world.CreateNode("HUDUI", uiRoot);
        BuildScreen(world).SetParent(uiRoot);
    }

    private static Node BuildScreen(World world)
    {
        var hud = new LayoutKit(world, "Atlas/HUD");
        var popup = new LayoutKit(world, "Atlas/Popup");
        var root = hud.Node("FieldUI", null);
        root.AddComponent<Panel>().Depth = Depth;

        var sky = hud.Sprite(hud.Node("Background", root), "Game_Background", 760f, 1360f);
        sky.Kind = SpriteKind.Simple;
        sky.Depth = BackDepth;

        BuildCenter(hud, popup, root);
        BuildStartPoints(hud, root);
        BuildTopBar(hud, hud.Node("TopBar", hud.Node("Top", root)));
        var adPush = BuildBottomBar(hud, hud.Node("BottomBar", hud.Node("Bottom", root)));
        BuildPieces(hud, popup, root);
        BuildGoalPush(popup, root);

        var screen = root.AddComponent<FieldUI>();
        screen.ADPushBtn = adPush;
        return root;
    }

    // Start point p of the grid of maps three wide, 675 apart; the first map's top-left cell is at point 1.
    private static void BuildStartPoints(LayoutKit kit, Node root)
    {
        var points = kit.Node("StartPoint", root);
        var first = new Vector2(-4 * Constant.CELL_WIDTH, 4 * Constant.CELL_HEIGHT + BoardCentreY);
        for (var p = 0; p < FieldUI.StartPointCount; p++)
            kit.Node("StartPoint" + (p + 1).ToString(CultureInfo.InvariantCulture), points,
                first.X + Constant.MAP_WIDTH * (p % 3), first.Y - Constant.MAP_HEIGHT * (p / 3));
    }

    private static Label Text(LayoutKit kit, Node parent, string name, float x, float y, float size, float width, Vector4 color, int depth)
    {
        var label = kit.Label(kit.Node(name, parent, x, y), size, width, size * 1.4f, color);
        label.Depth = depth;
        return label;
    }

    private static Sprite Picture(LayoutKit kit, Node node, string spriteName, float width, float height, int depth)
    {
        var sprite = kit.Sprite(node, spriteName, width, height);
        sprite.Kind = SpriteKind.Simple;
        sprite.Depth = depth;
        return sprite;
    }

    private static Label Outlined(Label label, Vector4 outline, float width = 2f)
    {
        label.OutlineColor = outline;
        label.OutlineWidth = width;
        return label;
    }
}
