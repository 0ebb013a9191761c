/*
 * Moves the camera rig frame by frame according to a state. Initialize must run first: it finds
 * the main camera and its look-at target, notes their starting values and builds the mover. From
 * then on CameraUpdate picks the movement that belongs to m_cameraState, be it riding the rail,
 * following, drifting after a win or moving along a path, and then advances the world's bend.
 * Calls from outside and events heard while the component is enabled change the state.
 * ResetController puts the noted values back for a restart.
 */
namespace VL2;

/// <summary>The camera rig, which rides the rail and carries the main camera.</summary>
public sealed partial class CameraController : Component
{
    // World units a second at the start of a drift, which slows evenly to a halt: 0.13 and 0.2 in a 60th of a second.
    private const float WinDriftSpeed = 7.8f, LoseDriftSpeed = 12f;

    private static WorldLocal<CameraController> s_camera;

    public OpaqueSortMode MainCameraOpaqueSortMode;

    /// <summary>Seconds for which the rig drifts on after a loss and after a win.</summary>
    public float gameLoseSlowTime = 2, gameWinSlowTime = 2;

    /// <summary>Whether a crash shakes the camera, and the rig drifts on after a loss.</summary>
    public bool IfDieShakeCamera = true;

    /// <summary>
    /// Seconds of drift left. ResetMotion fills both from the lengths above, and Drift counts them
    /// down to 0.
    /// </summary>
    private float gameLoseSlowTimer, gameWinSlowTimer;
    private CameraMover m_cameraMover = null!;
    private Camera _lens = null!;
    private CameraLookAt _lookAt = null!;
    private Transform _target = null!;
    private StateAnimator? cameraAnimator;
    private FollowData? m_followData;
    /// <summary>
    /// Set together with m_bezierMover by the path event, and only read once that mover exists.
    /// </summary>
    private PathToMoveByCameraTrigger.ElementData m_pathToMoveByCameraData;
    private BezierMover? m_bezierMover;

    // As the scene had them, for a restart.
    private Vector3 StartLocalPos, StartLocalEuler, CamStartLocalPos, CamStartTargetPos;
    private float CamStartFov, startfarClip, _startLookAtSpeed;

    /// <summary>
    /// The order matters: CameraUpdate treats every value above WINSTATIC like NORMAL, so a state
    /// added as 11 would ride the rail unless it gets a case of its own.
    /// </summary>
    public enum CameraState
    {
        NORMAL = 0,
        WAITFORQTE = 1,
        QTE = 2,
        QTEEND = 3,
        WINSTOP = 4,
        NULL = 5,
        CUTSCENE = 6,
        STARTANIM = 7,
        FOLLOW = 8,
        PATHTOMOVE = 9,
        WINSTATIC = 10,
    }

    public static CameraController? theCamera => s_camera.Value;

    /// <summary>The main camera's node, from <see cref="Initialize"/> on.</summary>
    public Transform m_Camera => _lens.Transform;

    public CameraState m_cameraState { get; private set; }

    public FollowData? GetFollowData => m_followData;

    /// <summary>
    /// Throws if the main camera, the CameraLookAt or its target is missing. m_cameraMover is then
    /// still null on a first set-up, which is how ResetController knows that there is nothing to
    /// reset.
    /// </summary>
    public void Initialize()
    {
        _lens = Camera.Main ?? throw new InvalidOperationException("The level has no main camera.");
        _lookAt = CameraLookAt.Instance ?? throw new InvalidOperationException("The level has no CameraLookAt.");
        _target = _lookAt.target ?? throw new InvalidOperationException("The CameraLookAt has no target.");
        m_cameraAnimation = GetComponent<ClipPlayer>();
        cameraAnimator = m_Camera.GetComponent<StateAnimator>();
        // Done before the start values are read, so that the camera's local position is noted
        // relative to the rig, as ResetController writes it back.
        m_Camera.SetParent(Transform);

        (StartLocalPos, StartLocalEuler) = (Transform.LocalPosition, Transform.LocalAngles);
        (CamStartLocalPos, CamStartFov, startfarClip) = (m_Camera.LocalPosition, _lens.FieldOfView, _lens.FarClip);
        (CamStartTargetPos, _startLookAtSpeed) = (_target.LocalPosition, _lookAt.m_lookAtSlerpSpeed);

        m_cameraMover = new(Transform);
        // Needs the mover built just above. The set-up steps that follow read _lens, so they can't
        // move ahead of its assignment.
        ResetMotion();
        SetUpBend();
        SetUpEffects();
        SetUpCulling();
        _lens.OpaqueSortMode = MainCameraOpaqueSortMode;
        ifRebirthing = false;
    }

