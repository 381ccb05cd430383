/*
 * Builds the node trees of three reward popups in code and registers each builder under the
 * template path its popup is opened by. Each builder takes a kit, root and fade from Framed, adds
 * the popup component to the root, fills that component's fields with the nodes it makes, and
 * returns the root. The small helpers at the end fix sprite kinds, depths and label styles, so the
 * popups match. Node names matter as much as the fields, because click handling and animation
 * tracks find nodes by name.
 */
using System.Numerics;
using Kelpo.Engine;
using Kelpo.Engine.Animation;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Tweens;
using Kelpo.Engine.UI;

namespace Kelpo.Game.UI;

/// <summary>
/// The templates of the reward popups. "AttendPopup": the heading "Top/Result/Label", the coin "Deco_Win/RewardIcon",
/// the amount "Center/Reward/Label" and under "Bottom" "BtnCheck" (with "Label"), "BtnAD" (with "BtnAD_Label") and
/// "BtnClose". "PushRewardPopup": the same heading, amount and "Bottom/BtnCheck" with "Bottom/BtnClose".
/// "StarBoxPopup": the animated "present_box" ("Body", "Lid", "Light"), the rewards "Rewards/Reward_1" and
/// "Reward_2" (each an "Icon" and a "Label"), and under "Button" "Get_Btn", "Reward_Btn", "AD_Btn" and "BtnClose".
/// </summary>
internal static class RewardLayouts
{
    public const int Depth = 30;

    /// <summary>
    /// LidY is both the lid's resting place in the star box layout and the base of its track in the
    /// "Open" state: 62, dipping to 52, then flying to 292. Sharing the constant keeps the lid from
    /// jumping when the box opens.
    /// </summary>
    public const float BoxY = 10f, LidY = 62f;

    /// <summary>The present box: a slow breath while shut; "Open" throws the lid off and lets the light out.</summary>
    public static readonly AnimatorController PresentBoxAnimation = new AnimatorControllerBuilder()
        .Trigger(StarBoxPopupUI.OpenTrigger)
        .State("Shut", c => c
            .Scale("", 0f, Vector3.One)
            .Scale("", 0.9f, new Vector3(1.04f, 0.97f, 1f), Ease.InOutQuad)
            .Scale("", 1.8f, Vector3.One, Ease.InOutQuad)
            .Alpha("Light", 0f, 0f)
            .Looping())
        .State("Open", c => c
            .Scale("", 0f, Vector3.One)
            .Scale("", 0.12f, new Vector3(1.12f, 0.86f, 1f), Ease.OutQuad)
            .Scale("", 0.3f, Vector3.One, Ease.OutBack)
            .Position("Lid", 0f, new Vector3(0f, LidY, 0f))
            .Position("Lid", 0.12f, new Vector3(0f, LidY - 10f, 0f))
            .Position("Lid", 0.5f, new Vector3(40f, LidY + 230f, 0f), Ease.OutQuad)
            .Rotation("Lid", 0.12f, 0f)
            .Rotation("Lid", 0.5f, -28f, Ease.OutQuad)
            .Alpha("Lid", 0.3f, 1f)
            .Alpha("Lid", 0.6f, 0f)
            .Alpha("Light", 0f, 0f)
            .Alpha("Light", 0.25f, 1f)
            .Scale("Light", 0f, 0.4f)
            .Scale("Light", 0.6f, 1.15f, Ease.OutQuad))
        .Transition("Shut", "Open", AnimatorCondition.Trigger(StarBoxPopupUI.OpenTrigger))
        .Build();

    public static void Register(World world)
    {
        world.Templates.Register(AttendPopupUI.TemplatePath, BuildAttend);
        world.Templates.Register(Core.GameManager.PushRewardPopupTemplate, BuildPushReward);
        world.Templates.Register(StarBoxPopupUI.TemplatePath, BuildStarBox);
    }

