/*
 * Holds the visible parts of a track marker and the moves between its looks: hidden, approach
 * effect and burst. OnPlaced finds the parts by node name and leaves the marker hidden;
 * PlayDistanceEff shows it, and Burst swaps it for the trigger particles. When those moves happen
 * is up to the derived class, which keeps the state. For a revive, the derived class passes its
 * own record through CaptureLook, then hands it to RestoreLook and later to ResumeLook.
 */
namespace VL2;

/// <summary>A track marker with an approach effect round its model that bursts when the role arrives.</summary>
/// <remarks>Touching it never hurts the role.</remarks>
public abstract class TwoEffectTrigger : BaseEnemy
{
    private const string ModelName = "model";
    private const string DistanceEffectName = "distanceEffect";
    private const string TriggerEffectName = "triggerEffect";

    public Transform? model, distanceEff, triggerEff;
    public ParticleEmitter[] distanceParticles = [], triggerParticles = [];
    public ClipPlayer? anim;

    /// <summary>
    /// A missing node leaves its field null or its particle array empty. The clip is started before
    /// StopDistanceEff, which also hides the model, so a placed marker stays unseen until
    /// PlayDistanceEff.
    /// </summary>
    protected override void OnPlaced()
    {
        base.OnPlaced();
        model = Transform.Find(ModelName);
        distanceEff = Transform.Find(DistanceEffectName);
        triggerEff = Transform.Find(TriggerEffectName);
        distanceParticles = distanceEff?.GetComponentsInChildren<ParticleEmitter>() ?? [];
        triggerParticles = triggerEff?.GetComponentsInChildren<ParticleEmitter>() ?? [];
        model?.SceneObject.SetActive(true);
        anim = model?.GetComponentInChildren<ClipPlayer>();
        PlayAnim(anim, true);
        StopDistanceEff();
        StopBurst();
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        model?.SceneObject.SetActive(true);
        StopDistanceEff();
        StopBurst();
        PlayAnim(anim, false);
    }

    public void PlayDistanceEff()
    {
        model?.SceneObject.SetActive(true);
        distanceEff?.SceneObject.SetActive(true);
        ParticleExtended.PlayParticle(distanceParticles, withChildren: true);
    }

    /// <summary>What was emitted lives out its time.</summary>
    public void StopDistanceEff()
    {
        ParticleExtended.StopParticle(distanceParticles, withChildren: true, clear: false);
        distanceEff?.SceneObject.SetActive(false);
        model?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// StopDistanceEff ends the approach particles as well, so only the trigger particles are left
    /// playing, until StopBurst ends their emission.
    /// </summary>
    protected void Burst()
    {
        model?.SceneObject.SetActive(false);
        StopDistanceEff();
        ParticleExtended.PlayParticle(triggerParticles, withChildren: true);
    }

    protected void StopBurst() => ParticleExtended.StopParticle(triggerParticles, withChildren: true, clear: false);

    /// <summary>
    /// Fills the record that the caller made and returns that same object, so a derived class can
    /// add its own state in one expression.
    /// </summary>
    protected T CaptureLook<T>(T record) where T : TwoEffectRecord
    {
        record.model = model.GetTransData();
        record.distanceEff = distanceEff.GetTransData();
        record.triggerEff = triggerEff.GetTransData();
        record.distanceParticles = distanceParticles.GetParticlesData();
        record.triggerParticles = triggerParticles.GetParticlesData();
        record.anim = anim.GetAnimData();
        return record;
    }

    /// <summary>
    /// Puts the parts back as saved but holds particles and clip paused; ResumeLook sets them going
    /// from the same record.
    /// </summary>
    protected void RestoreLook(TwoEffectRecord saved)
    {
        model.SetTransData(saved.model);
        distanceEff.SetTransData(saved.distanceEff);
        triggerEff.SetTransData(saved.triggerEff);
        distanceParticles.SetParticlesData(saved.distanceParticles, ProcessState.Pause);
        triggerParticles.SetParticlesData(saved.triggerParticles, ProcessState.Pause);
        anim.SetAnimData(saved.anim, ProcessState.Pause);
    }

    protected void ResumeLook(TwoEffectRecord saved)
    {
        anim.SetAnimData(saved.anim, ProcessState.UnPause);
        distanceParticles.SetParticlesData(saved.distanceParticles, ProcessState.UnPause);
        triggerParticles.SetParticlesData(saved.triggerParticles, ProcessState.UnPause);
    }
}

/// <summary>What a revive keeps of the parts of a <see cref="TwoEffectTrigger"/>.</summary>
public abstract class TwoEffectRecord
{
    public RD_ElementTransform_DATA? model, distanceEff, triggerEff;
    public RD_ElementParticle_DATA[]? distanceParticles, triggerParticles;
    public RD_ElementAnim_DATA? anim;
}
