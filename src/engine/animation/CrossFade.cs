namespace Veloria.Engine;

/// <summary>
/// Blends from the pose as it stood into a clip. Starting from the pose and not from the clip before means that a fade
/// can be interrupted by another without a jump.
/// </summary>
internal sealed class CrossFade(Rig rig)
{
    /// <summary>Keyed by earlier clips but not by this one, and so on their way back to rest.</summary>
    private readonly List<Channel> _released = [];

    private Channel?[] _keyed = [];
    private Clip? _clip;
    private float _duration;
    private float _elapsed;

    public void Begin(Clip? clip, float duration, bool keepPose)
    {
        if (!keepPose)
        {
            foreach (Channel? channel in _keyed)
            {
                if (channel is not null && !_released.Contains(channel))
                    _released.Add(channel);
            }
        }

        (_clip, _duration, _elapsed) = (clip, duration, 0);
        _keyed = clip is null ? [] : rig.Bind(clip);
        foreach (Channel? channel in _keyed)
        {
            _released.Remove(channel!);
            NoteStart(channel);
        }

        foreach (Channel channel in _released)
            NoteStart(channel);
    }

    public void Pose(float clipTime, float seconds)
    {
        _elapsed += seconds;

        // A state entered with time standing still is being posed, and would otherwise never show.
        if (_elapsed == 0)
            _duration = 0;

        // Eased at both ends, so that a long fade between held poses, as of a camera, neither jerks off nor stops dead.
        float progress = _elapsed < _duration ? _elapsed / _duration : 1;
        float weight = progress * progress * (3 - 2 * progress);

        // Switching an object on or off runs hooks that may begin another fade, so the list may change.
        for (int i = 0; i < _released.Count; i++)
            _released[i].Blend(_released[i].Rest, weight);
        if (weight >= 1)
            _released.Clear();
        if (_clip is not null)
            rig.Pose(_clip, clipTime, weight);
    }

    private static void NoteStart(Channel? channel)
    {
        if (channel is { IsAlive: true })
            channel.FadeStart = channel.Read();
    }
}
