namespace VL2;

/// <summary>A harmless looping ornament that vanishes in a burst of particles, with its sound, when the role touches it.</summary>
public sealed class AnimParticleEffect : BaseEnemy
{
    private ClipPlayer? anim;
    private Transform? model, effect;

    public override bool IfRebirthRecord => false;

    protected override void OnPlaced()
    {
        base.OnPlaced();
        // The touch hides the clip's object, so it is looked for among the hidden too.
        anim = GetComponentInChildren<ClipPlayer>(includeInactive: true);
        if (anim is not null)
        {
            anim.SceneObject.SetActive(true);
            anim.Wrap = WrapMode.Loop;
            PlayAnim(anim, true);
        }

        model = Transform.Find("model");
        model?.SceneObject.SetActive(true);
        effect = Transform.Find("effect");
        if (effect is not null)
        {
            particles = effect.GetComponentsInChildren<ParticleEmitter>();
            StopParticle();
        }

        commonState = CommonState.None;
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        if (anim is not null)
        {
            anim.SceneObject.SetActive(true);
            PlayAnim(anim, false);
        }

        model?.SceneObject.SetActive(true);
        StopParticle();
        commonState = CommonState.None;
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        if (commonState != CommonState.None)
            return;
        anim?.SceneObject.SetActive(false);
        model?.SceneObject.SetActive(false);
        PlayParticle();
        PlaySoundEffect();
        commonState = CommonState.Active;
    }
}
