using System.Numerics;
using Kelpo.Engine.UI;
using Kelpo.Engine.UI.Layout;
using Kelpo.Game.Core;
using Kelpo.Game.Services.Ads;
using Kelpo.Game.UI.ReuseGrid;

namespace Kelpo.Game.UI.Lobby;

/// <summary>
/// One stage on the lobby's map: its number, the first goal's icon and its stars, on the look of a cleared or open
/// stage, the stage to play next (which pulses) or a locked one. A tap on an open stage plays it.
/// </summary>
public sealed class StageItem : UIReuseScrollViewCell
{
    public const string LockSprite = "StageItem_Lock", NowSprite = "StageItem_Now", OpenSprite = "StageItem_Icon";

    public Label? mLab_No;
    public Sprite? mImg_Lock;
    public Sprite? mImg_Mission;
    public Sprite? mImg_Mission_Cover;
    public StageItemData? mStageItemData;

    /// <summary>The pulse of the stage to play next.</summary>
    public TweenScale? mTween;

    /// <summary>The three star sprites under the cell.</summary>
    public Sprite?[] mStars = new Sprite?[3];

    public override void UpdateData(IReuseCellData record)
    {
        var data = (StageItemData)record;
        var gm = GameManager.Instance;
        mStageItemData = data;
        if (mLab_No != null) mLab_No.Text = data.NoText;
        if (mImg_Mission != null)
        {
            var icon = data.MissionIcon ??= FirstGoalIcon(gm, data.miNo);
            if (mImg_Mission.SpriteName != icon) GoalIcons.Show(mImg_Mission, icon);
        }
        StopPulse();
        if (data.mbLock)
        {
            SetBack(LockSprite);
            mImg_Mission_Cover?.Node.SetActive(true);
            SetGradient(Constant.StageNoTopGradiant, Vector4.One);
            ShowStars(0);
            return;
        }
        var next = gm.iClearLevel + 1 == data.miNo;
        SetBack(next ? NowSprite : OpenSprite);
        if (next) mTween?.PlayForward();
        mImg_Mission_Cover?.Node.SetActive(false);
        SetGradient(Vector4.One, Constant.StageTopGradiant);
        ShowStars(data.miStarNum);
    }

    /// <summary>
    /// A tap: ignored until the daily check has finished, once a stage load has started, and on a locked stage.
    /// Otherwise the stage starts, ending a coin fly-in that is still running.
    /// </summary>
    public void ClickItem()
    {
        var gm = GameManager.Instance;
        if (!gm.bFinishCheckAttend || gm.bStartLoadGame || mStageItemData is not { mbLock: false } data) return;
        var hooks = gm.SceneFlowHooks;
        hooks.SetLog("c_scene_stage", "Scene_Lobby", LobbyUI.Decimal(data.miNo));
        SoundManager.Instance?.PlayerEffectOneShot(SoundManager.eSoundType.level_start, 1f);
        gm.miStageNo = data.miNo;
        AdmobManager.sInstance.STAGEPLAYCNT += 1;
        gm.mLobbyUI?.OnCompleteGoldPopupMove();
        gm.LoadGame();
    }

    /// <summary>The icon of the first goal of the stage's first map; empty when the stage or map is missing.</summary>
    public static string FirstGoalIcon(GameManager gm, int stageNo)
    {
        var stage = gm.mStageTable?.Get(stageNo);
        var map = stage == null || stage.miMapCount < 1 ? null : gm.mMapTable?.Get(stage.mMapName[0]);
        return map is { m_ListMissionType.Count: > 0 } ? GameManager.GetMissionIconByMissionType(map.m_ListMissionType[0]) : "";
    }

    private void StopPulse()
    {
        if (mTween == null) return;
        mTween.Enabled = false;
        mTween.ResetToBeginning();
    }

    private void SetBack(string sprite)
    {
        if (mImg_Lock != null) mImg_Lock.SpriteName = sprite;
    }

    private void SetGradient(Vector4 top, Vector4 bottom)
    {
        if (mLab_No == null) return;
        mLab_No.Gradient = true;
        mLab_No.GradientTop = top;
        mLab_No.GradientBottom = bottom;
    }

    private void ShowStars(int count)
    {
        for (var k = 0; k < mStars.Length; k++) mStars[k]?.Node.SetActive(k < count);
    }
}
