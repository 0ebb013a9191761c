namespace VL2;

/// <summary>A platform that carries the role forward over a stretch of track, rising or falling as it goes.</summary>
public sealed class TransferForwardTile : BaseTile
{
    public struct TileData : IReadWriteBytes
    {
        /// <summary>From start to end; the stretch runs forward whatever the sign of z.</summary>
        public Vector3 MoveDistance;

        public bool DefaultActive;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref MoveDistance);
            bytes.Field(ref DefaultActive);
        }
    }

    public TileData data;
    public Vector3 beginPos, endPos;
    public bool ifActive;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    protected override void OnPlaced()
    {
        ifActive = data.DefaultActive;
        beginPos = StartLocalPos;
        data.MoveDistance.Z = MathF.Abs(data.MoveDistance.Z);
        endPos = beginPos + data.MoveDistance;
    }

    public override void UpdateElement() =>
        PlayByPercent(GetPercent(ParentZ(BaseRole.BallPosition) - beginPos.Z));

    public override float GetPercent(float distance) => distance;

    public override void PlayByPercent(float percent)
    {
        if (!ifActive)
            return;
        var run = data.MoveDistance;
        Transform.LocalPosition = percent < 0 ? beginPos
            : percent > run.Z || run.Z == 0 ? endPos
            : beginPos + new Vector3(0, run.Y / run.Z * percent, percent);
    }

    public override void OnCollideBall(BaseRole ball)
    {
        base.OnCollideBall(ball);
        ifActive = true;
    }
}
