/*
 * Takes an obstacle through four steps by the role's distance: hidden, shown but still, playing,
 * and stopped. UpdateElement drives the steps through commonState, while the clip itself is
 * handled by the base class, which gets its settings from Timing and calls back into overrides
 * such as PlayEffects. This class adds the hiding of the model and the particles found under the
 * clip player. When a record is written, two marker children supply the show and begin distances;
 * when it is read, the markers are moved back to the saved positions.
 */
namespace VL2;

/// <summary>
/// An obstacle that appears as the role nears, stands still, plays its clip and effects from a second distance, and
/// stops at a third.
/// </summary>
public sealed class AnimEffectShowEnemy : ClipEnemy
{
    private const string ModelName = "model";
    private const string BeginMarker = "triggerPoint";
    private const string ShowMarker = "showPoint";

    public struct EnemyData : IReadWriteBytes
    {
        /// <summary>Role distances: where the model appears, where its clip starts, and where all stops.</summary>
        public float ShowDistance, BeginDistance, ResetDistance;

        /// <summary>The run speed that the clip was made for; 0 or less plays it as it is.</summary>
        public float BaseBallSpeed;

        public bool IfAutoPlay, IfLoop;

        /// <summary>Seconds into the clip at which the element's sound plays.</summary>
        public float AudioPlayTime;

        /// <summary>Where in the world the two markers stand.</summary>
        public Vector3 ShowPos, BeginPos;

