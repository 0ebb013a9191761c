namespace VL2;

/// <summary>
/// A ride that comes to the role along a curve of its own: as the role nears, its "model" travels the path to the
/// track and waits there to be boarded, then rolls with the steering while it carries the role.
/// </summary>
public sealed class NormalPathVehicle : BaseVehicle
{
    private const float RollPerLean = -4;

    public enum State
    {
        WaitPath = 0,
        Path = 1,
        Wait = 2,
        Enter = 3,
        Stay = 4,
        Exit = 5,
    }

    public struct Data
    {
        /// <summary>Control points in the vehicle's own space, and their samples in the world once taken.</summary>
        public PathToMoveData m_pathData;

        /// <summary>How far past the vehicle, in grid z, the role is when the model sets off; negative is short of it.</summary>
        public float m_waitDistance;

        /// <summary>The model faces the way it travels.</summary>
        public bool m_isLookAt;

        /// <summary>The model's speed along its path, as a multiple of the railway's.</summary>
        public float m_speed;

        public float CameraTargetScaler, BallSlideSpeed, InputNormalizeSpeed, InputSensitivity;

        /// <summary>Boarding goes straight to the riding state, skipping the one of getting on.</summary>
        public bool m_isListenStay;

        /// <summary>A hop that ends at the vehicle's own origin, from a unit behind it.</summary>
        public static Data DefaultValue => new()
        {
            m_pathData = new()
            {
                m_positions = [new(0, 0, -1), new(0, 1, -0.7f), new(0, 1, -0.3f), Vector3.Zero],
                m_smooth = 20,
            },
            m_waitDistance = -8,
            m_isLookAt = true,
            m_speed = 2.5f,
            CameraTargetScaler = 0.25f,
            BallSlideSpeed = 2,
            InputNormalizeSpeed = 2,
            InputSensitivity = 1.2f,
        };
    }

    /// <summary>What a revive keeps of a path vehicle.</summary>
    public sealed class RebirthData
    {
        public RD_ElementTransform_DATA? tran;
        public RD_ElementAnimator_DATA? anim;
        public RD_ElementTransform_DATA? moveTran;
        public RD_ElementParticle_DATA[] particles = [];
        public State state;

        // Written false always: the role's own restore seats it again, which sets it.
        public bool ifIgnoreRoleCollide;
        public RD_BezierMove_Data? bezier;
    }

    private static readonly string[] StateNames =
        ["OnWaitPath", "OnPath", "OnWait", "OnEnter", "OnStay", "OnExit"];

    public Data m_data = Data.DefaultValue;

    /// <summary>Set when a revive seated the role, so the vehicle is not boarded a second time.</summary>
    public bool ifIgnoreRoleCollide;

    private StateAnimator? m_animator;
    private Transform? m_moveObj;
    private State m_state;
    private BezierMover? m_bezierMover;
    private float m_currentDistance;
    private float m_deltaLocZ;
    private Vector3 m_beginPos, m_targetPos, m_moveLocDir = Vector3.Forward;
    private float deltaX;

    public override LevelRecord Record => LevelRecord.OfBson(ref m_data);

    protected override bool GlowsOverGround => true;

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    protected override void OnPlaced()
    {
        base.OnPlaced();
        m_state = State.WaitPath;
        m_animator = GetComponentInChildren<StateAnimator>();
        m_moveObj = Transform.Find(NodeModelPart);
        m_data.m_pathData.RefreshBezierPositions(SceneObject, false);
        m_bezierMover = new(m_data.m_pathData.m_bezierPositions);
        PlaceAtPathStart();
        PlayAnimation(State.WaitPath);
        (ifIgnoreRoleCollide, deltaX) = (false, 0);
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        PlaceAtPathStart();
        m_animator?.StopPlayback();
        ifIgnoreRoleCollide = false;
    }

    public override void UpdateElement()
    {
        switch (m_state)
        {
            case State.WaitPath:
                OnWaitPathUpdate();
                break;
            case State.Path:
                OnPathUpdate();
                break;
            case State.Stay:
                OnStayUpdate();
                break;
        }
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        if (ball is not null && !ifIgnoreRoleCollide && m_state == State.Wait)
            OnEnter(ball);
    }

    public override void DepartFromBall(BaseRole ball, bool ifDestroy)
    {
        if (m_state != State.Stay)
            return;
        base.DepartFromBall(ball, ifDestroy);
        OnExit();
    }

