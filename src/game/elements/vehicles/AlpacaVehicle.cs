namespace VL2;

/// <summary>
/// An animal that the role sits on before the run starts: it waits, rears up during the opening, then runs with the
/// role and turns its head and body with the steering. A jump or a fall ends the ride, and the animal vanishes in a
/// puff.
/// </summary>
public sealed class AlpacaVehicle : BaseVehicle
{
    public const string WAIT_ANIM = "Ready";
    public const string START_ANIM = "ReadyGo";
    public const string MOVE_ANIM = "Run";
    public const string DisappearNodeName = "DisappearEffect";

    private const float TurnPerLean = 4;

    // At this railway speed, in rows a second, the clips run as authored.
    private const float AuthoredRailwaySpeed = 6;

    public enum AlpacaState
    {
        Wait = 0,
        StartAnim = 1,
        Move = 2,
        Depart = 3,
    }

    public struct TriggerData : IReadWriteBytes
    {
        public float CameraTargetScaler, BallSlideSpeed, InputNormalizeSpeed, InputSensitivity;

        // Carried with the level; the animal is boarded by touch.
        public float BeginDistance;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref CameraTargetScaler);
            bytes.Field(ref BallSlideSpeed);
            bytes.Field(ref InputNormalizeSpeed);
            bytes.Field(ref InputSensitivity);
            bytes.Field(ref BeginDistance);
        }
    }

    public TriggerData data;
    public AlpacaState CurrentState;

    /// <summary>Set when a revive seated the role, so the animal is not boarded a second time.</summary>
    public bool ifIgnoreRoleCollide;

    private ParticleEmitter? disappearEffect;
    private float deltaX;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool CanJump => false;

    // The two stored forms pose the animal differently while the level waits to go on.
    protected override Checkpoint Checkpoint => Checkpoint.ByForm(
        Checkpoint.Of(Capture, RestoreFromText, ResumeFromText),
        Checkpoint.Of(Capture, RestoreFromBytes, ResumeFromBytes));

    protected override void OnPlaced()
    {
        base.OnPlaced();
        (CurrentState, ifIgnoreRoleCollide, deltaX) = (AlpacaState.Wait, false, 0);
        disappearEffect = Transform.Find(DisappearNodeName)?.GetComponentInChildren<ParticleEmitter>();
        disappearEffect?.Stop();
        if (!defaultAnim.Exists())
            return;
        var pace = (Railway.theRailway?.SpeedForward ?? AuthoredRailwaySpeed) / AuthoredRailwaySpeed;
        foreach (var state in defaultAnim.States)
            state.Speed = pace;
        defaultAnim.SceneObject.SetActive(true);
        PlayFromStart(WAIT_ANIM);
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        defaultAnim?.SceneObject.SetActive(true);
        (CurrentState, ifIgnoreRoleCollide, deltaX) = (AlpacaState.Wait, false, 0);
    }

    public override void InitElement()
    {
        if (CurrentState != AlpacaState.Wait)
            return;
        PlayFromStart(START_ANIM);
        CurrentState = AlpacaState.StartAnim;
    }

    public override void OnGameStart()
    {
        if (CurrentState != AlpacaState.StartAnim)
            return;
        if (defaultAnim.Exists())
        {
            PlayFromStart(MOVE_ANIM);
            BaseRole.theBall?.TriggerRolePlayAnim(BaseRole.AnimType.RideYangTuo, true);
        }

        PlayParticle();
        CurrentState = AlpacaState.Move;
    }

    public override void UpdateElement()
    {
        if (CurrentState != AlpacaState.Move)
            return;
        deltaX = SteeringLean(deltaX);
        var angles = Transform.LocalAngles;
        Transform.LocalAngles = angles with { Y = Math.Clamp(deltaX * TurnPerLean, -MaxLean, MaxLean) };
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        if (ball is null || ifIgnoreRoleCollide || CurrentState == AlpacaState.Depart || ball.IfOnVehicle)
            return;
        ResetInputParam();
        AddToBall(ball);
        BaseRole.theBall?.BeginCloseTrail();
    }

    // The role's body comes back whenever it sits here, also from an animal that has not started running: the pool
    // must never keep it.
    public override void DepartFromBall(BaseRole ball, bool ifDestroy)
    {
        if (CurrentState != AlpacaState.Move)
        {
            if (IsSeated)
                base.DepartFromBall(ball, ifDestroy);
            return;
        }

        base.DepartFromBall(ball, ifDestroy);
        CurrentState = AlpacaState.Depart;
        defaultAnim?.SceneObject.SetActive(false);
        disappearEffect?.Play();
    }

    public override void GiveRebirthTo(BaseRole ball) => SeatAgain(ball);

    public override void RebirthResetByRole(BaseRole ball) => SeatAgain(ball);

    public override void ForceSetTrans() => SitOnRole();

    private void SeatAgain(BaseRole ball)
    {
        Remount(ball, ref ifIgnoreRoleCollide);
        CurrentState = AlpacaState.Move;
    }

    private void PlayFromStart(string clip)
    {
        if (defaultAnim?[clip] is not { } state)
            return;
        state.NormalizedTime = 0;
        defaultAnim.Play(clip);
    }

    protected override void ResetInputParam() => HandOverTuning(
        data.CameraTargetScaler, data.BallSlideSpeed, data.InputNormalizeSpeed, data.InputSensitivity);

    private RD_AlpacaVehicle_DATA Capture() => new()
    {
        defaultAnim = defaultAnim.GetAnimData(),
        particles = particles.GetParticlesData(),
        currentState = CurrentState,
    };

    private void RestoreFromText(RD_AlpacaVehicle_DATA saved)
    {
        CurrentState = saved.currentState;
        defaultAnim.SetAnimData(saved.defaultAnim, ProcessState.Pause);
        particles.SetParticlesData(saved.particles, ProcessState.Pause);
        ifIgnoreRoleCollide = false;
        Transform.LocalAngles = StartLocalEuler;
    }

    // The recorded pose goes on from where it was, as everything else does when the run starts again.
    private void ResumeFromText(RD_AlpacaVehicle_DATA saved)
    {
        defaultAnim.SetAnimData(saved.defaultAnim, ProcessState.UnPause);
        particles.SetParticlesData(saved.particles, ProcessState.UnPause);
    }

    /// <summary>Shows the waiting clip, without the effect, until the run starts again.</summary>
    /// <exception cref="System.IO.InvalidDataException">The record names no clip.</exception>
    private void RestoreFromBytes(RD_AlpacaVehicle_DATA saved)
    {
        CurrentState = saved.currentState;
        var recorded = saved.defaultAnim
            ?? throw new System.IO.InvalidDataException("The alpaca's record names no clip");
        defaultAnim.SetAnimData(
            new() { animaName = WAIT_ANIM, animTime = 0, ifPlaying = recorded.ifPlaying }, ProcessState.Play);
        particles.SetParticlesData(saved.particles, ProcessState.Pause);
        effectPart?.SceneObject.SetActive(false);
        ifIgnoreRoleCollide = false;
        Transform.LocalAngles = StartLocalEuler;
    }

    // From the recorded time, so that a revive in the midst of a clip picks it up where it was.
    private void ResumeFromBytes(RD_AlpacaVehicle_DATA saved)
    {
        // Switched on first: an effect that plays as it is shown must then be set as it was.
        effectPart?.SceneObject.SetActive(true);
        defaultAnim.SetAnimData(saved.defaultAnim, ProcessState.Play);
        particles.SetParticlesData(saved.particles, ProcessState.Play);
    }
}

/// <summary>What a revive keeps of an alpaca.</summary>
public sealed class RD_AlpacaVehicle_DATA
{
    public RD_ElementAnim_DATA? defaultAnim;
    public RD_ElementParticle_DATA[] particles = [];
    public AlpacaVehicle.AlpacaState currentState;

    // Never written true: the role's own restore seats it again, which sets it.
    public bool ifIgnoreRoleCollide;
}
