namespace VL2;

/// <summary>
/// A piece of track of a recorded footprint that comes alive as the role nears it, plays a second clip when the role
/// lands, and rests again once the role is past. Its clips keep pace with the rail.
/// </summary>
public sealed class FreeCollideAnimTile : BaseTile
{
    public const string AnimName1 = "anim01";
    public const string AnimName2 = "anim02";
    public const string TriggerPointName = "triggerPoint";

    public TileData data;
    public bool ifCollidePlay;

    private ClipPlayer? anim;
    private ParticleEmitter[]? particles;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override float TileWidth => data.TileWidth * 0.5f + RecycleWidthTolerance;

    public override float TileHeight => data.TileHeight * 0.5f + RecycleHeightTolerance;

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    protected override void OnPlaced()
    {
        (ifCollidePlay, commonState) = (false, CommonState.None);
        anim = GetComponentInChildren<ClipPlayer>();
        if (anim.Exists() && data.BaseBallSpeed > 0)
        {
            var ratio = (Railway.theRailway?.SpeedForward ?? data.BaseBallSpeed) / data.BaseBallSpeed;
            if (anim[AnimName1] is { } first)
                first.Speed = ratio;
            if (anim[AnimName2] is { } landing)
                (ifCollidePlay, landing.Speed) = (true, ratio);
        }

        // A tile taken again from the pool keeps what it found the first time.
        particles ??= FindEffectParticles();
    }

    protected override void OnRecycled()
    {
        Rest();
    }

    public override void UpdateElement()
    {
        var distance = RoleDistance;
        if (commonState == CommonState.None && distance >= data.BeginDistance)
        {
            PlayAnim(anim, AnimName1, true);
            PlayParticle(particles, true);
            commonState = CommonState.Active;
        }
        else if (commonState is CommonState.Active or CommonState.InActive && distance >= data.ResetDistance)
        {
            Rest();
            commonState = CommonState.End;
        }
    }

    public override void OnCollideBall(BaseRole ball)
    {
        base.OnCollideBall(ball);
        if (commonState != CommonState.Active)
            return;
        if (ifCollidePlay)
            PlayAnim(anim, AnimName2, true);
        commonState = CommonState.InActive;
    }

    public override void SetDefaultValue(object[]? objs) => Record.Assign(
        objs, nameof(TileData.TileWidth), nameof(TileData.TileHeight), nameof(TileData.BeginDistance),
        nameof(TileData.ResetDistance), nameof(TileData.BaseBallSpeed));

    public override void OnDrawGizmos()
    {
        if (Transform.Find(TriggerPointName) is not { } marker)
            return;
        (DebugDraw.Color, DebugDraw.Matrix) = (Color.Green, Matrix4x4.Identity);
        DebugDraw.WireBox(marker.Position, new(1, 0.1f, 0.1f));
    }

    protected override void OnRecordWriting()
    {
        if (Transform.Find(TriggerPointName) is not { } marker)
            return;
        data.BeginPos = marker.Position;
        data.BeginDistance = TrackMarker.DistanceOf(this, marker);
    }

    private void Rest()
    {
        if (anim.Exists())
            HoldAt(anim, 0);
        PlayParticle(particles, false);
    }

    private RD_FreeCollideAnimTile_DATA Capture() => new()
    {
        anim = anim.GetAnimData(""),
        particles = particles is { Length: > 0 } ? particles.GetParticlesData() : [],
        commonState = (int)commonState,
        ifCollidePlay = ifCollidePlay,
    };

    private void Restore(RD_FreeCollideAnimTile_DATA saved)
    {
        commonState = (CommonState)saved.commonState;
        anim.SetAnimData(saved.anim, ProcessState.Pause);
        particles.SetParticlesData(saved.particles, ProcessState.Pause);
        ifCollidePlay = saved.ifCollidePlay;
    }

    private void Resume(RD_FreeCollideAnimTile_DATA saved)
    {
        anim.SetAnimData(saved.anim, ProcessState.UnPause);
        particles.SetParticlesData(saved.particles, ProcessState.UnPause);
    }

    public struct TileData : IReadWriteBytes
    {
        /// <summary>The whole footprint, along the world's x and z.</summary>
        public float TileWidth, TileHeight;

        /// <summary>How far past the tile the role is when it comes alive; negative before it.</summary>
        public float BeginDistance;

        public float ResetDistance;

        /// <summary>The rail speed that the clips were made for; 0 or less leaves their speed alone.</summary>
        public float BaseBallSpeed;

        /// <summary>Where the template's trigger marker stood, in the world, for authors.</summary>
        public Vector3 BeginPos;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref TileWidth);
            bytes.Field(ref TileHeight);
            bytes.Field(ref BeginDistance);
            bytes.Field(ref ResetDistance);
            bytes.Field(ref BaseBallSpeed);
            bytes.Field(ref BeginPos);
        }
    }
}

/// <summary>What a revive keeps of a <see cref="FreeCollideAnimTile"/>.</summary>
public sealed class RD_FreeCollideAnimTile_DATA
{
    public RD_ElementAnim_DATA? anim;
    public RD_ElementParticle_DATA[]? particles;
    public int commonState;
    public bool ifCollidePlay;
}
