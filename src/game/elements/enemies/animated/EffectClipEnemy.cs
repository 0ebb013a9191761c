namespace VL2;

/// <summary>
/// An animated obstacle with effects on its model, which low-end devices go without, and which crashes the role when
/// anything enters it.
/// </summary>
public abstract class EffectClipEnemy : ClipEnemy
{
    protected ParticleEmitter[]? additionParticles;
    protected string m_currentAnimationName = "";

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    /// <summary>Whether effects on parts that start hidden are driven too.</summary>
    protected virtual bool DrivesInactiveEffects => false;

    protected override void OnPlaced()
    {
        base.OnPlaced();
        additionParticles ??= anim?.GetComponentsInChildren<ParticleEmitter>(DrivesInactiveEffects);
        PlayParticle(additionParticles, false);
    }

    public override void OnTriggerStop()
    {
        base.OnTriggerStop();
        m_currentAnimationName = "";
        PlayParticle(additionParticles, false);
    }

    protected override void StartClip()
    {
        base.StartClip();
        m_currentAnimationName = anim is null ? "" : ClipName;
    }

    protected override void PlayEffects()
    {
        if (IsLowEndQuality)
            return;
        PlayParticle(additionParticles, true);
        base.PlayEffects();
    }

    protected override void OnContactEnter(BoxVolume other) => CrashIfRole(other);

    /// <summary>An effect with a delay would start all over again, so it stays stopped.</summary>
    private static void ApplyEffects(
        ParticleEmitter[]? effects, RD_ElementParticle_DATA[]? saved, ProcessState process) =>
        effects.SetParticlesData(saved, effects is [{ Delay: > 0 }, ..] ? ProcessState.Stop : process);

    private RD_AnimEnemyPro_DATA Capture() => new()
    {
        m_currentAnimationName = m_currentAnimationName,
        m_isShowMeshRenderer = MeshesShown,
        commonState = commonState,
        animData = anim.GetAnimData(m_currentAnimationName),
        additionParticlesData = additionParticles.GetParticlesData(),
        particles = particles.GetParticlesData(),
    };

    private void Restore(RD_AnimEnemyPro_DATA saved)
    {
        m_currentAnimationName = saved.m_currentAnimationName;
        RestoreState(saved.commonState, saved.m_isShowMeshRenderer);
        ApplyMotion(saved, ProcessState.Pause);
    }

    private void Resume(RD_AnimEnemyPro_DATA saved) => ApplyMotion(saved, ProcessState.UnPause);

    private void ApplyMotion(RD_AnimEnemyPro_DATA saved, ProcessState process)
    {
        anim.SetAnimData(saved.animData, process);
        ApplyEffects(additionParticles, saved.additionParticlesData, process);
        ApplyEffects(particles, saved.particles, process);
    }
}

/// <summary>What a revive keeps of an <see cref="EffectClipEnemy"/>.</summary>
public sealed class RD_AnimEnemyPro_DATA
{
    public string m_currentAnimationName = "";
    public bool m_isShowMeshRenderer;
    public BaseElement.CommonState commonState;
    public RD_ElementAnim_DATA? animData;
    public RD_ElementParticle_DATA[]? additionParticlesData, particles;
}
