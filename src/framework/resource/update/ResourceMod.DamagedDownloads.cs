namespace Foundation;

public sealed partial class ResourceMod
{
    // The downloads in use that could not be opened at this start.
    private readonly HashSet<BundleName> _droppedDownloads = new(BundleNameComparer.Default);

    /// <summary>
    /// Whether an asset could not be loaded for a download in use that failed when it was opened. That was removed, so
    /// that the next start fetches it again or plays the shipped content: starting again mends what installing again
    /// would not.
    /// </summary>
    public bool MendsOnRestart(string assetName) =>
        AssetInfos.TryGetValue(new ResourceName(assetName), out var asset) && _droppedDownloads.Contains(asset.BundleName);

    /// <summary>Removes a download in use that proved damaged when it was opened, for the next check to find it lacking.</summary>
    internal void DropDamagedDownload(BundleInfo bundle)
    {
        string path = StoredPathOf(bundle.BundleName, bundle.Crc, readOnly: false);
        Log.Warning($"The download '{path}' can not be opened, and is fetched again at the next start.");
        ForgetDownload(bundle.BundleName, bundle.Crc);
        _droppedDownloads.Add(bundle.BundleName);
    }

    /// <summary>
    /// Deletes a download, under an earlier game's plain name or its file's spelling, with what is left of one cut
    /// short, and its record.
    /// </summary>
    private void ForgetDownload(BundleName name, uint crc)
    {
        Downloads.Remove(name, crc, StoredPathOf(name, crc, readOnly: false));
        ReadWriteBundleInfos.Remove(name);
    }

    /// <summary>The bytes that <see cref="ForgetDownload"/> frees: what the files that it deletes hold.</summary>
    private long RoomFreedByForgetting(BundleName name, uint crc) =>
        Downloads.RoomFreedByRemove(name, crc, StoredPathOf(name, crc, readOnly: false));
}
