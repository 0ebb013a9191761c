using System.Threading;

namespace Veloria.Tests.Framework;

// What the device holds is used only as far as it was checked, and an update gives way to the player.
public sealed partial class UpdateTests
{
    [Theory]
    [InlineData(FileHarm.ByteFlipped)]
    [InlineData(FileHarm.CutToHalf)]
    [InlineData(FileHarm.Deleted)]
    public void A_download_in_force_that_is_damaged_is_fetched_again_or_gives_way_to_the_shipped_content(string harm)
    {
        TakeTheUpdate();
        uint listCrc = Verifier.GetCheckValue(_latest.VersionList.ToBytes());

        // The server still has the good copy: it is fetched again at this very start.
        Harm(harm);
        Relaunch();
        Start();
        Assert.False(Mod.Resource.VersionListCheck(Latest, listCrc));
        Assert.Equal((0, 1, NewFile.Length), CheckBundles());
        Assert.Empty(Update(Mod.Resource.UpdateBundles));
        Assert.Equal("new", Load<TextAsset>("changing").Text);
        Assert.Equal(NewFile, File.ReadAllBytes(DownloadedFile));

        // It has none: the shipped content plays, and a later start with a server finishes the update.
        Harm(harm);
        Relaunch();
        _server.Answers[NewAddress] = new Answer(503, []);
        Start();
        Assert.Equal(1, CheckBundles().ToUpdate);
        var failure = Assert.Single(Update(Mod.Resource.UpdateBundles));
        Assert.Contains("http error: 503", failure);
        Assert.Equal(("same", "old"), (Load<TextAsset>("steady").Text, Load<TextAsset>("changing").Text));
        Assert.Equal(NewerContentState.Deferred, Mod.Resource.NewerContentState);

        Relaunch();
        Start();
        Assert.Equal((0, 0, 0), CheckBundles());
        Assert.Equal("old", Load<TextAsset>("changing").Text);

        Relaunch();
        _server.Answers[NewAddress] = Answer.Ok(NewFile);
        Start();
        Assert.False(Mod.Resource.VersionListCheck(Latest, listCrc));
        Assert.Equal((0, 1, NewFile.Length), CheckBundles());
        Assert.Empty(Update(Mod.Resource.UpdateBundles));
        Assert.Equal("new", Load<TextAsset>("changing").Text);
    }

