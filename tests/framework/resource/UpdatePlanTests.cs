/*
 * Checks UpdatePlan.Decide, which turns the findings of a bundle check into a plan, without
 * touching a disk. Each case is a line of words: Survey builds the decision's whole input from it,
 * and Describe turns the resulting plan back into words to compare with the expected ones. Copy
 * reads the notation of a single bundle for both. A new word therefore has to be understood by
 * Survey, and a new kind of outcome has to be written by Describe, or the cases will not show it.
 */
namespace Veloria.Tests.Framework;

/// <summary>What follows a bundle check, decided from what was found with no disk at all.</summary>
public sealed class UpdatePlanTests
{
    /// <summary>
    /// Every copy made by Survey has this length, so byte counts in the cases are multiples of 10.
    /// </summary>
    private const int Length = 10;

    // A case in words. "a=1" is bundle a in the list in force with CRC 1, "a=1L" a bundle of level 7 alone;
    // "ro:a=1" the shipped copy; "rw:a=2" the device's record of a download; "disk:a=2" a whole file of that
    // download, "disk:A=2" one spelled otherwise and "disk:a=2!" one cut short; "newer:a=3" a bundle of newer content.
    // The words "downloaded" (the list in force came from a server), "no-server", "announced", "deferred", "unsound"
    // (the newer list's file is damaged), "full" (less room than the saves keep), "full:15" (15 bytes less than that)
    // and "wanted" (a save found the disk full) say the rest; "hd" runs the game with that variant, and "ui.hd" is a
    // bundle of it. Newer content that is listed waits unless the case says otherwise, and the removal of a download
    // frees 10 bytes.
    //
    // The plan reads back in the order that it is carried out; "keep" names the files on the disk that stay. Deciding
    // once more reads the same, for a decision changes nothing that it is handed.
    [Theory]
    [InlineData("a=1 ro:a=1", "use a=1 shipped")]
    [InlineData("a=1 ro:a=1 rw:a=2 disk:a=2", "remove a=2; use a=1 shipped")]
    [InlineData("a=3 ro:a=1 rw:a=2 disk:a=2", "remove a=2; fetch a=3")]
    [InlineData("a=3L ro:a=1", "delay a=3")]
    [InlineData("a=3L ro:a=1 disk:a=3", "delay a=3; keep a=3")]
    [InlineData("a=2 ro:a=1 rw:a=2 disk:a=2", "use a=2; keep a=2")]
    [InlineData("a=2 ro:a=1 rw:a=2 disk:A=2", "take in A=2; use A=2; keep A=2")]
    [InlineData("a=2 ro:a=1 rw:a=2 disk:a=2!", "drop a=2; fetch a=2")]
    [InlineData("a=2 ro:a=1 rw:a=2", "drop a=2; fetch a=2")]
    [InlineData("a=2 ro:a=1 rw:a=2 disk:a=2! downloaded", "drop a=2; fetch a=2")]
    [InlineData("a=2 b=1 ro:a=1 ro:b=1 rw:a=2 disk:a=2! downloaded no-server", "drop a=2; set aside")]
    [InlineData("a=2 ro:a=1 disk:a=2", "take in a=2; use a=2; keep a=2")]
    [InlineData("a=2 ro:a=1 disk:a=2!", "give up a=2; fetch a=2")]
    [InlineData("a=2 ro:a=1 disk:a=5", "fetch a=2")]
    [InlineData("a=1 ro:a=1 newer:a=3 disk:a=3", "take effect; use a=1 shipped; keep a=3")]
    [InlineData("a=1 ro:a=1 newer:a=1", "take effect; use a=1 shipped")]
    [InlineData("a=1 ro:a=1 newer:a=1 newer:b=4L", "take effect; use a=1 shipped")]
    [InlineData("a=1 ro:a=1 newer:a=3 disk:a=3 deferred", "use a=1 shipped; keep a=3")]
    [InlineData("a=1 ro:a=1 newer:a=3", "use a=1 shipped")]
    [InlineData("a=1 ro:a=1 newer:a=3 disk:a=3!", "give up a=3; use a=1 shipped")]
    [InlineData("a=1 b=1 ro:a=1 ro:b=1 newer:a=3 newer:b=4 disk:b=4 announced", "use a=1 shipped; use b=1 shipped; fetch newer a=3; keep b=4")]
    [InlineData("a=3 ro:a=1 newer:a=3 newer:b=4 announced", "fetch a=3; fetch newer b=4")]
    [InlineData("a=3 ro:a=1 newer:a=3 announced", "fetch a=3; fetch newer")]
    [InlineData("a=1 ro:a=1 newer:a=3 announced full", "use a=1 shipped; defer")]
    [InlineData("a=1 ro:a=1 newer:a=3 announced wanted", "use a=1 shipped; defer")]
    [InlineData("a=1 ro:a=1 newer:a=3 wanted", "use a=1 shipped; defer")]
    [InlineData("a=1 ro:a=1 rw:a=3 disk:a=3 newer:a=3 announced", "take effect; use a=1 shipped; keep a=3")]
    [InlineData("a=1 ro:a=1 rw:a=3 disk:a=3 newer:a=3 newer:b=4 announced", "use a=1 shipped; fetch newer b=4; keep a=3")]
    [InlineData("a=1 ro:a=1 unsound", "give up newer; use a=1 shipped")]
    [InlineData("a=1 ro:a=1 disk:a=1 disk:b=2 disk:a=9", "use a=1 shipped")]
    [InlineData("a=1 ro:a=1 rw:b=2 disk:b=2", "remove b=2; use a=1 shipped")]
    [InlineData("ui.hd=2 ro:ui.hd=1 rw:ui.hd=2 disk:ui.hd=2! hd", "drop ui.hd=2; fetch ui.hd=2")]
    [InlineData("ui.hd=2 ro:ui.hd=1 rw:ui.hd=2 disk:ui.hd=2", "keep ui.hd=2")]
    [InlineData("ui.hd=2 ro:ui.hd=1", "")]
    [InlineData("a=2 ro:a=1 no-server", "fetch a=2")]
    [InlineData("a=1 ro:a=1 downloaded no-server", "use a=1 shipped")]
    [InlineData("a=2 ro:a=1 rw:a=2 downloaded no-server unsound", "drop a=2; set aside")]
    [InlineData("a=2 ro:a=1 rw:a=2 disk:a=2! newer:a=2 announced", "drop a=2; fetch a=2; fetch newer")]
    [InlineData("a=1 ro:a=1 rw:a=2 disk:a=2 newer:a=3 announced full", "remove a=2; use a=1 shipped; fetch newer a=3")]
    [InlineData("a=2 b=2 ro:a=1 ro:b=1 rw:a=2 disk:a=2! disk:b=2! newer:c=4 announced full:15",
        "drop a=2; give up b=2; fetch a=2; fetch b=2; fetch newer c=4")]
    public void A_check_decides_what_each_bundle_and_newer_content_come_to(string ground, string plan)
    {
        // For example, "a=2 ro:a=1 rw:a=2 disk:a=2!" has a record that matches the list in force
        // but a file that is cut short, so the plan drops the record and fetches the bundle anew.
        var survey = Survey(ground);
        Assert.Equal(plan, Describe(ground, UpdatePlan.Decide(survey)));
        Assert.Equal(plan, Describe(ground, UpdatePlan.Decide(survey)));
    }

