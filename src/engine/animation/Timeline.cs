namespace Veloria.Engine;

/// <summary>A cut-scene: named tracks, each a clip that starts at its own time on its own object.</summary>
public sealed class Timeline : Asset
{
    /// <summary>In order of their start, where several key the same property.</summary>
    public TimelineTrack[] Tracks = [];

    public float Duration
    {
        get
        {
            float end = 0;
            foreach (TimelineTrack track in Tracks)
                end = MathF.Max(end, track.Start + (track.Clip?.Length ?? 0));
            return end;
        }
    }
}

/// <summary>One output of a <see cref="Timeline"/>, which a player can bind to any object.</summary>
public sealed class TimelineTrack
{
    public string Name = "";

    /// <summary>The object that is animated while none is bound, as a path from the player.</summary>
    public string Path = "";

    public float Start;
    public Clip? Clip;
}
