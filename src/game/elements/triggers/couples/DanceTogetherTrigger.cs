namespace VL2;

/// <summary>Has the role dance a figure, once until the next reset; the role passes it to its partner.</summary>
public sealed class DanceTogetherTrigger : BaseTriggerBox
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
        if (commonState != CommonState.None)
            return;
        ball?.DanceTogether((int)data.DanceType);
        commonState = CommonState.Active;
    }

    public struct TriggerData : IReadWriteBytes
    {
        public CoupleDanceType DanceType;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref DanceType);
    }
}
