/*
 * Checks how EncryptedPlayerPrefs stores a value beside two companion entries, a digest and the
 * index of the word mixed into it, and how a read that cannot confirm the digest falls back to the
 * caller's default. Each test opens a ProfileFixture, whose recording store exposes the entries
 * and a snapshot per save, then drives the static EncryptedPlayerPrefs methods against it.
 * Scripted random values fix the word index, which makes the digests predictable. The fixture must
 * exist before the first call, since it binds the game that the static methods work on.
 */
using System.Globalization;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;

namespace Kelpo.Game.Tests.Profile;

/// <summary>
/// The game's context is static, and xUnit runs the classes of one collection one after another, so
/// no other class in it can rebind the game during these tests.
/// </summary>
[Collection(GameManagerCollection.Name)]
public class EncryptedPlayerPrefsTests
{
    [Fact]
    public void A_write_stores_the_value_its_check_and_the_word_index_in_one_save()
    {
        // The scripted value is 7.5 / 143, which times 143 rounds down to 7; aiming at the middle
        // of the step keeps float error away from the neighbouring indexes.
        using var game = new ProfileFixture(new ScriptedRandom(ScriptedRandom.ForIndex(7)));

        EncryptedPlayerPrefs.SetInt("iCoin", 500);

        var expected = new Dictionary<string, object>
        {
            ["iCoin"] = 500,
            // md5("int_Fixture0Key1For2Tests3_word007_500")
            ["iCoin_encryption_check"] = "ef7d1cb5bf7147b932187407638c0545",
            ["iCoin_used_key"] = 7,
        };
        Assert.Equal(expected, game.Store.Entries);
        // A single snapshot with all three entries shows that no save holds the value without its
        // check.
        Assert.Equal(expected, Assert.Single(game.Store.Saves));
        Assert.Equal(500, EncryptedPlayerPrefs.GetInt("iCoin"));
    }

    /// <summary>
    /// The last case pins the encoding: é is two bytes in UTF-8 but one in Latin-1, which would
    /// give another digest.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("message digest", "f96b697d7cb7938d525a2f31aaf161d0")]
    [InlineData("é", "66ddcd97cfdeabb2f6fb8a999b4bc76f")]
    public void Md5_is_the_lower_case_hex_digest_of_the_utf8_bytes(string text, string digest) =>
        Assert.Equal(digest, EncryptedPlayerPrefs.Md5(text));

    /// <summary>
    /// Each case alters one entry left by a write of 500 under index 7. The words run from 0 to
    /// 142, so 143 and -1 fall just outside; index 8 is in range but picks word008, while the
    /// digest was made with word007.
    /// </summary>
    public static TheoryData<string, Action<RecordingPreferenceStore>> Tampering => new()
    {
        { "value changed", store => store.Put("iCoin", 9999) },
        { "check changed", store => store.Put("iCoin_encryption_check", "ef7d1cb5bf7147b932187407638c0546") },
        { "index 143", store => store.Put("iCoin_used_key", 143) },
        { "index -1", store => store.Put("iCoin_used_key", -1) },
        { "another index", store => store.Put("iCoin_used_key", 8) },
        { "check removed", store => store.DeleteKey("iCoin_encryption_check") },
        { "index removed", store => store.DeleteKey("iCoin_used_key") },
        { "check stored as an int", store => store.Put("iCoin_encryption_check", 0) },
    };

    [Theory]
    [MemberData(nameof(Tampering))]
    public void A_tampered_entry_reads_as_the_callers_default_but_still_counts_as_present(string tampering, Action<RecordingPreferenceStore> tamper)
    {
        using var game = new ProfileFixture(new ScriptedRandom(ScriptedRandom.ForIndex(7)));
        EncryptedPlayerPrefs.SetInt("iCoin", 500);

        tamper(game.Store);

        // -42 matches neither the stored nor the tampered number, so it can only be the default
        // passed in; the case name serves as the failure message.
        Assert.True(EncryptedPlayerPrefs.GetInt("iCoin", -42) == -42, tampering);
        Assert.Equal(0, EncryptedPlayerPrefs.GetInt("iCoin"));
        Assert.True(EncryptedPlayerPrefs.HasKey("iCoin"));
    }

