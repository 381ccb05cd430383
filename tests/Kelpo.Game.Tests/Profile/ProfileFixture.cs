using Kelpo.Engine;
using Kelpo.Engine.Services;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;

namespace Kelpo.Game.Tests.Profile;

/// <summary>The game bound over a listable store, with fixture secrets and a clock in a zone nine hours east of UTC.</summary>
public sealed class ProfileFixture : IDisposable
{
    public const string Key = "Fixture0Key1For2Tests3";

    public static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("Kelpo+9", TimeSpan.FromHours(9), "Kelpo+9", "Kelpo+9");

    public static GameSettings Settings { get; } = new()
    {
        PreferenceCheckKey = Key,
        PreferenceCheckWords = Enumerable.Range(0, 143).Select(i => $"word{i:000}").ToArray(),
    };

    private readonly GameHarness _harness;

    public ProfileFixture(IRandom? random = null)
    {
        Clock = new ManualClock(new DateTime(2025, 3, 14, 3, 0, 0, DateTimeKind.Utc), Zone);
        _harness = new GameHarness(settings: Settings, preferences: Store, random: random ?? new SeededRandom(7), clock: Clock);
    }

    public RecordingPreferenceStore Store { get; } = new();

    public ManualClock Clock { get; }

    public World World => _harness.World;

    public MemoryLog Log => _harness.Log;

    /// <summary>Sets the clock to a local time of the fixture's zone.</summary>
    public void SetLocalNow(DateTime local) => Clock.UtcNow = TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), Zone);

    public void Dispose() => _harness.Dispose();
}
