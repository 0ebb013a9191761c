namespace Veloria.Engine;

/// <summary>A position in a clip that fires each event it passes exactly once, however large the step.</summary>
internal sealed class Playhead
{
    // An event at the very time that was sought still lies ahead; one at a time reached by playing has fired.
    private bool _justSought = true;
    private int _seeks;

    /// <summary>Seconds played, not wrapped.</summary>
    public float Time { get; private set; }

    public void Seek(float time)
    {
        Time = float.IsFinite(time) ? time : 0;
        _justSought = true;
        _seeks++;
    }

    /// <summary>The time within the clip.</summary>
    public float Position(float length, WrapMode wrap) => length <= 0 ? 0 : wrap switch
    {
        WrapMode.Loop => Scalar.Wrap(Time, length),
        WrapMode.PingPong => Scalar.PingPong(Time, length),
        _ => Math.Clamp(Time, 0, length),
    };

    /// <summary>Moves on and gives the stretch covered, whose events the caller fires after posing.</summary>
    public Stretch Advance(float seconds)
    {
        var stretch = new Stretch(Time, Time + (float.IsFinite(seconds) ? seconds : 0), _justSought, _seeks);
        Time = stretch.To;
        _justSought &= stretch.From == stretch.To;
        return stretch;
    }

    /// <summary>Fires the events in order; false when a handler moved the playhead, which drops the rest.</summary>
    public bool Fire(in Stretch stretch, Clip clip, WrapMode wrap, SceneObject receiver)
    {
        ClipEvent[] events = clip.Events;
        if (events.Length == 0 || stretch.From == stretch.To)
            return stretch.Seeks == _seeks;

        float length = clip.Length;
        bool repeats = length > 0 && wrap is WrapMode.Loop or WrapMode.PingPong;
        int direction = stretch.To > stretch.From ? 1 : -1;

        // One lap of margin on both sides, since rounding may put an event at a lap's edge into its neighbour.
        int first = repeats ? (int)MathF.Floor(stretch.From / length) - direction : 0;
        int last = repeats ? (int)MathF.Floor(stretch.To / length) + direction : 0;
        for (int lap = first; lap != last + direction; lap += direction)
        {
            bool homeward = wrap == WrapMode.PingPong && (lap & 1) != 0;
            for (int i = 0; i < events.Length && stretch.Seeks == _seeks; i++)
            {
                ref readonly ClipEvent due = ref events[(direction > 0) == homeward ? events.Length - 1 - i : i];
                float offset = Math.Clamp(due.Time, 0, length);
                bool onTurn = homeward && (offset == 0 || offset == length);

                // A loop that starts at 0 has not just finished a lap, so the end of the lap before does not count.
                bool endOfOtherLap = wrap == WrapMode.Loop && offset == (direction > 0 ? length : 0) && length > 0;
                float time = lap * length + (homeward ? length - offset : offset);
                if (!onTurn && stretch.Covers(time, withStart: !endOfOtherLap))
                    Send(due, clip, receiver);
            }
        }

        return stretch.Seeks == _seeks;
    }

    private static void Send(in ClipEvent due, Clip clip, SceneObject receiver)
    {
        if (!MethodBinding.Send(receiver, due.Method, string.IsNullOrEmpty(due.Text) ? null : due.Text))
            EngineLog.Warning($"Nothing on '{receiver.Name}' hears '{due.Method}' of clip '{clip.Name}'.", receiver);
    }

    internal readonly record struct Stretch(float From, float To, bool FromSeek, int Seeks)
    {
        public bool Covers(float time, bool withStart) =>
            time == From ? FromSeek && withStart : time >= MathF.Min(From, To) && time <= MathF.Max(From, To);
    }
}
