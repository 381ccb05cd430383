using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Kelpo.Game.Tests.Services.Server;

/// <summary>
/// A loopback HTTP/1.1 responder that answers every request with the same raw bytes, or never answers when
/// given none, and keeps each request's raw text (head and body).
/// </summary>
internal sealed class ScriptedReplyServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly byte[]? _reply;
    private readonly List<string> _requests = new();
    private readonly List<TcpClient> _held = new();
    private readonly CancellationTokenSource _stop = new();

    /// <param name="reply">The whole raw reply; empty closes the connection without one; null holds it open unanswered.</param>
    public ScriptedReplyServer(string? reply)
    {
        _reply = reply == null ? null : Encoding.UTF8.GetBytes(reply);
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public string BaseUrl => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/request/";

    public IReadOnlyList<string> Requests
    {
        get
        {
            lock (_requests) return _requests.ToArray();
        }
    }

    /// <summary>A 200 reply with <paramref name="body"/> as JSON.</summary>
    public static string Json(string body) =>
        $"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}";

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            var stream = client.GetStream();
            var request = await ReadRequest(stream);
            lock (_requests) _requests.Add(request);
            if (_reply == null)
            {
                lock (_held) _held.Add(client);
                continue;
            }
            try
            {
                await stream.WriteAsync(_reply);
            }
            catch (IOException)
            {
            }
            client.Dispose();
        }
    }

    // The head up to the blank line, then as many body bytes as its Content-Length says.
    private static async Task<string> ReadRequest(NetworkStream stream)
    {
        var bytes = new List<byte>();
        var one = new byte[1];
        while (!EndsWithBlankLine(bytes) && await stream.ReadAsync(one) == 1) bytes.Add(one[0]);
        var head = Encoding.ASCII.GetString(bytes.ToArray());
        var length = head.Split("\r\n").Select(line => line.Split(':', 2))
            .Where(parts => parts.Length == 2 && parts[0].Trim().Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
            .Select(parts => int.Parse(parts[1].Trim())).FirstOrDefault();
        var body = new byte[length];
        var read = 0;
        while (read < length)
        {
            var n = await stream.ReadAsync(body.AsMemory(read));
            if (n == 0) break;
            read += n;
        }
        return head + Encoding.UTF8.GetString(body, 0, read);
    }

    private static bool EndsWithBlankLine(List<byte> bytes) =>
        bytes.Count >= 4 && bytes[^4] == '\r' && bytes[^3] == '\n' && bytes[^2] == '\r' && bytes[^1] == '\n';

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        lock (_held)
            foreach (var client in _held) client.Dispose();
    }
}
