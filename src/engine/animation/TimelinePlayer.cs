/*
 * Runs one clock, _time, along a timeline and poses each track's clip on that track's target.
 * Animate and Evaluate both go through Advance, which moves a playhead per track, poses the
 * target's rig and then fires events. Setting Time poses nothing by itself; it marks a seek that
 * the next Advance passes to the playheads.
 */
namespace Veloria.Engine;

/// <summary>Plays a <see cref="Engine.Timeline"/> once through.</summary>
public sealed class TimelinePlayer : Animated
{
    public Timeline? Timeline;
    public bool AutoPlay;

    private readonly Dictionary<TimelineTrack, Output?> _outputs = [];
    private float _time;
    private bool _sought = true;
    private bool _evaluationDue;

    public bool IsPlaying { get; private set; }
    public float Duration => Timeline?.Duration ?? 0;

    public float Time
    {
        get => _time;
        set => (_time, _sought) = (value, true);
    }

    /// <summary>Plays on from <see cref="Time"/>, which is 0 after a stop.</summary>
    public void Play() => IsPlaying = true;

    public void Pause() => IsPlaying = false;

    public void Resume() => Play();

    public void Stop() => (IsPlaying, Time) = (false, 0);

    /// <summary>Makes a track animate another object, or none.</summary>
    public void Bind(TimelineTrack track, SceneObject? target)
    {
        // A null is stored too, so OutputOf finds the entry and does not fall back to the track's
        // path.
        Output? output = _outputs[track] = target is null ? null : new(target);
        output?.Playhead.Seek(_time - track.Start);
    }

    /// <summary>Sets the pose of the present time at once.</summary>
    public void Evaluate() => Advance(0);

    /// <summary>Sets the pose of the present time with this frame's animation, playing or not.</summary>
    public void DeferredEvaluate() => _evaluationDue = true;

    internal override void Animate(float seconds)
    {
        if (IsPlaying || _evaluationDue)
            Advance(IsPlaying ? seconds : 0);
        // Asked again because an event handler may have paused or stopped the player during
        // Advance.
        if (IsPlaying && _time >= Duration)
            Stop();
    }

    protected override void OnEnable()
    {
        IsPlaying |= AutoPlay;
        base.OnEnable();
    }

    private void Advance(float seconds)
    {
        (float from, bool sought) = (_time, _sought);
        (_time, _sought, _evaluationDue) = (from + seconds, false, false);
        // The clock is already written here, so a handler that sets Time is not overwritten.
        foreach (TimelineTrack track in Timeline?.Tracks ?? [])
        {
            if (track.Clip is not { } clip || OutputOf(track) is not { } output || !output.Target.Exists())
                continue;

            // With Start 3, a seek to 5 puts the playhead at 2; a seek to 1 puts it at -2, and the
            // track waits.
            if (sought)
                output.Playhead.Seek(from - track.Start);
            var stretch = output.Playhead.Advance(seconds);
            if (stretch.To < 0)
                continue;

            output.Rig.Pose(clip, output.Playhead.Position(clip.Length, clip.Wrap));
            // Once gives events a single lap, even where the clip's own wrap repeats the pose.
            output.Playhead.Fire(stretch, clip, WrapMode.Once, output.Target);
        }
    }

    private Output? OutputOf(TimelineTrack track)
    {
        if (!_outputs.ContainsKey(track))
            Bind(track, Transform.Find(track.Path)?.SceneObject);
        return _outputs[track];
    }

    private sealed class Output(SceneObject target)
    {
        public SceneObject Target => target;
        public Rig Rig { get; } = new(target.Transform);
        public Playhead Playhead { get; } = new();
    }
}
