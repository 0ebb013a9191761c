namespace Veloria.Engine;

/// <summary>One unbroken run of a sound, which the output knows from frame to frame by identity.</summary>
internal sealed class Playback(Sound sound, double start)
{
    public Sound Sound => sound;

    /// <summary>Where in the sound it began, in seconds.</summary>
    public double Start => start;

    /// <summary>It reached its end, as against being cut off.</summary>
    public bool RanOut { get; set; }
}

/// <summary>How a playback stands at the end of a frame.</summary>
/// <param name="Position">In seconds.</param>
/// <param name="Gain">For the left and the right channel.</param>
internal readonly record struct SoundCue(
    Playback Playback, double Position, float Pitch, Vector2 Gain, bool Loop, bool IsPaused, int Priority);
