using System.Globalization;
using System.Numerics;
using Kelpo.Engine.Animation;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Tweens;
using Kelpo.Engine.UI;
using Kelpo.Engine.UI.Layout;

namespace Kelpo.Game.UI;

// The board area and the pieces that show over it now and then: the booster explanation, the stage-clear logo,
// the tutorial's finger and text, the shuffle banner, the booster pictures and the effect anchors.
internal static partial class FieldLayout
{
    private const int LogoDepth = 40;
    private static readonly Vector4 Dim = new(0f, 0f, 0f, 0.5f);

    private static readonly AnimatorController LogoPop = new AnimatorControllerBuilder()
        .State("logo_pop", c => c
            .Active("ScaleObj", 0f, true)
            .Scale("ScaleObj", 0f, 0f)
            .Scale("ScaleObj", 0.25f, 1.2f, Ease.OutQuad)
            .Scale("ScaleObj", 0.4f, 1f, Ease.InOutQuad))
        .Build();

    // "Center" stays at the screen's middle for the first map; the board's parents lie at its origin, so a
    // start point's position is a cell's position among them. "Fade", first, takes the taps that hit nothing else.
    private static void BuildCenter(LayoutKit hud, LayoutKit popup, Node root)
    {
        var center = hud.Node("Center", root);
        hud.Node("Fade", center).AddComponent<BoxCollider>().Size = UIContainer.BackSpriteSize;
        var list = hud.Node("List", hud.Node("Block", center));
        hud.Node("CellList", list);
        hud.Node("BlockList", list);
        BuildClearLogo(popup, list);
        BuildTutorial(hud, list);
        BuildSkillPopup(hud, popup, center);
    }

    private static void BuildClearLogo(LayoutKit kit, Node list)
    {
        var logo = kit.Node("ClearLogo", list, 0f, BoardCentreY);
        var dim = kit.Node("black BG", logo).AddComponent<TextureWidget>();
        dim.SetSize(UIContainer.BackSpriteSize.X, UIContainer.BackSpriteSize.Y);
        dim.Color = Dim;
        dim.Depth = LogoDepth;
        var ribbon = kit.Node("ScaleObj", logo);
        kit.Sprite(ribbon, "Popup_Title", 560f, 130f).Depth = LogoDepth + 1;
        Outlined(Text(kit, ribbon, "Label", 0f, 8f, 56f, 480f, Gold, LogoDepth + 2), new Vector4(0.55f, 0.1f, 0.35f, 1f), 3f);
        BuildBunny(logo);
        logo.AddComponent<Animator>().Controller = LogoPop;
    }

    private static void BuildTutorial(LayoutKit kit, Node list)
    {
        var fade = kit.Node("TurorialFade", list).AddComponent<TextureWidget>();
        fade.SetSize(UIContainer.BackSpriteSize.X, UIContainer.BackSpriteSize.Y);
        fade.Color = Dim;
        fade.Depth = LogoDepth;
        Picture(kit, kit.Node("TutorialFinger", list), "Booster_Plus", 56f, 56f, LogoDepth + 2);
        var text = Outlined(Text(kit, list, "TutorialLabel", 0f, -300f, 30f, 640f, White, LogoDepth + 2), Ink);
        text.Overflow = LabelOverflow.ResizeHeight;
    }

    // Out of sight above the screen until a booster is armed; its pictures show one at a time.
    private static void BuildSkillPopup(LayoutKit hud, LayoutKit popup, Node center)
    {
        var panel = hud.Node("SkillPopup", center, 0f, 1200f);
        panel.AddComponent<Panel>().Depth = OverlayDepth;
        // The panel's back takes the taps on it, so none reaches the board below while a booster is armed.
        var back = popup.Node("Back", panel);
        popup.Sprite(back, "Popup_Frame", 660f, 240f);
        back.AddComponent<BoxCollider>();
        var title = popup.Node("Titlebg", panel, 0f, 112f);
        popup.Sprite(title, "Popup_Title", 360f, 66f).Depth = 1;
        Outlined(Text(popup, title, "TitleLabel", 0f, 5f, 28f, 280f, White, 2), new Vector4(0.55f, 0.1f, 0.35f, 1f));
        for (var i = 0; i < BoosterIcons.Length; i++)
        {
            var item = hud.Node("Item_0" + (i + 1).ToString(CultureInfo.InvariantCulture), panel, -225f, -12f);
            Picture(hud, item, BoosterIcons[i], 110f, 110f, 1);
            item.SetActive(false);
        }
        var info = Text(popup, panel, "InfoLabel", 75f, -14f, 26f, 400f, Ink, 2);
        info.Height = 150f;
        info.LineSpacing = 4f;
        popup.Button(popup.Node("SkillPopupCloseBtn", panel, 300f, 92f), "Btn_Close", 64f, 64f).Depth = 3;
    }

    private static void BuildPieces(LayoutKit hud, LayoutKit popup, Node root)
    {
        var shuffle = popup.Node("Shuffle", root, 0f, BoardCentreY);
        shuffle.AddComponent<Panel>().Depth = OverlayDepth;
        popup.Sprite(shuffle, "Popup_Title", 560f, 120f);
        Outlined(Text(popup, shuffle, "Label", 0f, 8f, 44f, 460f, White, 1), new Vector4(0.55f, 0.1f, 0.35f, 1f));
        var pop = shuffle.AddComponent<TweenScale>();
        pop.From = Vector3.Zero;
        pop.Duration = 0.3f;
        pop.Ease = Ease.OutBack;
        pop.Enabled = false;

        var colorBomb = hud.Node("ColorBomb02Effect", root, 0f, BoardCentreY);
        hud.Node("ColorBomb02_WaitingParticle", colorBomb);
        hud.Node("ColorBomb02_AfterParticle", colorBomb);

        var boosterPanel = hud.Node("BoosterPanel", root);
        boosterPanel.AddComponent<Panel>().Depth = OverlayDepth;
        var boosters = hud.Node("AnchorObj", boosterPanel);
        Picture(hud, hud.Node("magic_carpet_h", boosters), "Booster_LineSweep", 96f, 96f, 1);
        var vertical = hud.Node("magic_carpet_v", boosters);
        vertical.LocalRotation = 90f;
        Picture(hud, vertical, "Booster_LineSweep", 96f, 96f, 1);
        // The hammer waits above the board's top row, so it always drops onto its cell.
        var hammer = hud.Node("ani", hud.Node("boost_hammer", boosters, 0f, 450f));
        Picture(hud, hammer, "Booster_Hammer", 110f, 110f, 2);
        var swing = hammer.AddComponent<SpriteAnimation>();
        swing.Atlas = hud.Atlas();
        swing.SetFrames(["Booster_Hammer"]);
        swing.FramesPerSecond = 4f;
        swing.Loop = false;
        swing.PlayOnEnable = false;

        hud.Node("DummyAnimation", root);
        BuildFeverFlower(root);
    }
}
