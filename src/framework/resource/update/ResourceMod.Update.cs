using System.IO;
using System.Threading;

namespace Foundation;

// The road of an update: VersionListCheck, VersionListUpdate if that says so, BundleCheck, and UpdateBundles if the
// check found any. Each step but the first answers through an event.
//
// The bundle check reads the lists and tells what it found; Settle decides what follows, for the content in force and
// for newer content (NewerContent), which waits beside it until whole and then takes its place. Downloads carry their
// CRC-32 in their file names (DownloadFolder), are checked whole before they are used, and are never written over.
// Whatever cannot be had at a start, the game plays what is whole on the device, and takes the update up again at a
// later start; and an update gives way to the player's progress when the disk runs out of room.
public sealed partial class ResourceMod
{
    public const string PendingVersionListFilename = NewerContent.FileName;

    /// <summary>A list given up by earlier games, removed at the check with the downloads that no list names.</summary>
    public const string DroppedVersionListFilename = NewerContent.GivenUpFileName;

    private VersionListChecker? _versionListChecker;
    private BundleChecker? _bundleChecker;
    private BundleUpdater? _bundleUpdater;
    private LevelBundleChecker? _levelBundleChecker;
    private NewerContent? _newer;
    private DownloadFolder? _downloads;
    private IDisposable? _roomRegistration;

    // A save found the disk full, on its own thread: the update gives way for the rest of the start.
    private volatile bool _roomWanted;

    // A save has asked for room since the last tick, which is to stop the downloads that it gives way to.
    private volatile bool _roomAsked;

    // The whole downloads that only newer content uses, which a save that wants room may remove from its thread.
    private string[] _givingWay = [];

    // Why the downloaded list in force is to be set aside at the next tick, for a bundle it needs failed for good.
    private string? _setAsideReason;

    public int BundleUpdateRetryCount => _bundleUpdateRetryCount;
    public int BundleUpdateWaitingCount => _bundleUpdater?.WaitingUpdateCount ?? 0;
    public int BundleUpdatingCount => _bundleUpdater?.UpdatingCount ?? 0;

    /// <summary>Where newer content stands at this start.</summary>
    public NewerContentState NewerContentState => _newer?.State ?? NewerContentState.None;

    // The downloads in use that could not be opened at this start.
    private readonly HashSet<BundleName> _droppedDownloads = new(BundleNameComparer.Default);

    /// <summary>
    /// Whether an asset could not be loaded for a download in use that failed when it was opened. That was removed, so
    /// that the next start fetches it again or plays the shipped content: starting again mends what installing again
    /// would not.
    /// </summary>
    public bool MendsOnRestart(string assetName) =>
        AssetInfos.TryGetValue(new ResourceName(assetName), out var asset) && _droppedDownloads.Contains(asset.BundleName);

    /// <summary>What the bundle check found wrong with either shipped list; null when both were sound.</summary>
    public string? ShippedListError { get; private set; }

    private NewerContent Newer => _newer!;

    private DownloadFolder Downloads => _downloads!;

    /// <summary>Whether the version list that the server announces has yet to be downloaded.</summary>
    public bool VersionListCheck(int latestVersion, uint versionListCrc) =>
        Active(_versionListChecker)?.DoCheck(latestVersion, versionListCrc) == true;

    /// <param name="length">The bytes that the server announces for the list; a longer answer is refused.</param>
    public void VersionListUpdate(uint crc, int length) => Active(_versionListChecker)?.DoUpdate(crc, length);

    /// <summary>Reads the lists and makes the stored bundles usable. Nothing loads before this has run, once.</summary>
    public void BundleCheck() => Active(_bundleChecker)?.DoCheck();

    public void UpdateBundles() => Active(_bundleUpdater)?.DoUpdate();

    public void LevelBundleCheck(int level) => Active(_levelBundleChecker)?.DoCheck(level);

