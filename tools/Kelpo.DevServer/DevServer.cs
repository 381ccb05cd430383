using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Kelpo.DevServer;

/// <summary>
/// The game server for development: HTTP on the loopback address only, POST "/request/" + command with a JSON
/// body, answered one request at a time from a <see cref="DevStore"/>. Anything else is answered 404 (an unknown
/// path), 405 (not a POST) or 413 (a body over <see cref="MaxBodyBytes"/>).
/// </summary>
public sealed class DevServer : IAsyncDisposable
{
    public const int MaxBodyBytes = 64 * 1024;
    public const string PathPrefix = "/request/";

    private readonly HttpListener _listener = new();
    private readonly WireCommands _commands;
    private readonly Task _serving;
    private readonly Action<string> _log;

    private DevServer(DevStore store, int port, Action<string> log)
    {
        _commands = new WireCommands(store);
        _log = log;
        Port = port;
        _listener.Prefixes.Add($"http://127.0.0.1:{port}{PathPrefix}");
        _listener.Start();
        _serving = Task.Run(Serve);
    }

    public int Port { get; }

    /// <summary>The address the game's settings take as the server's base ("GameServerUrl").</summary>
    public string BaseUrl => $"http://127.0.0.1:{Port}{PathPrefix}";

    /// <summary>Starts serving on <paramref name="port"/>, or on a free port when it is 0.</summary>
    /// <exception cref="HttpListenerException">The port is taken or may not be listened on.</exception>
    public static DevServer Start(DevStore store, int port = 0, Action<string>? log = null) =>
        new(store ?? throw new ArgumentNullException(nameof(store)), port == 0 ? FreePort() : port, log ?? (_ => { }));

    public async ValueTask DisposeAsync()
    {
        _listener.Stop();
        _listener.Close();
        try
        {
            await _serving.ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
        {
        }
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            try
            {
                await Handle(context).ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
            {
                _log($"The reply was not delivered: {e.Message}");
            }
        }
    }

    private async Task Handle(HttpListenerContext context)
    {
        var request = context.Request;
        var path = request.Url?.AbsolutePath ?? "";
        var command = path.StartsWith(PathPrefix, StringComparison.Ordinal) ? path[PathPrefix.Length..] : "";
        using var response = context.Response;
        if (!WireCommands.Names.Contains(command))
        {
            await Reply(response, HttpStatusCode.NotFound, $"No command '{command}'.", "text/plain").ConfigureAwait(false);
            return;
        }
        if (request.HttpMethod != "POST")
        {
            await Reply(response, HttpStatusCode.MethodNotAllowed, "Commands are POSTed.", "text/plain").ConfigureAwait(false);
            return;
        }
        var body = await ReadBody(request).ConfigureAwait(false);
        if (body == null)
        {
            await Reply(response, HttpStatusCode.RequestEntityTooLarge, $"A body is at most {MaxBodyBytes} bytes.", "text/plain").ConfigureAwait(false);
            return;
        }
        var reply = _commands.Answer(command, body);
        _log($"{command} {body} -> {reply["result"]}");
        await Reply(response, HttpStatusCode.OK, reply.ToJsonString(), "application/json; charset=utf-8").ConfigureAwait(false);
    }

    // The body as UTF-8 text, or null when it is over the cap.
    private static async Task<string?> ReadBody(HttpListenerRequest request)
    {
        var buffer = new MemoryStream();
        var chunk = new byte[8192];
        int read;
        while ((read = await request.InputStream.ReadAsync(chunk).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > MaxBodyBytes) return null;
            buffer.Write(chunk, 0, read);
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private static async Task Reply(HttpListenerResponse response, HttpStatusCode status, string text, string contentType)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        response.StatusCode = (int)status;
        // One request a connection: the listener may drop an idle kept-alive connection just as a client reuses it.
        response.KeepAlive = false;
        response.ContentType = contentType;
        response.ContentLength64 = bytes.Length;
        await response.OutputStream.WriteAsync(bytes).ConfigureAwait(false);
    }
}
