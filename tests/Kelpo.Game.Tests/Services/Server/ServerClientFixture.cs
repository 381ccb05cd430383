using System.Diagnostics;
using Kelpo.DevServer;
using Kelpo.Engine.Services;
using Kelpo.Game.Core;
using Kelpo.Game.Services.Server;
using Kelpo.Game.Tests.UI;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.Services.Server;

/// <summary>
/// The game's screens headless with the server client pointed at the dev server on a loopback port (or at
/// <c>baseUrl</c>), its data in a temporary SQLite file with the game's package registered. The client starts on
/// <see cref="Start"/>, so a test can set up the preferences and the clock first.
/// </summary>
internal sealed class ServerClientFixture : IDisposable
{
    public const string Package = "com.tollavine.kelpo";

    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(10);

    private readonly string _database = Path.Combine(Path.GetTempPath(), "kelpo-server-" + Guid.NewGuid().ToString("N") + ".db");
    private readonly DevServer.DevServer _server;
    private readonly List<string> _served = new();

    public ServerClientFixture(string? baseUrl = null, double timeoutSeconds = 5, string reachability = "Always", string package = Package)
    {
        Store = new DevStore(_database);
        Store.AddProject(Package);
        _server = DevServer.DevServer.Start(Store, log: line =>
        {
            lock (_served) _served.Add(line);
        });
        Ui = new ScreenFixture(settings: new GameSettings
        {
            GameServerUrl = baseUrl ?? _server.BaseUrl,
            GameServerTimeoutSeconds = timeoutSeconds,
            NetworkReachability = reachability,
            GameServerPackageName = package,
        });
    }

    public DevStore Store { get; }

    public ScreenFixture Ui { get; }

    public GameManagerTool Tool => GameManagerTool.instance ?? throw new InvalidOperationException("The client has not started.");

    public ManualClock Clock => (ManualClock)Ui.World.Clock;

    /// <summary>The dev server's line for each request it answered ("config {body} -> 0").</summary>
    public IReadOnlyList<string> Served
    {
        get
        {
            lock (_served) return _served.ToArray();
        }
    }

    /// <summary>The warnings the game logged.</summary>
    public IEnumerable<string> Warnings =>
        ((MemoryLog)Ui.World.Log).Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);

    /// <summary>The text of the message box on top, or null when none is open.</summary>
    public string? Message => Ui.Gm.PeekUIFocus()?.GetComponent<MsgPopupUI>()?.Node.Find("Center/Msg/Label")?.GetComponent<Engine.UI.Label>()?.Text;

    /// <summary>Makes the client as the logo scene does, runs its first frame and waits out its request.</summary>
    public void Start()
    {
        GameManagerToolLayout.Ensure(Ui.World);
        Ui.Step();
        Settle();
    }

    /// <summary>Steps frames until no request is running; fails after ten seconds of wall time.</summary>
    public void Settle()
    {
        var watch = Stopwatch.StartNew();
        while (Tool.IsBusy && watch.Elapsed < Guard)
        {
            Thread.Sleep(2);
            Ui.Step();
        }
        Assert.False(Tool.IsBusy, "The request did not end.");
    }

    public void Dispose()
    {
        GameManagerTool.instance = null;
        Ui.Dispose();
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        File.Delete(_database);
    }
}
