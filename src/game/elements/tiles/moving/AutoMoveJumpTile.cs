namespace VL2;

/// <summary>
/// A platform that carries the role along a path of several parts by time. It waits at the end of each part, and the
/// role's next contact throws it into a high jump and sends the platform on.
/// </summary>
public sealed class AutoMoveJumpTile : BaseTile
{
    public enum AutoMoveState { Null = 0, Wait = 1, Move = 2, End = 3 }

    public struct TileData : IReadWriteBytes
    {
        public int LerpNum;
        public float MoveSpeed;
        public int PartNum, PointNum;

        /// <summary>Point j of part i at i × PartNum + j.</summary>
        public Vector3[]? PathPoints;

        public Vector3[]? ColliderInfo;

        /// <summary>For the jump after part k: x its length, y its height.</summary>
        public Vector3[]? JumpInfo;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref LerpNum);
            bytes.Field(ref MoveSpeed);
            bytes.Field(ref PartNum);
            bytes.Field(ref PointNum);
            bytes.Field(ref PathPoints);
            bytes.Field(ref ColliderInfo);
            bytes.Field(ref JumpInfo);
        }
    }

    public TileData data;
    public Transform? tileObject;
    public BoxVolume?[]? colliders;
    public AutoMoveState currentState;

    private readonly AutoMovePath path = new();

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool StaysPlaced => true;

    public override bool IfRebirthRecord => false;

    public Vector3[,] bezierWorldPoints => path.bezierWorldPoints;

    public Vector3[,] bezierLocalPoints => path.bezierLocalPoints;

    public int currentPartIndex => path.currentPartIndex;

    public int currentPointIndex => path.currentPointIndex;

    public override void SetDefaultValue(object[]? objs) =>
        Record.Assign(objs, nameof(TileData.LerpNum), nameof(TileData.MoveSpeed), nameof(TileData.PartNum),
            nameof(TileData.PointNum), nameof(TileData.JumpInfo));

    protected override void OnPlaced()
    {
        tileObject ??= Transform.Find("model");
        colliders = path.Start(Transform, tileObject, data.PartNum, data.PathPoints);
        currentState = AutoMoveState.Null;
    }

    protected override void OnRecycled()
    {
        currentState = AutoMoveState.Null;
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        Log.Info("Enter");
        switch (currentState)
        {
            case AutoMoveState.Move or AutoMoveState.End:
                Log.Error($"Role should not collide with the AutoMoveJumpTile :{currentState}");
                break;
            case AutoMoveState.Wait:
                currentState = AutoMoveState.Move;
                if (ball.Exists())
                    TriggerJump(ball);
                break;
            default:
                // The platform sets off with the role on it, so the role must count it as its floor.
                currentState = AutoMoveState.Move;
                if (ball.Exists())
                    ball.OnTileEnter(this);
                break;
        }
    }

    public override void UpdateElement()
    {
        if (currentState != AutoMoveState.Move || !tileObject.Exists())
            return;
        currentState = path.Carry(tileObject, groupTransform, data.MoveSpeed * Clock.Delta, colliders) switch
        {
            AutoMovePath.Leg.PathEnded => AutoMoveState.End,
            AutoMovePath.Leg.PartEnded => AutoMoveState.Wait,
            _ => currentState,
        };
    }

    public override void OnDrawGizmos()
    {
        if (data.PartNum != 0 && data.PointNum != 0)
            path.DrawGizmos(Transform, data.PartNum, data.PointNum);
    }

    protected override void OnRecordRead()
    {
        // A record with more parts than points runs past the end of its points; those parts keep the zero vector.
        path.Build(Transform, groupTransform, data.PathPoints, data.PartNum, data.PointNum, data.PartNum, data.LerpNum);
        AutoMovePath.PlaceVolumes(Transform, data.PartNum, data.ColliderInfo);
    }

    protected override void OnRecordWriting()
    {
        data.PathPoints = AutoMovePath.Gather(Transform, data.PartNum, data.PointNum, data.PartNum);
        data.ColliderInfo = AutoMovePath.GatherVolumes(Transform, data.PartNum);
    }

    /// <summary>The high jump from the platform after the part just finished.</summary>
    private void TriggerJump(BaseRole ball)
    {
        var k = path.currentPartIndex - 1;
        var jump = data.JumpInfo is { } info && k >= 0 && k < info.Length ? info[k] : Vector3.Zero;
        ball.OnTileEnter(this);
        var from = tileObject?.Position ?? Position;
        // A dropping role is caught on the platform first, then thrown like one that runs.
        if (ball.IfDropping)
            ball.CallEndDrop(from.Y);
        new JumpArc(jump.X, jump.Y).Throw(ball, from, BaseRole.JumpType.Super);
    }
}
