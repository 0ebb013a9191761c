namespace VL2;

/// <summary>
/// Gives the rail a new speed: an even change over a distance, then a steady speed, forwards or backwards along the
/// trigger. It acts once, and only while the rail travels the way it names.
/// </summary>
public sealed class ChangeRailwaySpeedTrigger : OneShotTrigger
{
    public TriggerData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    // Unlike most one-shot triggers it is saved, so that a revive past it does not act on the rail again.
    public override bool IfRebirthRecord => true;

    // A newly placed one starts with every field at zero, whatever the editor offers.
    public override void SetDefaultValue(object[]? objs) { }

    protected override bool CanAct(BaseRole? ball) => Railway.theRailway?.GetMoveDir() == data.ActiveDir;

    protected override void Act(BaseRole? ball)
    {
        var rail = Railway.theRailway!;
        var sign = data.MoveDir == RailwayMover.MoveDir.Forward ? 1 : -1;
        var begin = rail.Transform.Position;
        var forward = Transform.Forward * sign;
        rail.ResetMoveData(
            new MoveData(data.BeginSpeed, data.TargetSpeed, begin, begin + forward * data.MoveDistance, forward),
            data.MoveDir);
    }

    public struct TriggerData : IReadWriteBytes
    {
        public float BeginSpeed, TargetSpeed, MoveDistance;
        public RailwayMover.MoveDir MoveDir;
        public Railway.RailwayMoveDir ActiveDir;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref BeginSpeed);
            bytes.Field(ref TargetSpeed);
            bytes.Field(ref MoveDistance);
            bytes.Field(ref MoveDir);
            bytes.Field(ref ActiveDir);
        }
    }
}
