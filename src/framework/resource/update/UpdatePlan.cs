namespace Foundation;

/// <summary>A download on the device as the check found it: how its file spells the name, and what is wrong with it.</summary>
/// <param name="Mismatch">What makes it other than the bundle listed; null when it is whole.</param>
/// <param name="Bytes">What its removal would free: the bytes that the files it deletes hold.</param>
internal readonly record struct CheckedDownload(BundleName Spelled, string? Mismatch, long Bytes = 0);

/// <summary>A newer version list as it was read from its file, before anything follows from it.</summary>
/// <param name="Catalogue">Its bundles; null when there is no such list, or it is unsound.</param>
/// <param name="IsUnsound">Whether a file is there that is damaged, of another game, or older than the shipped list.</param>
internal sealed record NewerList(Catalogue? Catalogue, int Version, bool IsUnsound)
{
    public static readonly NewerList None = new(null, 0, IsUnsound: false);
}

/// <summary>What a decision after the bundle check takes in: all of it read from the lists and the disk beforehand.</summary>
/// <param name="InForce">Each download in force, checked against the list in force; one with no file is missing.</param>
/// <param name="Found">
/// The downloads of the form that names their CRC found in the folder for bundles that the list in force or newer content
/// lacks, each checked against its listed length.
/// </param>
/// <param name="Records">The downloads that the device's list names.</param>
/// <param name="Unused">
/// The downloads that the device's list names and the list in force no longer uses, by name and CRC, with the bytes
/// that the removal of each would free.
/// </param>
/// <param name="FreeBytes">The room on the disk of the downloads, before anything goes.</param>
/// <param name="IsRoomWanted">Whether a save has found the disk full at this start.</param>
internal sealed record UpdateSurvey(
    BundleCheckFindings Findings,
    NewerList Newer,
    NewerContentState NewerState,
    IReadOnlyDictionary<(BundleName Name, uint Crc), CheckedDownload> InForce,
    IReadOnlyDictionary<(BundleName Name, uint Crc), CheckedDownload> Found,
    IReadOnlyDictionary<BundleName, ResourceMod.BundleRwInfo> Records,
    IReadOnlyDictionary<(BundleName Name, uint Crc), long> Unused,
    long FreeBytes,
    bool IsRoomWanted,
    bool HasContentServer,
    string? Variant);

/// <summary>A download that goes for what its check found wrong with it.</summary>
/// <param name="Spelled">Its name as its file spells it.</param>
internal readonly record struct FaultyDownload(BundleName Name, BundleName Spelled, uint Crc, string Mismatch);

/// <summary>
/// What follows from a bundle check, for the content in force and for newer content: decided by <see cref="Decide"/>
/// from what was read, with no disk touched, and carried out in one place by the resource module.
/// </summary>
/// <remarks>
/// Three roads lead out of it. The downloaded list in force may be set aside, for it lacks bundles and there is no
/// server to fetch them from; whole newer content may take effect; in both the bundles are checked again by the list
/// that then stands. Otherwise the bundles are used, fetched or left to their levels as the list in force says. The
/// downloads dropped or given up go on every road.
/// </remarks>
internal sealed class UpdatePlan
{
    private readonly List<FaultyDownload> _dropped = [];
    private readonly List<FaultyDownload> _givenUp = [];
    private readonly List<(BundleName Spelled, ResourceMod.BundleRwInfo Record)> _takenIn = [];
    private readonly List<StoredBundle> _removed = [];
    private readonly List<BundleInfo> _used = [];
    private readonly List<ListedBundle> _fetched = [];
    private readonly List<ListedBundle> _delayed = [];
    private readonly List<ListedBundle> _newerFetched = [];
    private readonly BundleCopySet _kept = new([]);

    private UpdatePlan() { }

    /// <summary>Downloads in force that are missing, cut short or damaged: they go with their records, to come again.</summary>
    public IReadOnlyList<FaultyDownload> Dropped => _dropped.AsReadOnly();

    /// <summary>Downloads found for a bundle that is lacking that are not whole: their files go.</summary>
    public IReadOnlyList<FaultyDownload> GivenUp => _givenUp.AsReadOnly();

    /// <summary>Whole downloads the device's list is to name as their files spell them.</summary>
    public IReadOnlyList<(BundleName Spelled, ResourceMod.BundleRwInfo Record)> TakenIn => _takenIn.AsReadOnly();

    /// <summary>Why the downloaded list in force is set aside, for the shipped content; null when it is not.</summary>
    public string? SetAsideReason { get; private set; }

    /// <summary>Whether newer content is whole, and is put in force if nothing stands in the way.</summary>
    public bool TakesEffect { get; private set; }

