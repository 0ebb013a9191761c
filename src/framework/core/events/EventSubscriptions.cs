/*
 * Wraps each typed handler in a delegate of the form the event module takes, and keeps it with its
 * event id, because unsubscribing needs that same delegate.
 */
namespace Foundation;

/// <summary>The events that one owner listens to, and lets go of together.</summary>
public sealed class EventSubscriptions
{
    private readonly List<(int EventId, EventHandler<EventArgs> Handler)> _handlers = [];

    public void Listen<T>(Action<T> handle) where T : EventArgs<T>, new()
    {
        // A new closure on each call, so listening twice with one method delivers twice.
        EventHandler<EventArgs> handler = (_, e) => handle((T)e);
        Mod.Event.Subscribe(EventArgs<T>.EventId, handler);
        _handlers.Add((EventArgs<T>.EventId, handler));
    }

    public void Clear()
    {
        foreach (var (eventId, handler) in _handlers)
            Mod.Event.Unsubscribe(eventId, handler);
        _handlers.Clear();
    }
}
