/*
 * Takes each non-abstract type that implements IReadWriteBytes through its byte form: round trips,
 * unfilled records, shortened blocks and damaged counts. Each test gives Sweep a check for one
 * type, which passes records through Write and Read. Read fills a new instance, so a lost field
 * cannot be hidden by a value left in the written record.
 */
using System.Text.Json;
using Foundation;
using VL2;

namespace Veloria.Tests.Tool;

/// <summary>What must hold for the byte form of every record in the game, whether an element holds it or not.</summary>
public sealed class RecordBytesTests : WorldTest
{
    // Room for the errors that a tagged record logs, and far short of what the damaged count asks for.
    private const long MostBytesAllocated = 8 << 20;

    private static readonly Type[] Records =
    [
        .. typeof(BaseElement).Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(IReadWriteBytes)) && !type.IsAbstract),
    ];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_field_comes_back(int seed) => Sweep(type =>
    {
        var record = new SampleRecord(seed).Of(type);
        Assert.Equal(RecordJson.Write(record), RecordJson.Write(Read(type, Write(record))));
    });

    [Fact]
    public void A_record_that_was_never_filled_can_be_stored() => Sweep(type =>
    {
        // Compared as bytes, so whatever an unfilled record writes must survive reading unchanged.
        var bytes = Write(Activator.CreateInstance(type));
        Assert.Equal(bytes, Write(Read(type, bytes)));
    });

    [Fact]
    public void A_block_that_is_cut_short_is_refused() => Sweep(type =>
    {
        var bytes = Write(new SampleRecord(1).Of(type));

        // Its last field is optional.
        var needed = type == typeof(BuyOutRebirthBoxTrigger.TileData) ? bytes.Length - sizeof(int) : bytes.Length;
        // Tries each shorter length from 1 up: a block of 12 bytes is cut to 1 through 11.
        for (var length = 1; length < needed; length++)
        {
            var failure = Record.Exception(() => Read(type, bytes[..length]));
            Assert.True(failure is ArgumentException or EndOfStreamException or JsonException, $"{length}: {failure}");
        }
    });

    [Fact]
    public void A_huge_count_anywhere_in_a_block_reserves_no_memory() => Sweep(type =>
    {
        var bytes = Write(new SampleRecord(1).Of(type));
        // Moves one byte at a time, as a count need not be aligned; 10 bytes give offsets 0 to 6.
        for (var at = 0; at + sizeof(int) <= bytes.Length; at++)
        {
            byte[] damaged = [.. bytes];
            BitConverter.TryWriteBytes(damaged.AsSpan(at), 100_000_000);

            var before = GC.GetAllocatedBytesForCurrentThread();
            // Reading may fail or succeed here; only the memory allocated on this thread is
            // judged.
            Record.Exception(() => Read(type, damaged));
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, MostBytesAllocated);
            ClearLog();
        }
    });

    private static byte[] Write(object? record) => ((IReadWriteBytes)record!).WriteBytes();

    private static IReadWriteBytes Read(Type type, byte[] bytes)
    {
        var record = (IReadWriteBytes)Activator.CreateInstance(type)!;
        record.ReadBytes(bytes);
        return record;
    }

    private static void Sweep(Action<Type> check)
    {
        Assert.NotEmpty(Records);
        Assert.All(Records, check);
    }
}