    /// <summary>Whether a newer list is there that is unsound, and is given up.</summary>
    public bool GivesUpNewerList { get; private set; }

    /// <summary>Downloaded copies that the list in force no longer uses.</summary>
    public IReadOnlyList<StoredBundle> Removed => _removed.AsReadOnly();

    /// <summary>The copies played, shipped or downloaded, by the names that their files spell.</summary>
    public IReadOnlyList<BundleInfo> Used => _used.AsReadOnly();

    /// <summary>What the list in force lacks and fetches now.</summary>
    public IReadOnlyList<ListedBundle> Fetched => _fetched.AsReadOnly();

    /// <summary>What the list in force lacks and fetches once one of its levels is chosen.</summary>
    public IReadOnlyList<ListedBundle> Delayed => _delayed.AsReadOnly();

    /// <summary>Why newer content cannot take effect at this start; null when nothing says so here.</summary>
    public string? DeferReason { get; private set; }

    /// <summary>Whether newer content lacks bundles and fetches them now, the server having named it its latest.</summary>
    public bool FetchesNewer { get; private set; }

    /// <summary>What newer content fetches, besides what the list in force fetches and it uses as well.</summary>
    public IReadOnlyList<ListedBundle> NewerFetched => _newerFetched.AsReadOnly();

    /// <summary>Whether a list at hand names the download, which stays; all others go, and every part of one.</summary>
    public bool Keeps(BundleName name, uint crc) => _kept.Contains(name, crc);

    /// <summary>Whether the downloads in use differ from those that the device's list names.</summary>
    public bool ListChanged => _dropped.Count > 0 || _takenIn.Count > 0 || _removed.Count > 0;

    public int UpdateCount => _fetched.Count + _newerFetched.Count;

    public int UpdateTotalLength =>
        int.CreateSaturating(_fetched.Concat(_newerFetched).Sum(bundle => (long)bundle.Length));

    /// <summary>
    /// Decides what each bundle and newer content come to, from the survey alone and changing nothing in it: each
    /// bundle's verdict is worked out with the download checked for it, so that one survey always makes one plan.
    /// </summary>
    public static UpdatePlan Decide(UpdateSurvey survey)
    {
        var plan = new UpdatePlan();
        // What the folder no longer holds once the plan is carried out.
        var gone = new BundleCopySet([]);
        var records = new Dictionary<BundleName, uint>(survey.Records.Select(
            entry => KeyValuePair.Create(entry.Key, entry.Value.Crc)), BundleNameComparer.Default);

        var verdicts = new List<(CheckInfo Info, CheckVerdict Verdict)>();
        foreach (var info in survey.Findings.Bundles)
            verdicts.Add((info, info.With(plan.DownloadFor(info, survey, gone, records), survey.Variant)));
        var lacking = verdicts.Where(bundle => bundle.Verdict.Status == CheckStatus.NeedUpdate).ToList();
        if (survey.Findings.IsListInForceDownloaded && lacking.Count > 0 && !survey.HasContentServer)
        {
            plan.SetAsideReason = $"it lacks {lacking.Count} bundles, such as '{lacking[0].Info.Remote!.Name}', and "
                + "there is no content server to fetch them from.";
            return plan;
        }

        plan.GivesUpNewerList = survey.Newer.IsUnsound;
        var newer = survey.Newer.Catalogue;
        var newerLacks = newer is null ? [] : plan.LackingOf(newer, survey, gone);
        // Deferred content cannot take effect at this start, however whole: the list in force was just set aside, or
        // its files may be going to make room.
        plan.TakesEffect = newer is not null && survey.NewerState != NewerContentState.Deferred && newerLacks.Count == 0;

        var awaited = new BundleCopySet(newer?.Bundles.Select(bundle => (bundle.Name, bundle.Crc)) ?? []);
        foreach (var (info, verdict) in verdicts)
        {
            if (verdict.NeedRemove && info.ReadWrite is { } old && !awaited.Contains(old.Name, old.Crc))
            {
                plan._removed.Add(old);
                records.Remove(old.Name);
            }
            if (info.Remote is not { } listed)
                continue;
            plan.Follow(verdict, listed);
            // What the list in force lists and the game ships needs no download.
            if (info.ReadOnly?.Crc != listed.Crc)
                plan._kept.Add(listed.Name, listed.Crc);
        }

        // What a download would not leave room for is not fetched at this start; what came whole stays. The room is
        // that left once what the plan removes has gone.
        long free = survey.FreeBytes
            + plan._dropped.Sum(drop => survey.InForce[(drop.Name, drop.Crc)].Bytes)
            + plan._givenUp.Sum(gone => survey.Found[(gone.Name, gone.Crc)].Bytes)
            + plan._removed.Sum(old => survey.Unused.GetValueOrDefault((old.Name, old.Crc)));
        if (newerLacks.Count > 0 && (survey.IsRoomWanted || free < DiskRoom.Margin))
        {
            plan.DeferReason =
                $"the disk has {free} bytes free, and {DiskRoom.Margin} stay free for the player's progress.";
        }
        else if (newerLacks.Count > 0 && survey.NewerState == NewerContentState.Announced)
        {
            plan.FetchesNewer = true;
            // A download that the list in force asks for serves the newer list as well.
            var fetched = new BundleCopySet(plan._fetched.Select(bundle => (bundle.Name, bundle.Crc)));
            plan._newerFetched.AddRange(newerLacks.Where(bundle => !fetched.Contains(bundle.Name, bundle.Crc)));
        }

        foreach (var (name, crc) in records)
            plan._kept.Add(name, crc);
        foreach (var bundle in newer?.Bundles ?? [])
            plan._kept.Add(bundle.Name, bundle.Crc);
        return plan;
    }

