/*
 * Pins down the byte format of Bson and how its reader treats bytes that don't match the target
 * type. Samples pairs values with their exact encoding and feeds two tests: one encodes and
 * decodes each value, the other hides it under an unknown member name. The remaining tests cover
 * nulls, wrong kinds, deep nesting and damaged input, with Pair and Node as target types.
 */
using Foundation;
using static Veloria.Tests.Framework.Damage;

namespace Veloria.Tests.Framework;

public sealed class BsonTests : WorldTest
{
    /// <summary>
    /// Floats in little-endian order, as the format stores them.
    /// </summary>
    private const string One = "0000803F", Two = "00000040", Four = "00008040", Zero = "00000000";

    /// <summary>
    /// The first byte names the kind and the rest is the payload. Strings carry their length in
    /// UTF-8 bytes, so "é" has 2; lists and objects carry the byte length of their content. Dates
    /// are milliseconds since 1970, and Bounds keeps half its size: (2, 4, 8) is stored as 1, 2, 4.
    /// In Pair the property B precedes the field A, making 4 + 7 = 11 bytes, and the read-only
    /// Derived is not written.
    /// </summary>
    private static readonly (object Value, string Bytes)[] Samples =
    [
        (true, "01 01"), ((sbyte)-1, "02 FF"), ((byte)2, "03 02"), ('a', "04 61"), ('€', "04 E282AC"),
        ((short)-2, "05 FEFF"), ((ushort)258, "06 0201"), (5, "07 05000000"), (5u, "08 05000000"),
        (-1L, "09 FFFFFFFFFFFFFFFF"), (1UL, "0A 0100000000000000"), (-1.5m, "0B 0F000000" + Zero + Zero + "00000180"),
        (1f, "0C" + One), (1d, "0D 000000000000F03F"), (DateTime.UnixEpoch.AddSeconds(1), "0E E803000000000000"),
        (DayOfWeek.Tuesday, "0F 02000000"), ("é", "10 02 C3A9"), ("", "10 00"),
        (new byte[] { 0xAB }, "11 02000000 03AB"), (new List<int> { 1 }, "11 05000000 07 01000000"),
        (new Vector2(1, 2), "12" + One + Two), (new Vector3(1, 2, 4), "13" + One + Two + Four),
        (new Vector4(1, 2, 4, 0), "14" + One + Two + Four + Zero), (new Color(0, 2, 4), "15" + Zero + Two + Four + One),
        (new ByteColor(1, 2, 3, 4), "16 01020304"), (new Quaternion(1, 2, 4, 0), "17" + One + Two + Four + Zero),
        (new Bounds(Vector3.UnitX, new Vector3(2, 4, 8)), "18" + One + Zero + Zero + One + Two + Four),
        (new Rect(0, 1, 2, 4), "19" + Zero + One + Two + Four),
        (Matrix4x4.CreateTranslation(2, 4, 0), "1A" + One + Zero + Zero + Zero + Zero + One + Zero + Zero
            + Zero + Zero + One + Zero + Two + Four + Zero + One),
        (new Dictionary<string, bool> { ["k"] = true }, "1B 04000000 01 6B 01 01"),
        (new Pair { A = 1, B = true }, "1B 0B000000 01 42 01 01 01 41 07 01000000"),
    ];

    [Fact]
    public void Every_kind_of_value_has_its_bytes()
    {
        foreach (var (value, hex) in Samples)
        {
            Assert.Equal(Hex(hex), Bson.ToBson(value, false));
            using var reader = new Bson.Reader(Hex(hex));
            Assert.Equal(value, reader.Decode(value.GetType()));
        }
    }

    [Fact]
    public void Nulls_are_left_out_and_absent_members_keep_their_defaults()
    {
        var node = new Node { Name = null, Children = [new Node { Pair = new Pair { A = 4 } }, null, new Node()] };
        var read = Bson.ToObject<Node>(Bson.ToBson(node))!;
        Assert.Equal("unnamed", read.Name);
        // The null child is dropped, so two remain; the null in the expected list is the missing
        // Pair of the last one.
        Assert.Equal([4, null], read.Children!.Select(child => child!.Pair?.A));
        Assert.Null(Bson.ToBson(null));
        // A lone zero byte is an encoded null: a class gives null, but a struct cannot hold it and
        // throws. No bytes at all give the default.
        Assert.Null(Bson.ToObject<Node>([0]));
        Assert.Equal(default, Bson.ToObject<Pair>([]));
        Assert.Throws<InvalidCastException>(() => Bson.ToObject<Pair>([0]));
    }

    [Fact]
    public void A_member_that_the_type_lacks_is_skipped_whatever_its_kind()
    {
        foreach (var (value, _) in Samples)
        {
            var bytes = Bson.ToBson(new Dictionary<string, object> { ["gone"] = value, ["A"] = 3 });
            // A is read correctly only if the skip consumed exactly the bytes of the unknown
            // value, so this covers the skipping of each sampled kind.
            Assert.Equal(3, Bson.ToObject<Pair>(bytes).A);
            ExpectLogged("The type Pair doesn't have the property 'gone'");
        }
    }

    [Fact]
    public void A_value_of_another_kind_is_logged_and_kept_only_if_it_fits()
    {
        // A byte widens to int, so 2 is kept after the mismatch is logged; a string does not
        // convert, and setting the member throws.
        Assert.Equal(2, Bson.ToObject<Pair>(Hex("1B 04000000 01 41 03 02")).A);
        ExpectLogged("Bson type is byte, but expect Int32");
        Assert.Throws<ArgumentException>(() => Bson.ToObject<Pair>(Hex("1B 04000000 01 41 10 00")));
        ExpectLogged("Bson type is string, but expect Int32");
    }

    [Fact]
    public void Endless_nesting_fails_before_the_stack_does()
    {
        var loop = new Node();
        loop.Next = loop;
        Assert.Throws<InvalidOperationException>(() => Bson.ToBson(loop));

        // One level is ten bytes: an object whose member "Next" (4E657874) holds the following
        // level. A real stack overflow would end the whole test process, so the depth must be
        // refused with an exception that can be caught.
        var level = Hex("1B 01000000 04 4E657874");
        byte[] bytes = [.. Enumerable.Repeat(level, 100_000).SelectMany(part => part)];
        Assert.Throws<InvalidDataException>(() => Bson.ToObject<Node>(bytes));
    }

    [Fact]
    public void Cut_bytes_fail_at_their_end_and_damaged_ones_do_no_harm()
    {
        var good = Bson.ToBson(new Node { Children = [new Node { Pair = new Pair() }], Blob = [1, 2], Next = new() });
        // Starts at 1 because empty input is not an error but gives the default.
        for (var length = 1; length < good.Length; length++)
            Assert.Throws<EndOfStreamException>(() => Bson.ToObject<Node>(good[..length]));

        Survives(good, bytes => Bson.ToObject<Node>(bytes), typeof(IOException), typeof(InvalidDataException),
            typeof(InvalidCastException), typeof(ArgumentException), typeof(FormatException),
            typeof(MissingMethodException));
        // Damaged names and kinds leave an unpredictable number of log entries, so they are
        // emptied instead of matched.
        ClearLog();
    }

    private struct Pair
    {
        public int A;

        public bool B { get; set; }

        public readonly int Derived => A + 1;
    }

    private sealed class Node
    {
        /// <summary>
        /// The initial value makes an absent member visible: it survives a read that finds no Name.
        /// </summary>
        public string? Name = "unnamed";
        public Pair? Pair;
        public Node?[]? Children;
        public byte[]? Blob;
        public Node? Next;
    }
}
