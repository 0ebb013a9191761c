using System.Buffers.Binary;
using System.IO;
using NVorbis;

namespace Veloria.Engine;

/// <summary>Turns any stretch of a sound file into interleaved samples from -1 to 1.</summary>
internal sealed class SoundDecoder(byte[] file, SoundFormat format)
{
    // Reading through a short stretch is quick and exact, where a seek may land some milliseconds off.
    private const int LongestSkipSeconds = 5;

    private VorbisReader? _vorbis;
    private long _nextFrame;

    public void Read(int firstFrame, Span<float> samples)
    {
        if (format.Encoding == SoundEncoding.Vorbis)
            ReadVorbis(firstFrame, samples);
        else
            ReadWave(firstFrame, samples);
    }

    private void ReadVorbis(int firstFrame, Span<float> samples)
    {
        if (_vorbis is null || firstFrame < _nextFrame)
            Reopen();
        if (firstFrame - _nextFrame > LongestSkipSeconds * format.SampleRate)
            TrySeek(firstFrame);
        while (_nextFrame < firstFrame)
            ReadOn(samples[..(int)Math.Min(samples.Length, (firstFrame - _nextFrame) * format.Channels)]);
        ReadOn(samples);
    }

    private void Reopen() => (_vorbis, _nextFrame) = (new VorbisReader(new MemoryStream(file, writable: false)), 0);

    private void TrySeek(int frame)
    {
        try
        {
            _vorbis!.SeekTo(frame);
            _nextFrame = frame;
        }
        catch (InvalidDataException)
        {
            // The library cannot always seek into the last page of a sound file, but it can read up to there.
            Reopen();
        }
    }

    private void ReadOn(Span<float> samples)
    {
        _nextFrame += samples.Length / format.Channels;
        while (!samples.IsEmpty && _vorbis!.ReadSamples(samples) is > 0 and var count)
            samples = samples[count..];
        samples.Clear();
    }

    private void ReadWave(int firstFrame, Span<float> samples)
    {
        var bytes = file.AsSpan(format.Start + firstFrame * format.Channels * format.Width);
        for (var i = 0; i < samples.Length; i++)
        {
            var sample = bytes.Slice(i * format.Width, format.Width);
            samples[i] = format switch
            {
                { Encoding: SoundEncoding.Float } => BinaryPrimitives.ReadSingleLittleEndian(sample),
                { Width: 1 } => sample[0] / 128f - 1,
                _ => BinaryPrimitives.ReadInt16LittleEndian(sample[^2..]) / 32768f,
            };
        }
    }
}
