using Kelpo.Engine;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;

namespace Kelpo.Game.UI;

/// <summary>
/// The template "Prefabs/UI/OptionPopup": the frame "Back" with its heading "Back/SettingTitle"; the sound
/// toggles "BGMIcon" and "EffectWaveIcon"; the privacy page button "PrivacyPolicy" and the hidden
/// "PrivacyOptions"; the support button "CSBtn" with the support id below it; the sign-in button
/// "BtnLogInOut" ("google" with its "Label", and a hidden "ios"); the saved-game buttons "BtnSave" and "BtnLoad"; and under "Button" the close button
/// "BtnClose" and the version label "version". The clear "Backbg" below takes every other tap and closes it.
/// </summary>
internal static class OptionPopupLayout
{
    public const int Depth = 30;
    public const float Width = 600f, Height = 780f;

    /// <summary>Where the parts stand, in UI units from the popup's middle.</summary>
    public const float ToggleY = 225f, ToggleX = 95f, PrivacyY = 95f, SupportY = -25f, SignInY = -190f, SaveLoadY = -272f, SaveLoadX = 110f, VersionY = -335f;

    public static Node Build(World world)
    {
        var kit = new LayoutKit(world, "Atlas/Popup");
        var root = kit.Node("OptionPopup", null);
        root.AddComponent<Panel>().Depth = Depth;
        PopupParts.Shield(kit, root, "Backbg", Depth - 2);

        var back = kit.Node("Back", root);
        kit.Sprite(back, "Popup_Frame", Width, Height);
        kit.Sprite(kit.Node("Ribbon", back, 0f, Height / 2f - 24f), "Popup_Title", 380f, 80f).Depth = 1;
        var heading = PopupParts.Text(kit, kit.Node("SettingTitle", back, 0f, Height / 2f - 18f), 34f, 300f, 46f);
        heading.Color = PopupParts.White;
        heading.OutlineColor = new System.Numerics.Vector4(0.55f, 0.1f, 0.35f, 1f);
        heading.OutlineWidth = 2f;
        heading.Depth = 3;

        PopupParts.Toggle(kit, root, "BGMIcon", -ToggleX, ToggleY, SoundToggles.MusicOnIcon);
        PopupParts.Toggle(kit, root, "EffectWaveIcon", ToggleX, ToggleY, SoundToggles.EffectOnIcon);
        PopupParts.WordButton(kit, root, "PrivacyPolicy", 0f, PrivacyY, "Btn_Blue", 420f);
        PopupParts.WordButton(kit, root, "PrivacyOptions", 0f, SignInY - 75f, "Btn_Blue", 420f, 70f).Node.Parent!.SetActive(false);

        var popup = root.AddComponent<OptionPopupUI>();
        popup.CSBtnLabel = PopupParts.WordButton(kit, root, "CSBtn", 0f, SupportY, "Btn_Yellow", 420f);
        popup.CSLabel = PopupParts.Text(kit, kit.Node("CSLabel", root, 0f, SupportY - 62f), 26f, 500f, 34f);

        var signIn = kit.Node("BtnLogInOut", root, 0f, SignInY);
        kit.Button(signIn, "Btn_Green", 420f, 88f).Depth = 1;
        var google = kit.Node("google", signIn);
        var googleLabel = kit.Label(kit.Node("Label", google, 0f, 3f), 32f, 380f, 60f, PopupParts.White);
        googleLabel.OutlineColor = new System.Numerics.Vector4(0.1f, 0.2f, 0.35f, 1f);
        googleLabel.OutlineWidth = 2f;
        googleLabel.Depth = 2;
        kit.Node("ios", signIn).SetActive(false);

        PopupParts.WordButton(kit, root, "BtnSave", -SaveLoadX, SaveLoadY, "Btn_Blue", 200f, 64f);
        PopupParts.WordButton(kit, root, "BtnLoad", SaveLoadX, SaveLoadY, "Btn_Yellow", 200f, 64f);

        var buttons = kit.Node("Button", root);
        var close = kit.Button(kit.Node("BtnClose", buttons, Width / 2f - 30f, Height / 2f - 30f), "Btn_Close", 68f, 68f);
        close.Kind = SpriteKind.Simple;
        close.Depth = 3;
        popup.mVersionText = PopupParts.Text(kit, kit.Node("version", buttons, 0f, VersionY), 24f, 300f, 32f);
        return root;
    }
}
