namespace Foundation;

/// <summary>An asset's path as a key; letter case does not count.</summary>
public readonly struct ResourceName : IEquatable<ResourceName>, IComparable<ResourceName>
{
    private readonly string? _name;

    public ResourceName(string? name)
    {
        if (string.IsNullOrEmpty(name))
            Log.Error("name is null.");
        _name = name;
    }

    public bool IsEmpty => string.IsNullOrEmpty(_name);

    public static bool operator ==(ResourceName left, ResourceName right) => left.Equals(right);

    public static bool operator !=(ResourceName left, ResourceName right) => !left.Equals(right);

    public bool Equals(ResourceName other) => string.Equals(_name, other._name, StringComparison.OrdinalIgnoreCase);

    public override bool Equals(object? obj) => obj is ResourceName other && Equals(other);

    // Agrees with the equality, and spreads paths of one length.
    public override int GetHashCode() => _name is null ? 0 : StringComparer.OrdinalIgnoreCase.GetHashCode(_name);

    public int CompareTo(ResourceName other) => string.Compare(_name, other._name, StringComparison.OrdinalIgnoreCase);

    public override string ToString() => _name ?? "";
}

/// <summary>Compares and orders asset paths for maps and sets.</summary>
public sealed class ResourceNameComparer : NameComparer<ResourceName>
{
    public static ResourceNameComparer Default { get; } = new();
}
