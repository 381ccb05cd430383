using System.Globalization;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI.Layout;

namespace Kelpo.Game.UI;

// The bottom bar, pinned to the bottom of the screen: the three boosters with their counts, the ad booster and
// the extra-moves ad.
internal static partial class FieldLayout
{
    private const float ButtonRowY = 100f;
    private const float ButtonSpacing = 130f;
    private const float ButtonSize = 112f;

    private static readonly string[] BoosterIcons = ["Booster_Hammer", "Booster_LineSweep", "Booster_ColorBomb"];

    /// <summary>Makes the bar; the extra-moves button, which the screen holds from its layout.</summary>
    private static Node BuildBottomBar(LayoutKit kit, Node bar)
    {
        bar.AddComponent<Anchor>().Side = AnchorSide.Bottom;
        kit.Sprite(kit.Node("Back", bar, 0f, 100f), "BottomBar", 740f, 240f).Depth = BarDepth;

        for (var i = 0; i < BoosterIcons.Length; i++)
        {
            var button = RoundButton(kit, bar, "BtnItem" + (i + 1).ToString(CultureInfo.InvariantCulture), i - 2, "BtnItem", BoosterIcons[i], 64f);
            var count = kit.Node("NumBack", button, 36f, 36f);
            Picture(kit, count, "NumBack", 40f, 40f, BarDepth + 3);
            Outlined(Text(kit, count, "Label", 0f, 1f, 22f, 34f, White, BarDepth + 4), Ink, 1.5f);
        }

        var ad = RoundButton(kit, bar, "BtnAD", 1, "BtnAD", "BasicFrame", 56f);
        ad.Find("Icon")!.Name = "BtnAD_Icon";
        Picture(kit, kit.Node("Badge", ad, 38f, 38f), "Icon_AD", 48f, 36f, BarDepth + 3);

        var adPush = RoundButton(kit, bar, "BtnADPush", 2, "BtnADMoves", "Icon_ExtraMoves", 64f);
        Picture(kit, kit.Node("Badge", adPush, 38f, 38f), "Icon_AD", 48f, 36f, BarDepth + 3);
        return adPush;
    }

    // A round button in slot <paramref name="slot"/> of the row (0 the middle) with its icon.
    private static Node RoundButton(LayoutKit kit, Node bar, string name, int slot, string back, string icon, float iconSize)
    {
        var button = kit.Node(name, bar, slot * ButtonSpacing, ButtonRowY);
        kit.Button(button, back, ButtonSize, ButtonSize).Depth = BarDepth + 1;
        Picture(kit, kit.Node("Icon", button, 0f, 4f), icon, iconSize, iconSize, BarDepth + 2);
        return button;
    }
}
