using System.Diagnostics.CodeAnalysis;

namespace Foundation;

/// <summary>A data table whose row class is known only at run time.</summary>
public interface IDataTable
{
    Type RecordType { get; }

    /// <summary>A new array of all rows, in the order of the asset.</summary>
    IRecord[] Records { get; }

    int Count { get; }

    bool Contains(int id);

    /// <summary>Parses one row and returns where the next starts, or the same position if parsing threw.</summary>
    int Add(byte[] bytes, int position);

    void RemoveAll();
}

/// <summary>The rows of one class, by id and in the order of the asset. Every array returned is new.</summary>
public interface IDataTable<out T> : IDataTable where T : class, IRecord
{
    T? this[int id] { get; }

    /// <summary>The row with the smallest id ever added.</summary>
    T? Min { get; }

    /// <summary>The row with the largest id ever added.</summary>
    T? Max { get; }

    new T[] Records { get; }

    bool Contains(Predicate<T>? predicate);

    T? Get(int id);

    T? Get(Predicate<T>? predicate);

    [return: NotNullIfNotNull(nameof(predicate))]
    T[]? Filter(Predicate<T>? predicate);

    /// <summary>The matching rows, sorted; null when either argument is.</summary>
    T[]? Filter(Predicate<T>? predicate, Comparison<T>? comparison);

    [return: NotNullIfNotNull(nameof(comparison))]
    T[]? Sort(Comparison<T>? comparison);
}