    /// <summary>Downloads what a level lacks, and abandons any other update.</summary>
    public void StartUpdateLevelBundle(int level)
    {
        if (Active(_levelBundleChecker) is not { } checker)
            return;
        DropUpdater();
        _bundleUpdater = new BundleUpdater(this, recordEach: true);
        checker.ReadyToUpdate(level, _bundleUpdater);
        _bundleUpdater.BundleCheckComplete(needGenerateRwResourceList: false);
        _bundleUpdater.DoUpdate();
    }

    public void StopUpdateLevelBundle()
    {
        if (!IsEditorMode)
            DropUpdater();
    }

    /// <summary>Removes a download in use that proved damaged when it was opened, for the next check to find it lacking.</summary>
    internal void DropDamagedDownload(BundleInfo bundle)
    {
        string path = StoredPathOf(bundle.BundleName, bundle.Crc, readOnly: false);
        Log.Warning($"The download '{path}' can not be opened, and is fetched again at the next start.");
        ForgetDownload(bundle.BundleName, bundle.Crc);
        _droppedDownloads.Add(bundle.BundleName);
    }

    /// <summary>Deletes a download, under its file's spelling or an earlier game's plain name, and its record.</summary>
    private void ForgetDownload(BundleName name, uint crc)
    {
        ContentFile.Delete(StoredPathOf(name, crc, readOnly: false), within: ReadWritePath);
        _downloads?.Remove(name, crc);
        ReadWriteBundleInfos.Remove(name);
    }

    private static T? Active<T>(T? helper) where T : class => IsEditorMode ? null : helper;

    private void CreateUpdateHelpers()
    {
        (_roomWanted, _roomAsked, _setAsideReason, _givingWay) = (false, false, null, []);
        _droppedDownloads.Clear();
        ShippedListError = null;
        _newer = new NewerContent(ReadWritePath);
        _downloads = new DownloadFolder(ReadWritePath);
        _versionListChecker = new VersionListChecker(this, Newer);
        _bundleChecker = new BundleChecker(this);
        _bundleUpdater = new BundleUpdater(this);
        _levelBundleChecker = new LevelBundleChecker(this);
        _roomRegistration = DiskRoom.OnRoomWanted(OnRoomWanted);
    }

    private void DestroyUpdateHelpers()
    {
        _roomRegistration?.Dispose();
        _roomRegistration = null;
        DropCheckers();
        DropUpdater();
        _levelBundleChecker?.Destroy();
        _levelBundleChecker = null;
    }

    private void TickUpdate()
    {
        if (_roomAsked)
        {
            _roomAsked = false;
            GiveWayToSaves();
        }
        if (_setAsideReason is { } reason)
        {
            _setAsideReason = null;
            Newer.SetAside(reason, duringUpdate: true);
            CheckAgain();
        }
        if (_bundleChecker?.Findings is { } findings)
        {
            DropCheckers();
            Settle(findings);
        }
        _bundleUpdater?.Tick();
    }

    private void DropCheckers()
    {
        _versionListChecker?.Destroy();
        _bundleChecker?.Destroy();
        (_versionListChecker, _bundleChecker) = (null, null);
    }

    /// <param name="isComplete">Whether its downloads have all ended; else those of newer content are cut short.</param>
    private void DropUpdater(bool isComplete = false)
    {
        if (_bundleUpdater is null)
            return;
        if (!isComplete && Newer.State == NewerContentState.Fetching)
            Newer.Defer("its downloads were abandoned.");
        _bundleUpdater.Destroy();
        _bundleUpdater = null;
    }

