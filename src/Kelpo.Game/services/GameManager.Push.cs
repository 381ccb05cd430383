using Kelpo.Game.Services;

namespace Kelpo.Game.Core;

// Push messages: the service check, and the rewards the messages carry.
public sealed partial class GameManager
{
    /// <summary>The push-reward key: the coin amount as text.</summary>
    public const string PushGoldKey = "gold";

    /// <summary>Starts the push service's dependency check; when all is available, push messages are listened to.</summary>
    public void StartPushCheck()
    {
        var push = Services.Push;
        var log = World.Log;
        var dispatcher = World.Dispatcher;
        push.CheckDependencies((available, status) =>
        {
            if (!available)
            {
                log.Error($"Could not resolve all push dependencies: {status}; the game runs without push messages.");
                return;
            }
            push.Start(
                _ => log.Info("Received a push registration token."),
                message => OnPushMessage(message, dispatcher.Post));
        });
    }

    // May run on any thread: the reward table is changed on the main thread only.
    private void OnPushMessage(PushMessage message, Action<Action> onMainThread)
    {
        World.Log.Info("Received a new message from: " + message.From);
        if (!message.Data.TryGetValue(PushGoldKey, out var gold)) return;
        onMainThread(() =>
        {
            PushRewardDic.Clear();
            PushRewardDic[PushGoldKey] = gold;
        });
    }
}
