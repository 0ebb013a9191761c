namespace Veloria.Tests.Framework;

/// <summary>Version lists far longer than ours, such as a content server may send.</summary>
public sealed class LongListTests : ResourceTest
{
    private readonly TestPackage _shipped = new TestPackage().Add("texts", ("a", new TextAsset("shipped")));

    // A list of this length is read and checked in under a second. Names that fell into few hashes would make each map
    // of them one long chain, and take hours.
    private static readonly TimeSpan s_bound = TimeSpan.FromSeconds(30);

    [Fact]
    public async System.Threading.Tasks.Task
        A_hundred_thousand_level_bundles_whose_names_have_one_length_wait_for_their_levels()
    {
        // In a process of its own, which can be ended at the bound, wherever its work has got to.
        var start = ChildProcess.Calling(LevelBundlesWaitForTheirLevels);
        start.RedirectStandardError = true;
        using var child = new ChildProcess(start);
        var output = child.Process.StandardOutput.ReadToEndAsync();
        var errors = child.Process.StandardError.ReadToEndAsync();

        Assert.True(child.Process.WaitForExit(s_bound), $"Not done after {s_bound.TotalSeconds} s.");
        Assert.True(child.Process.ExitCode == 0, $"{await output}\n{await errors}");
    }

    private static void LevelBundlesWaitForTheirLevels()
    {
        using var test = new LongListTests();
        test.CheckLevelBundles();
    }

    private void CheckLevelBundles()
    {
        const int Count = 100_000, Levels = 4;
        var levelBundles = Enumerable.Range(0, Count).Select(index =>
            new ListedBundle(new BundleName($"levels/x{index:D6}"), 100 + index % 7, 1, [])
            {
                UpdateType = ResourceMod.BundleUpdateType.LevelOnly,
                Levels = [index % Levels],
            });
        _shipped.WriteTo(App.PackageFolder);
        StoreVersionList([.. _shipped.Listed, .. levelBundles]);

        Launch();
        Assert.Equal((0, 0, 0), CheckBundles());
        var checks = Listen((LevelBundleCheckCompleteEventArgs args) =>
            (args.Level, args.UpdateCount, args.UpdateTotalLength));
        for (int level = 0; level <= Levels; level++)
            Mod.Resource.LevelBundleCheck(level);
        Step();

        var expected = Enumerable.Range(0, Levels + 1).Select(level =>
        {
            var indices = Enumerable.Range(0, Count).Where(index => index % Levels == level).ToArray();
            return (level, indices.Length, indices.Sum(index => 100 + index % 7));
        });
        Assert.Equal(expected, checks);
        Assert.Equal((2, "shipped"), (Mod.Resource.InternalVersion, Load<TextAsset>("a").Text));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_list_of_more_entries_than_the_most_gives_way_to_the_shipped_one(int past)
    {
        // The bundle and its asset are two entries, and the levels fill the list to the most or past it.
        var bundle = _shipped.Listed[0] with { Levels = new int[AnswerLimits.MostListEntries - 2 + past] };
        StoreVersionList([bundle]);

        LaunchWith(_shipped);

        Assert.Equal((past > 0 ? 1 : 2, "shipped"), (Mod.Resource.InternalVersion, Load<TextAsset>("a").Text));
        if (past > 0)
            ExpectLogged($"The list holds more than {AnswerLimits.MostListEntries} entries");
    }

    // Each would otherwise be warned of, and the log, which keeps its last megabyte, would hold nothing else.
    [Fact]
    public void A_list_that_names_one_bundle_over_and_over_keeps_its_first_record_and_says_so_in_one_line()
    {
        var first = _shipped.Listed[0];
        StoreVersionList([first, .. Enumerable.Repeat(first with { Crc = first.Crc + 1 }, 100_000)]);

        LaunchWith(_shipped);

        Assert.Equal((2, "shipped"), (Mod.Resource.InternalVersion, Load<TextAsset>("a").Text));
        Assert.Single(Logged, entry => entry.Message.Contains("'texts'"));
        ExpectLogged("You must set version info of 'texts' only once. The version list repeats bundles 100000 times");
    }

    private static void StoreVersionList(ListedBundle[] bundles) => File.WriteAllBytes(
        Path.Combine(App.DataFolder, VersionList.FileName), new VersionList(App.Version, 2, bundles).ToBytes());
}
