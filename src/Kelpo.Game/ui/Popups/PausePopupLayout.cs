using System.Numerics;
using Kelpo.Engine;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;

namespace Kelpo.Game.UI;

/// <summary>
/// The template "Prefabs/UI/PausePopup": a frame with, under "Center", the round close button "BtnX", the sound
/// toggles "BtnBGM" and "BtnWave" (each with its "Icon"), and the worded buttons "BtnClose" (resume, green),
/// "BtnRetry" (yellow) and "BtnList" (back to the lobby, blue). A clear shield below it takes the taps meant for
/// the paused board.
/// </summary>
internal static class PausePopupLayout
{
    public const int Depth = 30;

    /// <summary>Where the buttons stand, in UI units from the popup's middle.</summary>
    public const float ResumeY = 40f, RetryY = -80f, ListY = -200f, ToggleY = 180f, ToggleX = 90f;

    public static Node Build(World world)
    {
        var kit = new LayoutKit(world, "Atlas/Popup");
        var root = kit.Node("PausePopup", null);
        root.AddComponent<Panel>().Depth = Depth;
        PopupParts.Shield(kit, root, "fade", Depth - 2);
        kit.Sprite(kit.Node("Frame", root, 0f, 0f), "Popup_Frame", 560f, 600f);

        var center = kit.Node("Center", root);
        var close = kit.Button(kit.Node("BtnX", center, 250f, 270f), "Btn_Close", 68f, 68f);
        close.Kind = SpriteKind.Simple;
        close.Depth = 3;
        SoundButton(kit, center, "BtnBGM", -ToggleX, SoundToggles.MusicOnIcon);
        SoundButton(kit, center, "BtnWave", ToggleX, SoundToggles.EffectOnIcon);

        var popup = root.AddComponent<PausePopupUI>();
        popup.m_CloseLabel = PopupParts.WordButton(kit, center, "BtnClose", 0f, ResumeY, "Btn_Green", 400f, 96f);
        popup.m_RetryLabel = PopupParts.WordButton(kit, center, "BtnRetry", 0f, RetryY, "Btn_Yellow", 400f, 96f);
        popup.m_HomeLabel = PopupParts.WordButton(kit, center, "BtnList", 0f, ListY, "Btn_Blue", 400f, 96f);
        return root;
    }

    // A clear collider on the button, the switch's picture on its "Icon".
    private static void SoundButton(LayoutKit kit, Node center, string name, float x, string icon)
    {
        var button = kit.Node(name, center, x, ToggleY);
        kit.Button(button, "Popup_Dim", 110f, 110f).Color = new Vector4(0f, 0f, 0f, 0f);
        var picture = kit.Sprite(kit.Node("Icon", button), icon, 100f, 100f);
        picture.Kind = SpriteKind.Simple;
        picture.Depth = 2;
    }
}
