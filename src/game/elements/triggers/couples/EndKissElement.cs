namespace VL2;

/// <summary>A model at the finish of a thief level that plays its one ending clip when the closing scene calls it.</summary>
public abstract class EndKissElement<TRecord> : BaseTriggerBox where TRecord : RD_EndKiss_DATA, new()
{
    public ClipPlayer? anim;

    /// <summary>The direct child that holds the clip.</summary>
    protected abstract string ModelName { get; }

    /// <summary>Which step of the closing scene this model answers.</summary>
    protected abstract int ObjType { get; }

    protected override Checkpoint Checkpoint => Checkpoint.Of(CaptureEnding, RestoreEnding, ResumeEnding);

    protected override void OnPlaced()
    {
        anim = FindModelClip();
        OnFoundModel();
        commonState = CommonState.None;
    }

    protected override void OnRecycled()
    {
        PlayAnim(anim, false);
        commonState = CommonState.None;
    }

    protected virtual void OnFoundModel() { }

    /// <summary>Whether this event starts the ending; the two models test in their own order.</summary>
    protected abstract bool Answers(ThiefEndEventArgs ending);

    protected bool IsOwnKind(ThiefEndEventArgs ending) => ending.ObjType == ObjType;

    protected override void OnEnable()
    {
        base.OnEnable();
        ListenWhileRunning<ThiefEndEventArgs>(OnThiefEnd);
    }

    private void OnThiefEnd(ThiefEndEventArgs ending)
    {
        if (!Answers(ending))
            return;
        if (!anim.Exists())
        {
            anim = FindModelClip();
            Log.Error("Can not find model in " + SceneObject.Name);
        }

        PlayAnim(anim, true);
        commonState = CommonState.Begin;
    }

    private ClipPlayer? FindModelClip() => Transform.Find(ModelName)?.GetComponent<ClipPlayer>();

    private TRecord CaptureEnding()
    {
        var saved = new TRecord();
        (saved.ifShowAnim, saved.anim, saved.commonState) =
            (Transform.Find(ModelName)?.SceneObject.IsActive == true, anim.GetAnimData(), (int)commonState);
        return saved;
    }

    private void RestoreEnding(TRecord saved)
    {
        commonState = (CommonState)saved.commonState;
        anim.SetAnimData(saved.anim, ProcessState.Pause);
    }

    private void ResumeEnding(TRecord saved)
    {
        anim.SetAnimData(saved.anim, ProcessState.UnPause);
    }
}

/// <summary>What a revive keeps of an ending model.</summary>
public abstract class RD_EndKiss_DATA
{
    public bool ifShowAnim;
    public RD_ElementAnim_DATA? anim;
    public int commonState;
}
