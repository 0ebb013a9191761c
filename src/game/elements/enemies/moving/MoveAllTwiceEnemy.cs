namespace VL2;

/// <summary>An obstacle that slides into place, swings past or back, and settles.</summary>
public sealed class MoveAllTwiceEnemy : SlidingEnemy
{
    public struct EnemyData : IReadWriteBytes
    {
        public EnemyDirection MoveDirection;
        public float MoveDistance, BeginDistance, SpeedScaler;

        /// <summary>The share of the whole that the first move takes.</summary>
        public float SecondPercent;

        /// <summary>The length of the swing; negative goes back towards the start.</summary>
        public float MoveDistance2;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref MoveDirection);
            bytes.Field(ref MoveDistance);
            bytes.Field(ref BeginDistance);
            bytes.Field(ref SpeedScaler);
            bytes.Field(ref SecondPercent);
            bytes.Field(ref MoveDistance2);
        }
    }

    public EnemyData data;

    private RecoilPath _path;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override (float, float) Pace => (data.BeginDistance, data.SpeedScaler);

    protected override void OnPlaced()
    {
        base.OnPlaced();
        data.MoveDistance = MathF.Abs(data.MoveDistance);
        data.SecondPercent = RecoilPath.UsableShare(MathF.Abs(data.SecondPercent));
        var direction = (TileDirection)data.MoveDirection;
        _path = new(StartLocalPos, direction, data.MoveDistance, data.MoveDistance2, data.SecondPercent);
    }

    protected override Vector3 PositionAt(float progress)
    {
        var share = data.SecondPercent;
        return _path.At(progress < MathF.Min(share, 1) ? SlideMotion.EaseIn(progress / share) * share : progress);
    }
}
