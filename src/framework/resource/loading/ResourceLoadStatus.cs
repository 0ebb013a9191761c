namespace Foundation;

/// <summary>What a load's failure or progress report is about. The names show in failure messages.</summary>
public enum ResourceLoadStatus
{
    Ok = 0,
    NotInBundle = 1,
    BundleNotExist = 2,
    BundleTypeError = 3,
    AssetError = 4,
    SceneError = 5,
    DependencyError = 6,
    LoadingBytes = 7,
    LoadingBundleFromFile = 8,
    LoadingBundleFromMemory = 9,
    LoadingAsset = 10,
    LoadingScene = 11,
    LoadBytesComplete = 12,
    LoadBundleFromFileComplete = 13,
    LoadBundleFromMemoryComplete = 14,
    LoadAssetComplete = 15,
    LoadSceneComplete = 16,
}
