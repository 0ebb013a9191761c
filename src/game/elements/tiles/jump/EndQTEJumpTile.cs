namespace VL2;

/// <summary>The tile that a chain of jumps lands on: a plain tile under a brush of its own.</summary>
public sealed class EndQTEJumpTile : BaseTile
{
    public struct TileData : IReadWriteBytes
    {
        public readonly void Transfer(ref RecordStream bytes) { }
    }

    public TileData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;
}
