namespace Foundation;

/// <summary>Copies of bundles by name and CRC-32, whatever the letter case of the names.</summary>
internal sealed class BundleCopySet
{
    // A bundle name compares case-free by itself.
    private readonly HashSet<(BundleName Name, uint Crc)> _copies = [];

    public BundleCopySet(IEnumerable<(BundleName Name, uint Crc)> copies)
    {
        foreach (var (name, crc) in copies)
            Add(name, crc);
    }

    public void Add(BundleName name, uint crc) => _copies.Add((name, crc));

    public void Clear() => _copies.Clear();

    public bool Contains(BundleName name, uint crc) => _copies.Contains((name, crc));
}
