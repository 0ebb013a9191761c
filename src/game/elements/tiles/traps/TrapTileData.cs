/*
 * Carries a trap's motion settings and side flags through a record stream.
 */
namespace VL2;

/// <summary>How a trap strikes and recoils, and on which sides its group ends.</summary>
public struct TrapTileData : IReadWriteBytes
{
    public TileDirection MoveDirection;
    public float MoveDistance, SpeedScaler, SecondPercent, MoveDistance2;
    public bool LeftBlock, RightBlock, UpBlock, DownBlock;

    public void Transfer(ref RecordStream bytes)
    {
        // This order is the record's layout; swapping two floats would still compile but put each
        // value in the other's field.
        bytes.Field(ref MoveDirection);
        bytes.Field(ref MoveDistance);
        bytes.Field(ref SpeedScaler);
        bytes.Field(ref SecondPercent);
        bytes.Field(ref MoveDistance2);
        bytes.Field(ref LeftBlock);
        bytes.Field(ref RightBlock);
        bytes.Field(ref UpBlock);
        bytes.Field(ref DownBlock);
    }
}
