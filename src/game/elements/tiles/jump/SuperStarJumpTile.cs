namespace VL2;

/// <summary>A star pad that sways to the music, sparkles on the side the role comes from, and throws it.</summary>
public sealed class SuperStarJumpTile : BaseTile
{
    public const string NodetriggerEffect = "triggerEffect";
    public const string NodeLeftEffect = "effect_1";
    public const string NodeRightEffect = "effect_2";

    public struct TileData : IReadWriteBytes
    {
        public float BeginDistance, ResetDistance;

        /// <summary>The share of "anim01" at which it starts when the role nears.</summary>
        public float BeginPercent;

        /// <summary>The forward speed that the clip was made for; zero or less keeps its own pace.</summary>
        public float BaseBallSpeed;

        public float JumpDistance, JumpHeight;

        /// <summary>Kept for the editor; the pad does not bounce and its jump always shows the trail.</summary>
        public float MoveSpeed;

        public bool IfShowTrail;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref BeginDistance);
            bytes.Field(ref ResetDistance);
            bytes.Field(ref BeginPercent);
            bytes.Field(ref BaseBallSpeed);
            bytes.Field(ref JumpDistance);
            bytes.Field(ref JumpHeight);
            bytes.Field(ref MoveSpeed);
            bytes.Field(ref IfShowTrail);
        }
    }

    public TileData data;
    public ClipPlayer? anim;
    public ParticleEmitter? leftEffect, rightEffect;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    protected override void OnPlaced()
    {
        commonState = CommonState.None;
        anim = GetComponentInChildren<ClipPlayer>(includeInactive: true);
        PadClip.Pace(anim, data.BaseBallSpeed, WrapMode.Loop);
        leftEffect = FindEffect(NodeLeftEffect);
        rightEffect = FindEffect(NodeRightEffect);
    }

    // The pad never moves of itself, so it stays where it stands, here and as it is given back.
    protected override void ReturnToStart() { }

    // At rest the pad holds the first frame of its sway, where it stands, and its sparkles stop.
    protected override void OnRecycled()
    {
        PlayAnim(anim, PadClip.Name, false);
        leftEffect?.Stop();
        rightEffect?.Stop();
    }

    public override void UpdateElement() => WakingPhase.Step(this, data.BeginDistance, data.ResetDistance);

    public override void OnTriggerPlay()
    {
        if (!anim.Exists())
            return;
        anim.Play(PadClip.Name);
        anim[PadClip.Name]?.NormalizedTime = data.BeginPercent;
        anim.Sample();
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        if (!ball.Exists() || ball.IfDie)
            return;
        ball.OnTileEnter(this);
        var at = ball.Transform.Position;
        var nearer = leftEffect.Exists() && rightEffect.Exists()
            && Vector3.DistanceSquared(at, leftEffect.Transform.Position)
            < Vector3.DistanceSquared(at, rightEffect.Transform.Position)
                ? leftEffect
                : rightEffect;
        nearer?.Play();
        PlaySoundEffect();
        new JumpArc(data.JumpDistance, data.JumpHeight)
            .Throw(ball, Transform.Position, BaseRole.JumpType.Super, goesOn: true);
    }

    private ParticleEmitter? FindEffect(string side) =>
        Transform.Find($"model/{NodetriggerEffect}/{side}")?.GetComponentInChildren<ParticleEmitter>(
            includeInactive: true);

    private RD_SuperStarJumpTile_DATA Capture() => new() { anim = anim.GetAnimData(), commonState = commonState };

    private void Restore(RD_SuperStarJumpTile_DATA saved)
    {
        anim.SetAnimData(saved.anim, ProcessState.Pause);
        commonState = saved.commonState;
    }

    private void Resume(RD_SuperStarJumpTile_DATA saved) => anim.SetAnimData(saved.anim, ProcessState.UnPause);
}

/// <summary>What a revive keeps of a <see cref="SuperStarJumpTile"/>.</summary>
public sealed class RD_SuperStarJumpTile_DATA
{
    public RD_ElementAnim_DATA? anim;
    public BaseElement.CommonState commonState;
}
