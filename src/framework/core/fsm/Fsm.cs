/*
 * Runs one current state at a time out of a set that is filled in the constructor, each state
 * stored under its own class. Start enters the first state; from then on Tick and Fire go to the
 * current state, and ChangeState leaves it for another. Both Start and ChangeState end in Enter,
 * which resets the duration. Destroy leaves the current state, tells all states, and empties the
 * machine. An unknown state or an empty data name is logged, and the call changes nothing.
 */
using System.Diagnostics.CodeAnalysis;

namespace Foundation;

/// <summary>A state machine: one instance of each state class, the current one, and data that they share.</summary>
public sealed class Fsm<T> : IFsm, IFsm<T> where T : class
{
    private const string NoCurrentState = "Current state is invalid.";

    private readonly OrderedDictionary<Type, FsmState<T>> _states = [];
    private readonly Dictionary<string, IVar?> _data = [];

    /// <summary>
    /// A null owner or an empty list is logged rather than thrown; the machine then exists without
    /// states, so Start finds nothing to enter.
    /// </summary>
    internal Fsm(string? name, T? owner, FsmState<T>?[]? states)
    {
        Name = name ?? "";
        Owner = owner!;
        if (owner is null)
            Log.Error("owner is null.");
        else if (states is null or [])
            Log.Error("states is null or that length is 0.");
        else
            Array.ForEach(states, AddState);
    }

    public string Name { get; }
    public T Owner { get; }
    public Type OwnerType => typeof(T);
    public int StateCount => _states.Count;
    public bool IsRunning => CurrentState is not null;
    public bool IsDestroyed { get; private set; }
    public FsmState<T>? CurrentState { get; private set; }
    public string? CurrentStateName => CurrentState?.GetType().FullName;
    public float CurrentStateDuration { get; private set; }
    public FsmState<T>[] States => [.. _states.Values];

    private string Key => ReflectionUtility.GetFullName<T>(Name);

    public void Start<TState>() where TState : FsmState<T> => Start(typeof(TState));

    public void Start(Type? stateType)
    {
        if (IsRunning)
            Log.Warning("FSM is running, can not start again.");
        else if (!IsStateType(stateType))
            return;
        else if (_states.TryGetValue(stateType, out var state))
            Enter(state);
        else
            Log.Warning($"FSM '{Key}' can not start state '{stateType.FullName}' which is not exist.");
    }

    public bool Contains<TState>() where TState : FsmState<T> => _states.ContainsKey(typeof(TState));

    public bool Contains(Type? stateType) => GetState(stateType) is not null;

    public TState? GetState<TState>() where TState : FsmState<T> => (TState?)GetState(typeof(TState));

    /// <summary>
    /// Looks up by the state's exact class: asking for a base class of a stored state gives null.
    /// </summary>
    public FsmState<T>? GetState(Type? stateType) =>
        IsStateType(stateType) ? _states.GetValueOrDefault(stateType) : null;

    public void Fire(object? sender, int eventId, object? userData = null)
    {
        if (CurrentState is null)
            Log.Warning(NoCurrentState);
        else
            CurrentState.OnEvent(this, sender, eventId, userData);
    }

    /// <summary>
    /// True also for a name that was set to null, which GetData can't tell from a missing one.
    /// </summary>
    public bool HasData(string? name) => IsDataName(name) && _data.ContainsKey(name);

    /// <summary>
    /// Throws InvalidCastException when the value under that name is of another class.
    /// </summary>
    public TData? GetData<TData>(string? name) where TData : class, IVar => (TData?)GetData(name);

    public IVar? GetData(string? name) => IsDataName(name) ? _data.GetValueOrDefault(name) : null;

    public void SetData<TData>(string? name, TData? data) where TData : class, IVar => SetData(name, (IVar?)data);

    public void SetData(string? name, IVar? data)
    {
        if (IsDataName(name))
            _data[name] = data;
    }

    public bool RemoveData(string? name) => IsDataName(name) && _data.Remove(name);

    public void Tick(float elapseSeconds, float realElapseSeconds)
    {
        if (CurrentState is null)
            return;
        // Counted before the state is ticked: with frames of 0.02 seconds, the third OnTick after
        // entering reads about 0.06.
        CurrentStateDuration += elapseSeconds;
        CurrentState.OnTick(this, elapseSeconds, realElapseSeconds);
    }

    public void Destroy()
    {
        CurrentState?.OnLeave(this, isShutdown: true);
        CurrentState = null;
        CurrentStateDuration = 0;
        // The shared data is cleared only after this loop, so OnDestroy can still read it. By then
        // no state is current, and IsDestroyed is still false.
        foreach (var state in States)
            state.OnDestroy(this);
        _states.Clear();
        _data.Clear();
        IsDestroyed = true;
    }

    internal void ChangeState<TState>() where TState : FsmState<T> => ChangeState(typeof(TState));

    /// <summary>Leaves the current state and enters the given one, which may be the same.</summary>
    internal void ChangeState(Type stateType)
    {
        if (CurrentState is null)
        {
            Log.Warning(NoCurrentState);
        }
        else if (GetState(stateType) is { } next)
        {
            // During OnLeave the old state is still the current one, with its full duration.
            // Changing to the same state also passes through here, so it is left and entered
            // afresh.
            CurrentState.OnLeave(this, isShutdown: false);
            Enter(next);
        }
        else
        {
            Log.Warning($"FSM '{Key}' can not change state to '{stateType.FullName}' which is not exist.");
        }
    }

    /// <summary>
    /// OnInit runs as each state is added, so it finds only itself and the states listed before it.
    /// Of two states of one class the first is kept; the second is logged and never initialised.
    /// </summary>
    private void AddState(FsmState<T>? state)
    {
        if (state is null)
            Log.Warning("State is null.");
        else if (_states.TryAdd(state.GetType(), state))
            state.OnInit(this);
        else
            Log.Warning($"FSM '{Key}' state '{state.GetType().FullName}' is already exist.");
    }

    private void Enter(FsmState<T> state)
    {
        // Both are set before OnEnter, which may itself change state: the nested call then leaves
        // this state and enters the next, and nothing afterwards overwrites that.
        CurrentStateDuration = 0;
        CurrentState = state;
        state.OnEnter(this);
    }

    private static bool IsStateType([NotNullWhen(true)] Type? type)
    {
        if (typeof(FsmState<T>).IsAssignableFrom(type))
            return true;
        Log.Warning(type is null ? "State type is invalid." : $"State type '{type.FullName}' is invalid.");
        return false;
    }

    private static bool IsDataName([NotNullWhen(true)] string? name)
    {
        if (!string.IsNullOrEmpty(name))
            return true;
        Log.Warning("Data name is invalid.");
        return false;
    }
}
