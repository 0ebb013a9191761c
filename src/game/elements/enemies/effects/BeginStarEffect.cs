/*
 * Loops a hanging clip from placement on, and switches to a departure clip when a
 * GameCutSceneEventArgs arrives. currentState guards both steps, so that neither clip is started
 * twice: PlayHanging needs eWait, and OnPlayMoving needs eWait or eHanging. Recycling poses the
 * hanging clip's first frame and returns to eWait for the next use.
 */
namespace VL2;

/// <summary>A star hanging over the start of a level that departs when the opening cut scene begins.</summary>
public sealed class BeginStarEffect : BaseEnemy
{
    private const string ModelName = "model";
    private const string DeepEffectPath = "model/child/effect";
    private const string HangingClip = "anim01";
    private const string DepartureClip = "anim02";

    public enum StarState { eWait, eHanging, eMoving, eEnd }

    /// <summary>The template may give one; else the clip player of the model.</summary>
    public ClipPlayer? modelAnim;

    public StarState currentState;

    public override bool IfRebirthRecord => false;

    protected override void OnPlaced()
    {
        base.OnPlaced();
        // Has to precede PlayHanging, which does nothing in any other state.
        currentState = StarState.eWait;
        modelAnim ??= Transform.Find(ModelName)?.GetComponent<ClipPlayer>();
        // Searched only when the base class has left effectChild empty; particles must be filled
        // before StopParticle so that it acts on these emitters.
        if (effectChild is null && Transform.Find(DeepEffectPath) is { } deep)
        {
            effectChild = deep;
            particles = deep.GetComponentsInChildren<ParticleEmitter>();
            StopParticle();
        }

        PlayHanging();
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        StopAndResetAll();
    }

    public void PlayHanging()
    {
        if (currentState != StarState.eWait)
            return;
        modelAnim?.Wrap = WrapMode.Loop;
        StartClip(HangingClip);
        PlayParticle();
        currentState = StarState.eHanging;
    }

    public void StopAndResetAll()
    {
        ResetAnim(modelAnim, HangingClip);
        currentState = StarState.eWait;
    }

    /// <summary>Poses a clip's first frame and stops there.</summary>
    public void ResetAnim(ClipPlayer? player, string clipName)
    {
        if (player is null)
            return;
        // The order matters: the clip has to be playing and rewound for Sample to pose its first
        // frame, and Stop comes once the pose is taken.
        player.Play(clipName);
        player[clipName]?.NormalizedTime = 0;
        player.Sample();
        player.Stop();
    }

    protected override void OnEnable() => ListenWhileRunning<GameCutSceneEventArgs>(OnPlayMoving);

    public void OnPlayMoving(GameCutSceneEventArgs e)
    {
        // A repeated event finds eMoving and is ignored, so the departure does not start over.
        if (currentState is not (StarState.eWait or StarState.eHanging))
            return;
        // Replaces the loop set for hanging, so the star holds its last departure pose.
        modelAnim?.Wrap = WrapMode.ClampForever;
        StartClip(DepartureClip);
        currentState = StarState.eMoving;
    }

    private void StartClip(string clipName)
    {
        modelAnim?[clipName]?.NormalizedTime = 0;
        modelAnim?.Play(clipName);
    }
}
