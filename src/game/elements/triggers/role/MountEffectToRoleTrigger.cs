/*
 * Mounts a child effect on the role and takes it back by distance, not by time. OnPlaced finds the
 * effect and its players, TriggerEnter hands the effect to the role and starts them, and
 * UpdateElement calls Unmount once the role is far enough on. The state goes from None to Active
 * to End, so a later contact does nothing until recycling sets None again.
 */
namespace VL2;

/// <summary>Hangs its effect on the role at the first contact, and takes it off a set distance further on.</summary>
public sealed class MountEffectToRoleTrigger : BaseTriggerBox
{
    private const string EffectClip = "anim01";

    public struct TriggerData : IReadWriteBytes
    {
        /// <summary>The effect carries a clip to play too.</summary>
        public bool IfAnim;

        /// <summary>How far past the trigger the role is when the effect comes off.</summary>
        public float UnmountDistance;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref IfAnim);
            bytes.Field(ref UnmountDistance);
        }
    }

    public TriggerData data;
    public Transform? effectPart;
    public ParticleEmitter[]? particles;
    public ClipPlayer? effectAnim;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    protected override void OnPlaced()
    {
        effectPart = Transform.Find("effect");
        particles = effectPart?.GetComponentsInChildren<ParticleEmitter>();
        effectAnim = effectPart?.GetComponent<ClipPlayer>();
    }

    protected override void OnRecycled()
    {
        // The element can be recycled while the effect still hangs on the role, before the
        // distance is reached, so the effect is taken back here too.
        Unmount();
        commonState = CommonState.None;
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        if (commonState != CommonState.None || !ball.Exists())
            return;
        if (effectPart is not null)
            ball.MountEffect(effectPart);
        PlayParticle(particles, true);
        if (data.IfAnim && effectAnim.Exists())
        {
            effectAnim.Wrap = WrapMode.ClampForever;
            effectAnim[EffectClip]?.NormalizedTime = 0;
            effectAnim.Play(EffectClip);
        }

        commonState = CommonState.Active;
    }

    public override void UpdateElement()
    {
        // With a distance of 30 the effect stays on at 29.9 and comes off at 30.
        if (commonState != CommonState.Active || RoleDistance < data.UnmountDistance)
            return;
        Unmount();
        commonState = CommonState.End;
    }

    public override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        DebugDraw.Line(Position, Transform.ToWorldPoint(new(0, 0, data.UnmountDistance)), Color.Red);
    }

    private void Unmount()
    {
        if (data.IfAnim && effectAnim.Exists())
        {
            effectAnim.Play();
            effectAnim.Sample();
            effectAnim.Stop();
        }

        PlayParticle(particles, false);
        // Keeping the world pose stops the effect from jumping as its parent changes.
        effectPart?.SetParent(Transform, keepWorldPose: true);
    }
}