    /// <summary>Decides, from what the bundle check found, what each bundle and newer content come to.</summary>
    private void Settle(BundleCheckFindings findings)
    {
        Downloads.Refresh();
        bool listChanged = TakeWholeDownloads(findings);
        bool duringUpdate = Newer.IsSettling;
        var lacking = findings.Bundles.Where(info => info.Status == CheckStatus.NeedUpdate).ToList();
        if (findings.IsListInForceDownloaded && lacking.Count > 0 && !HasContentServer)
        {
            Newer.SetAside($"it lacks {lacking.Count} bundles, such as '{lacking[0].Remote!.Name}', and there is no "
                + "content server to fetch them from.", duringUpdate);
            CheckAgain();
            return;
        }

        Newer.Read(ApplicableVersion, findings.ShippedVersion, Variant);
        var newerLacks = Newer.Catalogue is { } newer ? LackingOf(newer, findings) : [];
        // Deferred content cannot take effect at this start, however whole: the list in force was just set aside, or
        // its files may be going to make room.
        if (Newer is { Catalogue: not null, State: not NewerContentState.Deferred } && newerLacks.Count == 0
            && TakeEffect(duringUpdate))
        {
            CheckAgain();
            return;
        }

        var awaited = new BundleCopySet(Newer.Catalogue?.Bundles.Select(bundle => (bundle.Name, bundle.Crc)) ?? []);
        int removedCount = 0, updateCount = 0, updateTotalLength = 0;
        var purpose = findings.IsListInForceDownloaded ? DownloadPurpose.InForceUpdate : DownloadPurpose.Needed;
        foreach (var info in findings.Bundles)
        {
            if (info is { NeedRemove: true, ReadWrite: { } old } && !awaited.Contains(old.Name, old.Crc))
            {
                removedCount++;
                ForgetDownload(old.Name, old.Crc);
            }
            if (info.Remote is not { } listed)
                continue;
            Act(info, listed, purpose);
            if (info.Status == CheckStatus.NeedUpdate)
                (updateCount, updateTotalLength) = (updateCount + 1, Add(updateTotalLength, listed.Length));
        }

        // What a download would not leave room for is not fetched at this start; what came whole stays.
        long free = DiskRoom.FreeBytes(ReadWritePath);
        if (newerLacks.Count > 0 && (_roomWanted || free < DiskRoom.Margin))
            Newer.Defer($"the disk has {free} bytes free, and {DiskRoom.Margin} stay free for the player's progress.");
        if (newerLacks.Count > 0 && Newer.Fetch())
        {
            var byName = findings.Bundles.Where(info => info.Remote is not null)
                .ToDictionary(info => info.Remote!.Name, BundleNameComparer.Default);
            foreach (var bundle in newerLacks)
            {
                // A download that the list in force asks for serves the newer list as well.
                if (byName.GetValueOrDefault(bundle.Name) is { Status: CheckStatus.NeedUpdate, Remote.Crc: var crc }
                    && crc == bundle.Crc)
                {
                    continue;
                }
                _bundleUpdater?.AddBundleToUpdate(
                    DownloadOf(bundle.Name, bundle.Length, bundle.Crc, DownloadPurpose.Newer, Newer.Version));
                (updateCount, updateTotalLength) = (updateCount + 1, Add(updateTotalLength, bundle.Length));
            }
        }
        RemoveUnnamedDownloads(findings, awaited);
        KeepGivingWay();
        if (_roomWanted)
            GiveWayToSaves();
        OnBundleCheckComplete(removedCount, listChanged || removedCount > 0, updateCount, updateTotalLength);

        static int Add(int total, int length) => int.CreateSaturating((long)total + length);
    }

