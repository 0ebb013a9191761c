namespace VL2;

/// <summary>
/// A zone that stages a death where the role died, when that was within its reach: it listens from its placement to
/// its reset, and never kills by itself.
/// </summary>
/// <typeparam name="TDeath">The death event that the zone hears.</typeparam>
public abstract class DeathSceneTrigger<TDeath> : BaseTriggerBox where TDeath : EventArgs<TDeath>, new()
{
    public override bool IfRebirthRecord => false;

    protected override void OnPlaced() => Listen<TDeath>(OnDeath);

    protected override void OnDestroy() => StopListening();

    protected abstract void OnDeath(TDeath e);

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
}
