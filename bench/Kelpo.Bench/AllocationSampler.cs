using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;

namespace Kelpo.Bench;

/// <summary>
/// Samples the runtime's allocation ticks (one about every 100 KB allocated) while it listens and names the types
/// that were allocated most, so a bench that finds bytes a frame also says where they come from. Compiler-made
/// types name their method: <c>&lt;Co_Bomb&gt;d__12</c> is that routine's iterator, <c>&lt;&gt;c__DisplayClass</c>
/// a closure. Only the thread that starts it is counted, as the benches' byte counts are.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords GcKeyword = (EventKeywords)0x1;

    private readonly Dictionary<string, long> _bytesByType = new();
    private readonly object _gate = new();
    private volatile bool _listening;
    private long _thread;
    private DateTime _since;

    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int GetOsThreadId();

    /// <summary>Starts counting ticks; the runtime's source is enabled once, when the listener is made.</summary>
    public void Start()
    {
        lock (_gate) _bytesByType.Clear();
        _thread = OperatingSystem.IsLinux() ? GetOsThreadId() : 0;
        // Ticks come in late: one from before the start is not counted.
        _since = DateTime.UtcNow;
        _listening = true;
    }

    /// <summary>Stops counting and prints the heaviest types, at most <paramref name="top"/> of them.</summary>
    public void StopAndPrint(TextWriter output, int top = 20)
    {
        _listening = false;
        KeyValuePair<string, long>[] rows;
        lock (_gate) rows = _bytesByType.OrderByDescending(r => r.Value).Take(top).ToArray();
        if (rows.Length == 0) return;
        output.WriteLine("  sampled allocations by type (about 100 KB a sample):");
        foreach (var (type, bytes) in rows) output.WriteLine($"    {bytes / 1024.0,10:N0} KB  {type}");
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource) EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_listening || e.EventName is not { } name || !name.StartsWith("GCAllocationTick", StringComparison.Ordinal)) return;
        if ((_thread != 0 && e.OSThreadId != _thread) || e.TimeStamp.ToUniversalTime() < _since) return;
        if (e.Payload is not { } payload || e.PayloadNames is not { } names) return;
        var typeAt = names.IndexOf("TypeName");
        var sizeAt = names.IndexOf("AllocationAmount64");
        if (typeAt < 0 || sizeAt < 0) return;
        var type = payload[typeAt] as string ?? "?";
        var size = Convert.ToInt64(payload[sizeAt], System.Globalization.CultureInfo.InvariantCulture);
        lock (_gate) _bytesByType[type] = _bytesByType.GetValueOrDefault(type) + size;
    }
}
