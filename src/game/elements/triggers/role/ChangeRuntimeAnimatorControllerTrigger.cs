namespace VL2;

/// <summary>Swaps the role's animation controller, keeping the state that it plays.</summary>
public sealed class ChangeRuntimeAnimatorControllerTrigger : BaseTriggerBox
{
    public struct ElementData : IReadWriteBytes
    {
        /// <summary>Into the role's list of controllers.</summary>
        public int m_changeIndex;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref m_changeIndex);
    }

    public ElementData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    public override void TriggerEnter(BaseRole? ball) =>
        BaseRole.theBall?.ChangeRuntimeAnimatorControllerByIndex(data.m_changeIndex, ifPlay: true);
}
