namespace VL2;

/// <summary>A volume under a gap, shaped by its record, that ends the run of a role which falls into it.</summary>
public sealed class DropDieTrigger : ShapedTrigger
{
    public TriggerData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    protected override VolumeShape Shape
    {
        get => new(data.Position, data.Rotation, data.Scale, data.Center, data.Size);
        set => (data.Position, data.Rotation, data.Scale, data.Center, data.Size) = value;
    }

    public override void TriggerEnter(BaseRole? ball) => ball?.BeginDropDie();

    public struct TriggerData : IReadWriteBytes
    {
        public Vector3 Position;
        public Quaternion Rotation;
        public Vector3 Scale, Center, Size;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref Position);
            bytes.Field(ref Rotation);
            bytes.Field(ref Scale);
            bytes.Field(ref Center);
            bytes.Field(ref Size);
        }
    }
}