    /// <summary>
    /// Drops each download in force that is missing, cut short or damaged, so that it is fetched again; and takes in
    /// each whole download of a bundle in force that the device's list does not name, as one that came for a list
    /// before this one took effect, or at a start cut short before it was written down.
    /// </summary>
    /// <returns>Whether the device's list changed.</returns>
    private bool TakeWholeDownloads(BundleCheckFindings findings)
    {
        bool changed = false;
        foreach (var info in findings.Bundles)
        {
            if (info is { Status: CheckStatus.StorageInReadWrite, ReadWrite: { } copy, Remote: { } inForce })
            {
                var spelled = Downloads.Find(copy.Name, copy.Crc) ?? copy.Name;
                string path = StoredPathOf(spelled, copy.Crc, readOnly: false);
                if (Downloads.MismatchOf(path, inForce.Length, copy.Crc) is { } mismatch)
                {
                    Log.Warning($"The download of '{copy.Name}' in '{path}' is dropped, to be fetched again: {mismatch}");
                    ForgetDownload(spelled, copy.Crc);
                    info.Lose(Variant);
                    changed = true;
                }
                else if (spelled.ToString() != copy.Name.ToString())
                {
                    changed |= Take(info, spelled, inForce);
                }
            }
            if (info is { Status: CheckStatus.NeedUpdate, Remote: { } listed } && WholeDownloadOf(listed) is { } found)
                changed |= Take(info, found, listed);
        }
        return changed;

        bool Take(CheckInfo info, BundleName spelled, ListedBundle listed)
        {
            info.Adopt(new StoredBundle(spelled, listed.Length, listed.Crc));
            ReadWriteBundleInfos.Remove(spelled);
            ReadWriteBundleInfos[spelled] = new BundleRwInfo(listed.Length, listed.Crc);
            return true;
        }
    }

    /// <summary>The name of a whole download of the bundle, as its file spells it; one that is not whole goes.</summary>
    private BundleName? WholeDownloadOf(ListedBundle bundle)
    {
        if (Downloads.Find(bundle.Name, bundle.Crc) is not { } spelled)
            return null;
        string path = PathOf(spelled, bundle.Crc, readOnly: false);
        if (Downloads.MismatchOf(path, bundle.Length, bundle.Crc) is not { } mismatch)
            return spelled;
        Log.Info($"The download of '{bundle.Name}' in '{path}' is given up: {mismatch}");
        Downloads.Remove(spelled, bundle.Crc);
        return null;
    }

    // The bundles of the newer list that the start needs and that are neither shipped nor downloaded whole. What the
    // device's list says of a download counts for nothing here: the file itself is checked.
    private List<ListedBundle> LackingOf(Catalogue newer, BundleCheckFindings findings)
    {
        var shipped = new BundleCopySet(findings.Bundles
            .Select(info => info.ReadOnly).OfType<StoredBundle>().Select(copy => (copy.Name, copy.Crc)));
        return [.. newer.StartBundles(Variant).Where(bundle =>
            !shipped.Contains(bundle.Name, bundle.Crc) && WholeDownloadOf(bundle) is null)];
    }

    private void Act(CheckInfo info, ListedBundle listed, DownloadPurpose purpose)
    {
        switch (info.Status)
        {
            case CheckStatus.NeedUpdate:
                _bundleUpdater?.AddBundleToUpdate(DownloadOf(listed.Name, listed.Length, listed.Crc, purpose));
                break;
            case CheckStatus.NeedUpdateDelay:
                _levelBundleChecker?.AddLevelBundleInfo(
                    listed.Levels, new StoredBundle(listed.Name, listed.Length, listed.Crc));
                break;
            case CheckStatus.StorageInReadOnly or CheckStatus.StorageInReadWrite:
                // By the name of the copy that was checked: the list may spell it otherwise, and the disk tells.
                var copy = info.InUse!.Value.Name;
                if (!BundleInfos.TryAdd(copy, new(copy, listed.Length, listed.Crc,
                    info.Status == CheckStatus.StorageInReadOnly)))
                {
                    Log.Warning($"BundleInfo '{copy}' is already exist.");
                }
                break;
        }
    }

    /// <summary>
    /// Removes the downloads that no list at hand names, and what is left of any download: their lists are damaged,
    /// gone or given up, and nothing else would ever use or remove them.
    /// </summary>
    private void RemoveUnnamedDownloads(BundleCheckFindings findings, BundleCopySet awaited)
    {
        // What the list in force lists and the game ships needs no download.
        var named = new BundleCopySet(findings.Bundles
            .Where(info => info.Remote is { } listed && info.ReadOnly?.Crc != listed.Crc)
            .Select(info => (info.Remote!.Name, info.Remote.Crc))
            .Concat(ReadWriteBundleInfos.Select(entry => (entry.Key, entry.Value.Crc))));
        int removed = Downloads.RemoveUnnamed((name, crc) => named.Contains(name, crc) || awaited.Contains(name, crc));
        if (removed > 0)
            Log.Info($"{removed} downloads that no version list names are removed.");
    }

