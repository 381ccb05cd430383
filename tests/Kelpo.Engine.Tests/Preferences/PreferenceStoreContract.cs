/*
 * States what callers may rely on from any preference store: exact round trips, defaults for
 * missing or differently typed keys, lasting deletes, nested batches and refused arguments. A
 * derived class supplies Store and Reopen. Tests mostly change Store and read through Reopen, so
 * one assertion covers both keeping a value and getting it back later. They assume Store starts
 * empty, which holds because xUnit creates a new test instance, and with it a new store, for each
 * case.
 */
using Kelpo.Engine.Preferences;

namespace Kelpo.Engine.Tests.Preferences;

/// <summary>
/// Behaviour every preference store shares. Each derived class runs all of it against one store;
/// <see cref="Reopen"/> shows what survives (a file store reads its file again).
/// </summary>
public abstract class PreferenceStoreContract
{
    /// <summary>The store under test, as left by earlier calls.</summary>
    protected abstract IPreferenceStore Store { get; }

    /// <summary>A store over the same data as <see cref="Store"/>, as a later run of the game would see it.</summary>
    protected abstract IPreferenceStore Reopen();

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(42)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void IntsRoundTrip(int value)
    {
        Store.SetInt("score", value);
        // The default must differ from the stored value, or a lost value would go unnoticed: 7
        // normally, 8 should a row ever store 7.
        Assert.Equal(value, Reopen().GetInt("score", value == 7 ? 8 : 7));
    }

