namespace Foundation;

/// <summary>The position that a sound would have reached by now, had it not had to load first.</summary>
internal sealed class SilentPlayhead(float start)
{
    private float _position = start;
    private float _since = Clock.UnscaledTime;

    public float Time => IsPaused ? _position : _position + (Clock.UnscaledTime - _since);

    public bool IsPaused
    {
        get;
        set => (_position, _since, field) = (Time, Clock.UnscaledTime, value);
    }
}
