namespace Foundation;

internal enum CheckStatus
{
    Unknown = 0,
    NeedUpdate = 1,

    /// <summary>To be downloaded once one of its levels is chosen.</summary>
    NeedUpdateDelay = 2,
    StorageInReadOnly = 3,
    StorageInReadWrite = 4,

    /// <summary>Of another variant.</summary>
    Unavailable = 5,

    /// <summary>No longer in the version list.</summary>
    Disuse = 6,
}

/// <summary>What follows for one bundle from what is known of its copies.</summary>
/// <param name="NeedRemove">The downloaded copy must be deleted.</param>
/// <param name="InUse">The copy played, as its own list spells it: the disk's names may not be case-free.</param>
internal readonly record struct CheckVerdict(CheckStatus Status, bool NeedRemove, StoredBundle? InUse);

/// <summary>What the three lists say of one bundle, and what follows from it.</summary>
internal sealed class CheckInfo(BundleName bundleName)
{
    private ListedBundle? _remoteInfo;
    private StoredBundle? _readOnlyInfo;
    private StoredBundle? _readWriteInfo;
    private CheckVerdict _verdict;

    public ListedBundle? Remote => _remoteInfo;

    public StoredBundle? ReadOnly => _readOnlyInfo;

    public StoredBundle? ReadWrite => _readWriteInfo;

    public CheckStatus Status => _verdict.Status;

    /// <inheritdoc cref="CheckVerdict.NeedRemove"/>
    public bool NeedRemove => _verdict.NeedRemove;

    /// <inheritdoc cref="CheckVerdict.InUse"/>
    public StoredBundle? InUse => _verdict.InUse;

    public void SetRemoteInfo(ListedBundle bundle) => SetOnce(ref _remoteInfo, bundle, "version");

    public void SetReadOnlyInfo(StoredBundle bundle) => SetOnce(ref _readOnlyInfo, bundle, "readonly");

    public void SetReadWriteInfo(StoredBundle bundle) => SetOnce(ref _readWriteInfo, bundle, "read-write");

    public void RefreshStatus(string? variant) => _verdict = With(_readWriteInfo, variant);

    /// <summary>
    /// What follows with this downloaded copy in place of the one that the device's list names, or with none. The
    /// copies known stay as they are, so that a decision may ask it of a download found otherwise than listed.
    /// </summary>
    public CheckVerdict With(StoredBundle? download, string? variant)
    {
        bool isShipped = IsCurrent(_readOnlyInfo);
        bool isDownloaded = !isShipped && IsCurrent(download);
        var status = _remoteInfo is null ? CheckStatus.Disuse
            : !bundleName.Fits(variant) ? CheckStatus.Unavailable
            : isShipped ? CheckStatus.StorageInReadOnly
            : isDownloaded ? CheckStatus.StorageInReadWrite
            : _remoteInfo.UpdateType == ResourceMod.BundleUpdateType.LevelOnly ? CheckStatus.NeedUpdateDelay
            : CheckStatus.NeedUpdate;
        var inUse = status switch
        {
            CheckStatus.StorageInReadOnly => _readOnlyInfo,
            CheckStatus.StorageInReadWrite => download,
            _ => null,
        };
        return new CheckVerdict(status, download is not null && !isDownloaded, inUse);
    }

    private bool IsCurrent(StoredBundle? copy) => _remoteInfo is not null && copy?.Crc == _remoteInfo.Crc;

    private void SetOnce<T>(ref T part, T value, string source)
    {
        if (part is null)
            part = value;
        else
            Log.Warning($"You must set {source} info of '{bundleName}' only once.");
    }
}

/// <summary>What the bundle check found: every bundle in the order of the version list in force, then the others.</summary>
/// <param name="IsListInForceDownloaded">Whether the list in force came from the server, not with the game.</param>
internal sealed record BundleCheckFindings(
    IReadOnlyList<CheckInfo> Bundles, bool IsListInForceDownloaded, int ShippedVersion)
{
    /// <summary>The copies that the game ships, which need no download; found when newer content first asks.</summary>
    public BundleCopySet Shipped => field ??= new(Bundles
        .Select(info => info.ReadOnly).OfType<StoredBundle>().Select(copy => (copy.Name, copy.Crc)));
}
