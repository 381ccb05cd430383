using System.Numerics;
using Kelpo.Engine;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Engine.UI.Layout;

namespace Kelpo.Game.UI;

// The goal intro's panel "GoalPush", waiting above the screen, and the two goal templates: the intro's large
// goal and the HUD's small entry with its check mark.
internal static partial class FieldLayout
{
    /// <summary>Panel depth of the intro: above the popup dim it brings up.</summary>
    public const int GoalPushDepth = PersistentRoots.PopupFadeDepth + 1;

    /// <summary>Where the intro panel waits, out of sight above the screen.</summary>
    public const float GoalPushRestY = 1300f;

    private static readonly Vector2 GoalPushSize = new(620f, 380f);
    private static readonly Vector4 TitleOutline = new(0.55f, 0.1f, 0.35f, 1f);

    private static void RegisterGoalTemplates(World world)
    {
        world.Templates.Register(FieldUI.GoalPath, BuildGoal);
        world.Templates.Register(FieldUI.SmallGoalPath, BuildSmallGoal);
    }

    private static void BuildGoalPush(LayoutKit popup, Node root)
    {
        var panel = popup.Node("GoalPush", root, 0f, GoalPushRestY);
        panel.AddComponent<Panel>().Depth = GoalPushDepth;
        var collider = panel.AddComponent<BoxCollider>();
        collider.Size = GoalPushSize;
        collider.Enabled = false;
        popup.Sprite(popup.Node("Back", panel), "Popup_Frame", GoalPushSize.X, GoalPushSize.Y);
        var title = popup.Node("Title", panel, 0f, GoalPushSize.Y / 2f - 16f);
        popup.Sprite(title, "Popup_Title", 380f, 80f).Depth = 1;
        Outlined(Text(popup, title, "Label", 0f, 6f, 34f, 250f, White, 2), TitleOutline);
        var grid = popup.Node("Grid", panel, 0f, -10f).AddComponent<Grid>();
        grid.CellWidth = 170f;
        grid.Pivot = new Vector2(0.5f, 0.5f);
    }

    private static Node BuildGoal(World world)
    {
        var kit = new LayoutKit(world, "Atlas/HUD");
        var goal = kit.Node("Goal", null);
        Picture(kit, kit.Node("GoalIcon", goal, 0f, 20f), "", 110f, 110f, 2);
        Outlined(Text(kit, goal, "Label", 0f, -70f, 44f, 160f, White, 3), Ink);
        return goal;
    }

    private static Node BuildSmallGoal(World world)
    {
        var kit = new LayoutKit(world, "Atlas/HUD");
        var goal = kit.Node("SmallGoal", null);
        Picture(kit, kit.Node("GoalIcon", goal, 0f, 14f), "", 56f, 56f, BarDepth + 4);
        Outlined(Text(kit, goal, "Label", 0f, -36f, 28f, 66f, White, BarDepth + 5), Ink);
        Picture(kit, kit.Node("CheckIcon", goal, 0f, -34f), "Goal_Check", 36f, 36f, BarDepth + 6);
        return goal;
    }
}
