namespace VL2;

/// <summary>
/// A figure beside the track that rises as the role comes near, kills on touch while it stands, and dissolves once a
/// cut of its group has struck it.
/// </summary>
public abstract class BaseAssassinEnemy : BaseEnemy, IAttackable
{
    protected const string HIDEANIMNAME = "hide";
    protected const string SHOWANIMNAME = "show";
    protected const string DEATHANIMNAME = "death";

    private const string ModelName = "model";
    private const string EffectName = "effect";
    private const string DissolveName = "_Progress";

    protected StateAnimator? mAnimator;
    protected Transform? mMoveObj;
    protected ParticleEmitter? mBecutEffect;
    protected Renderer[] mRenderers = [];
    protected DistancSensore? mDistancSensore;
    protected float mDistance, mTime, mDissolveTime;

    protected abstract int GroupId { get; }

    protected abstract float ShowDistance { get; }

    protected abstract float DissolveSeconds { get; }

    /// <summary>Risen and not struck yet: the only time that touching it is deadly.</summary>
    protected abstract bool IsStanding { get; }

    public Vector3 GetPosition() => Position;

    protected override void OnPlaced()
    {
        base.OnPlaced();
        (mDistance, mTime) = (0, 0);
        mAnimator = GetComponentInChildren<StateAnimator>();
        mBecutEffect = Transform.Find(EffectName)?.GetComponent<ParticleEmitter>();
        mBecutEffect.OrNull()?.Stop(clear: true);
        mMoveObj = Transform.Find(ModelName);
        mRenderers = mMoveObj?.GetComponentsInChildren<Renderer>() ?? [];
        SetDissolveProgress(0);
        mDistancSensore = new(ShowDistance, DistancSensore.DistancSensoreType.Once);
        CutManager.SubAttackables(GroupId, this);
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        if (IsStanding)
            base.TriggerEnter(ball);
    }

    protected override void OnRecycled()
    {
        CutManager.UnSubAttackables(GroupId, this);
        base.OnRecycled();
        mAnimator.OrNull()?.StopPlayback();
        mDistancSensore = null;
    }

    /// <summary>Measures the role's distance; true in the frame in which the figure should rise.</summary>
    protected bool RoleHasCome()
    {
        mDistance = RoleDistance;
        return mDistancSensore?.Run(mDistance) ?? false;
    }

    /// <summary>Advances the dissolve; true once it is complete.</summary>
    protected bool Dissolve()
    {
        mDissolveTime += Clock.Delta;
        bool done = mDissolveTime >= DissolveSeconds;
        SetDissolveProgress(done ? 1 : mDissolveTime / DissolveSeconds);
        return done;
    }

    protected void PlayState(string name) => mAnimator.OrNull()?.Play(name, 0f);

    protected void PlayCutEffect() => mBecutEffect.OrNull()?.Play();

    protected void SetDissolveProgress(float progress)
    {
        foreach (var renderer in mRenderers)
        {
            if (renderer.Exists())
                MaterialTool.SetMaterialFloat(renderer, DissolveName, progress);
        }
    }

    /// <summary>The saved state shared by both kinds, put back after the kind's own.</summary>
    protected void RestoreShared(bool isSensoreStay, RD_ElementAnimator_DATA? animator, RD_ElementParticle_DATA? effect)
    {
        mDistancSensore?.IsTriggerStay = isSensoreStay;
        // A state whose clip had run its course is saved as stopped: it rests on its last pose.
        if (animator is not { ifPlaying: true } && mAnimator.Exists())
            mAnimator.Play(mAnimator.CurrentState.Hash, 1f);
        mAnimator.SetAnimData(animator, ProcessState.Pause);
        mBecutEffect.SetParticleData(effect, ProcessState.Pause);
    }

    protected void ResumeShared(RD_ElementAnimator_DATA? animator, RD_ElementParticle_DATA? effect)
    {
        mAnimator.SetAnimData(animator, ProcessState.UnPause);
        mBecutEffect.SetParticleData(effect, ProcessState.UnPause);
    }
}
