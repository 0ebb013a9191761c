namespace VL2;

/// <summary>Shows one part of a background made of several, such as the homeland's.</summary>
public sealed class ShowBackgroundTrigger : BaseTriggerBox
{
    /// <summary>Which part or item of the background to show.</summary>
    public struct TriggerData : IReadWriteBytes
    {
        public int ShowIndex;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref ShowIndex);
    }

    public TriggerData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    public override void TriggerEnter(BaseRole? ball) =>
        Mod.Event.FireNow(this, ShowBackgroundEventArgs.Make(data.ShowIndex));
}
