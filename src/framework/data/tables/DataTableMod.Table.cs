/*
 * Turns a table asset into rows that can be looked up by id. The bytes hold a four-byte big-endian
 * row count, then the rows back to back. ReadTable checks the row type, creates the matching Table
 * by reflection and calls Add with an advancing position; each row parses itself and tells where
 * the next one starts. A row that fails leaves the position unchanged, and ReadTable then gives up
 * the whole table.
 */
using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;

namespace Foundation;

public sealed partial class DataTableMod
{
    /// <summary>Parses a table asset without registering it; null, with the reason logged, for damaged bytes.</summary>
    public static IDataTable? ReadTable(Type rowType, byte[]? bytes)
    {
        // These tests mirror the constraints on Table's T, which MakeGenericType would otherwise
        // enforce by throwing. The constructor has to be public to be found.
        if (rowType.IsAbstract || rowType.IsValueType || !rowType.IsAssignableTo(typeof(IRecord))
            || rowType.GetConstructor([]) is null)
        {
            Log.Warning($"Data row type '{rowType.FullName}' is invalid.");
            return null;
        }

        var count = GetRecordCount(bytes, out var position);
        // Position 0 marks a failed header, since success gives 4. The count cannot serve for
        // this, as a table with 0 rows is valid.
        if (bytes is null || position == 0)
            return null;

        var table = (IDataTable)Activator.CreateInstance(typeof(Table<>).MakeGenericType(rowType))!;
        for (var row = 0; row < count; row++)
        {
            // Neither the count nor the row lengths are trusted: every row must use up some of the bytes.
            var next = table.Add(bytes, position);
            // In an array of 40 bytes a last row may end at 40, but not at 41. If the count
            // promises another row after that, Parse refuses position 40 and the table is dropped.
            if (next <= position || next > bytes.Length)
                return null;
            position = next;
        }

        return table;
    }

    private static int GetRecordCount(byte[]? bytes, out int position)
    {
        position = 0;
        if (bytes is not { Length: >= sizeof(int) })
        {
            Log.Error(bytes is null ? "Bytes is invalid" : "Bytes is too small");
            return 0;
        }

        position = sizeof(int);
        return BinaryPrimitives.ReadInt32BigEndian(bytes);
    }

    /// <summary>The rows of one class. Of two rows with the same id, the first stays.</summary>
    public sealed class Table<T> : IDataTable<T> where T : class, IRecord, new()
    {
        /// <summary>
        /// Keeps the order in which rows were added, which Records, Filter and the first match of
        /// Get follow.
        /// </summary>
        private readonly OrderedDictionary<int, T> _records = [];

        public Type RecordType => typeof(T);

        public int Count => _records.Count;

        public T? Min { get; private set; }

        public T? Max { get; private set; }

        /// <summary>
        /// Builds a new array on each access, so hold on to the result in a loop. The rows in it
        /// are the table's own objects.
        /// </summary>
        public T[] Records => [.. _records.Values];

        IRecord[] IDataTable.Records => [.. _records.Values];

        public T? this[int id] => Get(id);

        public bool Contains(int id) => _records.ContainsKey(id);

        public bool Contains(Predicate<T>? predicate) => Get(predicate) is not null;

        public T? Get(int id) => _records.TryGetValue(id, out var row) ? row : null;

        public T? Get(Predicate<T>? predicate) =>
            predicate is null ? null : _records.Values.FirstOrDefault(predicate.Invoke);

        [return: NotNullIfNotNull(nameof(predicate))]
        public T[]? Filter(Predicate<T>? predicate) =>
            predicate is null ? null : [.. _records.Values.Where(predicate.Invoke)];

        public T[]? Filter(Predicate<T>? predicate, Comparison<T>? comparison)
        {
            if (predicate is null || comparison is null)
                return null;
            var rows = Filter(predicate);
            // Sorts the copy that Filter made, leaving the table's order alone. Array.Sort is not
            // stable, so rows that compare equal may swap places.
            Array.Sort(rows, comparison);
            return rows;
        }

        [return: NotNullIfNotNull(nameof(comparison))]
        public T[]? Sort(Comparison<T>? comparison) => Filter(_ => true, comparison);

        public int Add(byte[] bytes, int position)
        {
            var row = new T();
            int next;
            try
            {
                next = row.Parse(bytes, position);
            }
            catch (Exception error)
            {
                Log.Error($"{typeof(T).Name}: {error.Message}\n{error.StackTrace}");
                // An exception from the row's parser becomes the same signal as a refusal: an
                // unchanged position and nothing stored.
                return position;
            }

            if (next != position)
                Store(row);
            return next;
        }

        public void RemoveAll() => _records.Clear();

        private void Store(T row)
        {
            var id = row.GetId();
            if (!_records.TryAdd(id, row))
            {
                Log.Warning($"Already exist '{id}' in Table<{typeof(T).Name}>.");
                return;
            }

            // A duplicate has already returned above, so Min and Max only ever take rows that were
            // stored. Ids 5, 2, 9 leave Min at 2 and Max at 9.
            if (Min is null || id < Min.GetId())
                Min = row;
            if (Max is null || id > Max.GetId())
                Max = row;
        }
    }
}
