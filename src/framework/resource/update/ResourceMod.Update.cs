using System.IO;

namespace Foundation;

// The road of an update: VersionListCheck, VersionListUpdate if that says so, BundleCheck, and UpdateBundles if the
// check found any. Each step but the first answers through an event.
//
// A downloaded version list waits beside the one in force until every bundle of it that the start needs is whole on
// the device, and then takes its place at once; until then the installed content is used as it is. So an update that
// is cut short, by the network or by the end of the process, leaves the game as it was and is taken up again at the
// next start. Downloaded bundles carry their CRC-32 in their file names, and are not written over in the meantime.
public sealed partial class ResourceMod
{
    public const string PendingVersionListFilename = VersionListFilename + ".pending";

    /// <summary>A waiting list that was given up, kept until the bundle check has removed its downloads.</summary>
    public const string DroppedVersionListFilename = VersionListFilename + ".dropped";

    private VersionListChecker? _versionListChecker;
    private BundleChecker? _bundleChecker;
    private BundleUpdater? _bundleUpdater;
    private LevelBundleChecker? _levelBundleChecker;

    // The server has announced the waiting version list as its latest at this start, so its bundles may be fetched.
    private bool _pendingAnnounced;

    // The newer list has just taken effect, and its check is to end the update.
    private bool _settlingUpdate;

    // The downloads found whole in this process, by file, which names the CRC too. A newer list that takes effect just
    // after its bundles came takes them in without reading each of them once more.
    private readonly HashSet<string> _wholeDownloads = [];

    public int BundleUpdateRetryCount => _bundleUpdateRetryCount;
    public int BundleUpdateWaitingCount => _bundleUpdater?.WaitingUpdateCount ?? 0;
    public int BundleUpdatingCount => _bundleUpdater?.UpdatingCount ?? 0;

    /// <summary>What the bundle check found wrong with either shipped list; null when both were sound.</summary>
    public string? ShippedListError { get; private set; }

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

    internal string PendingVersionListPath => PathOf(PendingVersionListFilename, readOnly: false);

    internal string DroppedVersionListPath => PathOf(DroppedVersionListFilename, readOnly: false);

    /// <summary>
    /// Gives up the waiting version list. It is set aside for the next bundle check, which knows what the list in force
    /// and a newer waiting list use, and removes the downloads made for it that neither does.
    /// </summary>
    // One set aside already has not been checked since, so no bundle of the waiting list can have been fetched.
    private void DropPendingVersionList()
    {
        string path = PendingVersionListPath;
        try
        {
            if (!File.Exists(path))
                return;
            if (File.Exists(DroppedVersionListPath))
                File.Delete(path);
            else
                File.Move(path, DroppedVersionListPath);
        }
        catch (Exception error) when (FileFault.Is(error))
        {
            Log.Warning($"The waiting version list can not be set aside: {error.Message}");
            ContentFile.Delete(path);
        }
    }

    private static T? Active<T>(T? helper) where T : class => IsEditorMode ? null : helper;

    private void CreateUpdateHelpers()
    {
        _versionListChecker = new VersionListChecker(this);
        _bundleChecker = new BundleChecker(this);
        _bundleUpdater = new BundleUpdater(this);
        _levelBundleChecker = new LevelBundleChecker(this);
    }

    private void DestroyUpdateHelpers()
    {
        DropCheckers();
        DropUpdater();
        _levelBundleChecker?.Destroy();
        _levelBundleChecker = null;
    }

    private void DropCheckers()
    {
        _versionListChecker?.Destroy();
        _bundleChecker?.Destroy();
        (_versionListChecker, _bundleChecker) = (null, null);
    }

    private void DropUpdater()
    {
        _bundleUpdater?.Destroy();
        _bundleUpdater = null;
    }

    private void OnBundleNeedUpdate(StoredBundle bundle) => _bundleUpdater?.AddBundleToUpdate(DownloadOf(bundle));

    private void OnPendingBundleNeedUpdate(StoredBundle bundle, int internalVersion) =>
        _bundleUpdater?.AddBundleToUpdate(
            DownloadOf(bundle, UriPrefixOf(internalVersion)) with { ForPendingList = true });

    private void OnBundleNeedUpdateDelay(StoredBundle bundle, int[] levels) =>
        _levelBundleChecker?.AddLevelBundleInfo(levels, bundle);

    /// <param name="listChanged">Whether the downloads in use differ from those that the read-write list names.</param>
    private void OnBundleCheckComplete(int removedCount, bool listChanged, int updateCount, int updateTotalLength)
    {
        DropCheckers();
        _bundleUpdater?.BundleCheckComplete(needGenerateRwResourceList: listChanged);
        if (updateCount < 1)
            DropUpdater();
        if (!_settlingUpdate)
        {
            Fire(BundleCheckCompleteEventArgs.Make(removedCount, updateCount, updateTotalLength));
            return;
        }
        _settlingUpdate = false;
        if (updateCount < 1)
            Fire(BunldeUpdateAllCompleteEventArgs.Make());
        else
            _bundleUpdater!.DoUpdate();
    }

    private void OnBundleUpdateAllComplete()
    {
        bool isPendingWhole = _bundleUpdater is { HasPendingList: true, PendingListFailed: false };
        DropUpdater();
        if (!isPendingWhole || !PutPendingVersionListInForce(afterUpdate: true))
            Fire(BunldeUpdateAllCompleteEventArgs.Make());
    }

    /// <summary>
    /// Puts the waiting version list in force and checks the bundles again by it, which takes the downloads in and
    /// removes what it no longer names. False when the list cannot be moved, and the one in force stays.
    /// </summary>
    /// <param name="afterUpdate">Whether the update is under way, and is to end with this check.</param>
    private bool PutPendingVersionListInForce(bool afterUpdate)
    {
        try
        {
            File.Move(PendingVersionListPath, PathOf(VersionList.FileName, readOnly: false), overwrite: true);
        }
        catch (Exception error) when (FileFault.Is(error))
        {
            Log.Warning($"The newer version list can not take effect: {error.Message}");
            return false;
        }
        Log.Info("The newer version list is in force.");
        DropCheckers();
        DropUpdater();
        _levelBundleChecker?.Destroy();
        BundleInfos.Clear();
        AssetInfos.Clear();
        AssetDependencyInfos.Clear();
        ReadWriteBundleInfos.Clear();
        ShippedListError = null;
        _bundleChecker = new BundleChecker(this);
        _bundleUpdater = new BundleUpdater(this);
        _levelBundleChecker = new LevelBundleChecker(this);
        _settlingUpdate = afterUpdate;
        _bundleChecker.DoCheck();
        return true;
    }

    private BundleUpdater.UpdateInfo DownloadOf(StoredBundle bundle, string? uriPrefix = null) => new(
        bundle.Name, bundle.Length, bundle.Crc, PathOf(bundle.Name, bundle.Crc, readOnly: false),
        UriOf(bundle.Name.ToString(), bundle.Crc, uriPrefix), RetryCount: 0);

    /// <param name="uriPrefix">The content folder of another version than the one in force.</param>
    private string UriOf(string name, uint crc, string? uriPrefix = null) => PathUtility.GetRemoteResourcePath(
        uriPrefix ?? UriPrefix, PathUtility.GetResourceNameWithCrcAndSuffix(name, crc));

    private void Fire(EventArgs args) => Mod.Event.Fire(this, args);
}
