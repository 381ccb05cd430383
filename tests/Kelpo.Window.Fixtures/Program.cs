/*
 * Parses the command line, builds a world and runs a desktop host on it, with SceneCatalog filling
 * the scene once the host has started. An unknown or missing scene name prints the usage and
 * returns 2; a bad option throws; a finished run returns 0.
 */
using System.Globalization;
using Kelpo.Engine;
using Kelpo.Engine.MonoGame.Host;
using Kelpo.Engine.Resources;
using Kelpo.Engine.Services;
using Kelpo.Window.Fixtures;

// Draws one fixture scene in a real window and saves the last frame:
//   Kelpo.Window.Fixtures SCENE --size WxH --screenshot FILE.png [--resources DIR] [--manifest FILE.json] [--frames N]
if (args.Length == 0 || !SceneCatalog.Names.Contains(args[0]))
{
    Console.Error.WriteLine($"usage: Kelpo.Window.Fixtures ({string.Join('|', SceneCatalog.Names)}) --size WxH --screenshot FILE.png [--resources DIR] [--manifest FILE.json] [--frames N]");
    return 2;
}

var scene = args[0];
(int, int) size = (720, 1280);
string? screenshot = null, resources = null, manifestPath = null;
var frames = 3;
for (var i = 1; i < args.Length; i++)
{
    // Taking the value moves i on, so args[i - 1] in the switch is the option: in "layers --frames
    // 5", i goes from 1 to 2, value is 5 and args[1] is --frames.
    var value = i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i - 1]} needs a value.");
    switch (args[i - 1])
    {
        case "--size":
            var parts = value.Split('x');
            size = (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
            break;
        case "--screenshot": screenshot = value; break;
        case "--resources": resources = value; break;
        case "--manifest": manifestPath = value; break;
        case "--frames": frames = int.Parse(value, CultureInfo.InvariantCulture); break;
        default: throw new ArgumentException($"Unknown option {args[i - 1]}.");
    }
}

var roots = new List<string>();
if (resources != null) roots.Add(resources);
roots.AddRange(ResourceStore.DefaultRoots());
var world = new World(new WorldOptions { Log = new ConsoleLog(), ResourceRoots = roots, RethrowErrors = true, Random = new SeededRandom(1) });
var manifest = new Manifest();

using (var host = new DesktopHost(world, new HostOptions
{
    Title = $"Kelpo fixture: {scene}",
    WindowSize = size,
    QuitAfterFrames = frames,
    ScreenshotPath = screenshot,
}))
{
    // Attached before Run, as the scene is built from the host's Started event.
    host.Started += h => SceneCatalog.Build(scene, h, manifest);
    host.Run();
}

// Saved after the run, because the entries are added while the scene is built.
if (manifestPath != null) manifest.Save(manifestPath);
return 0;
