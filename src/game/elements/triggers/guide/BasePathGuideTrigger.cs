namespace VL2;

/// <summary>
/// A little guide that, while the guide line is on, shows the way by travelling a path ahead of the role.
/// </summary>
public abstract class BasePathGuideTrigger : BaseTriggerBox
{
    private const int Smoothing = 20;

    // The share of the remaining turn that a frame makes up.
    private const float TurnRate = 0.4f;

    private Transform? mMoveObject, mModel;
    private ParticleEmitter? mTriggerEnterPs, mTriggerExitPs;
    private StateAnimator? mAnimator;
    private BezierMover? _bezierMover;
    private bool mIsTirggerExit;
    private Vector3 _startMoveObjectPos, _startMoveObjectEular;

    protected abstract PathGuideData Guide { get; }

    /// <summary>False while the guide waits to be called.</summary>
    protected virtual bool IsCalled => true;

    private static bool IsGuideLineOn => InsideGameDataModule.Current.GuideLine;

    public override void Initialize()
    {
        base.Initialize();
        if (mMoveObject is null)
            FindParts();
        if (mMoveObject is not null)
        {
            mMoveObject.Position = Guide.runPositons is [var start, ..] ? FromLaid(start) : Vector3.Zero;
            (_startMoveObjectPos, _startMoveObjectEular) = (mMoveObject.LocalPosition, mMoveObject.LocalAngles);
        }

        OnTriggerStop();
        mAnimator?.Play("Default", 0);
        _bezierMover = Guide.runPositons is [_, ..] path ? new(path) : null;
        (mIsTirggerExit, commonState) = (false, CommonState.None);
        ForEachHandler(Mod.Event.Subscribe);
    }

    public override void ResetElement()
    {
        if (IfInitialize)
            ForEachHandler(Mod.Event.Unsubscribe);
        base.ResetElement();
        (_bezierMover, mIsTirggerExit, commonState) = (null, false, CommonState.None);
        OnTriggerStop();
        if (mMoveObject is not null)
            (mMoveObject.LocalPosition, mMoveObject.LocalAngles) = (_startMoveObjectPos, _startMoveObjectEular);
    }

    public override void UpdateElement()
    {
        if (!IsGuideLineOn || !IsCalled)
            return;

        if (commonState == CommonState.None && RoleDistance >= Guide.stayDistance)
        {
            Appear();
        }
        else if (commonState == CommonState.Active)
        {
            OnTriggerPlay();
            if (RoleDistance < Guide.resetDistance)
                return;

            OnTriggerStop();
            commonState = CommonState.End;
        }
    }

    /// <summary>Moves one frame's way along the path.</summary>
    public override void OnTriggerPlay()
    {
        float step = (Railway.theRailway?.SpeedForward ?? 0) * Clock.Delta * Guide.speed;
        if (_bezierMover is null || mMoveObject is null || step == 0 || Guide.runPositons is not [.., var end])
            return;

        // The path lies in the world as the level laid the grid, so it turns with a grid that a pivot turns.
        var map = MapController.Instance;
        var from = map?.ToLaid(m_gridId, mMoveObject.Position) ?? mMoveObject.Position;
        if (_bezierMover.MoveForwardByZ(step, null, from, out var reached, out var heading))
            commonState = CommonState.End;
        mMoveObject.Position = FromLaid(reached);
        if (Guide.lookAt)
        {
            var turned = (map?.TurnSinceLaid(m_gridId) ?? Quaternion.Identity) * heading;
            mMoveObject.Forward = Vector3.Mix(mMoveObject.Forward, turned, TurnRate);
        }
        if (!mIsTirggerExit && end.Z - reached.Z <= Guide.triggerExitDistance)
            Leave();
    }

    private Vector3 FromLaid(Vector3 point) => MapController.Instance?.FromLaid(m_gridId, point) ?? point;

    /// <summary>
    /// Hides the guide. Its animator poses only the model, so it rests too: a level has a guide for every turn, and
    /// none of them is given back before a reset.
    /// </summary>
    public override void OnTriggerStop()
    {
        mModel?.SceneObject.SetActive(false);
        if (mAnimator is not null)
            mAnimator.Enabled = false;
        mTriggerEnterPs?.Stop(clear: true);
        mTriggerExitPs?.Stop(clear: true);
    }

    public override void OnValidate() => FindParts();

    public override void OnDrawGizmos()
    {
        DrawLocalPath(Guide.positons ?? [], Transform, Color.Yellow);
        DrawLocalPath(LocalPath() ?? [], Transform, Color.Green);
    }

