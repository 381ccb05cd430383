using Kelpo.Engine;
using Kelpo.Game.Core;

namespace Kelpo.Game.Services;

/// <summary>The platform services the game talks to: the game service, saved games, analytics, attribution and push.</summary>
public sealed class GameServices
{
    public required IGameService GameService { get; init; }
    public required ISavedGames SavedGames { get; init; }
    public required IAnalytics Analytics { get; init; }
    public required IAttribution Attribution { get; init; }
    public required IPushService Push { get; init; }

    /// <summary>
    /// The desktop's services, working without a network: files under the services folder (a setting, else
    /// "services" in <paramref name="dataFolder"/>), saved games and the push inbox where the settings put them.
    /// </summary>
    public static GameServices Desktop(GameSettings settings, string dataFolder, World world)
    {
        var folder = settings.ServicesFolder is { Length: > 0 } chosen ? chosen : Path.Combine(dataFolder, "services");
        var player = new LocalGameService(Path.Combine(folder, "gameservice"), settings.GameServiceSignIn == "Succeed",
            settings.AchievementIds, settings.LeaderboardId, world.Dispatcher, world.Clock, world.Log);
        var savedGames = settings.SavedGamesFolder is { Length: > 0 } saves ? saves : Path.Combine(folder, "savedgames");
        var inbox = settings.PushInboxFolder is { Length: > 0 } pushes ? pushes : Path.Combine(folder, "push-inbox");
        return new GameServices
        {
            GameService = player,
            SavedGames = new FolderSavedGames(savedGames, player, world.Dispatcher, world.Clock, world.Log),
            Analytics = new JsonLinesSink(settings.AnalyticsLogFile, world.Clock, world.Log),
            Attribution = new JsonLinesSink(settings.AttributionLogFile, world.Clock, world.Log),
            Push = new PushInbox(inbox, settings.PushDependenciesAvailable, TimeSpan.FromMilliseconds(settings.PushInboxPollMilliseconds), world.Log),
        };
    }

    /// <summary>Services for a game given none: nobody can sign in, nothing is recorded and no push message comes.</summary>
    public static GameServices Offline(World world)
    {
        var player = new LocalGameService(null, signInSucceeds: false, [], "", world.Dispatcher, world.Clock, world.Log);
        var nothing = new JsonLinesSink("", world.Clock, world.Log);
        return new GameServices
        {
            GameService = player,
            SavedGames = new FolderSavedGames("", player, world.Dispatcher, world.Clock, world.Log),
            Analytics = nothing,
            Attribution = nothing,
            Push = new PushInbox("", dependenciesAvailable: false, TimeSpan.FromSeconds(1), world.Log),
        };
    }
}
