/*
 * Exercises the cloud save and load of GameManager against a fake player account and a fake
 * saved-games store. A test seeds progress with SetProfile, starts a request, and calls Settle so
 * that the queued answers arrive; it then compares the Profile text, the store's call list and the
 * messages shown. A save opens the game, commits a JSON snapshot and keeps the same text as a
 * local copy in the preferences. A load applies that local copy if there is one, and otherwise
 * opens and reads the cloud game and passes it through UnpackJson.
 */
using System.Text;
using System.Text.Json;
using Kelpo.Game.Core;
using Kelpo.Game.Services;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.UI.Popups;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.Services;

/// <summary>
/// EncryptedPlayerPrefs is reached through static calls, so these tests share state. Membership in
/// one xUnit collection keeps them from running in parallel with the other classes in it.
/// </summary>
[Collection(GameManagerCollection.Name)]
public sealed class CloudSaveTests
{
    /// <summary>
    /// The part before _DATA is the player id that a cloud snapshot must also carry in its ID
    /// member; a snapshot with another id is refused.
    /// </summary>
    private const string Game = "local-1a2b3c4d_DATA";

    /// <summary>
    /// Items are numbered from 0 but star keys from 1, so stars[0] goes to miStarNum_1. Entries
    /// past the end of either array keep whatever value they had.
    /// </summary>
    private static void SetProfile(GameManager gm, int stage, int coin, int[] items, int[] stars)
    {
        gm.iClearLevel = stage;
        gm.iCoin = coin;
        gm.iAdTime = 1_700_000_000;
        gm.AttendTime = new DateTime(2025, 1, 1, 12, 0, 0);
        for (var i = 0; i < items.Length; i++) gm.SetItemNum(i, items[i]);
        for (var k = 0; k < stars.Length; k++) EncryptedPlayerPrefs.SetInt("miStarNum_" + (k + 1), stars[k]);
    }

    // "stage coin items stars", as "2 530 1,4,2 3,1".
    private static string Profile(GameManager gm) =>
        $"{gm.iClearLevel} {gm.iCoin} {gm.GetItemNum(0)},{gm.GetItemNum(1)},{gm.GetItemNum(2)} "
        + $"{EncryptedPlayerPrefs.GetInt("miStarNum_1")},{EncryptedPlayerPrefs.GetInt("miStarNum_2")}";

    /// <summary>
    /// Builds the expected text in the same layout as the reader above, so it matches only when
    /// given three items and two stars: (1, 0, [1,2,0], [3,3]) becomes "1 0 1,2,0 3,3".
    /// </summary>
    private static string Profile(int stage, int coin, int[] items, int[] stars) => $"{stage} {coin} {string.Join(",", items)} {string.Join(",", stars)}";

    /// <summary>
    /// The caller owns the fixture and must dispose it. Being signed in from the start keeps the
    /// sign-in step out of the test.
    /// </summary>
    private static ServicesFixture SignedIn()
    {
        var f = new ServicesFixture();
        f.Player.IsAuthenticated = true;
        return f;
    }

