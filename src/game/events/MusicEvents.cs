namespace VL2;

/// <summary>Starts the level music.</summary>
public sealed class BgMusicPlayEventArgs : EventArgs<BgMusicPlayEventArgs>
{
    /// <summary>Seconds into the tune.</summary>
    public float m_time;

    public static BgMusicPlayEventArgs Make(float time)
    {
        var args = Make();
        args.m_time = time;
        return args;
    }
}

/// <summary>Fades the level music out; the times are seconds.</summary>
public sealed class BackMusicFadeOutEventArgs : EventArgs<BackMusicFadeOutEventArgs>
{
    public float DelayTime { get; set; }
    public float FadeOutTime { get; set; } = 1;
    public float BeginVolume { get; set; } = 1;
    public float EndVolume { get; set; }

    public static BackMusicFadeOutEventArgs Make(float delayTime, float fadeTime, float beginVol, float endVol)
    {
        var args = Make();
        (args.DelayTime, args.FadeOutTime, args.BeginVolume, args.EndVolume) = (delayTime, fadeTime, beginVol, endVol);
        return args;
    }
}

/// <summary>The role entered a super-music zone.</summary>
public sealed class GamePlaySuperMusicEventArgs : EventArgs<GamePlaySuperMusicEventArgs>;
