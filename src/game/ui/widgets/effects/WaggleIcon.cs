/*
 * Each enabling puts the target back on basePos and starts a chain: Wander tweens to a random
 * point at most range away on each axis, and its completion calls Wander again.
 */
namespace VL2;

/// <summary>Lets an icon wander about a point.</summary>
public sealed class WaggleIcon : Component
{
    public Transform target = null!, basePos = null!;
    public float range;

    /// <summary>Units a second.</summary>
    public float speed;

    protected override void OnEnable()
    {
        // Ends the chain of an earlier enabling, which would otherwise pull against the new one.
        Tween.KillAll(target);
        target.LocalPosition = basePos.LocalPosition;
        Wander();
    }

    private void Wander()
    {
        var home = basePos.LocalPosition;
        var goal = new Vector3(home.X + Rng.Range(-range, range), home.Y + Rng.Range(-range, range), 0);
        target.TweenLocalPosition(goal, speed).SpeedBased().WithEase(Ease.Linear).OnComplete(Wander);
    }
}
