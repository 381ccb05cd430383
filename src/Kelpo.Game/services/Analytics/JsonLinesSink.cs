using System.Text.Json;
using System.Text.Json.Nodes;
using Kelpo.Engine.Services;

namespace Kelpo.Game.Services;

/// <summary>
/// Analytics and attribution on the desktop: each event becomes one JSON line appended to a local file, or nothing
/// at all when no file is named. A write that fails is logged once and then given up for the run.
/// </summary>
public sealed class JsonLinesSink : IAnalytics, IAttribution
{
    private readonly string _path;
    private readonly IClock _clock;
    private readonly ILog _log;
    private bool _failed;

    /// <summary>A sink appending to <paramref name="path"/>, or recording nothing when it is empty.</summary>
    public JsonLinesSink(string path, IClock clock, ILog log)
    {
        _path = path;
        _clock = clock;
        _log = log;
    }

    public void LogEvent(string name) => Append(new JsonObject { ["kind"] = "event", ["name"] = name });

    public void LogEvent(string name, string parameterName, string value) =>
        Append(new JsonObject { ["kind"] = "event", ["name"] = name, ["param"] = new JsonObject { [parameterName] = value } });

    public void TrackEvent(string token) => Append(new JsonObject { ["kind"] = "event", ["token"] = token });

    public void TrackAdRevenue(string source, double amount, string currency, string network) =>
        Append(new JsonObject { ["kind"] = "adRevenue", ["source"] = source, ["amount"] = amount, ["currency"] = currency, ["network"] = network });

    private void Append(JsonObject line)
    {
        if (_path.Length == 0 || _failed) return;
        var stamped = new JsonObject { ["ts"] = _clock.Now.ToString("O", System.Globalization.CultureInfo.InvariantCulture) };
        foreach (var (key, value) in line) stamped[key] = value?.DeepClone();
        try
        {
            ServiceFiles.AppendLine(_path, stamped.ToJsonString(new JsonSerializerOptions { WriteIndented = false }));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _failed = true;
            _log.Error($"Cannot write events to '{_path}'; no more are written this run", e);
        }
    }
}
