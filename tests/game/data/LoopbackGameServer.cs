using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using System.Threading;

namespace Veloria.Tests.Game;

/// <summary>A game server on this machine that notes every message and answers as the test tells it.</summary>
public sealed class LoopbackGameServer : IDisposable
{
    public sealed record Message(string RequestLine, Dictionary<string, string> Headers, string Body)
    {
        public int Id => int.Parse(Headers["protocolVer"]);
    }

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public LoopbackGameServer()
    {
        _listener.Start();
        _listener.BeginAcceptTcpClient(Serve, null);
    }

    public string Address => $"http://{_listener.LocalEndpoint}";

    public ConcurrentQueue<Message> Received { get; } = [];

    /// <summary>The body of the reply; null hangs up without one.</summary>
    public Func<Message, string?> Answer { get; set; } = AcceptAll;

    /// <summary>Replies are held back while this is reset.</summary>
    public ManualResetEventSlim MayAnswer { get; } = new(true);

    /// <summary>Accepts every post, and keeps nothing that a fetch could bring back.</summary>
    public static string AcceptAll(Message message) => Reply(0, "{}");

    public static string Reply(int code, string data = "") => JsonSerializer.Serialize(new { code, data });

    public string[] BodiesOf(int messageId) =>
        [.. Received.Where(message => message.Id == messageId).Select(message => message.Body)];

    public void Dispose()
    {
        MayAnswer.Set();
        _listener.Dispose();
    }

    private void Serve(IAsyncResult accepted)
    {
        try
        {
            using var client = _listener.EndAcceptTcpClient(accepted);
            _listener.BeginAcceptTcpClient(Serve, null);
            var stream = client.GetStream();
            if (Read(stream) is not { } message)
                return;
            var body = Answer(message);
            Received.Enqueue(message);
            MayAnswer.Wait();
            if (body is not null)
                stream.Write(Encoding.UTF8.GetBytes($"HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n{body}"));
        }
        catch (Exception error) when (error is IOException or SocketException or InvalidOperationException)
        {
            // The game has quit, or the test is over.
        }
    }

    private static Message? Read(Stream stream)
    {
        // Latin-1 reads one character for each byte, which is what the length counts.
        var reader = new StreamReader(stream, Encoding.Latin1);
        if (reader.ReadLine() is not { } requestLine)
            return null;
        Dictionary<string, string> headers = [];
        while (reader.ReadLine()?.Split(':', 2) is [var name, var value])
            headers[name] = value.Trim();
        var body = new char[int.Parse(headers["Content-Length"])];
        if (body.Length > 0)
            reader.ReadBlock(body);
        return new Message(requestLine, headers, Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body)));
    }
}
