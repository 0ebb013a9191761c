namespace VL2;

/// <summary>What the role rides: it hangs under the role's model, with the role's body on its seat.</summary>
public abstract class BaseVehicle : BaseTriggerBox
{
    public const string NodeModelPart = "model";
    public const string NodeEffectPart = "effect";
    public const string NodeRolePoint = "rolePoint";
    public const string AnimDieStr = "anim01";
    public const string AnimStopStr = "anim02";

    /// <summary>The most a ride leans or turns with the steering, in degrees.</summary>
    protected const float MaxLean = 30;

    private const float LeanDecay = 1.2f;

    protected Transform? modelPart, effectPart, rolePoint;

    /// <summary>The rider's body, while it sits on this vehicle.</summary>
    protected Transform? ballRole;

    // Where the rider's body belongs, to hand it back even if nobody takes the rider off.
    private Transform? riderModel;

    protected ClipPlayer? defaultAnim;
    protected ParticleEmitter[]? particles;

    public virtual bool CanJump => true;

    /// <summary>Whether the rider stays up where there is no track under it, as on a ride that swims or flies.</summary>
    public virtual bool HoldsRiderOverNothing => true;

    /// <summary>True while the role's body sits on this vehicle.</summary>
    public bool IsSeated => ballRole is not null;

    /// <summary>Negative leaves the role its own.</summary>
    public virtual float VehicleRotateSpeed => -1;

    // The role's snapshot mounts it again; only a kind with state of its own keeps a record.
    protected override Checkpoint Checkpoint => Checkpoint.None;

    public override void Initialize()
    {
        base.Initialize();
        modelPart = Transform.Find(NodeModelPart);
        effectPart = Transform.Find(NodeEffectPart);
        rolePoint = modelPart?.Find(NodeRolePoint);
        defaultAnim = modelPart?.GetComponentInChildren<ClipPlayer>();
        if (effectPart is null)
            return;
        particles = effectPart.GetComponentsInChildren<ParticleEmitter>();
        StopParticle();
    }

    public override void ResetElement()
    {
        base.ResetElement();
        if (ballRole is not null && riderModel is not null)
        {
            // The pool must never keep the role's body.
            Attach(ballRole, riderModel);
            if (Transform.Parent == riderModel)
                Transform.SetParent(groupTransform);
        }

        ballRole = null;
        Transform.LocalAngles = StartLocalEuler;
        if (defaultAnim?[AnimDieStr] is not null)
            PlayAnim(defaultAnim, false);
        StopParticle();
    }

    /// <summary>A role that rides already refuses, and then nothing moves.</summary>
    public virtual void AddToBall(BaseRole ball)
    {
        // A revive may seat the role on the very vehicle that it has touched again meanwhile.
        if (ball.CurrentVehicle == this && IsSeated)
            return;
        var isTaken = ball.IfOnVehicle;
        ball.AddVehicle(this);
        if (isTaken)
            return;
        (ballRole, riderModel) = (ball.ballRoleObj.Transform, ball.ballModelObj.Transform);
        Attach(Transform, riderModel);
        Attach(ballRole, rolePoint ?? Transform);
    }

    /// <summary>The vehicle stays where the role leaves it.</summary>
    public virtual void DepartFromBall(BaseRole ball, bool ifDestroy)
    {
        var model = ball.ballModelObj.Transform;
        if (ballRole is not null)
            Attach(ballRole, model);
        if (Transform.Parent == model)
            Transform.SetParent(groupTransform);
        ballRole = null;
        StopParticle();
        if (ifDestroy)
            PlayClip(AnimStopStr, WrapMode.ClampForever);
    }

    public virtual void DieTogether(BaseRole ball)
    {
        PlayClip(AnimDieStr, WrapMode.Once);
        StopParticle();
    }

    /// <summary>Runs every frame while the role follows a path.</summary>
    public virtual void SetVehicleRotation(Transform roleModelPart, Vector3 forwardDir, float degree, float limitX)
    {
        ForceResetRoleX(roleModelPart);
        ForceSetForward(forwardDir);
        ForceSetTuringX(degree, limitX);
    }

