using System.Net.NetworkInformation;
using Kelpo.Engine.Nodes;
using Kelpo.Game.Core;
using Kelpo.Game.UI;

namespace Kelpo.Game.Services.Server;

/// <summary>
/// The client of the game's own server: the daily configuration with its banner at start, and the two support
/// requests (a support id for the player, and the rewards support has granted to it). One request runs at a
/// time: the busy indicator shows while it runs and is the lock. Without a server address in the settings it
/// sends nothing.
/// </summary>
public sealed partial class GameManagerTool : Behaviour
{
    public const string ObjectName = "GameManagerTool";

    public const string EndLine = "\n";

    public static GameManagerTool? instance;

    private string defaulturl = "";
    private ServerConnection? _connection;

    /// <summary>Start of the running request, on the local clock.</summary>
    public DateTime responseTime;

    /// <summary>The busy indicator, set by the layout.</summary>
    public LoadingCircle? loadingCircle;

    /// <summary>The banner picture, or null while there is none.</summary>
    public BannerImage? Banner;

    public BannerSprite? BannerSprite;

    /// <summary>The banner's link as the server gave it; only an http or https address may be opened.</summary>
    public string IngameBannerURL = "";

    /// <summary>The diagnostic trace of the last request; never shown.</summary>
    public string ResultString = "";

    /// <summary>The server's base address from the settings, read again while it is empty.</summary>
    public string DefaultURL
    {
        get
        {
            if (defaulturl.Length == 0) defaulturl = GameManager.Context.Settings.GameServerUrl;
            return defaulturl;
        }
        set => defaulturl = value ?? "";
    }

    /// <summary>A request is running.</summary>
    public bool IsBusy => loadingCircle != null && loadingCircle.activeSelf;

    /// <summary>The base address, when it is an absolute http or https address.</summary>
    private Uri? ServerAddress => GameSettings.WebAddress(DefaultURL);

    protected override void OnCreated()
    {
        instance = this;
        World.KeepAcrossScenes(Node);
    }

    protected override void OnFirstFrame()
    {
        if (ServerAddress == null)
        {
            if (DefaultURL.Length > 0) World.Log.Warning($"The game server address '{DefaultURL}' is not an http or https address; no request is sent.");
            return;
        }
        if (HasNetwork()) SendRequestConfig();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        _connection?.Dispose();
    }

    /// <summary>Hides the busy indicator.</summary>
    public void CloseLoadingCircle() => loadingCircle?.SetActive(false);

    private static bool HasNetwork() => GameManager.Context.Settings.NetworkReachability switch
    {
        "Always" => true,
        "Never" => false,
        _ => NetworkInterface.GetIsNetworkAvailable(),
    };
}
