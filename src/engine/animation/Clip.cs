namespace Veloria.Engine;

/// <summary>An animation: keyed properties of an object and its children, and methods to call on the way.</summary>
public sealed class Clip : Asset
{
    /// <summary>Seconds; when left at 0 the clip lasts to its last key, or without tracks to its last event.</summary>
    public float Duration;

    public WrapMode Wrap;
    public ClipTrack[] Tracks = [];

    /// <summary>In order of time. The array is replaced, never changed, so a handler may add or clear events.</summary>
    public ClipEvent[] Events = [];

    private float _keyedLength = -1;

    public float Length => Duration > 0 ? Duration : _keyedLength >= 0 ? _keyedLength : _keyedLength = Measure();

    /// <summary>Adds an event for every player of this clip.</summary>
    public void AddEvent(float time, string method, string? text = null) =>
        Events = [.. Events.Append(new(time, method, text)).OrderBy(added => added.Time)];

    public void ClearEvents() => Events = [];

    private float Measure() => Tracks.Length > 0
        ? Tracks.SelectMany(track => track.Keys).Select(key => key.Time).DefaultIfEmpty().Max()
        : Events.Select(last => last.Time).DefaultIfEmpty().Max();
}

/// <summary>A method of the animated object's components that is called as a clip passes a time.</summary>
public struct ClipEvent(float time, string method, string? text = null)
{
    public float Time = time;
    public string Method = method;

    /// <summary>Handed to a method that takes a string.</summary>
    public string? Text = text;
}
