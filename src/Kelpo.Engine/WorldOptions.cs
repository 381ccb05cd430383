using Kelpo.Engine.Preferences;
using Kelpo.Engine.Resources;
using Kelpo.Engine.Services;

namespace Kelpo.Engine;

/// <summary>The services a <see cref="World"/> is built with; every one has a headless default.</summary>
public sealed class WorldOptions
{
    /// <summary>The wall clock for dates (attendance, ad timers).</summary>
    public IClock Clock { get; init; } = new SystemClock();

    /// <summary>The random source of the game.</summary>
    public IRandom Random { get; init; } = new SeededRandom(Environment.TickCount);

    /// <summary>Where engine and game messages go.</summary>
    public ILog Log { get; init; } = new ConsoleLog();

    /// <summary>The typed preference store.</summary>
    public IPreferenceStore Preferences { get; init; } = new MemoryPreferenceStore();

    /// <summary>Folders searched, in order, for resources by path.</summary>
    public IReadOnlyList<string> ResourceRoots { get; init; } = ResourceStore.DefaultRoots();

    /// <summary>Rethrow exceptions from hooks, routines and tweens instead of logging them (tests).</summary>
    public bool RethrowErrors { get; init; }

    /// <summary>How memory a finished load left free goes back to the system.</summary>
    public IMemoryRelease MemoryRelease { get; init; } = new KeepMemory();

    /// <summary>Capacity reserved for live game tweens.</summary>
    public int TweenCapacity { get; init; } = 3000;
}
