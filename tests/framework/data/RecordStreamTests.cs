/*
 * Checks the binary blocks made from types that implement IReadWriteBytes, and the other encodings
 * of StructTranslatorUtility. A type lists its fields once in Transfer, and RecordStream runs that
 * list both to write and to read, so the order of the calls is the layout. Everything covers the
 * kinds of field and must match Block byte for byte; the smaller types cover optional fields and
 * blocks that end in BSON or JSON.
 */
using System.Runtime.InteropServices;
using Foundation;
using static Foundation.StructTranslatorUtility;
using static Veloria.Tests.Framework.Damage;

namespace Veloria.Tests.Framework;

public sealed class RecordStreamTests : WorldTest
{
    private const string One = "0000803F", Two = "00000040", Four = "00008040", Zero = "00000000";

    /// <summary>
    /// Follows the order of Everything.Transfer. The text length counts UTF-16 units, not bytes:
    /// "é🎵" is 3 units but 6 bytes. Arrays start with their element count, and a nested Item is
    /// written in place without a marker. Bounds stores its full size here, unlike the half size in
    /// BSON.
    /// </summary>
    private static readonly byte[] Block = Hex(
        "01" + "FEFFFFFF" + "02000000"
        + "03000000 C3A9 F09F8EB5"
        + One + Two + Four + Zero
        + Zero + One + Two + Four
        + One + Two + Four + Four + Two + One
        + "01000000" + Two
        + "01000000" + One + Two + Four
        + "01000000 61"
        + "02000000" + "01000000 62" + Zero);

    [Fact]
    public void One_list_of_fields_writes_and_reads_the_block()
    {
        var record = new Everything
        {
            Flag = true,
            Number = -2,
            Day = DayOfWeek.Tuesday,
            Text = "é🎵",
            Tint = new Color(1, 2, 4, 0),
            Turn = new Quaternion(0, 1, 2, 4),
            Box = new Bounds(new Vector3(1, 2, 4), new Vector3(4, 2, 1)),
            Floats = [2],
            Points = [new Vector3(1, 2, 4)],
            First = new Item { Name = "a" },
            Items = [new Item { Name = "b" }, new Item { Name = "" }],
        };
        Assert.Equal(Block, ToByteArray(record));

        // The surplus byte at the end is ignored.
        var read = ToStructure<Everything>([.. Block, 0xFF]);
        Assert.Equal((record.Text, record.Box, record.Day), (read.Text, read.Box, read.Day));
        // Writing the result again compares all fields at once, including arrays, which would
        // otherwise be compared by reference.
        Assert.Equal(Block, read.WriteBytes());
    }

    [Fact]
    public void Absent_values_read_back_empty()
    {
        var read = ToStructure<Everything>(default(Everything).WriteBytes());
        Assert.Equal(("", 0, 0, 0), (read.Text, read.Floats.Length, read.Points.Length, read.Items.Length));
        // No marker tells a null Item from an empty one, so a null comes back as an object.
        Assert.NotNull(read.First);
    }

    [Fact]
    public void A_block_may_end_before_an_optional_field_or_hand_its_rest_to_another_format()
    {
        // Two bytes are too few for an int, so the field is not read and Progress keeps its
        // initial 7.
        Assert.Equal(7, ToClass<Optional>([1, 2]).Progress);
        Assert.Equal(3, ToClass<Optional>(Hex("03000000")).Progress);

        // Lead takes four bytes and the BSON object all the others: kind 1B, content length 7,
        // name "N", kind 07 and the value 9. No outer length is written around it.
        var block = Hex("05000000 1B 07000000 01 4E 07 09000000");
        Assert.Equal(block, new Mixed { Lead = 5, Rest = new Tagged { N = 9 } }.WriteBytes());
        Assert.Equal(9, ToStructure<Mixed>(block).Rest.N);

        byte[] json = [.. """{"N":9}"""u8];
        Assert.Equal(json, new Textual { N = 9 }.WriteBytes());
        Assert.Equal(9, ToStructure<Textual>(json).N);
    }

    [Fact]
    public void Cut_or_damaged_blocks_fail_with_an_argument_error()
    {
        // None of the fields is optional, so a cut at any position, even at zero, must fail.
        // ThrowsAny is used because subclasses of ArgumentException count as well.
        for (var length = 0; length < Block.Length; length++)
            Assert.ThrowsAny<ArgumentException>(() => ToStructure<Everything>(Block[..length]));
        Survives(Block, bytes => ToStructure<Everything>(bytes), typeof(ArgumentException));
    }

