namespace VL2;

/// <summary>A row of plain track whose half width the level sets.</summary>
public sealed class NormalWideTile : BaseTile
{
    public struct TileData : IReadWriteBytes
    {
        public float TileWidth;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref TileWidth);
    }

    public TileData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    public override float TileWidth => data.TileWidth;
}
