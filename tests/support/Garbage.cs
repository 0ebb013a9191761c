using System.Runtime;

namespace Veloria.Tests;

/// <summary>Measures what code allocates.</summary>
public static class Garbage
{
    // Room for what the other threads of a test process allocate meanwhile.
    private const long Room = 16 << 20;

    /// <summary>
    /// The bytes that the code allocates on this thread. None may be collected meanwhile: a collection that ends
    /// amid the code, a background one above all, counts the unused rest of the thread's allocation block as
    /// allocated by it. Where collections came all the same, the count is refused rather than given.
    /// </summary>
    public static long Of(Action code)
    {
        Assert.True(GC.TryStartNoGCRegion(Room), "Collections could not be held off.");
        long allocated;
        bool held;
        try
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            code();
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        finally
        {
            held = GCSettings.LatencyMode == GCLatencyMode.NoGCRegion;
            if (held)
                GC.EndNoGCRegion();
        }
        Assert.True(held, $"Collections came amid the code: the process allocated over {Room >> 20} MiB meanwhile.");
        return allocated;
    }
}
