namespace VL2;

/// <summary>An award that stands on the track, comes to life as the role nears it, and vanishes when touched.</summary>
public abstract class SpinningAward : BaseAward
{
    private const string ModelName = "model";
    private const string ClipName = "anim01";

    /// <summary>The fields that tools may preset; the slot numbers after them belong to the level.</summary>
    private const int PresetFields = 5;

    /// <summary>The clip player of the look that is shown.</summary>
    public ClipPlayer? anim;

    public Transform? model;

    // A revive places it afresh, and hides it again if it was taken.
    public override bool IfRebirthRecord => false;

    protected abstract Spin Motion { get; }

    /// <summary>The whole award that this stands for, whose slot decides the look.</summary>
    protected abstract (DropType Kind, int SortId) Slot { get; }

    protected override void OnPlaced()
    {
        base.OnPlaced();
        commonState = CommonState.None;
        model = Transform.Find(ModelName);
        var isUnclaimed = InsideGameDataModule.Current.IsShowForAwardByDropType(Slot.Kind, Slot.SortId);
        anim = isUnclaimed ? animShowNode : animHideNode;
        modelShowNode?.SetActive(isUnclaimed);
        modelHideNode?.SetActive(!isUnclaimed);
        if (!Motion.AutoPlay)
            return;
        OnTriggerPlay();
        commonState = CommonState.Active;
    }

    public override void UpdateElement()
    {
        var motion = Motion;
        if (commonState == CommonState.Active)
            Transform.Turn(Vector3.Up, motion.DegreesPerFrame);
        PlayBetween(motion.BeginDistance, motion.ResetDistance);
    }

    public override void OnTriggerPlay()
    {
        if (!anim.Exists())
            return;
        anim.SceneObject.SetActive(true);
        anim.Wrap = Motion.Loop ? WrapMode.Loop : WrapMode.ClampForever;
        anim[ClipName]?.Time = 0;
        anim.Play();
    }

    public override void OnTriggerStop()
    {
        PlayAnim(anim, false);
        StopParticle();
    }

    public override void OnCollideBall(BaseRole ball)
    {
        if (model is not { SceneObject.IsActive: true })
            return;
        Report(ball);
        Vanish();
        PlayParticle();
        PlaySoundEffect();
    }

    protected override void OnRecycled()
    {
        if (IfInitialize)
            Transform.LocalAngles = StartLocalEuler;
        base.OnRecycled();
        model?.SceneObject.SetActive(true);
        OnTriggerStop();
        commonState = CommonState.None;
    }

    public override void SetDefaultValue(object[]? objs) => base.SetDefaultValue(objs?.Take(PresetFields).ToArray());

    protected abstract void Report(BaseRole ball);

    protected override void RestoreCollected(StoredRecord saved) => Vanish();

    private void Vanish()
    {
        model?.SceneObject.SetActive(false);
        commonState = CommonState.End;
    }

    /// <summary>When and how the award moves; the distances are the role's past the award.</summary>
    protected readonly record struct Spin(
        bool AutoPlay, bool Loop, float BeginDistance, float ResetDistance, float DegreesPerFrame);
}
