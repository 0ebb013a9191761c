namespace Foundation;

/// <summary>A state machine, whatever its owner, as its module sees it.</summary>
public interface IFsm
{
    string Name { get; }
    Type OwnerType { get; }
    int StateCount { get; }
    bool IsRunning { get; }
    bool IsDestroyed { get; }
    string? CurrentStateName { get; }
    float CurrentStateDuration { get; }

    void Tick(float elapseSeconds, float realElapseSeconds);
    void Destroy();
}

/// <summary>A state machine as its owner and its states see it.</summary>
public interface IFsm<T> where T : class
{
    string Name { get; }
    T Owner { get; }
    int StateCount { get; }
    bool IsRunning { get; }
    bool IsDestroyed { get; }
    FsmState<T>? CurrentState { get; }

    /// <summary>Seconds of scaled time since the current state was entered.</summary>
    float CurrentStateDuration { get; }

    FsmState<T>[] States { get; }

    void Start<TState>() where TState : FsmState<T>;
    void Start(Type? stateType);
    bool Contains<TState>() where TState : FsmState<T>;
    bool Contains(Type? stateType);
    TState? GetState<TState>() where TState : FsmState<T>;
    FsmState<T>? GetState(Type? stateType);

    /// <summary>Calls the current state's handlers for the id at once; the event module is not involved.</summary>
    void Fire(object? sender, int eventId, object? userData = null);

    bool HasData(string? name);
    TData? GetData<TData>(string? name) where TData : class, IVar;
    IVar? GetData(string? name);
    void SetData<TData>(string? name, TData? data) where TData : class, IVar;
    void SetData(string? name, IVar? data);
    bool RemoveData(string? name);
}
