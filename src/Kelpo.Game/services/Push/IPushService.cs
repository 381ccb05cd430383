namespace Kelpo.Game.Services;

/// <summary>
/// The push-messaging service. The dependency check's answer and both events may arrive on any thread.
/// </summary>
public interface IPushService
{
    /// <summary>Checks what the service depends on; <paramref name="done"/> gets whether all is available and a status text.</summary>
    void CheckDependencies(Action<bool, string> done);

    /// <summary>Starts the service and subscribes the handlers; a registration token and messages follow.</summary>
    void Start(Action<string> tokenReceived, Action<PushMessage> messageReceived);
}
