/*
 * Checks what a game start makes of the stored player profile and how later changes reach the
 * store. A test first puts entries in the ProfileFixture's store, then reads GameManager.Instance,
 * which runs the start: it reads the profile, applies limits and writes the numbers back. Entries
 * meant for the start must therefore be in place before that first read. Results are checked on
 * the manager and through EncryptedPlayerPrefs, with a default that differs from the expected
 * value so that a failed check shows.
 */
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;

namespace Kelpo.Game.Tests.Profile;

[Collection(GameManagerCollection.Name)]
public class ProfileStartTests
{
    // Coins, cleared level, stars, ad time and three boosters.
    private const int ProfileKeyCount = 7;

    // The value under each key, counted only when its check holds.
    private static Dictionary<string, int> CheckedValues(RecordingPreferenceStore store) =>
        store.Entries.Keys
            .Where(key => !key.EndsWith("_encryption_check", StringComparison.Ordinal) && !key.EndsWith("_used_key", StringComparison.Ordinal))
            .ToDictionary(key => key, key => EncryptedPlayerPrefs.GetInt(key, int.MinValue));

    [Fact]
    public void A_first_start_stores_exactly_the_defaults_each_with_its_check()
    {
        using var game = new ProfileFixture();

        var gm = GameManager.Instance;

        Assert.Equal(
            new Dictionary<string, int>
            {
                ["iCoin"] = 500, ["iClearLevel"] = 0, ["StarCount"] = 0, ["iAdTime"] = 0,
                ["iItemNum_0"] = 1, ["iItemNum_1"] = 1, ["iItemNum_2"] = 1,
            },
            CheckedValues(game.Store));
        // Seven values with a digest and a word index each make 21 entries, so the start stores
        // nothing else, such as the store suggestion flag.
        Assert.Equal(ProfileKeyCount * 3, game.Store.Entries.Count);
        Assert.True(gm.bFirstActivateException);
        Assert.False(gm.StoreSuggestionViewCheck);
        Assert.Equal((500, 500, 0, 0, 0, 0), (gm.iCoin, gm.iBeforeCoin, gm.iClearLevel, gm.iFocusStateIndex, gm.StarBoxCount, gm.iAdTime));
        Assert.Equal([1, 1, 1], [gm.GetItemNum(0), gm.GetItemNum(1), gm.GetItemNum(2)]);
    }

    [Fact]
    public void A_stored_profile_is_read_and_each_value_written_back()
    {
        using var game = new ProfileFixture();
        var stored = new Dictionary<string, int>
        {
            ["iCoin"] = 1234, ["iClearLevel"] = 57, ["StarCount"] = 120, ["iAdTime"] = 1_700_000_000,
            ["iItemNum_0"] = 3, ["iItemNum_1"] = 0, ["iItemNum_2"] = 9,
        };
        foreach (var (key, value) in stored) EncryptedPlayerPrefs.SetInt(key, value);
        // Taken after the seven seeding writes, so the rise of 7 below is the start's write-back,
        // one save per value.
        var saves = game.Store.Saves.Count;

        var gm = GameManager.Instance;

        Assert.False(gm.bFirstActivateException);
        Assert.Equal((1234, 1234, 57, 57, 120, 1_700_000_000), (gm.iCoin, gm.iBeforeCoin, gm.iClearLevel, gm.iFocusStateIndex, gm.StarBoxCount, gm.iAdTime));
        Assert.Equal([3, 0, 9], [gm.GetItemNum(0), gm.GetItemNum(1), gm.GetItemNum(2)]);
        Assert.Equal(stored, CheckedValues(game.Store));
        Assert.Equal(saves + ProfileKeyCount, game.Store.Saves.Count);
    }

    /// <summary>
    /// 1200 and 1001 both become 1000, while 999 passes unchanged. The write-back replaces the
    /// stored number too, so the next start finds the capped one.
    /// </summary>
    [Theory]
    [InlineData(1200, 1000)]
    [InlineData(1001, 1000)]
    [InlineData(1000, 1000)]
    [InlineData(999, 999)]
    public void The_stored_cleared_level_is_capped_at_the_last_stage(int stored, int read)
    {
        using var game = new ProfileFixture();
        EncryptedPlayerPrefs.SetInt("iClearLevel", stored);

        var gm = GameManager.Instance;

        Assert.Equal((read, read), (gm.iClearLevel, gm.iFocusStateIndex));
        // A missing entry or a failed check would give -1, so a match shows that the capped value
        // was stored with a valid check.
        Assert.Equal(read, EncryptedPlayerPrefs.GetInt("iClearLevel", -1));
    }

