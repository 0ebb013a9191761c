namespace VL2;

/// <summary>A tile that sinks to its end height under gravity once the role is near, moving only while it is close.</summary>
public sealed class FallTile : BaseTile
{
    /// <summary>Beyond this the tile holds still, wherever it is on its way.</summary>
    public const float MovingRange = 10;

    public struct TileData : IReadWriteBytes
    {
        /// <summary>Up and Down set the sign of <see cref="MoveDistance"/>; others keep it.</summary>
        public TileDirection MoveDirection;

        public float MoveDistance, BeginDistance, GameG;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref MoveDirection);
            bytes.Field(ref MoveDistance);
            bytes.Field(ref BeginDistance);
            bytes.Field(ref GameG);
        }
    }

    public TileData data;
    public Vector3 beginPos, endPos;
    public bool playStart;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override void OnPlaced()
    {
        beginPos = StartLocalPos;
        playStart = false;
        data.MoveDistance = data.MoveDirection switch
        {
            TileDirection.Up => MathF.Abs(data.MoveDistance),
            TileDirection.Down => -MathF.Abs(data.MoveDistance),
            _ => data.MoveDistance,
        };
        endPos = beginPos + Vector3.Up * data.MoveDistance;
    }

    public override void UpdateElement()
    {
        var distance = RoleGridDistance();
        if (distance < data.BeginDistance)
            playStart = true;
        if (playStart)
            PlayByPercent(distance);
    }

    /// <summary>Takes the role's distance, not a share: one step of the fall, ending at the end height.</summary>
    public override void PlayByPercent(float distance)
    {
        if (distance < MovingRange)
        {
            var step = Clock.Delta * 10;
            Transform.LocalPosition += Vector3.Down * (0.5f * data.GameG * step * step);
        }

        if (endPos.Y >= Transform.LocalPosition.Y)
        {
            Transform.LocalPosition = endPos;
            playStart = false;
        }
    }

    private float RoleGridDistance()
    {
        var grid = groupTransform;
        var role = grid?.ToLocalPoint(BaseRole.BallPosition) ?? BaseRole.BallPosition;
        var tile = grid?.ToLocalPoint(Transform.Position) ?? Transform.Position;
        return Vector3.Distance(role, tile);
    }
}
