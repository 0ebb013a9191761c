/*
 * Swaps a dandelion's looping model and resting effect for a burst of seeds, going by the role's
 * distance and not by touch. UpdateElement moves from AutoPlay to TriggerPlay at TriggerDistance
 * and on to End at ResetDistance, after which nothing changes until the next placement. Model,
 * clip and emitters are looked up in OnPlaced, and parts that are missing are passed over. For a
 * revive, Restore puts the state back with clip and effects paused, and Resume lets them run.
 */
namespace VL2;

/// <summary>A harmless dandelion that bursts into seeds when the role arrives.</summary>
public sealed class DandelionEnemy : BaseEnemy
{
    public const string ModelPartName = "model";
    public const string DefaultParticlesName = "effect0";
    public const string TriggerParticlesName = "effect1";

    public enum State { AutoPlay, TriggerPlay, End }

    public struct EnemyData : IReadWriteBytes
    {
        /// <summary>Where the model gives way to the seeds, and where the seeds stop coming.</summary>
        public float TriggerDistance, ResetDistance;

        /// <summary>
        /// The order of the calls is the layout of the record, so moving a field would make
        /// existing records read wrongly.
        /// </summary>
        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref TriggerDistance);
            bytes.Field(ref ResetDistance);
        }
    }

    public EnemyData data;
    public Transform? modelPart;
    public ClipPlayer? defaultAnim;
    /// <summary>
    /// Empty until OnPlaced finds the matching child, so a dandelion lacking one of the effects has
    /// no emitters to drive for it.
    /// </summary>
    public ParticleEmitter[] defaultParticles = [], triggerParticles = [];
    public State currentState;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    protected override void OnPlaced()
    {
        base.OnPlaced();
        modelPart = Transform.Find(ModelPartName);
        if (modelPart is not null)
        {
            // Shown first: a reused dandelion was hidden by its last placement, and its clip with it.
            modelPart.SceneObject.SetActive(true);
            defaultAnim = modelPart.GetComponentInChildren<ClipPlayer>();
            if (defaultAnim is not null)
            {
                // The resting clip has no set length to fill: it repeats until the role reaches
                // TriggerDistance.
                defaultAnim.Wrap = WrapMode.Loop;
                PlayAnim(defaultAnim, true);
            }
        }

        if (Transform.Find(DefaultParticlesName) is { } resting)
        {
            defaultParticles = resting.GetComponentsInChildren<ParticleEmitter>();
            PlayParticle(defaultParticles, true);
        }

        if (Transform.Find(TriggerParticlesName) is { } seeds)
        {
            triggerParticles = seeds.GetComponentsInChildren<ParticleEmitter>();
            // The seeds are held back here, since they belong to TriggerPlay alone.
            PlayParticle(triggerParticles, false);
        }

        currentState = State.AutoPlay;
    }

    public override void UpdateElement()
    {
        var distance = RoleDistance;
        // One update makes at most one change of state. With distances of 0 and 10, a role first
        // seen at 12 starts the seeds in this update, and the next one stops them.
        if (currentState == State.TriggerPlay && distance >= data.ResetDistance)
        {
            PlayParticle(triggerParticles, false);
            currentState = State.End;
        }
        else if (currentState == State.AutoPlay && distance >= data.TriggerDistance)
        {
            PlayAnim(defaultAnim, false);
            modelPart?.SceneObject.SetActive(false);
            PlayParticle(defaultParticles, false);
            PlayParticle(triggerParticles, true);
            currentState = State.TriggerPlay;
        }
    }

    /// <summary>
    /// Takes the place of the base class's response to touch, which keeps the dandelion harmless;
    /// the burst needs no contact.
    /// </summary>
    public override void TriggerEnter(BaseRole? ball) { }

    /// <summary>
    /// The model may stay hidden here, because OnPlaced shows it again before the clip is started.
    /// </summary>
    protected override void OnRecycled()
    {
        base.OnRecycled();
        PlayAnim(defaultAnim, false);
        PlayParticle(defaultParticles, false);
        PlayParticle(triggerParticles, false);
        currentState = State.AutoPlay;
    }

    private RD_DandelionEnemy_DATA Capture() => new()
    {
        modelPart = modelPart.GetTransData(),
        defaultAnim = defaultAnim.GetAnimData(),
        defaultParticles = defaultParticles.GetParticlesData(),
        triggerParticles = triggerParticles.GetParticlesData(),
        currentState = currentState,
    };

    private void Restore(RD_DandelionEnemy_DATA saved)
    {
        modelPart.SetTransData(saved.modelPart);
        // Set directly, without the effects of a transition: the saved clip and emitter records
        // bring back what was playing.
        currentState = saved.currentState;
        defaultAnim.SetAnimData(saved.defaultAnim, ProcessState.Pause);
        defaultParticles.SetParticlesData(saved.defaultParticles, ProcessState.Pause);
        triggerParticles.SetParticlesData(saved.triggerParticles, ProcessState.Pause);
    }

    /// <summary>
    /// Repeats the clip and emitter records from Restore, now running; state and transform are
    /// already in place.
    /// </summary>
    private void Resume(RD_DandelionEnemy_DATA saved)
    {
        defaultAnim.SetAnimData(saved.defaultAnim, ProcessState.UnPause);
        defaultParticles.SetParticlesData(saved.defaultParticles, ProcessState.UnPause);
        triggerParticles.SetParticlesData(saved.triggerParticles, ProcessState.UnPause);
    }
}

/// <summary>What a revive keeps of a <see cref="DandelionEnemy"/>.</summary>
public sealed class RD_DandelionEnemy_DATA
{
    public RD_ElementTransform_DATA? modelPart;
    public RD_ElementAnim_DATA? defaultAnim;
    /// <summary>
    /// Both sets are kept, since the state decides which of them was playing.
    /// </summary>
    public RD_ElementParticle_DATA[]? defaultParticles, triggerParticles;
    /// <summary>
    /// Tells UpdateElement which distance to test after a revive: TriggerDistance in AutoPlay,
    /// ResetDistance in TriggerPlay, none in End.
    /// </summary>
    public DandelionEnemy.State currentState;
}
