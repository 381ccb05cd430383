/*
 * Builds the lobby's node tree in code when the lobby scene is made. Register ties Build to the
 * scene name and registers the row template that the list's grid names. Build makes the root and
 * background, then the list, the top bar, the LobbyUI component, the bottom bar and the coin
 * fly-in, and returns the component. Node names are part of the contract: GameManager.InitLobby
 * finds the root by path, and LobbyUI.OnClick picks its action by the clicked node's name, so a
 * rename here must be made there too.
 */
using System.Numerics;
using Kelpo.Engine;
using Kelpo.Engine.Effects;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Tweens;
using Kelpo.Engine.UI;
using Kelpo.Engine.UI.Layout;
using Kelpo.Game.Core;
using Kelpo.Game.Frontend;
using Kelpo.Game.UI.ReuseGrid;

namespace Kelpo.Game.UI.Lobby;

/// <summary>
/// The scene "Lobby": under "UI Root/LobbyUI" the deep sea behind the map, the list "Center/List/ScrollView" with
/// its grid of rows between the anchors "Anchor_List/List_Top" and "List_Bot", the top bar (coin counter with its
/// plus button and sparkle, leaderboard, achievements, options), the bottom bar (other games, free coins, the star
/// box with its count), the hidden coin fly-in "gold_popup" and the ambient "wave sound".
/// </summary>
internal static class LobbyLayout
{
    /// <summary>
    /// Panel depths stack the screen: root 5, list 6, bars 8, coin fly-in 10. Keep the bars above
    /// the list, or rows scrolled past its edges would cover them.
    /// </summary>
    public const string AtlasPath = "Atlas/Lobby";
    public const int Depth = 5;
    public const int ListDepth = 6;
    public const int BarDepth = 8;
    public const int GoldPopupDepth = 10;

    /// <summary>The list's top and bottom edges, in UI units from the screen's middle.</summary>
    public const float ListTop = 490f, ListBot = -480f;

    /// <summary>Where the coin fly-in waits, below the screen.</summary>
    public const float GoldPopupStartY = -760f;

    private static readonly Vector4 White = Vector4.One;
    private static readonly Vector4 Ink = new(0.1f, 0.08f, 0.26f, 1f);

    public static void Register(World world)
    {
        world.Scenes.Register(GameManager.LobbySceneName, w => Build(w));
        // BuildList gives the grid only the path of the row template, so the template has to be
        // registered along with the scene.
        StageRowLayout.Register(world);
    }

    public static LobbyUI Build(World world)
    {
        var kit = new LayoutKit(world, AtlasPath);
        // A kit draws from one atlas only, so parts with HUD pictures (options button, ad button,
        // star) are made through this second kit.
        var hud = new LayoutKit(world, "Atlas/HUD");
        var root = kit.Node(LobbyUI.RootName, FrontendScenes.UIRoot(world));
        root.AddComponent<Panel>().Depth = Depth;
        // The picture is larger than the 720 x 1280 reference screen, leaving 20 units spare at
        // each side and 40 at top and bottom; depth -20 keeps it behind the root panel's other
        // sprites.
        Simple(kit.Sprite(kit.Node("Background", root), "Lobby_Background", 760f, 1360f), -20);

        // The two anchors mark a span of 490 + 480 = 970 units. It fits between the bars: the top
        // bar's lower edge is at 640 - 72 - 75 = 493 and the bottom bar's upper edge at -640 + 80
        // + 80 = -480.
        var anchors = kit.Node("Anchor_List", root);
        kit.Node("List_Top", anchors, 0f, ListTop);
        kit.Node("List_Bot", anchors, 0f, ListBot);
        BuildList(kit, root);
        BuildTop(kit, hud, kit.Node("AnchorObj", Bar(kit, root, "Top", ScreenFit.ReferenceHeight / 2f)));
        // Added before the bottom bar is built, because BuildBottom stores the chest's pulse and
        // the star count label in it.
        var screen = root.AddComponent<LobbyUI>();
        BuildBottom(kit, hud, kit.Node("AnchorObj", Bar(kit, root, "Bottom", -ScreenFit.ReferenceHeight / 2f)), screen);
        BuildGoldPopup(kit, root);
        kit.Node("wave sound", root).AddComponent<LobbyAmbience>();
        return screen;
    }

