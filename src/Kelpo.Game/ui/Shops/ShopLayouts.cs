using System.Globalization;
using System.Numerics;
using Kelpo.Engine;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

/// <summary>
/// The shop templates; both pop open and shut on an animator, so a close leaves the focus stack at once.
/// "SkillShopPopup": "Back/Title/Label", the coins "Back/CoinBack/Label", the booster icons "SkillIcon_1".."SkillIcon_3"
/// with the pack's size "Amount", the explanation "DiscLabel" and under "Button" "BtnBuy" (its "Label" the price)
/// and "BtnClose". "CoinShopPopup": "Title/Label", the coins "Money/Label" and under "Button" the free-coins offer
/// "BtnAd" (its badge "ADBack/label") and "BtnClose".
/// </summary>
internal static class ShopLayouts
{
    public const int Depth = 30;

    /// <summary>The booster icons of the skill shop, by <see cref="BtnSkill"/>.</summary>
    private static readonly string[] BoosterSprites = ["Booster_Hammer", "Booster_LineSweep", "Booster_ColorBomb"];

    public static void Register(World world)
    {
        world.Templates.Register(SkillShopPopupUI.TemplatePath, BuildSkillShop);
        world.Templates.Register(CoinShopPopupUI.TemplatePath, BuildCoinShop);
    }

    private static Node BuildSkillShop(World world)
    {
        var (kit, root) = Framed<SkillShopPopupUI>(world, "SkillShopPopup", 600f, 660f);
        var shop = new LayoutKit(world, "Atlas/Shop");
        var hud = new LayoutKit(world, "Atlas/HUD");

        var back = kit.Node("Back", root);
        PopupParts.Heading(kit, kit.Node("Title", back, 0f, 316f));
        Coins(kit, shop, kit.Node("CoinBack", back, 0f, 220f));

        for (var i = 0; i < BoosterSprites.Length; i++)
        {
            var icon = hud.Node(SkillShopPopupUI.Icons[i].Icon, root, 0f, 70f);
            Simple(hud.Sprite(icon, BoosterSprites[i], 170f, 170f), 2);
            icon.SetActive(false);
        }
        var amount = PopupParts.Text(kit, kit.Node("Amount", root, 120f, 10f), 44f, 120f, 56f);
        amount.OutlineColor = Vector4.One;
        amount.OutlineWidth = 3f;
        amount.Depth = 3;

        kit.Sprite(kit.Node("DiscBack", root, 0f, -100f), "Popup_Inset", 520f, 130f).Depth = 1;
        PopupParts.Text(kit, kit.Node("DiscLabel", root, 0f, -100f), 30f, 480f, 100f).LineSpacing = 6f;

        var buttons = kit.Node("Button", root);
        var price = PopupParts.WordButton(kit, buttons, "BtnBuy", 0f, -250f, "Btn_Green", 320f, 100f);
        price.Node.LocalPosition = new Vector3(24f, 3f, 0f);
        Simple(shop.Sprite(shop.Node("Coin", price.Node.Parent!, -90f, 2f), "Shop_Coin", 48f, 48f), 2);
        CloseButton(kit, buttons, 270f, 300f);
        return root;
    }

    private static Node BuildCoinShop(World world)
    {
        var (kit, root) = Framed<CoinShopPopupUI>(world, "CoinShopPopup", 600f, 600f);
        var shop = new LayoutKit(world, "Atlas/Shop");
        var hud = new LayoutKit(world, "Atlas/HUD");

        PopupParts.Heading(kit, kit.Node("Title", root, 0f, 286f));
        Coins(kit, shop, kit.Node("Money", root, 0f, 186f));

        var buttons = kit.Node("Button", root);
        var ad = kit.Node("BtnAd", buttons, 0f, -70f);
        kit.Button(ad, "Btn_Blue", 460f, 280f).Depth = 1;
        Simple(shop.Sprite(shop.Node("Pile", ad, 0f, 40f), "Shop_CoinPile", 180f, 144f), 2);
        var reward = kit.Label(kit.Node("Amount", ad, -20f, -84f), 48f, 200f, 64f, PopupParts.White);
        reward.OutlineColor = PopupParts.Ink;
        reward.OutlineWidth = 3f;
        reward.Depth = 3;
        reward.Text = "+" + Constant.RewardCoin.ToString(CultureInfo.InvariantCulture);
        Simple(hud.Sprite(hud.Node("Video", ad, 110f, -84f), "Icon_AD", 64f, 48f), 3);
        var badge = kit.Node("ADBack", ad, -170f, 120f);
        shop.Sprite(badge, "Shop_Hot", 140f, 52f).Depth = 3;
        var hot = kit.Label(kit.Node("label", badge, 0f, 2f), 28f, 116f, 38f, PopupParts.White);
        hot.OutlineColor = new Vector4(0.45f, 0.04f, 0.1f, 1f);
        hot.OutlineWidth = 2f;
        hot.Depth = 4;
        CloseButton(kit, buttons, 270f, 270f);
        return root;
    }

    // The root with its popup, its popping dim and the frame; the popup's creation hook runs once the layout is built.
    private static (LayoutKit Kit, Node Root) Framed<T>(World world, string name, float width, float height) where T : UIContainer, new()
    {
        var kit = new LayoutKit(world, "Atlas/Popup");
        var root = kit.Node(name, null);
        root.AddComponent<Panel>().Depth = Depth;
        var fade = PopupParts.PoppingDim(kit, root, Depth);
        kit.Sprite(kit.Node("Frame", root), "Popup_Frame", width, height);
        root.AddComponent<T>().fade = fade;
        return (kit, root);
    }

    // A coin count in its inset: the coin at the left and the label "Label".
    private static void Coins(LayoutKit kit, LayoutKit shop, Node box)
    {
        kit.Sprite(box, "Popup_Inset", 280f, 72f).Depth = 1;
        Simple(shop.Sprite(shop.Node("Coin", box, -104f, 0f), "Shop_Coin", 52f, 52f), 2);
        PopupParts.Text(kit, kit.Node("Label", box, 26f, 2f), 36f, 190f, 52f);
    }

    private static void CloseButton(LayoutKit kit, Node buttons, float x, float y)
    {
        var close = kit.Button(kit.Node("BtnClose", buttons, x, y), "Btn_Close", 68f, 68f);
        close.Kind = SpriteKind.Simple;
        close.Depth = 3;
    }

    private static void Simple(Sprite sprite, int depth)
    {
        sprite.Kind = SpriteKind.Simple;
        sprite.Depth = depth;
    }
}
