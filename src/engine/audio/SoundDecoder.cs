using System.Buffers.Binary;
using System.IO;
using NVorbis;

namespace Veloria.Engine;

/// <summary>Turns any stretch of a sound file into interleaved samples from -1 to 1.</summary>
internal sealed class SoundDecoder(byte[] file, SoundFormat format)
{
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
        _vorbis ??= new VorbisReader(new MemoryStream(file, writable: false));
        if (firstFrame != _nextFrame)
            _vorbis.SeekTo(firstFrame);
        _nextFrame = firstFrame + samples.Length / format.Channels;
        while (!samples.IsEmpty && _vorbis.ReadSamples(samples) is > 0 and var count)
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
