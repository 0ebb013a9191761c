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

/// <summary>What the three lists say of one bundle, and what follows from it.</summary>
internal sealed class CheckInfo(BundleName bundleName)
{
    private ListedBundle? _remoteInfo;
    private StoredBundle? _readOnlyInfo;
    private StoredBundle? _readWriteInfo;

    public ListedBundle? Remote => _remoteInfo;

    public StoredBundle? ReadOnly => _readOnlyInfo;

    public StoredBundle? ReadWrite => _readWriteInfo;

    public CheckStatus Status { get; private set; }

    /// <summary>The downloaded copy must be deleted.</summary>
    public bool NeedRemove { get; private set; }

    public void SetRemoteInfo(ListedBundle bundle) => SetOnce(ref _remoteInfo, bundle, "version");

    public void SetReadOnlyInfo(StoredBundle bundle) => SetOnce(ref _readOnlyInfo, bundle, "readonly");

    public void SetReadWriteInfo(StoredBundle bundle) => SetOnce(ref _readWriteInfo, bundle, "read-write");

    public void RefreshStatus(string? variant)
    {
        bool isShipped = IsCurrent(_readOnlyInfo);
        bool isDownloaded = !isShipped && IsCurrent(_readWriteInfo);
        NeedRemove = _readWriteInfo is not null && !isDownloaded;
        Status = _remoteInfo is null ? CheckStatus.Disuse
            : !bundleName.Fits(variant) ? CheckStatus.Unavailable
            : isShipped ? CheckStatus.StorageInReadOnly
            : isDownloaded ? CheckStatus.StorageInReadWrite
            : _remoteInfo.UpdateType == ResourceMod.BundleUpdateType.LevelOnly ? CheckStatus.NeedUpdateDelay
            : CheckStatus.NeedUpdate;
    }

    /// <summary>Takes a whole download of the listed bundle in place of the copy that the list names.</summary>
    public void Adopt(StoredBundle download)
    {
        _readWriteInfo = download;
        (Status, NeedRemove) = (CheckStatus.StorageInReadWrite, false);
    }

    /// <summary>Forgets the downloaded copy, which proved missing or damaged, and decides again without it.</summary>
    public void Lose(string? variant)
    {
        _readWriteInfo = null;
        RefreshStatus(variant);
    }

    /// <summary>The copy that is played, as its own list spells it: the disk's names may not be case-free.</summary>
    public StoredBundle? InUse => Status switch
    {
        CheckStatus.StorageInReadOnly => _readOnlyInfo,
        CheckStatus.StorageInReadWrite => _readWriteInfo,
        _ => null,
    };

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
