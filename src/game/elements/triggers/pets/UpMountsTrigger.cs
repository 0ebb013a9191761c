namespace VL2;

/// <summary>Brings the pet under the role, to carry it.</summary>
public sealed class UpMountsTrigger : BaseTriggerBox
{
    public TriggerData m_data;

    public override LevelRecord Record => LevelRecord.Of(ref m_data);

    public override bool IfRebirthRecord => false;

    /// <summary>The pet of the run, if there is one.</summary>
    internal static PetBase? CurrentPet => GameController.Instance?.PetController?.m_petBase.OrNull();

    public override void TriggerEnter(BaseRole? ball) => CurrentPet?.TriggerUpMounts(m_data);

    public struct TriggerData : IReadWriteBytes
    {
        /// <summary>Seconds that the pet takes to come under the role.</summary>
        public float m_duration;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref m_duration);
    }
}
