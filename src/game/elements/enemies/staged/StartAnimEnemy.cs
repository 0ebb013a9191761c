namespace VL2;

/// <summary>Scenery whose clip and effect start with the run, paced to it; the thief's grab puts the effect out.</summary>
public sealed class StartAnimEnemy : BaseEnemy
{
    private const string ClipName = "anim01";

    // The run speed that the clip was made for.
    private const float AuthoredSpeed = 6;

    private ClipPlayer? anim;
    private SceneObject? effectNode;

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    public override void Initialize()
    {
        base.Initialize();
        anim = GetComponentInChildren<ClipPlayer>();
        effectNode = effectChild?.SceneObject;
        effectNode?.SetActive(true);
        // Shown but still, however it was left, until the run starts it.
        StopParticle();
        PlayAnim(anim, false);
        commonState = CommonState.None;
    }

    public override void ResetElement()
    {
        base.ResetElement();
        PlayAnim(anim, false);
        effectNode?.SetActive(false);
        commonState = CommonState.None;
    }

    protected override void OnEnable()
    {
        Mod.Event?.Subscribe(GameStartEventArgs.EventId, OnGameStart);
        Mod.Event?.Subscribe(ThiefGrabTreasureEventArgs.EventId, OnGrabTreasure);
    }

    protected override void OnDisable()
    {
        Mod.Event?.Unsubscribe(GameStartEventArgs.EventId, OnGameStart);
        Mod.Event?.Unsubscribe(ThiefGrabTreasureEventArgs.EventId, OnGrabTreasure);
    }

    private void OnGameStart(object? sender, EventArgs e)
    {
        if (commonState != CommonState.None)
            return;
        if (anim is not null)
        {
            KeepPace();
            PlayAnim(anim, true);
            effectNode?.SetActive(true);
            PlayParticle();
        }

        commonState = CommonState.Active;
    }

    private void OnGrabTreasure(object? sender, EventArgs e)
    {
        if (e is ThiefGrabTreasureEventArgs && commonState == CommonState.Active)
            effectNode?.SetActive(false);
    }

    private RD_StartAnimEnemy_DATA Capture() => new()
    {
        animData = anim.GetAnimData(),
        ifEffectShow = effectNode?.IsActive ?? false,
        commonState = (int)commonState,
    };

    private void Restore(RD_StartAnimEnemy_DATA saved)
    {
        anim.SetAnimData(saved.animData, ProcessState.Pause);
        effectNode?.SetActive(saved.ifEffectShow);
        commonState = (CommonState)saved.commonState;
    }

    // A revive places the enemy afresh, with its clip at the pace it was made at.
    private void Resume(RD_StartAnimEnemy_DATA saved)
    {
        KeepPace();
        anim.SetAnimData(saved.animData, ProcessState.UnPause);
    }

    private void KeepPace() => anim?[ClipName]?.Speed = (Railway.theRailway?.SpeedForward ?? AuthoredSpeed) / AuthoredSpeed;
}

/// <summary>What a revive keeps of a <see cref="StartAnimEnemy"/>.</summary>
public sealed class RD_StartAnimEnemy_DATA
{
    public RD_ElementAnim_DATA? animData;
    public bool ifEffectShow;
    public int commonState;
}
