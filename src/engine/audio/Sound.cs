namespace Veloria.Engine;

/// <summary>A tune or a sound effect, held as the bytes of an Ogg Vorbis or WAV file.</summary>
public sealed class Sound : Asset
{
    private const float ShortestTuneSeconds = 8;

    public byte[] Data = [];

    private SoundFormat? _format;
    private SoundSamples? _effectSamples;
    private WeakReference<SoundSamples>? _tuneSamples;

    /// <summary>In seconds; 0 when the data is not a sound.</summary>
    public float Length => (float)Duration;

    public int SampleRate => Format.SampleRate;

    public int Channels => Format.Channels;

    internal double Duration => (double)Format.Frames / Format.SampleRate;

    /// <summary>A tune that plays once is held to the world's clock; an effect just rings out.</summary>
    internal bool IsTune => Length >= ShortestTuneSeconds;

    /// <summary>An effect's decoded samples are kept; a tune's, being many, only while something uses them.</summary>
    internal SoundSamples Samples
    {
        get
        {
            if (!IsTune)
                return _effectSamples ??= new SoundSamples(Name, Data, Format);
            if (_tuneSamples is null || !_tuneSamples.TryGetTarget(out var samples))
                _tuneSamples = new(samples = new SoundSamples(Name, Data, Format));
            return samples;
        }
    }

    private SoundFormat Format => _format ??= SoundFormat.Of(Data);
}
