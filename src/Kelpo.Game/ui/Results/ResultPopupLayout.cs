using System.Numerics;
using Kelpo.Engine;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;

namespace Kelpo.Game.UI;

/// <summary>
/// The template "Prefabs/UI/ResultPopup": the stage heading "Top/Level/Label"; "Deco_Win" with its label
/// "Result/Label" and the stars "Stars/Star1".."Star3"; "Deco_Lose" with its label and the goals' row
/// "GoalClear/Grid"; under "Center" the score texts and the buttons "BtnNext", "BtnRetry" and "BtnClose"; under
/// "Bottom" the star-box button "BtnStarCount" with its count "Label" and the ad button "ADBtn"; below the frame
/// the native ad's area "ADGroup" with "AdNotice/Label", the pictures "ImageTexture", "IconTexture" and
/// "AdChoicesLogoTexture" and the texts "HeadlineText", "BodyText" and "CallToActionText", each with a click area.
/// </summary>
internal static class ResultPopupLayout
{
    public const int Depth = 30;

    public const float StarsY = 190f, StarX = 150f, StarSize = 120f;
    public const float ButtonY = -170f, NextX = 125f, CloseY = -300f;
    public const float AdButtonX = 180f, NativeAdY = -530f;

    public static Node Build(World world)
    {
        var kit = new LayoutKit(world, "Atlas/Popup");
        var root = kit.Node("ResultPopup", null);
        root.AddComponent<Panel>().Depth = Depth;
        var fade = PopupParts.PoppingDim(kit, root, Depth);
        kit.Sprite(kit.Node("Frame", root), "Popup_Frame", 620f, 860f);
        PopupParts.Heading(kit, kit.Node("Level", kit.Node("Top", root), 0f, 420f));

        var popup = root.AddComponent<ResultPopupUI>();
        popup.fade = fade;

        var win = kit.Node("Deco_Win", root);
        ResultText(kit, win);
        var hud = new LayoutKit(world, "Atlas/HUD");
        var stars = kit.Node("Stars", win, 0f, StarsY);
        for (var i = 0; i < 3; i++)
        {
            var star = hud.Sprite(hud.Node("Star" + (i + 1), stars, (i - 1) * StarX, i == 1 ? 30f : 0f), ResultPopupUI.StarGrey, StarSize, StarSize);
            star.Kind = SpriteKind.Simple;
            star.Depth = 3;
            popup.oImg_Star[i] = star;
        }

        var lose = kit.Node("Deco_Lose", root);
        ResultText(kit, lose);
        var goals = kit.Node("GoalClear", lose, 0f, StarsY);
        kit.Sprite(goals, "Popup_Inset", 520f, 150f).Depth = 1;
        kit.Node("Grid", goals);

        var center = kit.Node("Center", root);
        PopupParts.Text(kit, kit.Node("YourScoreText", center, 0f, 60f), 34f, 480f, 50f);
        PopupParts.Text(kit, kit.Node("YourScoreAmountText", center, 0f, 0f), 56f, 480f, 70f);
        PopupParts.WordButton(kit, center, "BtnNext", NextX, ButtonY, "Btn_Green", 230f, 96f);
        PopupParts.WordButton(kit, center, "BtnRetry", -NextX, ButtonY, "Btn_Yellow", 230f, 96f);
        PopupParts.WordButton(kit, center, "BtnClose", 0f, CloseY, "Btn_Blue", 480f, 96f);

        var bottom = kit.Node("Bottom", root, 0f, -390f);
        var box = kit.Node("BtnStarCount", bottom, 0f, 6f);
        kit.Button(box, "Popup_Inset", 280f, 64f).Depth = 1;
        var icon = hud.Sprite(hud.Node("Icon", box, -95f, 0f), ResultPopupUI.StarYellow, 52f, 52f);
        icon.Kind = SpriteKind.Simple;
        icon.Depth = 3;
        popup.StarBoxCountLabel = PopupParts.Text(kit, kit.Node("Label", box, -5f, 0f), 34f, 130f, 50f);
        var chest = new LayoutKit(world, RewardSprites.Atlas).Sprite(kit.Node("Chest", box, 95f, 0f), RewardSprites.BoxBody, 62f, 46f);
        chest.Kind = SpriteKind.Simple;
        chest.Depth = 3;
        popup.StarBoxBtn = box;
        PopupParts.WordButton(kit, bottom, "ADBtn", AdButtonX, 8f, "Btn_Green", 170f, 72f);
        NativeAdArea(kit, hud, root);
        return root;
    }

    // The card the ad manager fills with a native ad; until one comes, it shows the game's own boosters.
    private static void NativeAdArea(LayoutKit kit, LayoutKit hud, Node root)
    {
        var group = kit.Node("ADGroup", root, 0f, NativeAdY);
        kit.Sprite(kit.Node("Card", group), "Popup_Inset", 620f, 150f).Depth = 1;
        var notice = kit.Node("AdNotice", group, -270f, 50f);
        PopupParts.Text(kit, kit.Node("Label", notice), 22f, 60f, 30f);
        var image = hud.Node("ImageTexture", group, -225f, -10f);
        var picture = hud.Sprite(hud.Node("Placeholder", image), "Booster_ColorBomb", 100f, 100f);
        picture.Kind = SpriteKind.Simple;
        picture.Depth = 2;
        NativeTexture(image, 100f, 100f);
        NativeTexture(kit.Node("IconTexture", group, -140f, 40f), 48f, 48f);
        NativeTexture(kit.Node("AdChoicesLogoTexture", group, 290f, 55f), 20f, 20f);
        NativeLabel(kit, group, "HeadlineText", 20f, 35f, 30f, 300f);
        NativeLabel(kit, group, "BodyText", 20f, -20f, 24f, 300f);
        var cta = kit.Node("CallToActionText", group, 235f, -10f);
        kit.Sprite(cta, "Btn_Blue", 130f, 70f).Depth = 2;
        var ctaLabel = kit.Label(cta, 28f, 110f, 50f, PopupParts.White);
        ctaLabel.Depth = 3;
        cta.AddComponent<BoxCollider>();
    }

    private static void NativeTexture(Node node, float width, float height)
    {
        var texture = node.AddComponent<TextureWidget>();
        texture.SetSize(width, height);
        // Clear until the ad manager puts a picture in.
        texture.Color = Vector4.Zero;
        texture.Depth = 3;
        node.AddComponent<BoxCollider>();
    }

    private static void NativeLabel(LayoutKit kit, Node group, string name, float x, float y, float size, float width)
    {
        var node = kit.Node(name, group, x, y);
        PopupParts.Text(kit, node, size, width, size * 1.5f);
        node.AddComponent<BoxCollider>();
    }

    // The big "complete" or "fail" over the stars or the goals.
    private static void ResultText(LayoutKit kit, Node deco)
    {
        var label = kit.Label(kit.Node("Label", kit.Node("Result", deco, 0f, 320f)), 60f, 520f, 80f, PopupParts.White);
        label.OutlineColor = PopupParts.Ink;
        label.OutlineWidth = 3f;
        label.Depth = 3;
    }
}
