namespace VL2;

/// <summary>Marks where the role and the eagle would join; it finds the pet and leaves it as it is.</summary>
public sealed class CombineEagleTrigger : BaseTriggerBox
{
    public CombineEagleTriggerData m_data;

    public override LevelRecord Record => LevelRecord.Of(ref m_data);

    public override bool IfRebirthRecord => false;

    // Joining is not a thing the eagle does yet; the pet is looked up so that a level placing this box stays valid.
    public override void TriggerEnter(BaseRole? ball) => _ = UpMountsTrigger.CurrentPet;

    public struct CombineEagleTriggerData : IReadWriteBytes
    {
        public float m_depart;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref m_depart);
    }
}