    public void ResetController()
    {
        // A level whose set-up failed is torn down too.
        if (m_cameraMover is null)
            return;

        RewindEffects();
        // Comes before the default clip is put at its first frame, so where that clip moves the
        // rig, the clip's pose wins over the noted one.
        PutOnRail(StartLocalPos, StartLocalEuler);
        ResetMotion();
        if (m_cameraAnimation is not null)
            RestAtStart(m_cameraAnimation);

        // The parent comes first because the position below is local to it. Both follow the clip's
        // sampling, so that the noted values win over anything the clip did to the camera.
        m_Camera.SetParent(Transform);
        (m_Camera.LocalPosition, _lens.FieldOfView, _lens.FarClip) = (CamStartLocalPos, CamStartFov, startfarClip);
        (_target.LocalPosition, _lookAt.m_lookAtSlerpSpeed) = (CamStartTargetPos, _startLookAtSpeed);
        StopAllParticles();
        ResetBend();
        ifRebirthing = false;
    }

    /// <summary>
    /// Moves the camera by one frame. States without a case, such as QTE, CUTSCENE, STARTANIM and
    /// WINSTATIC, move nothing here and leave the camera to clips or at rest.
    /// </summary>
    public void CameraUpdate()
    {
        switch (m_cameraState)
        {
            case CameraState.NORMAL or CameraState.QTEEND or > CameraState.WINSTATIC:
                m_cameraMover.UpdateCameraHorizontal();
                break;
            case CameraState.FOLLOW:
                m_cameraMover.UpdateCameraHorizontalAddFollow(m_followData);
                break;
            case CameraState.WINSTOP:
                GameWinCameraSlow();
                break;
            case CameraState.PATHTOMOVE:
                OnPathToMoveByCameraUpData();
                break;
        }

        // Outside the switch, so a blend goes on in every state.
        OnCurvedBendDataUpdata();
    }

    /// <summary>
    /// Every state but FOLLOW drops the follow data. Switching to FOLLOW here brings no data with
    /// it, which is why OpenFollow sets both itself.
    /// </summary>
    public void SwitchCameraState(CameraState state)
    {
        if (state != CameraState.FOLLOW)
            m_followData = null;
        m_cameraState = state;
    }

    /// <summary>Leaves the rail, and drifts to a halt.</summary>
    public void ChangeStateToWinStop() => LeaveRail(CameraState.WINSTOP);

    /// <summary>Leaves the rail, and stands still.</summary>
    public void ChangeStateToWinStatic() => LeaveRail(CameraState.WINSTATIC);

    public void GameWinCameraSlow() => Drift(ref gameWinSlowTimer, gameWinSlowTime, WinDriftSpeed);

    /// <summary>
    /// CameraUpdate doesn't call this, so the caller has to do so on each frame of the drift. The
    /// clip is stopped first, as it would go on setting the pose that Drift moves. Without
    /// IfDieShakeCamera the speed is 0: the timer runs down and the rig stays.
    /// </summary>
    public void GameLoseCameraSlow()
    {
        if (m_cameraAnimation is { IsPlaying: true })
            m_cameraAnimation.Stop();
        Drift(ref gameLoseSlowTimer, gameLoseSlowTime, IfDieShakeCamera ? LoseDriftSpeed : 0);
    }

    /// <summary>Follows the role's height too. Null changes nothing.</summary>
    public void OpenFollow(FollowData? followData)
    {
        if (followData is not null)
            (m_followData, m_cameraState) = (followData, CameraState.FOLLOW);
    }

    /// <summary>
    /// Leaves the state alone. If it was FOLLOW, CameraUpdate goes on with the follow step, now
    /// passing null, until the state is switched.
    /// </summary>
    public void CloseFollow() => m_followData = null;

    /// <inheritdoc cref="CameraMover.targetScaler"/>
    public void ResetInputParam(float target) => CameraMover.targetScaler = target;

    protected override void OnCreate() => s_camera.Value = this;

    protected override void OnEnable() => ForEachHandler(Mod.Event.Subscribe);

    protected override void OnDisable()
    {
        // When the game shuts down, the event module may be gone before this component is
        // disabled.
        if (Mod.Event.Exists())
            ForEachHandler(Mod.Event.Unsubscribe);
    }

