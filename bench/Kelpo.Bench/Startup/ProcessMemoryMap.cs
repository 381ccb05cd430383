using System.Globalization;

namespace Kelpo.Bench.Startup;

/// <summary>
/// This process's resident memory from Linux's /proc, with the resident pages of code by where they come from:
/// managed assemblies (".dll"), code the runtime compiled (its double-mapped memory), the graphics driver's
/// libraries (Mesa, LLVM, GL) and every other shared library. Bytes.
/// </summary>
internal sealed record ProcessMemoryMap(long Resident, long PeakResident, long Assemblies, long CompiledCode, long Libraries, long GraphicsDriver)
{
    // Mesa and its compiler, with the libraries only LLVM brings in.
    private static readonly string[] DriverLibraries = ["libLLVM", "_dri.so", "libgallium", "libGL", "libEGL", "libglapi", "libdrm", "libz3", "libxml2"];

    public static ProcessMemoryMap Read()
    {
        long assemblies = 0, compiled = 0, libraries = 0, driver = 0;
        var mapping = "";
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (IsMappingHeader(line))
            {
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                mapping = fields.Length == 6 ? fields[5].Trim() : "";
                continue;
            }
            if (!line.StartsWith("Rss:", StringComparison.Ordinal)) continue;
            var bytes = Kilobytes(line) * 1024;
            if (mapping.EndsWith(".dll", StringComparison.Ordinal)) assemblies += bytes;
            else if (mapping.Contains("doublemapper", StringComparison.Ordinal)) compiled += bytes;
            else if (DriverLibraries.Any(mapping.Contains)) driver += bytes;
            else if (mapping.Contains(".so", StringComparison.Ordinal)) libraries += bytes;
        }
        var status = File.ReadLines("/proc/self/status").ToList();
        long Status(string key) => Kilobytes(status.First(l => l.StartsWith(key, StringComparison.Ordinal))) * 1024;
        return new ProcessMemoryMap(Status("VmRSS:"), Status("VmHWM:"), assemblies, compiled, libraries, driver);
    }

    // "7f2c8a000000-7f2c8a021000 r-xp 00000000 08:01 1234   /usr/lib/libc.so.6"; the fields lines start "Name:".
    private static bool IsMappingHeader(string line)
    {
        var dash = line.IndexOf('-');
        var space = line.IndexOf(' ');
        return dash > 0 && dash < space && !line.AsSpan(0, dash).ContainsAnyExcept("0123456789abcdef");
    }

    private static long Kilobytes(string line) =>
        long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
}
