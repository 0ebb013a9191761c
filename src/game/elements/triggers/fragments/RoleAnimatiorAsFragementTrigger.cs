/*
 * Gives the fragment gate its distances, operator and count from the level record, and makes the
 * role play the recorded animation when Act is called.
 */
namespace VL2;

/// <summary>Makes the role play an animation if the trigger fragments taken on the way meet a count.</summary>
public sealed class RoleAnimatiorAsFragementTrigger : FragmentGatedTrigger
{
    public TriggerData m_data;

    public override LevelRecord Record => LevelRecord.Of(ref m_data);

    public override bool IfRebirthRecord => false;

    protected override Gate Condition =>
        new(m_data.m_beginDistance, m_data.m_resetDistance, m_data.m_operatorType, m_data.m_needFragmentCount);

    /// <summary>
    /// A null role is passed over without effect.
    /// </summary>
    protected override void Act(BaseRole? ball) => ball?.TriggerRolePlayAnim(m_data.m_animType, ifForce: true);

    public struct TriggerData : IReadWriteBytes
    {
        public BaseRole.AnimType m_animType;
        public float m_beginDistance;
        public float m_resetDistance;
        public OperatorType m_operatorType;
        public int m_needFragmentCount;

        /// <summary>
        /// The order of the calls is the order of the bytes, with the animation type first; moving
        /// one would make existing records read into the wrong fields.
        /// </summary>
        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref m_animType);
            bytes.Field(ref m_beginDistance);
            bytes.Field(ref m_resetDistance);
            bytes.Field(ref m_operatorType);
            bytes.Field(ref m_needFragmentCount);
        }
    }
}
