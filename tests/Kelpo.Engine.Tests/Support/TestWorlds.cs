/*
 * Builds worlds that behave the same on every run and steps them by a fixed frame time.
 */
using Kelpo.Engine.Services;

namespace Kelpo.Engine.Tests.Support;

/// <summary>Worlds for tests: errors rethrown, a fixed seed, a memory log.</summary>
internal static class TestWorlds
{
    public const float Frame = 1f / 60f;

    /// <summary>
    /// Pass a log to read its entries afterwards; otherwise the world gets its own. Rethrown errors
    /// make a failing callback fail the test.
    /// </summary>
    public static World Create(MemoryLog? log = null, IReadOnlyList<string>? resourceRoots = null) =>
        new(new WorldOptions
        {
            RethrowErrors = true,
            Random = new SeededRandom(7),
            Log = log ?? new MemoryLog(),
            ResourceRoots = resourceRoots ?? Array.Empty<string>(),
        });

    public static void StepFrames(this World world, int frames, float dt = Frame)
    {
        for (var i = 0; i < frames; i++) world.Step(dt);
    }
}