    [Fact]
    public void A_value_written_without_its_check_counts_as_present_and_reads_as_the_default()
    {
        using var game = new ProfileFixture();

        game.Store.Put("iCoin", 500);

        Assert.True(EncryptedPlayerPrefs.HasKey("iCoin"));
        Assert.Equal(7, EncryptedPlayerPrefs.GetInt("iCoin", 7));
        Assert.False(EncryptedPlayerPrefs.HasKey("iGems"));
        Assert.Equal("none", EncryptedPlayerPrefs.GetString("iGems", "none"));
    }

    [Fact]
    public void The_same_value_written_twice_gets_different_checks_and_reads_back_both_times()
    {
        // The script holds one value per write and its queue throws once empty, so the read
        // between the writes must not draw.
        using var game = new ProfileFixture(new ScriptedRandom(ScriptedRandom.ForIndex(3), ScriptedRandom.ForIndex(120)));

        EncryptedPlayerPrefs.SetString("AttendTime", "638700000000000000");
        var first = game.Store.Entries["AttendTime_encryption_check"];
        Assert.Equal("638700000000000000", EncryptedPlayerPrefs.GetString("AttendTime"));

        EncryptedPlayerPrefs.SetString("AttendTime", "638700000000000000");

        Assert.Equal(120, game.Store.Entries["AttendTime_used_key"]);
        Assert.NotEqual(first, game.Store.Entries["AttendTime_encryption_check"]);
        Assert.Equal("638700000000000000", EncryptedPlayerPrefs.GetString("AttendTime"));
    }

    /// <summary>
    /// 0.5 times 143 is 71.5, giving 71; the last case must stay below 143, the first index without
    /// a word.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 71)]
    // The largest float below 1.
    [InlineData(0.99999994f, 142)]
    public void The_word_index_is_the_random_fraction_times_143_rounded_down(float fraction, int index)
    {
        using var game = new ProfileFixture(new ScriptedRandom(fraction));

        EncryptedPlayerPrefs.SetInt("iAdTime", 1);

        Assert.Equal(index, game.Store.Entries["iAdTime_used_key"]);
        Assert.Equal(1, EncryptedPlayerPrefs.GetInt("iAdTime"));
    }

    [Theory]
    [InlineData("sv-SE", "de-DE")]
    [InlineData("de-DE", "sv-SE")]
    [InlineData("sv-SE", "en-US")]
    public void Numbers_are_checked_in_the_invariant_culture_whatever_the_current_one(string writing, string reading)
    {
        using var game = new ProfileFixture(new ScriptedRandom(ScriptedRandom.ForIndex(11), ScriptedRandom.ForIndex(11)));
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // Culture can change the text of both numbers: German writes 1.5 as 1,5, and Swedish
            // data may use U+2212 for the minus. A digest over such text would not match after the
            // switch of culture.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(writing);
            EncryptedPlayerPrefs.SetInt("iCoin", -5);
            EncryptedPlayerPrefs.SetFloat("volume", 1.5f);

            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(reading);
            Assert.Equal(-5, EncryptedPlayerPrefs.GetInt("iCoin", 1));
            Assert.Equal(1.5f, EncryptedPlayerPrefs.GetFloat("volume", 2f));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
        // md5("int_Fixture0Key1For2Tests3_word011_-5") and md5("float_Fixture0Key1For2Tests3_word011_1.5")
        Assert.Equal("58e9f85086938e9c61bc755c093879c7", game.Store.Entries["iCoin_encryption_check"]);
        Assert.Equal("9069fc037cbfe4cde81d907f71a8c2d9", game.Store.Entries["volume_encryption_check"]);
    }

    [Fact]
    public void DeleteKey_removes_the_value_and_both_check_entries_in_one_save()
    {
        using var game = new ProfileFixture();
        EncryptedPlayerPrefs.SetInt("iCoin", 500);
        EncryptedPlayerPrefs.SetInt("iAdTime", 3);
        // Counted after both writes, so the one extra save below belongs to DeleteKey alone.
        var saves = game.Store.Saves.Count;

        EncryptedPlayerPrefs.DeleteKey("iCoin");

        Assert.Equal(["iAdTime", "iAdTime_encryption_check", "iAdTime_used_key"], game.Store.Entries.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(saves + 1, game.Store.Saves.Count);

        EncryptedPlayerPrefs.DeleteAll();
        Assert.Empty(game.Store.Entries);
    }
}
