/*
 * Starts a drop when a role on the floor enters the volume, and draws the same fall for level
 * authors. TriggerEnter hands the role a start, an end and a height, and the role carries out the
 * drop itself. The drawing works from Fall, a parabola over the recorded lengths, and does not
 * affect play.
 */
namespace VL2;

/// <summary>A harmless volume that sends the role down an arc to a lower floor further on.</summary>
public sealed class NormalDropEnemy : BaseEnemy
{
    private const float MarkerRadius = 0.5f;
    private const float PreviewStep = 0.5f;

    public struct EnemyData : IReadWriteBytes
    {
        /// <summary>Length of the drop along the role's heading.</summary>
        public float DropDistance;

        /// <summary>Height lost over that length.</summary>
        public float DropHeight;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref DropDistance);
            bytes.Field(ref DropHeight);
        }
    }

    public EnemyData data;
    public float TestPercent, TestBaseSpeed = JumpArc.PreviewSpeed, TestTime;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    /// <summary>Takes the two lengths, distance then height.</summary>
    public override void SetDefaultValue(object[]? objs) => Record.Assign(
        objs, nameof(EnemyData.DropDistance), nameof(EnemyData.DropHeight));

    public override void TriggerEnter(BaseRole? ball)
    {
        // A dead role is left alone, and so is one in the air, whose jump or drop would otherwise
        // be cut into.
        if (!ball.Exists() || ball.IfDie || ball.IfJumping || ball.IfDropping)
            return;
        var beginPos = Transform.Position;
        var normalDir = ball.Transform.Forward;
        // The end lies level with the start, since the height goes separately: from (0, 5, 0)
        // heading along Z with a distance of 10, the end is (0, 5, 10).
        ball.CallBeginDrop(beginPos, beginPos + normalDir * data.DropDistance, normalDir, data.DropHeight);
    }

    public override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        var before = DebugDraw.Color;
        DebugDraw.Color = Color.Blue;
        DebugDraw.Sphere(Position, MarkerRadius);
        DebugDraw.Color = before;

        // Points lie half a unit apart, so a distance of 10 gives 26 points reaching 12.5, past
        // the landing. A distance of 0 still gives 4.
        var points = new Vector3[Math.Max(3, (int)MathF.Ceiling(data.DropDistance * 2.5f)) + 1];
        for (var i = 0; i < points.Length; i++)
            points[i] = Position + Transform.Forward * (PreviewStep * i) + Vector3.Up * -Fall(PreviewStep * i);
        DrawWorldPath(points, Color.Yellow);

        var reach = data.DropDistance * TestPercent;
        DebugDraw.Box(Position + new Vector3(0, -Fall(reach), reach), Vector3.One);
        var seconds = reach / TestBaseSpeed;
        TestTime = MathF.Floor(seconds) + (seconds - MathF.Floor(seconds)) * 0.6f;
    }

    /// <summary>
    /// The fall grows with the square of the way covered: halfway along, a quarter of DropHeight is
    /// lost. A zero distance returns 0 rather than dividing by it.
    /// </summary>
    private float Fall(float along) => data.DropDistance == 0
        ? 0
        : data.DropHeight * (along / data.DropDistance) * (along / data.DropDistance);
}
