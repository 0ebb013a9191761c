namespace Foundation;

/// <summary>
/// A loaded asset in its pool. It holds one use of its bundle, and each use of it one of each dependency.
/// </summary>
public sealed class AssetObject : SharedObject
{
    private readonly ResourceMod _owner;
    private readonly object?[] _dependencyAssets;
    private BundleFile? _bundle;

    public AssetObject(ResourceMod owner, string name, object? target, BundleFile? bundle, object?[] dependencyAssets)
        : base(name, target)
    {
        if (bundle is null)
            Log.Error("Bundle is invalid.");
        (_owner, _bundle, _dependencyAssets) = (owner, bundle, dependencyAssets);
    }

    public override void OnRecycle()
    {
        base.OnRecycle();
        foreach (object? dependency in _dependencyAssets)
            _owner.AssetPool.Recycle(dependency);
    }

    // The engine frees an asset together with its bundle, not by itself.
    public override void OnUnload(bool force)
    {
        base.OnUnload(force);
        _owner.BundlePool.Recycle(_bundle);
        _bundle = null;
    }
}
