using System.Diagnostics.Tracing;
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

    /// <summary>
    /// The bytes that the code allocates on this thread, with the arrays that shared pools lend it out of what earlier
    /// code gave back, an element counted as a byte. Arrays that earlier tests left in a pool would otherwise hide a
    /// cost that a new process pays.
    /// </summary>
    public static long WithPoolsOf(Action code)
    {
        using var lent = new Lent(Environment.CurrentManagedThreadId);
        long allocated = Of(code);
        return allocated + lent.Elements;
    }

    /// <summary>Adds up the arrays that the shared pools lend one thread without allocating them.</summary>
    private sealed class Lent(int thread) : EventListener
    {
        public long Elements { get; private set; }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "System.Buffers.ArrayPoolEventSource")
                EnableEvents(source, EventLevel.Verbose);
        }

        // A pool tells of every array that it lends, and of a new one once more as it allocates it.
        protected override void OnEventWritten(EventWrittenEventArgs lending)
        {
            if (Environment.CurrentManagedThreadId != thread || lending.Payload is not [_, int length, ..])
                return;
            if (lending.EventName == "BufferRented")
                Elements += length;
            else if (lending.EventName == "BufferAllocated")
                Elements -= length;
        }
    }
}
