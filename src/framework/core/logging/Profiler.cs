/*
 * Sends start and stop events for nested samples to an event source, from one thread only. Each
 * BeginSample needs an EndSample on the same thread.
 */
using System.Diagnostics;
using System.Diagnostics.Tracing;

namespace Foundation;

/// <summary>Named, nesting samples for a tracing tool. Calls exist only in builds that define PROFILING.</summary>
public static class Profiler
{
    /// <summary>
    /// The thread that initialises this class counts as the main one, so the first use must come
    /// from there.
    /// </summary>
    private static readonly int _mainThread = Environment.CurrentManagedThreadId;
    private static readonly Samples Source = new();

    /// <summary>
    /// Without the symbol, the call and the evaluation of its arguments are both left out.
    /// </summary>
    [Conditional("PROFILING")]
    public static void BeginSample(string name)
    {
        if (Environment.CurrentManagedThreadId == _mainThread)
            Source.SampleStart(name);
    }

    [Conditional("PROFILING")]
    public static void EndSample()
    {
        if (Environment.CurrentManagedThreadId == _mainThread)
            Source.SampleStop();
    }

    [EventSource(Name = "Veloria-Samples")]
    private sealed class Samples : EventSource
    {
        /// <summary>
        /// Recursive lets a sample nest inside another of the same name.
        /// </summary>
        [Event(1, ActivityOptions = EventActivityOptions.Recursive)]
        public void SampleStart(string name) => WriteEvent(1, name);

        [Event(2)]
        public void SampleStop() => WriteEvent(2);
    }
}
