/*
 * Groups six floats into one value; the single-argument constructor copies its number to all six
 * fields.
 */
namespace VL2;

/// <summary>Six floats.</summary>
public struct Vector6(float x, float y, float z, float w, float v, float u)
{
    public float x = x, y = y, z = z, w = w, v = v, u = u;

    public Vector6(float all) : this(all, all, all, all, all, all) { }

    public static Vector6 Zero => default;
    public static Vector6 One => new(1);
}
