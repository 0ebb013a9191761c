using System.Buffers;
using System.Threading;

namespace Veloria.Engine;

/// <summary>A sound's samples, decoded block by block, off the calling thread, just ahead of where it plays.</summary>
internal sealed class SoundSamples(string name, byte[] file, SoundFormat format) : IThreadPoolWorkItem
{
    // A third of a second: quick to decode after a seek, and small enough to stay off the large object heap.
    private const int BlockFrames = 1 << 14;
    private const int BlocksAhead = 4;

    private readonly StereoFrame[]?[] _blocks = new StereoFrame[]?[(format.Frames - 1) / BlockFrames + 1];
    private readonly SoundDecoder _decoder = new(file, format);
    private readonly Lock _decoding = new();
    private volatile int _wantedBlock;
    private int _isQueued;
    private bool _isDamaged;

    public int Frames => format.Frames;

    public int SampleRate => format.SampleRate;

    /// <summary>Left and right at a frame; silence outside the sound and where it is not decoded yet.</summary>
    public Vector2 this[int frame] =>
        (uint)frame < (uint)Frames && _blocks[frame / BlockFrames] is { } block
            ? block[frame % BlockFrames].ToVector()
            : Vector2.Zero;

    /// <summary>Has what follows a frame decoded in the background, and tells whether the frame itself is.</summary>
    public bool Request(int frame)
    {
        var first = BlockOf(frame);
        for (var i = 0; i < BlocksAhead; i++)
        {
            if (_blocks[(first + i) % _blocks.Length] is not null)
                continue;
            _wantedBlock = first;
            if (Interlocked.Exchange(ref _isQueued, 1) == 0)
                ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
            return i > 0;
        }
        return true;
    }

    /// <summary>Decodes the block of a frame and the one after it before returning.</summary>
    public void Load(int frame) => Decode(BlockOf(frame), count: 2);

    void IThreadPoolWorkItem.Execute()
    {
        Decode(_wantedBlock, BlocksAhead);
        Volatile.Write(ref _isQueued, 0);
    }

    private int BlockOf(int frame) => Math.Clamp(frame / BlockFrames, 0, _blocks.Length - 1);

    // Goes round the end, so that a loop finds its beginning ready.
    private void Decode(int first, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var index = (first + i) % _blocks.Length;
            if (_blocks[index] is not null)
                continue;
            lock (_decoding)
                Volatile.Write(ref _blocks[index], _blocks[index] ?? DecodeBlock(index * BlockFrames));
        }
    }

    private StereoFrame[] DecodeBlock(int firstFrame)
    {
        var block = new StereoFrame[Math.Min(BlockFrames, Frames - firstFrame)];
        var channels = format.Channels;
        var samples = ArrayPool<float>.Shared.Rent(block.Length * channels);
        try
        {
            _decoder.Read(firstFrame, samples.AsSpan(0, block.Length * channels));
            var right = Math.Min(1, channels - 1);
            for (var i = 0; i < block.Length; i++)
                block[i] = new StereoFrame(samples[i * channels], samples[i * channels + right]);
        }
        catch (Exception error)
        {
            // The decoder throws all sorts at damaged data; the stretch stays silent and the game goes on.
            if (!_isDamaged)
                EngineLog.Warning($"Cannot decode the sound '{name}': {error.Message}");
            _isDamaged = true;
        }
        ArrayPool<float>.Shared.Return(samples);
        return block;
    }

    private readonly struct StereoFrame(float left, float right)
    {
        private readonly short _left = Quantize(left);
        private readonly short _right = Quantize(right);

        public Vector2 ToVector() => new Vector2(_left, _right) * (1f / short.MaxValue);

        private static short Quantize(float sample) => (short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue);
    }
}
