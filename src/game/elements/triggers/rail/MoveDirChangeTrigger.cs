namespace VL2;

/// <summary>Turns the rail round, once, when the role meets it travelling the other way.</summary>
public sealed class MoveDirChangeTrigger : BaseTriggerBox
{
    public TriggerData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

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
        if (rail.ChangeMoveDirTo(data.MoveDir))
            commonState = CommonState.Active;
    }

    public struct TriggerData : IReadWriteBytes
    {
        public Railway.RailwayMoveDir MoveDir;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref MoveDir);
    }
}
