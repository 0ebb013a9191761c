/*
 * Takes the item's horizontal distance in the centre's local space and sets scale and alpha from
 * it, but only once it differs by at least 5 from the distance last used.
 */
namespace VL2;

/// <summary>Shrinks and fades a list's item the further it is from a centre.</summary>
public sealed class ScrollItemScaleByPos : Component
{
    private const float SmallestMove = 5;

    public float maxScale = 1.2f, minScale = 0.6f, minAlpha = 0.2f;
    public float distanceScaleFactor = 0.005f, distanceAlphaFactor = 0.005f;
    public Transform? center;

    /// <summary>
    /// The huge start value makes the first measurement count as a move.
    /// </summary>
    private float preDistance = float.MaxValue;

    private CanvasGroup Group => field ??= SceneObject.GetOrAddComponent<CanvasGroup>();

    protected override void OnFrame()
    {
        if (!center.Exists())
            return;
        var distance = MathF.Abs(center.ToLocalPoint(Transform.Position).X);
        if (MathF.Abs(preDistance - distance) < SmallestMove)
            return;
        preDistance = distance;

        // With the default factors a distance of 200 gives scale 1.2 / 2 = 0.6, its minimum, and
        // alpha 1 / 2 = 0.5.
        var scale = Math.Clamp(maxScale / (1 + distance * distanceScaleFactor), minScale, maxScale);
        var fade = distance * distanceAlphaFactor;
        Transform.LocalScale = new Vector3(scale, scale, 1);
        Group.Alpha = Math.Clamp(1 / (1 + fade * fade), minAlpha, 1);
    }
}
