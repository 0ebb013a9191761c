namespace VL2;

/// <summary>
/// A zone that stages a death where the role died, when that was within its reach: it listens from its placement to
/// its reset, and never kills by itself.
/// </summary>
public abstract class DeathSceneTrigger : BaseTriggerBox
{
    private bool listening;

    public override bool IfRebirthRecord => false;

    /// <summary>The death event that the zone hears.</summary>
    protected abstract int DeathEventId { get; }

    protected override void OnPlaced()
    {
        Listen(true);
    }

    protected override void OnRecycled()
    {
        Listen(false);
    }

    protected override void OnDestroy() => Listen(false);

    protected abstract void OnDeath(EventArgs e);

    /// <summary>Rewinds a clip to its first pose, stopped, with its object hidden again.</summary>
    protected static void Rewind(ClipPlayer anim, string clip)
    {
        anim.SceneObject.SetActive(true);
        anim.Play(clip);
        anim[clip]?.NormalizedTime = 0;
        anim.Sample();
        anim.Stop();
        anim.SceneObject.SetActive(false);
    }

    /// <summary>Moves to the death point and plays a clip from its start there.</summary>
    protected void Stage(ClipPlayer anim, string clip, Vector3 diePosition)
    {
        Transform.Position = diePosition;
        anim.SceneObject.SetActive(true);
        anim[clip]?.NormalizedTime = 0;
        anim.Play(clip);
    }

    private void Listen(bool on)
    {
        if (on == listening || Mod.Event is not { } events)
            return;
        listening = on;
        if (on)
            events.Subscribe(DeathEventId, OnDeathEvent);
        else
            events.Unsubscribe(DeathEventId, OnDeathEvent);
    }

    private void OnDeathEvent(object? sender, EventArgs e) => OnDeath(e);
}
