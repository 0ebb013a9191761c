namespace VL2;

/// <summary>An effect that flies a curve fixed in its record once the role is near, trailing as it goes.</summary>
public sealed class PathToMoveEffect : BaseEnemy
{
    /// <summary>Seconds of trail kept while flying.</summary>
    public const float DefaultTrailTime = 1.1f;

    public const string DebugRootName = "debugRoot";
    public const string DebugChildName = "debugChild";

    private const string StateEffectPath = "effect/state1";
    private const string ModelName = "model";
    private const float TriggerMarkLength = 1;
    private const float TriggerMarkThickness = 0.2f;

    public sealed class PathToMoveData : IReadWriteBytes
    {
        public float BeginDistance, ResetDistance;

        /// <summary>At the end of the curve, stop the effect and end rather than wait for the reset distance.</summary>
        public bool IfParticleAutoStop;

        /// <summary>True to fly at <see cref="MoveSpeed"/>, false at the railway's speed.</summary>
        public bool IfAutoSpeed;

        /// <summary>Units a second.</summary>
        public float MoveSpeed;

        /// <summary>The authored curve, in the element's own space.</summary>
        public Vector3[] PathPoints = [];

        /// <summary>Samples for each authored point.</summary>
        public int m_smooth;

        public bool m_isLookAt;

        /// <summary>The curve in the world, sampled, as the level was written.</summary>
        public Vector3[] BezierPoints = [];

        public bool IfRotate;

        /// <summary>Role distance past <see cref="BeginDistance"/> over which the model turns.</summary>
        public float RotateDistance;

