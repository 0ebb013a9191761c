namespace VL2;

/// <summary>
/// A long-jump pad that slides across the road as the role comes, alone or as one lane of a block of pads that
/// bounces between the road's edges.
/// </summary>
public sealed class JumpDistanceCycleLRTile : CyclingJumpTile
{
    public const int GRID_WIDTH = CycleWave.GRID_WIDTH;
    public const int ROAD_SIZE = CycleWave.ROAD_SIZE;
    public const int HALF_ROAD_SIZE = ROAD_SIZE / 2;

    public struct TileData : IReadWriteBytes
    {
        public float JumpDistance, JumpHeight;
        public bool IfShowTrail;
        public float BeginDistance;
        public bool ifToLeft;
        public float MoveSpeed;

        /// <summary>The lane of the pad's placement; what the level stores here is replaced.</summary>
        public float MoveOffset;

        public int GroupSize, GroupIndex;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref JumpDistance);
            bytes.Field(ref JumpHeight);
            bytes.Field(ref IfShowTrail);
            bytes.Field(ref BeginDistance);
            bytes.Field(ref ifToLeft);
            bytes.Field(ref MoveSpeed);
            bytes.Field(ref MoveOffset);
            bytes.Field(ref GroupSize);
            bytes.Field(ref GroupIndex);
        }
    }

    private const float Untouched = 10000;

    public TileData data;

    /// <summary>How far along the grid the role was at the last take-off; kept for the revive record.</summary>
    public float collidePos = Untouched;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => true;

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    protected override JumpArc Arc => new(data.JumpDistance, data.JumpHeight);

    protected override float SlidePhase => data.BeginDistance;

    protected override void OnPlaced()
    {
        base.OnPlaced();
        collidePos = Untouched;
        data.MoveOffset = CycleWave.PlacedLane(StartLocalPos);
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        collidePos = Untouched;
    }

    public override float GetPercent(float distance) => data.ifToLeft ? -distance : distance;

    public override void PlayByPercent(float percent) => Transform.LocalPosition =
        CycleWave.Slid(StartLocalPos, data.MoveSpeed * percent, data.MoveOffset, data.GroupSize, data.GroupIndex);

    /// <summary>The lane, from the middle of the road, of a member of a block that bounces between the edges.</summary>
    public static float GetPosXNTile(float movement, int gSize, int gIndex, float moveOffset) =>
        CycleWave.GetPosXNTile(movement + moveOffset, gSize, gIndex);

    public static int GetLeftN(float num, int n) => CycleWave.GetLeftN(num, n);

    protected override void OnThrown() => collidePos = RoleGridZ;

    private RD_JumpDistanceCycleLRTile_DATA Capture() => new()
    {
        collidePos = collidePos,
        trans = Transform.GetTransData(),
        model = model.GetTransData(),
        effect = effect.GetTransData(),
        particles = particles.GetParticlesData(),
        anim = anim.GetAnimData(),
    };

    private void Restore(RD_JumpDistanceCycleLRTile_DATA saved)
    {
        collidePos = saved.collidePos;
        Transform.SetTransData(saved.trans);
        model.SetTransData(saved.model);
        effect.SetTransData(saved.effect);
        particles.SetParticlesData(saved.particles, ProcessState.Pause);
        anim.SetAnimData(saved.anim, ProcessState.Pause);
    }

    private void Resume(RD_JumpDistanceCycleLRTile_DATA saved)
    {
        particles.SetParticlesData(saved.particles, ProcessState.UnPause);
        anim.SetAnimData(saved.anim, ProcessState.UnPause);
    }
}

/// <summary>What a revive keeps of a <see cref="JumpDistanceCycleLRTile"/>.</summary>
public sealed class RD_JumpDistanceCycleLRTile_DATA
{
    public float collidePos;
    public RD_ElementTransform_DATA? trans, model, effect;
    public RD_ElementParticle_DATA[]? particles;
    public RD_ElementAnim_DATA? anim;
}
