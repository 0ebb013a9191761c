/*
 * Pins down how RecordJson turns the fields of an object into JSON and back, using small private
 * record types that hold the difficult cases. Write is compared with exact text or fed back into
 * Read, while ReadOver is applied to a record that already has values. Together the tests fix
 * which fields take part, what stands in for null, and what happens to keys that are absent,
 * unknown or of the wrong kind.
 */
using System.Text.Json;

namespace Veloria.Tests.Engine;

public sealed class RecordJsonTests
{
    [Fact]
    public void Stored_fields_are_written_by_name_in_order_and_without_nulls()
    {
        var record = new Save { Big = ulong.MaxValue, Day = DayOfWeek.Friday, Place = new Vector3(0.1f, 2, -3) };

        // Null Name, Bytes, Levels and Best come out as empty values, and Friday as its number 5.
        // Map, Asset, Busy and the Level property are left out, while the private m_Level is
        // written because it is marked Serialized. The second literal starts with a space because
        // a raw string cannot open with a quote; TrimStart binds to that literal alone and removes
        // it.
        Assert.Equal(
            """{"code":-10000,"Big":18446744073709551615,"Day":5,"Place":{"x":0.1,"y":2,"z":-3},"Name":"","Bytes":[],"""
            + """ "Levels":[],"Best":{"Id":0,"Won":false},"m_Level":3}""".TrimStart(),
            RecordJson.Write(record));
    }

    [Fact]
    public void Awkward_values_survive_a_round_trip()
    {
        // The long does not fit a double exactly, 0.1 + 0.2 needs 17 digits, and JSON has no
        // number for infinity or NaN.
        var values = new Awkward
        {
            Long = long.MinValue + 1,
            Double = 0.1 + 0.2,
            Floats = [float.Epsilon, float.MaxValue, float.NegativeInfinity, float.NaN],
            Text = "{\"é\":\"音\\\n\"}",
            Letter = 'ß',
            Box = new Bounds(Vector3.One, new Vector3(2, 4, 6)),
            Chain = new Link { Next = new Link() },
        };

        string json = RecordJson.Write(values);
        var back = RecordJson.Read<Awkward>(json);

        Assert.Equal(
            (values.Long, values.Double, values.Text, values.Letter, values.Box),
            (back.Long, back.Double, back.Text, back.Letter, back.Box));
        Assert.Equal(values.Floats, back.Floats);
        // A Link holds a Link, so filling null with a default object, as is done for Save.Best,
        // would never end here. The null has to survive.
        Assert.Null(back.Chain.Next!.Next);
        // Bounds takes a full size of (2, 4, 6) but is stored by its extents, which are half of
        // that.
        Assert.Contains("""{"center":{"x":1,"y":1,"z":1},"extents":{"x":1,"y":2,"z":3}}""", json);
    }

    [Fact]
    public void Absent_unknown_and_unfit_keys_leave_initial_values_and_nothing_null()
    {
        var save = RecordJson.Read<Save>("""{"CODE":1,"other":[1],"Big":-1,"Place":7,"Name":null}""")!;

        // Key names are case-sensitive, so CODE does not reach code. -1 does not fit a ulong and 7
        // is no vector, so both fields keep their initial values without an exception.
        Assert.Equal((-10000, 0ul, Vector3.Zero, ""), (save.code, save.Big, save.Place, save.Name));
        Assert.Empty(save.Bytes!);
        Assert.Empty(save.Levels!);
        Assert.NotNull(save.Best);
        Assert.Null(RecordJson.Read<Save>(""));
    }

    [Fact]
    public void Reading_over_a_record_replaces_lists_and_keeps_what_is_absent()
    {
        var save = RecordJson.Read<Save>("""{"Name":"a","Levels":[{"Id":1},{"Id":2}],"Best":{"Id":4}}""")!;

        RecordJson.ReadOver("""{"Levels":[{"Id":9}],"Best":{"Won":true},"m_Level":8,"Busy":true}""", save);

        // The list is replaced as a whole, but Best is merged: Id keeps its 4 although the new
        // text gives just Won.
        Assert.Equal(("a", 9, 4, true), (save.Name, save.Levels!.Single().Id, save.Best!.Id, save.Best.Won));
        Assert.Equal((8, false), (save.Level, save.Busy));
    }

    [Theory]
    [InlineData("""{"code":1,""")]
    [InlineData("""{"code":1} x""")]
    [InlineData("[1]")]
    public void Malformed_text_throws_and_changes_nothing(string json)
    {
        var save = new Save();

        // The first two texts hold a valid code of 1 before the error, so assigning fields while
        // still parsing would fail the check below.
        Assert.ThrowsAny<JsonException>(() => RecordJson.ReadOver(json, save));
        Assert.Equal(-10000, save.code);
    }

    private sealed class Save
    {
        public int code = -10000;
        public ulong Big;
        public DayOfWeek Day;
        public Vector3 Place;
        public string? Name;
        public byte[]? Bytes;
        public List<LevelResult>? Levels;
        public LevelResult? Best;
        public Dictionary<int, int> Map = [];
        public Sound? Asset;
        [NonSerialized] public bool Busy;
        [Serialized] private int m_Level = 3;

        public int Level => m_Level;
    }

    private sealed class LevelResult
    {
        public int Id;
        public bool Won;

        /// <summary>
        /// The sole constructor throws, so the tests pass only if RecordJson makes its objects
        /// without running one.
        /// </summary>
        public LevelResult(int id) => throw new InvalidOperationException($"Level {id} would be read from a table.");
    }

    private sealed class Link
    {
        public Link? Next;
    }

    private struct Awkward
    {
        public long Long;
        public double Double;
        public float[] Floats;
        public string Text;
        public char Letter;
        public Bounds Box;
        public Link Chain;
    }
}
