namespace VL2;

/// <summary>A tile that changes how the player steers the role from the moment it lands.</summary>
public sealed class InputTypeTile : BaseTile
{
    public struct TileData : IReadWriteBytes
    {
        public BaseRole.InputType InputType;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref InputType);
    }

    public TileData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    public override void OnCollideBall(BaseRole ball)
    {
        base.OnCollideBall(ball);
        ball.ChangeInputType(data.InputType);
    }
}
