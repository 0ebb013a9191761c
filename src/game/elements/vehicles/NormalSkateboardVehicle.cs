namespace VL2;

/// <summary>
/// A board that waits beside the track, glides into the role's path as the role comes near, carries it, and rolls its
/// deck with the steering. It keeps its effect lit while the role's path has ground under it.
/// </summary>
public class NormalSkateboardVehicle : BaseVehicle
{
    private const float DeckRollPerLean = -4;

    public enum Status
    {
        eWait = 0,
        eMoveToRole = 1,
        eMove = 2,
        eDepart = 3,
    }

    public struct TriggerData : IReadWriteBytes
    {
        // Carried with the level; the board's pace is the role's.
        public float MoveSpeed;
        public float CameraTargetScaler, BallSlideSpeed, InputNormalizeSpeed, InputSensitivity;

        /// <summary>How far past the board, in grid z, the role is when the board sets off; negative is short of it.</summary>
        public float BeginDistance;

        /// <summary>Where the deck waits, beside the board's origin.</summary>
        public Vector3 m_initializeModelPosition;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref MoveSpeed);
            bytes.Field(ref CameraTargetScaler);
            bytes.Field(ref BallSlideSpeed);
            bytes.Field(ref InputNormalizeSpeed);
            bytes.Field(ref InputSensitivity);
            bytes.Field(ref BeginDistance);
            bytes.Field(ref m_initializeModelPosition);
        }
    }

    public TriggerData data;
    public Status currentStatus;

    /// <summary>Where in grid z, before the board's origin, the deck completes its glide; a template may move it.</summary>
    public float m_moveToRoleDistance = -1;

    /// <summary>Set when a revive seated the role, so the board is not boarded a second time.</summary>
    public bool ifIgnoreRoleCollide;

    private float m_startRoleDistance;
    private Vector3 m_startModelPosition;
    private float deltaX;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override float VehicleRotateSpeed => 3;

    // A board rolls on the track. The rider reaches a lane further out than the track is wide, and there, with nothing
    // under the wheels, it falls as a runner does rather than ride on through the air past all that the track holds.
    public override bool HoldsRiderOverNothing => false;

    protected override bool GlowsOverGround => true;

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    public override void Initialize()
    {
        base.Initialize();
        (currentStatus, ifIgnoreRoleCollide, deltaX) = (Status.eWait, false, 0);
        modelPart?.LocalPosition = data.m_initializeModelPosition;
        OnMoveToRoleStart();
    }

    public override void ResetElement()
    {
        base.ResetElement();
        (currentStatus, ifIgnoreRoleCollide, deltaX) = (Status.eWait, false, 0);
        Transform.LocalAngles = StartLocalEuler;
        modelPart?.LocalPosition = data.m_initializeModelPosition;
    }

    public override void UpdateElement()
    {
        switch (currentStatus)
        {
            case Status.eWait when RoleDistance >= data.BeginDistance:
                currentStatus = Status.eMoveToRole;
                break;
            case Status.eMoveToRole:
                OnMoveToRoleUpdate();
                break;
            case Status.eMove:
                OnMoveUpdate();
                break;
        }
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        if (ball is null || ifIgnoreRoleCollide || currentStatus != Status.eMoveToRole)
            return;
        modelPart?.Position = Position;
        ResetInputParam();
        AddToBall(ball);
        BaseRole.theBall?.BeginCloseTrail();
        ball.TriggerRolePlayAnim(BaseRole.AnimType.JumpOnBoatStandState, true);
        currentStatus = Status.eMove;
        PlayParticle();
        if (defaultAnim.Exists())
        {
            defaultAnim[AnimDieStr]?.NormalizedTime = 0;
            defaultAnim.Play();
        }
    }

    public override void DepartFromBall(BaseRole ball, bool ifDestroy)
    {
        base.DepartFromBall(ball, ifDestroy);
        currentStatus = Status.eDepart;
        StopParticle();
    }

    public override void ForceSetTrans() => SitOnRole();

    public override void ResetBySavePointInfo(RebirthBoxData savePoint, BaseRole ball)
    {
        modelPart?.LocalPosition = Vector3.Zero;
        base.ResetBySavePointInfo(savePoint, ball);
    }

    public override void GiveRebirthTo(BaseRole ball)
    {
        ifIgnoreRoleCollide = true;
        ResetInputParam();
        AddToBall(ball);
        currentStatus = Status.eMove;
    }

    public override void RebirthResetByRole(BaseRole ball)
    {
        ifIgnoreRoleCollide = true;
        modelPart?.Position = Position;
        ResetInputParam();
        AddToBall(ball);
        currentStatus = Status.eMove;
    }

    /// <summary>
    /// Notes where the deck waits and how far the role runs while the deck glides in: from where the approach begins
    /// to where it ends. Measured from those two marks, not from wherever the role was as the board was placed, the
    /// glide is the same after a revive as in a run straight through.
    /// </summary>
    public void OnMoveToRoleStart()
    {
        m_startModelPosition = modelPart?.Position ?? Position;
        m_startRoleDistance = data.BeginDistance - m_moveToRoleDistance;
    }

    /// <summary>Keeps the board in the role's lane and glides the deck in, to arrive just before the role does.</summary>
    public void OnMoveToRoleUpdate()
    {
        float roleZ = RoleGridZ, boardZ = GridZ(Position);
        Transform.Position = Position with { X = BaseRole.BallPosition.X };
        // An approach that begins where it ends has nothing to glide.
        var progress = m_startRoleDistance < 0
            ? 1 - (roleZ - (boardZ + m_moveToRoleDistance)) / m_startRoleDistance
            : 1;
        if (progress >= 1)
            modelPart?.LocalPosition = Vector3.Zero;
        else
            modelPart?.Position = Vector3.Mix(m_startModelPosition, Position, Math.Clamp(progress, 0, 1));
    }

    public void OnMoveToRoleEnd() { }

    /// <summary>Rolls the deck with the steering.</summary>
    public void OnMoveUpdate()
    {
        deltaX = RollWithSteering(deltaX, DeckRollPerLean);
    }

    private void ResetInputParam() => HandOverTuning(
        data.CameraTargetScaler, data.BallSlideSpeed, data.InputNormalizeSpeed, data.InputSensitivity);

    private RD_NormalSkateboardVehicle_DATA Capture() => new()
    {
        defaultAnim = defaultAnim.GetAnimData(),
        particles = particles.GetParticlesData(),
        currentStatus = currentStatus,
    };

    private void Restore(RD_NormalSkateboardVehicle_DATA saved)
    {
        currentStatus = saved.currentStatus;
        Pose(saved, ProcessState.Pause);
        ifIgnoreRoleCollide = false;
        Transform.LocalAngles = StartLocalEuler;
        modelPart?.LocalPosition = data.m_initializeModelPosition;
    }

    // The run goes on: what was rolling rolls again, rather than stay frozen as the restore left it.
    private void Resume(RD_NormalSkateboardVehicle_DATA saved) => Pose(saved, ProcessState.UnPause);

    private void Pose(RD_NormalSkateboardVehicle_DATA saved, ProcessState process)
    {
        defaultAnim.SetAnimData(saved.defaultAnim, process);
        particles.SetParticlesData(saved.particles, process);
    }
}

/// <summary>What a revive keeps of a skateboard.</summary>
public sealed class RD_NormalSkateboardVehicle_DATA
{
    public RD_ElementAnim_DATA? defaultAnim;
    public RD_ElementParticle_DATA[] particles = [];
    public NormalSkateboardVehicle.Status currentStatus;

    // Written false always: the role's own restore seats it again, which sets it.
    public bool ifIgnoreRoleCollide;
}
