using Kelpo.Engine;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;

namespace Kelpo.Game.UI;

/// <summary>
/// The template "Prefabs/UI/LanguagePopup": under "Grid" the buttons "BtnL_Kr", "BtnL_En" and "BtnL_Jp", each
/// with its language's own name, and the OK button "BtnOK" with its "Label". No opening tween or animator, so it
/// is gone at once when it hands over to the options popup.
/// </summary>
internal static class LanguagePopupLayout
{
    public const int Depth = 30;

    private static readonly (string Code, string Name)[] Languages = [("Kr", "한국어"), ("En", "English"), ("Jp", "日本語")];

    public static Node Build(World world)
    {
        var kit = new LayoutKit(world, "Atlas/Popup");
        var root = kit.Node("LanguagePopup", null);
        root.AddComponent<Panel>().Depth = Depth;
        PopupParts.Shield(kit, root, "fade", Depth - 2);
        kit.Sprite(kit.Node("Frame", root), "Popup_Frame", 520f, 560f);

        var grid = kit.Node("Grid", root, 0f, 80f);
        for (var i = 0; i < Languages.Length; i++)
        {
            var (code, name) = Languages[i];
            PopupParts.WordButton(kit, grid, LanguagePopupUI.ButtonPrefix + code, 0f, 120f - 110f * i, LanguagePopupUI.ChoiceSprite, 380f)
                .Text = name;
        }
        PopupParts.WordButton(kit, root, "BtnOK", 0f, -200f, "Btn_Green", 260f);
        root.AddComponent<LanguagePopupUI>();
        return root;
    }
}
