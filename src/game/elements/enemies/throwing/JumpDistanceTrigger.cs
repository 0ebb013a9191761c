/*
 * Throws a role that enters the volume into a further jump. TriggerEnter picks the jump type, lets
 * a JumpArc built from the recorded distance and height do the throw, and marks the take-off in
 * collidePos with a sound if the throw is accepted. Placement and recycling both put collidePos
 * back to its untouched value, so a reused trigger carries no mark from an earlier run.
 */
namespace VL2;

/// <summary>A volume that throws the role into a chained jump where an obstacle would have crashed it.</summary>
public sealed class JumpDistanceTrigger : BaseEnemy
{
    private const float Untouched = 10000;

    public struct TriggerData : IReadWriteBytes
    {
        /// <summary>Negative for a jump without the role's trail.</summary>
        public float LimitTime;

        public float JumpDistance, JumpHeight, MoveSpeed, DeltaMovement, MoveScaler;
        public bool IfShowTrail, IfHideOnCollide;

        /// <summary>
        /// The order of these calls is the record's layout; swapping two floats would load each
        /// into the other's field.
        /// </summary>
        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref LimitTime);
            bytes.Field(ref JumpDistance);
            bytes.Field(ref JumpHeight);
            bytes.Field(ref MoveSpeed);
            bytes.Field(ref DeltaMovement);
            bytes.Field(ref MoveScaler);
            bytes.Field(ref IfShowTrail);
            bytes.Field(ref IfHideOnCollide);
        }
    }

    public TriggerData data;
    public float TestPercent, TestBaseSpeed = JumpArc.PreviewSpeed, TestTime;
    public Vector3 beginPos, endPos;

    /// <summary>How far along the grid the role was at the last take-off.</summary>
    public float collidePos = Untouched;

    public Transform? model;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    // A revive places it afresh.
    protected override Checkpoint Checkpoint => Checkpoint.None;

    public override object RebirthWriteData() => "";

    public override byte[]? RebirthWriteByteData() => null;

    protected override void OnPlaced()
    {
        base.OnPlaced();
        model ??= Transform.Find("model");
        beginPos = endPos = StartLocalPos;
        collidePos = Untouched;
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        collidePos = Untouched;
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        if (!ball.Exists())
            return;
        // A role still coming down from a jump counts as between two jumps; in any other state it
        // starts a fresh one.
        var type = ball.IfJumpingDown ? BaseRole.JumpType.QTEBetween : BaseRole.JumpType.QTE;
        // Zero counts as not negative: a LimitTime of 0 passes true, -1 passes false. A refused
        // throw leaves collidePos and the sound alone.
        if (!new JumpArc(data.JumpDistance, data.JumpHeight)
                .Throw(ball, Transform.Position, type, data.LimitTime >= 0, goesOn: true))
            return;
        collidePos = RoleGridZ;
        PlaySoundEffect();
    }

    public override void OnDrawGizmos() =>
        TestTime = new JumpArc(data.JumpDistance, data.JumpHeight).DrawPreview(Transform, TestPercent, TestBaseSpeed);
}
