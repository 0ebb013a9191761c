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
    /// allocated by it.
    /// </summary>
    public static long Of(Action code)
    {
        Assert.True(GC.TryStartNoGCRegion(Room), "Collections could not be held off.");
        try
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            code();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        finally
        {
            if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
                GC.EndNoGCRegion();
        }
    }
}
