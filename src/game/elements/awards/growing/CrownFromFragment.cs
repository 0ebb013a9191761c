namespace VL2;

/// <summary>
/// A crown that stands hidden until the run holds enough crown fragments and the role is near; then it shows, spins
/// and can be taken. Once taken, or once the role is well past, it clears the fragment count for the next one.
/// </summary>
public class CrownFromFragment : BaseAward, IAwardComplete
{
    private const string ModelName = "model";
    private const string ParticleName = "particle";
    private const string ClipName = "anim01";

    // How far past the award the role runs before the fragments gathered for it no longer count.
    private const float CrownPassDistance = 10;

    public AwardData data;

    public ClipPlayer? anim;
    public Transform? model, particle;
    public bool enable;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    // A record of its own, not chained to the enemy's: the award says for itself what a revive keeps.
    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore);

    protected virtual float PassDistance => CrownPassDistance;

    /// <summary>The run's count of fragments of this award's kind.</summary>
    protected virtual int GainedFragments(BaseRole ball) => ball.GainedCrownFragment;

    public virtual DropType GetDropType() => DropType.CROWN;

    public int GetAwardSortID() => data.sortID;

    public void SetAwardSortID(int id) => data.sortID = id;

    public bool IsHaveFragment() => true;

    public int GetHaveFragmentCount() => data.NeedFragmentCount;

    protected override void OnPlaced()
    {
        base.OnPlaced();
        commonState = CommonState.None;
        model = Transform.Find(ModelName);
        particle = Transform.Find(ParticleName);
        model?.SceneObject.SetActive(false);
        if (colider is { IsActive: true })
            colider.SetActive(false);
        enable = true;
        var shown = InsideGameDataModule.Current.IsShowForAwardByDropType(GetDropType(), data.sortID);
        anim = shown ? animShowNode : animHideNode;
        modelShowNode?.SetActive(shown);
        modelHideNode?.SetActive(!shown);
    }

    public override void UpdateElement()
    {
        float distance = RoleDistance;
        if (commonState == CommonState.Active)
            Transform.Turn(Vector3.Up, data.RotateSpeed);
        PlayBetween(data.EffectiveRegion, data.ResetDistance, distance,
            BaseRole.theBall is { } ball && GainedFragments(ball) >= data.NeedFragmentCount);

        if (distance >= PassDistance && enable)
            ClearFragments();
    }

    public override void OnTriggerPlay()
    {
        model?.SceneObject.SetActive(true);
        colider?.SetActive(true);
        if (anim.Exists())
        {
            anim.SceneObject.SetActive(true);
            anim.Wrap = data.IfLoop ? WrapMode.Loop : WrapMode.ClampForever;
            anim[ClipName]?.Time = 0;
            anim.Play();
        }

        Log.Info("打开界面");
    }

    // The model stays in sight.
    public override void OnTriggerStop()
    {
        PlayAnim(anim, false);
        StopParticle();
    }

    public override void OnCollideBall(BaseRole ball)
    {
        if (model is not { SceneObject.IsActive: true })
            return;
        this.ReportGain(ball, m_uuId);
        model.SceneObject.SetActive(false);
        PlayParticle();
        PlaySoundEffect();
        commonState = CommonState.End;
        ClearFragments();
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        OnTriggerStop();
        commonState = CommonState.None;
        model?.SceneObject.SetActive(false);
        colider?.SetActive(false);
        StopParticle();
    }

    /// <summary>Takes the first values in order; a value of the wrong type stops it, after those before it.</summary>
    /// <exception cref="InvalidCastException">A value is not of its field's type.</exception>
    public override void SetDefaultValue(object[]? objs)
    {
        if (objs is null)
            return;
        data.IfLoop = (bool)objs[0];
        data.ResetDistance = (float)objs[1];
        data.RotateSpeed = (int)objs[2];
        data.NeedFragmentCount = (int)objs[3];
        data.EffectiveRegion = (int)objs[4];
    }

    public override void OnDrawGizmos() =>
        DebugDraw.Line(Transform.Position, Transform.Position + Vector3.Forward * data.EffectiveRegion, Color.Red);

    protected virtual void ResetFragments(BaseRole ball) => ball.ResetCrownFragmentCount();

    protected override void RestoreCollected(StoredRecord saved)
    {
        model?.SceneObject.SetActive(false);
        colider?.SetActive(false);
        commonState = CommonState.End;
    }

    private void ClearFragments()
    {
        if (BaseRole.theBall is { } ball)
            ResetFragments(ball);
        var marker = ChangeRoleIntroductionIdentifierEventArgs.Make(false, (int)FragmentKind, 0);
        Mod.Event.FireNow(this, marker);
        enable = false;
    }

    private DropType FragmentKind => GetDropType() == DropType.CROWN ? DropType.CROWNFRAGMENT : DropType.DIAMONDFRAGMENT;

    private RD_CrownFromFragment_DATA Capture() => new()
    {
        anim = anim.GetAnimData(""),
        model = model.GetTransData(),
        particle = particle.GetTransData(),
        enable = enable,
        coliderActive = colider is { IsActive: true },
    };

    private void Restore(RD_CrownFromFragment_DATA saved)
    {
        model.SetTransData(saved.model);
        particle.SetTransData(saved.particle);
        enable = saved.enable;
        colider?.SetActive(saved.coliderActive);
        if (BaseRole.theBall is { } ball && GainedFragments(ball) >= data.NeedFragmentCount)
        {
            OnTriggerPlay();
            commonState = CommonState.Active;
        }
    }

    public struct AwardData : IReadWriteBytes
    {
        /// <summary>Loop the animation; otherwise it holds its last frame.</summary>
        public bool IfLoop;

        /// <summary>The role's distance past the award at which a shown award stops.</summary>
        public float ResetDistance;

        /// <summary>Degrees a frame about its own up axis while shown.</summary>
        public float RotateSpeed;

        public int NeedFragmentCount;

        /// <summary>The role's distance past the award from which it may show; negative is before it.</summary>
        public float EffectiveRegion;

        public int sortID;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref IfLoop);
            bytes.Field(ref ResetDistance);
            bytes.Field(ref RotateSpeed);
            bytes.Field(ref NeedFragmentCount);
            bytes.Field(ref EffectiveRegion);
            bytes.Field(ref sortID);
        }
    }
}

/// <summary>What a revive keeps of an award that grows from fragments.</summary>
public sealed class RD_CrownFromFragment_DATA
{
    public RD_ElementAnim_DATA? anim;
    public RD_ElementTransform_DATA? model;
    public RD_ElementTransform_DATA? particle;
    public bool enable;
    public bool coliderActive;
}
