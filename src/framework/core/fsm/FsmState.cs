/*
 * Holds one state's behaviour and its event handlers. The hooks are empty by default; a derived
 * state overrides what it needs, fills the handler table with Subscribe and moves the machine on
 * with ChangeState. An event sent to the state arrives in OnEvent, which looks up the id and calls
 * the handlers combined under it. Bad arguments are logged as warnings and change nothing.
 */
namespace Foundation;

public delegate void FsmEventHandler<T>(IFsm<T> fsm, object? sender, object? userData) where T : class;

/// <summary>One state of a machine owned by a <typeparamref name="T"/>.</summary>
public abstract class FsmState<T> where T : class
{
    private readonly Dictionary<int, FsmEventHandler<T>> _handlers = [];

    protected internal virtual void OnInit(IFsm<T> fsm) { }

    protected internal virtual void OnEnter(IFsm<T> fsm) { }

    protected internal virtual void OnTick(IFsm<T> fsm, float elapseSeconds, float realElapseSeconds) { }

    /// <param name="fsm">The machine.</param>
    /// <param name="isShutdown">True when the machine is being destroyed.</param>
    protected internal virtual void OnLeave(IFsm<T> fsm, bool isShutdown) { }

    /// <summary>
    /// Drops all handlers. An override that does not call the base keeps them.
    /// </summary>
    protected internal virtual void OnDestroy(IFsm<T> fsm) => _handlers.Clear();

    protected void Subscribe(int eventId, FsmEventHandler<T>? eventHandler)
    {
        // A missing entry reads as null, and null plus a delegate is that delegate, so first and
        // later subscriptions share one path. Subscribing the same handler twice makes it run
        // twice per event.
        if (eventHandler is null)
            Log.Warning("eventHandler is null.");
        else
            _handlers[eventId] = _handlers.GetValueOrDefault(eventId) + eventHandler;
    }

    protected void Unsubscribe(int eventId, FsmEventHandler<T>? eventHandler)
    {
        if (eventHandler is null)
            Log.Warning("eventHandler is invalid.");
        else
            _handlers.RemoveHandler(eventId, eventHandler);
    }

    protected void ChangeState<TState>(IFsm<T>? fsm) where TState : FsmState<T> => ChangeState(fsm, typeof(TState));

    protected void ChangeState(IFsm<T>? fsm, Type? stateType)
    {
        // The type test also rejects null.
        if (fsm is not Fsm<T> machine)
            Log.Warning("fsm is not a FsmImpl<T>.");
        else if (stateType is null)
            Log.Warning("stateType is null.");
        else if (!typeof(FsmState<T>).IsAssignableFrom(stateType))
            Log.Warning($"stateType '{stateType.FullName}' is not a FsmState<T>.");
        else
            machine.ChangeState(stateType);
    }

    /// <summary>
    /// An id without handlers does nothing.
    /// </summary>
    internal void OnEvent(IFsm<T> fsm, object? sender, int eventId, object? userData) =>
        _handlers.GetValueOrDefault(eventId)?.Invoke(fsm, sender, userData);
}
