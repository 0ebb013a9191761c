namespace Foundation;

/// <summary>Lends a name's own equality and order to maps, sets and sorted containers.</summary>
public abstract class NameComparer<T> : IEqualityComparer<T>, IComparer<T>
    where T : struct, IEquatable<T>, IComparable<T>
{
    public bool Equals(T x, T y) => x.Equals(y);

    public int GetHashCode(T obj) => obj.GetHashCode();

    public int Compare(T x, T y) => x.CompareTo(y);
}
