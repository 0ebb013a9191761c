/*
 * Runs two small state machines side by side, one for the clip and one for the particles, each
 * going from None through Active to End at its own pair of distances. UpdateElement moves both
 * from the same role distance and calls the methods that play or stop. Placing resets the states
 * and fits the clip's speed to the railway; recycling stops the motion but leaves the states for
 * the next placing. The checkpoint adds both states and their motion to what the base class saves.
 */
namespace VL2;

/// <summary>An obstacle whose clip and whose particles each start and stop at distances of their own.</summary>
public sealed class AnimParticleEnemy : BaseEnemy
{
    private const string ClipName = "anim01";
    private const string BakeClipName = "anim_bake";

    public enum AnimState { None, Active, End }

    public enum EffState { None, Active, End }

    public struct EnemyData : IReadWriteBytes
    {
        public float AnimBeginDistance, AnimResetDistance;

        /// <summary>The run speed that the clip was made for; 0 or less plays it as it is, and never by itself.</summary>
        public float BaseBallSpeed;

        public bool AnimIfAutoPlay, AnimIfLoop;
        public float EffBeginDistance, EffResetDistance;

        /// <summary>
        /// The order of these calls is the layout of the record, so a change here affects records
        /// already written.
        /// </summary>
        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref AnimBeginDistance);
            bytes.Field(ref AnimResetDistance);
            bytes.Field(ref BaseBallSpeed);
            bytes.Field(ref AnimIfAutoPlay);
            bytes.Field(ref AnimIfLoop);
            bytes.Field(ref EffBeginDistance);
            bytes.Field(ref EffResetDistance);
        }
    }

    public EnemyData data;
    public AnimState animState;
    public EffState effState;

    private ClipPlayer? anim;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    /// <summary>
    /// Extends the base checkpoint instead of replacing it, which is why the saved class derives
    /// from ChainedRecord.
    /// </summary>
    protected override Checkpoint Checkpoint => base.Checkpoint.With(Capture, Restore, Resume);

    protected override void OnPlaced()
    {
        base.OnPlaced();
        (animState, effState) = (AnimState.None, EffState.None);
        anim = GetComponentInChildren<ClipPlayer>();
        // Guards the division below, and also skips the automatic start.
        if (anim is null || data.BaseBallSpeed <= 0)
            return;
        // A clip made for speed 8 on a railway running at 12 plays at 1.5. Without a railway the
        // ratio is 1.
        anim[ClipName]?.Speed = (Railway.theRailway?.SpeedForward ?? data.BaseBallSpeed) / data.BaseBallSpeed;
        if (data.AnimIfAutoPlay)
            anim.Play();
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        OnStopAnim();
        StopParticle();
    }

    public override void UpdateElement()
    {
        var distance = RoleDistance;
        // Stop is tested before start, with an else between them, so one update makes one move at
        // most. With a begin of -10 and a reset of 5, a role first seen at 6 starts the clip in
        // one update and stops it in the next.
        if (animState == AnimState.Active && distance >= data.AnimResetDistance)
        {
            OnStopAnim();
            animState = AnimState.End;
        }
        else if (animState == AnimState.None && distance >= data.AnimBeginDistance)
        {
            OnPlayAnim();
            animState = AnimState.Active;
        }

        // Tested apart from the clip, so particles may start before it or outlast it.
        if (effState == EffState.Active && distance >= data.EffResetDistance)
        {
            StopParticle();
            effState = EffState.End;
        }
        else if (effState == EffState.None && distance >= data.EffBeginDistance)
        {
            PlayParticle();
            effState = EffState.Active;
        }
    }

    public void OnPlayAnim()
    {
        if (anim is null)
            return;
        // Without looping the clip holds its last frame until the reset distance stops it.
        anim.Wrap = data.AnimIfLoop ? WrapMode.Loop : WrapMode.ClampForever;
        // Rewinds first, as the clip may already be running from the automatic start.
        anim[ClipName]?.NormalizedTime = 0;
        anim.Play();
    }

    public void OnStopAnim()
    {
        if (anim is null)
            return;
        // Stopping alone would leave the model in whatever pose it had reached. The clip is
        // therefore started, rewound and sampled, which puts the model into the first frame, and
        // only then stopped.
        anim.Play();
        anim[ClipName]?.NormalizedTime = 0;
        anim.Sample();
        anim.Stop();
    }

    /// <summary>
    /// Plays the particles without touching effState, so UpdateElement still goes by the distances.
    /// </summary>
    public void OnPlayEffect() => PlayParticle();

    public void OnStopEffect() => StopParticle();

    public override void SetBakeState()
    {
        // Play tells whether the clip could be started, so a model without the bake clip keeps its
        // pose.
        if (GetComponentInChildren<ClipPlayer>() is { } player && player.Play(BakeClipName))
            HoldAt(player, 0.5f);
    }

    public override void SetBaseState()
    {
        // Looks the player up itself, so it also works on an element that has not been placed.
        anim = GetComponentInChildren<ClipPlayer>();
        OnStopAnim();
    }

    // Whatever runs into it, the companion too, ends the run.
    protected override void OnContactEnter(BoxVolume other) => TriggerEnter(BaseRole.theBall);

    private RD_AnimParticleEnemy_DATA Capture() => new()
    {
        anim = anim.GetAnimData(""),
        particles = particles.GetParticlesData(),
        animState = animState,
        effState = effState,
    };

    /// <summary>
    /// Puts both states back with the motion, so a part that had ended does not start again. The
    /// motion stays paused until Resume.
    /// </summary>
    private void Restore(RD_AnimParticleEnemy_DATA saved)
    {
        (animState, effState) = (saved.animState, saved.effState);
        anim.SetAnimData(saved.anim, ProcessState.Pause);
        particles.SetParticlesData(saved.particles, ProcessState.Pause);
    }

    private void Resume(RD_AnimParticleEnemy_DATA saved)
    {
        anim.SetAnimData(saved.anim, ProcessState.UnPause);
        particles.SetParticlesData(saved.particles, ProcessState.UnPause);
    }
}

/// <summary>What a revive keeps of an <see cref="AnimParticleEnemy"/>, on top of the enemy's own record.</summary>
public sealed class RD_AnimParticleEnemy_DATA : ChainedRecord
{
    public RD_ElementAnim_DATA? anim;
    public RD_ElementParticle_DATA[]? particles;
    public AnimParticleEnemy.AnimState animState;
    public AnimParticleEnemy.EffState effState;
}