    protected virtual void ForEachHandler(Action<int, EventHandler<EventArgs>> apply) =>
        apply(PathGuideHideEventArgs.EventId, OnPlayExitHandler);

    protected override void OnRecordWriting()
    {
        if (LocalPath() is { } path)
            Guide.runPositons = GetWorldPointsByLocal(path, Transform);
    }

    protected T Capture<T>() where T : PathGuideRebirthData, new() => new()
    {
        state = commonState,
        isTirggerExit = mIsTirggerExit,
        trans = Transform.GetTransData(),
        moveTrans = mMoveObject?.GetTransData(),
        modelTrans = mModel?.GetTransData(),
        enterPs = mTriggerEnterPs.GetParticleData(),
        exitPs = mTriggerExitPs.GetParticleData(),
        animatorData = mAnimator.GetAnimData(),
        bezierData = _bezierMover.GetBezierData(),
    };

    // The model stays hidden, since the player has yet to choose whether to use the guide line.
    protected void Restore(PathGuideRebirthData saved)
    {
        (commonState, mIsTirggerExit) = (saved.state, saved.isTirggerExit);
        Transform.SetTransData(saved.trans);
        mMoveObject.SetTransData(saved.moveTrans);
        mModel?.SceneObject.SetActive(false);
        _bezierMover.SetBezierData(saved.bezierData);
    }

    protected void Resume(PathGuideRebirthData saved)
    {
        if (!IsGuideLineOn)
            return;

        Restore(saved);
        mModel.SetTransData(saved.modelTrans);

        // A guide that shows again must move again: its animator rests only while it is hidden.
        if (mAnimator is not null)
            mAnimator.Enabled = mModel?.SceneObject.IsActive == true;
        foreach (var process in (ReadOnlySpan<ProcessState>)[ProcessState.Pause, ProcessState.UnPause])
        {
            mAnimator.SetAnimData(saved.animatorData, process);
            mTriggerEnterPs.SetParticleData(saved.enterPs, process);
            mTriggerExitPs.SetParticleData(saved.exitPs, process);
        }
    }

    private void FindParts()
    {
        mMoveObject = Transform.Find("root/move");
        mModel = mMoveObject?.Find("model");
        mTriggerEnterPs = mMoveObject?.Find("enter")?.GetComponent<ParticleEmitter>();
        mTriggerExitPs = mMoveObject?.Find("exit")?.GetComponent<ParticleEmitter>();
        mAnimator = GetComponentInChildren<StateAnimator>();
    }

    private Vector3[]? LocalPath() => Guide switch
    {
        { positons: [_, ..] points } => Bezier.GetPathByPositions(points, Smoothing),
        { bezierPositons: [_, ..] samples } => samples,
        _ => null,
    };

    private void Appear()
    {
        mModel?.SceneObject.SetActive(true);
        if (mAnimator is not null)
            mAnimator.Enabled = true;
        mTriggerEnterPs?.Play();
        mAnimator?.Play("TriggerEnter", 0);
        commonState = CommonState.Active;
    }

    private void Leave()
    {
        mTriggerExitPs?.Play();
        mAnimator?.Play("TriggerExit", 0);
        mIsTirggerExit = true;
    }

    private void OnPlayExitHandler(object? sender, EventArgs e)
    {
        Leave();
        commonState = CommonState.End;
    }
}

/// <summary>What a level says of a path guide.</summary>
public abstract class PathGuideData
{
    /// <summary>How far past the trigger the role is when the guide appears; negative before it.</summary>
    public float stayDistance = -10;

    /// <summary>How far before the path's end the guide takes its leave.</summary>
    public float triggerExitDistance = 10;

    /// <summary>How far past the trigger the role is when the guide is hidden.</summary>
    public float resetDistance = 80;

    /// <summary>A factor of the rail's speed.</summary>
    public float speed = 1;

    public bool lookAt = true;

    /// <summary>In the trigger's space: points to pass through or, without any, a ready curve.</summary>
    public Vector3[]? positons, bezierPositons;

    /// <summary>The curve in the world, worked out when the record is written.</summary>
    public Vector3[]? runPositons;
}

/// <summary>What a revive keeps of a path guide.</summary>
public abstract class PathGuideRebirthData
{
    public BaseElement.CommonState state;
    public bool isTirggerExit;
    public RD_ElementTransform_DATA? trans, moveTrans, modelTrans;
    public RD_ElementParticle_DATA? enterPs, exitPs;
    public RD_ElementAnimator_DATA? animatorData;
    public RD_BezierMove_Data? bezierData;
}
