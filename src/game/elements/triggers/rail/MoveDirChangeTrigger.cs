namespace VL2;

/// <summary>Turns the rail round, once, when the role meets it travelling the other way.</summary>
public sealed class MoveDirChangeTrigger : OneShotTrigger
{
    public TriggerData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override bool CanAct(BaseRole? ball) => Railway.theRailway?.GetMoveDir() is { } dir && dir != data.MoveDir;

    protected override void Act(BaseRole? ball) => Railway.theRailway!.ChangeMoveDirTo(data.MoveDir);

    public struct TriggerData : IReadWriteBytes
    {
        public Railway.RailwayMoveDir MoveDir;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref MoveDir);
    }
}