        public Vector3 BeginLocalEular, EndLocalEular;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref BeginDistance);
            bytes.Field(ref ResetDistance);
            bytes.Field(ref IfParticleAutoStop);
            bytes.Field(ref IfAutoSpeed);
            bytes.Field(ref MoveSpeed);
            bytes.Field(ref PathPoints);
            bytes.Field(ref m_smooth);
            bytes.Field(ref m_isLookAt);
            bytes.Field(ref BezierPoints);
            bytes.Field(ref IfRotate);
            bytes.Field(ref RotateDistance);
            bytes.Field(ref BeginLocalEular);
            bytes.Field(ref EndLocalEular);
        }
    }

    public PathToMoveData data = new();

    /// <summary>The fraction of the curve that a level editor previews.</summary>
    public float DebugPercent;

    public Transform? model;
    public Vector3 StartModelEular;
    public ParticleEmitter? particleState1;
    public Trail? trailRender;

    private float cachedDebugPercent = -1;
    private float moveSpeed;
    private BezierMover bezierMover = new();

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override Checkpoint Checkpoint => base.Checkpoint.With(Capture, Restore, Resume);

    protected override void OnPlaced()
    {
        base.OnPlaced();
        commonState = CommonState.None;
        model = Transform.Find(ModelName);
        if (model is not null)
            StartModelEular = model.LocalAngles;
        particleState1 = Transform.Find(StateEffectPath)?.GetComponent<ParticleEmitter>();
        moveSpeed = data.IfAutoSpeed ? data.MoveSpeed : Railway.theRailway?.SpeedForward ?? 0;
        trailRender = particleState1?.GetComponentInChildren<Trail>();
        particleState1?.Stop(withChildren: true, clear: true);
        bezierMover = new(data.BezierPoints);
    }

    public override void UpdateElement()
    {
        var distance = RoleDistance;
        if (commonState == CommonState.Active)
        {
            OnTriggerPlay();
            if (data.IfRotate && model is not null)
                RotateByPercent(model, TurnPercent(distance));
            if (distance >= data.ResetDistance)
            {
                OnTriggerStop();
                commonState = CommonState.End;
            }
        }
        else if (commonState == CommonState.None && distance >= data.BeginDistance)
        {
            trailRender?.Lifetime = DefaultTrailTime;
            PlayParticle();
            commonState = CommonState.Active;
        }
    }

    public override void OnTriggerPlay()
    {
        // A record without a curve leaves the effect where it stands.
        if (data.BezierPoints is not { Length: > 0 })
            return;
        var step = moveSpeed * Clock.Delta;
        var reachedEnd = bezierMover.MoveForwardByDis(step, Position, out var target, out var heading);
        if (data.m_isLookAt && heading != Vector3.Zero)
            Transform.Forward = heading.Normalized;
        Transform.Position = target;
        if (reachedEnd && data.IfParticleAutoStop)
        {
            particleState1?.Stop(withChildren: true);
            commonState = CommonState.End;
        }
    }

    public override void OnTriggerStop()
    {
        if (particleState1 is { IsPlaying: true })
            particleState1.Stop(withChildren: true);
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        bezierMover.ResetData(null);
        commonState = CommonState.None;
        particleState1?.Stop(withChildren: true, clear: true);
        trailRender?.Lifetime = 0;
        model?.LocalAngles = StartModelEular;
    }

    /// <summary>Turns a part from the begin attitude to the end one; past either end it holds there.</summary>
    public void RotateByPercent(Transform part, float percent) =>
        part.LocalAngles = Vector3.Mix(data.BeginLocalEular, data.EndLocalEular, percent);

    // With no distance to turn over, the model takes its end attitude as soon as it flies.
    private float TurnPercent(float distance) =>
        data.RotateDistance == 0 ? 1 : (distance - data.BeginDistance) / data.RotateDistance;

    public override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        if (data.PathPoints is { Length: > 0 })
        {
            var samples = SampleWorldCurve();
            DrawWorldPath(samples, Color.Yellow);
            if (samples.Length >= 2)
                DebugDrawByPercent(samples, DebugPercent);
        }

        var triggerAt = Position + new Vector3(0, 0, data.BeginDistance);
        DebugDraw.Color = Color.Red;
        DebugDraw.Line(triggerAt, Position);
        DebugDraw.Box(triggerAt, new(TriggerMarkLength, TriggerMarkThickness, TriggerMarkThickness));
        DebugDraw.Color = Color.White;
    }

    /// <summary>Poses the preview children where the effect would be at a fraction of the curve's z length.</summary>
    public void DebugDrawByPercent(Vector3[] samples, float percent)
    {
        if (Transform.Find(DebugRootName) is not { } root || root.Find(DebugChildName) is not { } child)
            return;
        if (percent != cachedDebugPercent)
        {
            cachedDebugPercent = percent;
            var z = Scalar.MixUnclamped(samples[0].Z, samples[^1].Z, percent);
            var (position, direction) = (Vector3.Zero, Vector3.Forward);
            for (var i = 0; i + 1 < samples.Length; i++)
            {
                if (samples[i].Z <= z && z <= samples[i + 1].Z)
                {
                    var span = samples[i + 1].Z - samples[i].Z;
                    var along = span == 0 ? 0 : (z - samples[i].Z) / span;
                    position = Vector3.MixUnclamped(samples[i], samples[i + 1], along);
                    direction = samples[i + 1] - samples[i];
                    break;
                }
            }

            root.Position = position;
            if (direction != Vector3.Zero)
                root.Forward = direction.Normalized;
            child.LocalAngles = Vector3.MixUnclamped(data.BeginLocalEular, data.EndLocalEular, percent);
        }

        DebugDraw.Matrix = child.ToWorld;
        DebugDraw.Color = Color.Yellow;
        DebugDraw.WireBox(Vector3.Zero, Vector3.One);
        DebugDraw.Matrix = Matrix4x4.Identity;
        DebugDraw.Color = Color.White;
    }

    protected override void OnRecordWriting() => data.BezierPoints = SampleWorldCurve();

    private Vector3[] SampleWorldCurve() =>
        Bezier.GetPathByPositions(GetWorldPointsByLocal(data.PathPoints ?? [], Transform), data.m_smooth);

    private RD_PathToMoveEffect_DATA Capture() => new()
    {
        particleData = particleState1.GetParticleData(0),
        trailData = trailRender is null ? null : trailRender.GetTrailData(),
        bezierData = bezierMover.GetBezierData(),
    };

    private void Restore(RD_PathToMoveEffect_DATA saved)
    {
        particleState1.SetParticleData(saved.particleData, ProcessState.Pause);
        trailRender.SetTrailData(saved.trailData, ProcessState.Pause);
        bezierMover.SetBezierData(saved.bezierData);
    }

    // The enemy's own effects were paused with the rest, so its resumption runs first.
    private void Resume(RD_PathToMoveEffect_DATA saved)
    {
        particleState1.SetParticleData(saved.particleData, ProcessState.UnPause);
        trailRender.SetTrailData(saved.trailData, ProcessState.UnPause);
    }
}

/// <summary>What a revive keeps of a <see cref="PathToMoveEffect"/>.</summary>
public sealed class RD_PathToMoveEffect_DATA : ChainedRecord
{
    public RD_ElementParticle_DATA? particleData;
    public RD_ElementTrail_DATA? trailData;
    public RD_BezierMove_Data? bezierData;
}
