/*
 * Remembers each event id with the very delegate that Add subscribed, so that Clear can
 * unsubscribe them.
 */
namespace Foundation;

/// <summary>Event handlers that are unsubscribed together.</summary>
internal sealed class Subscriptions
{
    private readonly List<(int Id, EventHandler<EventArgs> Handler)> _entries = [];

    public void Add<T>(Action<T> handle) where T : EventArgs<T>
    {
        // Wrapped once and stored: a lambda made anew in Clear would be a different delegate.
        EventHandler<EventArgs> handler = (_, args) => handle((T)args);
        _entries.Add((EventArgs<T>.EventId, handler));
        Mod.Event.Subscribe(EventArgs<T>.EventId, handler);
    }

    public void Clear()
    {
        foreach (var (id, handler) in _entries)
            Mod.Event.Unsubscribe(id, handler);
        _entries.Clear();
    }
}
