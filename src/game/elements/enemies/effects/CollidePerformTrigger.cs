namespace VL2;

/// <summary>Harmless scenery that performs once when the role runs onto it: its clip plays, its sparks start.</summary>
public sealed class CollidePerformTrigger : BaseEnemy
{
    private const string ModelName = "model";

    /// <summary>The fraction of the performance that a level editor previews.</summary>
    public float DebugPercent;

    public ClipPlayer? anim;

    private float debugPercent;

    public override bool IfRebirthRecord => false;

    protected override void OnPlaced()
    {
        base.OnPlaced();
        commonState = CommonState.None;
        anim = Transform.Find(ModelName)?.GetComponentInChildren<ClipPlayer>();
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        if (commonState != CommonState.None)
            return;
        PlayAnim(anim, true);
        PlayParticle(particles, true);
        commonState = CommonState.Active;
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        commonState = CommonState.None;
        PlayAnim(anim, false);
        PlayParticle(particles, false);
    }

    public override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        if (DebugPercent == debugPercent)
            return;
        anim ??= GetComponentInChildren<ClipPlayer>();
        SetAnimPercent(anim, DebugPercent);
        debugPercent = DebugPercent;
    }
}
