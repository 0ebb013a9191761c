/*
 * Starts a clip when a normal game start is announced, and fades the line's material through
 * UpdateElement. The two are separate: the event handler only plays the clip, while the fade adds
 * up frame time for as long as commonState is None. ApplyFade is the one place that writes the
 * colour, always from the colour and alpha read at placing, so fading does not build on its own
 * result. Recycling undoes both the fade and the raised clip speed, which the next placing relies
 * on.
 */
namespace VL2;

/// <summary>
/// An obstacle whose clip starts with the run, and whose line fades out over the clip's authored length meanwhile.
/// </summary>
public sealed class AnimEnemyPlayByEvnet : BaseEnemy
{
    public const string LinePart = "model/line";
    public const string MatColorParam = "_TintColor";

    // The clip plays this much faster than it was made, while the fade keeps to its authored length.
    private const float ClipSpeedUp = 1.2f;

    private ClipPlayer? anim;
    private SkinnedRenderer[] renderers = [];
    private Color defColor;
    private float matAlpha, animLength, changeTime;
    /// <summary>
    /// Starts at 1 so that a checkpoint taken before any fading records full strength.
    /// </summary>
    private float m_progress = 1;

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    private ClipState? FirstState => anim is { ClipCount: > 0 } player ? player.States[0] : null;

    protected override void OnPlaced()
    {
        base.OnPlaced();
        commonState = CommonState.None;
        anim = GetComponentInChildren<ClipPlayer>();
        renderers = Transform.Find(LinePart)?.GetComponentsInChildren<SkinnedRenderer>() ?? [];
        if (renderers is [var first, ..])
        {
            // The first renderer's colour stands for the whole line and is later written to each
            // renderer. OnRecycled has to restore the full alpha first, or a reused element would
            // take a faded colour as its own.
            defColor = MaterialTool.GetMaterialColor(first, MatColorParam);
            matAlpha = defColor.A;
        }

        if (FirstState is { } state)
        {
            // Multiplies the present speed, so OnRecycled must set it back to 1; otherwise a
            // second placing would give 1.44.
            state.Speed *= ClipSpeedUp;
            animLength = state.Length;
        }

        changeTime = 0;
        Listen<GameStartEventArgs>(OnGameStart);
    }

    public override void UpdateElement()
    {
        if (commonState != CommonState.None)
            return;
        changeTime += Clock.Delta;
        // With a length of 2.4 and 0.6 seconds gone, progress is 0.75, and an alpha of 0.8 is
        // drawn as 0.6. Without a length the fade ends at the first update, which also avoids
        // dividing by zero.
        var progress = animLength > 0 ? 1 - changeTime / animLength : 0;
        if (progress <= 0)
            commonState = CommonState.End;
        else
            ApplyFade(progress);
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        PlayAnim(anim, false);
        ApplyFade(1);
        FirstState?.Speed = 1;
        changeTime = 0;
    }

    protected override void OnDestroy() => StopListening();

    private void OnGameStart(GameStartEventArgs e)
    {
        // Other kinds of start do not play the clip.
        if (e is { StartType: GameStartEventArgs.GameStartType.Normal })
            PlayAnim(anim, true);
    }

    private void ApplyFade(float progress)
    {
        m_progress = progress;
        var color = defColor with { A = matAlpha * progress };
        foreach (var renderer in renderers)
            MaterialTool.SetMaterialColor(renderer, MatColorParam, color);
    }

    private RD_AnimEnemyPlayByEvnet_DATA Capture() => new()
    {
        animLength = animLength,
        changeTime = changeTime,
        matAlpha = matAlpha,
        m_anim = anim.GetAnimData(""),
        m_commonState = commonState,
        m_colorProgress = m_progress,
    };

    private void Restore(RD_AnimEnemyPlayByEvnet_DATA saved)
    {
        (animLength, changeTime, matAlpha) = (saved.animLength, saved.changeTime, saved.matAlpha);
        anim.SetAnimData(saved.m_anim, ProcessState.Pause);
        commonState = saved.m_commonState;
        // Needs matAlpha from the record, so it follows the assignment above.
        ApplyFade(saved.m_colorProgress);
    }

    private void Resume(RD_AnimEnemyPlayByEvnet_DATA saved) => anim.SetAnimData(saved.m_anim, ProcessState.UnPause);
}

/// <summary>What a revive keeps of an <see cref="AnimEnemyPlayByEvnet"/>.</summary>
public sealed class RD_AnimEnemyPlayByEvnet_DATA
{
    public float animLength, changeTime, matAlpha;
    public RD_ElementAnim_DATA? m_anim;
    public BaseElement.CommonState m_commonState;
    public float m_colorProgress;
}
