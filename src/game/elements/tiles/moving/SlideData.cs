namespace VL2;

/// <summary>The level record of a tile that slides into place.</summary>
/// <remarks>
/// The move ends when the role is <see cref="BeginDistance"/> before the tile, and takes 1 / <see cref="SpeedScaler"/>
/// units of its run.
/// </remarks>
public struct SlideData : IReadWriteBytes
{
    public TileDirection MoveDirection;
    public float MoveDistance, BeginDistance, SpeedScaler;

    public void Transfer(ref RecordStream bytes)
    {
        bytes.Field(ref MoveDirection);
        bytes.Field(ref MoveDistance);
        bytes.Field(ref BeginDistance);
        bytes.Field(ref SpeedScaler);
    }
}
