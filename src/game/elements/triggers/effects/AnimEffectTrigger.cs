namespace VL2;

/// <summary>
/// A decoration with an idle clip and a star that vanish at a touch and burst into sparks with a sound. A passing
/// auto-move platform puts its star out.
/// </summary>
public sealed class AnimEffectTrigger : BaseTriggerBox
{
    public const string IdleClip = "anim01";

    public ClipPlayer? anim;
    public Transform? model, starTrans, effect;
    public MeshRenderer? starMeshRender;

    private ParticleEmitter[]? particles;

    public override bool IfRebirthRecord => true;

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    protected override void OnPlaced()
    {
        anim = GetComponentInChildren<ClipPlayer>(includeInactive: true);
        if (anim.Exists())
        {
            anim.SceneObject.SetActive(true);
            anim.Wrap = WrapMode.Loop;
            anim[IdleClip]?.NormalizedTime = 0;
            anim.Play();
        }

        model = Transform.Find("model");
        model?.SceneObject.SetActive(true);
        starTrans = model?.Find("starEffect");
        starMeshRender = starTrans?.GetComponent<MeshRenderer>();
        starMeshRender?.Enabled = true;
        effect = Transform.Find("effect");
        particles = effect?.GetComponentsInChildren<ParticleEmitter>(includeInactive: true);
        StopParticle();

        foreach (var volume in GetComponentsInChildren<BoxVolume>(includeInactive: true))
            CollisionListen.Builder(volume.SceneObject).m_onTriggerEnter = OnVolumeEnter;
    }

    /// <summary>Every contact hides it again and replays the burst and the sound.</summary>
    public override void TriggerEnter(BaseRole? ball)
    {
        anim?.SceneObject.SetActive(false);
        model?.SceneObject.SetActive(false);
        starMeshRender?.Enabled = false;
        PlayParticle();
        PlaySoundEffect();
    }

    // The base reset would move the decoration; it stays where it stands and only shows itself again.
    protected override void OnRecycled()
    {
        if (anim.Exists())
        {
            anim.SceneObject.SetActive(true);
            anim.Play();
            anim[IdleClip]?.NormalizedTime = 0;
            anim.Sample();
            anim.Stop();
        }

        model?.SceneObject.SetActive(true);
        starMeshRender?.Enabled = true;
        StopParticle();
    }

    public void PlayParticle() => PlayParticle(particles, true);

    public void StopParticle() => PlayParticle(particles, false);

    private void OnVolumeEnter(BoxVolume other)
    {
        if (other.SceneObject.GetGameComponent<AutoMoveJumpTrigger>() is not null)
            starMeshRender?.Enabled = false;
    }

    private RD_AnimEffectTrigger_DATA Capture() => new()
    {
        anim = anim.GetAnimData(),
        model = model.GetTransData(),
        effect = effect.GetTransData(),
        particles = particles.GetParticlesData(),
    };

    private void Restore(RD_AnimEffectTrigger_DATA saved)
    {
        model.SetTransData(saved.model);
        effect.SetTransData(saved.effect);
        anim.SetAnimData(saved.anim, ProcessState.Pause);
        particles.SetParticlesData(saved.particles, ProcessState.Pause);
    }

    private void Resume(RD_AnimEffectTrigger_DATA saved)
    {
        anim.SetAnimData(saved.anim, ProcessState.UnPause);
        particles.SetParticlesData(saved.particles, ProcessState.UnPause);
    }
}

/// <summary>What a revive keeps of an <see cref="AnimEffectTrigger"/>.</summary>
public sealed class RD_AnimEffectTrigger_DATA
{
    public RD_ElementAnim_DATA? anim;
    public RD_ElementTransform_DATA? model, effect;
    public RD_ElementParticle_DATA[]? particles;
}
