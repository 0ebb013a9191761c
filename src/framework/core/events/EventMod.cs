namespace Foundation;

/// <summary>The module through which the parts of the game tell each other what has happened.</summary>
public sealed class EventMod : ModBase
{
    private const EventMode Mode = EventMode.AllowNoHandler | EventMode.AllowMultiHandler;

    private readonly EventPool<EventArgs> _pool = new(Mode);

    /// <inheritdoc cref="EventPool{T}.Count"/>
    public int Count => _pool.Count;

    /// <inheritdoc cref="EventPool{T}.Handler"/>
    public EventHandler<EventArgs>? Handler
    {
        get => _pool.Handler;
        set => _pool.Handler = value;
    }

    public bool Contains(int id, EventHandler<EventArgs>? handler) => _pool.Contains(id, handler);

    public void Subscribe(int id, EventHandler<EventArgs>? handler) => _pool.Subscribe(id, handler);

    public void Unsubscribe(int id, EventHandler<EventArgs>? handler) => _pool.Unsubscribe(id, handler);

    /// <summary>Queues the event for the start of the next frame.</summary>
    public void Fire(object? sender, EventArgs args) => _pool.Fire(sender, args);

    /// <inheritdoc cref="EventPool{T}.FireNow"/>
    public void FireNow(object? sender, EventArgs args) => _pool.FireNow(sender, args);

    protected override void OnCreate() => Mod.Event = this;

    internal override void OnTick(float elapseSeconds, float realElapseSeconds)
    {
        Profiler.BeginSample("EventMod.OnTick");
        _pool.Tick();
        Profiler.EndSample();
    }

    internal override void OnExit() => _pool.Destroy();
}
