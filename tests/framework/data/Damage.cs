using CsCheck;

namespace Veloria.Tests.Framework;

/// <summary>Feeds a reader damaged copies of good bytes.</summary>
internal static class Damage
{
    private const long MostBytesAllocated = 4 << 20;

    // These are what turn a length into a huge or a negative one.
    private static readonly byte[] Extremes = [0, 0x7F, 0x80, 0xFF];

    public static byte[] Hex(string text) => Convert.FromHexString(text.Replace(" ", ""));

    /// <summary>Each read must end, in bounded memory, with a result or with one of the given failures.</summary>
    public static void Survives(byte[] good, Action<byte[]> read, params Type[] failures)
    {
        var value = Gen.OneOf(Gen.Byte, Gen.Int[0, 3].Select(pick => Extremes[pick]));
        var changes = Gen.Select(Gen.Int[0, good.Length - 1], value).Array[0, 4];
        var length = Gen.OneOf(Gen.Const(good.Length), Gen.Int[0, good.Length]);
        Gen.Select(changes, length).Sample((changed, kept) =>
        {
            byte[] bytes = [.. good];
            foreach (var (index, replacement) in changed)
                bytes[index] = replacement;

            var before = GC.GetAllocatedBytesForCurrentThread();
            var error = Record.Exception(() => read(bytes[..kept]));
            Assert.True(error is null || failures.Any(type => type.IsInstanceOfType(error)), error?.ToString());
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, MostBytesAllocated);
        }, iter: 2000, threads: 1);
    }
}
