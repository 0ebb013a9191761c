namespace VL2;

/// <summary>Makes the role play one animation at once, at the first contact.</summary>
public sealed class RoleAnimatiorTrigger : OneShotTrigger
{
    public struct RoleAnimatiorTriggerData : IReadWriteBytes
    {
        public BaseRole.AnimType m_animType;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref m_animType);
    }

    public RoleAnimatiorTriggerData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override bool CanAct(BaseRole? ball) => ball.Exists();

    protected override void Act(BaseRole? ball) => ball!.TriggerRolePlayAnim(data.m_animType, ifForce: true);
}