    /// <summary>
    /// One list serves both subscribing and unsubscribing, so a handler added here can't be left
    /// behind on disable.
    /// </summary>
    private void ForEachHandler(Action<int, EventHandler<EventArgs>> apply)
    {
        apply(FollowOpenEventArgs.EventId, OnFollowOpenHandler);
        apply(FollowCloseEventArgs.EventId, OnFollowCloseHandler);
        apply(CameraParticlePlayEventArgs.EventId, OnChangeCameraParticle);
        apply(CameraParticlePlayByNameEventArgs.EventId, OnChangeCameraParticleByName);
        apply(PathToMoveByCameraEventArgs.EventId, OnPathToMoveByCameraHandler);
    }

    /// <summary>
    /// Switching to NORMAL also drops the follow data, so a caller that wants to keep following
    /// must open it again afterwards.
    /// </summary>
    private void ResetMotion()
    {
        m_cameraMover.Reset();
        (gameLoseSlowTimer, gameWinSlowTimer) = (gameLoseSlowTime, gameWinSlowTime);
        SwitchCameraState(CameraState.NORMAL);
    }

    /// <summary>
    /// The parent is set first because the position and angles are local to it. Without a railway
    /// the rig has no parent, and they count as world values.
    /// </summary>
    private void PutOnRail(Vector3 localPosition, Vector3 localAngles)
    {
        Transform.SetParent(Railway.theRailway?.Transform);
        (Transform.LocalPosition, Transform.LocalAngles) = (localPosition, localAngles);
    }

    private void LeaveRail(CameraState state)
    {
        // Detached, so that the railway no longer carries the rig along.
        Transform.SetParent(null);
        SwitchCameraState(state);
    }

    // Moves by the frame's time, so that the rig comes to rest in the same place at any frame rate.
    private void Drift(ref float secondsLeft, float length, float firstSpeed)
    {
        // Speed falls in step with the time left: with a length of 2 and a first speed of 7.8, it
        // is 3.9 at 1 second left, and a level rig covers about 7.8 units in all. A timer filled
        // from a length of 0 stays at 0, so the division is never reached.
        secondsLeft = MathF.Max(secondsLeft - Clock.Delta, 0);
        if (secondsLeft > 0)
            Transform.Position += Transform.Forward.WithY(0) * (secondsLeft / length * firstSpeed * Clock.Delta);
    }

    /// <summary>
    /// An event of another type gives null, which OpenFollow ignores.
    /// </summary>
    private void OnFollowOpenHandler(object? sender, EventArgs e) =>
        OpenFollow((e as FollowOpenEventArgs)?.m_followData);

    private void OnFollowCloseHandler(object? sender, EventArgs e)
    {
        if (e is FollowCloseEventArgs)
            CloseFollow();
    }

    private void OnPathToMoveByCameraHandler(object? sender, EventArgs e)
    {
        // A path that is null or has no points is ignored, and the present state goes on.
        if (e is not PathToMoveByCameraEventArgs { m_elementData: var path }
            || path.m_pathData.m_bezierPositions is not [_, ..] points)
            return;

        (m_pathToMoveByCameraData, m_bezierMover) = (path, new(points));
        SwitchCameraState(CameraState.PATHTOMOVE);
    }

    // Moves the main camera within the rig, which goes on riding the rail.
    private void OnPathToMoveByCameraUpData()
    {
        // Without a railway there is no speed to go by, so the camera waits in this state.
        if (m_bezierMover is null || Railway.theRailway is not { } rail)
            return;

        // m_speed is a multiple of the rail's speed: at 10 units a second, a frame of 0.02 seconds
        // and an m_speed of 1.5, the step is 0.3 units.
        float step = rail.SpeedForward * Clock.Delta * m_pathToMoveByCameraData.m_speed;
        bool isFinished;
        if (m_pathToMoveByCameraData.m_isLocalSpace)
        {
            isFinished = m_bezierMover.MoveForwardByDis(step, m_Camera.LocalPosition, out var reached, out _);
            m_Camera.LocalPosition = reached;
        }
        else
        {
            isFinished = m_bezierMover.MoveForwardByZ(step, null, m_Camera.Position, out var reached, out _);
            // Only X and Y come from the path. Z stays the camera's own, since the rig already
            // carries it forward along the rail.
            m_Camera.Position = reached.WithZ(m_Camera.Position.Z);
        }

        if (isFinished)
            SwitchCameraState(CameraState.NORMAL);
    }
}
