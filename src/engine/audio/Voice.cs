namespace Veloria.Engine;

/// <summary>The output's side of a playback: reads the samples at its pitch and adds them to the mix.</summary>
internal sealed class Voice
{
    private const double DriftLimitSeconds = 0.03;

    // Frames and device buffers both come unevenly; only drift that outlasts their jitter is real.
    private const double DriftPatienceSeconds = 0.08;

    // Changes of volume, cuts and jumps are spread over 5 ms, so that none of them clicks.
    private const float GainStep = 1 / (0.005f * SoundOutput.SampleRate);

    private readonly SoundSamples _samples;
    private double _frame;
    private Vector2 _gain;
    private double _driftingFor;
    private bool _mustRejoin;

    public Voice(SoundCue cue)
    {
        Cue = cue;
        _samples = cue.Playback.Sound.Samples;
        _frame = (KeepsTime ? cue.Position : cue.Playback.Start) * _samples.SampleRate;
        _mustRejoin = KeepsTime;
        _samples.Request((int)_frame);

        // From its very beginning an effect needs no fade, which would blunt its attack.
        _gain = _frame == 0 && !KeepsTime && !cue.IsPaused ? cue.Gain : Vector2.Zero;
    }

    public SoundCue Cue { get; set; }

    /// <summary>The world still lists the playback.</summary>
    public bool IsListed { get; set; }

    public bool IsFinished => !IsListed && (IsPastEnd || (IsCutOff && _gain == Vector2.Zero));

    // A looped tune is a background that nothing runs in time with: it had better play on through a slow load.
    private bool KeepsTime => Cue.Playback.Sound.IsTune && !Cue.Loop;

    private bool IsPastEnd => !Cue.Loop && _frame >= _samples.Frames;

    // The output runs a little behind the world, so a sound that has ended there has its last bit still to play.
    private bool IsCutOff => !IsListed && (!Cue.Playback.RanOut || Cue.Loop || Cue.IsPaused || Cue.Pitch == 0);

    /// <param name="cueAge">The seconds from the cue until this mix is heard.</param>
    /// <param name="isWorldStalled">Frames have stopped coming.</param>
    /// <param name="waitForDecoder">Decode on this thread rather than be silent meanwhile.</param>
    public void AddTo(Span<Vector2> mix, double cueAge, bool isWorldStalled, bool waitForDecoder)
    {
        var isHeld = IsCutOff || Cue.IsPaused || Cue.Pitch == 0 || (isWorldStalled && KeepsTime);
        if (KeepsTime && IsListed)
            FollowWorld(cueAge, isHeld, (double)mix.Length / SoundOutput.SampleRate);
        if (Cue.Loop)
            _frame %= _samples.Frames;

        if (waitForDecoder)
            _samples.Load((int)_frame);
        if (!_samples.Request((int)_frame))
        {
            // Most sounds wait for their samples; one that keeps time comes in wherever the world is by then.
            if (KeepsTime || isHeld)
                (_gain, _mustRejoin) = (Vector2.Zero, KeepsTime);
            return;
        }

        var isStopping = isHeld || (_mustRejoin && KeepsTime);
        var target = isStopping ? Vector2.Zero : Cue.Gain;
        var step = (double)Cue.Pitch * _samples.SampleRate / SoundOutput.SampleRate;
        foreach (ref var output in mix)
        {
            if (isStopping && _gain == Vector2.Zero)
                break;
            _gain = Vector2.Clamp(target, _gain - new Vector2(GainStep), _gain + new Vector2(GainStep));
            output += _gain * Interpolate();
            _frame += step;
        }
    }

    private void FollowWorld(double cueAge, bool isHeld, double seconds)
    {
        var due = (Cue.Position + cueAge * Cue.Pitch) * _samples.SampleRate;
        if (_mustRejoin && !isHeld && _gain == Vector2.Zero)
        {
            _frame = due;
            _mustRejoin = false;
        }
        var drift = _frame - due;
        _driftingFor = Math.Abs(drift) > DriftLimitSeconds * _samples.SampleRate ? _driftingFor + seconds : 0;
        _mustRejoin |= isHeld || _driftingFor > DriftPatienceSeconds;
    }

    // A cubic through the four nearest frames: a straight line would dull and roughen a change of rate.
    private Vector2 Interpolate()
    {
        var whole = (int)Math.Min(_frame, int.MaxValue / 2);
        var t = (float)(_frame - Math.Floor(_frame));
        var b = At(whole);
        if (t == 0)
            return b;
        var (a, c, d) = (At(whole - 1), At(whole + 1), At(whole + 2));
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    private Vector2 At(int frame) =>
        _samples[(uint)frame >= _samples.Frames && Cue.Loop ? (frame + _samples.Frames) % _samples.Frames : frame];
}
