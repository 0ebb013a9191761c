namespace Veloria.Engine;

/// <summary>Moves every source along with the world's clock. A <see cref="SoundOutput"/> makes them heard.</summary>
internal sealed class AudioSystem
{
    public Roster<SoundSource> Sources { get; } = new();

    public List<SoundListener> Listeners { get; } = [];

    public void Step(float unscaledSeconds)
    {
        foreach (var source in Sources)
            source.Advance(unscaledSeconds);
    }

    public void CollectCues(List<SoundCue> cues)
    {
        var listener = Listeners.Count > 0 ? Listeners[^1] : null;
        foreach (var source in Sources)
        {
            if (source.CueFor(listener) is { } cue)
                cues.Add(cue);
        }
    }
}
