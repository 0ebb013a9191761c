namespace Foundation;

/// <summary>A bundle's name with its optional variant; letter case does not count.</summary>
public readonly struct BundleName : IEquatable<BundleName>, IComparable<BundleName>
{
    private readonly string? _fullName;

    public BundleName(string name, string? variant = null)
    {
        if (string.IsNullOrEmpty(name))
            Log.Error("name is null.");
        (Name, Variant) = (name, variant);
        _fullName = IsVariant ? $"{name}.{variant}" : name;
    }

    public string Name { get; }

    public string? Variant { get; }

    public bool IsVariant => !string.IsNullOrEmpty(Variant);

    /// <summary>The bundle's file, relative to a content folder.</summary>
    public string FileName => PathUtility.GetResourceNameWithSuffix(_fullName)!;

    public static bool operator ==(BundleName left, BundleName right) => left.Equals(right);

    public static bool operator !=(BundleName left, BundleName right) => !left.Equals(right);

    /// <summary>
    /// Whether the bundle serves a game that runs with that variant. One without a variant serves all.
    /// </summary>
    public bool Fits(string? variant) =>
        !IsVariant || string.Equals(Variant, variant, StringComparison.OrdinalIgnoreCase);

    public bool Equals(BundleName other) =>
        string.Equals(_fullName, other._fullName, StringComparison.OrdinalIgnoreCase);

    public override bool Equals(object? obj) => obj is BundleName other && Equals(other);

    // Agrees with the equality, and spreads names of one length, which a version list may hold by the hundred thousand.
    public override int GetHashCode() =>
        _fullName is null ? 0 : StringComparer.OrdinalIgnoreCase.GetHashCode(_fullName);

    public int CompareTo(BundleName other) =>
        string.Compare(_fullName, other._fullName, StringComparison.OrdinalIgnoreCase);

    public override string ToString() => _fullName ?? "";
}

/// <summary>Compares and orders bundle names for maps and sets.</summary>
public sealed class BundleNameComparer : NameComparer<BundleName>
{
    public static BundleNameComparer Default { get; } = new();
}
