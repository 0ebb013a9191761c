using System.Collections.Concurrent;
using System.Diagnostics;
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
            {
                // Each on a thread of its own, so that slow answers go side by side.
                var client = _listener.AcceptTcpClient();
                new Thread(() => Reply(client)) { IsBackground = true }.Start();
            }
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
            if (answer.Unanswered)
                return;
            long announced = answer.Announced ?? answer.Body.Length;
            string length = announced < 0 ? "" : $"Content-Length: {announced}\r\n";
            string location = answer.Location is null ? "" : $"Location: {answer.Location}\r\n";
            stream.Write(Encoding.ASCII.GetBytes(
                $"HTTP/1.1 {answer.Status} -\r\nConnection: close\r\n{length}{location}\r\n"));
            if (answer.DripPause is { } pause)
                Drip(stream, answer.Body, pause);
            else
                Send(stream, answer);
            Flood(stream, answer.Flood);
            if (!answer.StaysOpen)
                client.Dispose();
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException)
        {
            // The caller gave up, or the server was disposed of.
        }
    }

    private static void Send(Stream stream, Answer answer)
    {
        int sent = answer.SentLength ?? answer.Body.Length;
        stream.Write(answer.Body, 0, sent);
        if (answer.RestWhen is { } rest && rest.Wait(Answer.FloodTime))
            stream.Write(answer.Body, sent, answer.Body.Length - sent);
    }

    private static void Flood(Stream stream, long bytes)
    {
        var zeros = new byte[1 << 16];
        var clock = Stopwatch.StartNew();
        for (long left = bytes; left > 0 && clock.Elapsed < Answer.FloodTime; left -= zeros.Length)
            stream.Write(zeros, 0, (int)Math.Min(left, zeros.Length));
    }

    private static void Drip(Stream stream, byte[] body, TimeSpan pause)
    {
        var clock = Stopwatch.StartNew();
        for (int sent = 0; sent < body.Length && clock.Elapsed < Answer.FloodTime; sent++)
        {
            stream.Write(body, sent, 1);
            Thread.Sleep(pause);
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
    /// <summary>The longest that a flood goes on, so that a test that leaves it running still ends.</summary>
    public static readonly TimeSpan FloodTime = TimeSpan.FromSeconds(20);

    /// <summary>What the head gives as the length: the body's when null, and none when negative.</summary>
    public long? Announced { get; init; }

    /// <summary>Zeros sent after the body, until the caller hangs up or <see cref="FloodTime"/> has passed.</summary>
    public long Flood { get; init; }

    /// <summary>Where a redirect leads.</summary>
    public string? Location { get; init; }

    /// <summary>When set, the body goes a byte at a time, with this pause after each, for at most
    /// <see cref="FloodTime"/>.</summary>
    public TimeSpan? DripPause { get; init; }

    /// <summary>The request is read and then nothing is sent; the connection closes when the server is disposed of.
    /// </summary>
    public bool Unanswered { get; init; }

    /// <summary>When set, the rest of the body after <see cref="SentLength"/> follows once this is set, within
    /// <see cref="FloodTime"/>.</summary>
    public ManualResetEventSlim? RestWhen { get; init; }

    public static Answer Ok(byte[] body) => new(200, body);

    /// <summary>The body but its last <paramref name="held"/> bytes, which follow once <paramref name="rest"/> is
    /// set.</summary>
    public static Answer HeldBack(byte[] body, int held, ManualResetEventSlim rest) =>
        new(200, body, body.Length - held) { RestWhen = rest };

    /// <summary>
    /// Two gibibytes after the body, which is as good as no end: with their length in the head, with none, or with the
    /// body's alone, which a caller that trusts the head stops at.
    /// </summary>
    public static Answer Huge(byte[] body, HugeHead head) => new(200, body)
    {
        Announced = head switch
        {
            HugeHead.Honest => body.Length + (2L << 30),
            HugeHead.None => -1,
            _ => body.Length,
        },
        Flood = 2L << 30,
    };

    /// <summary>The whole body, announced in the head, one byte every <paramref name="pauseSeconds"/>.</summary>
    public static Answer Drip(byte[] body, double pauseSeconds = 2) =>
        new(200, body) { DripPause = TimeSpan.FromSeconds(pauseSeconds) };

    /// <summary>A request that is taken and never answered.</summary>
    public static Answer Silence() => new(200, []) { Unanswered = true };

    public static Answer Redirect(string location) => new(302, []) { Location = location };

    /// <summary>Half of the body, and then silence.</summary>
    public static Answer Stall(byte[] body) => Cut(body) with { StaysOpen = true };

    /// <summary>Half of the body, and then the connection closes.</summary>
    public static Answer Cut(byte[] body) => new(200, body, body.Length / 2);
}

/// <summary>What the head of a <see cref="Answer.Huge"/> answer says of its length.</summary>
public enum HugeHead { Honest, None, BodyOnly }
