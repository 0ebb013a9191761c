namespace Foundation;

/// <summary>The settings of one play of a sound.</summary>
public sealed class PlaySoundParams
{
    public const float DefaultTime = 0;
    public const bool DefaultMute = false;
    public const bool DefaultLoop = false;
    public const int DefaultPriority = 0;
    public const float DefaultVolume = 1;
    public const float DefaultFadeInSeconds = 0;
    public const float DefaultFadeOutSeconds = 0;
    public const float DefaultPitch = 1;
    public const float DefaultPanStereo = 0;
    public const float DefaultSpatialBlend = 0;
    public const float DefaultMaxDistance = 100;

    /// <summary>Where in the clip to start, in seconds.</summary>
    public float Time { get; set; } = DefaultTime;

    /// <summary>The position runs, and can be paused, from the request on, so that a slow load causes no lag.</summary>
    public bool KeepsTime { get; set; }

    public bool MuteInGroup { get; set; } = DefaultMute;
    public bool Loop { get; set; } = DefaultLoop;

    /// <summary>When every agent is busy, the higher one wins.</summary>
    public int Priority { get; set; } = DefaultPriority;

    public float VolumeInGroup { get; set; } = DefaultVolume;
    public float FadeInSeconds { get; set; } = DefaultFadeInSeconds;
    public float Pitch { get; set; } = DefaultPitch;
    public float PanStereo { get; set; } = DefaultPanStereo;

    /// <summary>From 0, flat, to 1, wholly positional.</summary>
    public float SpatialBlend { get; set; } = DefaultSpatialBlend;

    public float MaxDistance { get; set; } = DefaultMaxDistance;
}
