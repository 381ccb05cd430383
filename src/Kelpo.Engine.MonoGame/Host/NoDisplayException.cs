using Kelpo.Engine.MonoGame.Native;

namespace Kelpo.Engine.MonoGame.Host;

/// <summary>The window would open on no screen: SDL found no display and fell back to drawing off screen.</summary>
public sealed class NoDisplayException(string message) : Exception(message)
{
    private static readonly string[] InvisibleDrivers = ["offscreen", "dummy"];

    private const string NoDisplay =
        "no display to open the window on (DISPLAY and WAYLAND_DISPLAY are not set, or no server answers there).";

    /// <summary>
    /// Throws, before any window work, when a Linux desktop names no display, unless SDL_VIDEODRIVER picks a
    /// video driver on purpose.
    /// </summary>
    public static void ThrowIfNoDisplay()
    {
        if (!OperatingSystem.IsLinux() || IsSet("SDL_VIDEODRIVER")) return;
        if (!IsSet("DISPLAY") && !IsSet("WAYLAND_DISPLAY")) throw new NoDisplayException(NoDisplay);
    }

    /// <summary>Throws when SDL has fallen back to an invisible video driver that nobody asked for.</summary>
    internal static void ThrowIfWindowIsInvisible()
    {
        if (IsSet("SDL_VIDEODRIVER")) return;
        if (Sdl.CurrentVideoDriver() is { } driver && InvisibleDrivers.Contains(driver)) throw new NoDisplayException(NoDisplay);
    }

    private static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}
