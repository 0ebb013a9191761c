/*
 * Checks how data tables are laid out, written, read and searched. TableLayout derives the columns
 * from a row type and writes rows; DataTableMod.ReadTable turns bytes into a table, or logs an
 * error and returns null. SampleRow has its columns found from its properties, while RareRow reads
 * its cells itself. Most tests go through the helper Read with bytes given as hex.
 */
using Foundation;
using static Veloria.Tests.Framework.Damage;

namespace Veloria.Tests.Framework;

public sealed class TableTests : WorldTest
{
    /// <summary>
    /// The row length comes first and includes its own two bytes: 2 + 4 + 2 + 4 + 4 = 16, or 0010.
    /// String lengths include theirs as well, so 0002 is an empty string and 0004 has two bytes of
    /// text.
    /// </summary>
    private const string Row5 = "0010 00000005 0002 0004 6162 3F800000";
    private const string Row2 = "0010 00000002 0004 C3A9 0002 C0000000";

    [Fact]
    public void The_declared_columns_write_and_read_big_endian_rows()
    {
        var layout = TableLayout.Of(typeof(SampleRow));
        Assert.Equal(["Id", "Note", "Name", "Volume"], layout.Columns.Select(column => column.Name));
        var bytes = Hex("00000002" + Row5 + Row2);
        Assert.Equal(bytes, layout.Write([[5, "", "ab", 1f], [2, "é", null, -2f]]));

        // Null and empty text share the length 2, so both come back as null.
        Assert.Equal(
            [(5, null, "ab", 1f), (2, "é", null, -2f)],
            Read(bytes)!.Records.Select(row => (row.Id, row.Note, row.Name, row.Volume)));
        // Either text alone would fit, but together they pass 32767, the most that the signed
        // 16-bit row length can hold.
        var half = new string('x', 20_000);
        Assert.Throws<ArgumentException>(() => layout.Write([[1, half, half, 0f]]));
        // The last cell is an int in a float column, and values are not converted.
        Assert.Throws<ArgumentException>(() => layout.Write([[1, "", "", 0]]));
    }

    [Fact]
    public void Lookups_follow_the_order_of_the_asset_and_the_first_of_two_ids_stays()
    {
        var table = Read(TableLayout.Of(typeof(SampleRow))
            .Write([[5, "", "", 1f], [2, "", "", 1f], [5, "", "", 3f], [9, "", "", 0f]]))!;
        ExpectLogged("Already exist '5' in ");
        Assert.Equal((2, 9, 1f, 3), (table.Min!.Id, table.Max!.Id, table[5]!.Volume, table.Count));
        // Row 5 stands before row 2 in the asset, so the search meets it first although its id is
        // higher.
        Assert.Equal(5, table.Get(row => row.Volume > 0)!.Id);
        Assert.Equal([2, 5], table.Filter(row => row.Volume > 0, (a, b) => a.Id - b.Id)!.Select(row => row.Id));
        Assert.Null(table[3]);
        Assert.Null(table.Filter(null));
    }

    [Fact]
    public void A_row_longer_than_its_columns_is_logged_and_the_next_is_still_found()
    {
        // The row claims 18 bytes, but its columns use 16. The next row is found from the claimed
        // length, not from where the columns ended.
        var table = Read(Hex("00000002 0012 00000005 0002 0004 6162 3F800000 FFFF" + Row2))!;
        ExpectLogged("Parse datarow failed.");
        Assert.Equal([5, 2], table.Records.Select(row => row.Id));
        Assert.Equal(0, Read(Hex("00000000"))!.Count);
    }

    /// <summary>
    /// A huge row count must not keep the reader going. A row length of 0 would never advance, and
    /// FFF0 is -16 as a signed number, which would lead back to the start of the first row for
    /// ever. In the last case the row claims 16 bytes but only 13 are there.
    /// </summary>
    [Theory]
    [InlineData(null, "Bytes is invalid")]
    [InlineData("000000", "Bytes is too small")]
    [InlineData("7FFFFFFF" + Row5, "Position is invalid.")]
    [InlineData("7FFFFFFF 0000 00000005 0002 0002 00000000", "Parse datarow failed.")]
    [InlineData("7FFFFFFF" + Row5 + "FFF0 00000002 0002 0002 00000000", "Parse datarow failed.")]
    [InlineData("00000001 0010 00000005 0002 0004 6162 3F", "The row datas is invalid.")]
    public void A_damaged_table_is_refused(string? hex, string error)
    {
        Assert.Null(Read(hex is null ? null : Hex(hex)));
        ExpectLogged(error);
        ClearLog();
    }

    [Fact]
    public void The_rarer_kinds_are_read_and_a_row_that_throws_refuses_the_table()
    {
        const string Start = "00000001 0016 0002 3FF0000000000000";
        var row = (RareRow)DataTableMod.ReadTable(typeof(RareRow), Hex(Start + "0001 0000000005265C00"))!.Records[0];
        // A flag takes two bytes and is true for 1 but not for 2. The date is 86,400,000
        // milliseconds, exactly one day after the start of 1970.
        Assert.Equal((false, 1d, true, new DateTime(1970, 1, 2)), row.Cells);

        // 2^48 milliseconds are about 8,900 years, past the last year a DateTime can hold, so the
        // row throws and the table is refused.
        Assert.Null(DataTableMod.ReadTable(typeof(RareRow), Hex(Start + "0001 0001000000000000")));
        ExpectLogged("RareRow: ");
    }

    [Fact]
    public void No_damage_makes_reading_throw()
    {
        // No failure types are passed, so any exception at all fails the test.
        Survives(Hex("00000002" + Row5 + Row2), bytes =>
        {
            Read(bytes);

            // A growing log would count against the reader's memory.
            ClearLog();
        });
    }

    private static IDataTable<SampleRow>? Read(byte[]? bytes) =>
        (IDataTable<SampleRow>?)DataTableMod.ReadTable(typeof(SampleRow), bytes);

    /// <summary>
    /// The order of the properties is the order of the columns after Id, so moving one changes the
    /// bytes expected in these tests and in DataModuleTests.
    /// </summary>
    internal sealed class SampleRow : TableRow
    {
        public string? Note { get; private set; }
        public string? Name { get; private set; }
        public float Volume { get; private set; }
    }

    private sealed class RareRow : DataRowBase
    {
        public (bool, double, bool, DateTime) Cells { get; private set; }

        public override int GetId() => 1;

        /// <summary>
        /// C# evaluates the tuple from left to right, so the calls follow the order of the cells in
        /// the row.
        /// </summary>
        protected override void ParseRow() => Cells = (ReadBool(), ReadDouble(), ReadBool(), ReadDate());
    }
}
