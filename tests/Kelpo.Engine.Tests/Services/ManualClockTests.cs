/*
 * Checks that ManualClock stores UTC, moves only through Advance or its setter, and derives Now
 * from its time zone.
 */
using Kelpo.Engine.Services;

namespace Kelpo.Engine.Tests.Services;

public class ManualClockTests
{
    /// <summary>
    /// A fixed offset without daylight saving, so results do not depend on the machine: 23:30 UTC
    /// on the 10th is 02:30 on the 11th.
    /// </summary>
    private static readonly TimeZoneInfo PlusThree =
        TimeZoneInfo.CreateCustomTimeZone("Test+3", TimeSpan.FromHours(3), "Test+3", "Test+3");

    [Fact]
    public void MovesOnlyWhenToldAndReportsLocalTimeInItsZone()
    {
        var clock = new ManualClock(new DateTime(2024, 3, 10, 23, 30, 0, DateTimeKind.Utc), PlusThree);
        Assert.Equal(new DateTime(2024, 3, 11, 2, 30, 0), clock.Now);

        clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(new DateTime(2024, 3, 11, 0, 30, 0, DateTimeKind.Utc), clock.UtcNow);
        Assert.Equal(new DateTime(2024, 3, 11, 3, 30, 0), clock.Now);

        // A user winding the system date back must be reproducible too.
        clock.Advance(TimeSpan.FromDays(-2));
        Assert.Equal(new DateTime(2024, 3, 9, 0, 30, 0, DateTimeKind.Utc), clock.UtcNow);
    }

    [Fact]
    public void SettingReadsUnspecifiedAsUtcAndConvertsLocal()
    {
        var clock = new ManualClock(new DateTime(2024, 1, 1, 12, 0, 0));
        // Kind is asserted separately because DateTime equality compares ticks and ignores Kind.
        Assert.Equal(DateTimeKind.Utc, clock.UtcNow.Kind);
        Assert.Equal(new DateTime(2024, 1, 1, 12, 0, 0, DateTimeKind.Utc), clock.UtcNow);

        var local = new DateTime(2024, 6, 1, 8, 0, 0, DateTimeKind.Local);
        clock.UtcNow = local;
        Assert.Equal(DateTimeKind.Utc, clock.UtcNow.Kind);
        Assert.Equal(local.ToUniversalTime(), clock.UtcNow);
        // With no zone given, Now uses the machine's local zone, so a local time set here reads
        // back unchanged.
        Assert.Equal(local, clock.Now);
    }
}
