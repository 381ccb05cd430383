using System.Numerics;
using Kelpo.Game.Core;
using Kelpo.Game.UI;
using static Kelpo.Window.Fixtures.SceneKit;

namespace Kelpo.Window.Fixtures.Scenes;

/// <summary>
/// One of the reward popups over a flat blue screen, once its opening has played: the daily bonus of a first
/// visit ("attend"), the star box opened with its rewards out ("star-box"), or a push reward of 300 coins ("push").
/// The star box reports its reward icons, its body and its collect button in window pixels of a 720 x 1280 window.
/// </summary>
internal static class RewardPopupScene
{
    public static readonly Vector4 Back = Rgb(40, 70, 140);

    public static void Build(SceneKit kit, Manifest manifest, string popup)
    {
        var world = kit.World;
        var gm = kit.StartGame("en-US");

        var screen = kit.Panel("Screen", 5);
        kit.Quad(screen.Node, Back, 0, 0, 720, 1280);
        screen.Node.AddComponent<Screen>();
        gm.ClearUIFocusStack();
        gm.PushUIFocus(screen.Node);

        switch (popup)
        {
            case "attend":
                gm.CheckAttend();
                gm.ShowAttendPopup();
                break;
            case "star-box":
                gm.StarBoxCount = GameManager.GetStarBoxGoalCount();
                gm.ShowStarBoxPopup();
                Step(world, 0.3f);
                gm.mStarBoxPopupUI!.OpenBox();
                break;
            case "push":
                gm.PushRewardDic[PushRewardPayload.GoldKey] = "300";
                gm.ShowPushRewardPopup();
                break;
            default:
                throw new ArgumentException($"No reward popup {popup}.", nameof(popup));
        }
        Step(world, 2.5f);
        if (gm.mStarBoxPopupUI is not { } box) return;
        MessageBoxScene.Report(manifest, "reward-1", box.Reward_1_Icon!.Node);
        MessageBoxScene.Report(manifest, "reward-2", box.Reward_2_Icon!.Node);
        MessageBoxScene.Report(manifest, "box-body", box.Node.Find("present_box/Body")!);
        MessageBoxScene.Report(manifest, "collect", box.Reward_Btn!);
    }

    private static void Step(Kelpo.Engine.World world, float seconds)
    {
        for (var t = 0f; t < seconds; t += 1f / 60f) world.Step(1f / 60f);
    }

    private sealed class Screen : UIContainer;
}