    /// <param name="listChanged">Whether the downloads in use differ from those that the read-write list names.</param>
    private void OnBundleCheckComplete(int removedCount, bool listChanged, int updateCount, int updateTotalLength)
    {
        _bundleUpdater?.BundleCheckComplete(needGenerateRwResourceList: listChanged);
        if (updateCount < 1)
            DropUpdater(isComplete: true);
        if (!Newer.IsSettling)
        {
            Fire(BundleCheckCompleteEventArgs.Make(removedCount, updateCount, updateTotalLength));
            return;
        }
        Newer.Settled();
        if (updateCount < 1)
            Fire(BunldeUpdateAllCompleteEventArgs.Make());
        else
            _bundleUpdater!.DoUpdate();
    }

    private void OnBundleUpdateAllComplete()
    {
        bool isNewerWhole = Newer.State == NewerContentState.Fetching;
        DropUpdater(isComplete: true);
        if (isNewerWhole && TakeEffect(duringUpdate: true))
            CheckAgain();
        else
            Fire(BunldeUpdateAllCompleteEventArgs.Make());
    }

    /// <summary>
    /// Whether whole newer content may take effect now: not while a save wants room, for its files may be going. The
    /// save's thread can no longer remove them once this has said yes.
    /// </summary>
    private bool MayTakeEffect()
    {
        if (_roomWanted)
            return false;
        string[] none = [];
        string[] kept = Interlocked.Exchange(ref _givingWay, none);
        if (!_roomWanted)
            return true;
        // A save came between: what it did not take is left for the next tick to remove.
        Interlocked.CompareExchange(ref _givingWay, kept, none);
        return false;
    }

    /// <summary>
    /// Puts whole newer content in force, if it may. When its list cannot be moved it waits, and its downloads give way
    /// to a save again.
    /// </summary>
    private bool TakeEffect(bool duringUpdate)
    {
        if (!MayTakeEffect())
            return false;
        if (Newer.TakeEffect(duringUpdate))
            return true;
        KeepGivingWay();
        return false;
    }

    /// <summary>A download of content that can wait has failed for good at this start.</summary>
    private void OnGivingWay(BundleUpdater.UpdateInfo info, string message)
    {
        string reason = $"'{info.Name}' could not be had: {message}";
        if (info.Purpose == DownloadPurpose.InForceUpdate)
            _setAsideReason ??= reason;
        else if (Newer.Defer(reason))
            _bundleUpdater?.DropNewer();
    }

    /// <summary>Checks the bundles again, by a version list that has just taken effect or been set aside.</summary>
    private void CheckAgain()
    {
        DropCheckers();
        DropUpdater(isComplete: true);
        _levelBundleChecker?.Destroy();
        BundleInfos.Clear();
        AssetInfos.Clear();
        AssetDependencyInfos.Clear();
        ReadWriteBundleInfos.Clear();
        ShippedListError = null;
        _bundleChecker = new BundleChecker(this);
        _bundleUpdater = new BundleUpdater(this);
        _levelBundleChecker = new LevelBundleChecker(this);
        _bundleChecker.DoCheck();
    }

    /// <summary>Names the whole downloads that only newer content uses, for a save that wants room.</summary>
    private void KeepGivingWay()
    {
        if (Newer.Catalogue is not { } newer)
        {
            Volatile.Write(ref _givingWay, []);
            return;
        }
        var inForce = new BundleCopySet(ReadWriteBundleInfos.Select(entry => (entry.Key, entry.Value.Crc)));
        Volatile.Write(ref _givingWay, [
            .. from bundle in newer.Bundles
               where !inForce.Contains(bundle.Name, bundle.Crc)
               let spelled = Downloads.Find(bundle.Name, bundle.Crc)
               where spelled is not null
               select PathOf(spelled.Value, bundle.Crc, readOnly: false),
        ]);
    }

