/*
 * Drives a content update from end to end against a loopback server, with a shipped package of
 * version 1 and newer content of version 2 that differs from it in one bundle. The constructor
 * writes the shipped package and starts the game; a test then sets the server's answers, fetches a
 * version list, checks the bundles, updates, and loads an asset to see which content is in force.
 * The order matters, for the check decides what the update fetches. Relaunch and then Start play
 * the next start over the same data folder. A start that skips the fetch of a list stands for one
 * without a server.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Threading;

namespace Veloria.Tests.Framework;

public sealed partial class UpdateTests : ResourceTest
{
    /// <summary>
    /// The version that the helpers announce and put into addresses. The shipped package is version
    /// 1, so this one counts as newer, and tests that need content beyond it use 3 and 4.
    /// </summary>
    private const int Latest = 2;

    // The most downloads that the updater takes in before it writes the read-write list down.
    private const int BundleWritesApart = 16;

    /// <summary>
    /// Made before the base constructor runs, because the settings handed to it hold the server's
    /// URL, and disposed after the base class.
    /// </summary>
    private readonly LoopbackServer _server;
    private readonly TestPackage _shipped = Package(1, "old");
    /// <summary>
    /// Tests change this package before they fetch its list: FetchVersionList turns it into bytes
    /// at the call, so a later change does not reach the game. Listed[0] is "steady", Listed[1] is
    /// "sub/changing", and what a test adds begins at index 2.
    /// </summary>
    private readonly TestPackage _latest = Package(Latest, "new");

    /// <summary>
    /// The server has to exist before the base constructor's argument is worked out, so it is made
    /// here and handed on.
    /// </summary>
    public UpdateTests() : this(new LoopbackServer()) { }

    private UpdateTests(LoopbackServer server)
        : base(new WorldOptions { Settings = new SettingsFile($$"""{"contentServer": "{{server.Url}}"}""") })
    {
        _server = server;
        // The shipped files must lie in the package folder before Start launches the game, or
        // there would be no content to fall back on.
        _shipped.WriteTo(App.PackageFolder);
        Start();
    }

    private byte[] NewFile => _latest.Files["sub/changing"];

    /// <summary>
    /// Worked out at each use from the check value listed at that moment. A test that changes
    /// Listed[1] has to do so before it sets the answer for this address.
    /// </summary>
    private string NewAddress => AddressOf("sub/changing", _latest.Listed[1].Crc);

    /// <summary>
    /// The file name carries the bundle's check value as eight hex digits, so copies of the same
    /// bundle with different bytes lie side by side instead of overwriting each other.
    /// </summary>
    private string DownloadedFile => Path.Combine(App.DataFolder, $"sub/changing.{_latest.Listed[1].Crc:x8}.dat");

    public override void Dispose()
    {
        // The base class winds the game down while the server still runs; the using block then
        // disposes the server even if that throws.
        using (_server)
            base.Dispose();
    }

    /// <summary>
    /// Three starts in a row: the first downloads, the second plays the download without asking the
    /// server again, and the third finds the same bundle in the package and drops the download.
    /// </summary>
    [Fact]
    public void A_changed_bundle_is_found_downloaded_used_and_kept_until_the_shipped_one_catches_up()
    {
        _server.Answers[NewAddress] = Answer.Ok(NewFile);
        Assert.Null(FetchVersionList());
        // The three numbers are the listed downloads dropped as no longer used, the bundles to
        // fetch, and the sum of their bytes. "steady" has the same bytes in both versions, so one
        // bundle is left to fetch.
        Assert.Equal((0, 1, NewFile.Length), CheckBundles());
        Assert.Empty(Update(Mod.Resource.UpdateBundles));
        Assert.Equal(("same", "new"), (Load<TextAsset>("steady").Text, Load<TextAsset>("changing").Text));

        Relaunch();
        Start();
        // False means that this very list is already held, so a start need not fetch it.
        Assert.False(Mod.Resource.VersionListCheck(Latest, Verifier.GetCheckValue(_latest.VersionList.ToBytes())));
        Assert.Equal((0, 0, 0), CheckBundles());
        Assert.Equal("new", Load<TextAsset>("changing").Text);
        // One request for the version list and one for the bundle, both from the first start. A
        // third would mean that the second start fetched something again.
        Assert.Equal(2, _server.Requests.Count);

        Relaunch();
        _latest.WriteTo(App.PackageFolder);
        Start();
        // The shipped package now holds the new bundle itself, so the one listed download is
        // dropped and nothing is to be fetched.
        Assert.Equal((1, 0, 0), CheckBundles());
        Assert.False(File.Exists(DownloadedFile));
        Assert.Equal(8, new FileInfo(Path.Combine(App.DataFolder, "list.dat")).Length);
    }

    [Fact]
    public void A_bundle_that_an_earlier_game_downloaded_under_its_plain_name_is_still_played()
    {
        _server.Answers[NewAddress] = Answer.Ok(NewFile);
        Assert.Null(FetchVersionList());
        CheckBundles();
        Assert.Empty(Update(Mod.Resource.UpdateBundles));

        Relaunch();
        // Only the file's name changes, while the stored lists stay as they were. The check
        // therefore has to find the bundle under its name without the check value, or it would
        // count it as missing.
        File.Move(DownloadedFile, Path.Combine(App.DataFolder, "sub/changing.dat"));
        Start();
        Assert.Equal((0, 0, 0), CheckBundles());
        Assert.Equal("new", Load<TextAsset>("changing").Text);
    }

    [Fact]
    public void Newer_content_takes_effect_once_whole_and_a_download_that_came_whole_waits_for_the_next_start()
    {
        _latest.Add("extra", ("extra", new TextAsset("more")));
        string extraAddress = AddressOf("extra", _latest.Listed[2].Crc);
        _server.Answers[NewAddress] = Answer.Ok(NewFile);
        _server.Answers[extraAddress] = new Answer(404, []);
        Assert.Null(FetchVersionList());
        // Both the changed bundle and the added one are missing, so the count is 2 and the length
        // is the sum of the two files.
        Assert.Equal((0, 2, NewFile.Length + _latest.Files["extra"].Length), CheckBundles());
        Assert.Contains("http error: 404", Assert.Single(Update(Mod.Resource.UpdateBundles)));
        // One bundle of the two came, which is not enough: content takes effect as a whole, so the
        // old text plays although the new file is on the disk.
        Assert.Equal("old", Load<TextAsset>("changing").Text);
        Assert.True(File.Exists(DownloadedFile));

        // No server answers: what is installed serves, and nothing is asked for. A part of a download goes.
        Relaunch();
        Start();
        int asked = _server.Requests.Count;
        string extraFile = Path.Combine(App.DataFolder, $"extra.{_latest.Listed[2].Crc:x8}.dat");
        // The last byte is left off and the file has its final name, not that of a part, so the
        // check cannot go by the name alone to tell that it is incomplete.
        File.WriteAllBytes(extraFile, _latest.Files["extra"][..^1]);
        // No list was announced at this start, so the bundle that the waiting content lacks is not
        // counted as one to fetch.
        Assert.Equal((0, 0, 0), CheckBundles());
        Assert.False(File.Exists(extraFile));
        Assert.Equal("old", Load<TextAsset>("changing").Text);
        Assert.Equal(asked, _server.Requests.Count);

        Relaunch();
        Start();
        _server.Answers[extraAddress] = Answer.Ok(_latest.Files["extra"]);
        // The list was stored when it was first fetched and still waits for its bundles.
        // Announcing it again gives false, and the check then asks for "extra" alone.
        Assert.False(Mod.Resource.VersionListCheck(Latest, Verifier.GetCheckValue(_latest.VersionList.ToBytes())));
        Assert.Equal((0, 1, _latest.Files["extra"].Length), CheckBundles());
        Assert.Empty(Update(Mod.Resource.UpdateBundles));
        Assert.Equal(("new", "more"), (Load<TextAsset>("changing").Text, Load<TextAsset>("extra").Text));
        // Counted over the three starts: the bundle that came whole at the first one was never
        // asked for again.
        Assert.Single(_server.Requests, request => request.Path == NewAddress);
        // Once the newer content is whole, its list takes the place of the list in force, byte for
        // byte.
        Assert.Equal(_latest.VersionList.ToBytes(), File.ReadAllBytes(Path.Combine(App.DataFolder, "version.dat")));
    }

    [Fact]
    public void A_start_cut_short_once_all_had_come_puts_the_newer_content_in_force_at_the_next_start_without_a_server()
    {
        _latest.Add("extra", ("extra", new TextAsset("more")));
        _server.Answers[NewAddress] = Answer.Ok(NewFile);
        Assert.Null(FetchVersionList());
        CheckBundles();
        // The server has no answer set for "extra", so that bundle fails and the newer content
        // stays waiting.
        Assert.Single(Update(Mod.Resource.UpdateBundles));
        // As if the last download had come whole just before the process was ended.
        File.WriteAllBytes(
            Path.Combine(App.DataFolder, $"extra.{_latest.Listed[2].Crc:x8}.dat"), _latest.Files["extra"]);

        Relaunch();
        Start();
        // The list of the waiting content is on the disk and its bundles are now whole, so the
        // check itself puts it in force. No list is announced and no update is run at this start.
        Assert.Equal((0, 0, 0), CheckBundles());
        Assert.Equal(("new", "more"), (Load<TextAsset>("changing").Text, Load<TextAsset>("extra").Text));
        // The file written by hand was in no list of downloads; the check has taken it in beside
        // the one that the updater fetched.
        Assert.Equal(["extra", "sub/changing"], Mod.Resource.ReadWriteBundleInfos.Keys.Select(name => $"{name}"));
        Assert.Equal(_latest.VersionList.ToBytes(), File.ReadAllBytes(Path.Combine(App.DataFolder, "version.dat")));
        // The waiting list has moved into version.dat. If it stayed behind as well, a later start
        // would find newer content still pending.
        Assert.False(File.Exists(Path.Combine(App.DataFolder, ResourceMod.PendingVersionListFilename)));
    }

    [Fact]
    public void A_download_that_newer_content_counts_on_stays_while_the_shipped_list_is_in_force()
    {
        _server.Answers[NewAddress] = Answer.Ok(NewFile);
        Assert.Null(FetchVersionList());
        CheckBundles();
        Assert.Empty(Update(Mod.Resource.UpdateBundles));

        // As after an app update: the stored version list is refused, and the shipped one is in force, while the
        // download is still listed. The newer content has that very bundle, and one more.
        Relaunch();
        // Without this file the shipped list is in force, and by that list alone the download
        // would be of no use. list.dat still names it.
        File.Delete(Path.Combine(App.DataFolder, "version.dat"));
        Start();
        var next = Package(3, "new").Add("extra", ("extra", new TextAsset("more")));
        // This package is version 3, so its addresses cannot come from AddressOf, which puts
        // version 2 into them.
        byte[] list = next.VersionList.ToBytes();
        uint crc = Verifier.GetCheckValue(list);
        string prefix = $"/downloadFile/f/{App.Version}/3/android/";
        _server.Answers[$"{prefix}version.{crc:x8}.dat"] = Answer.Ok(list);
        _server.Answers[$"{prefix}extra.{next.Listed[2].Crc:x8}.dat"] = Answer.Ok(next.Files["extra"]);
        // Fetched again, it would fail.
        _server.Answers[$"{prefix}sub/changing.{next.Listed[1].Crc:x8}.dat"] = new Answer(500, []);
        var ok = Listen((VersionListUpdateSuccessEventArgs args) => args.Path);
        Assert.True(Mod.Resource.VersionListCheck(3, crc));
        Mod.Resource.VersionListUpdate(crc, list.Length);
        WaitUntil(() => ok.Count > 0);
        // Version 3 lists two bundles that the shipped content lacks, but the one already
        // downloaded has the very bytes it needs, so "extra" alone is counted.
        Assert.Equal((0, 1, next.Files["extra"].Length), CheckBundles());
        Assert.Empty(Update(Mod.Resource.UpdateBundles));
        Assert.Equal(("new", "more"), (Load<TextAsset>("changing").Text, Load<TextAsset>("extra").Text));

        // A start without the server: nothing is left to fetch.
        Relaunch();
        Start();
        Assert.Equal((0, 0, 0), CheckBundles());
        Assert.Equal("new", Load<TextAsset>("changing").Text);
    }

    /// <summary>
    /// Two ways for waiting content to be given up: a newer list from the server, or a shipped
    /// package of a higher version. In both, its downloads go unless a list still in use names
    /// them.
    /// </summary>
    [Theory]
    [InlineData("the server moves on")]
    [InlineData("an app update ships newer content")]
    public void Downloads_for_newer_content_that_is_given_up_go_unless_another_list_uses_them(string how)
    {
        // Content that the server moves on to has the shared bundle too; shipped content needs no download of it.
        bool sharedStays = how == "the server moves on";
        // Half of the newer content came: one bundle whole, one in part, and one whole that the next content has too.
        _latest.Add("extra", ("extra", new TextAsset("more")));
        // The next content has this bundle with the same bytes, so the file name, check value
        // included, is the same for both.
        _latest.Add("shared", ("shared", new TextAsset("both")));
        _server.Answers[NewAddress] = Answer.Ok(NewFile);
        _server.Answers[AddressOf("shared", _latest.Listed[3].Crc)] = Answer.Ok(_latest.Files["shared"]);
        Assert.Null(FetchVersionList());
        CheckBundles();
        // "extra" alone has no answer, so it fails, the content stays waiting, and the other two
        // downloads remain on the disk as whole files.
        Assert.Single(Update(Mod.Resource.UpdateBundles));
        string part = Path.Combine(App.DataFolder, $"extra.{_latest.Listed[2].Crc:x8}.dat.part");
        string shared = Path.Combine(App.DataFolder, $"shared.{_latest.Listed[3].Crc:x8}.dat");
        // A failed download leaves no part behind, so one is written by hand, as a process ended
        // in the middle of a download would leave it.
        File.WriteAllBytes(part, _latest.Files["extra"][..1]);
        Assert.True(File.Exists(DownloadedFile) && File.Exists(shared));

        Relaunch();
        var next = Package(3, "newer").Add("shared", ("shared", new TextAsset("both")));
        if (sharedStays)
        {
            Start();
            FetchVersionListOf(next, 3);
        }
        else
        {
            next.WriteTo(App.PackageFolder);
            Start();
        }
        // The clearing happens here, in the check, once it is known which content replaces the one
        // given up.
        CheckBundles();

        Assert.False(File.Exists(DownloadedFile));
        Assert.False(File.Exists(part));
        Assert.Equal(sharedStays, File.Exists(shared));
        // The list of the given-up content is kept under this name while its downloads are
        // cleared. It must be gone afterwards, or the next start would have the same work again.
        Assert.False(File.Exists(Path.Combine(App.DataFolder, ResourceMod.DroppedVersionListFilename)));
        if (!sharedStays)
        {
            Assert.Equal("newer", Load<TextAsset>("changing").Text);
            return;
        }
        // The next content takes in what came for the one before, and asks only for what it lacks.
        _server.Answers[$"{PrefixOf(3)}sub/changing.{next.Listed[1].Crc:x8}.dat"] =
            Answer.Ok(next.Files["sub/changing"]);
        Assert.Empty(Update(Mod.Resource.UpdateBundles));
        Assert.Equal(("newer", "both"), (Load<TextAsset>("changing").Text, Load<TextAsset>("shared").Text));
        // Version 3 has its own address for the shared bundle. No request there shows that the
        // file fetched for version 2 was used.
        Assert.DoesNotContain(_server.Requests, request => request.Path.StartsWith($"{PrefixOf(3)}shared"));
    }

    /// <summary>
    /// Version 2 is in force and version 3 waits, and both use the same downloaded file. When
    /// version 4 replaces version 3, clearing what version 3 names must spare that file, or the
    /// content in force would lose its bundle.
    /// </summary>
    [Fact]
    public void Downloads_the_content_in_force_uses_stay_when_newer_content_that_names_them_is_given_up()
    {
        _server.Answers[NewAddress] = Answer.Ok(NewFile);
        Assert.Null(FetchVersionList());
        CheckBundles();
        Assert.Empty(Update(Mod.Resource.UpdateBundles));

        // Content 3 keeps the downloaded bundle, and lacks one that never comes; then the server moves on to 4.
        var next = Package(3, "new").Add("extra", ("extra", new TextAsset("more")));
        Relaunch();
        Start();
        FetchVersionListOf(next, 3);
        CheckBundles();
        Assert.Single(Update(Mod.Resource.UpdateBundles));
        Relaunch();
        Start();
        FetchVersionListOf(Package(4, "newest"), 4);
        CheckBundles();

        Relaunch();
        Start();
        // No list is announced here, so version 4 plays no part: version 2 has to be whole on its
        // own.
        Assert.Equal((0, 0, 0), CheckBundles());
        Assert.True(File.Exists(DownloadedFile));
        Assert.Equal("new", Load<TextAsset>("changing").Text);
    }

    [Fact]
    public void Downloads_are_written_down_a_few_at_a_time_and_a_start_cut_short_takes_in_those_that_were_not()
    {
        // The content in force lacks forty bundles, as when it took effect and the shipped copies went.
        const int Count = 40;
        // The shipped copies have the old text throughout, so none of them serves the list in
        // force, and 41 bundles are missing: the forty and "sub/changing".
        var shipped = Package(1, "old");
        var inForce = Package(Latest, "new");
        for (int i = 0; i < Count; i++)
        {
            shipped.Add($"many/{i}", ($"many{i}", new TextAsset("old")));
            inForce.Add($"many/{i}", ($"many{i}", new TextAsset($"new {i}")));
        }
        // The constructor has already started the game once. That run ends here, so that the
        // package and the version list below are in place before the next start reads them.
        Relaunch();
        shipped.WriteTo(App.PackageFolder);
        File.WriteAllBytes(Path.Combine(App.DataFolder, "version.dat"), inForce.VersionList.ToBytes());
        foreach (var bundle in inForce.Listed.Skip(1))
            _server.Answers[AddressOf($"{bundle.Name}", bundle.Crc)] = Answer.Ok(inForce.Files[$"{bundle.Name}"]);
        Start();
        // Each writing of the list is seen, for it cannot be swapped in.
        string spare = Path.Combine(App.DataFolder, "list.dat.bak");
        // A folder with a file in it stands where the spare copy of the list goes, so each attempt
        // to write the list fails and logs one line. Counting those lines counts the writings.
        File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(spare).FullName, "in the way"), []);
        Assert.Equal(Count + 1, CheckBundles().ToUpdate);
        Assert.Empty(Update(Mod.Resource.UpdateBundles));
        int writes = Logged.Count(entry => entry.Message.StartsWith("Pack save exception"));
        // At most 40 / 16 + 1 = 3 writings for 41 downloads: after 16, after 32, and at the end. A
        // writing for each download would give 41.
        Assert.InRange(writes, 1, Count / BundleWritesApart + 1);

        // Cut short before any was written down.
        ExpectLogged("Pack save exception");
        // With the folder gone the list can be written again. The files of the 41 downloads are
        // there, but no list names them.
        Directory.Delete(spare, recursive: true);
        Relaunch();
        Start();
        Assert.Equal((0, 0, 0), CheckBundles());
        Assert.Equal(Count + 1, Mod.Resource.ReadWriteBundleInfos.Count);
        Assert.Equal(("new", "new 7"), (Load<TextAsset>("changing").Text, Load<TextAsset>("many7").Text));
        // Over both starts each bundle was asked for once, so the second start took the files in
        // from the disk instead of fetching them again.
        Assert.Equal(Count + 1, _server.Requests.Count(request => !request.Path.Contains("/version.")));
    }

    /// <summary>
    /// Each case breaks the answer in another way and names a piece of the message that its own
    /// check gives, so a case cannot pass because a different check caught it. "cut" expects no
    /// particular text.
    /// </summary>
    [Theory]
    [InlineData("missing", "http error: 404")]
    [InlineData("stall", "Timeout")]
    [InlineData("cut", "")]
    [InlineData("damaged", "crc error")]
    [InlineData("short", "length error")]
    [InlineData("longer", "324 bytes announced")]
    [InlineData("endless", "bytes came past the cap of")]
    [InlineData("huge", "2147483648 bytes announced, past the cap of")]
    [InlineData("empty", "the data is empty")]
    public void A_bad_download_is_tried_four_times_and_leaves_nothing_behind(string trouble, string message)
    {
        // "damaged" flips the last byte and keeps the length, so the check value alone can tell.
        // "longer" announces four times the file's 81 bytes, which makes the 324 in its message.
        // "endless" announces no length and has to be stopped by counting what arrives, while
        // "huge" is refused by the length it announces.
        _server.Answers[NewAddress] = trouble switch
        {
            "stall" => Answer.Stall(NewFile),
            "cut" => Answer.Cut(NewFile),
            "damaged" => Answer.Ok([.. NewFile[..^1], (byte)~NewFile[^1]]),
            "short" => Answer.Ok(NewFile[..^1]),
            "longer" => Answer.Stall(new byte[NewFile.Length * 4]),
            "endless" => Answer.Huge([], HugeHead.None),
            "huge" => Answer.Huge([], HugeHead.Honest),
            "empty" => Answer.Ok([]),
            _ => new Answer(404, NewFile),
        };
        Assert.Null(FetchVersionList());
        CheckBundles();
        var attempts = Listen((BundleUpdateStartEventArgs args) => args.RetryCount);
        var progress = Listen((BundleUpdateChangedEventArgs args) => args.Length);

        // A stalled answer ends by the timeout of the downloader, which frames move on. Once bytes
        // have come, more frames than the timeout are run. The progress is cleared so that the
        // next try must receive bytes of its own first.
        var failure = Assert.Single(Update(Mod.Resource.UpdateBundles, meanwhile: () =>
        {
            if (trouble != "stall" || progress.Count == 0)
                return;
            progress.Clear();
            RunFor(Mod.Download.Timeout + 0.1f);
        }));

        Assert.Contains(message, failure);
        // The first try counts as retry 0, so four tries report 0 to 3.
        Assert.Equal([0, 1, 2, 3], attempts);
        Assert.Empty(Mod.Resource.ReadWriteBundleInfos);
        // The folder "sub" was made for this download alone, so it goes with the failed file.
        Assert.False(Directory.Exists(Path.GetDirectoryName(DownloadedFile)));
        AssertShippedContentIntact();
    }

    /// <summary>
    /// A link may stand for the folder, for the part, or for the finished file. Following it would
    /// write outside the data folder.
    /// </summary>
    [Theory]
    [InlineData($"sub -> {FolderLinks.Outside}")]
    [InlineData($"sub/changing.{{crc}}.dat.part -> {FolderLinks.Outside}/holiday.jpg")]
    [InlineData($"sub/changing.{{crc}}.dat -> {FolderLinks.Outside}/holiday.jpg")]
    public void A_download_is_written_through_no_link_and_the_shipped_bundle_plays(string link)
    {
        using var outside = new TempFolder();
        byte[] holiday = [4, 5, 6];
        File.WriteAllBytes(outside["holiday.jpg"], holiday);
        // An attribute takes constants only, so the case holds the text {crc}, and the check value
        // is put in here.
        link = link.Replace("{crc}", $"{_latest.Listed[1].Crc:x8}");
        FolderLinks.Make(App.DataFolder, outside.Path, [link]);
        _server.Answers[NewAddress] = Answer.Ok(NewFile);
        Assert.Null(FetchVersionList());
        CheckBundles();

        var failure = Assert.Single(Update(Mod.Resource.UpdateBundles));

        Assert.Contains("a link that the game follows nowhere", failure);
        Assert.Equal(["holiday.jpg"], Directory.GetFiles(outside.Path).Select(Path.GetFileName));
        Assert.Equal(holiday, File.ReadAllBytes(outside["holiday.jpg"]));
        FolderLinks.AssertKept(App.DataFolder, outside.Path, [link]);
        // The link is found before the server is asked, so not even a request goes out.
        Assert.DoesNotContain(_server.Requests, request => request.Path.Contains("changing"));
        Assert.Equal("old", Load<TextAsset>("changing").Text);
    }

    [Fact]
    public void A_downloaded_bundle_goes_to_its_file_as_it_comes_and_is_checked_without_being_held_whole()
    {
        byte[] large = new byte[32 << 20];
        large[^1] = 1;
        uint crc = BinaryPrimitives.ReadUInt32BigEndian(Verifier.GetCrc32(large));
        // The list entry has to match the large file in length and check value. NewAddress and
        // DownloadedFile follow this change, so it comes before the answer is set.
        _latest.Listed[1] = _latest.Listed[1] with { Length = large.Length, Crc = crc };
        const int Held = 1 << 20;
        using var rest = new ManualResetEventSlim();
        // The last 1 MiB is held back until the event is set, so the download cannot finish before
        // the test has looked at the file.
        _server.Answers[NewAddress] = Answer.HeldBack(large, Held, rest);
        Assert.Null(FetchVersionList());
        CheckBundles();

        // The bytes come on other threads and go to the file there, while the last of them wait for this one to see
        // the file hold most of what was sent. A download kept in memory until its end would show none of it.
        long written = 0;
        var waited = Stopwatch.StartNew();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Empty(Update(Mod.Resource.UpdateBundles, meanwhile: () =>
        {
            if (rest.IsSet)
                return;
            // Measures the whole folder, so the bytes count whether they lie in a part or in the
            // finished file. After ten seconds the rest is let go regardless, so that a download
            // kept in memory fails the range below instead of waiting on.
            written = BytesIn(Path.GetDirectoryName(DownloadedFile)!);
            if (written >= large.Length / 2 || waited.Elapsed > TimeSpan.FromSeconds(10))
                rest.Set();
        }));
        // The limit on this number is 32 MiB / 8 = 4 MiB, which a check that read the whole file
        // into one array would pass at once. The count covers this thread alone.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Between 16 MiB and 31 MiB: half of the file at least, and no more than was sent before
        // the last 1 MiB.
        Assert.InRange(written, large.Length / 2, large.Length - Held);
        Assert.Equal(large.Length, new FileInfo(DownloadedFile).Length);
        // This thread checks the whole file, a piece at a time.
        Assert.InRange(allocated, 0, large.Length / 8);
    }

    /// <summary>
    /// Names that climb out of the data folder with either slash, that are rooted, or that climb
    /// out through the variant. "list" would give list.dat, the file of the read-write list. One
    /// such name refuses the whole list.
    /// </summary>
    [Theory]
    [InlineData("../package/steady")]
    [InlineData(@"sub\..\..\package\steady")]
    [InlineData("/tmp/rooted")]
    [InlineData("C:/rooted")]
    [InlineData("list")]
    [InlineData("sub", "/../../package/steady")]
    public void A_version_list_with_a_hostile_bundle_name_is_refused(string name, string? variant = null)
    {
        _latest.Listed[1] = _latest.Listed[1] with { Name = new(name, variant) };
        Assert.Contains("is not allowed", FetchVersionList());
        // The refused list leaves no trace in the check: the shipped list stays in force and
        // nothing is to be fetched.
        Assert.Equal((0, 0, 0), CheckBundles());
        Assert.Equal("old", Load<TextAsset>("changing").Text);
        AssertShippedContentIntact();
    }

    /// <summary>
    /// The two cases are stopped at different points: without an announced length the bytes are
    /// counted as they come, with one the head is enough.
    /// </summary>
    [Theory]
    [InlineData(HugeHead.None, "bytes came past the cap of")]
    [InlineData(HugeHead.Honest, "bytes announced, past the cap of")]
    public void A_version_list_longer_than_announced_is_refused_and_leaves_nothing_behind(HugeHead head, string error)
    {
        string? failure = FetchVersionList(list => Answer.Huge(list, head));
        Assert.StartsWith("Too long: ", failure);
        Assert.Contains(error, failure);
        Assert.Empty(Directory.GetFiles(App.DataFolder, "version*"));
    }

    [Fact]
    public void A_version_list_announced_far_longer_than_any_list_is_not_asked_for()
    {
        // The length announced to the game is refused against the cap of 16 << 20 = 16,777,216
        // bytes before a request is made, so the server's answer is never reached.
        string? failure = FetchVersionList(list => Answer.Huge(list, HugeHead.Honest), announcedLength: int.MaxValue);
        Assert.Equal($"It is announced as {int.MaxValue} bytes, and a version list holds at most {16 << 20}.", failure);
        Assert.DoesNotContain(_server.Requests, request => request.Path.Contains("version"));
        Assert.Empty(Directory.GetFiles(App.DataFolder, "version*"));
    }

    [Fact]
    public void A_version_list_with_the_wrong_check_value_is_refused()
    {
        // The made-up value also goes into the address, so the server does answer there. The bytes
        // that come have another check value, and the list is refused after the download.
        Assert.StartsWith("Latest version list crc error, need '000000AB'", FetchVersionList(announcedCrc: 0xAB));
        Assert.False(File.Exists(Path.Combine(App.DataFolder, "version.dat")));
    }

    [Fact]
    public void Bundles_listed_near_their_cap_add_up_to_the_most_that_the_count_holds()
    {
        // Nine at the cap pass what an int holds; a sum that wrapped would tell the screens of a negative size.
        for (int i = 0; i < 9; i++)
            _latest.Listed.Add(new ListedBundle(new BundleName($"big{i}"), AnswerLimits.MostBundleBytes, 1, []));
        FetchVersionList();

        // Ten bundles: the nine added and the changed one. Their sum stops at int.MaxValue instead
        // of wrapping.
        Assert.Equal((0, 10, int.MaxValue), CheckBundles());
    }

    /// <summary>
    /// Levels 3 and 5 share one bundle that the check at the start leaves alone. Its download is
    /// begun for level 3 and dropped, then made for level 5, after which level 3 lacks nothing.
    /// </summary>
    [Fact]
    public void A_level_bundle_waits_for_its_level_and_survives_an_abandoned_download()
    {
        _latest.Listed[1] =
            _latest.Listed[1] with { UpdateType = ResourceMod.BundleUpdateType.LevelOnly, Levels = [3, 5] };
        _server.Answers[NewAddress] = Answer.Ok(NewFile);
        FetchVersionList();
        Assert.Equal((0, 0, 0), CheckBundles());
        var checks = Listen((LevelBundleCheckCompleteEventArgs args) => (args.NeedUpdate, args.UpdateTotalLength));
        Mod.Resource.LevelBundleCheck(3);

        Mod.Resource.StartUpdateLevelBundle(3);
        Step();
        Assert.Equal(1, Mod.Download.WaitingTaskCount);
        Mod.Resource.StopUpdateLevelBundle();
        // Stopping has to take the task out of the queue as well, or the download for level 5
        // would meet a leftover one.
        Assert.Equal(0, Mod.Download.WaitingTaskCount);
        Assert.Empty(Update(() => Mod.Resource.StartUpdateLevelBundle(5)));

        Mod.Resource.LevelBundleCheck(3);
        Assert.Equal("new", Load<TextAsset>("changing").Text);
        // The two answers for level 3, in order: before the download it needs the whole file,
        // afterwards nothing, although the download was made for level 5.
        Assert.Equal([(true, NewFile.Length), (false, 0)], checks);
    }

    [Fact]
    public void A_level_bundle_that_newer_content_fetches_at_the_start_is_its_levels_to_play_while_that_content_waits()
    {
        // The content in force fetches the bundle only for its level; the next content needs that very copy at the
        // start, and one more bundle that never comes.
        _latest.Listed[1] =
            _latest.Listed[1] with { UpdateType = ResourceMod.BundleUpdateType.LevelOnly, Levels = [3] };
        FetchVersionList();
        // Nothing is needed at the start, so version 2 takes effect at once without its level
        // bundle.
        Assert.Equal((0, 0, 0), CheckBundles());
        Relaunch();
        Start();
        var next = Package(3, "new").Add("extra", ("extra", new TextAsset("more")));
        _server.Answers[$"{PrefixOf(3)}sub/changing.{next.Listed[1].Crc:x8}.dat"] = Answer.Ok(NewFile);
        _server.Answers[$"{PrefixOf(3)}extra.{next.Listed[2].Crc:x8}.dat"] = new Answer(500, []);
        FetchVersionListOf(next, 3);
        // Version 3 lists the same bundle without a level, so it is fetched at the start together
        // with "extra".
        Assert.Equal(2, CheckBundles().ToUpdate);
        Assert.Contains("http error: 500", Assert.Single(Update(Mod.Resource.UpdateBundles)));
        Assert.Equal(NewerContentState.Deferred, Mod.Resource.NewerContentState);

        // The same questions are asked twice: in the start that made the download, and in the next
        // one, which knows of it only from the disk.
        foreach (string start in new[] { "this", "the next" })
        {
            if (start == "the next")
            {
                Relaunch();
                Start();
                Assert.Equal((0, 0, 0), CheckBundles());
            }
            var checks = Listen((LevelBundleCheckCompleteEventArgs args) => args.NeedUpdate);
            Mod.Resource.LevelBundleCheck(3);
            Assert.Equal("new", Load<TextAsset>("changing").Text);
            Assert.False(Assert.Single(checks), $"The level lacks its bundle at {start} start.");
            // The level uses it, so a save that wants room leaves it.
            Assert.False(DiskRoom.MakeRoom());
            Assert.True(File.Exists(DownloadedFile));
        }
    }

    /// <summary>
    /// Covers a posted form, a missing page, post data of a kind that is not accepted, and a server
    /// that stalls, in one run; the failures therefore add up in one list.
    /// </summary>
    [Fact]
    public void Web_requests_post_forms_uncached_and_report_answers_and_failures()
    {
        string address = Mod.Resource.BuildInfoUri!;
        _server.Answers[$"/downloadFile/f/{App.Version}/buildinfo.json"] = Answer.Ok("hello"u8.ToArray());
        var answers = Listen((WebRequestMod.SuccessEventArgs args) => (args.Text, args.Bytes, args.UserData));
        var failures = Listen((WebRequestMod.FailureEventArgs args) => args.Message);

        var limit = new AnswerLimit(1000, TimeSpan.FromSeconds(1));
        Mod.WebRequest.AddTask(address, new WebForm().AddField("a", "b c"), isBytes: false, limit, userData: 1);
        WaitUntil(() => answers.Count > 0);
        Assert.Equal([("hello", null, 1)], answers);
        var (_, head, body) = Assert.Single(_server.Requests);
        // The space in the field's value goes out as %20, not as a plus sign.
        Assert.Equal("a=b%20c", body);
        Assert.Contains("Pragma: no-cache", head);

        Mod.WebRequest.AddTask(address + "x", null, isBytes: true, limit, userData: null);
        WaitUntil(() => failures.Count > 0);
        // A number is neither a form nor null, so the request fails within two frames without the
        // server having a say.
        Mod.WebRequest.AddTask(address, postData: 5, isBytes: true, limit, userData: null);
        Step(2);
        Assert.Equal(["Web request http error: 404", "The post data is invalid."], failures);
        // The call keeps its deadline on the real clock. Frames that tell more seconds than it, each the longest that
        // counts, in far fewer real ones, end nothing: a timer of frames would have failed the request within them.
        _server.Answers["/stall"] = Answer.Stall(new byte[100]);
        var stalled = new AnswerLimit(1000, TimeSpan.FromSeconds(3));
        var clock = Stopwatch.StartNew();
        var failedAt = Listen((WebRequestMod.FailureEventArgs _) => clock.Elapsed);
        Mod.WebRequest.AddTask(_server.Url + "/stall", null, isBytes: true, stalled, userData: null);
        // The frames add up to at least 3.5 s of game time, past the 3 s deadline, but pass in far
        // less real time. The count of failures must still be 2 afterwards.
        for (int frame = 0; frame < 3.5f / World.LongestStep; frame++)
            World.Step(World.LongestStep);
        Assert.Equal(2, failures.Count);
        WaitUntil(() => failures.Count > 2);
        Assert.Equal(["Web request http error: 404", "The post data is invalid.", "Timeout after 3 s"], failures);
        // A little early for the timer's grain, but never as early as the frames that tell the deadline.
        Assert.True(failedAt[0] > stalled.Deadline * 0.9, $"Timed out {failedAt[0].TotalSeconds:0.##} s in.");
    }

    /// <summary>
    /// The part of an address that goes before the file name, for any version. AddressOf gives the
    /// same for version 2 alone.
    /// </summary>
    private static string PrefixOf(int version) => $"/downloadFile/f/{App.Version}/{version}/android/";

    /// <summary>Announces the package's version list, and fetches it as a start does.</summary>
    private void FetchVersionListOf(TestPackage package, int version)
    {
        byte[] list = package.VersionList.ToBytes();
        uint crc = Verifier.GetCheckValue(list);
        _server.Answers[$"{PrefixOf(version)}version.{crc:x8}.dat"] = Answer.Ok(list);
        var fetched = Listen((VersionListUpdateSuccessEventArgs args) => args.Path);
        // The list must be new to the game, or this assertion fails. The wait below looks for
        // success alone, so a list that is expected to be refused belongs in FetchVersionList.
        Assert.True(Mod.Resource.VersionListCheck(version, crc));
        Mod.Resource.VersionListUpdate(crc, list.Length);
        WaitUntil(() => fetched.Count > 0);
    }

    /// <summary>
    /// "steady" has the same content whatever the version, so two packages differ in "sub/changing"
    /// alone, and not even there when their text is the same. The order of the two calls fixes the
    /// indexes that the tests use in Listed.
    /// </summary>
    private static TestPackage Package(int version, string text) => new TestPackage(version)
        .Add("steady", ("steady", new TextAsset("same")))
        .Add("sub/changing", ("changing", new TextAsset(text)));

    private static string AddressOf(string name, uint crc) =>
        $"/downloadFile/f/{App.Version}/{Latest}/android/{name}.{crc:x8}.dat";

    private void Start()
    {
        Launch();
        // The folder set here is the "f" in the addresses that the server answers. It is set again
        // after each launch, before a list is fetched.
        Mod.Resource.SetRemoteResourceFolder("f");
    }

    /// <returns>The failure's message, or null.</returns>
    private string? FetchVersionList(
        Func<byte[], Answer>? answer = null, uint? announcedCrc = null, int? announcedLength = null)
    {
        byte[] list = _latest.VersionList.ToBytes();
        // A false check value is used for the address as well as for the announcement, so the
        // server still answers and the game has to find the mismatch in the bytes.
        uint crc = announcedCrc ?? Verifier.GetCheckValue(list);
        _server.Answers[AddressOf("version", crc)] = (answer ?? Answer.Ok)(list);
        var successes = Listen((VersionListUpdateSuccessEventArgs args) => args.Path);
        var failures = Listen((VersionListUpdateFailureEventArgs args) => args.Message);
        Assert.True(Mod.Resource.VersionListCheck(Latest, crc));
        Mod.Resource.VersionListUpdate(crc, announcedLength ?? list.Length);
        // Either outcome ends the wait; SingleOrDefault then gives null on success and throws if
        // more than one failure was reported.
        WaitUntil(() => successes.Count + failures.Count > 0);
        return failures.SingleOrDefault();
    }

    /// <returns>The messages of the bundles that failed for good.</returns>
    private List<string> Update(Action start, Action? meanwhile = null)
    {
        // Both listeners are in place before the start is called, so an update that ends at once
        // is not missed. A bundle that fails and is then tried again successfully adds no message.
        var failures = Listen((BundleUpdateFailureEventArgs args) => args.Message);
        var ends = Listen((BunldeUpdateAllCompleteEventArgs _) => true);
        start();
        WaitUntil(() =>
        {
            // Runs at each turn of the wait, before the end is looked for, so a test can act while
            // downloads are under way. It has to bear being called many times.
            meanwhile?.Invoke();
            return ends.Count > 0;
        });
        return failures;
    }

    /// <summary>
    /// A missing folder counts as 0, because a download's folder may not exist yet. Parts of
    /// downloads and files in subfolders are counted too.
    /// </summary>
    private static long BytesIn(string folder) => Directory.Exists(folder)
        ? new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories).Sum(file => file.Length)
        : 0;

    private void AssertShippedContentIntact()
    {
        // Loading shows that the shipped content still plays; the comparison of bytes below also
        // catches a shipped file that was overwritten but not loaded.
        Assert.Equal("same", Load<TextAsset>("steady").Text);
        foreach (var (name, bytes) in _shipped.Files)
            Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(App.PackageFolder, $"{name}.dat")));
    }
}
