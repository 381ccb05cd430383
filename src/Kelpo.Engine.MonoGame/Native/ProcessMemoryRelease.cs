using System.Runtime.InteropServices;
using Kelpo.Engine.Services;

namespace Kelpo.Engine.MonoGame.Native;

/// <summary>
/// Gives back what a load left free: a compacting collection that returns the managed heap's emptied regions,
/// then, on Linux, the free pages at the top and inside the C heap (the runtime's, the windowing library's and
/// the graphics driver's allocations), which the allocator otherwise keeps for reuse.
/// </summary>
public sealed class ProcessMemoryRelease : IMemoryRelease
{
    public void Release()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (OperatingSystem.IsLinux()) TrimCHeap();
    }

    private static void TrimCHeap()
    {
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library than glibc: its heap stays as it is.
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);
}
