using System.Buffers;
using System.Threading;
using Xunit.Sdk;

namespace Veloria.Tests.Engine;

/// <summary>The measure that the tests of allocation-free frames rely on.</summary>
public sealed class GarbageTests
{
    [Fact]
    public void A_count_that_collections_came_amid_is_refused_rather_than_given()
    {
        // Past the room that the measure keeps free, in blocks that are not large objects.
        var elsewhere = new Thread(() =>
        {
            for (int block = 0; block < 64 << 20 >> 14; block++)
                GC.KeepAlive(new byte[1 << 14]);
        });

        var refusal = Assert.ThrowsAny<XunitException>(() => Garbage.Of(() =>
        {
            elsewhere.Start();
            elsewhere.Join();
        }));
        Assert.Contains("Collections came amid the code", refusal.Message);
    }

    [Fact]
    public void An_array_that_a_pool_lends_counts_as_much_as_a_new_one()
    {
        var pool = ArrayPool<byte>.Shared;
        pool.Return(pool.Rent(1 << 20));

        long lent = Garbage.WithPoolsOf(() => pool.Return(pool.Rent(1 << 20)));

        Assert.InRange(lent, 1 << 20, (1 << 20) + (64 << 10));
    }
}
