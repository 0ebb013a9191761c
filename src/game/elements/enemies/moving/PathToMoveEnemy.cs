namespace VL2;

/// <summary>
/// An obstacle whose body runs along a smooth curve in the element's own space once the role comes near, for a set
/// time, its z moving evenly and its x and y following the curve.
/// </summary>
public sealed class PathToMoveEnemy : BaseEnemy
{
    private const int DefaultSmooth = 20;
    private const int LeastSmooth = 5;
    private const string RunClip = "anim01";

    public struct PathToMoveData : IReadWriteBytes
    {
        /// <summary>How far past the element the role is when the run starts.</summary>
        public float m_beginDistance;

        /// <summary>How far past it the role is when the body returns to its start.</summary>
        public float m_resetDistance;

        /// <summary>Control points, in the element's space.</summary>
        public Vector3[] m_positions;

        /// <summary>Samples of the curve in the element's space, made when the level is written.</summary>
        public Vector3[] m_bezierPositions;

        /// <summary>Samples for each control point; below 5 means 20.</summary>
        public int m_pathSmoothCount;

        /// <summary>Units of z a second, when the run is not timed.</summary>
        public float m_speed;

        public bool m_isLookAtNext, m_isEnableTime;

        /// <summary>Seconds of a timed run.</summary>
        public float m_duration;

        /// <summary>Stop the body's clip when the run's time is up.</summary>
        public bool m_isFinishedStop;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref m_beginDistance);
            bytes.Field(ref m_resetDistance);
            bytes.Field(ref m_positions);
            bytes.Field(ref m_bezierPositions);
            bytes.Field(ref m_pathSmoothCount);
            bytes.Field(ref m_speed);
            bytes.Field(ref m_isLookAtNext);
            bytes.Field(ref m_isEnableTime);
            bytes.Field(ref m_duration);
            bytes.Field(ref m_isFinishedStop);
        }
    }

    public PathToMoveData m_data;

    public Vector3[] m_paths = [];
    public Vector3 m_atFirst, m_atLast, m_nextPoint, m_position, m_moveTargetInverseTransformPoint;
    public Vector3 m_moveObjectStartPosition;
    public float m_averageZTime, m_startZTime, m_currentZProportion, m_nextPositionZ;
    public float m_nextPointDistance, m_nextPositionDistatnce, m_nextPointProportion;
    public int m_currentPathPointIndex;

    private Transform? m_moveTarget;

    // A body that turned towards the curve is turned back with its return, so that the next placement starts square.
    private Quaternion m_moveObjectStartRotation = Quaternion.Identity;
    private ClipPlayer? m_animation;

    public override LevelRecord Record => LevelRecord.Of(ref m_data);

    public override bool StaysPlaced => true;

    public override bool IfRebirthRecord => false;

    private int Smooth => m_data.m_pathSmoothCount < LeastSmooth ? DefaultSmooth : m_data.m_pathSmoothCount;

    protected override void OnPlaced()
    {
        base.OnPlaced();
        commonState = CommonState.None;
        m_moveTarget = Transform.Find("model");
        m_animation = m_moveTarget?.GetComponentInChildren<ClipPlayer>();
        m_moveObjectStartPosition = m_moveTarget?.LocalPosition ?? Vector3.Zero;
        m_moveObjectStartRotation = m_moveTarget?.LocalRotation ?? Quaternion.Identity;
        if (m_animation is not null)
            SetAnimPercent(m_animation, 0);
    }

    public override void UpdateElement()
    {
        // Measured before the enemy moves on, so its own step this frame does not count.
        var distance = RoleDistance;
        if (commonState == CommonState.Active)
            OnActive();
        PlayBetween(m_data.m_beginDistance, m_data.m_resetDistance, distance);
    }

    public override void OnTriggerPlay()
    {
        m_paths = m_data.m_bezierPositions is { Length: > 0 } baked
            ? baked
            : Sampled();
        m_currentPathPointIndex = 0;
        (m_atFirst, m_atLast) = m_paths.Length > 0 ? (m_paths[0], m_paths[^1]) : (Vector3.Zero, Vector3.Zero);
        m_averageZTime = m_data.m_isEnableTime
            ? m_data.m_duration
            : MathF.Abs(m_atLast.Z - m_atFirst.Z) / m_data.m_speed;
        m_startZTime = Clock.Time;
        if (m_animation.Exists() && !m_animation.IsPlaying)
        {
            m_animation[RunClip]?.NormalizedTime = 0;
            m_animation.Play();
        }
    }

    public override void OnTriggerStop()
    {
        if (m_moveTarget is null)
            return;
        m_moveTarget.LocalPosition = m_moveObjectStartPosition;
        m_moveTarget.LocalRotation = m_moveObjectStartRotation;
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        OnTriggerStop();
    }

    /// <summary>One frame of the run.</summary>
    public void OnActive()
    {
        m_currentZProportion = (Clock.Time - m_startZTime) / m_averageZTime;
        if (m_currentZProportion <= 1)
        {
            if (m_moveTarget is null)
                return;
            m_nextPoint = m_position = Vector3.Zero;
            m_nextPositionZ = Scalar.Mix(m_atFirst.Z, m_atLast.Z, m_currentZProportion);
            m_moveTargetInverseTransformPoint = Transform.ToLocalPoint(m_moveTarget.Position);
            if (!GetPathNextPoint(m_nextPositionZ, m_paths, out m_nextPoint))
                return;
            var modelZ = m_moveTargetInverseTransformPoint.Z;
            m_nextPointDistance = MathF.Abs(m_nextPoint.Z - modelZ);
            m_nextPositionDistatnce = MathF.Abs(m_nextPositionZ - modelZ);
            m_nextPointProportion = m_nextPositionDistatnce / m_nextPointDistance;
            if (m_nextPointProportion > 0)
            {
                m_position = Vector3.Mix(m_moveTargetInverseTransformPoint, m_nextPoint, m_nextPointProportion);
                m_moveTarget.Position = Transform.ToWorldPoint(m_position);
                if (m_data.m_isLookAtNext)
                    m_moveTarget.LookAt(Transform.ToWorldPoint(m_nextPoint));
            }
        }
        else if (m_data.m_isFinishedStop && m_animation.Exists() && m_animation.IsPlaying)
            m_animation.Stop();
    }

    /// <summary>The first sample from the last one headed for whose z reaches the target; false past the end.</summary>
    public bool GetPathNextPoint(float targetZ, Vector3[] paths, out Vector3 point)
    {
        for (var i = m_currentPathPointIndex; i < paths.Length; i++)
        {
            if (paths[i].Z < targetZ)
                continue;
            m_currentPathPointIndex = i;
            point = paths[i];
            return true;
        }

        m_currentPathPointIndex = Math.Max(0, paths.Length - 1);
        point = paths.Length > 0 ? paths[^1] : Vector3.Zero;
        return false;
    }

    protected override void OnRecordWriting()
    {
        if (m_data.m_pathSmoothCount < 1)
            Log.Error("PathToMoveEnemy.m_pathSmoothCount <=0");
        m_data.m_bezierPositions = Sampled();
    }

    private Vector3[] Sampled() => m_data.m_positions is { Length: > 0 } positions
        ? Bezier.GetPathByPositions([.. positions], Smooth)
        : [];
}
