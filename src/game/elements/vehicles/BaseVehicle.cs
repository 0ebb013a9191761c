namespace VL2;

/// <summary>What the role rides: it hangs under the role's model, with the role's body on its seat.</summary>
public abstract class BaseVehicle : BaseTriggerBox
{
    public const string NodeModelPart = "model";
    public const string NodeEffectPart = "effect";
    public const string NodeRolePoint = "rolePoint";
    public const string AnimDieStr = "anim01";
    public const string AnimStopStr = "anim02";

    protected Transform? modelPart, effectPart, rolePoint;

    /// <summary>The rider's body.</summary>
    protected Transform? ballRole;

    protected ClipPlayer? defaultAnim;
    protected ParticleEmitter[]? particles;

    public virtual bool CanJump => true;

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
        Transform.LocalAngles = StartLocalEuler;
        if (defaultAnim?[AnimDieStr] is not null)
            PlayAnim(defaultAnim, false);
        StopParticle();
    }

    /// <summary>A role that rides already refuses, and then nothing moves.</summary>
    public virtual void AddToBall(BaseRole ball)
    {
        var isTaken = ball.IfOnVehicle;
        ball.AddVehicle(this);
        if (isTaken)
            return;
        ballRole = ball.ballRoleObj.Transform;
        Attach(Transform, ball.ballModelObj.Transform);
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

    /// <summary>Tells what ground, if any, the role found under its path.</summary>
    public virtual void OnRaycastHit(bool isRaycast, RayHit hit, BaseRole ball) { }

    protected virtual void ForceResetRoleX(Transform roleModelPart) { }

    protected virtual void ForceSetForward(Vector3 forwardDir) { }

    protected virtual void ForceSetTuringX(float degree, float limitX) { }

    protected virtual void PlayParticle() => PlayParticle(particles, true);

    protected virtual void StopParticle() => PlayParticle(particles, false);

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
