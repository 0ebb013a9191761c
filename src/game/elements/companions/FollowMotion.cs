namespace VL2;

/// <summary>How flying companions trail the role.</summary>
public static class FollowMotion
{
    /// <summary>One frame's step towards a target, at a rate a second for each axis.</summary>
    public static void EaseTowards(this Transform follower, Vector3 target, Vector3 rates) =>
        follower.Position += (target - follower.Position) * Vector3.Clamp(rates * Clock.Delta, default, Vector3.One);
}
