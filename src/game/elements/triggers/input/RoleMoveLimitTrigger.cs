/*
 * The recorded limit is written to the touching role from Act, the hook of the one-shot base, so
 * the base decides when it runs.
 */
namespace VL2;

/// <summary>Sets how far from the centre line the player may steer.</summary>
public sealed class RoleMoveLimitTrigger : OneShotTrigger
{
    private const float DefaultLimit = 10;

    public TriggerData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    /// <summary>
    /// The list is ignored: the limit starts at 10 whatever it holds.
    /// </summary>
    public override void SetDefaultValue(object[]? objs) => data.MoveLimit = DefaultLimit;

    protected override void Act(BaseRole? ball) => ball?.RoleMoveLimit = data.MoveLimit;

    public struct TriggerData : IReadWriteBytes
    {
        public float MoveLimit;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref MoveLimit);
    }
}
