/*
 * Pins how the "gold" text of a push message becomes a coin amount, or null when nothing is to be
 * paid.
 */
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.UI.Rewards;

public class PushRewardPayloadTests
{
    /// <summary>
    /// Spaces and leading zeros are accepted, and a number too long for an int is still capped at
    /// 100000. A sign, a fraction, an exponent or non-ASCII digits reject the whole entry.
    /// </summary>
    [Theory]
    [InlineData("300", 300)]
    [InlineData(" 42 ", 42)]
    [InlineData("007", 7)]
    [InlineData("1", 1)]
    [InlineData("100000", 100_000)]
    [InlineData("100001", 100_000)]
    [InlineData("99999999999999999999999", 100_000)]
    [InlineData("0", null)]
    [InlineData("-100000", null)]
    [InlineData("+300", null)]
    [InlineData("abc", null)]
    [InlineData("", null)]
    [InlineData("1.5", null)]
    [InlineData("3e5", null)]
    [InlineData("١٢", null)]
    public void The_gold_entry_pays_a_whole_positive_amount_capped(string gold, int? coins) =>
        Assert.Equal(coins, PushRewardPayload.Coins(new Dictionary<string, string> { ["gold"] = gold }));

    [Fact]
    public void Data_without_a_gold_entry_pays_nothing()
    {
        Assert.Null(PushRewardPayload.Coins(new Dictionary<string, string> { ["title"] = "300" }));
        Assert.Null(PushRewardPayload.Coins(null));
    }
}
