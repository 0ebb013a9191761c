using System.Diagnostics.CodeAnalysis;

namespace Veloria.Engine;

/// <summary>
/// One behaviour or property of a <see cref="Engine.SceneObject"/>. The engine calls the hooks it overrides.
/// </summary>
public abstract partial class Component : EngineObject
{
    [Serialized] private bool _enabled = true;
    private bool _isCreated, _hasStarted, _isDying;
    private List<Routine>? _routines;

    protected Component() => Profile = HookProfile.Of(GetType());

    /// <summary>The object that carries this. It is set after the constructor has run.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public sealed override string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            SyncRunning();
        }
    }

    /// <summary>True from <see cref="OnEnable"/> until <see cref="OnDisable"/>: enabled, on an active object.</summary>
    public bool IsRunning { get; private set; }

    internal HookProfile Profile { get; }

    internal bool AwaitsStart => Profile.HasStart && !_hasStarted;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class =>
        SceneObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => SceneObject.GetComponents<T>();

    /// <inheritdoc cref="SceneObject.GetComponentInChildren"/>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParents<T>() where T : class => SceneObject.GetComponentInParents<T>();

    /// <summary>Runs an iterator at once, up to its first wait. On an inactive object nothing runs.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var routine = new Routine(this, body);
        if (IsDestroyed || !SceneObject.IsActiveInHierarchy)
        {
            routine.Stop();
            return routine;
        }

        (_routines ??= []).Add(routine);
        World.Current.Routines.Add(routine);
        routine.Advance();
        return routine;
    }

    public void StopRoutines()
    {
        if (_routines is not { Count: > 0 })
            return;
        foreach (var routine in _routines.ToArray())
            routine.Stop();
    }

    /// <summary>Calls an action once after some scaled seconds, even if this is inactive by then.</summary>
    public void CallAfter(float delay, Action action) => World.Current.Calls.Add(this, action, delay, interval: null);

    public void CallRepeatedly(float delay, float interval, Action action) =>
        World.Current.Calls.Add(this, action, delay, interval);

    /// <summary>Cancels the waiting calls of one method or, given none, all of this component's.</summary>
    public void CancelCalls(Action? action = null) => World.Current.Calls.Cancel(this, action);

    public bool HasWaitingCall(Action? action = null) => World.Current.Calls.Has(this, action);

    /// <summary>Removes this component from its object.</summary>
    public override void DestroyNow()
    {
        if (_isDying)
            return;
        NotifyDestruction();
        MarkDestroyed();
        SceneObject.Remove(this);
    }

    /// <summary>
    /// Runs once, when the object is first active: inside the call that adds, copies or activates it.
    /// </summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the first of the per-frame hooks.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>Runs after every frame hook, routine, tween and animation.</summary>
    protected virtual void OnAfterFrame() { }

    /// <summary>
    /// Runs when everything has moved and the frame is about to be shown, whether or not it is drawn.
    /// </summary>
    protected virtual void OnBeforeRender() { }

    protected virtual void OnAfterRender() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only if <see cref="OnCreate"/> has.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationQuit() { }

    internal void ForgetRoutine(Routine routine) => _routines?.Remove(routine);

    internal void CreateIfDue()
    {
        if (_isCreated || _isDying || !SceneObject.IsActiveInHierarchy)
            return;
        _isCreated = true;
        EngineLog.Guard(this, static self => self.OnCreate(), this);
    }

    /// <summary>
    /// Enables or disables as the flags now demand. Hooks change the flags again, so each call looks afresh.
    /// </summary>
    internal void SyncRunning()
    {
        bool shouldRun = _isCreated && _enabled && !_isDying && SceneObject.IsActiveInHierarchy;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (shouldRun)
        {
            World.Current.Hooks.Join(this);
            EngineLog.Guard(this, static self => self.OnEnable(), this);
        }
        else
        {
            World.Current.Hooks.Leave(this);
            EngineLog.Guard(this, static self => self.OnDisable(), this);
        }
    }

    internal void NotifyDestruction()
    {
        if (_isDying)
            return;
        _isDying = true;
        SyncRunning();
        if (_isCreated)
            EngineLog.Guard(this, static self => self.OnDestroy(), this);
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        StopRoutines();
    }

    internal void Run(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Start: Start(); break;
                case Hook.PhysicsStep: OnPhysicsStep(); break;
                case Hook.Frame: OnFrame(); break;
                case Hook.AfterFrame: OnAfterFrame(); break;
                case Hook.BeforeRender: OnBeforeRender(); break;
                case Hook.AfterRender: OnAfterRender(); break;
                case Hook.ApplicationPause: OnApplicationPause(App.State.IsPaused); break;
                case Hook.ApplicationQuit: OnApplicationQuit(); break;
            }
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, this);
        }
    }

    private void Start()
    {
        var hooks = World.Current.Hooks;
        hooks.Leave(this);
        _hasStarted = true;
        hooks.Join(this);
        OnStart();
    }
}
