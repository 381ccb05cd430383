using System.Globalization;
using Kelpo.Engine.MonoGame.Host;
using Kelpo.Engine.Services;
using Kelpo.Game.Core;
using Kelpo.Game.Frontend;
using Kelpo.Game.UI.Effects;

namespace Kelpo.Bench.Game;

/// <summary>
/// The game screen in the real 720 x 1280 window while blocks cascade: the game starts on its logo and title, the
/// title's start button opens stage 9 (the first without a lesson), then a special fires whenever the board is at rest, so
/// blasts, falls, refills and matches run all the time. Goals: the window keeps 60 game frames a second and draws
/// every frame within 16.7 ms; no bytes are allocated and no collection runs (the allocations and the drawn
/// frames without a game frame are reported). With WARMUP the measuring starts once that many specials have fired,
/// so the first drawing of each glyph and the pools' first highs fall before it.
/// Run on a display: <c>xvfb-run -a -s "-screen 0 1280x1440x24" dotnet run -c Release --project bench/Kelpo.Bench -- game [SECONDS] [WARMUP]</c>.
/// </summary>
public static class GameScreenBenchmark
{
    // The first stage that opens without a lesson, so the board plays at once.
    private const int CascadeStage = 9;

    public static int Run(string[] args)
    {
        if (!WindowedGame.HasDisplay("game-screen")) return 2;
        var seconds = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 20;
        var warmup = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 0;
        var log = new MemoryLog();
        var world = WindowedGame.Create(log, CascadeStage);

        Cascades? cascades = null;
        // Unpaced, so the time from one drawn frame to the next is the frame's own work, not the display's pace.
        using var host = new DesktopHost(world, new HostOptions { WindowSize = (720, 1280), CapFrameRate = false });
        var meter = new FrameMeter(host, world, TimeSpan.FromSeconds(seconds), () => cascades?.Fired > warmup && EffectManager.Instance.IsBuilt);
        host.Components.Add(meter);
        host.Started += started =>
        {
            _ = GameManager.Instance;
            world.Scenes.Load(LogoUI.SceneName);
            world.CreateNode("TitleStart").AddComponent<TitleStart>();
            var node = world.CreateNode("Cascades");
            world.KeepAcrossScenes(node);
            cascades = node.AddComponent<Cascades>();
        };
        host.Run();

        var frames = meter.FrameMilliseconds.Order().ToArray();
        var logged = log.Entries;
        Console.WriteLine($"log lines: {logged.Count}");
        foreach (var line in logged.GroupBy(e => e.Message).OrderByDescending(g => g.Count()).Take(5))
            Console.WriteLine($"  {line.Count(),6} x {line.Key}");
        if (frames.Length == 0)
        {
            Console.Error.WriteLine("The game screen never opened.");
            return 1;
        }
        meter.PrintReport($"Game screen, stage {CascadeStage}, 720 x 1280: {meter.Elapsed.TotalSeconds:F1} s measured after {warmup} specials, {cascades!.Fired} specials fired, {frames.Length} frames drawn",
            " (recorded before: 237-247 B)");
        return 0;
    }
}
