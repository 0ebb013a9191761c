namespace VL2;

/// <summary>Has the role dance a figure, once until the next reset; the role passes it to its partner.</summary>
public sealed class DanceTogetherTrigger : OneShotTrigger
{
    public TriggerData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override void Act(BaseRole? ball) => ball?.DanceTogether((int)data.DanceType);

    public struct TriggerData : IReadWriteBytes
    {
        public CoupleDanceType DanceType;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref DanceType);
    }
}
