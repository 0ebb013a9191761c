namespace VL2;

/// <summary>A pad that wakes as the role nears, throws it into a super jump, then bounces and glows.</summary>
public sealed class TriggerEffectJumpTile : BaseJumpTile
{
    public const string TriggerPointName = "triggerPoint";

    public struct TileData : IReadWriteBytes
    {
        public float BeginDistance, ResetDistance;

        /// <summary>The forward speed that the clip was made for; zero or less keeps its own pace.</summary>
        public float BaseBallSpeed;

        public float JumpDistance, JumpHeight, MoveSpeed;

        /// <summary>Where the arming mark stood in the editor; play goes by <see cref="BeginDistance"/>.</summary>
        public Vector3 BeginPos;

        public float DefaultEmission, TargetEmission, EmissionScaler;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref BeginDistance);
            bytes.Field(ref ResetDistance);
            bytes.Field(ref BaseBallSpeed);
            bytes.Field(ref JumpDistance);
            bytes.Field(ref JumpHeight);
            bytes.Field(ref MoveSpeed);
            bytes.Field(ref BeginPos);
            bytes.Field(ref DefaultEmission);
            bytes.Field(ref TargetEmission);
            bytes.Field(ref EmissionScaler);
        }
    }

    public TileData data;
    public float TestPercent, TestBaseSpeed = JumpArc.PreviewSpeed, TestTime;
    public ClipPlayer? anim;

    /// <summary>Whether the role was thrown from here since the last reset; only then does the pad bounce.</summary>
    public bool ifTriggerActive;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    protected override PadLook Look =>
        new(data.MoveSpeed, data.DefaultEmission, data.TargetEmission, data.EmissionScaler);

    private JumpArc Arc => new(data.JumpDistance, data.JumpHeight);

    private Transform? TriggerPoint => Transform.Find(TriggerPointName);

    protected override void OnPlaced()
    {
        base.OnPlaced();
        commonState = CommonState.None;
        anim = GetComponentInChildren<ClipPlayer>(includeInactive: true);
        PadClip.Pace(anim, data.BaseBallSpeed, WrapMode.ClampForever);
        ifTriggerActive = false;
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        PlayAnim(anim, PadClip.Name, false);
        ifTriggerActive = false;
    }

    public override void UpdateElement()
    {
        if (commonState == CommonState.Active && ifTriggerActive)
        {
            var travelled = RoleGridZ - collidePos;
            PlayByPercent(GetPercent(travelled));
            ChangeEmissionByPercent(GetEmissionPercent(travelled));
        }

        // Past its reset distance the pad is back where it was placed, at rest until it throws the role again.
        WakingPhase.Step(this, data.BeginDistance, data.ResetDistance);
    }

    public override void OnTriggerPlay() => PlayAnim(anim, PadClip.Name, true);

    public override void TriggerEnter(BaseRole? ball)
    {
        if (commonState != CommonState.Active || !ball.Exists() || ball.IfDie)
            return;
        ball.OnTileEnter(this);
        collidePos = RoleGridZ;
        if (!Arc.Throw(ball, Transform.Position, BaseRole.JumpType.Super, goesOn: true))
            return;
        ifTriggerActive = true;
        PlaySoundEffect();
    }

    /// <summary>Nine distances and glows, in the order of the record without its mark, or the whole record.</summary>
    public override void SetDefaultValue(object[]? objs) => Record.Assign(
        objs, nameof(TileData.BeginDistance), nameof(TileData.ResetDistance), nameof(TileData.BaseBallSpeed),
        nameof(TileData.JumpDistance), nameof(TileData.JumpHeight), nameof(TileData.MoveSpeed),
        nameof(TileData.DefaultEmission), nameof(TileData.TargetEmission), nameof(TileData.EmissionScaler));

    public void ChangeStateTo1()
    {
        state1?.SceneObject.SetActive(true);
        state2?.SceneObject.SetActive(false);
    }

    public void ChangeStateTo2()
    {
        state2?.SceneObject.SetActive(true);
        state1?.SceneObject.SetActive(false);
    }

    public void StopAnim() => anim?.Stop();

    public override void OnDrawGizmos()
    {
        if (TriggerPoint is { } point)
        {
            DebugDraw.Color = Color.Green;
            DebugDraw.Box(point.Position, new(0.3f, 0.3f, 0.3f));
        }

        TestTime = Arc.DrawPreview(Transform, TestPercent, TestBaseSpeed);
    }

    protected override void OnRecordWriting() => MeasureMark(TriggerPoint, ref data.BeginPos, ref data.BeginDistance);

    private RD_TriggerEffectJumpTile_DATA Capture() => new()
    {
        collidePos = collidePos,
        trans = Transform.GetTransData(),
        state1 = state1.GetActiveData(),
        state2 = state2.GetActiveData(),
        anim = anim.GetAnimData(),
        jumpMat = Emission,
        ifTriggerActive = ifTriggerActive,
        commonState = commonState,
    };

    private void Restore(RD_TriggerEffectJumpTile_DATA saved)
    {
        collidePos = saved.collidePos;
        commonState = saved.commonState;
        Transform.SetTransData(saved.trans);
        state1.SetActiveData(saved.state1);
        state2.SetActiveData(saved.state2);
        anim.SetAnimData(saved.anim, ProcessState.Pause);
        Emission = saved.jumpMat;
        ifTriggerActive = saved.ifTriggerActive;
    }

    private void Resume(RD_TriggerEffectJumpTile_DATA saved) => anim.SetAnimData(saved.anim, ProcessState.UnPause);
}

/// <summary>What a revive keeps of a <see cref="TriggerEffectJumpTile"/>.</summary>
public sealed class RD_TriggerEffectJumpTile_DATA
{
    public float collidePos;
    public RD_ElementTransform_DATA? trans, state1, state2;
    public RD_ElementAnim_DATA? anim;
    public float jumpMat;
    public bool ifTriggerActive;
    public BaseElement.CommonState commonState;
}
