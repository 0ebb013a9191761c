using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text;

namespace Foundation;

/// <summary>The columns of a <see cref="TableRow"/> class, and the writer of the bytes that its rows read.</summary>
public sealed class TableLayout
{
    private static readonly ConcurrentDictionary<Type, TableLayout> Layouts = [];

    private TableLayout(Type rowType) => Columns = [.. ColumnsOf(rowType)];

    /// <summary>In stored order, <c>Id</c> first.</summary>
    public IReadOnlyList<TableColumn> Columns { get; }

    public static TableLayout Of(Type rowType) => Layouts.GetOrAdd(rowType, static type => new TableLayout(type));

    /// <summary>The table asset for these rows, each holding one cell of the right kind for every column.</summary>
    /// <exception cref="ArgumentException">A row does not match the columns or exceeds 32767 bytes.</exception>
    public byte[] Write(IEnumerable<IReadOnlyList<object?>> rows)
    {
        var records = rows.Select(WriteRow).ToList();
        return [.. BigEndian(records.Count), .. records.SelectMany(record => record)];
    }

    private static IEnumerable<TableColumn> ColumnsOf(Type? type) => type is null
        ? []
        : ColumnsOf(type.BaseType).Concat(type
            .GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(property => property.CanWrite)
            .OrderBy(property => property.MetadataToken)
            .Select(property => new TableColumn(property)));

    private static byte[] WriteCell(TableColumn column, object? cell) => (column.Kind, cell) switch
    {
        (ColumnKind.Int, int number) => BigEndian(number),
        (ColumnKind.Float, float number) => BigEndian(BitConverter.SingleToInt32Bits(number)),
        (ColumnKind.Text, string or null) => WithLength(Encoding.UTF8.GetBytes((string?)cell ?? "")),
        _ => throw new ArgumentException($"Column {column.Name} ({column.Kind}) cannot hold '{cell}'."),
    };

    private static byte[] BigEndian(int number)
    {
        var bytes = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32BigEndian(bytes, number);
        return bytes;
    }

    // Rows and texts alike start with a 16-bit length that counts itself.
    private static byte[] WithLength(byte[] content)
    {
        var length = sizeof(short) + content.Length;
        if (length > short.MaxValue)
            throw new ArgumentException($"A row holds at most {short.MaxValue} bytes.");
        return [(byte)(length >> 8), (byte)length, .. content];
    }

    private byte[] WriteRow(IReadOnlyList<object?> cells) => cells.Count == Columns.Count
        ? WithLength([.. Columns.Zip(cells, WriteCell).SelectMany(cell => cell)])
        : throw new ArgumentException($"A row has {cells.Count} cells for {Columns.Count} columns.");
}