        /// <summary>
        /// The fields pass in this order and without names, so moving or inserting one changes the
        /// layout of the record.
        /// </summary>
        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref ShowDistance);
            bytes.Field(ref BeginDistance);
            bytes.Field(ref ResetDistance);
            bytes.Field(ref BaseBallSpeed);
            bytes.Field(ref IfAutoPlay);
            bytes.Field(ref IfLoop);
            bytes.Field(ref AudioPlayTime);
            bytes.Field(ref ShowPos);
            bytes.Field(ref BeginPos);
        }
    }

    public EnemyData data;

    /// <summary>The fraction of the clip to preview.</summary>
    public float DebugPercent;

    private float debugPercent;
    private ParticleEmitter[] additionParticles = [];
    private Transform? modelPoint;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    /// <summary>
    /// Hands the base class its share of the record. ShowDistance and the marker positions are left
    /// out, as only this class uses them.
    /// </summary>
    protected override AnimEnemy.EnemyData Timing => new()
    {
        BeginDistance = data.BeginDistance,
        ResetDistance = data.ResetDistance,
        BaseBallSpeed = data.BaseBallSpeed,
        IfAutoPlay = data.IfAutoPlay,
        IfLoop = data.IfLoop,
        AudioPlayTime = data.AudioPlayTime,
    };

    protected override void OnPlaced()
    {
        modelPoint = Transform.Find(ModelName);
        // The model is hidden until the role comes near, so the clip on it is looked for among the hidden too.
        anim ??= modelPoint?.GetComponentInChildren<ClipPlayer>(includeInactive: true);
        base.OnPlaced();
        // Searched from the clip player, not from the element, so particles elsewhere under the
        // element are not in this list. Without a clip player the list is empty.
        additionParticles = anim?.GetComponentsInChildren<ParticleEmitter>(includeInactive: true) ?? [];
        PlayParticle(additionParticles, false);
        // Comes last, once the clip and the particles under the model have been found and stopped.
        HideElement();
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        HideElement();
    }

    public override void UpdateElement()
    {
        var distance = RoleDistance;
        // The state names mislead here: Active means shown and waiting, InActive means playing.
        // Each update takes one step at most, so with distances of -30, -10 and 5 a role that
        // jumps to 6 needs three updates to reach End. Nothing leads back from End here.
        switch (commonState)
        {
            case CommonState.None when distance >= data.ShowDistance:
                ShowElement();
                commonState = CommonState.Active;
                break;
            case CommonState.Active when distance >= data.BeginDistance:
                OnTriggerPlay();
                commonState = CommonState.InActive;
                break;
            case CommonState.InActive when distance >= data.ResetDistance:
                OnTriggerStop();
                commonState = CommonState.End;
                break;
        }
    }

    public override void OnTriggerStop()
    {
        base.OnTriggerStop();
        // PlayEffects starts these particles beside the base effects, so they have to be stopped
        // beside them too.
        PlayParticle(additionParticles, false);
    }

    public void ShowElement() => modelPoint?.SceneObject.SetActive(true);

    /// <summary>
    /// Switches off the model child only; the element's own object stays active. Without a model
    /// child, showing and hiding do nothing.
    /// </summary>
    public void HideElement() => modelPoint?.SceneObject.SetActive(false);

    public override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        DrawMarker(BeginMarker, Color.Green);
        DrawMarker(ShowMarker, Color.Red);
        // The new value is stored within the call, so the clip is posed once per change and not at
        // every redraw. Before placing, anim may still be null, hence the search.
        if (DebugPercent != debugPercent)
            SetAnimPercent(anim ?? FindClipPlayer(), debugPercent = DebugPercent);
    }

    protected override void PlayEffects()
    {
        PlayParticle(additionParticles, true);
        base.PlayEffects();
    }

    /// <summary>
    /// Moves the markers to the recorded positions; the distances are not worked out again here.
    /// </summary>
    protected override void OnRecordRead()
    {
        Transform.Find(BeginMarker)?.Position = data.BeginPos;
        Transform.Find(ShowMarker)?.Position = data.ShowPos;
    }

    /// <summary>
    /// The markers overrule the numbers: a begin or show distance typed by hand is replaced if its
    /// marker exists, and kept if it doesn't. ResetDistance has no marker and stays as entered.
    /// </summary>
    protected override void OnRecordWriting()
    {
        if (Transform.Find(BeginMarker) is { } begin)
        {
            data.BeginPos = begin.Position;
            data.BeginDistance = TrackMarker.DistanceOf(this, begin);
        }

        if (Transform.Find(ShowMarker) is { } show)
        {
            data.ShowPos = show.Position;
            data.ShowDistance = TrackMarker.DistanceOf(this, show);
        }
    }

    private void DrawMarker(string name, Color color)
    {
        if (Transform.Find(name) is not { } marker)
            return;
        DebugDraw.Color = color;
        DebugDraw.Box(marker.Position, new(1, 0.1f, 0.1f));
        // The colour is shared by later drawing, so it goes back to white.
        DebugDraw.Color = Color.White;
    }

    private RD_AnimEffectShowEnemy_DATA Capture() => new()
    {
        commonState = commonState,
        anim = anim.GetAnimData(),
        additionParticles = additionParticles.GetParticlesData(),
        modelPoint = modelPoint.GetTransData(),
    };

    /// <summary>
    /// The state comes back along with the poses, so UpdateElement carries on from the saved step.
    /// Clip and particles are put back paused, and Resume applies the same data again to set them
    /// going.
    /// </summary>
    private void Restore(RD_AnimEffectShowEnemy_DATA saved)
    {
        RestoreState(saved.commonState, MeshesShown);
        modelPoint.SetTransData(saved.modelPoint);
        anim.SetAnimData(saved.anim, ProcessState.Pause);
        additionParticles.SetParticlesData(saved.additionParticles, ProcessState.Pause);
    }

    private void Resume(RD_AnimEffectShowEnemy_DATA saved)
    {
        anim.SetAnimData(saved.anim, ProcessState.UnPause);
        additionParticles.SetParticlesData(saved.additionParticles, ProcessState.UnPause);
    }
}

/// <summary>What a revive keeps of an <see cref="AnimEffectShowEnemy"/>.</summary>
public sealed class RD_AnimEffectShowEnemy_DATA
{
    public BaseElement.CommonState commonState;
    public RD_ElementAnim_DATA? anim;
    public RD_ElementParticle_DATA[]? additionParticles;
    public RD_ElementTransform_DATA? modelPoint;
}
