namespace VL2;

/// <summary>A tile whose model plays its clip once the role comes near and rewinds it once the role has passed.</summary>
public sealed class AnimTile : BaseTile
{
    public const string TriggerPointName = "triggerPoint";
    public const string ClipName = "anim01";
    public const string BakeClipName = "anim_bake";

    public struct TileData : IReadWriteBytes
    {
        public float BeginDistance, ResetDistance;

        /// <summary>The forward speed the clip was made for; 0 or less plays it as made and never on its own.</summary>
        public float BaseBallSpeed;

        public bool IfAutoPlay, IfLoop;

        /// <summary>Where the trigger point stood when the level was written.</summary>
        public Vector3 BeginPos;

        public bool IfResetBorder;

        /// <summary>The full footprint along x and z, in whole units.</summary>
        public int TileWidth, TileHeight;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref BeginDistance);
            bytes.Field(ref ResetDistance);
            bytes.Field(ref BaseBallSpeed);
            bytes.Field(ref IfAutoPlay);
            bytes.Field(ref IfLoop);
            bytes.Field(ref BeginPos);
            bytes.Field(ref IfResetBorder);
            bytes.Field(ref TileWidth);
            bytes.Field(ref TileHeight);
        }
    }

    public TileData data;
    public ClipPlayer? anim;

    /// <summary>A pose to preview, as a share of the clip.</summary>
    public float DebugPercent;

    private float debugPercent;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    private WrapMode PlayedWrap => data.IfLoop ? WrapMode.Loop : WrapMode.ClampForever;

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    public override float TileWidth =>
        data.IfResetBorder ? data.TileWidth * 0.5f + RecycleWidthTolerance : base.TileWidth;

    public override float TileHeight =>
        data.IfResetBorder ? data.TileHeight * 0.5f + RecycleHeightTolerance : base.TileHeight;

    public override void Initialize()
    {
        base.Initialize();
        commonState = CommonState.None;
        anim = GetComponentInChildren<ClipPlayer>();
        if (anim?[ClipName] is not { } state)
            return;

        // Without a pace of its own, a pooled tile plays as authored, whatever its last placement asked.
        state.Speed = 1;
        if (data.BaseBallSpeed <= 0)
            return;
        anim.Wrap = data.IfLoop ? WrapMode.Loop : WrapMode.Default;
        state.Speed = (Railway.theRailway?.SpeedForward ?? data.BaseBallSpeed) / data.BaseBallSpeed;
        if (data.IfAutoPlay)
        {
            state.NormalizedTime = 0;
            anim.Play(ClipName);
        }
    }

    public override void ResetElement()
    {
        base.ResetElement();
        OnTriggerStop();
    }

    public override void UpdateElement()
    {
        var distance = RoleDistance;
        if (commonState == CommonState.None && distance >= data.BeginDistance)
        {
            OnTriggerPlay();
            commonState = CommonState.Active;
        }
        else if (commonState == CommonState.Active && distance >= data.ResetDistance)
        {
            OnTriggerStop();
            commonState = CommonState.End;
        }
        else if (commonState is not (CommonState.None or CommonState.Active) && distance < data.BeginDistance)
        {
            commonState = CommonState.None;
        }
    }

    public override void OnTriggerPlay()
    {
        if (!anim.Exists())
            return;
        anim.Wrap = PlayedWrap;
        PlayAnim(anim, ClipName, true);
    }

    // Shows the first frame.
    public override void OnTriggerStop()
    {
        if (!anim.Exists())
            return;
        anim.Play(ClipName);
        anim[ClipName]?.NormalizedTime = 0;
        anim.Sample();
        anim.Stop();
    }

    public override void SetBakeState()
    {
        anim = GetComponentInChildren<ClipPlayer>();
        if (!anim.Exists() || anim[BakeClipName] is not { } state)
            return;
        anim.Play(BakeClipName);
        state.NormalizedTime = 0.5f;
        anim.Sample();
        anim.Stop();
    }

    public override void SetBaseState()
    {
        anim = GetComponentInChildren<ClipPlayer>();
        OnTriggerStop();
    }

    protected override void OnRecordWriting()
    {
        if (Transform.Find(TriggerPointName) is not { } point)
            return;
        data.BeginPos = point.Position;
        data.BeginDistance = ParentZ(point.Position) - ParentZ(Position);
    }

    public override void OnDrawGizmos()
    {
        if (Transform.Find(TriggerPointName) is { } point)
        {
            var before = DebugDraw.Color;
            DebugDraw.Color = Color.Green;
            DebugDraw.Box(point.Position, new(1, 0.1f, 0.1f));
            DebugDraw.Color = before;
        }

        if (DebugPercent == debugPercent)
            return;
        anim ??= GetComponentInChildren<ClipPlayer>();
        SetAnimPercent(anim, DebugPercent);
        debugPercent = DebugPercent;
    }

    private RD_AnimTile_DATA Capture() => new() { anim = anim.GetAnimData(), commonState = (int)commonState };

    private void Restore(RD_AnimTile_DATA saved)
    {
        anim.SetAnimData(saved.anim, ProcessState.Pause);
        commonState = (CommonState)saved.commonState;
    }

    // A clip that the role set off holds its last pose, and goes on doing so once the run is resumed.
    private void Resume(RD_AnimTile_DATA saved)
    {
        if (anim.Exists() && commonState == CommonState.Active)
            anim.Wrap = PlayedWrap;
        anim.SetAnimData(saved.anim, ProcessState.UnPause);
    }
}

/// <summary>What a revive keeps of an <see cref="AnimTile"/>.</summary>
public sealed class RD_AnimTile_DATA
{
    public RD_ElementAnim_DATA? anim;
    public int commonState;
}
