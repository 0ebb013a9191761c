namespace Veloria.Desktop;

/// <summary>The device's copies of assets, each made on first use and kept as long as its asset lives.</summary>
internal sealed class GpuCache<TAsset, TCopy>(Func<TAsset, TCopy> upload)
    where TAsset : Asset
    where TCopy : IDisposable
{
    private readonly Dictionary<int, (WeakReference<TAsset> Asset, TCopy Copy)> _copies = [];

    public TCopy this[TAsset asset]
    {
        get
        {
            if (!_copies.TryGetValue(asset.InstanceId, out var entry))
                _copies[asset.InstanceId] = entry = (new WeakReference<TAsset>(asset), upload(asset));
            return entry.Copy;
        }
    }

    public bool Holds(TAsset asset) => _copies.ContainsKey(asset.InstanceId);

    /// <summary>Frees the copies of assets that have been destroyed or forgotten.</summary>
    public void Sweep()
    {
        foreach (var (id, entry) in _copies)
        {
            if (entry.Asset.TryGetTarget(out var asset) && asset.Exists())
                continue;
            entry.Copy.Dispose();
            _copies.Remove(id);
        }
    }
}
