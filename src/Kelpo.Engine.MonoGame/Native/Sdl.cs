using System.Runtime.InteropServices;

namespace Kelpo.Engine.MonoGame.Native;

/// <summary>
/// The few calls into the SDL library under MonoGame's desktop window that MonoGame does not offer: an event
/// watch (button events between two frames) and the display's refresh rate. Each answers nothing where the
/// library or the call is missing, so the callers fall back to what MonoGame gives.
/// </summary>
internal static class Sdl
{
    public const uint MouseButtonDown = 0x401, MouseButtonUp = 0x402, KeyDown = 0x300, KeyUp = 0x301;
    public const byte LeftButton = 1;
    public const int EscapeKeycode = 27;
    /// <summary>The mouse id SDL gives the mouse events it makes from touches.</summary>
    public const uint TouchMouseId = uint.MaxValue;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void EventWatchCall(IntPtr filter, IntPtr userData);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int WindowDisplayIndexCall(IntPtr window);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int CurrentDisplayModeCall(int displayIndex, out DisplayMode mode);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr VideoDriverCall();

    [StructLayout(LayoutKind.Sequential)]
    private struct DisplayMode
    {
        public uint Format;
        public int Width, Height, RefreshRate;
        public IntPtr DriverData;
    }

    private static readonly IntPtr Library = Load();

    private static IntPtr Load()
    {
        string[] names = OperatingSystem.IsWindows() ? ["SDL2.dll"]
            : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
            : ["libSDL2-2.0.so.0", "libSDL2.so"];
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, typeof(Sdl).Assembly, null, out var handle)) return handle;
            if (NativeLibrary.TryLoad(name, out handle)) return handle;
        }
        return IntPtr.Zero;
    }

    private static T? Export<T>(string name) where T : Delegate =>
        Library != IntPtr.Zero && NativeLibrary.TryGetExport(Library, name, out var address)
            ? Marshal.GetDelegateForFunctionPointer<T>(address)
            : null;

    /// <summary>Calls <paramref name="filter"/> for every event as SDL queues it; false when SDL cannot.</summary>
    public static bool AddEventWatch(EventFilter filter)
    {
        if (Export<EventWatchCall>("SDL_AddEventWatch") is not { } add) return false;
        add(Marshal.GetFunctionPointerForDelegate(filter), IntPtr.Zero);
        return true;
    }

    public static void DelEventWatch(EventFilter filter) =>
        Export<EventWatchCall>("SDL_DelEventWatch")?.Invoke(Marshal.GetFunctionPointerForDelegate(filter), IntPtr.Zero);

    /// <summary>The name of the video driver SDL runs on ("x11", "wayland", "offscreen", ...); null when unknown.</summary>
    public static string? CurrentVideoDriver() =>
        Export<VideoDriverCall>("SDL_GetCurrentVideoDriver")?.Invoke() is { } name && name != IntPtr.Zero
            ? Marshal.PtrToStringUTF8(name)
            : null;

    /// <summary>The refresh rate in Hz of the display that shows <paramref name="window"/>; 0 when unknown.</summary>
    public static int RefreshRate(IntPtr window)
    {
        if (Export<WindowDisplayIndexCall>("SDL_GetWindowDisplayIndex") is not { } displayOf
            || Export<CurrentDisplayModeCall>("SDL_GetCurrentDisplayMode") is not { } modeOf) return 0;
        var display = displayOf(window);
        if (display < 0 || modeOf(display, out var mode) != 0) return 0;
        return Math.Max(0, mode.RefreshRate);
    }
}
