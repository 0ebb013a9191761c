namespace VL2;

/// <summary>
/// A tile that moves across the road in step with the role's approach, alone or as one lane of a block of tiles that
/// bounces between the road's edges.
/// </summary>
public sealed class CycleLRTile : BaseTile
{
    public const int GRID_WIDTH = CycleWave.GRID_WIDTH;
    public const int ROAD_SIZE = CycleWave.ROAD_SIZE;
    public const int HALF_ROAD_SIZE = ROAD_SIZE / 2;

    public struct TileData : IReadWriteBytes
    {
        public float BeginDistance;
        public bool ifToLeft;
        public float MoveSpeed;

        /// <summary>The lane of the tile's placement; what the level stores here is replaced.</summary>
        public float MoveOffset;

        public int GroupSize, GroupIndex;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref BeginDistance);
            bytes.Field(ref ifToLeft);
            bytes.Field(ref MoveSpeed);
            bytes.Field(ref MoveOffset);
            bytes.Field(ref GroupSize);
            bytes.Field(ref GroupIndex);
        }
    }

    public TileData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    // Its place follows from the role's alone, so a revive only has to place it afresh.
    public override bool IfRebirthRecord => false;

    protected override void OnPlaced()
    {
        data.MoveOffset = CycleWave.PlacedLane(StartLocalPos);
    }

    public override void UpdateElement() =>
        PlayByPercent(GetPercent(ParentZ(BaseRole.BallPosition) - GridZ(Position) - data.BeginDistance));

    public override float GetPercent(float distance) => data.ifToLeft ? -distance : distance;

    public override void PlayByPercent(float percent) => Transform.LocalPosition =
        CycleWave.Slid(StartLocalPos, data.MoveSpeed * percent, data.MoveOffset, data.GroupSize, data.GroupIndex);
}
