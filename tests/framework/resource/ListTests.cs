/*
 * Checks the byte form of the version and resource lists, and what a start does with lists that
 * are cut, missing, older or malformed. Most tests write the shipped package and a prepared list
 * to the app's folders, launch, and then read the version, an asset's text or the log to see which
 * list won. The order matters: a list has to be in place before the launch or the bundle check
 * that reads it.
 */
namespace Veloria.Tests.Framework;

public sealed class ListTests : ResourceTest
{
    /// <summary>
    /// The text "shipped" shows in an assertion that the content came from this package and not
    /// from a downloaded list.
    /// </summary>
    private readonly TestPackage _package = new TestPackage().Add("texts", ("a", new TextAsset("shipped")));

    [Fact]
    public void The_lists_and_check_values_have_their_agreed_bytes()
    {
        var bundle = new ListedBundle(new("a", "v"), 5, 1, [new("x", ["y"])]) { Levels = [9] };
        // Strings follow a byte with their length, so 0131 is "1", and integers take four bytes
        // with the lowest first, so 02000000 is the version 2.
        Assert.Equal(
            Damage.Hex("564C56 03 0131 02000000 01000000 0161 0176 01 01000000 09000000 05000000 01000000")
                .Concat(Damage.Hex("01000000 0178 01000000 0179")),
            new VersionList("1", 2, [bundle]).ToBytes());
        // The bundle has no variant, which is written as the single byte 00 after the name 0161.
        Assert.Equal(
            Damage.Hex("564C52 03 01000000 0161 00 05000000 01000000"),
            new ResourceList([new(new("a"), 5, 1)]).ToBytes());
        Assert.Equal(Damage.Hex("352441C2"), Verifier.GetCrc32("abc"u8.ToArray()));
        // The same four bytes as above, read with the lowest first: 35 24 41 C2 becomes
        // 0xC2412435.
        Assert.Equal(0xC2412435, Verifier.GetCheckValue("abc"u8.ToArray()));
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Verifier.GetMd5("abc"u8.ToArray()));
    }

    [Theory]
    [InlineData(0, "load error")]
    [InlineData(5, "is invalid")]
    [InlineData(30, "parse error")]
    public void A_broken_shipped_version_list_is_reported(int keptBytes, string reason)
    {
        _package.WriteTo(App.PackageFolder);
        // This has to follow WriteTo, which writes a whole version list to the same path. Keeping
        // 0 bytes leaves an empty file.
        File.WriteAllBytes(Path.Combine(App.PackageFolder, "version.dat"), _package.VersionList.ToBytes()[..keptBytes]);
        Launch();
        var failures = Listen((BundleCheckFailureEventArgs args) => args.Message);
        Mod.Resource.BundleCheck();
        StepUntil(() => failures.Count > 0);
        Assert.Contains(reason, failures[0]);
        ExpectLogged($"ABORT: Read only version list {reason}");
    }

    [Fact]
    public void A_missing_shipped_resource_list_is_named()
    {
        _package.WriteTo(App.PackageFolder);
        File.Delete(Path.Combine(App.PackageFolder, "list.dat"));
        Launch();
        // Without its resource list the one shipped bundle does not count as present, so it is due
        // for an update; the check itself still completes.
        Assert.Equal(1, CheckBundles().ToUpdate);
        Assert.StartsWith("Read only resources list load error", Mod.Resource.ShippedListError);
    }

    [Fact]
    public void A_downloaded_version_list_that_is_older_foreign_or_cut_gives_way_to_the_shipped_one()
    {
        var newer = new TestPackage(2).Add("other", ("a", new TextAsset("newer"))).VersionList;
        // In turn: a version below the shipped 1, an app version that does not match, and a second
        // bundle that lists the same asset again.
        VersionList[] refused =
        [
            newer with { InternalVersion = 0 },
            newer with { ApplicableVersion = App.Version + "0" },
            newer with { Bundles = [newer.Bundles[0], newer.Bundles[0] with { Name = new("twin") }] },
        ];
        // A name that is no text would read longer than it was, and could not be written back to the resource list.
        byte[] notText = newer.ToBytes();
        // The byte 0xff never occurs in UTF-8. Overwriting the five bytes in place keeps every
        // length in the list right, so only the name is at fault.
        notText.AsSpan().Slice(notText.AsSpan().IndexOf("other"u8), 5).Fill(0xff);
        string path = Path.Combine(App.DataFolder, "version.dat");
        foreach (byte[] bytes in refused.Select(list => list.ToBytes()).Append(newer.ToBytes()[..^1]).Append(notText))
        {
            Relaunch();
            File.WriteAllBytes(path, bytes);
            LaunchWith(_package);
            Assert.Equal((1, "shipped"), (Mod.Resource.InternalVersion, Load<TextAsset>("a").Text));
            // The refused list is also deleted, so the next start does not meet it again.
            Assert.False(File.Exists(path));
        }
    }

    [Fact]
    public void A_stored_list_cannot_have_a_file_outside_its_folder_deleted()
    {
        string outside = Path.Combine(App.DataFolder, "../victim.dat");
        File.WriteAllText(outside, "kept");
        // The name with ".dat" added leads to the victim beside the data folder, and the length 4
        // matches its text "kept".
        File.WriteAllBytes(
            Path.Combine(App.DataFolder, "list.dat"), new ResourceList([new(new("../victim"), 4, 1)]).ToBytes());
        LaunchWith(_package);
        ExpectLogged("Parse resource list exception");
        Assert.True(File.Exists(outside));
    }

    [Fact]
    public void The_bundle_check_tells_what_it_found_in_the_frame_after_it_reads_its_last_list()
    {
        // A start waits for the check, so each frame that the check takes past its reads is one more before it plays.
        _package.WriteTo(App.PackageFolder);
        Launch();
        bool read = false;
        // The second read starts in the callback of the first, so the frames counted are those of
        // two reads in a row.
        Mod.Resource.LoadBytes(Shipped("version.dat"), (_, _, _) =>
            Mod.Resource.LoadBytes(Shipped("list.dat"), (_, _, _) => read = true));
        int reading = FramesUntil(() => read);

        var checks = Listen((BundleCheckCompleteEventArgs args) => args.UpdateCount);
        Mod.Resource.BundleCheck();
        // The same two reads, one after the other; what the check found comes with the next frame's events.
        Assert.Equal(reading + 1, FramesUntil(() => checks.Count > 0));

        string Shipped(string file) => PathUtility.GetRemotePath(App.PackageFolder, file)!;
    }

    [Fact]
    public void Only_the_chosen_variant_is_registered()
    {
        _package.Add(new BundleName("ui", "sd"), ("b", new TextAsset("low")))
            .Add(new BundleName("ui", "hd"), ("b", new TextAsset("high")))
            .WriteTo(App.PackageFolder);
        Launch();
        // The variant is set before the check, which picks bundles by it, and "HD" matches "hd".
        // The two bundles registered are "texts" and the "hd" one of "ui".
        Mod.Resource.Variant = "HD";
        Assert.Equal((0, 0, 0), CheckBundles());
        Assert.Equal((2, "high"), (Mod.Resource.BundleCount, Load<TextAsset>("b").Text));
    }

    /// <summary>
    /// Counts the polls at which the condition did not hold yet: 0 if it holds at the first, 3 if
    /// it holds at the fourth.
    /// </summary>
    private int FramesUntil(Func<bool> done)
    {
        int frames = 0;
        StepUntil(() =>
        {
            bool over = done();
            frames += over ? 0 : 1;
            return over;
        });
        return frames;
    }
}
