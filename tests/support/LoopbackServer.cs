using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;

namespace Veloria.Tests;

/// <summary>A small HTTP server on the loopback address that can also misbehave. Unknown paths get a 404.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentBag<TcpClient> _clients = [];

    public LoopbackServer()
    {
        _listener.Start();
        Url = $"http://{_listener.LocalEndpoint}";
        new Thread(Serve) { IsBackground = true }.Start();
    }

    /// <summary>Without a closing slash.</summary>
    public string Url { get; }

    public ConcurrentDictionary<string, Answer> Answers { get; } = new();

    public ConcurrentQueue<(string Path, string Head, string Body)> Requests { get; } = new();

    public void Dispose()
    {
        _listener.Dispose();
        foreach (var client in _clients)
            client.Dispose();
    }

    private void Serve()
    {
        try
        {
            while (true)
                Reply(_listener.AcceptTcpClient());
        }
        catch (Exception error) when (error is SocketException or InvalidOperationException)
        {
            // Disposed of.
        }
    }

    private void Reply(TcpClient client)
    {
        _clients.Add(client);
        try
        {
            var stream = client.GetStream();
            var answer = Answers.GetValueOrDefault(ReadRequest(stream)) ?? new Answer(404, []);
            stream.Write(Encoding.ASCII.GetBytes(
                $"HTTP/1.1 {answer.Status} -\r\nConnection: close\r\nContent-Length: {answer.Body.Length}\r\n\r\n"));
            stream.Write(answer.Body, 0, answer.SentLength ?? answer.Body.Length);
            if (!answer.StaysOpen)
                client.Dispose();
        }
        catch (IOException)
        {
            // The caller gave up.
        }
    }

    private string ReadRequest(Stream stream)
    {
        const string LengthHeader = "Content-Length:";
        var reader = new StreamReader(stream, Encoding.Latin1);
        List<string> head = [];
        while ((reader.ReadLine() ?? throw new EndOfStreamException()) is { Length: > 0 } line)
            head.Add(line);
        var body = new char[int.Parse(head.Find(line => line.StartsWith(LengthHeader))?[LengthHeader.Length..] ?? "0")];
        if (body.Length > 0)
            reader.ReadBlock(body);
        string path = head[0].Split(' ')[1];
        Requests.Enqueue((path, string.Join('\n', head), Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body))));
        return path;
    }
}

/// <summary>What a <see cref="LoopbackServer"/> sends for one path.</summary>
public sealed record Answer(int Status, byte[] Body, int? SentLength = null, bool StaysOpen = false)
{
    public static Answer Ok(byte[] body) => new(200, body);

    /// <summary>Half of the body, and then silence.</summary>
    public static Answer Stall(byte[] body) => Cut(body) with { StaysOpen = true };

    /// <summary>Half of the body, and then the connection closes.</summary>
    public static Answer Cut(byte[] body) => new(200, body, body.Length / 2);
}