    public override void GiveRebirthTo(BaseRole ball)
    {
        Remount(ball, ref ifIgnoreRoleCollide);
        m_state = State.Stay;
    }

    public override void RebirthResetByRole(BaseRole ball)
    {
        Remount(ball, ref ifIgnoreRoleCollide, m_moveObj);
        m_state = State.Stay;
    }

    public override void ForceSetTrans() => SitOnRole();

    public override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        if (m_data.m_pathData.m_positions is { Length: > 3 and var count } && (count - 1) % 3 == 0)
            ThreeBezier.DrawGizmos(SceneObject, m_data.m_pathData.m_positions, m_data.m_pathData.m_smooth);
    }

    /// <summary>Plays the state of the animation machine that belongs to a moving state, from its start.</summary>
    public void PlayAnimation(State state)
    {
        if (m_animator.Exists() && (uint)state < StateNames.Length)
            m_animator.Play(StateNames[(int)state], 0);
    }

    private void OnWaitPathUpdate()
    {
        m_currentDistance = (Transform.Parent?.ToLocalPoint(BaseRole.BallPosition) ?? BaseRole.BallPosition).Z
            - GridZ(Position);
        if (m_currentDistance < m_data.m_waitDistance)
            return;
        m_state = State.Path;
        PlayAnimation(State.Path);
    }

    private void OnPathUpdate()
    {
        if (m_bezierMover is null || !m_moveObj.Exists())
            return;
        m_deltaLocZ = (Railway.theRailway?.SpeedForward ?? 0) * Clock.Delta * m_data.m_speed;
        m_beginPos = m_moveObj.Position;
        var atEnd = m_bezierMover.MoveForwardByDis(m_deltaLocZ, m_beginPos, out m_targetPos, out m_moveLocDir);
        m_moveObj.Position = m_targetPos;
        if (m_data.m_isLookAt && m_moveLocDir != Vector3.Zero)
            m_moveObj.Forward = m_moveLocDir;
        if (atEnd)
            OnWait();
    }

    private void OnWait()
    {
        m_state = State.Wait;
        if (m_data.m_pathData.m_bezierPositions is [.., var last])
            m_moveObj?.Position = last;
        PlayAnimation(State.Wait);
    }

    private void OnEnter(BaseRole ball)
    {
        m_state = State.Enter;
        m_moveObj?.Position = Position;
        ResetInputParam();
        AddToBall(ball);
        BaseRole.theBall?.BeginCloseTrail();
        ball.TriggerRolePlayAnim(BaseRole.AnimType.JumpOnBoatStandState, true);
        PlayParticle();
        PlayAnimation(m_data.m_isListenStay ? State.Stay : State.Enter);
        m_state = State.Stay;
    }

    private void OnStayUpdate()
    {
        deltaX = RollWithSteering(deltaX, RollPerLean);
    }

    private void OnExit()
    {
        m_state = State.Exit;
        PlayAnimation(State.Exit);
        StopParticle();
    }

    // Facing as placed, too: travel turns it, and the pool must not keep that.
    private void PlaceAtPathStart()
    {
        m_moveObj?.LocalRotation = Quaternion.Identity;
        if (m_data.m_pathData.m_bezierPositions is [var first, ..])
            m_moveObj?.Position = first;
    }

    protected override void ResetInputParam() => HandOverTuning(
        m_data.CameraTargetScaler, m_data.BallSlideSpeed, m_data.InputNormalizeSpeed, m_data.InputSensitivity);

    private RebirthData Capture() => new()
    {
        tran = Transform.GetTransData(),
        moveTran = m_moveObj.Exists() ? m_moveObj.GetTransData() : null,
        anim = m_animator.GetAnimData(),
        particles = particles.GetParticlesData(),
        state = m_state,
        bezier = m_bezierMover.GetBezierData(),
    };

    private void Restore(RebirthData saved)
    {
        m_state = saved.state;
        Transform.SetTransData(saved.tran);
        if (m_moveObj.Exists())
            m_moveObj.SetTransData(saved.moveTran);
        Pose(saved, ProcessState.Pause);
        m_bezierMover.SetBezierData(saved.bezier);
        ifIgnoreRoleCollide = false;
    }

    // The run goes on: the machine takes up its recorded speed and the particles play, rather than stay frozen.
    private void Resume(RebirthData saved) => Pose(saved, ProcessState.UnPause);

    private void Pose(RebirthData saved, ProcessState process)
    {
        m_animator.SetAnimData(saved.anim, process);
        particles.SetParticlesData(saved.particles, process);
    }
}