    /// <summary>
    /// In the second row a, b and the newer c are fetched, which makes 3 bundles and 30 bytes. The
    /// list of downloads changes when a record is taken in, dropped or removed; a fetch that is
    /// only planned does not change it, as that row shows.
    /// </summary>
    [Theory]
    [InlineData("a=1 ro:a=1", 0, 0, false)]
    [InlineData("a=2 ro:a=1 b=3 newer:c=4 announced", 3, 3 * Length, false)]
    [InlineData("a=2 ro:a=1 rw:a=2 disk:A=2", 0, 0, true)]
    [InlineData("a=2 ro:a=1 disk:a=2", 0, 0, true)]
    [InlineData("a=2 ro:a=1 rw:a=2", 1, Length, true)]
    [InlineData("a=1 ro:a=1 rw:a=2 disk:a=2", 0, 0, true)]
    public void The_counts_tell_what_is_fetched_and_whether_the_list_of_downloads_changed(
        string ground, int updates, int bytes, bool changed)
    {
        var plan = UpdatePlan.Decide(Survey(ground));
        Assert.Equal((updates, bytes, changed), (plan.UpdateCount, plan.UpdateTotalLength, plan.ListChanged));
    }

    [Fact]
    public void What_is_fetched_adds_up_to_the_most_that_the_count_holds()
    {
        var bundles = Enumerable.Range(0, 3).Select(index =>
        {
            var info = new CheckInfo(new BundleName($"b{index}"));
            // The lengths are the largest int and the two numbers below it, so their sum passes
            // what an int holds and the total has to stop at int.MaxValue.
            info.SetRemoteInfo(new ListedBundle(new BundleName($"b{index}"), int.MaxValue - index, 7, []));
            // The status is worked out from the copies set so far, so this has to come after
            // SetRemoteInfo.
            info.RefreshStatus(null);
            return info;
        });
        // An empty ground gives a survey with no bundles, plenty of room and a content server;
        // only the findings are replaced.
        var plan = UpdatePlan.Decide(Survey("") with { Findings = new BundleCheckFindings([.. bundles], false, 1) });
        Assert.Equal((3, int.MaxValue), (plan.UpdateCount, plan.UpdateTotalLength));
    }

