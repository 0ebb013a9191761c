namespace VL2;

/// <summary>A dancer that wakes as the role nears, and at a touch throws it into a dance jump and dances under it.</summary>
public sealed class JumpDancerTrigger : BaseTriggerBox
{
    public const string WaitAnimName = "anim01";
    public const string CollideAnimName = "anim02";

    public struct TriggerData : IReadWriteBytes
    {
        public float JumpDistance, JumpHeight;

        /// <summary>How far past the dancer the role is when it wakes; negative wakes it early.</summary>
        public float BeginDistance;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref JumpDistance);
            bytes.Field(ref JumpHeight);
            bytes.Field(ref BeginDistance);
        }
    }

    public TriggerData data;
    public ClipPlayer? anim;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    public override void SetDefaultValue(object[]? objs) =>
        Record.Assign(objs, nameof(TriggerData.JumpDistance), nameof(TriggerData.JumpHeight));

    public override void Initialize()
    {
        base.Initialize();
        anim = GetComponentInChildren<ClipPlayer>(includeInactive: true);
        commonState = CommonState.None;
    }

    // The dance spins the model, which the waiting clip does not pose: rest on the dance's first frame before it.
    public override void ResetElement()
    {
        base.ResetElement();
        commonState = CommonState.None;
        PlayAnim(anim, CollideAnimName, false);
        PlayAnim(anim, false);
    }

    public override void UpdateElement()
    {
        if (commonState != CommonState.None || RoleDistance < data.BeginDistance)
            return;
        PlayAnim(anim, WaitAnimName, true);
        commonState = CommonState.Begin;
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        if (commonState != CommonState.Begin || !ball.Exists())
            return;
        var from = ball.Transform.Position;
        var forward = ball.Transform.Forward;
        ball.CallBeginJump(
            from, from + forward * data.JumpDistance, forward, data.JumpHeight, BaseRole.JumpType.Dance, true);
        Transform.Position = new(from.X, Position.Y, from.Z);
        PlayAnim(anim, CollideAnimName, true);
        commonState = CommonState.Active;
    }
}
