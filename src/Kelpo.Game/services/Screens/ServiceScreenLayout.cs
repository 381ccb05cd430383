using System.Numerics;
using Kelpo.Engine;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.UI;

namespace Kelpo.Game.Services;

/// <summary>
/// The templates of the game service's two screens, drawn above every other UI: a dark backdrop "Backbg" that takes
/// every tap, the frame "Back" with its heading "Top/Label", the close button "BtnClose" and the rows "List/Row_N",
/// each with a mark "Mark" and the texts "Name" and "Value". The achievements screen has a row per achievement,
/// the leaderboard one row for the player.
/// </summary>
internal static class ServiceScreenLayout
{
    /// <summary>Above every popup and the message box.</summary>
    public const int Depth = 400;
    public const float Width = 640f, Height = 1100f, RowHeight = 72f, RowWidth = 560f;

    public static void Register(World world)
    {
        world.Templates.Register(ServiceScreenUI.AchievementsTemplatePath, w => Build(w, "AchievementsScreen", 12));
        world.Templates.Register(ServiceScreenUI.LeaderboardTemplatePath, w => Build(w, "LeaderboardScreen", 1));
    }

    private static Node Build(World world, string name, int rows)
    {
        var kit = new LayoutKit(world, "Atlas/Popup");
        var root = kit.Node(name, null);
        root.AddComponent<Panel>().Depth = Depth;
        var shade = kit.Node("Backbg", root);
        shade.AddComponent<Panel>().Depth = Depth - 1;
        kit.Sprite(shade, "Popup_Dim", PopupParts.ShieldWidth, UIContainer.BackSpriteSize.Y).Color = new Vector4(0.02f, 0.04f, 0.12f, 0.85f);
        shade.AddComponent<BoxCollider>();

        var back = kit.Node("Back", root);
        kit.Sprite(back, "Popup_Frame", Width, Height);
        PopupParts.Heading(kit, kit.Node("Top", root, 0f, Height / 2f - 24f));
        var close = kit.Button(kit.Node("BtnClose", root, Width / 2f - 30f, Height / 2f - 30f), "Btn_Close", 68f, 68f);
        close.Kind = SpriteKind.Simple;
        close.Depth = 3;

        var list = kit.Node("List", root, 0f, Height / 2f - 120f);
        for (var i = 0; i < rows; i++)
        {
            var row = kit.Node("Row_" + (i + 1), list, 0f, -i * (RowHeight + 8f));
            kit.Sprite(row, "Popup_Inset", RowWidth, RowHeight).Depth = 1;
            var mark = kit.Sprite(kit.Node("Mark", row, -RowWidth / 2f + 40f, 0f), "Icon_Check", 44f, 44f);
            mark.Kind = SpriteKind.Simple;
            mark.Depth = 2;
            var label = PopupParts.Text(kit, kit.Node("Name", row, -40f, 0f), 28f, 330f, 44f);
            label.Depth = 3;
            var value = PopupParts.Text(kit, kit.Node("Value", row, RowWidth / 2f - 85f, 0f), 24f, 150f, 40f);
            value.Depth = 3;
        }
        root.AddComponent<ServiceScreenUI>();
        return root;
    }
}
