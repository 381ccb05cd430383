using System.Globalization;
using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Engine.UI.Layout;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

// The HUD goal entries, one per mission slot of the map, addressed by slot: the icon, the count still needed and
// the check mark once the mission is met.
public partial class FieldUI
{
    /// <summary>The template of one HUD goal entry, with its "GoalIcon", "Label" and "CheckIcon".</summary>
    public const string SmallGoalPath = "Prefabs/UI/SmallGoal";

    /// <summary>The template of one goal of the intro panel, with its "GoalIcon" and "Label".</summary>
    public const string GoalPath = "Prefabs/UI/Goal";

    /// <summary>
    /// Makes the HUD goal entries anew, one for each non-empty slot in slot order, each hidden until its first
    /// update. The grid places them while they show, as it lays out only the objects that show.
    /// </summary>
    public void SettingMissionText()
    {
        m_List_Goal.Clear();
        var gm = GameManager.Instance;
        if (mGObj_GoalGrid == null || gm.mCurMapData is not { } row) return;
        foreach (var child in mGObj_GoalGrid.Children) child.Destroy();
        for (var index = 0; index < gm.GetMissionTypeCnt() && index < row.m_ListMissionType.Count; index++)
        {
            var type = row.m_ListMissionType[index];
            if (type == MissionType.None || World.Templates.Instantiate(SmallGoalPath, mGObj_GoalGrid) is not { } node) continue;
            var text = ShowGoal(node, type, index);
            var goal = new SmallGoal
            {
                gameObject = node,
                CheckIcon = node.Find("CheckIcon"),
                MissionCount = node.Find("Label")?.GetComponent<Label>(),
                MissionIcon = node.Find("GoalIcon")?.GetComponent<Sprite>(),
                iMissionCount = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) ? count : 0,
                miMissionIndex = index,
            };
            goal.CheckIcon?.SetActive(false);
            m_List_Goal.Add(goal);
        }
        mGObj_GoalGrid.GetComponent<Grid>()?.Reposition();
        foreach (var goal in m_List_Goal) goal.gameObject?.SetActive(false);
    }

    /// <summary>
    /// Shows the entry of slot <paramref name="missionIndex"/> and, until its mission is met, adds
    /// <paramref name="adjustCount"/> to its count. Nothing for a slot without an entry.
    /// </summary>
    public void UpdateMissionText(int missionIndex, int adjustCount)
    {
        if (GoalOf(missionIndex) is not { } goal) return;
        goal.gameObject?.SetActive(true);
        if (goal.CheckIcon is { ActiveSelf: true }) return;
        goal.iMissionCount += adjustCount;
        SetText(goal.MissionCount, Decimal(goal.iMissionCount));
    }

    /// <summary>Marks the entry of slot <paramref name="index"/> met: its check mark shows and its count is emptied.</summary>
    public void SettingMissionClear(int index)
    {
        if (GoalOf(index) is not { } goal) return;
        goal.CheckIcon?.SetActive(true);
        SetText(goal.MissionCount, "");
    }

    /// <summary>The world position of the icon of slot <paramref name="index"/>'s entry; the origin for a slot without one.</summary>
    public Vector3 GetGoalPositionByMissionIndex(int index) =>
        GoalOf(index)?.MissionIcon is { } icon ? icon.Node.WorldPosition : Vector3.Zero;

    /// <summary>The icon of a mission: a block mission shows its block's colour, any other its kind's icon.</summary>
    public static string GetMissionIconName(MissionType type, int index)
    {
        if (type != MissionType.Block) return GameManager.GetMissionIconByMissionType(type);
        var values = GameManager.Instance.mCurMapData?.miM_Value;
        return values != null && index >= 0 && index < values.Length ? GameManager.GetBlockNameByType((BlockType)values[index]) : "";
    }

    /// <summary>The count still needed for mission slot <paramref name="index"/> in decimal; empty for the kinds without a count.</summary>
    public static string GetMissionText(MissionType type, int index) =>
        MissionCountStillNeeded(GameManager.Instance, type, index) is { } count ? Decimal(count) : "";

    // A Score slot shows its own target: a stage may put its score goal in any slot.
    private static int? MissionCountStillNeeded(GameManager gm, MissionType type, int index) => type switch
    {
        MissionType.Score => gm.GetMissionCount(index, bTotal: true),
        MissionType.bSlate => gm.GetRemainSlateCount(bTotal: true),
        MissionType.Block => gm.GetMissionCount(index, bTotal: true) - gm.GetMissionBlockCount(index),
        MissionType.Compass => gm.GetRemainCompassCount(bTotal: false),
        MissionType.Artifact => gm.GetMissionCount(index, bTotal: true) - gm.miMissionFindTreasureCount,
        MissionType.Artifact_B => gm.GetMissionCount(index, bTotal: true) - gm.miMissionFindTreasureCount_2,
        MissionType.JewelTile => gm.GetNotJewelTileCellCnt() - gm.GetCurbJewelTileCount(bTotal: false),
        MissionType.Multi01 => gm.GetRemainMulti01Count(bTotal: false),
        MissionType.Web => gm.GetRemainMulti02Count(bTotal: false),
        MissionType.DisBlock => gm.GetRemainDisBlockCount(bTotal: false),
        MissionType.fSlate => gm.GetRemainFSlateCnt(),
        MissionType.Marble => gm.GetRemainMarbleBlock(),
        MissionType.Letter => gm.GetRemainLetterBlock(),
        MissionType.Bag => gm.GetMissionCount(index, bTotal: true) - gm.miMissionBagCount,
        MissionType.Torch => gm.GetRemainTorchCount(),
        MissionType.Cave => gm.GetRemainCaveCnt(),
        MissionType.GoldBar => gm.miRemainGoldBarCnt,
        MissionType.Ice => gm.GetRemainIceCnt(),
        MissionType.Painting => gm.GetRemainPaint(),
        MissionType.Crayon => gm.miRemainCrayonCnt,
        MissionType.IronBox => gm.GetRemainIronBox(),
        MissionType.Prison => gm.GetRemainPrison(),
        MissionType.BubbleShooter => gm.GetMissionCount(index, bTotal: true) - gm.miMissionbubleShooterCount,
        MissionType.ComboLight => gm.GetRemainComboLight(),
        _ => null,
    };

    /// <summary>The kinds whose icon stands larger than the others.</summary>
    public static bool IsLargeGoalIcon(MissionType type) => type is MissionType.Compass or MissionType.Artifact
        or MissionType.Artifact_B or MissionType.DisBlock or MissionType.DisColor or MissionType.Marble or MissionType.Letter
        or MissionType.Bag or MissionType.Torch or MissionType.Cave or MissionType.GoldBar or MissionType.Painting;

    /// <summary>Scales a goal icon for its mission kind: <see cref="goaliconsize"/> for the larger kinds, else 1.</summary>
    public void SetSpriteScale(Node obj, MissionType type) => obj.LocalScale = IsLargeGoalIcon(type) ? goaliconsize : Vector3.One;

    // A goal's "GoalIcon" shows the mission's icon at its kind's scale and its "Label" the count still needed,
    // which is returned.
    private string ShowGoal(Node goal, MissionType type, int index)
    {
        if (goal.Find("GoalIcon")?.GetComponent<Sprite>() is { } icon)
        {
            GoalIcons.Show(icon, GetMissionIconName(type, index));
            SetSpriteScale(icon.Node, type);
        }
        var text = GetMissionText(type, index);
        SetText(goal.Find("Label")?.GetComponent<Label>(), text);
        return text;
    }

    private SmallGoal? GoalOf(int index)
    {
        foreach (var goal in m_List_Goal)
            if (goal.miMissionIndex == index) return goal;
        return null;
    }
}
