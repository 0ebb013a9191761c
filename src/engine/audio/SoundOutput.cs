using System.Threading;

namespace Veloria.Engine;

/// <summary>Mixes what a world's sources play into stereo samples, keeping tunes with the world's clock.</summary>
/// <remarks>
/// The world leads and the output follows; nothing flows back, so a run is the same with and without sound.
/// <see cref="Follow"/> belongs to the main thread and <see cref="Mix"/> to the device's; both are told the time,
/// in seconds on any one steady clock.
/// </remarks>
/// <param name="waitForDecoder">True for mixing faster than real time, when waiting leaves no gap.</param>
public sealed class SoundOutput(bool waitForDecoder = false)
{
    public const int SampleRate = 44100;

    private const int MaxVoices = 48;

    // The world catches up over a shorter stall, so a tune plays through it; in a longer one it waits.
    private const double StallSeconds = 0.1;

    private const float LimiterRecoveryPerFrame = 2f / SampleRate;

    private readonly Lock _gate = new();
    private readonly List<SoundCue> _cues = [];
    private readonly List<Voice> _voices = [];
    private double _worldTime = double.NaN;
    private double _followedAt;
    private float _limiterGain = 1;

    /// <summary>The seconds from mixing to hearing. Tunes are mixed that far ahead, to be heard on time.</summary>
    public double Latency { get; init; }

    /// <summary>Takes over what the world plays. Call it once the steps that were due have run.</summary>
    public void Follow(World world, double now)
    {
        _cues.Clear();
        world.Audio.CollectCues(_cues);
        if (_cues.Count > MaxVoices)
        {
            _cues.Sort(static (a, b) => a.Priority.CompareTo(b.Priority));
            _cues.RemoveRange(MaxVoices, _cues.Count - MaxVoices);
        }

        lock (_gate)
        {
            if (world.Time.Unscaled != _worldTime)
                (_worldTime, _followedAt) = (world.Time.Unscaled, now);
            foreach (var voice in _voices)
                voice.IsListed = false;
            foreach (var cue in _cues)
            {
                var voice = VoiceFor(cue);
                voice.Cue = cue;
                voice.IsListed = true;
            }
            _voices.RemoveAll(static voice => voice.IsFinished);
        }
    }

    /// <summary>Fills a buffer with the next frames, left in X and right in Y, from -1 to 1.</summary>
    public void Mix(Span<Vector2> frames, double now)
    {
        frames.Clear();
        lock (_gate)
        {
            var age = now - _followedAt;
            foreach (var voice in _voices)
                voice.AddTo(frames, age + Latency, age > StallSeconds, waitForDecoder);
        }
        Limit(frames);
    }

    private Voice VoiceFor(SoundCue cue)
    {
        foreach (var voice in _voices)
        {
            if (voice.Cue.Playback == cue.Playback)
                return voice;
        }
        _voices.Add(new Voice(cue));
        return _voices[^1];
    }

    // Many effects over a loud tune turn the whole mix down for a moment, where clipping would crackle.
    private void Limit(Span<Vector2> frames)
    {
        foreach (ref var frame in frames)
        {
            var peak = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            _limiterGain = MathF.Min(_limiterGain + LimiterRecoveryPerFrame, peak > 1 ? 1 / peak : 1);
            frame *= _limiterGain;
        }
    }
}