    /// <summary>
    /// Works in two steps: the words with "=" fill the collections of copies, then the statuses and
    /// everything that depends on them are derived. The plain words are looked up where they
    /// matter, so the order of words within a case has no effect.
    /// </summary>
    private static UpdateSurvey Survey(string ground)
    {
        string[] words = ground.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var infos = new Dictionary<BundleName, CheckInfo>();
        // Keyed by name and CRC, since files of several downloads of one bundle may lie side by
        // side, as in "disk:a=1 disk:a=9". Names are equal regardless of case, so "disk:A=2" is
        // found under a=2.
        var disk = new Dictionary<(BundleName, uint), CheckedDownload>();
        var records = new SortedDictionary<BundleName, ResourceMod.BundleRwInfo>(BundleNameComparer.Default);
        var newer = new List<ListedBundle>();
        foreach (string word in words.Where(word => word.Contains('=')))
        {
            string[] parts = word.Split(':');
            // "rw:a=2" splits into the place "rw" and the copy "a=2"; a copy without a place, such
            // as "a=1", belongs to the list in force.
            var (place, copy) = parts.Length == 2 ? (parts[0], parts[1]) : ("", parts[0]);
            var (name, crc, levelOnly, cut) = Copy(copy);
            switch (place)
            {
                case "":
                    InfoOf(name).SetRemoteInfo(Listed(name, crc, levelOnly));
                    break;
                case "ro":
                    InfoOf(name).SetReadOnlyInfo(new StoredBundle(name, Length, crc));
                    break;
                case "rw":
                    // A recorded download goes to two places: the bundle's check info, which
                    // decides its status, and the records that the plan is handed.
                    InfoOf(name).SetReadWriteInfo(new StoredBundle(name, Length, crc));
                    records[name] = new ResourceMod.BundleRwInfo(Length, crc);
                    break;
                case "disk":
                    // A null fault means a whole file. The name keeps the spelling of the word,
                    // which is how a plan can say "take in A=2" for a record of a=2.
                    disk[(name, crc)] = new CheckedDownload(name, cut ? "It is cut short." : null, Length);
                    break;
                case "newer":
                    // Newer content stays out of the check infos, so it does not affect the status
                    // of bundles in force.
                    newer.Add(Listed(name, crc, levelOnly));
                    break;
            }
        }
        string? variant = words.Contains("hd") ? "hd" : null;
        // The statuses wait until all words are read, because each depends on the listed, shipped
        // and recorded copies of its bundle together.
        foreach (var info in infos.Values)
            info.RefreshStatus(variant);
        // Maps each recorded copy that is to be removed to the bytes this frees: 10 when its file
        // is on the disk, 0 when only the record is left.
        var unused = infos.Values.Where(info => info.NeedRemove).Select(info => info.ReadWrite!.Value)
            .ToDictionary(copy => (copy.Name, copy.Crc), copy => disk.ContainsKey((copy.Name, copy.Crc)) ? (long)Length : 0);

        // A download in force with no file is missing.
        var inForce = infos.Values
            .Where(info => info is { Status: CheckStatus.StorageInReadWrite })
            .Select(info => (info.ReadWrite!.Value.Name, info.ReadWrite.Value.Crc))
            .ToDictionary(key => key, key => disk.GetValueOrDefault(key, new CheckedDownload(key.Name, "It is missing.")));
        // The first match wins: "announced" goes before "deferred", and newer content that is
        // merely listed is waiting. The word "unsound" alone leaves the state at None.
        var state = words.Contains("announced") ? NewerContentState.Announced
            : words.Contains("deferred") ? NewerContentState.Deferred
            : newer.Count > 0 ? NewerContentState.Waiting
            : NewerContentState.None;
        // "unsound" goes before listed bundles and gives a list without a catalogue, as if its
        // file could not be read.
        var newerList = words.Contains("unsound") ? new NewerList(null, 0, IsUnsound: true)
            : newer.Count > 0 ? new NewerList(new Catalogue([.. newer], []), 3, IsUnsound: false)
            : NewerList.None;
        // Without a "full" word there are 2^40 bytes free. "full" leaves 1 byte less than the
        // margin, so newer content is deferred, unless a removal frees 10 bytes and brings it to 9
        // over. With "full:15" one freed file would still leave 5 too few, while two leave 5 to
        // spare.
        return new UpdateSurvey(
            new BundleCheckFindings([.. infos.Values], words.Contains("downloaded"), ShippedVersion: 1),
            newerList, state, inForce, disk, records, unused,
            FreeBytes: words.FirstOrDefault(word => word.StartsWith("full", StringComparison.Ordinal)) switch
            {
                null => 1L << 40,
                "full" => DiskRoom.Margin - 1,
                var shortOf => DiskRoom.Margin - long.Parse(shortOf["full:".Length..]),
            },
            IsRoomWanted: words.Contains("wanted"), HasContentServer: !words.Contains("no-server"), variant);

        // Creates the info at a bundle's first mention and returns the same one afterwards, so
        // that all words about a bundle meet in one place.
        CheckInfo InfoOf(BundleName name) =>
            infos.TryGetValue(name, out var info) ? info : infos[name] = new CheckInfo(name);
    }

