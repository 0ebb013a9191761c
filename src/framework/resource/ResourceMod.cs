using System.IO;

namespace Foundation;

/// <summary>The module through which the game reaches all its content, and keeps it in step with the server.</summary>
public sealed partial class ResourceMod : ModBase
{
    public const string InvalidId = "Unknown";
    public const string VersionListFilename = "version";
    public const string ResourceListFilename = "list";
    public const string VersionListHeader = "VLV";
    public const string ResourceListHeader = "VLR";
    public const byte VersionListVersion = 3;
    public const byte ResourceListVersion = 3;

    /// <summary>The lead bytes of a bundle file, which the engine reads and checks by itself.</summary>
    public const int BundleOffset = 16;

    /// <summary>The key in the settings file that takes the place of the launch scene's server root.</summary>
    public const string ContentServerSetting = "contentServer";

    private readonly TaskPool<ResourceLoadTask> _loadPool = new();

    [Serialized] private string _remoteHostRoot = "";
    [Serialized] private int _bundleUpdateRetryCount = 3;
    [Serialized] private int _loadAgentCount = 32;
    [Serialized] private EditorLoaderBase? _editorLoader;
    private int _internalVersion;

    /// <summary>When an outdated bundle is fetched: at the start, or once one of its levels is chosen.</summary>
    public enum BundleUpdateType : byte { Unknown = 0, Global = 1, LevelOnly = 2 }

    public Dictionary<BundleName, BundleInfo> BundleInfos { get; } = new(BundleNameComparer.Default);

    public Dictionary<ResourceName, AssetInfo> AssetInfos { get; } = new(ResourceNameComparer.Default);

    public Dictionary<ResourceName, AssetDependencyInfo> AssetDependencyInfos { get; } =
        new(ResourceNameComparer.Default);

    public SortedDictionary<BundleName, BundleRwInfo> ReadWriteBundleInfos { get; } = new(BundleNameComparer.Default);

    /// <summary>The folder of the shipped content.</summary>
    public string ReadOnlyPath { get; private set; } = "";

    /// <summary>The folder of the downloaded content.</summary>
    public string ReadWritePath { get; private set; } = "";

    public bool HasContentServer => _remoteHostRoot.Length > 0;

    public string? UriPrefix { get; private set; }

    public string? BuildInfoUri { get; private set; }

    public string? RemoteResourceFolder { get; private set; }

    public string ApplicableVersion { get; private set; } = "";

    /// <summary>Chooses among bundles that differ by variant. Set it before the bundle check.</summary>
    public string? Variant { get; set; }

    public int InternalVersion
    {
        get => _internalVersion;
        set
        {
            if (value == _internalVersion)
                return;
            _internalVersion = value;
            SetUriPrefix(value);
        }
    }

    public int AssetCount => AssetInfos.Count;
    public int BundleCount => BundleInfos.Count;
    public int TotalBundleLoadAgentCount => _loadPool.TotalAgentCount;
    public int FreeBundleLoadAgentCount => _loadPool.FreeAgentCount;
    public int WorkingBundleLoadAgentCount => _loadPool.WorkingAgentCount;
    public int WaitingBundleLoadTaskCount => _loadPool.WaitingTaskCount;

    private static bool IsEditorMode => Mod.Core.EditorMode;

    private string BuildFolderUri => $"{_remoteHostRoot}downloadFile/{RemoteResourceFolder}/{ApplicableVersion}";

    public void SetUriPrefix(int internalVersion) => UriPrefix = UriPrefixOf(internalVersion);

    private string UriPrefixOf(int internalVersion) => Device.Platform switch
    {
        DevicePlatform.AndroidPlayer => $"{BuildFolderUri}/{internalVersion}/android/",
        DevicePlatform.IPhonePlayer => $"{BuildFolderUri}/{internalVersion}/ios/",
        DevicePlatform.WindowsEditor => $"{BuildFolderUri}/{internalVersion}/windows/",
        _ => InvalidId,
    };

    public void SetRemoteResourceFolder(string folder)
    {
        RemoteResourceFolder = folder;
        BuildInfoUri = $"{BuildFolderUri}/buildinfo.json";
    }

    public bool TryGetBundleInfo(BundleName bundleName, out BundleInfo info) =>
        BundleInfos.TryGetValue(bundleName, out info);

    public bool TryGetAssetInfo(ResourceName assetName, out AssetInfo info) => TryGet(AssetInfos, assetName, out info);