    /// <summary>
    /// The icon is stored along with the labels so that the popup can change it; the coin set here
    /// is its starting picture.
    /// </summary>
    private static Node BuildAttend(World world)
    {
        var (kit, root, fade) = Framed(world, "AttendPopup", 600f, 660f);
        var popup = root.AddComponent<AttendPopupUI>();
        popup.fade = fade;
        var rewards = new LayoutKit(world, RewardSprites.Atlas);
        popup.m_Title_Label = PopupParts.Heading(kit, kit.Node("Result", kit.Node("Top", root), 0f, 306f));
        popup.m_Reward_Icon = Coin(rewards, kit.Node("RewardIcon", kit.Node("Deco_Win", root, 0f, 110f)));
        popup.m_Reward_Label = Amount(kit, kit.Node("Reward", kit.Node("Center", root), 0f, -60f));

        var bottom = kit.Node("Bottom", root, 0f, -210f);
        // The two buttons are 240 wide at x -135 and 135, which leaves a gap of 30 between them.
        popup.m_CheckBtn_Label = PopupParts.WordButton(kit, bottom, "BtnCheck", -135f, 0f, "Btn_Green", 240f, 100f);
        var ad = kit.Node("BtnAD", bottom, 135f, 0f);
        kit.Button(ad, "Btn_Yellow", 240f, 100f).Depth = 1;
        popup.m_ADBtn_Label = ButtonLabel(kit, kit.Node("BtnAD_Label", ad, 0f, 3f), 200f, 80f);
        // Positions are relative to the parent: "Bottom" lies at y -210, so 500 puts the cross at
        // 290 above the root. Moving "Bottom" moves the cross too.
        CloseCross(kit, bottom, 270f, 500f);
        return root;
    }

    private static Node BuildPushReward(World world)
    {
        var (kit, root, fade) = Framed(world, "PushRewardPopup", 580f, 560f);
        var popup = root.AddComponent<PushRewardPopup>();
        popup.fade = fade;
        var rewards = new LayoutKit(world, RewardSprites.Atlas);
        popup.m_Title_Label = PopupParts.Heading(kit, kit.Node("Result", kit.Node("Top", root), 0f, 256f));
        // The coin is not kept in a field, unlike the attendance popup's icon.
        Coin(rewards, kit.Node("Deco", root, 0f, 80f));
        popup.m_Reward_Label = Amount(kit, kit.Node("Reward", kit.Node("Center", root), 0f, -80f));
        var bottom = kit.Node("Bottom", root, 0f, -190f);
        popup.m_CheckBtn_Label = PopupParts.WordButton(kit, bottom, "BtnCheck", 0f, 0f, "Btn_Green", 280f, 100f);
        CloseCross(kit, bottom, 260f, 430f);
        return root;
    }

    private static Node BuildStarBox(World world)
    {
        var (kit, root, fade) = Framed(world, "StarBoxPopup", 620f, 780f);
        var popup = root.AddComponent<StarBoxPopupUI>();
        popup.fade = fade;
        var rewards = new LayoutKit(world, RewardSprites.Atlas);

        // The animation tracks address this node as "" and its children as "Lid" and "Light", so
        // renaming those children detaches them from the clips.
        var box = kit.Node("present_box", root, 0f, BoxY);
        var light = rewards.Sprite(kit.Node("Light", box, 0f, 20f), RewardSprites.BoxLight, 420f, 420f);
        light.Kind = SpriteKind.Simple;
        light.Depth = 1;
        Simple(rewards, kit.Node("Body", box, 0f, -40f), RewardSprites.BoxBody, 230f, 170f, 2);
        Simple(rewards, kit.Node("Lid", box, 0f, LidY), RewardSprites.BoxLid, 260f, 96f, 3);
        var animator = box.AddComponent<Animator>();
        // The "Shut" state loops its 1.8 second breath until OpenBox sets the trigger. There is no
        // transition back from "Open".
        animator.Controller = PresentBoxAnimation;
        popup.present_box = animator;

        // The rewards are a sibling of the box, at the same height, so they start from its middle
        // without taking on its squash and stretch. SpreadRewards moves each slot from 0 to 150
        // sideways and to 1.14 * 150 = 171 upwards.
        var shown = kit.Node("Rewards", root, 0f, BoxY);
        (popup.Reward_1_Obj, popup.Reward_1_Icon, popup.Reward_1_Label) = RewardSlot(kit, rewards, shown, "Reward_1");
        (popup.Reward_2_Obj, popup.Reward_2_Icon, popup.Reward_2_Label) = RewardSlot(kit, rewards, shown, "Reward_2");

        // StarBoxPopupUI hands this node to SetChildBtn and picks the action by the clicked node's
        // name, so the buttons must stay under it with these names.
        var buttons = kit.Node("Button", root, 0f, -290f);
        popup.Get_Btn = kit.Node("Get_Btn", buttons);
        kit.Button(popup.Get_Btn, "Btn_Green", 380f, 104f).Depth = 1;
        popup.OpenLabel = ButtonLabel(kit, kit.Node("Label", popup.Get_Btn, 0f, 3f), 340f, 70f);
        // This button and the ad button take the place of "Get_Btn", which they overlap. Show
        // hides all three, and OpenBox hides "Get_Btn" before the pair appears.
        popup.Reward_Btn = kit.Node("Reward_Btn", buttons, -140f, 0f);
        kit.Button(popup.Reward_Btn, "Btn_Green", 250f, 104f).Depth = 1;
        popup.ReceiveLabel = ButtonLabel(kit, kit.Node("Label", popup.Reward_Btn, 0f, 3f), 210f, 70f);
        popup.AD_Btn = kit.Node("AD_Btn", buttons, 140f, 0f);
        kit.Button(popup.AD_Btn, "Btn_Yellow", 250f, 104f).Depth = 1;
        var hud = new LayoutKit(world, "Atlas/HUD");
        Simple(hud, kit.Node("Icon", popup.AD_Btn, -50f, 2f), "Icon_AD", 64f, 64f, 2);
        // The text is set here because ChangeLanguage fills only the other two labels. It matches
        // CB_GetReward, which pays both amounts twice over.
        ButtonLabel(kit, kit.Node("Label", popup.AD_Btn, 40f, 3f), 110f, 70f).Text = "x2";
        CloseCross(kit, buttons, 280f, 650f);
        return root;
    }