    [Fact]
    public void A_failed_read_leaves_the_index_where_it_was()
    {
        var index = 1;
        // The count is int.MaxValue, and at 12 bytes per vector the total size no longer fits an
        // int. It has to be refused rather than computed with overflow.
        Assert.Throws<ArgumentOutOfRangeException>(() => ConvertUtility.GetVector3Array(Hex("00 FFFFFF7F"), ref index));
        Assert.Throws<ArgumentOutOfRangeException>(
            () => ReadWriteStringUtility.GetStringWithSize(Hex("00 02000000 61"), ref index));
        // Both readers had to read the length first, yet the caller's index still points in front
        // of it.
        Assert.Equal(1, index);
    }

    [Fact]
    public void The_general_encoding_names_components_and_creates_only_the_type_asked_for()
    {
        var color = new Color(0.25f, 0.5f, 0.75f);
        var bytes = ToByteArrayCommon(color);
        // The component r appears by name: name length 01, the letter 72, float kind 0C and 0.25.
        // The BSON kind for a whole color is not used here.
        Assert.Contains("01720C0000803E", Convert.ToHexString(bytes));
        Assert.Equal(color, ToStructureCommon<Color>(bytes));
        Assert.Equal([Vector3.UnitY], ToStructureCommon<Vector3[]>(ToByteArrayCommon(new[] { Vector3.UnitY }))!);
        Assert.Null(ToStructureCommon<Item>(ToByteArrayCommon<Item?>(null)));
        // The bytes hold an Item, and asking for another type fails instead of giving an empty
        // object.
        Assert.Throws<InvalidCastException>(() => ToStructureCommon<Optional>(ToByteArrayCommon(new Item())));
    }

    [Fact]
    public void A_native_layout_is_copied_whole()
    {
        var bytes = ToByteArrayWithMarshall(new Native { Small = 1, Large = 2 });
        // Three padding bytes follow Small so that Large starts at offset 4, which makes eight
        // bytes; seven are therefore refused.
        Assert.Equal(Hex("01000000 02000000"), bytes);
        Assert.Equal(2, ToStructureWithMarshall<Native>(bytes).Large);
        Assert.ThrowsAny<ArgumentException>(() => ToStructureWithMarshall<Native>(bytes[..7]));
    }

    private struct Everything : IReadWriteBytes
    {
        public bool Flag;
        public int Number;
        public DayOfWeek Day;
        public string Text;
        public Color Tint;
        public Quaternion Turn;
        public Bounds Box;
        public float[] Floats;
        public Vector3[] Points;
        public Item? First;
        public Item[] Items;

        /// <summary>
        /// Adding, removing or moving a call changes the layout, so Block must be changed with it.
        /// </summary>
        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref Flag);
            bytes.Field(ref Number);
            bytes.Field(ref Day);
            bytes.Field(ref Text);
            bytes.Field(ref Tint);
            bytes.Field(ref Turn);
            bytes.Field(ref Box);
            bytes.Field(ref Floats);
            bytes.Field(ref Points);
            bytes.Field(ref First);
            bytes.Field(ref Items);
        }
    }

    private sealed class Item : IReadWriteBytes
    {
        public string? Name;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref Name);
    }

    private sealed class Optional : IReadWriteBytes
    {
        public int Progress = 7;

        public void Transfer(ref RecordStream bytes) => bytes.OptionalField(ref Progress);
    }

    private struct Tagged : IReadWriteBytes
    {
        public int N;

        /// <summary>
        /// Passing this by reference lets the read replace the whole struct.
        /// </summary>
        public void Transfer(ref RecordStream bytes) => bytes.RestAsBson(ref this);
    }

    private struct Textual : IReadWriteBytes
    {
        public int N;

        public void Transfer(ref RecordStream bytes) => bytes.RestAsJson(ref this);
    }

    private struct Mixed : IReadWriteBytes
    {
        public int Lead;
        public Tagged Rest;

        /// <summary>
        /// Rest must come last, because it takes the remaining bytes of the block.
        /// </summary>
        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref Lead);
            bytes.Field(ref Rest);
        }
    }

    /// <summary>
    /// Needed for Marshal: a class has automatic layout by default, and that has no native size.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private sealed class Native
    {
        public byte Small;
        public int Large;
    }
}
