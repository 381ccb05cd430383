using System.Numerics;
using Kelpo.Engine;
using Kelpo.Engine.Animation;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;

namespace Kelpo.Game.UI;

/// <summary>
/// The template "Prefabs/UI/ExitPopup": the heading "Top/Label", the question "Center/Msg/Label" and under
/// "Bottom" the worded buttons "BtnYes" (quit, red) and "BtnNo" (play on, green). It pops open and shut as the
/// message box does, its own dim shielding what is below.
/// </summary>
internal static class ExitPopupLayout
{
    public const int Depth = MsgPopupLayout.Depth;

    /// <summary>The buttons' middles, in UI units from the popup's middle.</summary>
    public const float ButtonY = -150f, YesX = -135f, NoX = 135f;

    public static Node Build(World world)
    {
        var kit = new LayoutKit(world, "Atlas/Popup");
        var root = kit.Node("ExitPopup", null);
        root.AddComponent<Panel>().Depth = Depth;

        var fade = kit.Node("fade", root);
        fade.AddComponent<Panel>().Depth = MsgPopupLayout.FadeDepth;
        var dim = kit.Sprite(fade, "Popup_Dim", UIContainer.BackSpriteSize.X, UIContainer.BackSpriteSize.Y);
        dim.Color = new Vector4(0f, 0f, 0f, MsgPopupLayout.FadeAlpha);
        fade.AddComponent<BoxCollider>();

        kit.Sprite(kit.Node("Frame", root), "Popup_Frame", 600f, 440f);
        PopupParts.Heading(kit, kit.Node("Top", root, 0f, 206f));
        var msg = kit.Node("Msg", kit.Node("Center", root), 0f, 30f);
        kit.Sprite(msg, "Popup_Inset", 520f, 200f).Depth = 1;
        PopupParts.Text(kit, kit.Node("Label", msg), 32f, 480f, 170f).LineSpacing = 6f;

        var bottom = kit.Node("Bottom", root, 0f, ButtonY);
        PopupParts.WordButton(kit, bottom, "BtnYes", YesX, 0f, "Btn_Red", 240f);
        PopupParts.WordButton(kit, bottom, "BtnNo", NoX, 0f, "Btn_Green", 240f);

        var popup = root.AddComponent<ExitPopupUI>();
        popup.fade = fade;
        var animator = root.AddComponent<Animator>();
        animator.UnscaledTime = true;
        animator.Controller = MsgPopupLayout.Animation;
        return root;
    }
}
