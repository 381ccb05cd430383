namespace Kelpo.Engine.Services;

/// <summary>A clock that only moves when told to; for tests and tools.</summary>
public sealed class ManualClock : IClock
{
    private readonly TimeZoneInfo _timeZone;
    private DateTime _utcNow;

    /// <summary>Creates a clock standing at <paramref name="utcNow"/>.</summary>
    /// <param name="utcNow">The starting instant; an unspecified kind is read as UTC.</param>
    /// <param name="timeZone">The zone <see cref="Now"/> is reported in; the machine's zone when null.</param>
    public ManualClock(DateTime utcNow, TimeZoneInfo? timeZone = null)
    {
        _timeZone = timeZone ?? TimeZoneInfo.Local;
        UtcNow = utcNow;
    }

    /// <summary>The current time in the clock's zone.</summary>
    public DateTime Now => TimeZoneInfo.ConvertTimeFromUtc(_utcNow, _timeZone);

    /// <summary>The current UTC time. Setting it may move the clock backwards, as a user changing the system date would.</summary>
    public DateTime UtcNow
    {
        get => _utcNow;
        set => _utcNow = value.Kind switch
        {
            DateTimeKind.Local => value.ToUniversalTime(),
            _ => DateTime.SpecifyKind(value, DateTimeKind.Utc),
        };
    }

    /// <summary>Moves the clock by <paramref name="delta"/>, which may be negative.</summary>
    public void Advance(TimeSpan delta) => _utcNow += delta;
}