    /// <summary>
    /// Saving twice shows that nothing carries over between snapshots: item counts gathered across
    /// saves would give six entries instead of three. The call list also shows that the second save
    /// opens the game again before it commits.
    /// </summary>
    [Fact]
    public void Each_save_is_a_fresh_snapshot_with_its_members_in_order_and_every_value_a_string()
    {
        using var f = SignedIn();
        SetProfile(f.Gm, 2, 530, [1, 0, 2], [3, 2]);

        f.Gm.TryGoogleSave();
        f.Settle();
        f.Gm.TryGoogleSave();
        f.Settle();

        using var snapshot = JsonDocument.Parse(f.Saves.Games[Game]);
        var root = snapshot.RootElement;
        // The sequence comparison checks order as well as names, so moving a member in the
        // snapshot fails here.
        Assert.Equal(["ID", "Stage", "Coin", "ADTime", "AttendTime", "ItemCount", "StarValue"], root.EnumerateObject().Select(p => p.Name));
        Assert.Equal("local-1a2b3c4d", root.GetProperty("ID").GetString());
        Assert.Equal("530", root.GetProperty("Coin").GetString());
        Assert.Equal(new DateTime(2025, 1, 1, 12, 0, 0).Ticks.ToString(), root.GetProperty("AttendTime").GetString());
        Assert.Equal(["1", "0", "2"], root.GetProperty("ItemCount").EnumerateArray().Select(e => e.GetString()));
        Assert.Equal(["3", "2"], root.GetProperty("StarValue").EnumerateArray().Select(e => e.GetString()));
        Assert.Equal(["Open " + Game, "Commit " + Game, "Open " + Game, "Commit " + Game], f.Saves.Calls);
        Assert.StartsWith("Saved at ", f.Saves.LastCommit!.Description);
        // PlayedTime carries a local time of day, not a length of play. Converting noon UTC lets
        // the expectation follow the machine's zone, for example 21:00 at UTC+9.
        Assert.Equal(new DateTime(2025, 1, 1, 12, 0, 0, DateTimeKind.Utc).ToLocalTime().TimeOfDay, f.Saves.LastCommit.PlayedTime);
        Assert.Equal([GameManager.SaveCompleteMsg, GameManager.SaveCompleteMsg], f.Messages());
        // The local copy must equal the committed bytes read as UTF-8, because a later load may
        // use it in place of the cloud game.
        Assert.Equal(Encoding.UTF8.GetString(f.Saves.Games[Game]), EncryptedPlayerPrefs.GetString(GameManager.SaveDataKey));
        Assert.False(f.Gm.isSaving);
    }

    [Fact]
    public void A_save_then_a_load_on_a_fresh_profile_restores_the_progress()
    {
        byte[] saved;
        // The block disposes the first fixture before the second is built, since both work on the
        // same static preferences. Only the saved bytes cross over.
        using (var first = SignedIn())
        {
            SetProfile(first.Gm, 2, 530, [1, 4, 2], [3, 1]);
            first.Gm.TryGoogleSave();
            first.Settle();
            saved = first.Saves.Games[Game];
        }
        using var f = SignedIn();
        f.Saves.Games[Game] = saved;
        // Starts from values that all differ from the snapshot's, so a member the load skips shows
        // up in the comparison.
        SetProfile(f.Gm, 0, 500, [0, 0, 0], [0, 0]);

        f.Gm.TryGoogleLoad();
        f.Settle();

        Assert.Equal("2 530 1,4,2 3,1", Profile(f.Gm));
        // Stars live in the stage table as well as in the preferences, and a load has to update
        // both.
        Assert.Equal(3, f.Gm.mStageTable!.Get(1)!.miStarNum);
        Assert.Equal(1_700_000_000, f.Gm.iAdTime);
        Assert.Equal(new DateTime(2025, 1, 1, 12, 0, 0), f.Gm.AttendTime);
        // The missing local copy is reported first, because TryGoogleLoad looks there before it
        // turns to the service.
        Assert.Equal([GameManager.LocalDataMissingMsg, GameManager.LoadDoneMsg], f.Messages());
        Assert.Equal(Encoding.UTF8.GetString(saved), EncryptedPlayerPrefs.GetString(GameManager.SaveDataKey));
        Assert.False(f.Gm.isLoading);
    }

    /// <summary>
    /// Unpacking changes AttendTime in memory and leaves the stored preference alone, so the value
    /// read before the call must still be there afterwards.
    /// </summary>
    [Fact]
    public void The_attendance_of_a_snapshot_is_kept_for_the_run_only()
    {
        using var f = SignedIn();
        var stored = EncryptedPlayerPrefs.GetString("AttendTime");

        Assert.True(f.Gm.UnpackJson("""{"ID":"local-1a2b3c4d","AttendTime":"638700000000000000"}"""));

        Assert.Equal(638700000000000000, f.Gm.AttendTime.Ticks);
        Assert.Equal(stored, EncryptedPlayerPrefs.GetString("AttendTime"));
    }

