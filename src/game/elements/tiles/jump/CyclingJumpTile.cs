namespace VL2;

/// <summary>
/// A pad that keeps sliding while it throws the role into a long jump from wherever it stands at the contact.
/// It plays its clip and effects from the moment it is placed.
/// </summary>
public abstract class CyclingJumpTile : BaseTile
{
    public const string StartClip = "anim01";

    public float TestPercent, TestBaseSpeed = JumpArc.PreviewSpeed, TestTime;
    public Transform? model, effect;

    protected ParticleEmitter[]? particles;
    protected ClipPlayer? anim;

    // Declared for the pads' common look; a sliding pad does not glow.
    protected Material? jumpMat;

    protected abstract JumpArc Arc { get; }

    protected override void OnPlaced()
    {
        model ??= Transform.Find("model");
        effect ??= Transform.Find("effect");
        if (model.Exists())
        {
            model.SceneObject.SetActive(true);
            anim = model.GetComponentInChildren<ClipPlayer>(includeInactive: true);
            if (anim.Exists())
            {
                anim[StartClip]?.NormalizedTime = 0;
                anim.Play();
            }
        }

        if (effect.Exists())
        {
            particles = effect.GetComponentsInChildren<ParticleEmitter>(includeInactive: true);
            PlayParticle();
        }

        commonState = CommonState.None;
    }

    protected override void OnRecycled()
    {
        model?.SceneObject.SetActive(true);
        StopParticle();
        commonState = CommonState.None;
    }

    public override void UpdateElement() =>
        PlayByPercent(GetPercent(RoleGridZ - GridZ(StartPos) - SlidePhase));

    /// <summary>How far past its start the role is when the slide is at its phase 0.</summary>
    protected abstract float SlidePhase { get; }

    /// <summary>
    /// A falling role goes on into the next jump without a landing, a running one is thrown; a rising one spends the
    /// pad until it is reset.
    /// </summary>
    public override void TriggerEnter(BaseRole? ball)
    {
        if (commonState == CommonState.Active || !ball.Exists())
            return;
        ball.OnTileEnter(this);
        var type = ball.IfJumpingDown ? BaseRole.JumpType.QTEBetween : BaseRole.JumpType.QTE;
        if (!Arc.Throw(ball, Transform.Position, type))
        {
            commonState = CommonState.Active;
            return;
        }

        OnThrown();
        PlaySoundEffect();
    }

    protected virtual void OnThrown() { }

    public void PlayParticle() => PlayParticle(particles, true);

    public void StopParticle() => PlayParticle(particles, false);

    public override void SetDefaultValue(object[]? objs) { }

    public override void OnDrawGizmos() => TestTime = Arc.DrawPreview(Transform, TestPercent, TestBaseSpeed);
}
