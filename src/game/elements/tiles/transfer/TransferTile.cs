namespace VL2;

/// <summary>A tile that glides back along the track towards the role until it has covered its distance.</summary>
public sealed class TransferTile : BaseTile
{
    public struct TileData : IReadWriteBytes
    {
        public float MoveDistance;
        public bool DefaultActive;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref MoveDistance);
            bytes.Field(ref DefaultActive);
        }
    }

    public TileData data;
    public Vector3 beginPos, endPos;

    /// <summary>How far behind the role the tile aims, in units a second of the frame.</summary>
    public float m_speed = 5;

    /// <summary>True while the tile glides.</summary>
    public bool isCollision;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    protected override void OnPlaced()
    {
        isCollision = data.DefaultActive;
        beginPos = StartLocalPos;
        endPos = beginPos + Vector3.Back * data.MoveDistance;
    }

    // Closes half the gap to a point just behind the role each frame.
    public override void UpdateElement()
    {
        if (!isCollision)
            return;
        var here = Transform.LocalPosition;
        var target = here with { Z = ParentZ(BaseRole.BallPosition) - m_speed * Clock.Delta };
        var next = Vector3.Mix(here, target, 0.5f);
        if (endPos.Z >= next.Z)
            (next, isCollision) = (endPos, false);
        Transform.LocalPosition = next;
    }

    public override void OnCollideBall(BaseRole ball)
    {
        base.OnCollideBall(ball);
        isCollision = true;
    }
}
