namespace VL2;

/// <summary>How a jump pad answers a take-off.</summary>
/// <param name="BounceHeight">How far the pad pops up.</param>
/// <param name="DefaultEmission">The glow at rest; below -1 it never changes.</param>
/// <param name="TargetEmission">The glow that it moves towards.</param>
/// <param name="EmissionScaler">The share of that change per unit that the role advances.</param>
public readonly record struct PadLook(
    float BounceHeight, float DefaultEmission, float TargetEmission, float EmissionScaler)
{
    private const float LeastEmission = -1;

    public bool GlowsAtAll => DefaultEmission >= LeastEmission;

    /// <summary>The share of the glow's change at a distance past the take-off.</summary>
    public float GetEmissionPercent(float distance) => Scalar.Clamp01(EmissionScaler * distance);

    /// <summary>The glow for a share of its change; none at either end, so the last value inside it stays.</summary>
    public bool TryEmission(float percent, out float emission)
    {
        emission = Scalar.Mix(DefaultEmission, TargetEmission, percent);
        return percent is > 0 and < 1 && GlowsAtAll;
    }
}
