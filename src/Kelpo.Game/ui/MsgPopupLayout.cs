using System.Numerics;
using Kelpo.Engine;
using Kelpo.Engine.Animation;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Tweens;
using Kelpo.Engine.UI;

namespace Kelpo.Game.UI;

/// <summary>
/// The template "Prefabs/UI/MsgPopup": a framed box with "Top/Title/Label", "Center/Msg/Label" and under
/// "Bottom" the buttons "BtnOK" (with "Label"), "BtnYes" and "BtnNo" (a tick and a cross, so they need no
/// words). Its own "fade" dims and shields what is below. An animator on real time pops it open and plays
/// "Close", so a box over the paused game still moves and leaves the stack at once when answered.
/// </summary>
internal static class MsgPopupLayout
{
    /// <summary>Panel depth of the box over a screen; its fade lies just below.</summary>
    public const int Depth = 30;
    public const int FadeDepth = Depth - 2;
    public const float FadeAlpha = 0.3f;

    private static readonly Vector4 White = Vector4.One;
    private static readonly Vector4 Ink = new(0.12f, 0.16f, 0.38f, 1f);
    private static readonly Vector4 TitleOutline = new(0.55f, 0.1f, 0.35f, 1f);
    private static readonly Vector4 ButtonOutline = new(0.1f, 0.35f, 0.12f, 1f);

    /// <summary>Pops a box open and shut on real time, its own dim with it; the exit popup shares it.</summary>
    public static readonly AnimatorController Animation = new AnimatorControllerBuilder()
        .State("Open", c => c
            .Scale("", 0f, 0.7f)
            .Scale("", 0.18f, 1f, Ease.OutBack)
            .Alpha("fade", 0f, 0f)
            .Alpha("fade", 0.18f, FadeAlpha))
        .State(UIContainer.CloseState, c => c
            .Scale("", 0f, 1f)
            .Scale("", 0.18f, 0f, Ease.InBack)
            .Alpha("fade", 0f, FadeAlpha)
            .Alpha("fade", 0.18f, 0f))
        .Build();

    public static Node Build(World world)
    {
        var kit = new LayoutKit(world, "Atlas/Popup");
        var root = kit.Node("MsgPopup", null);
        root.AddComponent<Panel>().Depth = Depth;

        var fade = kit.Node("fade", root);
        fade.AddComponent<Panel>().Depth = FadeDepth;
        var dim = kit.Sprite(fade, "Popup_Dim", UIContainer.BackSpriteSize.X, UIContainer.BackSpriteSize.Y);
        dim.Color = new Vector4(0f, 0f, 0f, FadeAlpha);
        fade.AddComponent<BoxCollider>();

        kit.Sprite(kit.Node("Frame", root), "Popup_Frame", 580f, 440f);

        var title = kit.Node("Title", kit.Node("Top", root), 0f, 206f);
        kit.Sprite(title, "Popup_Title", 380f, 80f).Depth = 1;
        var titleLabel = kit.Label(kit.Node("Label", title, 0f, 6f), 34f, 250f, 46f, White);
        titleLabel.OutlineColor = TitleOutline;
        titleLabel.OutlineWidth = 2f;
        titleLabel.Depth = 2;

        var msg = kit.Node("Msg", kit.Node("Center", root), 0f, 30f);
        kit.Sprite(msg, "Popup_Inset", 500f, 220f).Depth = 1;
        var msgLabel = kit.Label(kit.Node("Label", msg), 32f, 460f, 190f, Ink);
        msgLabel.LineSpacing = 6f;
        msgLabel.Depth = 2;

        var bottom = kit.Node("Bottom", root, 0f, -150f);
        var ok = kit.Node("BtnOK", bottom);
        kit.Button(ok, "Btn_Green", 240f, 88f).Depth = 1;
        var okLabel = kit.Label(kit.Node("Label", ok, 0f, 3f), 36f, 200f, 60f, White);
        okLabel.OutlineColor = ButtonOutline;
        okLabel.OutlineWidth = 2f;
        okLabel.Depth = 2;
        IconButton(kit, bottom, "BtnYes", -125f, "Btn_Green", "Icon_Check");
        IconButton(kit, bottom, "BtnNo", 125f, "Btn_Red", "Icon_Cross");

        var popup = root.AddComponent<MsgPopupUI>();
        popup.fade = fade;
        var animator = root.AddComponent<Animator>();
        animator.UnscaledTime = true;
        animator.Controller = Animation;
        return root;
    }

    private static void IconButton(LayoutKit kit, Node parent, string name, float x, string button, string icon)
    {
        var node = kit.Node(name, parent, x);
        kit.Button(node, button, 210f, 88f).Depth = 1;
        var mark = kit.Sprite(kit.Node("Icon", node, 0f, 3f), icon, 48f, 48f);
        mark.Kind = SpriteKind.Simple;
        mark.Depth = 2;
    }
}
