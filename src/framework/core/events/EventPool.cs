namespace Foundation;

[Flags]
public enum EventMode { Default = 0, AllowNoHandler = 1, AllowMultiHandler = 2, AllowDuplicateHandler = 4 }

/// <summary>Delivers event records to their id's handlers, then gives them back to the reference pool.</summary>
public sealed class EventPool<T>(EventMode mode) where T : EventArgs
{
    private readonly record struct Event(object? Sender, T Args);

    private readonly Dictionary<int, EventHandler<T>> _handlers = [];
    private readonly List<Event> _events = [];

    /// <summary>The number of queued events.</summary>
    public int Count => _events.Count;

    /// <summary>Receives the events that nobody has subscribed to.</summary>
    public EventHandler<T>? Handler { get; set; }

    public bool Contains(int id, EventHandler<T>? handler)
    {
        if (handler is null || !_handlers.TryGetValue(id, out var entry))
            return false;
        foreach (var member in Delegate.EnumerateInvocationList(entry))
        {
            if (member == handler)
                return true;
        }
        return entry == handler;
    }

    public void Subscribe(int id, EventHandler<T>? handler)
    {
        if (handler is null)
            return;
        if (!_handlers.TryGetValue(id, out var entry))
            _handlers[id] = handler;
        else if (!Allows(EventMode.AllowMultiHandler))
            Log.Warning($"Event '{id}' not allow multi-handler.");
        else if (!Allows(EventMode.AllowDuplicateHandler) && Contains(id, handler))
            Log.Warning($"Event '{id}' not allow duplicate handler.");
        else
            _handlers[id] = entry + handler;
    }

    public void Unsubscribe(int id, EventHandler<T>? handler) => _handlers.RemoveHandler(id, handler);

    /// <summary>Queues the event for the next <see cref="Tick"/>.</summary>
    public void Fire(object? sender, T args)
    {
        // Found only at delivery, a null would stay at the head of the queue and fail every later tick.
        ArgumentNullException.ThrowIfNull(args);
        _events.Add(new Event(sender, args));
    }

    /// <summary>Delivers the event before returning.</summary>
    public void FireNow(object? sender, T args)
    {
        Profiler.BeginSample("EventPool.DispatchEvent");
        try
        {
            if ((_handlers.GetValueOrDefault(args.Id) ?? Handler) is { } handler)
                handler(sender, args);
            else if (!Allows(EventMode.AllowNoHandler))
                Log.Warning($"Event '{args.Id}' not allow no handler.");
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        Mod.Reference?.Recycle(args);
        Profiler.EndSample();
    }

    /// <summary>Delivers the queue, and with it the events that its handlers fire.</summary>
    public void Tick()
    {
        Profiler.BeginSample("EventPool.Tick");
        for (var i = 0; i < _events.Count; i++)
            FireNow(_events[i].Sender, _events[i].Args);
        _events.Clear();
        Profiler.EndSample();
    }

    public void RemoveAllEvents() => _events.Clear();

    public void Destroy()
    {
        RemoveAllEvents();
        _handlers.Clear();
        Handler = null;
    }

    private bool Allows(EventMode flag) => (mode & flag) != 0;
}
