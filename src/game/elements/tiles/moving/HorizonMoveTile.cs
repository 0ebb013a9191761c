namespace VL2;

/// <summary>A tile that swings across the road as the role runs; only the root of a row moves itself.</summary>
public sealed class HorizonMoveTile : BaseTile
{
    public const float GRID_WIDTH = 21;
    public const float HALF_GRID_WIDTH = GRID_WIDTH / 2;

    private const float Swing = 2;

    public struct TileData : IReadWriteBytes
    {
        public float BeginDistance, MoveSpeed;
        public int Index;
        public bool IfRoot;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref BeginDistance);
            bytes.Field(ref MoveSpeed);
            bytes.Field(ref Index);
            bytes.Field(ref IfRoot);
        }
    }

    public TileData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore);

    /// <summary>The phase at which the tile stands in the lane of its index.</summary>
    private float StartPhase => data.Index switch
    {
        0 => -MathF.PI / 2,
        1 => -MathF.PI / 6,
        3 => MathF.PI / 6,
        4 => MathF.PI / 2,
        _ => 0,
    };

    public override void UpdateElement()
    {
        if (data.IfRoot)
            PlayByPercent(GetPercent(ParentZ(BaseRole.BallPosition) - GridZ(Position) - data.BeginDistance));
    }

    public override float GetPercent(float distance) => distance;

    public override void PlayByPercent(float percent) => Transform.SetLocalPositionX(
        HALF_GRID_WIDTH + Swing * MathF.Sin(StartPhase + data.MoveSpeed * percent / MathF.PI));

    // A follower keeps its local position, which holds whether or not its root has been restored yet.
    private RD_HorizonMoveTile_DATA Capture()
    {
        var pose = Transform.GetTransData();
        if (!data.IfRoot)
            pose.position = Transform.LocalPosition;
        return new() { transform = pose };
    }

    private void Restore(RD_HorizonMoveTile_DATA saved)
    {
        Transform.SetTransData(saved.transform);
        if (!data.IfRoot && saved.transform is { } pose)
            Transform.LocalPosition = pose.position;
    }
}

/// <summary>What a revive keeps of a <see cref="HorizonMoveTile"/>.</summary>
public sealed class RD_HorizonMoveTile_DATA
{
    public RD_ElementTransform_DATA? transform;
}
