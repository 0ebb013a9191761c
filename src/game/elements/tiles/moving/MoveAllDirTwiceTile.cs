/*
 * Moves a tile along a two-part RecoilPath by the role's distance. OnPlaced builds the path from
 * the start position and the level record, so it must run before the first PositionAt.
 */
namespace VL2;

/// <summary>A tile that slides into place, swings past or back, and settles.</summary>
public sealed class MoveAllDirTwiceTile : SlidingTile
{
    public struct TileData : IReadWriteBytes
    {
        public TileDirection MoveDirection;
        public float MoveDistance, BeginDistance, SpeedScaler, SecondPercent, MoveDistance2;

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

    public TileData data;

    private RecoilPath _path;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    /// <summary>
    /// Carries just the two values that time the slide; direction and distances reach the path in
    /// OnPlaced instead.
    /// </summary>
    protected override SlideData Slide => new() { BeginDistance = data.BeginDistance, SpeedScaler = data.SpeedScaler };

    protected override void OnPlaced()
    {
        // The share is made usable before the path takes it, and the corrected value stays in the
        // record.
        data.SecondPercent = RecoilPath.UsableShare(MathF.Abs(data.SecondPercent));
        _path = new(
            StartLocalPos, data.MoveDirection, MathF.Abs(data.MoveDistance), data.MoveDistance2, data.SecondPercent);
    }

    protected override Vector3 PositionAt(float progress) => _path.At(progress);
}