    private static void BuildList(LayoutKit kit, Node root)
    {
        var list = kit.Node("List", kit.Node("Center", root));
        var viewNode = kit.Node("ScrollView", list);
        viewNode.AddComponent<Panel>().Depth = ListDepth;
        var view = viewNode.AddComponent<ScrollView>();
        view.Movement = ScrollMovement.Vertical;
        // Half a row for each wheel step, so two steps move the list by one row.
        view.WheelStep = StageRowLayout.Height / 2f;
        var grid = kit.Node("Grid", viewNode).AddComponent<UIReuseGrid>();
        grid.m_ReuseScrollView = view;
        grid.m_ScrollViewPrefab = StageRowLayout.TemplatePath;
        grid.m_cellWidth = (int)ScreenFit.ReferenceWidth;
        // Must match the height of the row template; both come from StageRowLayout.Height, which
        // keeps rows from overlapping or leaving gaps.
        grid.m_cellHeight = StageRowLayout.Height;
        grid.m_InitCreateData = true;
    }

    private static Node Bar(LayoutKit kit, Node root, string name, float y)
    {
        // Each bar sits at a screen edge, y = 640 or -640, so its contents are placed inwards from
        // there: negative y in the top bar, positive y in the bottom one.
        var bar = kit.Node(name, root, 0f, y);
        bar.AddComponent<Panel>().Depth = BarDepth;
        return bar;
    }

    private static void BuildTop(LayoutKit kit, LayoutKit hud, Node top)
    {
        var back = kit.Node("Bar", top, 0f, -72f);
        Simple(kit.Sprite(back, "Lobby_TopBar", 720f, 150f), 0);
        // The collider spans the whole bar, not just its buttons. Its node is called "Bar", a name
        // for which LobbyUI.OnClick has no case.
        back.AddComponent<BoxCollider>().Size = new Vector2(720f, 150f);

        var gold = kit.Node("Field_Gold", top, -170f, -70f);
        Simple(kit.Sprite(kit.Node("Back", gold), "Lobby_CoinBar", 250f, 64f), 1);
        Simple(kit.Sprite(kit.Node("Coin", gold, -118f, 0f), "Lobby_Coin", 70f, 70f), 3);
        Outlined(kit.Label(kit.Node("Label", gold, 6f, 0f), 34f, 150f, 48f, White), 2f, 3);
        // Placed at the same -118 offset as the coin, so the sparkle bursts from the coin's
        // middle.
        CoinSparkle(kit, kit.Node("Particles Coin", kit.Node("CoinParticles", gold, -118f, 0f)));
        // The coin bar ends at -170 + 125 = -45, so the plus button at -42 sits on its right end.
        kit.Button(kit.Node("BtnPlus", top, -42f, -70f), "Lobby_BtnPlus", 58f, 58f).Depth = 4;

        RoundButton(kit, top, "BtnRanking", 110f);
        RoundButton(kit, top, "BtnAchieve", 205f);
        hud.Button(hud.Node("BtnOption", top, 300f, -70f), "BtnOption", 84f, 84f).Depth = 2;
    }

    private static void RoundButton(LayoutKit kit, Node top, string name, float x)
    {
        // The name goes on the node with the collider, since that is the one OnClick matches; the
        // "img" child only draws above it.
        var button = kit.Node(name, top, x, -70f);
        kit.Button(button, "Lobby_BtnRound", 84f, 84f).Depth = 2;
        Simple(kit.Sprite(kit.Node("img", button), "", 52f, 52f), 3);
    }

