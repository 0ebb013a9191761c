namespace Foundation;

public sealed partial class ResourceMod
{
    /// <summary>A download of content that can wait has failed for good at this start.</summary>
    private void OnGivingWay(BundleUpdater.UpdateInfo info, string message)
    {
        string reason = $"'{info.Name}' could not be had: {message}";
        if (info.Purpose == DownloadPurpose.InForceUpdate)
            _setAsideReason ??= reason;
        else if (Newer.Defer(reason))
            _bundleUpdater?.DropNewer();
    }

    /// <summary>Offers the whole downloads that only newer content uses to a save that wants room.</summary>
    private void KeepGivingWay()
    {
        if (Newer.Catalogue is not { } newer)
        {
            _givingWay.Offer([]);
            return;
        }
        var inForce = new BundleCopySet(ReadWriteBundleInfos.Select(entry => (entry.Key, entry.Value.Crc)));
        _givingWay.Offer(
            from bundle in newer.Bundles
            where !inForce.Contains(bundle.Name, bundle.Crc)
            let spelled = Downloads.Find(bundle.Name, bundle.Crc)
            where spelled is not null
            select PathOf(spelled.Value, bundle.Crc, readOnly: false));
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
        _givingWay.Free();
    }
}
