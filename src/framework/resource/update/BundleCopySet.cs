namespace Foundation;

/// <summary>Copies of bundles by name and CRC-32, whatever the letter case of the names.</summary>
internal sealed class BundleCopySet
{
    private readonly HashSet<string> _keys = new(StringComparer.OrdinalIgnoreCase);

    public BundleCopySet(IEnumerable<(BundleName Name, uint Crc)> copies)
    {
        foreach (var (name, crc) in copies)
            Add(name, crc);
    }

    public void Add(BundleName name, uint crc) => _keys.Add(KeyOf(name.ToString(), crc));

    public void Clear() => _keys.Clear();

    public bool Contains(BundleName name, uint crc) => Contains(name.ToString(), crc);

    public bool Contains(string fullName, uint crc) => _keys.Contains(KeyOf(fullName, crc));

    /// <summary>One text for a name and a CRC, which a case-free map can be keyed by.</summary>
    public static string KeyOf(string fullName, uint crc) => $"{fullName}.{crc:x8}";
}
