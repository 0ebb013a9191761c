/*
 * Shows, fades and hides the trail effect behind the role. InitTrail has to run first, as it finds
 * the nodes and notes each trail's full length. ShowTrail is the one switch for opening and
 * closing, and it resets lengths and wings each time. BeginCloseTrail only marks a fade, which
 * UpdateTrailEffect carries out call by call until it closes the effect.
 */
namespace VL2;

// The trails behind a long jump or a flown path.
public sealed partial class RolePrince
{
    public const string NodeEffectRune = "trail_rune";

    private const string NodeTailEffect = "effect/superJumpEffect";
    private const string NodeWings = "Wings";

    /// <summary>Degrees a frame.</summary>
    private const float WingsTurn = 7;

    /// <summary>
    /// Order matters, because the first of these that is found times the fade. Missing ones are
    /// left out.
    /// </summary>
    private static readonly string[] s_trailNodes = ["arcaneFlash", "Wings/TRAIL1", "Wings/TRAIL2"];

    /// <summary>Each with its full length in seconds. The first decides when a fade is over.</summary>
    private (Trail Trail, float Length)[] _trails = [];
    private SceneObject ballJumpTailEffect = null!;
    private Transform ballJumpWingsEffect = null!;
    private TrailState trailState;
    /// <summary>
    /// Seconds of length taken off at each update, whatever the frame rate: a trail of 0.5 seconds
    /// fades in about 30 updates.
    /// </summary>
    private float TrailFadeTime = 1f / 60;

    public enum TrailState { None, Active, Closing }

    public bool IfTrailActive => trailState == TrailState.Active;

    public void InitTrail()
    {
        var root = Transform.Require(NodeTailEffect);
        (ballJumpTailEffect, ballJumpWingsEffect) = (root.SceneObject, root.Require(NodeWings));
        root.Find(NodeEffectRune)?.SceneObject.SetActive(false);
        // Lengths are noted only once, so that another call in mid-fade does not take a shortened
        // trail for a full one.
        if (_trails is [])
        {
            var trails = s_trailNodes.Select(path => root.Find(path)?.GetComponent<Trail>()).OfType<Trail>();
            _trails = [.. trails.Select(trail => (trail, trail.Lifetime))];
        }

        ShowTrail(TrailState.None);
        currentInputType = InputType.Horizen;
    }

    public void OpenTrail() => ShowTrail(TrailState.Active);

    public void CloseTrail() => ShowTrail(TrailState.None);

    public void RotateTrail() => ballJumpWingsEffect.Turn(Vector3.Back, WingsTurn);

    public override void BeginCloseTrail() => trailState = TrailState.Closing;

    public override void UpdateTrailEffect()
    {
        if (trailState != TrailState.Closing)
            return;
        foreach (var (trail, _) in _trails)
            trail.Lifetime = MathF.Max(0, trail.Lifetime - TrailFadeTime);
        // With no trails there is nothing to fade, so the effect closes at once. Longer trails are
        // cut off with the first: if it lasts 0.5 and another 1, the other still has 0.5 left.
        if (_trails is [] || _trails[0].Trail.Lifetime <= 0)
            CloseTrail();
    }

    public void ResetTrailParam()
    {
        foreach (var (trail, length) in _trails)
            trail.Lifetime = length;
    }

    /// <summary>Wipes what the trails have drawn; they go on drawing.</summary>
    public void CloseTrailImmediately()
    {
        foreach (var (trail, _) in _trails)
            trail.Clear();
    }

    private void ShowTrail(TrailState state)
    {
        // Undoes the shortening of a fade, so that the next opening starts at full length.
        ResetTrailParam();
        ballJumpTailEffect.SetActive(state == TrailState.Active);
        ballJumpWingsEffect.Rotation = Quaternion.Identity;
        trailState = state;
    }

    private void OnChangeRoleTailEffect(object? sender, EventArgs e)
    {
        if (e is ChangeRoleTailEffectStateArgs { TailEffectState: TailEffectState.IMMEDIATELY_CLOSE })
            CloseTrailImmediately();
        else if (e is ChangeRoleTailEffectStateArgs { TailEffectState: TailEffectState.RESTART })
            ResetTrailParam();
    }
}
