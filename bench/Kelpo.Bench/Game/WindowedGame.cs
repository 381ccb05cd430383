using Kelpo.Engine;
using Kelpo.Engine.MonoGame.Audio;
using Kelpo.Engine.Resources;
using Kelpo.Engine.Services;
using Kelpo.Game.Core;
using Kelpo.Game.Frontend;
using Kelpo.Game.UI;

namespace Kelpo.Bench.Game;

/// <summary>The whole game for a bench that runs it in a window.</summary>
internal static class WindowedGame
{
    /// <summary>True on a display; otherwise says that the bench named <paramref name="bench"/> needs one.</summary>
    public static bool HasDisplay(string bench)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return true;
        Console.Error.WriteLine($"The {bench} bench opens a window: run it on a display, e.g. under xvfb-run.");
        return false;
    }

    /// <summary>
    /// A world over the shipped resources with the game bound and its scenes registered, logging to <paramref name="log"/>;
    /// with <paramref name="directStage"/> the title's start opens that stage.
    /// </summary>
    public static World Create(MemoryLog log, int? directStage = null)
    {
        var world = new World(new WorldOptions { Log = log, Random = new SeededRandom(1), ResourceRoots = ResourceStore.DefaultRoots() });
        // The executable's audio: the real device, or the silent stand-in of a machine without one.
        GameManager.Bind(new GameContext(world, audio: AudioDeviceFactory.Create(log)));
        UITemplates.Register(world);
        FrontendScenes.Register(world, directStage);
        return world;
    }
}
