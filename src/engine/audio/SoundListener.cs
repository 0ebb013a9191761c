namespace Veloria.Engine;

/// <summary>The place from which positional sounds are heard. Flat sounds need none.</summary>
public sealed class SoundListener : Component
{
    protected override void OnEnable() => World.Current.Audio.Listeners.Add(this);

    protected override void OnDisable() => World.Current.Audio.Listeners.Remove(this);
}
