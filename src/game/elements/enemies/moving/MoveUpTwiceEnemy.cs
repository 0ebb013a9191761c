namespace VL2;

/// <summary>An obstacle that rises or sinks in two moves, with a pause between them.</summary>
public sealed class MoveUpTwiceEnemy : SlidingEnemy
{
    /// <summary>The two moves and the pause share the approach in proportion to their lengths.</summary>
    public struct EnemyData : IReadWriteBytes
    {
        public float MoveDistance1, MoveDistance2, WaitDistance, BeginDistance, SpeedScaler;
        public EnemyDirection MoveDirection;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref MoveDistance1);
            bytes.Field(ref MoveDistance2);
            bytes.Field(ref WaitDistance);
            bytes.Field(ref BeginDistance);
            bytes.Field(ref SpeedScaler);
            bytes.Field(ref MoveDirection);
        }
    }

    public EnemyData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override (float, float) Pace => (data.BeginDistance, data.SpeedScaler);

    // The record then holds the lengths with the sense of the move, as the level is written back.
    protected override void OnPlaced()
    {
        base.OnPlaced();
        data.MoveDistance1 = Vertical(data.MoveDirection, data.MoveDistance1).Y;
        data.MoveDistance2 = Vertical(data.MoveDirection, data.MoveDistance2).Y;
        data.SpeedScaler = MathF.Abs(data.SpeedScaler);
    }

    protected override Vector3 PositionAt(float progress)
    {
        var secondStart = MathF.Abs(data.MoveDistance1) + MathF.Abs(data.WaitDistance);
        var covered = progress * (secondStart + MathF.Abs(data.MoveDistance2));
        return StartLocalPos + Move(data.MoveDistance1, covered) + Move(data.MoveDistance2, covered - secondStart);
    }

    private Vector3 Move(float distance, float covered) =>
        SlideMotion.RiseOver((TileDirection)data.MoveDirection, distance, covered);
}
