namespace VL2;

/// <summary>How a jump pad answers a take-off.</summary>
/// <param name="BounceHeight">How far the pad pops up.</param>
/// <param name="DefaultEmission">The glow at rest; below -1 it never changes.</param>
/// <param name="TargetEmission">The glow that it moves towards.</param>
/// <param name="EmissionScaler">The share of that change per unit that the role advances.</param>
public readonly record struct PadLook(
    float BounceHeight, float DefaultEmission, float TargetEmission, float EmissionScaler);
