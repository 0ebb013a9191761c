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

    private static readonly Lazy<HttpClient> s_client = new(() =>
        new HttpClient(new SocketsHttpHandler { UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan });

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

    private WebCall(string? address, byte[]? body = null, string? file = null)
    {
        Address = address ?? "";
        _body = body;
        _destination = new WebDestination(file);
    }

    public string Address { get; }

    /// <summary>The real seconds that the whole call may take, or 0 for no limit. Set it before sending.</summary>
    public int TimeoutSeconds { get; set; }

    /// <summary>
    /// The most bytes that a good answer may hold, or null for no limit. Set it before sending. A longer one is refused
    /// as soon as it shows, and no more of it is kept; an error page is only cut short, so that its status is told.
    /// </summary>
    public long? MaxBytes { get; set; }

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

    public static WebCall Get(string? address) => new(address);

    /// <summary>A GET into a file, which appears only once the whole of a good answer has arrived.</summary>
    public static WebCall Download(string? address, string file) => new(address, file: file);

    /// <summary>A post. A content type of null sends none.</summary>
    public static WebCall Post(string? address, byte[]? body, string? contentType = "application/octet-stream")
    {
        var call = new WebCall(address, body ?? []);
        return contentType is null ? call : call.SetHeader("Content-Type", contentType);
    }

    public static WebCall Post(string? address, string? text, string? contentType = "application/json") =>
        Post(address, Encoding.UTF8.GetBytes(text ?? ""), contentType);

    public static WebCall PostForm(string? address, IEnumerable<KeyValuePair<string, string>> fields)
    {
        var pairs = fields.Select(pair => $"{Uri.EscapeDataString(pair.Key)}={Uri.EscapeDataString(pair.Value)}");
        return Post(address, string.Join('&', pairs), "application/x-www-form-urlencoded");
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
            Fail($"Malformed address '{Address}'");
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
            if (new FileInfo(path).Length is var length && length > MaxBytes)
            {
                Fail($"Too long: {length} bytes in the file, past the cap of {MaxBytes} bytes");
                return;
            }
            Receive(File.ReadAllBytes(path));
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
            using var limit = CancellationTokenSource.CreateLinkedTokenSource(_cancellation.Token);
            if (TimeoutSeconds > 0)
                limit.CancelAfter(TimeSpan.FromSeconds(TimeoutSeconds));
            using var request = MakeRequest(uri);
            using var answer =
                await s_client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token);
            Status = (int)answer.StatusCode;
            _expectedBytes = answer.Content.Headers.ContentLength ?? 0;
            bool isErrorPage = Status >= FirstErrorStatus;
            if (!isErrorPage && _expectedBytes > MaxBytes)
            {
                Fail($"Too long: {_expectedBytes} bytes announced, past the cap of {MaxBytes} bytes");
                return;
            }

            await using var body = await answer.Content.ReadAsStreamAsync(limit.Token);
            var chunk = new byte[ChunkSize];
            while (await body.ReadAsync(chunk, limit.Token) is > 0 and var count)
            {
                if (BytesReceived + count > MaxBytes)
                {
                    if (isErrorPage)
                        break;
                    Fail($"Too long: {BytesReceived + count - MaxBytes} bytes came past the cap of {MaxBytes} bytes");
                    return;
                }
                Receive(chunk.AsSpan(0, count));
            }
            End(isErrorPage ? $"HTTP {Status} {answer.ReasonPhrase}" : null);
        }
        catch (Exception error)
        {
            // Whatever it was, the caller is polling and must see the call end.
            Fail(error is OperationCanceledException ? $"Timeout after {TimeoutSeconds} s" : error.Message);
        }
    }

    private HttpRequestMessage MakeRequest(Uri uri)
    {
        var request = _body is null
            ? new HttpRequestMessage(HttpMethod.Get, uri)
            : new HttpRequestMessage(HttpMethod.Post, uri) { Content = new ByteArrayContent(_body) };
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
            _error = ControlCodes.Escape(statusError);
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
            _error = ControlCodes.Escape(error);
            _isBroken = true;
            _hasEnded = true;
        }
    }
}