    private static void BuildBottom(LayoutKit kit, LayoutKit hud, Node bottom, LobbyUI screen)
    {
        var back = kit.Node("Bar", bottom, 0f, 80f);
        Simple(kit.Sprite(back, "Lobby_BottomBar", 720f, 160f), 0);
        back.AddComponent<BoxCollider>().Size = new Vector2(720f, 160f);

        var more = kit.Node("MoreGame_Btn", bottom, -222f, 76f);
        kit.Button(more, "Lobby_BtnWide", 220f, 92f).Depth = 2;
        Simple(kit.Sprite(kit.Node("Icon", more, -70f, 2f), "Lobby_Shell", 56f, 56f), 3);
        Outlined(kit.Label(kit.Node("Label", more, 28f, 2f), 28f, 130f, 60f, White), 2f, 3);

        var ad = kit.Node("BtnAd", bottom, -10f, 76f);
        hud.Button(ad, "BtnAD", 150f, 92f).Depth = 2;
        Simple(hud.Sprite(hud.Node("Icon", ad, -34f, 2f), "Icon_AD", 56f, 56f), 3);
        Simple(kit.Sprite(kit.Node("Coin", ad, 30f, 2f), "Lobby_Coin", 50f, 50f), 3);

        var chest = kit.Node("chest", bottom, 228f, 90f);
        var box = kit.Node("Btn_Box", chest);
        kit.Button(box, "Lobby_Chest", 150f, 124f).Depth = 2;
        // The pulse sits on the button and not on "chest", so the count below keeps its size while
        // the chest swells to 1.1 and back, one second for both ways. It starts disabled and is
        // handed to LobbyUI through StarBoxBtn.
        var pulse = box.AddComponent<TweenScale>();
        pulse.To = new Vector3(1.1f, 1.1f, 1f);
        pulse.Duration = 0.5f;
        pulse.Style = TweenStyle.PingPong;
        pulse.Enabled = false;
        screen.StarBoxBtn = pulse;
        var count = kit.Node("Count", chest, 0f, -54f);
        Simple(kit.Sprite(kit.Node("Back", count), "Lobby_CountBack", 140f, 40f), 3);
        Simple(hud.Sprite(hud.Node("Star", count, -52f, 0f), "StarYellow", 38f, 38f), 4);
        var stars = Outlined(kit.Label(kit.Node("Label", count, 10f, 0f), 26f, 100f, 34f, White), 2f, 4);
        screen.StarBoxCountLabel = stars;
    }

    private static void BuildGoldPopup(LayoutKit kit, Node root)
    {
        // At -760 the 130-high back reaches up to -695, still below the screen's lower edge at
        // -640.
        var popup = kit.Node("gold_popup", root, 0f, GoldPopupStartY);
        popup.AddComponent<Panel>().Depth = GoldPopupDepth;
        Simple(kit.Sprite(kit.Node("Back", popup), "Lobby_GoldPopup", 320f, 130f), 0);
        Simple(kit.Sprite(kit.Node("Coin", popup, -92f, 0f), "Lobby_Coin", 84f, 84f), 1);
        var plus = Outlined(kit.Label(kit.Node("Label_plus", popup, -20f, 0f), 52f, 40f, 64f, White), 3f, 2);
        plus.Text = "+";
        // A child of the plus sign, so both move together; its x of 70 is counted from the plus at
        // -20, which puts it at 50 in the popup.
        Outlined(kit.Label(kit.Node("amount", plus.Node, 70f, 0f), 52f, 120f, 64f, White), 3f, 2);
        popup.SetActive(false);
    }

    private static void CoinSparkle(LayoutKit kit, Node node)
    {
        var sparks = node.AddComponent<ParticleEmitter>();
        sparks.Atlas = kit.Atlas();
        sparks.SpriteName = "Lobby_Sparkle";
        sparks.Depth = 5;
        // Keeps the sparkle from going off whenever the lobby appears; it has to be played
        // explicitly.
        sparks.PlayOnEnable = false;
        sparks.Duration = 0.6f;
        sparks.Bursts.Add(new ParticleBurst(0f, 16));
        sparks.Lifetime = new ValueRange(0.4f, 0.8f);
        sparks.StartSpeed = new ValueRange(80f, 180f);
        sparks.StartSize = new ValueRange(12f, 22f);
        sparks.Spread = 360f;
        sparks.SizeOverLife = new LifeCurve(1f, 0.2f);
        sparks.AlphaOverLife = new LifeCurve(1f, 0f, Ease.InQuad);
    }

    private static Label Outlined(Label label, float outline, int depth)
    {
        label.OutlineColor = Ink;
        label.OutlineWidth = outline;
        label.Depth = depth;
        return label;
    }

    private static Sprite Simple(Sprite sprite, int depth)
    {
        // LayoutKit makes every sprite sliced, so pictures that are not to be cut into borders and
        // middle are switched here.
        sprite.Kind = SpriteKind.Simple;
        sprite.Depth = depth;
        return sprite;
    }
}