    /// <summary>
    /// The player is left signed out on purpose: the empty player call list proves that no sign-in
    /// was tried. The copy is applied although its id is just "x", and the one star it lists leaves
    /// the second at 0.
    /// </summary>
    [Fact]
    public void A_load_with_a_local_copy_applies_it_without_asking_the_service()
    {
        using var f = new ServicesFixture();
        EncryptedPlayerPrefs.SetString(GameManager.SaveDataKey, """{"ID":"x","Stage":"2","Coin":"77","ItemCount":["5","6","7"],"StarValue":["2"]}""");

        f.Gm.TryGoogleLoad();
        f.Settle();

        Assert.Equal("2 77 5,6,7 2,0", Profile(f.Gm));
        Assert.Empty(f.Saves.Calls);
        Assert.Empty(f.Player.Calls);
        Assert.Equal([GameManager.LocalDataFoundMsg], f.Messages());
    }

    // Missing members read as 0; stars beyond the table are ignored, stages past the list keep theirs.
    [Theory]
    [InlineData("""{"ID":"local-1a2b3c4d","Coin":"9","StarValue":["1"]}""", 0, 9, new[] { 0, 0, 0 }, new[] { 1, 2 })]
    [InlineData("""{"ID":"local-1a2b3c4d","Stage":"1","StarValue":["3","3","3","3"],"ItemCount":["1","2"]}""", 1, 0, new[] { 1, 2, 0 }, new[] { 3, 3 })]
    [InlineData("""{"ID":"local-1a2b3c4d","Stage":"1000","Coin":"2147483647"}""", 1000, int.MaxValue, new[] { 0, 0, 0 }, new[] { 2, 2 })]
    public void A_valid_snapshot_is_applied(string snapshot, int stage, int coin, int[] items, int[] stars)
    {
        using var f = SignedIn();
        // Non-zero starting values separate "reads as 0" from "left alone": in the first row stage
        // and items drop to 0, while the second star stays 2.
        SetProfile(f.Gm, 5, 100, [4, 4, 4], [2, 2]);

        Assert.True(f.Gm.UnpackJson(snapshot));

        Assert.Equal(Profile(stage, coin, items, stars), Profile(f.Gm));
    }

    /// <summary>
    /// Each row breaks one rule. Several sit just past an accepted edge: stage 1001 where 1000
    /// passes, coin 2147483648 where int.MaxValue passes. Numbers must be strings of plain digits,
    /// so 530 without quotes, "5e3" and " 5" fail. A fourth item is refused, although surplus stars
    /// are ignored.
    /// </summary>
    [Theory]
    [InlineData("""{"ID":"local-1a2b3c4d","Coin":"-5"}""")]
    [InlineData("""{"ID":"local-1a2b3c4d","Coin":"2147483648"}""")]
    [InlineData("""{"ID":"local-1a2b3c4d","Coin":"99999999999999999999999"}""")]
    [InlineData("""{"ID":"local-1a2b3c4d","Coin":530}""")]
    [InlineData("""{"ID":"local-1a2b3c4d","Coin":"5e3"}""")]
    [InlineData("""{"ID":"local-1a2b3c4d","Coin":" 5"}""")]
    [InlineData("""{"ID":"local-1a2b3c4d","Stage":"1001"}""")]
    [InlineData("""{"ID":"local-1a2b3c4d","StarValue":["1","4"]}""")]
    [InlineData("""{"ID":"local-1a2b3c4d","StarValue":"3"}""")]
    [InlineData("""{"ID":"local-1a2b3c4d","ItemCount":["1","2","3","4"]}""")]
    [InlineData("""{"ID":"local-1a2b3c4d","ItemCount":["1",null,"3"]}""")]
    [InlineData("""{"ID":"local-1a2b3c4d","AttendTime":"9999999999999999999"}""")]
    [InlineData("""{"ID":"local-1a2b3c4d","Stage":"9","Coin":"10""")]
    [InlineData("""["local-1a2b3c4d"]""")]
    [InlineData("")]
    [InlineData("""{"ID":"local-99999999","Stage":"9","Coin":"10"}""")]
    [InlineData("""{"ID":7,"Stage":"9"}""")]
    public void A_hostile_snapshot_changes_nothing(string snapshot)
    {
        using var f = SignedIn();
        SetProfile(f.Gm, 5, 100, [4, 4, 4], [2, 2]);

        // Refusal has to come before anything is written. With stars "1","4" the valid 1 must not
        // be stored before the 4 is rejected.
        Assert.False(f.Gm.UnpackJson(snapshot));

        Assert.Equal("5 100 4,4,4 2,2", Profile(f.Gm));
    }

