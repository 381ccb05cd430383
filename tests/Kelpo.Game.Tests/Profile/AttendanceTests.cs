/*
 * Checks when the daily bonus falls due and what is stored for it. ProfileFixture supplies a
 * settable local time and a preference store; each call of CheckAttend compares the stored day
 * with today, then sets bAttendPopUpShow when the bonus is due or bFinishCheckAttend when it is
 * not. The day is kept as a tick count under AttendTime and rewritten only when the bonus is due.
 * A check that finds the day already attended may open the push reward popup instead.
 */
using System.Globalization;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;

namespace Kelpo.Game.Tests.Profile;

[Collection(GameManagerCollection.Name)]
public class AttendanceTests
{
    private static DateTime Local(string text) => DateTime.ParseExact(text, "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    private static string StoredTicks(DateTime local) => local.Ticks.ToString(CultureInfo.InvariantCulture);

    [Fact]
    public void The_first_check_ever_stores_now_and_makes_the_bonus_due()
    {
        using var game = new ProfileFixture();
        var gm = GameManager.Instance;
        game.SetLocalNow(Local("2025-03-14 08:30"));

        gm.CheckAttend();

        Assert.True(gm.bAttendPopUpShow);
        Assert.False(gm.bFinishCheckAttend);
        Assert.Equal(Local("2025-03-14 08:30"), gm.AttendTime);
        Assert.Equal(StoredTicks(Local("2025-03-14 08:30")), EncryptedPlayerPrefs.GetString("AttendTime"));
    }

    // Local times in a zone nine hours east of UTC: 23:59 and 00:01 lie on one UTC day.
    [Theory]
    [InlineData("2025-03-14 08:30", "2025-03-14 21:00", false)]
    [InlineData("2025-03-14 00:01", "2025-03-14 23:59", false)]
    [InlineData("2025-03-14 08:30", "2025-03-15 08:30", true)]
    [InlineData("2025-03-14 23:59", "2025-03-15 00:01", true)]
    [InlineData("2025-03-14 08:30", "2025-03-13 08:30", true)]
    [InlineData("2025-03-14 08:30", "2024-03-14 08:30", true)]
    public void Only_a_change_of_the_local_calendar_day_makes_the_bonus_due_again(string attended, string now, bool due)
    {
        // Days are compared by date and not by hours passed: two minutes over midnight make the
        // bonus due, while almost 24 hours within one day do not. An earlier day also counts as a
        // change, and so does the same day and month of another year.
        using var game = new ProfileFixture();
        var gm = GameManager.Instance;
        game.SetLocalNow(Local(attended));
        gm.CheckAttend();

        game.SetLocalNow(Local(now));
        gm.CheckAttend();

        Assert.Equal((due, !due), (gm.bAttendPopUpShow, gm.bFinishCheckAttend));
        // When nothing is due the first time stays stored, so a later check on the same day does
        // not move it.
        var last = due ? Local(now) : Local(attended);
        Assert.Equal(last, gm.AttendTime);
        Assert.Equal(StoredTicks(last), EncryptedPlayerPrefs.GetString("AttendTime"));
    }

    /// <summary>
    /// The first row writes good ticks of the same day straight into the store, past
    /// EncryptedPlayerPrefs, so only the failed check makes them unreadable. The third is one tick
    /// more than the largest DateTime holds, and the fourth lies below its smallest, 0.
    /// </summary>
    public static TheoryData<string, Action<RecordingPreferenceStore>> UnreadableDays => new()
    {
        { "check fails", store => store.Put("AttendTime", StoredTicks(Local("2025-03-14 07:00"))) },
        { "not a tick count", store => EncryptedPlayerPrefs.SetString("AttendTime", "yesterday") },
        { "beyond the last date", store => EncryptedPlayerPrefs.SetString("AttendTime", "3155378976000000000") },
        { "negative", store => EncryptedPlayerPrefs.SetString("AttendTime", "-5") },
    };

    [Theory]
    [MemberData(nameof(UnreadableDays))]
    public void A_stored_day_that_cannot_be_read_counts_as_never(string why, Action<RecordingPreferenceStore> store)
    {
        using var game = new ProfileFixture();
        var gm = GameManager.Instance;
        game.SetLocalNow(Local("2025-03-14 08:30"));
        store(game.Store);

        gm.CheckAttend();

        // Had the 07:00 value of the first row been accepted, the day would count as attended and
        // the bonus would not be due.
        Assert.True(gm.bAttendPopUpShow, why);
        Assert.Equal(StoredTicks(Local("2025-03-14 08:30")), EncryptedPlayerPrefs.GetString("AttendTime"));
    }

    [Fact]
    public void A_repeated_check_clears_the_due_flag_of_the_one_before()
    {
        using var game = new ProfileFixture();
        var gm = GameManager.Instance;
        gm.CheckAttend();
        Assert.True(gm.bAttendPopUpShow);

        // The clock was not moved, so this check falls on the day just stored.
        gm.CheckAttend();

        Assert.False(gm.bAttendPopUpShow);
        Assert.True(gm.bFinishCheckAttend);
    }

    [Fact]
    public void On_the_same_day_waiting_push_rewards_open_their_popup_on_top()
    {
        using var game = new ProfileFixture();
        game.World.Templates.Register(GameManager.PushRewardPopupTemplate, world => world.CreateNode("PushRewardPopup"));
        var gm = GameManager.Instance;
        var lobby = game.World.CreateNode("Lobby");
        gm.mUIFocusStack.Push(lobby);
        // The first check makes the bonus due and the second finds the day attended with no
        // rewards waiting; neither opens the popup. Only the third meets both conditions.
        gm.CheckAttend();
        Assert.Same(lobby, gm.mUIFocusStack.Peek());

        gm.CheckAttend();
        Assert.Same(lobby, gm.mUIFocusStack.Peek());

        gm.PushRewardDic["gold"] = "300";
        gm.CheckAttend();
        Assert.Equal("PushRewardPopup", gm.mUIFocusStack.Peek().Name);
        // The lobby stays below the popup on the stack, so it has the focus again once the popup
        // is taken off.
        Assert.Equal(2, gm.mUIFocusStack.Count);
    }

    [Fact]
    public void A_missing_push_reward_template_is_reported_and_nothing_opens()
    {
        using var game = new ProfileFixture();
        var gm = GameManager.Instance;
        gm.PushRewardDic["gold"] = "300";

        // Called directly, without a check of the day, so the missing template is the only thing
        // in the way.
        gm.ShowPushRewardPopup();

        Assert.Empty(gm.mUIFocusStack);
        Assert.Contains(game.Log.Entries, entry => entry.Message.Contains(GameManager.PushRewardPopupTemplate, StringComparison.Ordinal));
    }
}
