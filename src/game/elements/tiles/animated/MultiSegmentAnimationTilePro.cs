/*
 * Adds a particle effect to the init, trigger, motion and step-on clips of a distance-driven tile.
 * The base class finds the parts, runs the sensors and plays the clips; it calls back here to look
 * up the effects, to play one when its segment starts, and to clear them on recycling. The effects
 * must be found before the init clip plays, which OnPlaced ensures. A revive saves the emitters
 * beside the poses, restores both paused, and lets them go on in Resume.
 */
namespace VL2;

/// <summary>A segmented animation tile that also plays an effect with each of its clips.</summary>
public sealed class MultiSegmentAnimationTilePro : SegmentedAnimationTile<MultiSegmentAnimationTilePro.Data>
{
    public struct Data
    {
        public bool m_isPlayInitAnim;
        public string m_initAnimName;
        /// <summary>
        /// Null or empty means no effect: Part then finds no node, and the later Play and Stop are
        /// skipped.
        /// </summary>
        public string? m_initEffectName;
        public bool m_isPlayTriggerAnim;
        public AnimPlayOnceDistanceData m_triggerAnim;
        public string? m_triggerEffectName;
        public bool m_isCanMove;
        public string m_moveTargetName;
        public EasingVector3ByDistanceData m_move;
        public bool m_isCanRotate;
        public string m_rotateTargetName;
        public EasingVector3ByDistanceData m_rotate;
        public bool m_isPlayMotionAnim;
        public AnimPlayOnceDistanceData m_motionAnim;
        public string? m_motionEffectName;
        public bool m_isPlayStepOnAnim;
        public string m_stepOnAnimName;
        public string? m_stepOnEffectName;

        /// <summary>Everything off, and no effects named.</summary>
        public Data()
        {
            m_initAnimName = m_moveTargetName = m_rotateTargetName = m_stepOnAnimName = "";
            m_triggerAnim = m_motionAnim = AnimPlayOnceDistanceData.DefaultValue;
            m_move = m_rotate = EasingVector3ByDistanceData.DefaultValue;
        }

        public static Data DefaultValue => new();
    }

    public ParticleEmitter? m_initEffect, m_triggerEffect, m_motionEffect, m_stepOnEffect;

    /// <summary>
    /// The effect names stay out of this, since the base knows clips and parts only; FindEffects
    /// reads them from m_data directly.
    /// </summary>
    protected override AnimSegments Segments => new(
        m_data.m_isPlayInitAnim, m_data.m_initAnimName,
        m_data.m_isPlayTriggerAnim, m_data.m_triggerAnim,
        m_data.m_isCanMove, m_data.m_moveTargetName, m_data.m_move,
        m_data.m_isCanRotate, m_data.m_rotateTargetName, m_data.m_rotate,
        m_data.m_isPlayMotionAnim, m_data.m_motionAnim,
        m_data.m_isPlayStepOnAnim, m_data.m_stepOnAnimName);

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    private ParticleEmitter?[] Effects => [m_initEffect, m_triggerEffect, m_motionEffect, m_stepOnEffect];

    /// <summary>
    /// FindTileChindren calls this twice, around its lookup of the moved and turned parts, so nodes
    /// are sought in the order of the record: init, trigger, move, rotate, motion, step-on.
    /// </summary>
    protected override void FindEffects(bool beforeParts)
    {
        if (beforeParts)
        {
            m_initEffect = Effect(m_data.m_isPlayInitAnim, m_data.m_initEffectName);
            m_triggerEffect = Effect(m_data.m_isPlayTriggerAnim, m_data.m_triggerEffectName);
        }
        else
        {
            m_motionEffect = Effect(m_data.m_isPlayMotionAnim, m_data.m_motionEffectName);
            m_stepOnEffect = Effect(m_data.m_isPlayStepOnAnim, m_data.m_stepOnEffectName);
        }
    }

    /// <summary>
    /// The last arm serves StepOn. The base reports init, trigger and motion only when a clip
    /// player exists, so without one their effects stay quiet too.
    /// </summary>
    protected override void OnSegmentStarted(AnimSegment segment) => (segment switch
    {
        AnimSegment.Init => m_initEffect,
        AnimSegment.Trigger => m_triggerEffect,
        AnimSegment.Motion => m_motionEffect,
        _ => m_stepOnEffect,
    })?.Play(withChildren: true);

    /// <summary>
    /// Runs from OnRecycled. Clearing as well as stopping removes particles still in the air, which
    /// would otherwise linger on a recycled tile.
    /// </summary>
    protected override void OnShowReset()
    {
        foreach (var effect in Effects)
            Silence(effect);
    }

    /// <summary>
    /// A segment that is off gets null even if its effect is named. The emitter is silenced as it
    /// is found, so one set to play by itself does not run ahead of its clip; OnPlaced starts the
    /// init effect only after this.
    /// </summary>
    private ParticleEmitter? Effect(bool isOn, string? path)
    {
        var effect = isOn ? Part(path)?.GetComponent<ParticleEmitter>() : null;
        Silence(effect);
        return effect;
    }

    private static void Silence(ParticleEmitter? effect) => effect?.Stop(withChildren: true, clear: true);

    private RebirthData Capture()
    {
        var poses = CapturePoses();
        return new()
        {
            tran = poses.Tran,
            anim = poses.Anim,
            move = poses.Move,
            rotate = poses.Rotate,
            initEffect = m_initEffect.GetParticleData(),
            triggerEffect = m_triggerEffect.GetParticleData(),
            motionEffect = m_motionEffect.GetParticleData(),
            stepOnEffect = m_stepOnEffect.GetParticleData(),
            trigger = poses.Trigger,
            motionTrigger = poses.MotionTrigger,
        };
    }

    private void Restore(RebirthData saved)
    {
        RestorePoses(new(saved.tran, saved.anim, saved.move, saved.rotate, saved.trigger, saved.motionTrigger));
        ApplyEffects(saved, ProcessState.Pause);
    }

    private void Resume(RebirthData saved)
    {
        ResumePoses(saved.anim);
        ApplyEffects(saved, ProcessState.UnPause);
    }

    /// <summary>
    /// Restore and Resume pass the same saved data and differ just in the process: Pause holds the
    /// effects at the saved moment, UnPause lets them run on from it.
    /// </summary>
    private void ApplyEffects(RebirthData saved, ProcessState process)
    {
        m_initEffect.SetParticleData(saved.initEffect, process);
        m_triggerEffect.SetParticleData(saved.triggerEffect, process);
        m_motionEffect.SetParticleData(saved.motionEffect, process);
        m_stepOnEffect.SetParticleData(saved.stepOnEffect, process);
    }

    /// <summary>What a revive keeps of the tile.</summary>
    public sealed class RebirthData
    {
        public RD_ElementTransform_DATA? tran;
        public RD_ElementAnim_DATA? anim;
        public RD_ElementTransform_DATA? move, rotate;
        public RD_ElementParticle_DATA? initEffect, triggerEffect, motionEffect, stepOnEffect;
        public bool trigger, motionTrigger;
    }
}
