namespace Veloria.Engine;

/// <summary>Runs a <see cref="StateMachine"/> on its object. Deactivating the object starts it over.</summary>
public sealed class StateAnimator : Animated
{
    /// <summary>Multiplies the speed of every state; 0 freezes the pose.</summary>
    public float Speed = 1;

    [Serialized] private StateMachine? _machine;

    private readonly AnimatorParameters _parameters = new();
    private readonly Playhead _playhead = new();
    private Dictionary<MachineState, StateBehaviour[]>? _behaviours;
    private CrossFade? _fade;
    private MachineState? _state;
    private bool _halted;

    /// <summary>Setting another machine starts it from its first state; speed and numbers are kept.</summary>
    public StateMachine? Machine
    {
        get => _machine;
        set
        {
            if (_machine == value)
                return;
            _machine = value;
            Rewind();
        }
    }

    /// <summary>The state that plays; during a cross-fade, the one that fades in.</summary>
    public StateInfo CurrentState => (_state ?? _machine?.States.FirstOrDefault()) is { } state
        ? new(state.Hash, _playhead.Time / state.Length, state.Length, state.Speed)
        : default;

    private CrossFade Fade => _fade ??= new(new Rig(Transform));

    public void SetBool(string name, bool value) => _parameters.SetFlag(name, value);

    public bool GetBool(string name) => _parameters.IsOn(name);

    public void SetFloat(string name, float value) => _parameters.SetNumber(name, value);

    public float GetFloat(string name) => _parameters.Number(name);

    /// <summary>Stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => _parameters.SetTrigger(name, true);

    public void ResetTrigger(string name) => _parameters.SetTrigger(name, false);

    /// <inheritdoc cref="Play(int, float?)"/>
    public void Play(string name, float? normalizedTime = null) => Play(StateMachine.Hash(name), normalizedTime);

    /// <summary>Goes to a state; without a time, one that plays already goes on. An unknown state is ignored.</summary>
    public void Play(int hash, float? normalizedTime = null)
    {
        if (_machine?.Find(hash) is not { } state)
            return;

        _halted = false;
        if (state != _state || normalizedTime is not null)
            Enter(state, normalizedTime ?? 0, _machine.PlayFade);
    }

    /// <summary>Holds the pose until a state is played, a transition is taken or the machine starts over.</summary>
    public void StopPlayback() => _halted = true;

    /// <summary>Moves on by hand, enabled or not; a step of 0 just sets the pose.</summary>
    public void Step(float seconds) => Animate(seconds);

    internal override void Animate(float seconds)
    {
        if (_machine is not { States: [var start, ..] } machine)
            return;

        if (_state is null)
            Enter(start, 0, 0);
        if (_state is not null && !TryTransitions(machine.AnyState, fromAnyState: true))
            TryTransitions(_state.Transitions, fromAnyState: false);
        if (_halted || _state is not { } state)
            return;

        var stretch = _playhead.Advance(seconds * Speed * state.Speed * _parameters.Number(state.SpeedParameter, 1));
        WrapMode wrap = state.Clip?.Wrap ?? WrapMode.Default;
        Fade.Pose(_playhead.Position(state.Length, wrap), MathF.Abs(seconds * Speed));
        if (state.Clip is not null)
            _playhead.Fire(stretch, state.Clip, wrap, SceneObject);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!SceneObject.IsActiveInHierarchy)
            Rewind();
    }

    private void Rewind()
    {
        _state = null;
        _halted = false;
        _playhead.Seek(0);
        _parameters.ClearSwitches();
    }

    private bool TryTransitions(StateTransition[] transitions, bool fromAnyState)
    {
        foreach (StateTransition transition in transitions)
        {
            // A flag stays set, so from any state it would restart its own target on every frame.
            bool needsTrigger = fromAnyState && transition.To == _state!.Name;
            if (!transition.IsDue(_playhead.Time / _state!.Length) || !_parameters.TryTake(transition, needsTrigger))
                continue;

            if (_machine!.Find(StateMachine.Hash(transition.To)) is { } target)
                Enter(target, 0, transition.Fade);
            else
                EngineLog.Error($"State machine '{_machine.Name}' has no state '{transition.To}'.");
            return true;
        }

        return false;
    }

    private void Enter(MachineState state, float normalizedTime, float fadeSeconds)
    {
        MachineState? left = _state;
        StateInfo leftInfo = CurrentState;
        _state = state;
        _halted = false;
        _playhead.Seek(normalizedTime * state.Length);
        Fade.Begin(state.Clip, left is null ? 0 : fadeSeconds, _machine!.KeepPose);

        StateInfo enteredInfo = CurrentState;
        foreach (StateBehaviour behaviour in BehavioursOf(left))
            behaviour.OnStateExit(this, leftInfo);
        foreach (StateBehaviour behaviour in BehavioursOf(state))
            behaviour.OnStateEnter(this, enteredInfo);
    }

    private StateBehaviour[] BehavioursOf(MachineState? state)
    {
        if (state is null || state.Behaviours.Length == 0)
            return [];

        _behaviours ??= [];
        if (!_behaviours.TryGetValue(state, out StateBehaviour[]? behaviours))
            _behaviours[state] = behaviours = [.. state.Behaviours.Select(StateBehaviour.Create)];
        return behaviours;
    }
}
