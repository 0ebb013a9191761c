namespace Foundation;

/// <summary>An asset and the bundle that holds it.</summary>
public readonly record struct AssetInfo(ResourceName AssetName, BundleName BundleName);

/// <summary>What an asset needs. The scattered dependencies lie in no bundle and are never loaded.</summary>
public readonly record struct AssetDependencyInfo(
    ResourceName AssetName,
    IReadOnlyList<ResourceName> DependencyAssetNames,
    IReadOnlyList<ResourceName> ScatteredDependencyAssetNames);
