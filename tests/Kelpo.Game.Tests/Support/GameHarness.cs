/*
 * Builds a world over its own temporary folder, binds the game's one context to it and advances it
 * in fixed frames. The constructor does all the wiring, the step methods then move game time, and
 * disposal removes only the folder. The binding is shared through GameManager, so two harnesses
 * must not be in use at once.
 */
using System.Globalization;
using Kelpo.Engine;
using Kelpo.Engine.Preferences;
using Kelpo.Engine.Services;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Services.Ads;

namespace Kelpo.Game.Tests.Support;

/// <summary>A world over a temporary resource folder with the game bound to it, in a fixed system language, with ads the test answers.</summary>
public sealed class GameHarness : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "kelpo-game-" + Guid.NewGuid().ToString("N"));

    public GameHarness(
        TableFiles? tables = null,
        string culture = "ko-KR",
        IReadOnlyList<string>? roots = null,
        GameSettings? settings = null,
        IPreferenceStore? preferences = null,
        IRandom? random = null,
        IClock? clock = null,
        IUrlOpener? browser = null,
        IMemoryRelease? memoryRelease = null)
    {
        Directory.CreateDirectory(_folder);
        // Written before the world exists, so a load finds the files whenever it starts.
        tables?.WriteTo(_folder);
        Log = new MemoryLog();
        // Roots passed in replace the temporary folder instead of joining it. The seeded random
        // and fixed clock keep default runs repeatable.
        World = new World(new WorldOptions
        {
            RethrowErrors = true,
            ResourceRoots = roots ?? [_folder],
            Random = random ?? new SeededRandom(1),
            Clock = clock ?? new ManualClock(new DateTime(2025, 1, 1, 12, 0, 0, DateTimeKind.Utc)),
            Log = Log,
            Preferences = preferences ?? new MemoryPreferenceStore(),
            MemoryRelease = memoryRelease ?? new KeepMemory(),
        });
        Language = new FixedLanguage(CultureInfo.GetCultureInfo(culture));
        Ads = new FakeAdPlatform(World);
        GameManager.Bind(new GameContext(World, settings ?? new GameSettings(), Language, browser: browser, ads: Ads));
    }

    public World World { get; }

    public MemoryLog Log { get; }

    public FakeAdPlatform Ads { get; }

    public FixedLanguage Language { get; }

    public void Step(int frames = 1)
    {
        // Sixty steps make one second of game time, however long they really take.
        for (var i = 0; i < frames; i++) World.Step(1f / 60f);
    }

    /// <summary>Steps until the tables have loaded or failed; the load spreads the map cells over frames.</summary>
    public void StepUntilLoaded(int framesAtMost = 600)
    {
        var gm = GameManager.Instance;
        // Running out of frames (600 is 10 s of game time) or a load error ends the loop without
        // throwing, so callers check the outcome.
        for (var frame = 0; frame < framesAtMost && !gm.CompliteLoad && gm.LoadError == null; frame++) Step();
    }

    public void Dispose()
    {
        // A folder already gone or a file still open raises IOException, which must not fail a
        // finished test; other exceptions still escape.
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    public sealed class FixedLanguage(CultureInfo culture) : ISystemLanguage
    {
        public CultureInfo Culture { get; set; } = culture;
    }
}
