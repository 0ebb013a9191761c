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

    private bool IsCurrent(StoredBundle? copy) => _remoteInfo is not null && copy?.Crc == _remoteInfo.Crc;

    private void SetOnce<T>(ref T part, T value, string source)
    {
        if (part is null)
            part = value;
        else
            Log.Warning($"You must set {source} info of '{bundleName}' only once.");
    }
}