    /// <summary>A whole download that only newer content uses has come.</summary>
    private void KeepGivingWay(string path)
    {
        string[] kept, grown;
        do
        {
            kept = Volatile.Read(ref _givingWay);
            grown = [.. kept, path];
        }
        while (Interlocked.CompareExchange(ref _givingWay, grown, kept) != kept);
    }

    // On a save's thread, which found the disk full: what can be fetched again goes, and the next tick stops the
    // downloads that give way.
    private bool OnRoomWanted()
    {
        _roomWanted = true;
        _roomAsked = true;
        return RemoveGivingWay();
    }

    /// <summary>Removes the whole downloads that only newer content uses; true when one went. Safe on any thread.</summary>
    private bool RemoveGivingWay()
    {
        int freed = 0;
        foreach (string path in Interlocked.Exchange(ref _givingWay, []))
        {
            try
            {
                if (!File.Exists(path))
                    continue;
                File.Delete(path);
                freed++;
            }
            catch (Exception error) when (FileFault.Is(error))
            {
                // The next check removes what a locked file kept here.
            }
        }
        return freed > 0;
    }

    /// <summary>
    /// The update waits for a start with room: what only newer content uses goes, no more of it is fetched, and a
    /// downloaded list in force that still lacks bundles gives way to the shipped content.
    /// </summary>
    private void GiveWayToSaves()
    {
        const string Reason = "the disk has no room to spare, and the player's progress comes first.";
        if (Newer.Defer(Reason))
            _bundleUpdater?.DropNewer();
        if (_bundleUpdater is { HasInForceUpdate: true })
            _setAsideReason ??= Reason;
        RemoveGivingWay();
    }

    /// <summary>Why a version list's header is not that of a list for this game; null when it is.</summary>
    /// <summary>What is wrong with a version list's header for a game of that version; null when nothing is.</summary>
    internal static string? HeaderWarningOf(BinaryReader reader, string applicableVersion, out int internalVersion)
    {
        (var fault, string listedFor, internalVersion) = VersionList.ReadHeader(reader);
        return fault == VersionList.HeaderFault.Letters ? "Version list header is invalid."
            : fault == VersionList.HeaderFault.ListVersion ? "Version list version is invalid."
            : listedFor != applicableVersion ? "Version list applicable version is invalid."
            : null;
    }

    /// <param name="internalVersion">That of another version than the one in force, whose content folder it is in.</param>
    private BundleUpdater.UpdateInfo DownloadOf(
        BundleName name, int length, uint crc, DownloadPurpose purpose = DownloadPurpose.Needed,
        int? internalVersion = null) =>
        new(name, length, crc, PathOf(name, crc, readOnly: false),
            UriOf(name.ToString(), crc, internalVersion is { } version ? UriPrefixOf(version) : null), RetryCount: 0)
        {
            Purpose = purpose,
        };

    /// <param name="uriPrefix">The content folder of another version than the one in force.</param>
    private string UriOf(string name, uint crc, string? uriPrefix = null) => PathUtility.GetRemoteResourcePath(
        uriPrefix ?? UriPrefix, PathUtility.GetResourceNameWithCrcAndSuffix(name, crc));

    private void Fire(EventArgs args) => Mod.Event.Fire(this, args);
}

/// <summary>What a download serves, which decides what its arrival and its failure lead to.</summary>
internal enum DownloadPurpose
{
    /// <summary>The content in force needs it, with nothing to fall back on: a failure is the player's to hear of.</summary>
    Needed,

    /// <summary>
    /// The downloaded list in force needs it: it is used as it comes, and its failure sets that list aside for the
    /// shipped content until a later start.
    /// </summary>
    InForceUpdate,

    /// <summary>Newer content waits for it: it is kept in its file, and is not used before that content takes effect.</summary>
    Newer,
}
