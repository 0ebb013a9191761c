namespace VL2;

/// <summary>An obstacle that rises or sinks into place.</summary>
public sealed class MoveUDEnemy : SlidingEnemy
{
    public struct EnemyData : IReadWriteBytes
    {
        public float MoveDistance, BeginDistance, SpeedScaler;
        public EnemyDirection MoveDirection;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref MoveDistance);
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
        data.MoveDistance = Vertical(data.MoveDirection, data.MoveDistance).Y;
        data.SpeedScaler = MathF.Abs(data.SpeedScaler);
    }

    protected override Vector3 PositionAt(float progress) =>
        StartLocalPos + SlideMotion.Rise((TileDirection)data.MoveDirection, data.MoveDistance, progress);
}
