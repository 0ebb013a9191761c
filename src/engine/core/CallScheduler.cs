namespace Veloria.Engine;

/// <summary>Delayed and repeating calls on scaled time. They outlast deactivation, but not their owner.</summary>
internal sealed class CallScheduler
{
    private readonly Roster<Call> _calls = new();

    public void Add(EngineObject owner, Action action, float delay, float? interval) =>
        _calls.Add(new Call(owner, action, interval) { Due = World.Current.Time.Scaled + delay });

    /// <param name="action">Null stands for every call of the owner.</param>
    public void Cancel(EngineObject owner, Action? action)
    {
        foreach (var call in _calls)
        {
            if (call.Matches(owner, action))
                _calls.Remove(call);
        }
    }

    public bool Has(EngineObject owner, Action? action)
    {
        foreach (var call in _calls)
        {
            if (call.Matches(owner, action))
                return true;
        }

        return false;
    }

    public void Run()
    {
        double now = World.Current.Time.Scaled;
        foreach (var call in _calls)
        {
            if (call.Owner.IsDestroyed)
            {
                _calls.Remove(call);
            }
            else if (call.Due <= now)
            {
                // At most once a frame, and a call that falls behind does not save up a burst.
                if (call.Interval is { } interval)
                    call.Due = Math.Max(call.Due + interval, Math.BitIncrement(now));
                else
                    _calls.Remove(call);
                EngineLog.Guard(call.Action, call.Owner);
            }
        }
    }

    private sealed record Call(EngineObject Owner, Action Action, float? Interval)
    {
        public double Due { get; set; }

        public bool Matches(EngineObject owner, Action? action) =>
            Owner == owner && (action is null || Action == action);
    }
}
