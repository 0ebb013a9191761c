namespace VL2;

/// <summary>Helpers for the engine's vectors.</summary>
public static class VectorUtil
{
    /// <summary>The product, component by component.</summary>
    public static Vector3 GetMulti(Vector3 first, Vector3 second) => first * second;
}
