/*
 * Builds the node tree of one map row and registers the builder with the world under the template
 * path. Build lays out the backdrop and hidden banner, then has BuildCell make each stage cell.
 * The tree holds only fixed looks and wiring: references go into the fields of StageItemBannerVer
 * and StageItem, whose UpdateData later fills in number, icon, stars and lock state.
 */
using System.Globalization;
using System.Numerics;
using Kelpo.Engine;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Engine.UI.Layout;

namespace Kelpo.Game.UI.Lobby;

/// <summary>
/// The template of a row of the lobby's map: a stretch of reef 720 x <see cref="Height"/> with four stage cells on
/// it, left to right along a winding line, and the hidden banner with its text. A drag or a wheel turn anywhere on
/// the row scrolls the map; a tap on a cell plays its stage.
/// </summary>
internal static class StageRowLayout
{
    public const string TemplatePath = "Prefabs/UI/Lobby/StageItemBannerVer";
    /// <summary>
    /// The row hangs down from its root, so centred children sit at -Height / 2, which is -120.
    /// </summary>
    public const int Height = 240;
    public const float CellSize = 140f;

    /// <summary>The cells' middles in the row, from its top edge.</summary>
    public static readonly Vector2[] CellAt = [new(-258f, -104f), new(-86f, -138f), new(86f, -104f), new(258f, -138f)];

    /// <summary>
    /// At full pulse a cell is 140 * 1.08 = 151.2 wide, still inside the 172 between neighbouring
    /// middles.
    /// </summary>
    public const float PulseScale = 1.08f;
    public const float PulseSeconds = 0.6f;

    private static readonly Vector4 Outline = new(0.16f, 0.1f, 0.3f, 1f);

    public static void Register(World world) => world.Templates.Register(TemplatePath, Build);

    private static Node Build(World world)
    {
        var kit = new LayoutKit(world, LobbyLayout.AtlasPath);
        var hud = new LayoutKit(world, "Atlas/HUD");
        var root = kit.Node("StageItemBannerVer", null);
        var row = root.AddComponent<StageItemBannerVer>();

        var reef = kit.Node("Reef", root, 0f, -Height / 2f);
        Simple(kit.Sprite(reef, "Lobby_Row", 720f, Height), 0);
        reef.AddComponent<BoxCollider>().Size = new Vector2(720f, Height);
        reef.AddComponent<DragScrollView>();

        var banner = kit.Node("Banner", root, 0f, -Height / 2f);
        row.Banner = banner.AddComponent<TextureWidget>();
        row.Banner.SetSize(720f, Height);
        row.AdText = kit.Label(kit.Node("AdText", banner), 24f, 300f, 40f, Vector4.One);
        banner.SetActive(false);

        // Slot i must match stageItemDatas[i] when the row is bound, and CellAt needs an entry for
        // every slot, or the index runs out of range.
        for (var i = 0; i < row.stageItems.Length; i++)
            row.stageItems[i] = BuildCell(kit, hud, kit.Node("StageItem" + (i + 1).ToString(CultureInfo.InvariantCulture), root, CellAt[i].X, CellAt[i].Y));
        return root;
    }

    private static StageItem BuildCell(LayoutKit kit, LayoutKit hud, Node node)
    {
        var item = node.AddComponent<StageItem>();
        node.AddComponent<BoxCollider>().Size = new Vector2(CellSize, CellSize);
        node.AddComponent<DragScrollView>();
        // The handler captures the cell, not a stage: ClickItem reads the record bound at the time
        // of the tap, so a reused cell plays the stage it now shows.
        UIEvents.Of(node).Click = _ => item.ClickItem();
        var pulse = node.AddComponent<TweenScale>();
        pulse.From = Vector3.One;
        pulse.To = new Vector3(PulseScale, PulseScale, 1f);
        pulse.Duration = PulseSeconds;
        pulse.Style = TweenStyle.PingPong;
        // Stays off until StageItem.UpdateData binds the next stage to play.
        pulse.Enabled = false;
        item.mTween = pulse;

        item.mImg_Lock = Simple(kit.Sprite(kit.Node("Back", node), StageItem.OpenSprite, CellSize, CellSize), 2);
        var number = kit.Label(kit.Node("No", node, 0f, 4f), 46f, 100f, 60f, Vector4.One);
        number.OutlineColor = Outline;
        number.OutlineWidth = 3f;
        number.Depth = 4;
        item.mLab_No = number;

        var mission = kit.Node("MissionIcon", node, 46f, 44f);
        item.mImg_Mission = Simple(hud.Sprite(mission, "", 46f, 46f), 5);
        // The cover hangs under the icon and one depth above it, so a locked stage's goal shows
        // through beneath it.
        item.mImg_Mission_Cover = Simple(kit.Sprite(kit.Node("Cover", mission), "StageItem_Cover", 52f, 52f), 6);

        var stars = kit.Node("Stars", node, 0f, -66f);
        float[] lift = [-2f, 5f, -2f];
        // Star k sits at x = (k - 1) * 36, giving -36, 0 and 36 with the middle one raised;
        // ShowStars lights them in this order, from the left.
        for (var k = 0; k < item.mStars.Length; k++)
            item.mStars[k] = Simple(hud.Sprite(hud.Node("Star" + (k + 1).ToString(CultureInfo.InvariantCulture), stars, (k - 1) * 36f, lift[k]), "StarYellow", 36f, 36f), 5);
        return item;
    }

    private static Sprite Simple(Sprite sprite, int depth)
    {
        sprite.Kind = SpriteKind.Simple;
        sprite.Depth = depth;
        return sprite;
    }
}
