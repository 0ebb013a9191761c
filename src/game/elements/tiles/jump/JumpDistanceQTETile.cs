/*
 * Throws the role along an arc sized by the level and lets the flight go on into a further jump.
 * Placement finds the model and effect and puts both in their untouched state. Contact hides the
 * model if the record asks for it, plays the particles and hands over to Launch in the base class,
 * which stores the take-off point that UpdateElement bounces and glows from. Capture, Restore and
 * Resume carry the pad's looks across a revive. JumpEmptyTile inherits this behaviour with its own
 * jump type and trail.
 */
namespace VL2;

/// <summary>A pad for chains of jumps: it catches a falling role and throws it on without a landing.</summary>
public class JumpDistanceQTETile : BaseJumpTile
{
    /// <summary>
    /// JumpEmptyTile reinterprets this struct as its own TileData through Unsafe.As, so a field
    /// added, moved or retyped here must change there too.
    /// </summary>
    public struct TileData : IReadWriteBytes
    {
        public float LimitTime, JumpDistance, JumpHeight, MoveSpeed, DeltaMovement, MoveScaler;
        public bool IfShowTrail, IfHideOnCollide;
        public float DefaultEmission, TargetEmission, EmissionScaler;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref LimitTime);
            bytes.Field(ref JumpDistance);
            bytes.Field(ref JumpHeight);
            bytes.Field(ref MoveSpeed);
            bytes.Field(ref DeltaMovement);
            bytes.Field(ref MoveScaler);
            bytes.Field(ref IfShowTrail);
            bytes.Field(ref IfHideOnCollide);
            bytes.Field(ref DefaultEmission);
            bytes.Field(ref TargetEmission);
            bytes.Field(ref EmissionScaler);
        }
    }

    public TileData data;
    public float TestPercent, TestBaseSpeed = JumpArc.PreviewSpeed, TestTime;
    public Transform? model, effect;

    private ParticleEmitter[]? particles;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    /// <summary>
    /// MoveSpeed serves as the bounce height: 0.5 lifts the pad by 0.5 when the role is 1 past the
    /// take-off, and the pad is back at rest by 2.
    /// </summary>
    protected override PadLook Look =>
        new(data.MoveSpeed, data.DefaultEmission, data.TargetEmission, data.EmissionScaler);

    private JumpArc Arc => new(data.JumpDistance, data.JumpHeight);

    protected override void OnPlaced()
    {
        base.OnPlaced();
        model ??= Transform.Find("model");
        effect ??= Transform.Find("effect");
        particles ??= effect?.GetComponentsInChildren<ParticleEmitter>(includeInactive: true);
        // Comes last because it acts on the model and particles found above.
        ShowUntouched();
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        ShowUntouched();
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        if (!ball.Exists())
            return;
        // The model and particles react before Launch and whatever it returns, so a role that is
        // still rising sets them off too, though it is not thrown.
        if (data.IfHideOnCollide)
            model?.SceneObject.SetActive(false);
        PlayParticle();
        Launch(ball, Arc, TakeOffType(ball), ShowsTrail, goesOn: true);
    }

    /// <summary>A jump that ends here goes straight on into the next one.</summary>
    protected virtual BaseRole.JumpType TakeOffType(BaseRole ball) =>
        ball.IfJumpingDown ? BaseRole.JumpType.QTEBetween : BaseRole.JumpType.QTE;

    /// <summary>
    /// The sign of LimitTime decides: 0 shows the trail, -1 does not.
    /// </summary>
    protected virtual bool ShowsTrail => data.LimitTime >= 0;

    public void PlayParticle() => PlayParticle(particles, true);

    public void StopParticle() => PlayParticle(particles, false);

    public override void OnDrawGizmos() => TestTime = Arc.DrawPreview(Transform, TestPercent, TestBaseSpeed);

    private void ShowUntouched()
    {
        model?.SceneObject.SetActive(true);
        StopParticle();
    }

    private RD_JumpDistanceQTETile_DATA Capture() => new()
    {
        m_state1Transform = state1.GetActiveData(),
        m_state2Transform = state2.GetActiveData(),
        m_modelTransform = model.GetActiveData(),
        m_effectTransform = effect.GetActiveData(),
        m_effect = particles.GetParticlesData(),
        m_jumpMat = Emission,
    };

    private void Restore(RD_JumpDistanceQTETile_DATA saved)
    {
        state1.SetActiveData(saved.m_state1Transform);
        state2.SetActiveData(saved.m_state2Transform);
        model.SetActiveData(saved.m_modelTransform);
        effect.SetActiveData(saved.m_effectTransform);
        // The particles are put back paused here; Resume applies the same saved data again to let
        // them run.
        particles.SetParticlesData(saved.m_effect, ProcessState.Pause);
        Emission = saved.m_jumpMat;
    }

    private void Resume(RD_JumpDistanceQTETile_DATA saved) =>
        particles.SetParticlesData(saved.m_effect, ProcessState.UnPause);
}

/// <summary>What a revive keeps of a <see cref="JumpDistanceQTETile"/>.</summary>
public sealed class RD_JumpDistanceQTETile_DATA
{
    public RD_ElementTransform_DATA? m_state1Transform, m_state2Transform, m_modelTransform, m_effectTransform;
    public RD_ElementParticle_DATA[]? m_effect;
    public float m_jumpMat;
}
