namespace VL2;

/// <summary>Eases a value from one end to the other as a time t runs from 0 to a duration d.</summary>
public static class Easing
{
    /// <summary>Unclamped, so curves can overshoot. An unknown curve gives the difference of the ends.</summary>
    public static float EasingFloat(float t, float from, float to, float d, EaseType easeType) =>
        Curve(easeType, t / d) is { } eased ? from + (to - from) * eased : to - from;

    public static Vector2 EasingVector2(float t, Vector2 from, Vector2 to, float d, EaseType easeType) =>
        new(EasingFloat(t, from.X, to.X, d, easeType), EasingFloat(t, from.Y, to.Y, d, easeType));

    // From here on an overshooting curve is cut at the two ends.
    public static Vector3 EasingVector3(float t, Vector3 from, Vector3 to, float d, EaseType easeType) =>
        Vector3.Mix(from, to, EasingFloat(t, 0, 1, d, easeType));

    public static Color EasingColor(float t, Color from, Color to, float d, EaseType easeType) =>
        Color.Mix(from, to, EasingFloat(t, 0, 1, d, easeType));

    public static Quaternion EasingQuaternion(float t, Quaternion from, Quaternion to, float d, EaseType easeType) =>
        Quaternion.Mix(from, to, EasingFloat(t, 0, 1, d, easeType));

    /// <summary>Eases between two sets of Euler angles, by the shorter way round.</summary>
    public static Quaternion EasingQuaternion(float t, Vector3 from, Vector3 to, float d, EaseType easeType) =>
        EasingQuaternion(t, Quaternion.Euler(from), Quaternion.Euler(to), d, easeType);

    /// <summary>The one curve that no <see cref="EaseType"/> selects.</summary>
    public static float OutInQuartic(float time, float begin, float change, float duration) =>
        begin + change * Polynomial(time / duration, 0, 0, 6, -9, 4);

    private static float? Curve(EaseType easeType, float u) => easeType switch
    {
        EaseType.Linear => u,
        EaseType.InOutCubic => Polynomial(u, 0, 0, -2, 3, 0),
        EaseType.InOutQuintic => Polynomial(u, 6, -15, 10, 0, 0),
        EaseType.InQuintic => Polynomial(u, 1, 0, 0, 0, 0),
        EaseType.InQuartic => Polynomial(u, 0, 1, 0, 0, 0),
        EaseType.InCubic => Polynomial(u, 0, 0, 1, 0, 0),
        EaseType.InQuadratic => Polynomial(u, 0, 0, 0, 1, 0),
        EaseType.OutQuintic => Polynomial(u, 1, -5, 10, -10, 5),
        EaseType.OutQuartic => Polynomial(u, 0, -1, 4, -6, 4),
        EaseType.OutCubic => Polynomial(u, 0, 0, 1, -3, 3),
        EaseType.OutInCubic => Polynomial(u, 0, 0, 4, -6, 3),
        EaseType.BackInCubic => Polynomial(u, 0, 0, 4, -3, 0),
        EaseType.BackInQuartic => Polynomial(u, 0, 2, 2, -3, 0),
        EaseType.OutBackCubic => Polynomial(u, 0, 0, 4, -9, 6),
        EaseType.OutBackQuartic => Polynomial(u, 0, -2, 10, -15, 8),
        EaseType.OutElasticSmall => Polynomial(u, 33, -106, 126, -67, 15),
        EaseType.OutElasticBig => Polynomial(u, 56, -175, 200, -100, 20),
        EaseType.InElasticSmall => Polynomial(u, 33, -59, 32, -5, 0),
        EaseType.InElasticBig => Polynomial(u, 56, -105, 60, -10, 0),
        _ => null,
    };

    private static float Polynomial(float u, float fifth, float fourth, float third, float second, float first) =>
        ((((fifth * u + fourth) * u + third) * u + second) * u + first) * u;
}
