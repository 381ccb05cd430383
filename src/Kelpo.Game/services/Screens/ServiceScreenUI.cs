/*
 * Opens the achievements or leaderboard screen and fills it once from the game service. Open
 * creates the popup from its template, parents and shows it, lets the fill method chosen by the
 * path write the texts and marks, and pushes the UI focus last. Rows are reached by node path, so
 * the names used here must match the ones ServiceScreenLayout builds. Close button, backdrop tap
 * and back key all end in ClickCloseButton.
 */
using System.Globalization;
using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.UI;

namespace Kelpo.Game.Services;

/// <summary>
/// The game service's achievements or leaderboard screen. It stands above every other UI and takes all input
/// while it is up; the close button, a tap beside the frame and the back key close it.
/// </summary>
public sealed class ServiceScreenUI : UIContainer
{
    public const string AchievementsTemplatePath = UITemplates.Folder + "AchievementsScreen";
    public const string LeaderboardTemplatePath = UITemplates.Folder + "LeaderboardScreen";

    private static readonly Vector4 Unlocked = new(0.2f, 0.7f, 0.3f, 1f), Locked = new(0.6f, 0.6f, 0.65f, 0.5f);

    /// <summary>Opens the screen of <paramref name="templatePath"/> filled from the game service, and gives it the focus.</summary>
    public static void Open(string templatePath)
    {
        var gm = GameManager.Instance;
        var screen = gm.CreatePopup<ServiceScreenUI>(templatePath);
        if (screen == null)
        {
            gm.World.Log.Error($"The UI template '{templatePath}' is missing.");
            return;
        }
        screen.Node.SetParent(gm.mPopupRoot);
        screen.Node.LocalPosition = Vector3.Zero;
        screen.ShowInit(0f, bTransform: false);
        // Any path other than the leaderboard's is filled as achievements, so a third screen would
        // need its own branch here.
        if (templatePath == LeaderboardTemplatePath) screen.FillLeaderboard(gm);
        else screen.FillAchievements(gm);
        SoundManager.Instance?.PlayerEffectOneShot(SoundManager.eSoundType.OpenPopup, 1f);
        gm.PushUIFocus(screen.Node);
    }

    private void FillAchievements(GameManager gm)
    {
        SetText("Top/Label", LM.GetMsg("achievements"));
        var ids = GameManager.Context.Settings.AchievementIds;
        var unlocked = gm.Services.GameService.UnlockedAchievements;
        // Index k ties three things together: the id, its stage threshold and the row, which
        // counts from 1, so k = 0 fills "List/Row_1". The thresholds need an entry for every id,
        // and the achievements template builds 12 rows.
        for (var k = 0; k < ids.Length; k++)
        {
            var row = "List/Row_" + (k + 1);
            var stage = GameManager.AchievementThresholds[k].ToString(CultureInfo.InvariantCulture);
            SetText(row + "/Name", string.Format(CultureInfo.InvariantCulture, LM.GetMsg("achievement_stage"), stage));
            var done = unlocked.TryGetValue(ids[k], out var when);
            // The date is meaningful only when the lookup succeeded; it is shown in the player's
            // own short format, unlike the stage number above.
            SetText(row + "/Value", done ? when.ToString("d", CultureInfo.CurrentCulture) : LM.GetMsg("achievement_locked"));
            Mark(row, done);
        }
    }

    private void FillLeaderboard(GameManager gm)
    {
        SetText("Top/Label", LM.GetMsg("leaderboard"));
        var service = gm.Services.GameService;
        // A null score means there is none: it shows "-" with the locked colour, while a score of
        // 0 shows "0" and counts as done.
        var best = service.BestScore(GameManager.Context.Settings.LeaderboardId);
        SetText("List/Row_1/Name", service.PlayerName);
        SetText("List/Row_1/Value", best?.ToString(CultureInfo.InvariantCulture) ?? "-");
        Mark("List/Row_1", best != null);
    }

    private void Mark(string row, bool done)
    {
        // A row without a "Mark" node or its sprite is skipped silently.
        if (Node.Find(row + "/Mark")?.GetComponent<Sprite>() is { } mark) mark.Color = done ? Unlocked : Locked;
    }

    /// <summary>Closes the screen; nothing below it was dimmed, so nothing is undimmed.</summary>
    public void ClickCloseButton() => Close(() => GameManager.Instance.HidePopup(bFadeOff: false));

    protected override void OnFirstFrame()
    {
        SetBtnObject(Node.Find("BtnClose"));
        SetBtnObject(Node.Find("Backbg"));
        base.OnFirstFrame();
    }

    protected override void OnClick(Node obj)
    {
        if (obj.Name is "BtnClose" or "Backbg") ClickCloseButton();
    }

    protected override void OnBackKey()
    {
        ClickCloseButton();
        base.OnBackKey();
    }
}
