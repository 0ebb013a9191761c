using VL2;

namespace User.Music;

/// <summary>Plays one tune from a chosen start on its own source, and turns spans of the tune into track length.</summary>
/// <remarks>It plays outside the sound module and its groups, for whoever lays track to music.</remarks>
public sealed class MusicMaker : Component
{
    /// <summary>Units of track per second of music.</summary>
    public float m_speed = 5;

    /// <summary>Where the track starts, for the author's eye.</summary>
    public SceneObject? m_startPoint;

    public Sound? m_audioClip;

    /// <summary>The tune's beat track in the timing tool that the author used.</summary>
    public string m_beatTrackGUID = "";

    /// <summary>Seconds: the place and the playable window of the tune.</summary>
    public float m_currentMusicTime, m_minMusicTime, m_maxMusicTime;

    private SoundSource? m_audioSource;

    public SoundSource GetAudioSource => m_audioSource ??= SceneObject.GetOrAddComponent<SoundSource>();

    public void Play()
    {
        var source = GetAudioSource;
        source.Sound = m_audioClip;
        source.Time = m_minMusicTime;
        source.Play();
    }

    public void Stop() => GetAudioSource.Stop();

    public void Refresh()
    {
        if (m_audioClip is null)
            return;
        (m_currentMusicTime, m_minMusicTime, m_maxMusicTime) = (0, 0, m_audioClip.Length);
    }

    public float GetLenghtByTime(float time)
    {
        // Per frame, so that it reads like the distance a frame moves; the frame time cancels.
        float frame = Clock.Delta;
        return time / frame * (m_speed * frame);
    }
}
