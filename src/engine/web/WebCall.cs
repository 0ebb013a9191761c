using System.Diagnostics;
using System.IO;
using System.Net.Http;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace Veloria.Engine;

/// <summary>One GET or POST, polled from the main thread while the transfer runs in the background.</summary>
/// <remarks>A bad address, a dead network or a full disk never throws: the call ends with an error.</remarks>
public sealed class WebCall : Operation, IDisposable
{
    private const int FirstErrorStatus = 400;
    private const int ChunkSize = 1 << 16;

    // More than any server that moves its files needs; a longer chain is a fault of the server.
    private const int MostRedirects = 10;

    private static readonly Lazy<HttpClient> s_client = new(() => new HttpClient(
        new SocketsHttpHandler { UseCookies = false, AllowAutoRedirect = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    });

    private readonly Dictionary<string, string> _headers = new(StringComparer.OrdinalIgnoreCase);
    private readonly CancellationTokenSource _cancellation = new();
    private readonly Lock _gate = new();
    private readonly WebDestination _destination;
    private readonly byte[]? _body;
    private volatile bool _hasEnded;
    private World? _world;
    private string? _error;
    private bool _isBroken;
    private long _expectedBytes;
    private Uri? _redirectedTo;

    private WebCall(string? address, AnswerLimit limit, byte[]? body = null, string? file = null)
    {
        Address = address ?? "";
        Limit = limit;
        _body = body;
        _destination = new WebDestination(file);
    }

    public string Address { get; }

    /// <summary>
    /// The most bytes that a good answer may hold, and the real time that the whole call may take. A longer answer is
    /// refused as soon as it shows, and no more of it is kept; an error page is only cut short, so that its status is
    /// told.
    /// </summary>
    public AnswerLimit Limit { get; }

    /// <summary>From 0 to 1. It stays at 0 until the end when the server does not tell the size.</summary>
    public override float Progress =>
        IsDone ? 1 : _expectedBytes > 0 ? Math.Min(1, (float)BytesReceived / _expectedBytes) : 0;

    public long BytesReceived { get; private set; }

    /// <summary>The HTTP status, or 0 while there is none.</summary>
    public int Status { get; private set; }

    /// <summary>What went wrong, be it the transport or an error status; null while nothing has.</summary>
    public string? Error => IsDone ? _error : null;

    /// <summary>No whole answer came: a bad address, a broken connection, a time-out or an abort.</summary>
    public bool IsTransportError => IsDone && _isBroken;

    /// <summary>The server answered, with a status of 400 or more.</summary>
    public bool IsStatusError => IsDone && !IsTransportError && Status >= FirstErrorStatus;

    /// <summary>The answer's body, once done; empty when it went to a file.</summary>
    public byte[] Bytes => _destination.Bytes;

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public static WebCall Get(string? address, AnswerLimit limit) => new(address, limit);

    /// <summary>
    /// A GET into a file, written as it arrives, which takes its name only once the whole of a good answer is there.
    /// </summary>
    public static WebCall Download(string? address, string file, AnswerLimit limit) => new(address, limit, file: file);

    /// <summary>A post. A content type of null sends none.</summary>
    public static WebCall Post(
        string? address, byte[]? body, AnswerLimit limit, string? contentType = "application/octet-stream")
    {
        var call = new WebCall(address, limit, body ?? []);
        return contentType is null ? call : call.SetHeader("Content-Type", contentType);
    }

    public static WebCall Post(
        string? address, string? text, AnswerLimit limit, string? contentType = "application/json") =>
        Post(address, Encoding.UTF8.GetBytes(text ?? ""), limit, contentType);

    public static WebCall PostForm(
        string? address, IEnumerable<KeyValuePair<string, string>> fields, AnswerLimit limit)
    {
        var pairs = fields.Select(pair => $"{Uri.EscapeDataString(pair.Key)}={Uri.EscapeDataString(pair.Value)}");
        return Post(address, string.Join('&', pairs), limit, "application/x-www-form-urlencoded");
    }

    public WebCall SetHeader(string name, string? value)
    {
        _headers[name] = value ?? "";
        return this;
    }

    /// <summary>Starts the call. A file address, or one without a host, is done on return.</summary>
    public WebCall Send()
    {
        if (_world is not null || IsDone)
            throw new InvalidOperationException("A web call is sent only once.");
        _world = World.Current;
        _world.WebCalls.Add(this);

        // Reading files at once keeps a headless run, whose frames take no real time, repeatable.
        if (FileAddress.ToPath(Address) is { } path)
            ReadFile(path);
        else if (!Uri.TryCreate(Address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            Fail($"Malformed address '{WebAddress.WithoutUserInfo(Address)}'");
        else if (Limit.IsForFiles)
            Fail($"Not asking '{WebAddress.WithoutUserInfo(Address)}': only a file is read with this limit");
        else
            _ = Task.Run(() => Transfer(uri));
        FinishIfEnded();
        return this;
    }

    /// <summary>Ends a call that is still running, at once and leaving no file behind.</summary>
    public void Abort()
    {
        Fail("Request aborted");
        FinishIfEnded();
        _ = _cancellation.CancelAsync();
    }

    public void Dispose() => Abort();

    /// <summary>Lets the main thread see that the transfer is over.</summary>
    internal void FinishIfEnded()
    {
        if (!_hasEnded)
            return;
        _world?.WebCalls.Remove(this);
        Finish();
    }

    private void ReadFile(string path)
    {
        try
        {
            using var source = File.OpenRead(path);
            if (source.Length > Limit.MostBytes)
            {
                Fail($"Too long: {source.Length} bytes in the file, past the cap of {Limit.MostBytes} bytes");
                return;
            }
            // A piece at a time, so that a download goes to its file as it is read and is never held whole.
            var chunk = new byte[ChunkSize];
            while (source.Read(chunk) is > 0 and var count)
                Receive(chunk.AsSpan(0, count));
            Status = (int)System.Net.HttpStatusCode.OK;
            End(statusError: null);
        }
        catch (Exception error) when (FileFault.Is(error) || error is ArgumentException)
        {
            Fail(error.Message);
        }
    }

    private async Task Transfer(Uri uri)
    {
        try
        {
            // Due never lies past the deadline, so one timer keeps both: moved on after every piece, it cuts off an
            // answer that falls behind its pace at once, and any other at the deadline for the whole.
            using var due = CancellationTokenSource.CreateLinkedTokenSource(_cancellation.Token);
            var clock = Stopwatch.StartNew();
            due.CancelAfter(Limit.Due(0));
            using var answer = await Follow(uri, due.Token);
            if (answer is null)
                return;
            Status = (int)answer.StatusCode;
            _expectedBytes = answer.Content.Headers.ContentLength ?? 0;
            long most = Limit.MostBytes;
            bool isErrorPage = Status >= FirstErrorStatus;
            if (!isErrorPage && _expectedBytes > most)
            {
                Fail($"Too long: {_expectedBytes} bytes announced, past the cap of {most} bytes");
                return;
            }

            await using var body = await answer.Content.ReadAsStreamAsync(due.Token);
            var chunk = new byte[ChunkSize];
            while (await body.ReadAsync(chunk, due.Token) is > 0 and var count)
            {
                if (BytesReceived + count > most)
                {
                    if (isErrorPage)
                        break;
                    Fail($"Too long: {BytesReceived + count - most} bytes came past the cap of {most} bytes");
                    return;
                }
                Receive(chunk.AsSpan(0, count));
                if (Limit.LeastBytesPerSecond > 0)
                    due.CancelAfter(TimeSpan.FromTicks(Math.Max(1, (Limit.Due(BytesReceived) - clock.Elapsed).Ticks)));
            }
            End(isErrorPage ? $"HTTP {Status} {answer.ReasonPhrase}" : null);
        }
        catch (Exception error)
        {
            // Whatever it was, the caller is polling and must see the call end.
            Fail(error is not OperationCanceledException ? error.Message
                : Limit.Due(BytesReceived) < Limit.Deadline
                    ? $"Too slow: {BytesReceived} bytes in {Limit.Due(BytesReceived).TotalSeconds:0.##} s, "
                        + $"where {Limit.LeastBytesPerSecond:0} bytes a second are the least after the first "
                        + $"{Limit.FirstByteTime.TotalSeconds:0.##} s"
                    : $"Timeout after {Limit.Deadline.TotalSeconds:0.##} s");
        }
    }

    /// <summary>Sends the request and follows its redirects; null when they went wrong, which fails the call.</summary>
    private async Task<HttpResponseMessage?> Follow(Uri uri, CancellationToken token)
    {
        var (current, hasBody) = (uri, _body is not null);
        HashSet<string> visited = [uri.AbsoluteUri];
        for (int redirects = 0; ; redirects++)
        {
            using var request = MakeRequest(current, hasBody);
            var answer = await s_client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token);
            if ((int)answer.StatusCode is < 300 or >= 400 || answer.Headers.Location is not { } location)
                return answer;
            answer.Dispose();

            var next = new Uri(current, location);
            string step = $"'{WebAddress.WithoutUserInfo(current.OriginalString)}' leads to "
                + $"'{WebAddress.WithoutUserInfo(next.OriginalString)}'";
            string? refusal = next.Scheme is not ("http" or "https")
                ? $"Redirect refused: {step}, which is no web address"
                : current.Scheme == "https" && next.Scheme == "http" ? $"Redirect refused: {step}, which is not secure"
                : !visited.Add(next.AbsoluteUri) ? $"Redirect loop: {step}, where it has been before"
                : redirects == MostRedirects ? $"Too many redirects: more than {MostRedirects}, the last where {step}"
                : null;
            if (refusal is not null)
            {
                Fail(refusal);
                return null;
            }
            // As browsers do: a post that is sent on by 301, 302 or 303 becomes a get; 307 and 308 keep it.
            hasBody &= (int)answer.StatusCode is 307 or 308;
            current = _redirectedTo = next;
        }
    }

    private HttpRequestMessage MakeRequest(Uri uri, bool hasBody)
    {
        var request = hasBody
            ? new HttpRequestMessage(HttpMethod.Post, uri) { Content = new ByteArrayContent(_body!) }
            : new HttpRequestMessage(HttpMethod.Get, uri);
        foreach (var (name, value) in _headers)
        {
            var isAdded = !value.AsSpan().ContainsAny('\r', '\n', '\0')
                && (request.Headers.TryAddWithoutValidation(name, value)
                    || request.Content?.Headers.TryAddWithoutValidation(name, value) != false);
            if (!isAdded)
                throw new FormatException($"Malformed header '{name}'");
        }
        return request;
    }

    private void Receive(ReadOnlySpan<byte> bytes)
    {
        lock (_gate)
        {
            if (_hasEnded)
                return;
            _destination.Write(bytes);
            BytesReceived += bytes.Length;
        }
    }

    private void End(string? statusError)
    {
        lock (_gate)
        {
            if (_hasEnded)
                return;
            _destination.Close(isGood: statusError is null);
            // The error may quote the server, and it goes to the log and the screen.
            _error = ControlCodes.Escape(Sourced(statusError));
            _hasEnded = true;
        }
    }

    private void Fail(string error)
    {
        lock (_gate)
        {
            if (_hasEnded)
                return;
            _destination.Discard();
            _error = ControlCodes.Escape(Sourced(error));
            _isBroken = true;
            _hasEnded = true;
        }
    }

    // After a redirect, what was refused came from another address than the one that was asked, and it is named.
    private string? Sourced(string? error) =>
        error is null || _redirectedTo is null
            ? error
            : $"{error}, from '{WebAddress.WithoutUserInfo(_redirectedTo.OriginalString)}' where a redirect led";
}