    /// <summary>
    /// The download that a bundle is judged by, which is the one that the device's list names unless the check of the
    /// files says otherwise. A download in force that is missing, cut short or damaged is dropped, so that it is
    /// fetched again; a whole one of a bundle in force that the device's list does not name is taken in, as one that
    /// came for a list before this one took effect, or at a start cut short before it was written down.
    /// </summary>
    private StoredBundle? DownloadFor(
        CheckInfo info, UpdateSurvey survey, BundleCopySet gone, Dictionary<BundleName, uint> records)
    {
        if (info is { Status: CheckStatus.StorageInReadWrite, ReadWrite: { } copy, Remote: { } inForce })
        {
            var download = survey.InForce[(copy.Name, copy.Crc)];
            if (download.Mismatch is { } mismatch)
            {
                _dropped.Add(new(copy.Name, download.Spelled, copy.Crc, mismatch));
                gone.Add(copy.Name, copy.Crc);
                records.Remove(download.Spelled);
                return null;
            }
            return download.Spelled.ToString() == copy.Name.ToString()
                ? copy
                : TakeIn(download.Spelled, inForce, records);
        }
        if (info is { Status: CheckStatus.NeedUpdate, Remote: { } listed }
            && WholeDownloadOf(listed, survey, gone) is { } found)
        {
            return TakeIn(found, listed, records);
        }
        return info.ReadWrite;
    }

    private StoredBundle TakeIn(BundleName spelled, ListedBundle listed, Dictionary<BundleName, uint> records)
    {
        _takenIn.Add((spelled, new ResourceMod.BundleRwInfo(listed.Length, listed.Crc)));
        records[spelled] = listed.Crc;
        return new StoredBundle(spelled, listed.Length, listed.Crc);
    }

    /// <summary>The name of a whole download of the bundle, as its file spells it; one that is not whole is given up.</summary>
    private BundleName? WholeDownloadOf(ListedBundle bundle, UpdateSurvey survey, BundleCopySet gone)
    {
        if (gone.Contains(bundle.Name, bundle.Crc) || !survey.Found.TryGetValue((bundle.Name, bundle.Crc), out var found))
            return null;
        if (found.Mismatch is not { } mismatch)
            return found.Spelled;
        _givenUp.Add(new(bundle.Name, found.Spelled, bundle.Crc, mismatch));
        gone.Add(bundle.Name, bundle.Crc);
        return null;
    }

    // The bundles of the newer list that the start needs and that are neither shipped nor downloaded whole. What the
    // device's list says of a download counts for nothing here: the file itself is checked.
    private List<ListedBundle> LackingOf(Catalogue newer, UpdateSurvey survey, BundleCopySet gone)
    {
        return [.. newer.StartBundles(survey.Variant).Where(bundle =>
            !survey.Findings.Shipped.Contains(bundle.Name, bundle.Crc) && WholeDownloadOf(bundle, survey, gone) is null)];
    }

    /// <summary>What the list in force says of a bundle that it lists, by the verdict on it.</summary>
    private void Follow(CheckVerdict verdict, ListedBundle listed)
    {
        switch (verdict.Status)
        {
            case CheckStatus.NeedUpdate:
                _fetched.Add(listed);
                break;
            case CheckStatus.NeedUpdateDelay:
                _delayed.Add(listed);
                break;
            case CheckStatus.StorageInReadOnly or CheckStatus.StorageInReadWrite:
                // By the name of the copy that was checked: the list may spell it otherwise, and the disk tells.
                _used.Add(new BundleInfo(verdict.InUse!.Value.Name, listed.Length, listed.Crc,
                    verdict.Status == CheckStatus.StorageInReadOnly));
                break;
        }
    }
}
