namespace VL2;

/// <summary>An obstacle that sets a role falling onto it down on its top before the crash.</summary>
public sealed class SpecialDeathEnemy : BaseEnemy
{
    private const float MarkRadius = 0.5f;

    public struct EnemyData : IReadWriteBytes
    {
        /// <summary>Height above the enemy's origin at which a falling role is set down.</summary>
        public float DeltaY;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref DeltaY);
    }

    public EnemyData data;

    public override bool IfRebirthRecord => false;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override void TriggerEnter(BaseRole? ball)
    {
        if (!ball.Exists() || GameController.IfNotDeath)
            return;
        var landing = Position.Y + data.DeltaY;
        if (ball.IfJumpingDown)
            ball.CallEndJump(landing, false);
        if (ball.IfDropping)
            ball.CallEndDrop(landing);
        ball.SpecialCrashBall(ball.Transform.Position, true);
    }

    public override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        DebugDraw.Sphere(Position + new Vector3(0, data.DeltaY + MarkRadius, 0), MarkRadius);
    }
}
