/*
 * Turns the current map's mission slots into sprite names, then lays those out as one centred row
 * under the grid node that the result popup passes in on a fail.
 */
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

/// <summary>The failed stage's goals on the result popup: one icon per mission slot in use, in slot order.</summary>
internal static class ResultGoalIcons
{
    public const float Size = 96f, Spacing = 110f;

    public static void Fill(Node grid, GameManager gm)
    {
        if (gm.mCurMapData is not { } map) return;
        var names = new List<string>();
        // Names are gathered first because centring needs the final count; empty slots are skipped
        // and leave no gap.
        for (var i = 0; i < gm.GetMissionTypeCnt() && i < map.m_ListMissionType.Count; i++)
        {
            var type = map.m_ListMissionType[i];
            if (type == MissionType.None) continue;
            names.Add(type == MissionType.DisColor
                ? GameManager.GetBlockSpriteNameByType((BlockType)map.miM_Value[i], SBlockType.None)
                : GameManager.GetMissionIconByMissionType(type));
        }
        var kit = new LayoutKit(grid.World, "Atlas/HUD");
        for (var i = 0; i < names.Count; i++)
        {
            // Offsets are measured from the row's middle: three icons stand at -110, 0 and 110,
            // two at -55 and 55.
            var icon = kit.Sprite(kit.Node("Icon", grid, (i - (names.Count - 1) / 2f) * Spacing, 0f), "", Size, Size);
            icon.Kind = SpriteKind.Simple;
            icon.Depth = 3;
            GoalIcons.Show(icon, names[i]);
        }
    }
}
