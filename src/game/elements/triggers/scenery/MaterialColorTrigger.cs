namespace VL2;

/// <summary>Carries the index of a set of materials, which nothing applies.</summary>
public sealed class MaterialColorTrigger : BaseTriggerBox
{
    public MaterialData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    public struct MaterialData : IReadWriteBytes
    {
        public int materialTheme;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref materialTheme);
    }
}