    /// <summary>
    /// Reads "ui.hd=2!" as bundle ui, variant hd, CRC 2, cut short. Without a dot the variant is
    /// null. Only the last character is tested for a mark, so a copy can carry "L" or "!" but not
    /// both. Anything but digits before the mark makes the parse throw and fails the case.
    /// </summary>
    private static (BundleName Name, uint Crc, bool LevelOnly, bool Cut) Copy(string copy)
    {
        string[] parts = copy.Split('=');
        string crc = parts[1].TrimEnd('L', '!');
        string[] name = parts[0].Split('.');
        return (new BundleName(name[0], name.ElementAtOrDefault(1)), uint.Parse(crc), parts[1].EndsWith('L'),
            parts[1].EndsWith('!'));
    }

    /// <summary>
    /// A level-only bundle belongs to level 7 and any other to no level. The asset list is empty,
    /// since these cases turn on bundles alone.
    /// </summary>
    private static ListedBundle Listed(BundleName name, uint crc, bool levelOnly) => new(name, Length, crc, [])
    {
        UpdateType = levelOnly ? ResourceMod.BundleUpdateType.LevelOnly : ResourceMod.BundleUpdateType.Global,
        Levels = levelOnly ? [7] : [],
    };

    /// <summary>
    /// Writes the parts in a fixed order, which the expected texts rely on. The ground is needed
    /// only for the "keep" parts, because a plan answers whether it keeps a given file but is not
    /// asked for a list of them.
    /// </summary>
    private static string Describe(string ground, UpdatePlan plan)
    {
        // These three use the spelling found on the disk rather than the listed name, so that a
        // case can tell A=2 from a=2.
        List<string> parts =
        [
            .. plan.Dropped.Select(drop => $"drop {drop.Spelled}={drop.Crc}"),
            .. plan.GivenUp.Select(gone => $"give up {gone.Spelled}={gone.Crc}"),
            .. plan.TakenIn.Select(taken => $"take in {taken.Spelled}={taken.Record.Crc}"),
        ];
        // Only the presence of a reason is shown, here and for "defer" below, so its wording can
        // change without breaking the cases.
        if (plan.SetAsideReason is not null)
            parts.Add("set aside");
        if (plan.TakesEffect)
            parts.Add("take effect");
        if (plan.GivesUpNewerList)
            parts.Add("give up newer");
        parts.AddRange(plan.Removed.Select(old => $"remove {old.Name}={old.Crc}"));
        parts.AddRange(plan.Used.Select(used => $"use {used.BundleName}={used.Crc}{(used.StorageInReadOnly ? " shipped" : "")}"));
        parts.AddRange(plan.Fetched.Select(bundle => $"fetch {bundle.Name}={bundle.Crc}"));
        parts.AddRange(plan.Delayed.Select(bundle => $"delay {bundle.Name}={bundle.Crc}"));
        if (plan.DeferReason is not null)
            parts.Add("defer");
        // With no newer bundle left to fetch this reads just "fetch newer", as when the one newer
        // bundle is already fetched for the list in force.
        if (plan.FetchesNewer)
            parts.Add(string.Join(' ', ["fetch newer", .. plan.NewerFetched.Select(bundle => $"{bundle.Name}={bundle.Crc}")]));
        // Once the list in force is set aside, no "keep" parts are written, and the expected text
        // ends with "set aside".
        if (plan.SetAsideReason is null)
        {
            foreach (string word in ground.Split(' ').Where(word => word.StartsWith("disk:", StringComparison.Ordinal)))
            {
                var (name, crc, _, _) = Copy(word["disk:".Length..]);
                // A file that was given up or dropped is already named above, so it is left out
                // here even if the plan would keep a download of that name and CRC, such as one
                // about to be fetched again.
                bool given = plan.GivenUp.Any(gone => gone.Spelled == name && gone.Crc == crc)
                    || plan.Dropped.Any(drop => drop.Spelled == name && drop.Crc == crc);
                if (!given && plan.Keeps(name, crc))
                    parts.Add($"keep {name}={crc}");
            }
        }
        // A plan with nothing to do gives an empty text, as for a bundle of a variant that the
        // game does not run with.
        return string.Join("; ", parts);
    }
}
