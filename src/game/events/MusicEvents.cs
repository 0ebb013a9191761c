namespace VL2;

/// <summary>Starts the level music.</summary>
public sealed class BgMusicPlayEventArgs : EventArgs<BgMusicPlayEventArgs>
{
    /// <summary>Seconds into the tune.</summary>
    public float m_time;

    public BgMusicPlayEventArgs Initialize(float time)
    {
        m_time = time;
        return this;
    }

    protected override void OnRecycle() => m_time = 0;
}

/// <summary>Fades the level music out; the times are seconds.</summary>
public sealed class BackMusicFadeOutEventArgs : EventArgs<BackMusicFadeOutEventArgs>
{
    public float DelayTime { get; set; }
    public float FadeOutTime { get; set; } = 1;
    public float BeginVolume { get; set; } = 1;
    public float EndVolume { get; set; }

    public BackMusicFadeOutEventArgs Initialize(float delayTime, float fadeTime, float beginVol, float endVol)
    {
        DelayTime = delayTime;
        FadeOutTime = fadeTime;
        BeginVolume = beginVol;
        EndVolume = endVol;
        return this;
    }

    protected override void OnRecycle() => (DelayTime, FadeOutTime, BeginVolume, EndVolume) = (0, 1, 1, 0);
}

/// <summary>The role entered a super-music zone.</summary>
public sealed class GamePlaySuperMusicEventArgs : EventArgs<GamePlaySuperMusicEventArgs>;
