using System.Numerics;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI.Lobby;

public sealed partial class LobbyUI
{
    /// <summary>Units the focus scroll leaves above the focused row.</summary>
    public const int FocusMargin = 380;

    /// <summary>Width of the list's clipped view.</summary>
    public const float ListWidth = 720f;

    /// <summary>
    /// Fits the list between its two anchors (the scroll view's node stays at its parent's origin, so its offset
    /// reads 0 with the first row at the top), makes the grid's cells and fills the list.
    /// </summary>
    private void BuildList()
    {
        if (mStageReuseGrid == null || mScrollPanel == null || mAnchor_ListTop == null || mAnchor_ListBot == null) return;
        var top = mAnchor_ListTop.LocalPosition.Y;
        var height = MathF.Abs(top) + MathF.Abs(mAnchor_ListBot.LocalPosition.Y);
        mScrollPanel.SetClipRegion(0f, 0f, ListWidth, height);
        if (mScrollPanel.Node.Parent is { } list) list.LocalPosition = list.LocalPosition with { Y = top - height * 0.5f };
        var grid = mStageReuseGrid.Node;
        var world = grid.WorldPosition;
        grid.WorldPosition = world with { Y = mAnchor_ListTop.WorldPosition.Y };
        mStageReuseGrid.Init();
        MakeStageList();
    }

    /// <summary>
    /// One record per stage, in rows of four (a last short group is left out), with the stars stored for each;
    /// then the list scrolls to the focused stage's row.
    /// </summary>
    public void MakeStageList()
    {
        var gm = GameManager.Instance;
        if (mStageReuseGrid is not { } grid) return;
        grid.Node.SetActive(true);
        var count = gm.mStageTable?.miCount ?? 0;
        var row = new StageItemData[StageItemDataBannerVer.StagesPerRow];
        var rows = 0;
        for (var i = 0; i < count; i++)
        {
            var data = MakeStageItem(gm, i + 1);
            row[i % row.Length] = data;
            if (i % row.Length != row.Length - 1) continue;
            grid.AddItem(new StageItemDataBannerVer { Index = rows++, stageItemDatas = [.. row] }, update: false);
        }
        grid.m_ScrollView?.MoveRelative(new Vector3(0f, grid.m_cellHeight * (gm.iFocusStateIndex / StageItemDataBannerVer.StagesPerRow) - FocusMargin, 0f));
        grid.UpdateAllCellData();
    }

    /// <summary>The record of stage <paramref name="stageNo"/> as the profile has it; its stars also go to the stage's row of the table.</summary>
    public static StageItemData MakeStageItem(GameManager gm, int stageNo)
    {
        var stars = GameManager.StoredStars(stageNo);
        if (gm.mStageTable?.Get(stageNo) is { } stage) stage.miStarNum = stars;
        return new StageItemData
        {
            Index = stageNo - 1,
            miNo = stageNo,
            mbClear = gm.iClearLevel >= stageNo,
            mbLock = gm.iClearLevel + 1 < stageNo,
            miStarNum = stars,
        };
    }
}
