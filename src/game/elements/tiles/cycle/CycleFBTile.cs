/*
 * Places the tile from the role's distance alone: each update turns that distance into a percent,
 * and the percent into an offset from the starting place. Nothing is accumulated between frames,
 * so the same distance gives the same pose. The bake pair instead shifts the tile from wherever it
 * stands.
 */
namespace VL2;

/// <summary>A tile that shuttles forward and back along the track in step with the role's approach.</summary>
public sealed class CycleFBTile : BaseTile
{
    // How far the lighting pose leans the tile towards its motion.
    private const float BakeShift = 1;

    public struct TileData : IReadWriteBytes
    {
        public float BeginDistance;
        public bool ifToForward;
        public float MoveSpeed, MoveOffset;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref BeginDistance);
            bytes.Field(ref ifToForward);
            bytes.Field(ref MoveSpeed);
            bytes.Field(ref MoveOffset);
        }
    }

    public TileData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore);

    private float Sense => data.ifToForward ? 1 : -1;

    protected override void OnPlaced()
    {
        // Signs in the record are dropped, so -2 acts as 2 and ifToForward is what mirrors the
        // motion.
        data.MoveSpeed = MathF.Abs(data.MoveSpeed);
        data.MoveOffset = MathF.Abs(data.MoveOffset);
    }

    /// <summary>
    /// Measured from the starting place, so the tile's own travel never feeds back. With
    /// BeginDistance -5, a role 3 short of the start gives -3 + 5 = 2.
    /// </summary>
    public override void UpdateElement() =>
        PlayByPercent(GetPercent(RoleGridZ - GridZ(StartPos) - data.BeginDistance));

    public override float GetPercent(float distance) => distance;

    public override void PlayByPercent(float percent) => Transform.LocalPosition =
        StartLocalPos + Vector3.Forward * (Sense * CycleWave.GetZForwardOffset(data.MoveSpeed * percent, data.MoveOffset));

    public override void SetBakeState() => Transform.LocalPosition += Vector3.Forward * (Sense * BakeShift);

    /// <summary>
    /// Undoes exactly one SetBakeState, provided ifToForward has not changed between.
    /// </summary>
    public override void SetBaseState() => Transform.LocalPosition -= Vector3.Forward * (Sense * BakeShift);

    private RD_CycleFBTile_DATA Capture() => new() { transform = Transform.GetTransData() };

    private void Restore(RD_CycleFBTile_DATA saved) => Transform.SetTransData(saved.transform);
}

/// <summary>What a revive keeps of a <see cref="CycleFBTile"/>.</summary>
public sealed class RD_CycleFBTile_DATA
{
    public RD_ElementTransform_DATA? transform;
}
