namespace VL2;

/// <summary>Turns the rail round, optionally onto a new speed profile, and throws the role along its new way.</summary>
public sealed class JumpDirTrigger : OneShotTrigger
{
    public struct TriggerData : IReadWriteBytes
    {
        public Railway.RailwayMoveDir MoveDir;
        public float JumpDistance, JumpHeight;

        // Carried for the level's sake; the rail's own profile sets the speed.
        public float MoveSpeed;

        public bool IfChangeSpeed;
        public float BeginSpeed, TargetSpeed, MoveDistance;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref MoveDir);
            bytes.Field(ref JumpDistance);
            bytes.Field(ref JumpHeight);
            bytes.Field(ref MoveSpeed);
            bytes.Field(ref IfChangeSpeed);
            bytes.Field(ref BeginSpeed);
            bytes.Field(ref TargetSpeed);
            bytes.Field(ref MoveDistance);
        }
    }

    public TriggerData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override void SetDefaultValue(object[]? objs) => Record.Assign(objs, nameof(TriggerData.MoveDir),
        nameof(TriggerData.JumpDistance), nameof(TriggerData.JumpHeight), nameof(TriggerData.MoveSpeed));

    // Unlike most one-shot triggers, a revive puts back whether it has acted.
    public override bool IfRebirthRecord => true;

    /// <summary>A rail that already runs the trigger's way leaves it armed for a later contact.</summary>
    protected override bool CanAct(BaseRole? ball) => Railway.theRailway?.GetMoveDir() is { } dir && dir != data.MoveDir;

    protected override void Act(BaseRole? ball)
    {
        var rail = Railway.theRailway!;
        if (data.IfChangeSpeed && ball.Exists())
        {
            var dir = Direction(ball);
            var begin = rail.Transform.Position;
            rail.ResetMoveData(
                new MoveData(data.BeginSpeed, data.TargetSpeed, begin, begin + dir * data.MoveDistance, dir),
                data.MoveDir);
        }
        else
            rail.ChangeMoveDirTo(data.MoveDir);

        if (ball.Exists())
            LetRoleJump(ball);
    }

    /// <summary>Lands a falling role at the trigger's height and throws it back; a rising one keeps its jump.</summary>
    public void LetRoleJump(BaseRole ball) => new JumpArc(data.JumpDistance, data.JumpHeight)
        .Throw(ball, Position, BaseRole.JumpType.Back, direction: Direction(ball));

    private Vector3 Direction(BaseRole ball) =>
        data.MoveDir == Railway.RailwayMoveDir.Backward ? -ball.Transform.Forward : ball.Transform.Forward;
}
