namespace Foundation;

// The road of an update: VersionListCheck, VersionListUpdate if that says so, BundleCheck, and UpdateBundles if the
// check found any. Each step but the first answers through an event.
//
// The bundle check reads the lists and tells what it found; UpdatePlan decides what follows, for the content in force
// and for newer content (NewerContent), which waits beside it until whole and then takes its place, and Settle
// carries that out. Downloads carry their CRC-32 in their file names (DownloadFolder), are checked whole before they
// are used, and are never written over. Whatever cannot be had at a start, the game plays what is whole on the device,
// and takes the update up again at a later start; and an update gives way to the player's progress when the disk runs
// out of room (GivingWay).
public sealed partial class ResourceMod
{
    public const string PendingVersionListFilename = NewerContent.FileName;

    /// <summary>A list given up by earlier games, removed at the check with the downloads that no list names.</summary>
    public const string DroppedVersionListFilename = NewerContent.GivenUpFileName;

    public int BundleUpdateRetryCount => _bundleUpdateRetryCount;
    public int BundleUpdateWaitingCount => _bundleUpdater?.WaitingUpdateCount ?? 0;
    public int BundleUpdatingCount => _bundleUpdater?.UpdatingCount ?? 0;

    /// <summary>Where newer content stands at this start.</summary>
    public NewerContentState NewerContentState => _newer?.State ?? NewerContentState.None;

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
}
