namespace VL2;

/// <summary>Moves the rail, and the role with it, in one step along its forward line to the depth of its target.</summary>
public sealed class FlashMoveTrigger : OneShotTrigger
{
    private const float HandleSize = 0.5f;

    public struct TriggerData : IReadWriteBytes
    {
        public Vector3 TargetPos;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref TargetPos);
    }

    public TriggerData data;

    private Transform? triggerPoint;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    /// <summary>The editing handle of the target.</summary>
    private Transform? TriggerPoint => triggerPoint ??= Transform.Find("triggerPoint");

    /// <summary>Only the part of the way along the forward line is taken: the rail keeps its offsets across it.</summary>
    protected override void Act(BaseRole? ball)
    {
        if (Railway.theRailway is not { } rail)
            return;
        var forward = Transform.Forward;
        var from = rail.Transform.Position;
        rail.Transform.Position = from + forward * Vector3.Dot(data.TargetPos - from, forward);
    }

    public override void SetDefaultValue(object[]? objs) => TriggerPoint?.Position = Position;

    public override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        if (TriggerPoint is { } handle)
            DebugDraw.Box(handle.Position, Vector3.One * HandleSize);
    }

    protected override void OnRecordRead() => TriggerPoint?.Position = data.TargetPos;

    protected override void OnRecordWriting()
    {
        if (TriggerPoint is { } handle)
            data.TargetPos = handle.Position;
    }
}
