/*
 * Copies the record's speed into the shared CameraLookAt instance on each contact, where it stays
 * until something else writes it; without an instance the contact does nothing.
 */
namespace VL2;

/// <summary>Changes how fast the camera turns towards its target.</summary>
public sealed class CameraLookAtSpeedTrigger : BaseTriggerBox
{
    public ElementData m_data;

    public override LevelRecord Record => LevelRecord.Of(ref m_data);

    public override bool IfRebirthRecord => false;

    public override void TriggerEnter(BaseRole? ball) =>
        CameraLookAt.Instance?.m_lookAtSlerpSpeed = m_data.m_lookAtSlerpSpeed;

    public struct ElementData : IReadWriteBytes
    {
        public float m_lookAtSlerpSpeed;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref m_lookAtSlerpSpeed);
    }
}
