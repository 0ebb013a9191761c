/*
 * Each contact passes the recorded input type to the role that made it, with no check here for an
 * earlier contact, and a contact without a role does nothing.
 */
namespace VL2;

/// <summary>Switches between steering sideways and moving freely.</summary>
public sealed class InputTypeTrigger : BaseTriggerBox
{
    public TriggerData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    public override void TriggerEnter(BaseRole? ball) => ball?.ChangeInputType(data.InputType);

    public struct TriggerData : IReadWriteBytes
    {
        public BaseRole.InputType InputType;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref InputType);
    }
}