    public virtual void ResetBySavePointInfo(RebirthBoxData savePoint, BaseRole ball) => GiveRebirthTo(ball);

    /// <summary>Runs when a run starts from the beginning of the level with the role aboard.</summary>
    public virtual void OnGameStart() { }

    /// <summary>Mounts the role again at a checkpoint, without the effects of boarding.</summary>
    public virtual void GiveRebirthTo(BaseRole ball) { }

    /// <summary>Mounts the role again from a revive snapshot.</summary>
    public virtual void RebirthResetByRole(BaseRole ball) { }

    /// <summary>Runs every frame while the role stands still.</summary>
    public virtual void ForceSetTrans() { }

    /// <summary>Whether the ride's effect is lit.</summary>
    public bool IsParticlePlaying { get; private set; }

    /// <summary>The effect is lit while the role's path has ground under it, and out over a gap.</summary>
    protected virtual bool GlowsOverGround => false;

    /// <summary>Tells what ground, if any, the role found under its path.</summary>
    public virtual void OnRaycastHit(bool isRaycast, RayHit hit, BaseRole ball)
    {
        if (!GlowsOverGround)
            return;
        if (isRaycast && !IsParticlePlaying)
            PlayParticle();
        else if (!isRaycast && IsParticlePlaying)
            StopParticle();
    }

    protected virtual void ForceResetRoleX(Transform roleModelPart) { }

    protected virtual void ForceSetForward(Vector3 forwardDir) { }

    protected virtual void ForceSetTuringX(float degree, float limitX) { }

    protected virtual void PlayParticle()
    {
        PlayParticle(particles, true);
        IsParticlePlaying = true;
    }

    /// <summary>Gives the role, the camera and the drag the feel of this ride; leaving keeps it.</summary>
    protected static void HandOverTuning(
        float cameraTargetScaler, float ballSlideSpeed, float inputNormalizeSpeed, float inputSensitivity)
    {
        BaseRole.theBall?.ResetInputParam(ballSlideSpeed);
        CameraMover.targetScaler = cameraTargetScaler;
        (InputController.NormalizeSpeed, InputController.Sensitivity) = (inputNormalizeSpeed, inputSensitivity);
    }

    /// <summary>
    /// The lean that steering gives a ride: it follows the gap between where the player steers and where the role is,
    /// and dies away by a fifth of itself each frame once the pointer is let go. A boat-stand roll levels it at once.
    /// </summary>
    protected static float SteeringLean(float lean)
    {
        if (BaseRole.theBall is not { } role || role.IfPlayBoatStandRoll())
            return 0;
        if (!Input.PointerHeld)
            return lean / LeanDecay;
        var gap = InputController.InputPercent - role.BallMoveOffset();
        return gap * role.SlideSpeed;
    }

    /// <summary>Rolls the ride about its length with the steering's lean, given back for the next frame.</summary>
    protected float RollWithSteering(float lean, float rollPerLean)
    {
        lean = SteeringLean(lean);
        Transform.LocalAngles = Transform.LocalAngles with { Z = Math.Clamp(lean * rollPerLean, -MaxLean, MaxLean) };
        return lean;
    }

    /// <summary>Sets the vehicle upright on the role's own spot, as while the role stands still.</summary>
    protected void SitOnRole()
    {
        Transform.Rotation = Quaternion.Identity;
        if (BaseRole.theBall is { } role)
            Transform.Position = role.Transform.Position;
    }

    protected virtual void StopParticle()
    {
        PlayParticle(particles, false);
        IsParticlePlaying = false;
    }

    private static void Attach(Transform node, Transform parent)
    {
        node.SetParent(parent);
        (node.LocalPosition, node.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
    }

    private void PlayClip(string name, WrapMode wrap)
    {
        if (defaultAnim?[name] is null)
            return;
        defaultAnim.Wrap = wrap;
        PlayAnim(defaultAnim, name, true);
    }
}
