namespace Foundation;

/// <summary>The requests whose asset is on its way and still wanted; a load itself cannot be stopped.</summary>
internal sealed class PendingLoads
{
    private readonly Dictionary<int, string> _loading = [];

    public int[] Ids => [.. _loading.Keys];

    public bool Contains(int id) => _loading.ContainsKey(id);

    public bool Contains(string? assetName) => assetName is not null && _loading.ContainsValue(assetName);

    public void Add(int id, string assetName) => _loading.Add(id, assetName);

    /// <summary>False when the request is not loading.</summary>
    public bool Cancel(int id) => _loading.Remove(id);

    public void CancelAll() => _loading.Clear();

    /// <summary>Forgets a request whose load has ended, and tells whether it was still wanted.</summary>
    public bool Finish(int id) => _loading.Remove(id);
}
