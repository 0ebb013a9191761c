namespace Foundation;

/// <summary>One voice of a sound group: it plays a sound at a time, and gives the clip back when that ends.</summary>
public sealed partial class SoundAgent : Component
{
    private SoundSource _audioSource = null!;
    private IHearable? _hearable;
    private int? _id;

    public SoundGroup Group { get; private set; } = null!;

    /// <summary>The id of the last sound started here, which outlasts that sound; 0 before the first.</summary>
    public int Id { get => _id ?? 0; set => _id = value; }

    public bool IsPaused { get; set; }

    /// <summary>When the clip was set; the oldest sound gives way first.</summary>
    public DateTime SetAssetTime { get; private set; }

    /// <summary>False while paused.</summary>
    public bool IsPlaying => _audioSource.IsPlaying;

    public float Time { get => _audioSource.Time; set => _audioSource.Time = value; }
    public bool Mute { get => _audioSource.Mute; set => _audioSource.Mute = value; }
    public bool Loop { get => _audioSource.Loop; set => _audioSource.Loop = value; }
    public float Volume { get => _audioSource.Volume; set => _audioSource.Volume = value; }
    public float Pitch { get => _audioSource.Pitch; set => _audioSource.Pitch = value; }
    public float PanStereo { get => _audioSource.Pan; set => _audioSource.Pan = value; }
    public float SpatialBlend { get => _audioSource.SpatialBlend; set => _audioSource.SpatialBlend = value; }
    public float MaxDistance { get => _audioSource.MaxDistance; set => _audioSource.MaxDistance = value; }
    public MixerGroup? MixerGroup { get => _audioSource.Output; set => _audioSource.Output = value; }

    /// <summary>Higher is more important, whereas a source counts the other way.</summary>
    public int Priority
    {
        get => SoundSource.DefaultPriority - _audioSource.Priority;
        set => _audioSource.Priority = SoundSource.DefaultPriority - value;
    }

    /// <summary>Setting it hands the agent one use of a loaded sound; any other value is ignored.</summary>
    public object? Clip
    {
        get => _audioSource.Sound;
        set
        {
            if (value is not Sound sound)
                return;
            Recycle();
            SetAssetTime = Clock.Now;
            _audioSource.Sound = sound;
        }
    }

    public bool MuteInGroup
    {
        get;
        set
        {
            field = value;
            Mute = Group.Mute || value;
        }
    }

    public float VolumeInGroup
    {
        get;
        set
        {
            if (MathF.Abs(field - value) <= float.Epsilon)
                return;
            field = value;
            ApplyVolume();
        }
    } = PlaySoundParams.DefaultVolume;

    /// <summary>What the sound follows. Setting none cuts the sound off.</summary>
    public IHearable? Hearable
    {
        get => _hearable;
        set
        {
            _hearable = value;
            UpdatePosition();
        }
    }

    public void Init(SoundGroup group)
    {
        _audioSource = SceneObject.GetOrAddComponent<SoundSource>();
        _audioSource.PlayOnEnable = false;
        Recycle();
        Group = group;
    }

    /// <summary>Falls silent, gives the clip back and returns the source to its defaults.</summary>
    public void Recycle()
    {
        StopFadingVolume();
        if (_audioSource.Sound is { } sound)
        {
            _audioSource.Sound = null;
            Mod.Resource?.UnloadAsset(sound);
        }
        SetAssetTime = DateTime.MinValue;
        Time = PlaySoundParams.DefaultTime;
        Mute = PlaySoundParams.DefaultMute;
        Loop = PlaySoundParams.DefaultLoop;
        Priority = PlaySoundParams.DefaultPriority;
        Volume = PlaySoundParams.DefaultVolume;
        Pitch = PlaySoundParams.DefaultPitch;
        PanStereo = PlaySoundParams.DefaultPanStereo;
        SpatialBlend = PlaySoundParams.DefaultSpatialBlend;
        MaxDistance = PlaySoundParams.DefaultMaxDistance;
        Transform.LocalPosition = Vector3.Zero;
        _hearable = null;
        _volumeWhenPause = 0;
    }

    public void UpdatePosition()
    {
        if (_hearable.Exists() && _hearable.ActiveAndEnabled)
            Transform.Position = _hearable.Position;
        else
            Recycle();
    }

    /// <summary>An agent that has never played carries no id, though <see cref="Id"/> reads as the first one.</summary>
    internal bool Carries(int id) => _id == id;

    internal void ApplyVolume() => Volume = Group.Volume * VolumeInGroup;

    internal void Start(int id, Sound sound, PlaySoundParams playParams)
    {
        Clip = sound;
        Id = id;
        Time = playParams.Time;
        MuteInGroup = playParams.MuteInGroup;
        Loop = playParams.Loop;
        Priority = playParams.Priority;
        VolumeInGroup = playParams.VolumeInGroup;
        ApplyVolume();
        Pitch = playParams.Pitch;
        PanStereo = playParams.PanStereo;
        SpatialBlend = playParams.SpatialBlend;
        MaxDistance = playParams.MaxDistance;
        Play(playParams.FadeInSeconds);
    }

    protected override void OnFrame()
    {
        if (!IsPaused && !IsPlaying && Clip is not null)
            Recycle();
        else if (_hearable is not null)
            UpdatePosition();
    }
}
