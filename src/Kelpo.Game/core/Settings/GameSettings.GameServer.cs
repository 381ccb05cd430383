namespace Kelpo.Game.Core;

public sealed partial class GameSettings
{
    /// <summary>
    /// The game server's whole base address, to which a command name is appended
    /// ("http://host:3000/request/"); empty when there is no server, and then no request is ever sent.
    /// </summary>
    public string GameServerUrl { get; init; } = "";

    /// <summary>The package name every request carries.</summary>
    public string GameServerPackageName { get; init; } = "com.tollavine.kelpo";

    /// <summary>Seconds a request may take before it ends as a transport error.</summary>
    public double GameServerTimeoutSeconds { get; init; } = 15;

    /// <summary>The content type sent with every request body.</summary>
    public string GameServerContentType { get; init; } = DefaultContentType;

    private const string DefaultContentType = "application/json; charset=utf-8";

    /// <summary>The largest banner image taken from the server, in decoded bytes.</summary>
    public int GameServerMaxImageBytes { get; init; } = 512 * 1024;

    /// <summary>The largest banner image taken from the server, in pixels along either side.</summary>
    public int GameServerMaxImageSide { get; init; } = 2048;

    /// <summary>The most coins one support reward may grant; a reward above it is refused.</summary>
    public int GameServerMaxRewardCoins { get; init; } = 100_000;

    /// <summary>
    /// Whether the device counts as online for the daily request: "Auto" asks the system, "Always" and
    /// "Never" decide without asking.
    /// </summary>
    public string NetworkReachability { get; init; } = "Auto";

    private static readonly string[] Reachabilities = ["Auto", "Always", "Never"];

    private static void ValidateGameServer(GameSettings settings)
    {
        if (settings.GameServerUrl is not "" && (WebAddress(settings.GameServerUrl) == null || !settings.GameServerUrl.EndsWith('/')))
            throw new InvalidDataException($"Settings: {nameof(GameServerUrl)} must be empty or an http or https address ending in '/'.");
        // The default needs no parse, so a game without a server never loads the HTTP stack.
        if (settings.GameServerContentType is not DefaultContentType
            && !System.Net.Http.Headers.MediaTypeHeaderValue.TryParse(settings.GameServerContentType, out _))
            throw new InvalidDataException($"Settings: {nameof(GameServerContentType)} must be a content type such as 'application/json; charset=utf-8'.");
        if (!(settings.GameServerTimeoutSeconds is > 0 and <= 600))
            throw new InvalidDataException($"Settings: {nameof(GameServerTimeoutSeconds)} must be more than 0 and at most 600.");
        if (settings.GameServerMaxImageBytes <= 0 || settings.GameServerMaxImageBytes > 64 * 1024 * 1024 || settings.GameServerMaxImageSide <= 0)
            throw new InvalidDataException(
                $"Settings: {nameof(GameServerMaxImageBytes)} must be 1 to {64 * 1024 * 1024} and {nameof(GameServerMaxImageSide)} more than 0.");
        if (settings.GameServerMaxRewardCoins <= 0)
            throw new InvalidDataException($"Settings: {nameof(GameServerMaxRewardCoins)} must be more than 0.");
        if (!Reachabilities.Contains(settings.NetworkReachability))
            throw new InvalidDataException($"Settings: {nameof(NetworkReachability)} must be one of {string.Join(", ", Reachabilities)}.");
    }
}
