using Kelpo.Desktop;
using Kelpo.Engine;
using Kelpo.Engine.MonoGame.Host;
using Kelpo.Engine.Preferences;
using Kelpo.Engine.Services;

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

var log = new ConsoleLog();
var preferences = OpenPreferences(options.PreferencesPath, log);
var world = new World(new WorldOptions { Log = log, Preferences = preferences });

using var host = new DesktopHost(world, new HostOptions
{
    WindowSize = options.WindowSize,
    QuitAfterFrames = options.QuitAfterFrames,
    ScreenshotPath = options.ScreenshotPath,
});
host.Run();
return 0;

static IPreferenceStore OpenPreferences(string? overridePath, ILog log)
{
    var path = PreferenceLocation.DefaultPath(overridePath: overridePath);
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