    /// <summary>
    /// The lower limit is applied on reading and the write-back brings the store into line, so -5
    /// becomes 0 in both places.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(int.MinValue, 0)]
    [InlineData(0, 0)]
    [InlineData(250, 250)]
    public void A_stored_booster_count_below_0_reads_and_is_stored_as_0(int stored, int read)
    {
        using var game = new ProfileFixture();
        EncryptedPlayerPrefs.SetInt("iItemNum_1", stored);

        var gm = GameManager.Instance;

        Assert.Equal(read, gm.GetItemNum(1));
        Assert.Equal(read, EncryptedPlayerPrefs.GetInt("iItemNum_1", -1));
    }

    public static TheoryData<string, Func<GameManager, int>> Reads => new()
    {
        { "iCoin", gm => gm.iCoin },
        { "iItemNum_1", gm => gm.GetItemNum(1) },
        { "iClearLevel", gm => gm.iClearLevel },
    };

    // Not the first-start default (500 coins, one booster): the key exists.
    [Theory]
    [MemberData(nameof(Reads))]
    public void A_value_that_fails_its_check_reads_as_0_and_0_is_stored_with_a_fresh_check(string key, Func<GameManager, int> read)
    {
        using var game = new ProfileFixture();
        EncryptedPlayerPrefs.SetInt(key, 40);
        // Put bypasses the check, so the stored digest still belongs to 40 and the value 41 fails
        // it.
        game.Store.Put(key, 41);

        var gm = GameManager.Instance;

        Assert.Equal(0, read(gm));
        // A failed check would return -1 here; 0 shows that the start renewed the digest along
        // with the value.
        Assert.Equal(0, EncryptedPlayerPrefs.GetInt(key, -1));
    }

    /// <summary>
    /// Case is ignored but spaces are not trimmed: " True" reads as false, although bool.TryParse
    /// would accept it, so that parser is no drop-in replacement.
    /// </summary>
    [Theory]
    [InlineData("True", true)]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData("False", false)]
    [InlineData("yes", false)]
    [InlineData(" True", false)]
    [InlineData("", false)]
    public void The_store_suggestion_flag_is_read_as_a_boolean_text(string text, bool viewed)
    {
        using var game = new ProfileFixture();
        EncryptedPlayerPrefs.SetString("StoreSuggestionCheck", text);

        Assert.Equal(viewed, GameManager.Instance.StoreSuggestionViewCheck);
        // The start leaves this text as it found it, unlike the numbers, which it writes back.
        Assert.Equal(text, game.Store.Entries["StoreSuggestionCheck"]);
    }

    [Fact]
    public void A_store_suggestion_flag_that_fails_its_check_reads_false()
    {
        using var game = new ProfileFixture();
        // Only the value exists, without digest or index, so the text "True" must not be believed.
        game.Store.Put("StoreSuggestionCheck", "True");

        Assert.False(GameManager.Instance.StoreSuggestionViewCheck);
    }

    /// <summary>
    /// Limits on writing differ from those at the start: stars stop at 300, so 350 is stored as
    /// 300, but a cleared level of 1500 and an ad time of -3 are stored as given. The level cap of
    /// 1000 applies when a start reads the profile.
    /// </summary>
    public static TheoryData<string, Action<GameManager>, string, int> Writes => new()
    {
        { "coins", gm => gm.iCoin = 77, "iCoin", 77 },
        { "cleared level", gm => gm.iClearLevel = 1500, "iClearLevel", 1500 },
        { "ad time", gm => gm.iAdTime = -3, "iAdTime", -3 },
        { "stars above the cap", gm => gm.StarBoxCount = 350, "StarCount", 300 },
        { "stars at the cap", gm => gm.StarBoxCount = 300, "StarCount", 300 },
        { "stars below the cap", gm => gm.StarBoxCount = 49, "StarCount", 49 },
        { "booster 2", gm => gm.SetItemNum((int)BtnSkill.Item3, 5), "iItemNum_2", 5 },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void Each_profile_write_is_stored_at_once_in_one_save(string write, Action<GameManager> change, string key, int stored)
    {
        using var game = new ProfileFixture();
        var gm = GameManager.Instance;
        // Taken after the start, whose write-back would otherwise be counted.
        var saves = game.Store.Saves.Count;

        change(gm);

        Assert.True(saves + 1 == game.Store.Saves.Count, write);
        Assert.Equal(stored, EncryptedPlayerPrefs.GetInt(key, int.MinValue));
        // The last snapshot must hold the value, which shows that it was saved and not just set in
        // the table.
        Assert.Equal(stored, game.Store.Saves[^1][key]);
    }
}
