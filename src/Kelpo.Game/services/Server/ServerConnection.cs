using System.Net.Http.Headers;
using System.Text;
using Kelpo.Game.Core;

namespace Kelpo.Game.Services.Server;

/// <summary>
/// POSTs a command's JSON body to the game server and hands back the reply text or why there is none. Each send
/// ends within the time-out from the settings, and a reply larger than a banner could need is refused.
/// </summary>
public sealed class ServerConnection : IDisposable
{
    // Room beside the banner's Base64 text for the other members of a reply.
    private const int ReplyMargin = 64 * 1024;

    private readonly HttpClient _client;
    private readonly MediaTypeHeaderValue _contentType;

    public ServerConnection(GameSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        _client = new HttpClient
        {
            Timeout = TimeSpan.FromSeconds(settings.GameServerTimeoutSeconds),
            MaxResponseContentBufferSize = (long)settings.GameServerMaxImageBytes * 4 / 3 + ReplyMargin,
        };
        _contentType = MediaTypeHeaderValue.Parse(settings.GameServerContentType);
        TimeoutSeconds = settings.GameServerTimeoutSeconds;
    }

    public double TimeoutSeconds { get; }

    /// <summary>The reply body of a POST of <paramref name="body"/> to <paramref name="url"/>, or the error that ended it.</summary>
    public async Task<ServerAnswer> Post(Uri url, string body)
    {
        try
        {
            using var content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
            content.Headers.ContentType = _contentType;
            using var reply = await _client.PostAsync(url, content).ConfigureAwait(false);
            if (!reply.IsSuccessStatusCode) return ServerAnswer.Failed($"HTTP {(int)reply.StatusCode} {reply.ReasonPhrase}");
            return ServerAnswer.Replied(await reply.Content.ReadAsStringAsync().ConfigureAwait(false));
        }
        catch (TaskCanceledException)
        {
            return ServerAnswer.Failed($"no reply within {TimeoutSeconds} s");
        }
        catch (Exception e) when (e is HttpRequestException or InvalidOperationException or IOException or ObjectDisposedException)
        {
            return ServerAnswer.Failed(e.Message);
        }
    }

    public void Dispose() => _client.Dispose();
}

/// <summary>What a request came to: the reply text, or the error that ended the request.</summary>
public readonly record struct ServerAnswer(string? Body, string? Error)
{
    public static ServerAnswer Replied(string body) => new(body, null);

    public static ServerAnswer Failed(string error) => new(null, error);
}
