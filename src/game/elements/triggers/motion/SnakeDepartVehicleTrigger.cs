namespace VL2;

/// <summary>Takes the role off its vehicle, which is destroyed, and throws it into a super jump; every contact acts.</summary>
public sealed class SnakeDepartVehicleTrigger : BaseTriggerBox
{
    public struct TriggerData : IReadWriteBytes
    {
        public float JumpDistance, JumpHeight;

        // Every jump of this trigger shows its trail; the flag is carried for the level's sake.
        public bool IfShowTrail;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref JumpDistance);
            bytes.Field(ref JumpHeight);
            bytes.Field(ref IfShowTrail);
        }
    }

    public TriggerData data;
    public float TestPercent, TestBaseSpeed = JumpArc.PreviewSpeed, TestTime;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    public override void SetDefaultValue(object[]? objs) => Record.Assign(objs, nameof(TriggerData.JumpDistance),
        nameof(TriggerData.JumpHeight), nameof(TriggerData.IfShowTrail));

    public override void TriggerEnter(BaseRole? ball)
    {
        if (!ball.Exists())
            return;
        ball.DepartVehicle(true);
        ball.ChangeToMove();
        new JumpArc(data.JumpDistance, data.JumpHeight)
            .Begin(ball, Position, ball.Transform.Forward, BaseRole.JumpType.Super);
    }

    public override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        TestTime = new JumpArc(data.JumpDistance, data.JumpHeight).DrawPreview(Transform, TestPercent, TestBaseSpeed);
    }
}
