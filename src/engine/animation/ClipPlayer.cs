namespace Veloria.Engine;

/// <summary>Plays one of its clips at a time on its object.</summary>
public sealed class ClipPlayer : Animated
{
    /// <summary>Plays the default clip whenever the player is switched on.</summary>
    public bool AutoPlay = true;

    /// <summary>Holds for all clips; the default leaves each its own.</summary>
    public WrapMode Wrap;

    [Serialized] private Clip? _clip;
    [Serialized] private Clip[] _clips = [];

    private List<ClipState>? _states;
    private ClipState? _playing;
    private ClipState? _lastPlayed;
    private Rig? _rig;

    /// <summary>The clip that plays when none is named; the first one unless set.</summary>
    public Clip? DefaultClip
    {
        get => _clip ?? (_clips.Length > 0 ? _clips[0] : null);
        set
        {
            _clip = value;
            if (value is not null && StateOf(value) is null)
                AddClip(value, value.Name);
        }
    }

    /// <summary>In the order in which the clips were added.</summary>
    public IReadOnlyList<ClipState> States => StateList;

    public int ClipCount => StateList.Count;
    public bool IsPlaying => _playing is not null;

    private List<ClipState> StateList => _states ??= AuthoredStates();

    /// <summary>The state of that name, if the player has one.</summary>
    public ClipState? this[string name]
    {
        get
        {
            foreach (ClipState state in StateList)
            {
                if (state.Name == name)
                    return state;
            }

            return null;
        }
    }

    public bool IsPlayingClip(string name) => _playing?.Name == name;

    public Clip? GetClip(string name) => this[name]?.Clip;

    /// <summary>Adds a clip, in place of any that has the name already.</summary>
    public void AddClip(Clip clip, string name)
    {
        RemoveClip(name);
        StateList.Add(new(this, clip, name));
    }

    public void RemoveClip(string name)
    {
        if (this[name] is not { } state)
            return;

        StateList.Remove(state);
        if (_playing == state)
            SetPlaying(null);
        if (_lastPlayed == state)
            _lastPlayed = null;
    }

    public bool Play() => Play(StateOf(DefaultClip));

    /// <summary>Plays a clip on from its state's time and stops any other; false when there is no such clip.</summary>
    public bool Play(string name) => Play(this[name]);

    /// <summary>Stops and rewinds every clip. The pose stays.</summary>
    public void Stop()
    {
        SetPlaying(null);
        foreach (ClipState state in StateList)
            state.Time = 0;
    }

    public void Stop(string name)
    {
        this[name]?.Time = 0;
        if (IsPlayingClip(name))
            SetPlaying(null);
    }

    /// <summary>
    /// Looks up what each clip animates, so that the first frame that poses a newly placed object costs no more
    /// than the next. Meant for the loading of a level; nothing is posed or played.
    /// </summary>
    public void Prepare()
    {
        _rig ??= new(Transform);
        foreach (ClipState state in StateList)
            _rig.Prepare(state.Clip);
    }

    /// <summary>Sets the pose now, from the clip that plays or last played, or else the default one.</summary>
    public void Sample()
    {
        if ((_lastPlayed ?? StateOf(DefaultClip)) is { } state)
            Pose(state);
    }

    internal override void Animate(float seconds)
    {
        if (_playing is not { } state)
            return;

        var stretch = state.Playhead.Advance(seconds * state.Speed);
        Pose(state);
        if (state.Playhead.Fire(stretch, state.Clip, state.Wrap, SceneObject) && state.HasRunOut)
            Stop(state.Name);
    }

    protected override bool HasWork => IsPlaying;

    protected override void OnEnable()
    {
        if (AutoPlay && !IsPlaying)
            Play();
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (IsPlaying && !SceneObject.IsActiveInHierarchy)
            Stop();
    }

    private bool Play(ClipState? state)
    {
        if (state is null)
            return false;

        if (_playing != state)
            _playing?.Time = 0;
        _lastPlayed = state;
        SetPlaying(state);
        return true;
    }

    private void SetPlaying(ClipState? state)
    {
        _playing = state;
        RefreshSchedule();
    }

    private void Pose(ClipState state) =>
        (_rig ??= new(Transform)).Pose(state.Clip, state.Playhead.Position(state.Length, state.Wrap));

    private ClipState? StateOf(Clip? clip)
    {
        foreach (ClipState state in StateList)
        {
            if (state.Clip == clip)
                return state;
        }

        return null;
    }

    private List<ClipState> AuthoredStates() =>
        [.. _clips.Append(_clip).OfType<Clip>().Distinct().Select(clip => new ClipState(this, clip, clip.Name))];
}
