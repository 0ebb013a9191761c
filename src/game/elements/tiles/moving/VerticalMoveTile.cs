/*
 * Swings a tile along Z between its start and MoveDistance away, as a pure function of how far the
 * role has run.
 */
namespace VL2;

/// <summary>A tile that swings to and fro along the track as the role runs.</summary>
public sealed class VerticalMoveTile : BaseTile
{
    public struct TileData : IReadWriteBytes
    {
        public float BeginDistance, MoveDistance, MoveSpeed;
        public int Index;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref BeginDistance);
            bytes.Field(ref MoveDistance);
            bytes.Field(ref MoveSpeed);
            bytes.Field(ref Index);
        }
    }

    public TileData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    /// <summary>
    /// Measured from StartPos, since the tile's present Z would feed the swing back into its own
    /// input.
    /// </summary>
    public override void UpdateElement() =>
        PlayByPercent(GetPercent(ParentZ(BaseRole.BallPosition) - GridZ(StartPos) - data.BeginDistance));

    public override float GetPercent(float distance) => distance;

    public override void PlayByPercent(float percent)
    {
        // The share runs 0, 1, 0: at a MoveSpeed of pi it peaks after about 3.14 units and is back
        // at 6.28. Cosine ignores the sign of the speed, so Sign below gives the direction.
        var share = (1 - MathF.Cos(data.MoveSpeed * percent / MathF.PI)) / 2;
        Transform.SetLocalPositionZ(StartLocalPos.Z + Scalar.Sign(data.MoveSpeed) * data.MoveDistance * share);
    }
}
