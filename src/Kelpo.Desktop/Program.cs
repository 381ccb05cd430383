using Kelpo.Desktop;
using Kelpo.Engine;
using Kelpo.Engine.MonoGame.Audio;
using Kelpo.Engine.MonoGame.Host;
using Kelpo.Engine.MonoGame.Native;
using Kelpo.Engine.Preferences;
using Kelpo.Engine.Services;
using Kelpo.Game.Core;
using Kelpo.Game.Frontend;
using Kelpo.Game.Services;
using Kelpo.Game.UI;
using Microsoft.Xna.Framework.Graphics;

CommandLine options;
try
{
    options = CommandLine.Parse(args);
}
catch (FormatException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

var log = new ConsoleLog();
string preferencesPath;
try
{
    preferencesPath = PreferenceLocation.DefaultPath(overridePath: options.PreferencesPath);
}
catch (InvalidOperationException e)
{
    Console.Error.WriteLine($"kelpo: {e.Message}");
    return 2;
}
GameSettings settings;
try
{
    // Shipped settings first, then the player's own beside the preferences.
    settings = GameSettings.Load(
        Path.Combine(AppContext.BaseDirectory, GameSettings.FileName),
        Path.Combine(Path.GetDirectoryName(preferencesPath)!, GameSettings.FileName));
}
catch (InvalidDataException e)
{
    Console.Error.WriteLine($"Bad settings file: {e.Message}");
    return 2;
}

var world = new World(new WorldOptions { Log = log, Preferences = OpenPreferences(preferencesPath, log), MemoryRelease = new ProcessMemoryRelease() });
DesktopHost host;
try
{
    NoDisplayException.ThrowIfNoDisplay();
    host = new DesktopHost(world, new HostOptions
    {
        WindowSize = options.WindowSize,
        QuitAfterFrames = options.QuitAfterFrames,
        ScreenshotPath = options.ScreenshotPath,
    });
}
catch (NoDisplayException e)
{
    Console.Error.WriteLine($"kelpo: {e.Message}");
    return 1;
}
// The platform services keep their files beside the preferences unless the settings name other folders.
GameManager.Bind(new GameContext(world, settings, audio: AudioDeviceFactory.Create(log), browser: new ShellUrlOpener(log))
{
    Services = GameServices.Desktop(settings, Path.GetDirectoryName(preferencesPath)!, world),
    StillBoard = options.StillBoard,
});
UITemplates.Register(world);
FrontendScenes.Register(world, options.StageNo);
// The host draws the UI before its components, so the picture is the whole frame.
foreach (var (frame, path) in options.ScreenshotsAt) host.Components.Add(new FrameScreenshot(host, frame, path));
// The central object starts loading the tables as soon as the window is up, while the logo shows.
host.Started += started =>
{
    _ = GameManager.Instance;
    world.Scenes.Load(LogoUI.SceneName);
};
try
{
    host.Run();
}
catch (NoSuitableGraphicsDeviceException e)
{
    Console.Error.WriteLine($"kelpo: no OpenGL to draw the window with ({e.Message.TrimEnd('.', '!')}); the display needs an OpenGL driver, or Mesa's software one.");
    return 1;
}
catch (FileNotFoundException e)
{
    // No font at all: nothing could be read on screen.
    Console.Error.WriteLine($"kelpo: {e.Message}");
    return 1;
}
finally
{
    host.Dispose();
}
return 0;

static IPreferenceStore OpenPreferences(string path, ILog log)
{
    try
    {
        return new FilePreferenceStore(path, log);
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        log.Error($"Cannot keep preferences in '{path}'; this run's settings will not be saved", e);
        return new MemoryPreferenceStore();
    }
}
