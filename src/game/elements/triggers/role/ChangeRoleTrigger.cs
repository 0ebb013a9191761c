namespace VL2;

/// <summary>Puts another role in the place of the one that runs, at the first contact.</summary>
public sealed class ChangeRoleTrigger : OneShotTrigger
{
    public struct TriggerData : IReadWriteBytes
    {
        /// <summary>One of the role manager's ids.</summary>
        public int RoleId;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref RoleId);
    }

    public TriggerData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    /// <summary>Takes the role id.</summary>
    public override void SetDefaultValue(object[]? objs) => Record.Assign(objs, nameof(TriggerData.RoleId));

    protected override void Act(BaseRole? ball)
    {
        if (RoleManager.CreateRole(data.RoleId) is { } role)
            GameController.Instance?.ChangeRoleTo(role);
    }
}
