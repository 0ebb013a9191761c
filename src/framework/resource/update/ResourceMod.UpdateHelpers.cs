namespace Foundation;

public sealed partial class ResourceMod
{
    private VersionListChecker? _versionListChecker;
    private BundleChecker? _bundleChecker;
    private BundleUpdater? _bundleUpdater;
    private LevelBundleChecker? _levelBundleChecker;
    private NewerContent? _newer;
    private DownloadFolder? _downloads;
    private GivingWay _givingWay = new();
    private IDisposable? _roomRegistration;
    private UpdatePhase _phase;

    // Why the downloaded list in force is to be set aside at the next tick, for a bundle it needs failed for good.
    private string? _setAsideReason;

    private NewerContent Newer => _newer!;

    private DownloadFolder Downloads => _downloads!;

    private static T? Active<T>(T? helper) where T : class => IsEditorMode ? null : helper;

    private void CreateUpdateHelpers()
    {
        (_phase, _setAsideReason) = (UpdatePhase.Checking, null);
        _droppedDownloads.Clear();
        ShippedListError = null;
        _newer = new NewerContent(ReadWritePath);
        _downloads = new DownloadFolder(ReadWritePath);
        _givingWay = new GivingWay();
        _versionListChecker = new VersionListChecker(this, Newer);
        _bundleChecker = new BundleChecker(this);
        _bundleUpdater = new BundleUpdater(this);
        _levelBundleChecker = new LevelBundleChecker(this);
        _roomRegistration = DiskRoom.OnRoomWanted(_givingWay.MakeRoom);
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
        if (_givingWay.TakeAsked())
            GiveWayToSaves();
        if (_setAsideReason is { } reason)
        {
            _setAsideReason = null;
            Newer.SetAside(reason);
            CheckAgain();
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

    /// <summary>
    /// Checks the bundles again, by a version list that has just taken effect or been set aside. While the update is
    /// under way, the end of that check ends it.
    /// </summary>
    private void CheckAgain()
    {
        if (_phase != UpdatePhase.Checking)
            _phase = UpdatePhase.Settling;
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

    private void Fire(EventArgs args) => Mod.Event.Fire(this, args);
}
