namespace VL2;

/// <summary>How a glass tile falls, and on which sides it shows a border.</summary>
public struct GlassTileData : IReadWriteBytes
{
    public float BeginDistance, EndDistance, Acceleration, SpeedScaler;
    public bool LeftBlock, RightBlock, UpBlock, DownBlock;

    public void Transfer(ref RecordStream bytes)
    {
        bytes.Field(ref BeginDistance);
        bytes.Field(ref EndDistance);
        bytes.Field(ref Acceleration);
        bytes.Field(ref SpeedScaler);
        bytes.Field(ref LeftBlock);
        bytes.Field(ref RightBlock);
        bytes.Field(ref UpBlock);
        bytes.Field(ref DownBlock);
    }
}
