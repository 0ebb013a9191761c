using System.Runtime.CompilerServices;

namespace Foundation;

/// <summary>Compares pairs by the identity of the key and the text of the value.</summary>
public sealed class KeyValuePairComparer
    : IComparer<KeyValuePair<object?, string>>, IEqualityComparer<KeyValuePair<object?, string>>
{
    public static KeyValuePairComparer Default { get; } = new();

    /// <summary>Orders the pairs of one key; different keys have no order among themselves.</summary>
    public int Compare(KeyValuePair<object?, string> x, KeyValuePair<object?, string> y) =>
        ReferenceEquals(x.Key, y.Key) ? string.CompareOrdinal(x.Value, y.Value) : x.Key is null ? -1 : 1;

    public bool Equals(KeyValuePair<object?, string> x, KeyValuePair<object?, string> y) => Compare(x, y) == 0;

    public int GetHashCode(KeyValuePair<object?, string> pair) =>
        RuntimeHelpers.GetHashCode(pair.Key) ^ pair.Value.GetHashCode();
}
