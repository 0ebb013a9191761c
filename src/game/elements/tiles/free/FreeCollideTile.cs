namespace VL2;

/// <summary>A plain piece of track whose footprint its record sizes: a plank, a strip of water road.</summary>
public sealed class FreeCollideTile : BaseTile
{
    public TileData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    public override float TileWidth => data.TileWidth * 0.5f + RecycleWidthTolerance;

    public override float TileHeight => data.TileHeight * 0.5f + RecycleHeightTolerance;

    public struct TileData : IReadWriteBytes
    {
        /// <summary>The whole footprint, along the world's x and z.</summary>
        public float TileWidth, TileHeight;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref TileWidth);
            bytes.Field(ref TileHeight);
        }
    }
}
