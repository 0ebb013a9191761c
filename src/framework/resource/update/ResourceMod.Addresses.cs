namespace Foundation;

public sealed partial class ResourceMod
{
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
}
