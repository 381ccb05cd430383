using System.Runtime.InteropServices;

namespace Kelpo.Bench.Startup;

/// <summary>The bytes glibc's allocator has handed out and not yet had back (its own count), or 0 where it cannot tell.</summary>
internal static class CHeap
{
    public static long InUse()
    {
        if (!OperatingSystem.IsLinux()) return 0;
        try
        {
            var info = MallInfo2();
            return (long)(info.AllocatedBytes + info.MappedBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern MallocInfo MallInfo2();

    // glibc's struct mallinfo2, every field a size_t.
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct MallocInfo
    {
        public readonly nuint Arena, FreeChunks, FreeFastChunks, MappedRegions, MappedBytes, Unused, FreeFastBytes, AllocatedBytes, FreeBytes, TopReleasable;
    }
}
