namespace Veloria.Engine;

/// <summary>
/// While enabled, curves the main camera's picture of the world away with distance. Nothing really moves.
/// </summary>
public sealed class WorldBend : Component
{
    /// <summary>A size of 1 shifts a point by this much times the square of its distance beyond the bias.</summary>
    private const float ShiftPerSize = 0.001f;

    /// <summary>Positive sizes bend to the right and upwards.</summary>
    public float SizeX, SizeY;

    /// <summary>How far ahead of the camera the world stays straight.</summary>
    public float BiasX, BiasY;

    internal Vector4 Values => new(SizeX * ShiftPerSize, SizeY * ShiftPerSize, BiasX, BiasY);

    protected override void OnEnable() => Rendering.Current.Bends.Add(this);

    protected override void OnDisable() => Rendering.Current.Bends.Remove(this);
}
