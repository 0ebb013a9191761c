/*
 * Keeps the record's Width and Height in step with a child box volume: reading a record sizes the
 * box, and writing one takes the size back from it.
 */
namespace VL2;

/// <summary>A stretch of plain track of any width and length.</summary>
public sealed class WideTilePro : BaseTile
{
    public struct TileData : IReadWriteBytes
    {
        public float Width, Height;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref Width);
            bytes.Field(ref Height);
        }
    }

    public TileData data;

    private BoxVolume? colliderChild;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    /// <summary>
    /// Half the width plus the tolerance, so a Width of 6 gives 3 plus the tolerance.
    /// </summary>
    public override float TileWidth => data.Width / 2 + RecycleWidthTolerance;

    public override float TileHeight => data.Height / 2 + RecycleHeightTolerance;

    /// <summary>
    /// Only a found volume is cached; while none is found, each access searches again.
    /// </summary>
    private BoxVolume? Volume => colliderChild ??= Transform.Find(ColliderName)?.GetComponent<BoxVolume>();

    protected override void OnRecordRead()
    {
        // Height maps to the box's Z, and its Y thickness is kept.
        if (Volume is { } volume)
            volume.Size = new(data.Width, volume.Size.Y, data.Height);
    }

    protected override void OnRecordWriting()
    {
        if (Volume is { } volume)
            (data.Width, data.Height) = (volume.Size.X, volume.Size.Z);
    }
}
