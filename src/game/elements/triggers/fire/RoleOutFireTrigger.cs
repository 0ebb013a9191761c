namespace VL2;

/// <summary>Puts out the fire that the on-fire triggers of its group have lit.</summary>
public sealed class RoleOutFireTrigger : BaseTriggerBox
{
    public struct Data : IReadWriteBytes
    {
        public int groupID;

        public static Data DefaultValue => new() { groupID = 1 };

        public void Transfer(ref RecordStream bytes) => bytes.RestAsBson(ref this);
    }

    public Data data = Data.DefaultValue;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore);

    public override void TriggerEnter(BaseRole? ball) => Mod.Event.FireNow(
        this, OutFireEventArgs.Make(new() { groupID = data.groupID }));

    private RebirthData Capture() => new() { trans = Transform.GetTransData() };

    private void Restore(RebirthData saved)
    {
        Transform.SetTransData(saved.trans);
    }

    /// <summary>What a revive keeps of the trigger: where it stands.</summary>
    public sealed class RebirthData
    {
        public RD_ElementTransform_DATA? trans;
    }
}
