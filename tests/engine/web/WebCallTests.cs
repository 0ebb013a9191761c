using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading.Tasks;

namespace Veloria.Tests.Engine;

public sealed class WebCallTests : WorldTest
{
    private const string HalfAnAnswer = "HTTP/1.1 200 OK\r\nContent-Length: 10\r\n\r\nhello";

    private static readonly AnswerLimit Roomy = Within(seconds: 30);

    private readonly TempFolder _folder = new();
    private readonly TcpListener _server = new(IPAddress.Loopback, 0);
    private Socket? _client;
    private string _request = "";

    public override void Dispose()
    {
        base.Dispose();
        _client?.Dispose();
        _server.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_form_is_posted_with_its_headers_and_the_answer_read()
    {
        string address = Serve(HalfAnAnswer + "world", requestEnd: "%C3%A9");
        var call = WebCall.PostForm(address, [new("a", "1&2"), new("b", "é")], Roomy).SetHeader("gameId", "7").Send();
        WaitUntil(() => call.IsDone);

        Assert.Equal((200, null, "helloworld"), (call.Status, call.Error, call.Text));
        Assert.Contains("gameId: 7\r\n", _request);
        Assert.Contains("Content-Type: application/x-www-form-urlencoded\r\n", _request);
        Assert.EndsWith("\r\n\r\na=1%262&b=%C3%A9", _request);
    }

    [Fact]
    public void A_download_shows_progress_and_appears_only_when_whole()
    {
        var call = StartHalfADownload(Roomy);
        Assert.Equal((0.5f, false), (call.Progress, File.Exists(_folder["file"])));

        _client!.Send("world"u8);
        WaitUntil(() => call.IsDone);

        Assert.Equal("helloworld", File.ReadAllText(Assert.Single(Directory.GetFiles(_folder.Path))));
    }

    [Theory]
    [InlineData("abort")]
    [InlineData("hang up")]
    [InlineData("time out")]
    public void A_broken_download_is_a_transport_error_and_leaves_no_file(string how)
    {
        var call = StartHalfADownload(how == "time out" ? Within(seconds: 1) : Roomy);
        if (how == "abort")
            call.Abort();
        if (how == "hang up")
            _client!.Close();
        WaitUntil(() => call.IsDone);

        Assert.Equal((true, false), (call.IsTransportError, call.IsStatusError));
        Assert.Empty(Directory.GetFiles(_folder.Path));
    }

    [Fact]
    public void An_error_status_is_an_error_and_its_page_is_not_saved()
    {
        string address = Serve("HTTP/1.1 404 Not Found\r\nContent-Length: 2\r\n\r\nno");
        var call = WebCall.Download(address, _folder["file"], Roomy).Send();
        WaitUntil(() => call.IsDone);

        Assert.Equal((404, true, false), (call.Status, call.IsStatusError, call.IsTransportError));
        Assert.Contains("404", call.Error);
        Assert.Empty(Directory.GetFiles(_folder.Path));
    }

    [Theory]
    [InlineData(200, HugeHead.Honest, false, "Too long: 2147483650 bytes announced, past the cap of 100000 bytes")]
    [InlineData(200, HugeHead.None, false, "bytes came past the cap of 100000 bytes")]
    [InlineData(200, HugeHead.Honest, true, "Too long: 2147483650 bytes announced")]
    [InlineData(200, HugeHead.None, true, "bytes came past the cap of 100000 bytes")]
    [InlineData(500, HugeHead.None, false, "HTTP 500")]
    public void An_answer_past_its_cap_is_refused_as_it_shows_and_no_more_of_it_is_kept(
        int status, HugeHead head, bool toFile, string error)
    {
        const int Cap = 100_000;
        using var server = new LoopbackServer();
        server.Answers["/huge"] = Answer.Huge("{}"u8.ToArray(), head) with { Status = status };
        var limit = Within(Cap, seconds: 30);
        var call = toFile
            ? WebCall.Download(server.Url + "/huge", _folder["file"], limit)
            : WebCall.Get(server.Url + "/huge", limit);
        call.Send();
        WaitUntil(() => call.IsDone);

        Assert.Contains(error, call.Error);
        Assert.Equal((status == 200, status == 500), (call.IsTransportError, call.IsStatusError));
        Assert.InRange(call.BytesReceived, 0, Cap);
        Assert.InRange(call.Bytes.Length, 0, Cap);
        Assert.Empty(Directory.GetFiles(_folder.Path));
    }

    [Theory]
    [InlineData("HTTP/1.1 404 Not\rFound\u001b[2J\r\nContent-Length: 2\r\n\r\nno", "Not\\u000dFound\\u001b[2J")]
    [InlineData("HTTP/1.1 200 OK\r\nX-Bad\rWarning: 1\r\nContent-Length: 2\r\n\r\nno", "X-Bad\\u000dWarning")]
    public void What_the_server_puts_in_an_error_is_shown_and_cannot_begin_a_line(string answer, string shown)
    {
        var call = WebCall.Get(Serve(answer), Roomy).Send();
        WaitUntil(() => call.IsDone);

        Assert.Contains(shown, call.Error);
        Assert.DoesNotContain(call.Error!, char.IsControl);
    }

    [Fact]
    public void A_header_cannot_smuggle_in_another()
    {
        var call = WebCall.Get(Serve(HalfAnAnswer + "world"), Roomy).SetHeader("userId", "1\r\nAdmin: yes").Send();
        WaitUntil(() => call.IsDone);

        Assert.Equal((true, ""), (call.IsTransportError, _request));
    }

    [Theory]
    [InlineData("")]
    [InlineData("http:///version.json")]
    [InlineData("/etc/passwd")]
    [InlineData("file:///no/such/file")]
    public void An_address_that_leads_nowhere_fails_at_once(string address) =>
        Assert.True(WebCall.Get(address, Roomy).Send() is { IsDone: true, IsTransportError: true, Error: not null });

    [Fact]
    public void A_file_address_is_a_raw_path()
    {
        File.WriteAllText(_folder["50%25 #1.dat"], "list");

        Assert.Equal("list", WebCall.Get("file:///" + _folder["50%25 #1.dat"], Roomy).Send().Text);
    }

    [Fact]
    public void A_limit_for_files_reads_a_file_at_once_and_asks_no_server()
    {
        File.WriteAllText(_folder["list"], "list");
        var tooShort = WebCall.Get("file:///" + _folder["list"], AnswerLimit.ForFiles(3)).Send();
        var web = WebCall.Get(Serve(HalfAnAnswer + "world"), AnswerLimit.ForFiles(100)).Send();

        Assert.Equal("list", WebCall.Get("file:///" + _folder["list"], AnswerLimit.ForFiles(4)).Send().Text);
        Assert.StartsWith("Too long: 4 bytes in the file", tooShort.Error);
        Assert.Equal((true, true), (web.IsDone, web.IsTransportError));
        Assert.StartsWith("Not asking 'http://127.0.0.1:", web.Error);
    }

    [Fact]
    public void A_file_address_goes_into_a_download_without_being_held_whole()
    {
        byte[] large = new byte[32 << 20];
        large[^1] = 1;
        File.WriteAllBytes(_folder["large"], large);

        long before = GC.GetAllocatedBytesForCurrentThread();
        var call = WebCall.Download("file:///" + _folder["large"], _folder["copy"], Within(64 << 20)).Send();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((200, null), (call.Status, call.Error));
        Assert.Equal(large, File.ReadAllBytes(_folder["copy"]));
        Assert.InRange(allocated, 0, large.Length / 8);
    }

    [Fact]
    public void A_download_whose_partial_file_is_a_link_fails_and_writes_nothing_through_it()
    {
        File.WriteAllText(_folder["source"], "download");
        File.WriteAllText(_folder["holiday.jpg"], "holiday");
        string[] link = [$"copy{DataFolder.PartialExtension} -> {FolderLinks.Outside}/holiday.jpg"];
        FolderLinks.Make(_folder.Path, _folder.Path, link);

        var call = WebCall.Download("file:///" + _folder["source"], _folder["copy"], Roomy).Send();
        WaitUntil(() => call.IsDone);

        Assert.True(call.IsTransportError);
        Assert.Contains("is a link", call.Error);
        Assert.Equal("holiday", File.ReadAllText(_folder["holiday.jpg"]));
        FolderLinks.AssertKept(_folder.Path, _folder.Path, link);
        Assert.False(File.Exists(_folder["copy"]));
    }

    [SmallDiskTheory]
    [InlineData("a file, short", 3 << 10)]
    [InlineData("a file, long", 300 << 10)]
    [InlineData("the web, in pieces", 20 << 10)]
    public void A_download_that_finds_the_disk_full_fails_and_leaves_no_part_of_itself(string from, int length)
    {
        // Short enough to wait in the file's buffer until it closes, long enough to fail as it is written, or in
        // pieces that fill the buffer and leave it full when its write is refused.
        using var disk = new SmallDisk();
        disk.Fill("kept");
        WebCall call;
        if (from.StartsWith("a file"))
        {
            File.WriteAllBytes(_folder["bundle"], new byte[length]);
            call = WebCall.Download("file:///" + _folder["bundle"], disk["bundle"], Roomy).Send();
        }
        else
        {
            call = WebCall.Download(
                Serve($"HTTP/1.1 200 OK\r\nContent-Length: {length}\r\n\r\n"), disk["bundle"], Roomy).Send();
            WaitUntil(() => call.Status != 0 || call.IsDone);
            for (int sent = 0; sent < length && !call.IsDone; sent += 1000)
            {
                _client!.Send(new byte[1000]);
                WaitUntil(() => call.BytesReceived > sent || call.IsDone);
            }
        }
        WaitUntil(() => call.IsDone);

        Assert.True(call.IsTransportError);
        Assert.Contains("No space left", call.Error);
        Assert.Equal([disk["kept"]], Directory.GetFiles(disk.Path));
    }

    [Fact]
    public void An_answer_that_keeps_coming_is_cut_at_its_deadline_for_the_whole()
    {
        using var server = new LoopbackServer();
        server.Answers["/drip"] = Answer.Drip(new byte[100]);
        var call = WebCall.Download(server.Url + "/drip", _folder["file"], Within(seconds: 3)).Send();
        WaitUntil(() => call.IsDone);

        // A byte every two seconds would never outlast a time-out that restarts at every byte.
        Assert.Equal((true, "Timeout after 3 s"), (call.IsTransportError, call.Error));
        Assert.InRange(call.BytesReceived, 2, 3);
        Assert.Empty(Directory.GetFiles(_folder.Path));
    }

    [Fact]
    public void An_answer_that_falls_behind_its_pace_is_cut_however_long_it_was_listed()
    {
        using var server = new LoopbackServer();
        server.Answers["/drip"] = Answer.Drip(new byte[100]);
        // Listed at 15 MB, its whole deadline is minutes away; the pace gives up a second after the start.
        var limit = new AnswerLimit(15_000_000, TimeSpan.FromSeconds(1), leastBytesPerSecond: 32 << 10);
        var call = WebCall.Download(server.Url + "/drip", _folder["file"], limit).Send();
        WaitUntil(() => call.IsDone);

        Assert.True(call.IsTransportError);
        Assert.StartsWith("Too slow: 1 bytes in 1 s, where 32768 bytes a second are the least", call.Error);
        Assert.Empty(Directory.GetFiles(_folder.Path));
    }

    [Theory]
    [InlineData("/a", "/a", "Redirect loop: '{0}/a' leads to '{0}/a', where it has been before")]
    [InlineData("/a", "/b", "Redirect loop: '{0}/a' leads to '{0}/b', where it has been before")]
    [InlineData("/a", "{1}/flood", "bytes came past the cap of 100000 bytes, from '{1}/flood' where a redirect led")]
    [InlineData("/a", "{1}/missing", "HTTP 404 -, from '{1}/missing' where a redirect led")]
    [InlineData("/a", "ftp://{2}@host/file", "Redirect refused: '{0}/a' leads to 'ftp://host/file', which is no web")]
    public void A_redirect_that_goes_wrong_is_named_with_the_address_that_did_it(
        string fromB, string fromA, string error)
    {
        using var server = new LoopbackServer();
        using var other = new LoopbackServer();
        string Named(string text) => string.Format(text, server.Url, other.Url, "user:secret");
        server.Answers["/b"] = Answer.Redirect(Named(fromB));
        server.Answers["/a"] = Answer.Redirect(Named(fromA));
        other.Answers["/flood"] = Answer.Huge([], HugeHead.None);
        var call = WebCall.Get(server.Url + "/b", Within(100_000, seconds: 30)).Send();
        WaitUntil(() => call.IsDone);

        Assert.Contains(Named(error), call.Error);
        Assert.InRange(server.Requests.Count, 1, 3);
    }

    [Theory]
    [InlineData("http://user:secret@127.0.0.1:8080/a@b?c=@", "http://127.0.0.1:8080/a@b?c=@")]
    [InlineData("https://token@example.org", "https://example.org")]
    [InlineData("user:secret@example.org/path", "example.org/path")]
    [InlineData("http://example.org/x?to=a@b", "http://example.org/x?to=a@b")]
    [InlineData("mailto:help@example.org", "mailto:help@example.org")]
    [InlineData("", "")]
    [InlineData("http://user:p#ss@127.0.0.1:8080/", "http://127.0.0.1:8080/")]
    [InlineData("http://user:p/ss@127.0.0.1:8080/", "http://127.0.0.1:8080/")]
    [InlineData("https://user:p?ss@example.org/list?a=1", "https://example.org/list?a=1")]
    [InlineData("http://us@er:p@ss#?/x@127.0.0.1/", "http://127.0.0.1/")]
    [InlineData("http://user:p ss@127.0.0.1/", "http://127.0.0.1/")]
    [InlineData("user:p#ss@127.0.0.1:8080/", "127.0.0.1:8080/")]
    [InlineData("ftp:user:p/ss@host", "host")]
    [InlineData("http://user:p#ss@", "http://")]
    [InlineData("http://user:1234#ss@127.0.0.1:8080/", "http://127.0.0.1:8080/")]
    [InlineData("http://user:12/34@127.0.0.1/", "http://127.0.0.1/")]
    [InlineData("http://user:?ss@127.0.0.1/", "http://127.0.0.1/")]
    [InlineData("http://[::1]:8080/x?to=a@b", "http://[::1]:8080/x?to=a@b")]
    [InlineData("http://example.org:8080/x", "http://example.org:8080/x")]
    public void An_address_is_shown_without_its_user_part(string address, string shown) =>
        Assert.Equal(shown, WebAddress.WithoutUserInfo(address));

    private static AnswerLimit Within(long bytes = 1 << 20, double seconds = 10) =>
        new(bytes, TimeSpan.FromSeconds(seconds));

    private WebCall StartHalfADownload(AnswerLimit limit)
    {
        var call = WebCall.Download(Serve(HalfAnAnswer), _folder["file"], limit);
        call.Send();
        WaitUntil(() => call.BytesReceived == 5 || call.IsDone);
        return call;
    }

    private string Serve(string answer, string requestEnd = "\r\n\r\n")
    {
        _server.Start();
        _ = Task.Run(async () =>
        {
            _client = await _server.AcceptSocketAsync();
            byte[] buffer = new byte[4096];
            while (!_request.EndsWith(requestEnd) && await _client.ReceiveAsync(buffer) is > 0 and int count)
                _request += Encoding.UTF8.GetString(buffer, 0, count);
            _client.Send(Encoding.UTF8.GetBytes(answer));
        });
        return $"http://{_server.LocalEndpoint}/";
    }
}