    // A reward that rises out of the box: its icon over its amount, hidden until the box opens.
    private static (Node, Sprite, Label) RewardSlot(LayoutKit kit, LayoutKit rewards, Node parent, string name)
    {
        // The slot is built active; StarBoxPopupUI.Show is what hides it. Its active state matters
        // later, since the popup takes an active first slot to mean that the box has been opened.
        var slot = kit.Node(name, parent);
        // Gold is only the starting picture: ShowReward swaps the sprite name for the drawn type,
        // so each reward icon has to be in the rewards atlas. Depth 5 puts it above the box, whose
        // parts use 1 to 3.
        var icon = Simple(rewards, kit.Node("Icon", slot), RewardSprites.Gold, 130f, 130f, 5);
        var label = ButtonLabel(kit, kit.Node("Label", slot, 0f, -78f), 160f, 56f);
        label.FontSize = 44f;
        // Raised from ButtonLabel's 2 to stay above the icon at 5.
        label.Depth = 6;
        return (slot, icon, label);
    }

    private static (LayoutKit Kit, Node Root, Node Fade) Framed(World world, string name, float width, float height) =>
        PopupParts.Framed(world, name, Depth, width, height);

    private static Sprite Coin(LayoutKit rewards, Node node) => Simple(rewards, node, RewardSprites.Gold, 170f, 170f, 2);

    /// <summary>
    /// Adds the sprite from the atlas of the kit passed in, which may differ from the kit that made
    /// the node. Frames, insets and most buttons skip this helper and keep the kind the kit gives
    /// them.
    /// </summary>
    private static Sprite Simple(LayoutKit kit, Node node, string sprite, float width, float height, int depth)
    {
        var picture = kit.Sprite(node, sprite, width, height);
        picture.Kind = SpriteKind.Simple;
        picture.Depth = depth;
        return picture;
    }

    // The reward's amount, large, in its inset.
    private static Label Amount(LayoutKit kit, Node node)
    {
        kit.Sprite(node, "Popup_Inset", 300f, 100f).Depth = 1;
        var label = PopupParts.Text(kit, kit.Node("Label", node), 64f, 260f, 80f);
        return label;
    }

    /// <summary>
    /// Depth 2 keeps the text above its button's 1. The label is returned without text, which the
    /// caller or the popup has to supply.
    /// </summary>
    private static Label ButtonLabel(LayoutKit kit, Node node, float width, float height)
    {
        var label = kit.Label(node, 34f, width, height, PopupParts.White);
        label.OutlineColor = PopupParts.Ink;
        label.OutlineWidth = 2f;
        label.Depth = 2;
        return label;
    }

    /// <summary>
    /// The name "BtnClose" is what the star box's OnClick looks for, and x and y count from the
    /// parent, not from the root.
    /// </summary>
    private static void CloseCross(LayoutKit kit, Node parent, float x, float y)
    {
        var cross = kit.Button(kit.Node("BtnClose", parent, x, y), "Btn_Close", 68f, 68f);
        cross.Kind = SpriteKind.Simple;
        cross.Depth = 3;
    }
}
