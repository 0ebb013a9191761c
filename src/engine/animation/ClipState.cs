namespace Veloria.Engine;

/// <summary>One clip of a <see cref="ClipPlayer"/> with its own time and speed.</summary>
public sealed class ClipState
{
    private readonly ClipPlayer _player;

    internal ClipState(ClipPlayer player, Clip clip, string name) => (_player, Clip, Name) = (player, clip, name);

    public Clip Clip { get; }
    public string Name { get; }
    public float Speed { get; set; } = 1;
    public float Length => Clip.Length;
    public WrapMode Wrap => _player.Wrap == WrapMode.Default ? Clip.Wrap : _player.Wrap;

    /// <summary>Seconds played; keeps growing through the laps of a loop.</summary>
    public float Time
    {
        get => Playhead.Time;
        set => Playhead.Seek(value);
    }

    public float NormalizedTime
    {
        get => Length > 0 ? Time / Length : 0;
        set => Time = value * Length;
    }

    internal Playhead Playhead { get; } = new();

    internal bool HasRunOut => Wrap is WrapMode.Default or WrapMode.Once && (Speed < 0 ? Time <= 0 : Time >= Length);
}
