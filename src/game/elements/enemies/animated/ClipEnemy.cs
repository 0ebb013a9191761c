namespace VL2;

/// <summary>An obstacle whose model plays one clip, in pace with the role, while the role is near.</summary>
public abstract class ClipEnemy : BaseEnemy
{
    protected const string ClipName = "anim01";

    private const string BakeClipName = "anim_bake";

    protected ClipPlayer? anim;
    protected MeshRenderer[] meshRenders = [];

    private GameElementSoundPlayer? soundEventPlayer;
    private WrapMode? _templateWrap;

    /// <summary>The part of the level record that every kind has.</summary>
    protected abstract AnimEnemy.EnemyData Timing { get; }

    /// <summary>Whether the meshes are meant to be seen.</summary>
    protected bool MeshesShown { get; private set; }

    protected override void OnPlaced()
    {
        base.OnPlaced();
        commonState = CommonState.None;
        if (_templateWrap is null && FindClipPlayer() is { } found)
            (_templateWrap, meshRenders) = (found.Wrap, found.GetComponentsInChildren<MeshRenderer>());
        if (anim is null)
            return;
        anim.Wrap = _templateWrap.GetValueOrDefault();
        RelaySound(anim);
        KeepPace(anim);
        ShowMeshes(!Timing.IfHideBegin);
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        OnTriggerStop();
        ShowMeshes(!Timing.IfHideBegin);
    }

    public override void UpdateElement() => PlayBetween(Timing.BeginDistance, Timing.ResetDistance);

    public override void OnTriggerPlay()
    {
        ApplyWrap();
        StartClip();
        ShowMeshes(true);
        PlayEffects();
    }

    public override void OnTriggerStop()
    {
        PlayAnim(anim, false);
        StopParticle();
    }

    public override void SetBakeState()
    {
        if (FindClipPlayer() is { } player && player.Play(BakeClipName))
            HoldAt(player, 0.5f);
    }

    public override void SetBaseState()
    {
        FindClipPlayer();
        OnTriggerStop();
    }

    protected ClipPlayer? FindClipPlayer() => anim = GetComponentInChildren<ClipPlayer>();

    protected virtual void PlayEffects() => PlayParticle();

    protected virtual void StartClip()
    {
        anim?[ClipName]?.NormalizedTime = 0;
        anim?.Play();
    }

    protected void ShowMeshes(bool shown)
    {
        MeshesShown = shown;
        ShowMeshRenders(meshRenders, shown);
    }

    /// <summary>Takes a saved state; a clip that was started must loop or hold as it did before.</summary>
    /// <param name="showsMeshes">False to note whether the meshes are meant to be seen, but leave them as they are.</param>
    protected void RestoreState(CommonState state, bool meshesShown, bool showsMeshes = true)
    {
        commonState = state;
        if (state != CommonState.None)
            ApplyWrap();
        if (showsMeshes)
            ShowMeshes(meshesShown);
        else
            MeshesShown = meshesShown;
    }

    private void ApplyWrap() => anim?.Wrap = Timing.IfLoop ? WrapMode.Loop : WrapMode.ClampForever;

    private void RelaySound(ClipPlayer player) =>
        soundEventPlayer = GameElementSoundPlayer.Relay(this, player, ClipName, Timing.AudioPlayTime);

    private void KeepPace(ClipPlayer player)
    {
        var state = player[ClipName];
        if (Timing.BaseBallSpeed <= 0)
        {
            // The instance may have been paced for an earlier placement.
            state?.Speed = 1;
        }
        else if (state is null)
        {
            Log.Error(Name);
        }
        else
        {
            state.Speed = (Railway.theRailway?.SpeedForward ?? Timing.BaseBallSpeed) / Timing.BaseBallSpeed;
            if (Timing.IfAutoPlay)
                StartClip();
        }
    }
}
