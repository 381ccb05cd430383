using System.Text.Json;
using Kelpo.Engine.Services;

namespace Kelpo.Game.Services;

/// <summary>
/// Push messages on the desktop: every "*.json" file put in the inbox folder, {"from": "...", "data": {"key": "text"}},
/// is a message. A worker thread looks into the folder, raises each message on that thread and deletes its file;
/// a file that is not a message is renamed "*.rejected" and named in the log.
/// </summary>
public sealed class PushInbox : IPushService, IDisposable
{
    private const int MaxMessageBytes = 16 * 1024;
    private static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(1);

    private readonly string _folder;
    private readonly bool _dependenciesAvailable;
    private readonly TimeSpan _poll;
    private readonly ILog _log;
    private readonly CancellationTokenSource _stop = new();
    private Thread? _worker;

    public PushInbox(string folder, bool dependenciesAvailable, TimeSpan poll, ILog log)
    {
        _folder = folder;
        _dependenciesAvailable = dependenciesAvailable;
        _poll = poll;
        _log = log;
    }

    public void CheckDependencies(Action<bool, string> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        var available = _dependenciesAvailable;
        ThreadPool.QueueUserWorkItem(_ => done(available, available ? "Available" : "UnavailableOther"));
    }

    public void Start(Action<string> tokenReceived, Action<PushMessage> messageReceived)
    {
        ArgumentNullException.ThrowIfNull(tokenReceived);
        ArgumentNullException.ThrowIfNull(messageReceived);
        // The check's answer may come on any thread, and a second check may answer at the same time.
        lock (_stop)
        {
            if (_worker != null || _stop.IsCancellationRequested) return;
            _worker = new Thread(() => Run(tokenReceived, messageReceived)) { IsBackground = true, Name = "Push inbox" };
            _worker.Start();
        }
    }

    /// <summary>Stops the worker; waits for it to finish the file it is on.</summary>
    public void Dispose()
    {
        Thread? worker;
        lock (_stop)
        {
            if (_stop.IsCancellationRequested) return;
            _stop.Cancel();
            worker = _worker;
        }
        worker?.Join(TimeSpan.FromSeconds(2));
    }

    /// <summary>Takes every message file out of the inbox, in name order, and raises each.</summary>
    public void DeliverWaiting(Action<PushMessage> messageReceived)
    {
        if (!Directory.Exists(_folder)) return;
        foreach (var file in Directory.GetFiles(_folder, "*.json").Order(StringComparer.Ordinal))
        {
            if (_stop.IsCancellationRequested) return;
            if (Take(file) is { } message) messageReceived(message);
        }
    }

    private void Run(Action<string> tokenReceived, Action<PushMessage> messageReceived)
    {
        try
        {
            Directory.CreateDirectory(_folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Cannot make the push inbox '{_folder}'; no push messages this run", e);
            return;
        }
        tokenReceived("local-" + Environment.MachineName);
        while (!_stop.IsCancellationRequested)
        {
            try
            {
                DeliverWaiting(messageReceived);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Warning($"Cannot read the push inbox '{_folder}': {e.Message}");
            }
            _stop.Token.WaitHandle.WaitOne(_poll);
        }
    }

    // Null when the file is gone, still being written, or not a message (then it is set aside).
    private PushMessage? Take(string file)
    {
        byte[] bytes;
        try
        {
            if (new FileInfo(file).Length > MaxMessageBytes)
            {
                SetAside(file, "it is too large");
                return null;
            }
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var message = Parse(bytes);
        // A file written a moment ago may still be being written: it is looked at again next time.
        if (message == null && File.GetLastWriteTimeUtc(file) > DateTime.UtcNow - SettleTime) return null;
        if (message == null)
        {
            SetAside(file, "it is not a message");
            return null;
        }
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Delivering it again on every look would repeat the reward: drop it unless it can be removed.
            _log.Warning($"Cannot remove the push message '{file}' ({e.Message}); it is not delivered.");
            return null;
        }
        return message;
    }

    /// <summary>A message from its file's bytes, or null when they are not one.</summary>
    public static PushMessage? Parse(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            var from = root.TryGetProperty("from", out var sender) && sender.ValueKind == JsonValueKind.String ? sender.GetString()! : "";
            if (!root.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Object) return null;
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var entry in data.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.String) return null;
                values[entry.Name] = entry.Value.GetString()!;
            }
            return new PushMessage(from, values);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private void SetAside(string file, string why)
    {
        try
        {
            File.Move(file, Path.ChangeExtension(file, ".rejected"), overwrite: true);
            _log.Warning($"The push file '{file}' is set aside: {why}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The push file '{file}' is not a message and cannot be set aside: {e.Message}");
        }
    }
}
