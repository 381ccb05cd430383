/*
 * Checks that the stored ad time is in whole UTC seconds and that the cooldown is counted from it.
 */
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;

namespace Kelpo.Game.Tests.Profile;

[Collection(GameManagerCollection.Name)]
public class AdTimeTests
{
    [Fact]
    public void The_ad_time_counts_whole_seconds_since_1970_in_utc_whatever_the_local_zone()
    {
        using var game = new ProfileFixture();
        var gm = GameManager.Instance;
        game.Clock.UtcNow = new DateTime(2025, 3, 14, 3, 0, 0, 900, DateTimeKind.Utc);

        gm.SetiAdTime();

        Assert.Equal(1_741_921_200, gm.iAdTime);
        Assert.Equal(1_741_921_200, EncryptedPlayerPrefs.GetInt("iAdTime"));
        game.Clock.Advance(TimeSpan.FromSeconds(75.2));
        // The clock now ends in 76.1 s after 03:00:00. The stored time dropped its 0.9 s, so 75.2
        // s of waiting count as 76.
        Assert.Equal(76, gm.GetAdCooldown());
    }
}
