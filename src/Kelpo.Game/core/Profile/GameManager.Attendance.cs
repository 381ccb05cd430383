using System.Globalization;
using Kelpo.Engine.Nodes;
using Kelpo.Game.UI;

namespace Kelpo.Game.Core;

// The lobby's daily check: the day's bonus, and the push-reward popup.
public sealed partial class GameManager
{
    public const string PushRewardPopupTemplate = "Prefabs/UI/PushRewardPopup";

    /// <summary>
    /// The daily check the lobby runs when it opens. On a calendar day other than that of the last attendance
    /// (an earlier one included) it pays the day's bonus, stores now and sets <see cref="bAttendPopUpShow"/>; on
    /// the same day it sets <see cref="bFinishCheckAttend"/> and opens the push-reward popup when rewards wait.
    /// </summary>
    public void CheckAttend()
    {
        var now = World.Clock.Now;
        AttendTime = StoredAttendTime();

        bAttendPopUpShow = false;
        bFinishCheckAttend = false;

        if (AttendTime.Date != now.Date)
        {
            GrantAttendBonus();
            AttendTime = now;
            bAttendPopUpShow = true;
        }
        else
        {
            bFinishCheckAttend = true;
            ShowPushRewardPopup();
        }
    }

    /// <summary>
    /// Opens the push-reward popup when push messages left a reward in <see cref="PushRewardDic"/>; a reward that
    /// pays no coins is dropped unseen.
    /// </summary>
    public void ShowPushRewardPopup()
    {
        if (PushRewardDic.Count == 0) return;
        if (PushRewardPayload.Coins(PushRewardDic) == null)
        {
            World.Log.Warning("A push reward without a valid coin amount was dropped.");
            PushRewardDic.Clear();
            return;
        }
        var popup = World.Templates.Instantiate(PushRewardPopupTemplate);
        if (popup == null)
        {
            World.Log.Error($"The UI template '{PushRewardPopupTemplate}' is missing.");
            return;
        }
        ShowPushReward(popup);
        mUIFocusStack.Push(popup);
    }

    // Never attended (tick 0) when absent, failing its check, or not a tick count.
    private static DateTime StoredAttendTime()
    {
        var text = EncryptedPlayerPrefs.GetString(ProfileKeys.AttendTime, "");
        return long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var ticks) && ticks <= DateTime.MaxValue.Ticks
            ? new DateTime(ticks)
            : DateTime.MinValue;
    }
}