    public bool TryGetAssetDependencyInfo(ResourceName assetName, out AssetDependencyInfo info) =>
        TryGet(AssetDependencyInfos, assetName, out info);

    /// <summary>Whether the asset is listed and its bundle is on the device, and what it depends on.</summary>
    public bool CheckAsset(
        ResourceName assetName,
        out BundleInfo bundleInfo,
        out IReadOnlyList<ResourceName>? dependencyAssetNames,
        out IReadOnlyList<ResourceName>? scatteredDependencyAssetNames)
    {
        (bundleInfo, dependencyAssetNames, scatteredDependencyAssetNames) = (default, null, null);
        if (!AssetInfos.TryGetValue(assetName, out var asset) || !TryGetBundleInfo(asset.BundleName, out bundleInfo))
            return false;
        if (TryGetAssetDependencyInfo(assetName, out var needs))
            (_, dependencyAssetNames, scatteredDependencyAssetNames) = needs;
        return true;
    }

    protected override void OnCreate() => Mod.Resource = this;

    internal override void OnInit()
    {
        (ReadOnlyPath, ReadWritePath, ApplicableVersion) = (App.PackageFolder, App.DataFolder, App.Version);
        // Its user part is never sent, and is not kept, so that no log line or screen can show it.
        _remoteHostRoot = WebAddress.WithoutUserInfo(Settings.Get(ContentServerSetting, _remoteHostRoot));
        if (HasContentServer && !_remoteHostRoot.EndsWith('/'))
            _remoteHostRoot += '/';
        CreateUpdateHelpers();
        AssetPool = Mod.ObjectPool.Create<AssetObject>("Assets Pool", isShared: true, didIgnoreCase: true)!;
        BundlePool = Mod.ObjectPool.Create<BundleObject>("Bundles Pool", isShared: true, didIgnoreCase: true)!;
        for (int made = 0; made < _loadAgentCount; made++)
            _loadPool.AddAgent(new ResourceLoadAgent(this));
    }

    internal override void OnTick(float elapseSeconds, float realElapseSeconds)
    {
        if (IsEditorMode)
        {
            _editorLoader?.Tick(elapseSeconds, realElapseSeconds);
            return;
        }
        TickUpdate();
        _loadPool.Tick(elapseSeconds, realElapseSeconds);
        TickUnloadUnusedAssets();
    }

    internal override void OnExit()
    {
        // They would report to modules that are gone by then.
        StopRoutines();
        DestroyUpdateHelpers();
        LoadingAssetNames.Clear();
        LoadingBundleNames.Clear();
        BundleInfos.Clear();
        AssetInfos.Clear();
        AssetDependencyInfos.Clear();
        ReadWriteBundleInfos.Clear();
        _loadPool.Destroy();
    }

    internal string PathOf(string fileName, bool readOnly) =>
        PathUtility.GetCombinePath(readOnly ? ReadOnlyPath : ReadWritePath, fileName)!;

    /// <summary>
    /// Where a bundle lies. A downloaded one carries its CRC-32 in its file name, so that the copy in use is never
    /// written over by a download of another version of it.
    /// </summary>
    internal string PathOf(BundleName name, uint crc, bool readOnly) => readOnly
        ? PathOf(name.FileName, readOnly: true)
        : PathOf(PathUtility.GetResourceNameWithCrcAndSuffix(name.ToString(), crc)!, readOnly: false);

    /// <summary>
    /// Where a downloaded bundle is read from. Games before names carried the CRC-32 kept a download under its plain
    /// name, and their players' content is still whole there; the load checks the CRC either way.
    /// </summary>
    internal string StoredPathOf(BundleName name, uint crc, bool readOnly)
    {
        string path = PathOf(name, crc, readOnly);
        if (readOnly || File.Exists(path))
            return path;
        string plain = PathOf(name.FileName, readOnly: false);
        return File.Exists(plain) ? plain : path;
    }

    private static bool TryGet<T>(Dictionary<ResourceName, T> table, ResourceName assetName, out T info)
        where T : struct
    {
        if (assetName.IsEmpty)
            Log.Warning("Asset name is invalid.");
        return table.TryGetValue(assetName, out info);
    }

    /// <summary>The length and CRC-32 of a downloaded bundle file.</summary>
    public readonly record struct BundleRwInfo(int Length, uint Crc);
}
