using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Kelpo.Engine.Routines;
using Kelpo.Game.Core;

namespace Kelpo.Game.Services.Server;

// Sending one command: the busy indicator, the POST, the trace, the reply, and the completion on every path.
public sealed partial class GameManagerTool
{
    // Members by their exact names, public fields included; made with the first command, not with the tool.
    private static class Wire
    {
        public static readonly JsonSerializerOptions Options = new() { IncludeFields = true };
    }

    private readonly StringBuilder _trace = new();

    private ServerConnection Connection => _connection ??= new ServerConnection(GameManager.Context.Settings);

    /// <summary>The address and JSON body of a command.</summary>
    public (Uri Url, string Body) settingData(string command, object body) =>
        (new Uri(DefaultURL + command), JsonSerializer.Serialize(body, body.GetType(), Wire.Options));

    private void startLoading()
    {
        responseTime = World.Clock.Now;
        loadingCircle?.SetActive(true);
    }

    /// <summary>
    /// Sends <paramref name="command"/> and, when the reply reads as <typeparamref name="TReply"/>, traces its result
    /// and hands it to <paramref name="apply"/>; then, whatever happened, runs <paramref name="callback"/> and ends the busy state.
    /// </summary>
    private IEnumerator SendCommand<TReply>(string command, string task, object body, Action<TReply> apply, Action? callback)
        where TReply : ResponseObject
    {
        var (url, json) = settingData(command, body);
        var connection = Connection;
        startLoading();
        var sending = connection.Post(url, json);
        yield return new WaitUntil(() => sending.IsCompleted);
        try
        {
            _trace.Clear().Append("task : ").Append(task).Append(EndLine);
            var answer = sending.Result;
            if (answer.Error != null)
            {
                Trace("www error : " + answer.Error);
                Trace("www url : " + url);
                World.Log.Warning($"The game server request {command} failed: {answer.Error}.");
            }
            else if (ReadReply<TReply>(answer.Body!) is { } reply)
            {
                Trace($"result : {reply.result}  => {ErrorText(reply.result)}");
                apply(reply);
            }
            else
            {
                Trace("www error : the reply is not a " + typeof(TReply).Name);
                World.Log.Warning($"The game server's reply to {command} cannot be read; nothing changes.");
            }
        }
        finally
        {
            try
            {
                callback?.Invoke();
            }
            finally
            {
                Complete();
            }
        }
    }

    private static TReply? ReadReply<TReply>(string text) where TReply : ResponseObject
    {
        try
        {
            return JsonSerializer.Deserialize<TReply>(text, Wire.Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // The completion of every request.
    private void Complete()
    {
        var elapsed = (World.Clock.Now - responseTime).TotalSeconds;
        Trace("responseTime : " + elapsed.ToString(CultureInfo.InvariantCulture));
        ResultString = _trace.ToString();
        CloseLoadingCircle();
    }

    private void Trace(string line) => _trace.Append(line).Append(EndLine);

    /// <summary>Names a refused reply in the trace and the log; nothing of it is applied.</summary>
    private void Refuse(string command, string reason)
    {
        Trace("refused : " + reason);
        World.Log.Warning($"The game server's reply to {command} is refused ({reason}); nothing changes.");
    }
}