    [Fact]
    public void Newer_content_that_fails_leaves_the_download_that_the_content_in_force_lacks_to_come()
    {
        TakeTheUpdate();
        Harm(FileHarm.Deleted);
        Relaunch();
        Start();
        // The content in force fetches its lost bundle slowly, while newer content fails at once.
        using var rest = new ManualResetEventSlim();
        _server.Answers[NewAddress] = Answer.HeldBack(NewFile, NewFile.Length / 2, rest);
        var next = Package(3, "new").Add("extra", ("extra", new TextAsset("more")));
        _server.Answers[$"{PrefixOf(3)}extra.{next.Listed[2].Crc:x8}.dat"] = new Answer(500, []);
        FetchVersionListOf(next, 3);
        CheckBundles();

        var failure = Assert.Single(Update(Mod.Resource.UpdateBundles, meanwhile: () =>
        {
            if (Mod.Resource.NewerContentState == NewerContentState.Deferred)
                rest.Set();
        }));

        Assert.Contains("http error: 500", failure);
        Assert.Equal("new", Load<TextAsset>("changing").Text);
        Assert.Equal(NewFile, File.ReadAllBytes(DownloadedFile));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bundle_is_opened_by_the_name_of_its_checked_copy_whatever_the_list_spells(bool downloaded)
    {
        const string Other = "Sub/Changing";
        if (downloaded)
        {
            // Downloaded under one spelling; a later list spells it the other way, with the same bytes.
            _latest.Listed[1] = _latest.Listed[1] with { Name = new(Other) };
            _server.Answers[AddressOf(Other, _latest.Listed[1].Crc)] = Answer.Ok(NewFile);
            TakeTheUpdate();
            _latest.Listed[1] = _latest.Listed[1] with { Name = new("sub/changing") };
        }
        else
        {
            // The newer list differs from the shipped one by the spelling of a name alone.
            _latest.Listed[1] = _shipped.Listed[1] with { Name = new(Other) };
        }
        string expected = downloaded ? "new" : "old";
        var next = new TestPackage(3);
        next.Listed.AddRange(_latest.Listed);
        Relaunch();
        Start();
        FetchVersionListOf(next, 3);
        int asked = _server.Requests.Count;

        Assert.Equal((0, 0, 0), CheckBundles());
        Assert.Equal(expected, Load<TextAsset>("changing").Text);
        Assert.Equal(asked, _server.Requests.Count);
        Relaunch();
        Start();
        Assert.Equal((0, 0, 0), CheckBundles());
        Assert.Equal(expected, Load<TextAsset>("changing").Text);
    }

    [Fact]
    public void Newer_content_stops_at_its_first_bundle_that_fails_for_good_and_keeps_what_came_whole()
    {
        const int Count = 24;
        for (int i = 0; i < Count; i++)
        {
            _latest.Add($"many/{i}", ($"many{i}", new TextAsset($"{i}")));
            _server.Answers[AddressOf($"many/{i}", _latest.Listed[^1].Crc)] = new Answer(500, []);
        }
        _server.Answers[NewAddress] = Answer.Ok(NewFile);
        Assert.Null(FetchVersionList());
        Assert.Equal(Count + 1, CheckBundles().ToUpdate);

        var failure = Assert.Single(Update(Mod.Resource.UpdateBundles));

        Assert.Contains("http error: 500", failure);
        // Tried again first, one bundle's four tries end it, long before every bundle has had its four.
        Assert.InRange(_server.Requests.Count(request => request.Path.Contains("/many/")), 4, 2 * Count);
        Assert.Equal(NewerContentState.Deferred, Mod.Resource.NewerContentState);
        Assert.Equal("old", Load<TextAsset>("changing").Text);
        Assert.Equal(NewFile, File.ReadAllBytes(DownloadedFile));
        Assert.Empty(Directory.GetFiles(App.DataFolder, "*.part", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_download_that_would_leave_too_little_room_for_the_saves_waits_for_a_start_with_room()
    {
        _server.Answers[NewAddress] = Answer.Ok(NewFile);
        uint listCrc = Verifier.GetCheckValue(_latest.VersionList.ToBytes());
        // Room for the bundle with a few bytes to spare, and far less than the saves need.
        long tight = NewFile.Length + 8192;
        World.Current.Device.FreeDiskBytes = _ => tight;
        Assert.Null(FetchVersionList());
        Assert.Equal((0, 0, 0), CheckBundles());
        Assert.Equal(NewerContentState.Deferred, Mod.Resource.NewerContentState);

        // The room goes between the check and the download.
        Relaunch();
        Start();
        Assert.False(Mod.Resource.VersionListCheck(Latest, listCrc));
        Assert.Equal(1, CheckBundles().ToUpdate);
        World.Current.Device.FreeDiskBytes = _ => tight;
        Assert.Contains("stay free for the player's progress", Assert.Single(Update(Mod.Resource.UpdateBundles)));
        Assert.DoesNotContain(_server.Requests, request => request.Path == NewAddress);
        Assert.Equal("old", Load<TextAsset>("changing").Text);

        Relaunch();
        Start();
        World.Current.Device.FreeDiskBytes = _ => DiskRoom.Margin + NewFile.Length;
        Assert.False(Mod.Resource.VersionListCheck(Latest, listCrc));
        CheckBundles();
        Assert.Empty(Update(Mod.Resource.UpdateBundles));
        Assert.Equal("new", Load<TextAsset>("changing").Text);
    }

    [Theory]
    [InlineData("STEADY.0badcafe.dat")]
    [InlineData("steady.0badcafe.dat", "steady.0badcafe.dat.part")]
    [InlineData("steady.dat")]
    public void Newer_content_is_fetched_into_the_room_that_a_download_the_list_in_force_no_longer_uses_leaves(
        params string[] files)
    {
        // The device's list names a download of a bundle that the game now ships: spelled otherwise, with a part of one
        // beside it, or under an earlier game's plain name. Until its files go, the last with 1 MiB in it, the disk is
        // half a MiB short of the room that the saves keep.
        const int Crc = 0x0badcafe, Bytes = 1 << 20, Fewer = 4 << 10;
        var unused = new StoredBundle(new BundleName("steady"), Bytes, Crc);
        File.WriteAllBytes(Path.Combine(App.DataFolder, ResourceList.FileName), new ResourceList([unused]).ToBytes());
        foreach (string file in files)
            File.WriteAllBytes(Path.Combine(App.DataFolder, file), new byte[file == files[^1] ? Bytes : Fewer]);
        long room = DiskRoom.Margin - (512 << 10) + BytesIn(App.DataFolder);
        World.Current.Device.FreeDiskBytes = _ => room - BytesIn(App.DataFolder);
        _server.Answers[NewAddress] = Answer.Ok(NewFile);
        Assert.Null(FetchVersionList());

        Assert.Equal((1, 1, NewFile.Length), CheckBundles());
        Assert.Equal(NewerContentState.Fetching, Mod.Resource.NewerContentState);
        Assert.All(files, file => Assert.False(File.Exists(Path.Combine(App.DataFolder, file)), file));
        Assert.Empty(Update(Mod.Resource.UpdateBundles));
        Assert.Equal("new", Load<TextAsset>("changing").Text);
    }

    [Fact]
    public void A_download_the_list_in_force_no_longer_uses_that_is_a_link_frees_no_room_and_newer_content_waits()
    {
        // The link is left as it is, and with it the 1 MiB that it leads to and the letters of its own target: the disk
        // stays short of the room that the saves keep by fewer bytes than those letters.
        using var outside = new TempFolder();
        File.WriteAllBytes(outside["steady"], new byte[1 << 20]);
        string[] link = [$"steady.0badcafe.dat -> {FolderLinks.Outside}/steady"];
        FolderLinks.Make(App.DataFolder, outside.Path, link);
        var unused = new StoredBundle(new BundleName("steady"), 1 << 20, 0x0badcafe);
        File.WriteAllBytes(Path.Combine(App.DataFolder, ResourceList.FileName), new ResourceList([unused]).ToBytes());
        World.Current.Device.FreeDiskBytes = _ => DiskRoom.Margin - 16;
        _server.Answers[NewAddress] = Answer.Ok(NewFile);
        Assert.Null(FetchVersionList());

        Assert.Equal((1, 0, 0), CheckBundles());
        Assert.Equal(NewerContentState.Deferred, Mod.Resource.NewerContentState);
        Assert.Equal(1 << 20, new FileInfo(outside["steady"]).Length);
        FolderLinks.AssertKept(App.DataFolder, outside.Path, link);
    }

    [Fact]
    public void A_save_that_wants_room_removes_what_only_newer_content_uses_and_stops_its_downloads()
    {
        _latest.Add("extra", ("extra", new TextAsset("more")));
        _server.Answers[NewAddress] = Answer.Ok(NewFile);
        _server.Answers[AddressOf("extra", _latest.Listed[2].Crc)] = Answer.Stall(_latest.Files["extra"]);
        Assert.Null(FetchVersionList());
        CheckBundles();
        var came = Listen((BundleUpdateSuccessEventArgs args) => args.Name);

        Update(Mod.Resource.UpdateBundles, meanwhile: () =>
        {
            if (came.Count == 0 || !File.Exists(DownloadedFile))
                return;
            came.Clear();
            // As the thread of the saves does when the disk is full.
            Assert.True(DiskRoom.MakeRoom());
        });

        Assert.False(File.Exists(DownloadedFile));
        Assert.Equal(NewerContentState.Deferred, Mod.Resource.NewerContentState);
        Assert.Empty(Directory.GetFiles(App.DataFolder, "*.part", SearchOption.AllDirectories));
        Assert.Equal("old", Load<TextAsset>("changing").Text);
    }

    [Fact]
    public void Whole_newer_content_whose_list_cannot_take_its_place_still_gives_way_to_a_save_that_wants_room()
    {
        // A folder in the way of the list in force, so that the newer one cannot be moved there.
        string inTheWay = Path.Combine(App.DataFolder, "version.dat");
        File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(inTheWay).FullName, "in the way"), []);
        _server.Answers[NewAddress] = Answer.Ok(NewFile);
        Assert.Null(FetchVersionList());
        CheckBundles();
        Assert.Empty(Update(Mod.Resource.UpdateBundles));
        Assert.Equal(NewerContentState.Deferred, Mod.Resource.NewerContentState);
        Assert.True(File.Exists(DownloadedFile));

        Assert.True(DiskRoom.MakeRoom());

        Assert.False(File.Exists(DownloadedFile));
        Assert.Equal("old", Load<TextAsset>("changing").Text);
    }

    [Fact]
    public void Downloads_that_no_list_names_and_parts_of_downloads_are_removed_at_the_check()
    {
        string[] strays = ["gone.0badcafe.dat", "sub/gone.12345678.dat", "cut.0badcafe.dat.part"];
        foreach (string stray in strays)
        {
            var file = new FileInfo(Path.Combine(App.DataFolder, stray));
            file.Directory!.Create();
            File.WriteAllBytes(file.FullName, [1, 2, 3]);
        }
        string kept = Path.Combine(App.DataFolder, "notes.dat");
        File.WriteAllBytes(kept, [1]);

        CheckBundles();

        Assert.All(strays, stray => Assert.False(File.Exists(Path.Combine(App.DataFolder, stray))));
        Assert.True(File.Exists(kept));
    }

    /// <summary>Downloads the newer content and plays it.</summary>
    private void TakeTheUpdate()
    {
        _server.Answers.TryAdd(NewAddress, Answer.Ok(NewFile));
        Assert.Null(FetchVersionList());
        CheckBundles();
        Assert.Empty(Update(Mod.Resource.UpdateBundles));
    }

    private void Harm(string how)
    {
        string file = Directory.GetFiles(App.DataFolder, "*.dat", SearchOption.AllDirectories)
            .Single(path => Path.GetFileName(path).StartsWith("changing.", StringComparison.OrdinalIgnoreCase));
        FileHarm.Do(file, how);
    }
}
