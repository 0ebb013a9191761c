using static System.Buffers.Binary.BinaryPrimitives;

namespace Veloria.Engine;

/// <summary>How the samples of a sound file are stored.</summary>
internal enum SoundEncoding { Vorbis, Integer, Float }

/// <summary>What a sound file's headers say, read without decoding anything.</summary>
/// <param name="Frames">The length, in samples of each channel.</param>
/// <param name="Start">For WAV, where in the file the samples begin.</param>
/// <param name="Width">For WAV, the bytes of one sample.</param>
internal sealed record SoundFormat(
    SoundEncoding Encoding, int SampleRate, int Channels, int Frames, int Start = 0, int Width = 0)
{
    private const int OggPageHeaderSize = 27;
    private const int WaveChunkHeaderSize = 8;
    private const int WaveFloatTag = 3;
    private const int WaveExtendedTag = 0xFFFE;

    private static readonly SoundFormat s_empty = new(SoundEncoding.Integer, SoundOutput.SampleRate, 1, 0);

    /// <summary>The format of a file; that of an empty sound if it is damaged or of another kind.</summary>
    public static SoundFormat Of(ReadOnlySpan<byte> file)
    {
        try
        {
            var format = file.StartsWith("OggS"u8) ? OfOgg(file) : file.StartsWith("RIFF"u8) ? OfWave(file) : null;
            return format is { SampleRate: > 0, Channels: > 0, Frames: > 0 } ? format : s_empty;
        }
        catch (Exception error) when (error is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            return s_empty;
        }
    }

    private static SoundFormat? OfOgg(ReadOnlySpan<byte> file)
    {
        var identification = file[(OggPageHeaderSize + file[OggPageHeaderSize - 1])..];
        if (!identification.StartsWith("\u0001vorbis"u8))
            return null;

        // Each page tells how many frames have been completed by its end.
        long frames = 0;
        while (file.Length >= OggPageHeaderSize && file.StartsWith("OggS"u8))
        {
            frames = Math.Max(frames, ReadInt64LittleEndian(file[6..]));
            var segments = file.Slice(OggPageHeaderSize, file[OggPageHeaderSize - 1]);
            var size = OggPageHeaderSize + segments.Length;
            foreach (var segment in segments)
                size += segment;
            file = file[size..];
        }
        return new(SoundEncoding.Vorbis, ReadInt32LittleEndian(identification[12..]), identification[11], (int)frames);
    }

    private static SoundFormat? OfWave(ReadOnlySpan<byte> file)
    {
        var header = FindWaveChunk(file, "fmt "u8, out _);
        var samples = FindWaveChunk(file, "data"u8, out var start);
        int tag = ReadUInt16LittleEndian(header);
        if (tag == WaveExtendedTag)
            tag = ReadUInt16LittleEndian(header[24..]);
        var (channels, rate) = (ReadUInt16LittleEndian(header[2..]), ReadInt32LittleEndian(header[4..]));
        var width = ReadUInt16LittleEndian(header[14..]) / 8;
        if (channels == 0 || (tag, width) is not ((1, >= 1 and <= 4) or (WaveFloatTag, 4)))
            return null;
        var encoding = tag == WaveFloatTag ? SoundEncoding.Float : SoundEncoding.Integer;
        return new(encoding, rate, channels, samples.Length / (channels * width), start, width);
    }

    private static ReadOnlySpan<byte> FindWaveChunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> name, out int start)
    {
        for (var at = "RIFFsizeWAVE".Length; ;)
        {
            start = at + WaveChunkHeaderSize;
            var size = (int)Math.Min(ReadUInt32LittleEndian(file[(at + name.Length)..]), file.Length - start);
            if (file[at..].StartsWith(name))
                return file.Slice(start, size);
            at = start + size + size % 2;
        }
    }
}
