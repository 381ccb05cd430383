/*
 * Builds the node trees of the no-moves, dead-end and store-suggestion popups and registers them,
 * with the result popup's, under the paths their openers create them by. Register stores the
 * builders by path. The no-moves and store-suggestion builders start from Framed, which brings the
 * dim and the opening animator, and end in Finish, which attaches the popup component; the
 * dead-end builder does both steps itself. Node names are a contract: the popup classes find their
 * labels and tell their buttons apart by them, so a rename here has to be made there too.
 */
using Kelpo.Engine;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;

namespace Kelpo.Game.UI;

/// <summary>
/// The templates of the smaller end-of-stage popups. "NoMovesPopup": "Top/Title", "Msg/Label" and under "Button" the
/// buttons "BtnPlayOn" (with "PlayOnLabel" and the price), "BtnRewardAD" and "BtnQuit". "DeadEndPopup": the
/// heading "Top/Label", the notice "Center/Msg/Label" and "Bottom/BtnCheck". "StoreSuggestionPopup": "Title",
/// "DlgGroup/Dlg_1".."Dlg_3", "DlgPanel/dlg/Label" and under "Button" "BtnOK" (with "PlayOnLabel") and "BtnQuit".
/// </summary>
internal static class ResultFlowLayouts
{
    /// <summary>
    /// Panel depth of the three popups' roots; their dim or shield sits two lower, at 28, behind
    /// the popup's own sprites.
    /// </summary>
    public const int Depth = 30;

    public static void Register(World world)
    {
        world.Templates.Register(ResultPopupUI.TemplatePath, ResultPopupLayout.Build);
        world.Templates.Register(NoMovesPopupUI.TemplatePath, BuildNoMoves);
        world.Templates.Register(DeadEndPopupUI.TemplatePath, BuildDeadEnd);
        world.Templates.Register(StoreSuggestionPopup.TemplatePath, BuildStoreSuggestion);
    }

    private static Node BuildNoMoves(World world)
    {
        var (kit, root, fade) = Framed(world, "NoMovesPopup", 600f, 620f);
        Ribbon(kit, root, 296f);
        // Comes before the buttons because NoMovesPopupUI maps children by bare name and the first
        // one wins: this "Label" must be met before the one inside "BtnRewardAD", or the message
        // text would land on the ad button.
        Message(kit, root, "Msg", 120f, 200f);
        var buttons = kit.Node("Button", root);
        var playOn = kit.Node("BtnPlayOn", buttons, 0f, -60f);
        kit.Button(playOn, "Btn_Green", 440f, 104f).Depth = 1;
        ButtonText(kit, playOn, "PlayOnLabel", -50f, 300f);
        // Price and move count are written here from the constants the popup charges and grants,
        // giving "500" and "+5"; ChangeLanguage leaves both alone.
        ButtonText(kit, playOn, "Price", 150f, 120f).Text = Decimal(Core.GameManager.ContinueCoinCost);
        PopupParts.WordButton(kit, buttons, "BtnRewardAD", 0f, -180f, "Btn_Yellow", 440f, 96f).Text = "+" + Decimal(Core.GameManager.ContinueMoves);
        var quit = kit.Button(kit.Node("BtnQuit", buttons, 270f, 280f), "Btn_Close", 68f, 68f);
        quit.Kind = SpriteKind.Simple;
        quit.Depth = 3;
        return Finish<NoMovesPopupUI>(root, fade);
    }

    /// <summary>
    /// Uses a clear shield instead of the popping dim, and no animator, because DeadEndPopupUI.Show
    /// slides the root up itself. The shield hangs under that root and moves with it. Labels may
    /// share the name "Label" here, since this popup looks them up by full path.
    /// </summary>
    private static Node BuildDeadEnd(World world)
    {
        var kit = new LayoutKit(world, "Atlas/Popup");
        var root = kit.Node("DeadEndPopup", null);
        root.AddComponent<Panel>().Depth = Depth;
        PopupParts.Shield(kit, root, "fade", Depth - 2);
        kit.Sprite(kit.Node("Frame", root), "Popup_Frame", 580f, 440f);
        PopupParts.Heading(kit, kit.Node("Top", root, 0f, 206f));
        Message(kit, kit.Node("Center", root), "Msg", 30f, 200f);
        PopupParts.WordButton(kit, kit.Node("Bottom", root, 0f, -150f), "BtnCheck", 0f, 0f, "Btn_Green", 260f);
        root.AddComponent<DeadEndPopupUI>();
        return root;
    }

    private static Node BuildStoreSuggestion(World world)
    {
        var (kit, root, fade) = Framed(world, "StoreSuggestionPopup", 620f, 760f);
        Ribbon(kit, root, 366f);
        var lines = kit.Node("DlgGroup", root, 0f, 180f);
        // Rows run downwards 60 apart around the group's centre: i = 1, 2, 3 gives y = 60, 0, -60.
        for (var i = 1; i <= 3; i++) PopupParts.Text(kit, kit.Node("Dlg_" + i, lines, 0f, (2 - i) * 60f), 32f, 520f, 56f);
        Message(kit, kit.Node("DlgPanel", root), "dlg", -60f, 160f);
        var buttons = kit.Node("Button", root);
        var ok = kit.Node("BtnOK", buttons, 0f, -260f);
        kit.Button(ok, "Btn_Green", 400f, 96f).Depth = 1;
        ButtonText(kit, ok, "PlayOnLabel", 0f, 360f);
        var quit = kit.Button(kit.Node("BtnQuit", buttons, 280f, 350f), "Btn_Close", 68f, 68f);
        quit.Kind = SpriteKind.Simple;
        quit.Depth = 3;
        return Finish<StoreSuggestionPopup>(root, fade);
    }

    private static (LayoutKit Kit, Node Root, Node Fade) Framed(World world, string name, float width, float height) =>
        PopupParts.Framed(world, name, Depth, width, height);

    private static Node Finish<T>(Node root, Node fade) where T : UIContainer, new()
    {
        // Attached after the children are built, since NoMovesPopupUI.OnCreated walks them to fill
        // its name map.
        root.AddComponent<T>().fade = fade;
        return root;
    }

    // A message in its inset: the node "name" with the label "Label".
    private static void Message(LayoutKit kit, Node parent, string name, float y, float height)
    {
        var box = kit.Node(name, parent, 0f, y);
        kit.Sprite(box, "Popup_Inset", 520f, height).Depth = 1;
        // The text box is 40 narrower and 30 lower than its inset, so a 200 high inset holds a 170
        // high label.
        PopupParts.Text(kit, kit.Node("Label", box), 32f, 480f, height - 30f).LineSpacing = 6f;
    }

    private static Label ButtonText(LayoutKit kit, Node button, string name, float x, float width)
    {
        var label = kit.Label(kit.Node(name, button, x, 3f), 34f, width, 70f, PopupParts.White);
        label.OutlineColor = PopupParts.Ink;
        label.OutlineWidth = 2f;
        label.Depth = 2;
        return label;
    }

    // The heading ribbon "Top" with its label "Title" (the popups find the label by that name).
    private static void Ribbon(LayoutKit kit, Node root, float y)
    {
        var ribbon = kit.Node("Top", root, 0f, y);
        kit.Sprite(ribbon, "Popup_Title", 380f, 80f).Depth = 1;
        ButtonText(kit, ribbon, "Title", 0f, 300f);
    }

    private static string Decimal(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