    /// <summary>
    /// The service delivers the bytes successfully and the content is what fails, so the message
    /// carries BadDataStatus. Keeping the text would do harm later, as TryGoogleLoad prefers a
    /// local copy to the cloud.
    /// </summary>
    [Fact]
    public void A_bad_cloud_snapshot_shows_the_load_failure_and_keeps_no_local_copy()
    {
        using var f = SignedIn();
        f.Saves.Games[Game] = Encoding.UTF8.GetBytes("""{"ID":"local-1a2b3c4d","Coin":"-1"}""");

        f.Gm.GoogleLoad();
        f.Settle();

        Assert.Equal([GameManager.ReadFailedMsg + GameManager.BadDataStatus], f.Messages());
        Assert.False(EncryptedPlayerPrefs.HasKey(GameManager.SaveDataKey));
        Assert.False(f.Gm.isLoading);
    }

    /// <summary>
    /// The two rows fail at the open and at the read, and each step has its own message text ending
    /// in the status name.
    /// </summary>
    [Theory]
    [InlineData(SavedGameStatus.NotFound, SavedGameStatus.Success, "구글 로드 실패 : NotFound")]
    [InlineData(SavedGameStatus.Success, SavedGameStatus.IoError, "게임 데이터 로드 실패 : IoError")]
    public void A_failed_load_names_the_status_and_lets_the_player_try_again(SavedGameStatus open, SavedGameStatus read, string message)
    {
        using var f = SignedIn();
        f.Saves.OpenStatus.Enqueue(open);
        f.Saves.ReadStatus.Enqueue(read);

        f.Gm.GoogleLoad();
        // The flag must already be set while the answer is pending, and must be cleared on failure
        // too, or the next attempt would be blocked.
        Assert.True(f.Gm.isLoading);
        f.Settle();

        Assert.Equal([message], f.Messages());
        Assert.False(f.Gm.isLoading);
    }

    /// <summary>
    /// Unlike a failed load, a failed save stays silent. The local copy is written only after a
    /// successful commit, so neither failure leaves one.
    /// </summary>
    [Theory]
    [InlineData(SavedGameStatus.IoError, SavedGameStatus.Success)]
    [InlineData(SavedGameStatus.Success, SavedGameStatus.IoError)]
    public void A_failed_save_shows_nothing_keeps_no_copy_and_lets_the_player_try_again(SavedGameStatus open, SavedGameStatus commit)
    {
        using var f = SignedIn();
        f.Saves.OpenStatus.Enqueue(open);
        f.Saves.CommitStatus.Enqueue(commit);

        f.Gm.TryGoogleSave();
        Assert.True(f.Gm.isSaving);
        f.Settle();

        Assert.Empty(f.Messages());
        Assert.False(EncryptedPlayerPrefs.HasKey(GameManager.SaveDataKey));
        Assert.False(f.Gm.isSaving);
    }

    /// <summary>
    /// One refusal is queued, so the second attempt signs in and the save goes on to open and
    /// commit within the same Settle.
    /// </summary>
    [Fact]
    public void A_save_signed_out_signs_in_first_and_a_refused_sign_in_does_nothing_else()
    {
        using var f = new ServicesFixture();
        f.Player.Outcomes.Enqueue(false);

        f.Gm.TryGoogleSave();
        f.Settle();
        Assert.Empty(f.Saves.Calls);

        f.Gm.TryGoogleSave();
        f.Settle();
        Assert.Equal(["Open " + Game, "Commit " + Game], f.Saves.Calls);
    }

    /// <summary>
    /// All four clicks come before Settle, while the requests are still unanswered. The second
    /// click of each pair is dropped, yet a save and a load may overlap, which is why both opens
    /// precede the commit and the read.
    /// </summary>
    [Fact]
    public void The_options_buttons_start_one_save_and_one_load_at_a_time()
    {
        using var f = SignedIn();
        f.Gm.ShowOptionPopup();
        var popup = f.Ui.Top<OptionPopupUI>();

        popup.Click("BtnSave");
        popup.Click("BtnSave");
        popup.Click("BtnLoad");
        popup.Click("BtnLoad");
        f.Settle();

        Assert.Equal(["Open " + Game, "Open " + Game, "Commit " + Game, "Read " + Game], f.Saves.Calls);
    }
}
