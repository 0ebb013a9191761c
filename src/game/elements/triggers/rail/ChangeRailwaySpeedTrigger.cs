namespace VL2;

/// <summary>
/// Gives the rail a new speed: an even change over a distance, then a steady speed, forwards or backwards along the
/// trigger. It acts once, and only while the rail travels the way it names.
/// </summary>
public sealed class ChangeRailwaySpeedTrigger : BaseTriggerBox
{
    public TriggerData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override void Initialize()
    {
        base.Initialize();
        commonState = CommonState.None;
    }

    public override void ResetElement()
    {
        base.ResetElement();
        commonState = CommonState.None;
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        if (commonState != CommonState.None || Railway.theRailway is not { } rail)
            return;
        if (rail.GetMoveDir() != data.ActiveDir)
            return;
        var sign = data.MoveDir == RailwayMover.MoveDir.Forward ? 1 : -1;
        var begin = rail.Transform.Position;
        var forward = Transform.Forward * sign;
        rail.ResetMoveData(
            new MoveData(data.BeginSpeed, data.TargetSpeed, begin, begin + forward * data.MoveDistance, forward),
            data.MoveDir);
        commonState = CommonState.Active;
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
