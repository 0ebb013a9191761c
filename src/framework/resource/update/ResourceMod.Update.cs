namespace Foundation;

// The road of an update: VersionListCheck, VersionListUpdate if that says so, BundleCheck, and UpdateBundles if the
// check found any. Each step but the first answers through an event.
public sealed partial class ResourceMod
{
    private VersionListChecker? _versionListChecker;
    private BundleChecker? _bundleChecker;
    private BundleUpdater? _bundleUpdater;
    private LevelBundleChecker? _levelBundleChecker;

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
        _bundleUpdater = new BundleUpdater(this);
        checker.ReadyToUpdate(level, _bundleUpdater);
        _bundleUpdater.BundleCheckComplete(needGenerateRwResourceList: false);
        _bundleUpdater.DoUpdate();
    }

    public void StopUpdateLevelBundle()
    {
        if (!IsEditorMode)
            DropUpdater();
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

    private void OnBundleNeedUpdateDelay(StoredBundle bundle, int[] levels) =>
        _levelBundleChecker?.AddLevelBundleInfo(levels, bundle);

    private void OnBundleCheckComplete(int removedCount, int updateCount, int updateTotalLength)
    {
        DropCheckers();
        _bundleUpdater?.BundleCheckComplete(needGenerateRwResourceList: removedCount > 0);
        if (updateCount < 1)
            DropUpdater();
        Fire(BundleCheckCompleteEventArgs.Make(removedCount, updateCount, updateTotalLength));
    }

    private void OnBundleUpdateAllComplete()
    {
        DropUpdater();
        Fire(BunldeUpdateAllCompleteEventArgs.Make());
    }

    private BundleUpdater.UpdateInfo DownloadOf(StoredBundle bundle) => new(
        bundle.Name, bundle.Length, bundle.Crc, PathOf(bundle.Name.FileName, readOnly: false),
        UriOf(bundle.Name.ToString(), bundle.Crc), RetryCount: 0);

    private string UriOf(string name, uint crc) =>
        PathUtility.GetRemoteResourcePath(UriPrefix, PathUtility.GetResourceNameWithCrcAndSuffix(name, crc));

    private void Fire(EventArgs args) => Mod.Event.Fire(this, args);
}
