namespace VL2;

/// <summary>An animated star obstacle that starts its loop part-way through once the role is near.</summary>
public sealed class SuperStarEnemy : BaseEnemy
{
    private const string ClipName = "anim01";

    public struct EnemyData : IReadWriteBytes
    {
        public float BeginDistance, ResetDistance;

        /// <summary>The run speed the clip was made for; none to leave its pace.</summary>
        public float BaseBallSpeed;

        /// <summary>The fraction of the clip at which it starts.</summary>
        public float BeginPercent;

        /// <summary>Seconds into the clip at which the star sounds.</summary>
        public float AudioPlayTime;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref BeginDistance);
            bytes.Field(ref ResetDistance);
            bytes.Field(ref BaseBallSpeed);
            bytes.Field(ref BeginPercent);
            bytes.Field(ref AudioPlayTime);
        }
    }

    public EnemyData data;
    public ClipPlayer? anim;
    public GameElementSoundPlayer? soundEventPlayer;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    protected override void OnPlaced()
    {
        base.OnPlaced();
        commonState = CommonState.None;
        anim = GetComponentInChildren<ClipPlayer>();
        if (anim is null)
            return;
        soundEventPlayer = GameElementSoundPlayer.Relay(this, anim, ClipName, data.AudioPlayTime);
        anim.Wrap = WrapMode.Loop;
        if (data.BaseBallSpeed > 0)
            anim[ClipName]?.Speed = (Railway.theRailway?.SpeedForward ?? data.BaseBallSpeed) / data.BaseBallSpeed;
    }

    public override void UpdateElement() => PlayBetween(data.BeginDistance, data.ResetDistance);

    public override void OnTriggerPlay()
    {
        if (anim is not null)
        {
            anim.Play();
            anim[ClipName]?.NormalizedTime = data.BeginPercent;
            anim.Sample();
        }

        PlayParticle();
    }

    public override void OnTriggerStop()
    {
        if (anim is not null)
        {
            anim.Play();
            HoldAt(anim, 0);
        }

        StopParticle();
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        OnTriggerStop();
    }

    private RD_SuperStarEnemy_DATA Capture() => new() { anim = anim.GetAnimData(), commonState = commonState };

    private void Restore(RD_SuperStarEnemy_DATA saved)
    {
        anim.SetAnimData(saved.anim, ProcessState.Pause);
        commonState = saved.commonState;
    }

    private void Resume(RD_SuperStarEnemy_DATA saved) => anim.SetAnimData(saved.anim, ProcessState.UnPause);
}

/// <summary>What a revive keeps of a <see cref="SuperStarEnemy"/>; its sparks are not kept.</summary>
public sealed class RD_SuperStarEnemy_DATA
{
    public RD_ElementAnim_DATA? anim;
    public BaseElement.CommonState commonState;
}
