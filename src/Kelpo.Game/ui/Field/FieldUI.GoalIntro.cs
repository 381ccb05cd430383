using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Tweens;
using Kelpo.Engine.UI;
using Kelpo.Engine.UI.Layout;
using Kelpo.Game.Core;
using Kelpo.Game.Services.Ads;

namespace Kelpo.Game.UI;

// The goal intro: the panel "GoalPush" with one icon and count per mission slides down onto the screen, bounces,
// waits 2 s or until tapped, and slides away; then play starts.
public partial class FieldUI
{
    public const float GoalSlideSeconds = 0.5f;
    public const float GoalBounceSeconds = 0.05f;
    public const float GoalBounceHeight = 50f;
    public const float GoalHoldSeconds = 2f;
    /// <summary>Where the panel leaves to, below the screen.</summary>
    public const float GoalGoneHeight = -1300f;
    public const float GoalFadeOutSeconds = 0.2f;

    /// <summary>The intro panel; the tap that ends its wait is bound on it.</summary>
    public Node? mGoalPush;
    private Vector3 mGoalPushOrigin;

    /// <summary>
    /// The goal intro: fills and shows the panel over the popup dim with the back key off; it slides in in 0.5 s,
    /// bounces, takes a tap for 2 s, bounces and slides out in 0.5 s, 3.15 s in all untapped. At its end play
    /// begins (InputWait), the back key comes back and the screen's fade lifts.
    /// </summary>
    public void ShowMission()
    {
        var gm = GameManager.Instance;
        bShowMission = true;
        mGoalPush ??= Find("GoalPush");
        var panel = mGoalPush;
        if (panel == null)
        {
            EndShowMission();
            return;
        }
        SetText(panel.Find("Title/Label")?.GetComponent<Label>(), LM.GetMsg("Mission"));
        gm.BoardSound.Play(SoundManager.eSoundType.Open_MissionPopup, 1f);
        var grid = panel.Find("Grid");
        for (var index = 0; index < gm.GetMissionTypeCnt(); index++) SettingMissionPopUpIcon(index, grid);
        mGoalPushOrigin = panel.WorldPosition;
        UIContainer.mbEnableBackKey = false;
        gm.PopupFadeOn();
        panel.MoveY(0f, GoalSlideSeconds).OnComplete(() =>
            panel.MoveY(GoalBounceHeight, GoalBounceSeconds).OnComplete(WaitOnGoalPush));
    }

    /// <summary>Adds the icon and count of slot <paramref name="index"/> to the intro's grid; nothing for an empty slot.</summary>
    public void SettingMissionPopUpIcon(int index, Node? grid)
    {
        var row = GameManager.Instance.mCurMapData;
        if (grid == null || row == null || index >= row.m_ListMissionType.Count) return;
        var type = row.m_ListMissionType[index];
        if (type == MissionType.None || World.Templates.Instantiate(GoalPath, grid) is not { } goal) return;
        ShowGoal(goal, type, index);
        grid.GetComponent<Grid>()?.Reposition();
    }

    /// <summary>The intro panel's tap: its wait ends at once and it slides away.</summary>
    public void OnClickGoalPush(Node obj)
    {
        if (mGoalPush != null) World.Tweens.KillOwner(mGoalPush, complete: true);
    }

    // The panel rests and takes a tap; the ads the intro shows come up meanwhile.
    private void WaitOnGoalPush()
    {
        var panel = mGoalPush!;
        var ads = AdmobManager.sInstance;
        ads.ShowBannerAD();
        ads.RequestNativeAd();
        SetGoalPushTappable(on: true);
        UIEvents.Of(panel).Click = OnClickGoalPush;
        panel.MoveY(0f, GoalBounceSeconds).SetDelay(GoalHoldSeconds).OnComplete(HideGoalPush);
    }

    private void HideGoalPush()
    {
        var panel = mGoalPush!;
        SetGoalPushTappable(on: false);
        panel.MoveY(-GoalBounceHeight, GoalBounceSeconds).OnComplete(() =>
            panel.MoveY(GoalGoneHeight, GoalSlideSeconds).OnComplete(EndShowMission));
    }

    private void SetGoalPushTappable(bool on)
    {
        if (mGoalPush?.GetComponent<BoxCollider>() is { } collider) collider.Enabled = on;
    }

    private void EndShowMission()
    {
        var gm = GameManager.Instance;
        if (mGoalPush != null)
        {
            if (mGoalPush.Find("Grid") is { } grid)
                foreach (var child in grid.Children) child.Destroy();
            mGoalPush.WorldPosition = mGoalPushOrigin;
        }
        bShowMission = false;
        UIContainer.mbEnableBackKey = true;
        gm.mgamestate = GameManager.GameState.InputWait;
        gm.ActivateFadeOut(GoalFadeOutSeconds);
        gm.PopupFadeOff();
    }
}
