/*
 * Gives callers that hold the nested enumeration a way into Easing: each nested name takes its
 * number from the namespace's EaseType, so the cast in SwitchEaseType keeps the curve.
 */
namespace VL2;

/// <summary>The curves of <see cref="Easing"/> under the enumeration that the crane tile stores.</summary>
public static class EaseUtility
{
    public enum EaseType
    {
        Linear = VL2.EaseType.Linear,
        InOutCubic = VL2.EaseType.InOutCubic,
        InOutQuintic = VL2.EaseType.InOutQuintic,
        InQuintic = VL2.EaseType.InQuintic,
        InQuartic = VL2.EaseType.InQuartic,
        InCubic = VL2.EaseType.InCubic,
        InQuadratic = VL2.EaseType.InQuadratic,
        OutQuintic = VL2.EaseType.OutQuintic,
        OutQuartic = VL2.EaseType.OutQuartic,
        OutCubic = VL2.EaseType.OutCubic,
        OutInCubic = VL2.EaseType.OutInCubic,
        BackInCubic = VL2.EaseType.BackInCubic,
        BackInQuartic = VL2.EaseType.BackInQuartic,
        OutBackCubic = VL2.EaseType.OutBackCubic,
        OutBackQuartic = VL2.EaseType.OutBackQuartic,
        OutElasticSmall = VL2.EaseType.OutElasticSmall,
        OutElasticBig = VL2.EaseType.OutElasticBig,
        InElasticSmall = VL2.EaseType.InElasticSmall,
        InElasticBig = VL2.EaseType.InElasticBig,
    }

    /// <summary>
    /// Progress is t / d: InQuadratic with t 1, d 2, from 0 and to 10 gives 0.5 squared, so 2.5. A
    /// number that names no curve passes the cast and yields to - from.
    /// </summary>
    public static float SwitchEaseType(EaseType easeType, float t, float from, float to, float d) =>
        Easing.EasingFloat(t, from, to, d, (VL2.EaseType)easeType);
}