    /// <summary>
    /// Epsilon is the smallest positive float and 1.17549435E-38 the smallest normal one, so text
    /// that rounds or flushes tiny values to zero fails here.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(-1.5f)]
    [InlineData(-0f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(float.Epsilon)]
    [InlineData(1.17549435E-38f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void FloatsRoundTripBitForBit(float value)
    {
        Store.SetFloat("volume", value);
        var read = Reopen().GetFloat("volume", 123f);
        // Bits are compared because == calls 0 and -0 equal and NaN unequal to itself.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Theory]
    [InlineData("")]
    [InlineData("plain")]
    [InlineData("ünïcødé 日本語 🐙")]
    [InlineData("tab\there")]
    [InlineData("quote \" and backslash \\")]
    [InlineData("line\nbreak\r\nand return\r")]
    [InlineData("nul \0 and bell \a")]
    [InlineData("{\"entries\": [1, 2], \"type\": \"int\"}")]
    [InlineData("</script><!--")]
    public void StringsRoundTrip(string value)
    {
        Store.SetString("name", value);
        // The "missing" default tells a stored empty string from an absent key.
        Assert.Equal(value, Reopen().GetString("name", "missing"));
    }

    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("level.3/best\\score")]
    [InlineData("ключ 🔑")]
    [InlineData("\"quoted\"")]
    [InlineData("line\nbreak\ttab")]
    [InlineData("{\"key\":1}")]
    [InlineData("null")]
    public void KeysMayHoldAnyCharacters(string key)
    {
        // Using the key as its own value shows damage to either side. An empty key is as valid as
        // any other.
        Store.SetString(key, key);
        var reopened = Reopen();
        Assert.True(reopened.HasKey(key));
        Assert.Equal(key, reopened.GetString(key));
    }

    [Fact]
    public void KeysAreCaseSensitive()
    {
        Store.SetInt("Coins", 1);
        Store.SetInt("coins", 2);
        var reopened = Reopen();
        Assert.Equal(1, reopened.GetInt("Coins"));
        Assert.Equal(2, reopened.GetInt("coins"));
    }

    [Fact]
    public void MissingKeysGiveTheDefaults()
    {
        Assert.False(Store.HasKey("absent"));
        Assert.Equal(0, Store.GetInt("absent"));
        Assert.Equal(0f, Store.GetFloat("absent"));
        // Without a given default a missing string comes back as empty, not null.
        Assert.Equal("", Store.GetString("absent"));
        Assert.Equal(7, Store.GetInt("absent", 7));
        Assert.Equal(2.5f, Store.GetFloat("absent", 2.5f));
        Assert.Equal("fallback", Store.GetString("absent", "fallback"));
    }

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    public void GettingAKeyAsAnotherTypeGivesTheDefault(string storedAs)
    {
        // Each row stores a five in one type and reads it in all three. With "int", GetInt gives
        // 5, while GetFloat gives -1 and GetString "none": neither 5 nor "5" is converted.
        switch (storedAs)
        {
            case "int": Store.SetInt("k", 5); break;
            case "float": Store.SetFloat("k", 5f); break;
            default: Store.SetString("k", "5"); break;
        }

        var reopened = Reopen();
        Assert.Equal(storedAs == "int" ? 5 : -1, reopened.GetInt("k", -1));
        Assert.Equal(storedAs == "float" ? 5f : -1f, reopened.GetFloat("k", -1f));
        Assert.Equal(storedAs == "string" ? "5" : "none", reopened.GetString("k", "none"));
    }

    [Fact]
    public void SettingAnotherTypeReplacesTheValue()
    {
        Store.SetInt("k", 1);
        Store.SetString("k", "one");

        var reopened = Reopen();
        Assert.True(reopened.HasKey("k"));
        Assert.Equal("one", reopened.GetString("k"));
        // A key holds one value of one type, so the old 1 must not remain readable beside the
        // string.
        Assert.Equal(-1, reopened.GetInt("k", -1));
    }

    [Fact]
    public void DeletingKeysAndEverythingLasts()
    {
        Store.SetInt("a", 1);
        Store.SetFloat("b", 2f);
        Store.SetString("c", "3");
        Store.DeleteKey("b");
        // Deleting a key that was never set must pass without an exception.
        Store.DeleteKey("never there");

        var reopened = Reopen();
        Assert.True(reopened.HasKey("a"));
        Assert.False(reopened.HasKey("b"));
        Assert.Equal(0f, reopened.GetFloat("b"));
        Assert.True(reopened.HasKey("c"));

        // From here changes go through the reopened store, so deleting and setting are also tested
        // on a store that began with existing data.
        reopened.DeleteAll();
        reopened = Reopen();
        Assert.False(reopened.HasKey("a"));
        Assert.False(reopened.HasKey("c"));

        reopened.SetInt("a", 9);
        Assert.Equal(9, Reopen().GetInt("a"));
    }

    [Fact]
    public void BatchedChangesAreVisibleAtOnceAndLastAfterTheOutermostBatch()
    {
        using (Store.Batch())
        {
            Store.SetInt("stars", 3);
            using (Store.Batch())
            {
                Store.SetFloat("time", 41.5f);
                // Deleting and setting again in the same batch must apply in order: stars goes
                // from 3 to absent to 2.
                Store.DeleteKey("stars");
                Store.SetInt("stars", 2);
            }
            Store.SetString("rank", "gold");
            // The inner batch is closed and the outer still open, yet reads already see the
            // changes from both.
            Assert.Equal(2, Store.GetInt("stars"));
            Assert.Equal(41.5f, Store.GetFloat("time"));
        }

        // Reopening has to wait until the outer batch closes, because a file store saves only
        // then.
        var reopened = Reopen();
        Assert.Equal(2, reopened.GetInt("stars"));
        Assert.Equal(41.5f, reopened.GetFloat("time"));
        Assert.Equal("gold", reopened.GetString("rank"));
    }

    [Fact]
    public void BadArgumentsAreRejectedAndStoreNothing()
    {
        // Assert.Throws accepts no derived type, so null must give ArgumentNullException and
        // malformed text plain ArgumentException.
        Assert.Throws<ArgumentNullException>(() => Store.SetInt(null!, 1));
        Assert.Throws<ArgumentNullException>(() => Store.GetFloat(null!));
        Assert.Throws<ArgumentNullException>(() => Store.HasKey(null!));
        Assert.Throws<ArgumentNullException>(() => Store.DeleteKey(null!));
        Assert.Throws<ArgumentNullException>(() => Store.SetString("k", null!));
        // UTF-8 on disk cannot carry a lone surrogate; accepting one would hand back a different key or text.
        Assert.Throws<ArgumentException>(() => Store.SetInt("bad\uD800key", 1));
        Assert.Throws<ArgumentException>(() => Store.SetString("k", "bad\uDC00text"));
        Assert.Throws<ArgumentException>(() => Store.SetString("k", "ends high\uD83D"));

        // Three refused calls aimed at "k", so its absence shows that the check comes before
        // anything is stored.
        Assert.False(Reopen().HasKey("k"));
    }
}
