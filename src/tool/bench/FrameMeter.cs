using System.Diagnostics;

namespace Veloria.Tool;

/// <summary>Notes what the game's frames cost. What a script does between them is left out.</summary>
internal sealed class FrameMeter
{
    private readonly List<double> _milliseconds = [];
    private readonly int _fullCollectionsBefore = GC.CollectionCount(GC.MaxGeneration);
    private long _frameStart, _bytesAtFrameStart, _bytes;

    public double LastMs => _milliseconds[^1];

    public double MeanMs => _milliseconds.Average();

    public double TotalMs => _milliseconds.Sum();

    public double MaxMs => _milliseconds.Max();

    public double P99Ms => _milliseconds.Order().ElementAt((int)Math.Ceiling(0.99 * _milliseconds.Count) - 1);

    public double BytesPerFrame => (double)_bytes / _milliseconds.Count;

    /// <summary>Since the meter was made, in a frame or not.</summary>
    public int FullCollections => GC.CollectionCount(GC.MaxGeneration) - _fullCollectionsBefore;

    /// <summary>The costliest frames, dearest first, each with its number counted from the meter's first.</summary>
    public IEnumerable<(int Frame, double Ms)> Worst(int count) =>
        _milliseconds.Select((ms, frame) => (frame, ms)).OrderByDescending(frame => frame.ms).Take(count);

    public void BeginFrame() =>
        (_bytesAtFrameStart, _frameStart) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());

    public void EndFrame()
    {
        var took = Stopwatch.GetElapsedTime(_frameStart);
        _bytes += GC.GetAllocatedBytesForCurrentThread() - _bytesAtFrameStart;
        _milliseconds.Add(took.TotalMilliseconds);
    }
}
