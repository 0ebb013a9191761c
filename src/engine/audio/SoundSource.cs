namespace Veloria.Engine;

/// <summary>Plays one sound at a time. Its position follows the world's unscaled clock, heard or not.</summary>
public sealed class SoundSource : Component
{
    public const int DefaultPriority = 128;

    /// <summary>Starts the sound whenever the source becomes active.</summary>
    public bool PlayOnEnable;

    public bool Loop;
    public bool Mute;

    /// <summary>From 0 to 1.</summary>
    public float Volume = 1;

    /// <summary>The speed of playback: 2 is an octave up, 0 stands still.</summary>
    public float Pitch = 1;

    /// <summary>From -1, left only, to 1, right only.</summary>
    public float Pan;

    /// <summary>From 0, flat, to 1, wholly placed by where the source stands from the listener.</summary>
    public float SpatialBlend;

    /// <summary>The distance at which a positional sound has faded away.</summary>
    public float MaxDistance = 100;

    /// <summary>From 0, the most important, to 256. When too much plays, the least important is unheard.</summary>
    public int Priority = DefaultPriority;

    [Serialized] private Sound? _sound;

    private Playback? _playback;
    private double _position;
    private bool _isCued;

    /// <summary>Changing it stops the source.</summary>
    public Sound? Sound
    {
        get => _sound;
        set
        {
            if (value != _sound)
                Stop();
            _sound = value;
        }
    }

    public MixerGroup? Output { get; set; }

    public bool IsPlaying => _playback is not null && !IsPaused;

    public bool IsPaused { get; private set; }

    /// <summary>The position in seconds. Set before <see cref="Play"/>, it is where playing starts.</summary>
    /// <remarks>After <see cref="Stop"/> it still tells how far the sound got.</remarks>
    public float Time
    {
        get => (float)_position;
        set
        {
            _position = value > 0 ? value : 0;
            _isCued = true;
            if (_playback is not null)
                _playback = new Playback(_playback.Sound, _position);
        }
    }

    private float Speed => Pitch > 0 ? Pitch : 0;

    /// <summary>Starts from the beginning, or from a time just set; a paused source goes on.</summary>
    public void Play()
    {
        if (_sound is null || !IsRunning)
            return;
        if (!_isCued && !IsPaused)
            _position = 0;
        _isCued = IsPaused = false;
        _playback = new Playback(_sound, _position);
    }

    public void Stop()
    {
        if (_playback is not null)
            _isCued = false;
        _playback = null;
        IsPaused = false;
    }

    public void Pause() => IsPaused = _playback is not null;

    public void Resume() => IsPaused = false;

    /// <summary>Gives the amplitudes of what plays now, in even bands from 0 to half the sample rate.</summary>
    /// <param name="channel">0 for the left, 1 for the right.</param>
    public void GetSpectrum(Span<float> bins, int channel = 0)
    {
        if (_playback is { Sound: { Length: > 0 } sound } && !IsPaused)
            Spectrum.Measure(sound.Samples, (int)(_position * sound.SampleRate), channel, bins);
        else
            bins.Clear();
    }

    internal void Advance(float seconds)
    {
        if (_playback is null || IsPaused)
            return;
        _isCued = false;
        _position += (double)seconds * Speed;
        var duration = _playback.Sound.Duration;
        if (_position < duration)
            return;
        if (Loop && duration > 0)
        {
            _position %= duration;
            return;
        }
        _playback.RanOut = true;
        _playback = null;
        _position = 0;
    }

    internal SoundCue? CueFor(SoundListener? listener) => _playback is { Sound.Length: > 0 }
        ? new SoundCue(_playback, _position, Speed, GainFor(listener), Loop, IsPaused, Priority)
        : null;

    protected override void OnEnable()
    {
        World.Current.Audio.Sources.Add(this);
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        Stop();
        World.Current.Audio.Sources.Remove(this);
    }

    private Vector2 GainFor(SoundListener? listener)
    {
        var gain = Mute ? 0 : Scalar.Clamp01(Volume) * (Output?.Gain ?? 1);
        var pan = Pan;
        if (SpatialBlend > 0 && listener is not null)
        {
            var offset = Transform.Position - listener.Transform.Position;
            var nearness = MaxDistance > 0 ? Scalar.Clamp01(1 - offset.Length() / MaxDistance) : 0;
            gain *= Scalar.Mix(1, nearness, SpatialBlend);
            pan = Scalar.Mix(pan, Vector3.Dot(offset.Normalized, listener.Transform.Right), SpatialBlend);
        }
        return gain > 0 ? gain * new Vector2(Scalar.Clamp01(1 - pan), Scalar.Clamp01(1 + pan)) : Vector2.Zero;
    }
}
