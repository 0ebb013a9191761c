/*
 * Takes the jump's length and height from the level record and, on contact, hands them to Launch
 * as a super jump. Placement, bounce and glow come from the base class, which works them out from
 * the take-off point that Launch stores.
 */
namespace VL2;

/// <summary>A pad that throws the role into a long jump whose size the level sets.</summary>
public sealed class JumpDistanceTile : BaseJumpTile
{
    public struct TileData : IReadWriteBytes
    {
        public float JumpDistance, JumpHeight, MoveSpeed;
        public bool IfShowTrail;
        public float DefaultEmission, TargetEmission, EmissionScaler;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref JumpDistance);
            bytes.Field(ref JumpHeight);
            bytes.Field(ref MoveSpeed);
            bytes.Field(ref IfShowTrail);
            bytes.Field(ref DefaultEmission);
            bytes.Field(ref TargetEmission);
            bytes.Field(ref EmissionScaler);
        }
    }

    public TileData data;
    public float TestPercent, TestBaseSpeed = JumpArc.PreviewSpeed, TestTime;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    protected override PadLook Look =>
        new(data.MoveSpeed, data.DefaultEmission, data.TargetEmission, data.EmissionScaler);

    private JumpArc Arc => new(data.JumpDistance, data.JumpHeight);

    public override void TriggerEnter(BaseRole? ball)
    {
        // The result of Launch is not needed: for a role still rising it returns before storing
        // the take-off point or playing the sound, so no new bounce starts.
        if (ball.Exists())
            Launch(ball, Arc, BaseRole.JumpType.Super);
    }

    public override void OnDrawGizmos() => TestTime = Arc.DrawPreview(Transform, TestPercent, TestBaseSpeed);
}
