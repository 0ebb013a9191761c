namespace Veloria.Engine;

/// <summary>How a tween spreads its change over its time.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InExpo, OutExpo, InOutExpo,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class EaseCurves
{
    // Overshoots by a tenth.
    private const float BackPull = 1.70158f;

    /// <summary>The share of the change made at a share of the time: exactly 0 at the start and 1 at the end.</summary>
    public static float At(this Ease ease, float t)
    {
        if (ease == Ease.Linear || t <= 0 || t >= 1)
            return Scalar.Clamp01(t);

        // The members come in threes, and the second and third of each are the first one mirrored.
        var mirroring = (ease - Ease.InSine) % 3;
        var shape = ease - mirroring;
        return mirroring switch
        {
            0 => In(shape, t),
            1 => 1 - In(shape, 1 - t),
            _ => t < 0.5f ? In(shape, 2 * t) / 2 : 1 - In(shape, 2 - 2 * t) / 2,
        };
    }

    private static float In(Ease shape, float t) => shape switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InBack => t * t * ((BackPull + 1) * t - BackPull),
        Ease.InElastic => In(Ease.InExpo, t) * MathF.Cos((1 - t) * MathF.Tau / 0.3f),
        _ => Bounce(t),
    };

    // Arcs of a ball, each twice as long and four times as high as the one before; the last ends at its top.
    private static float Bounce(float t)
    {
        const float Span = 11;
        var (x, halfWidth) = (t * Span, 0.5f);
        for (; x > 2 * halfWidth; halfWidth *= 2)
            x -= 2 * halfWidth;
        return x * (2 * halfWidth - x) / 16;
    }
}
