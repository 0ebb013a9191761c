/*
 * Groups five floats into one value; the single-argument constructor repeats its number, as One
 * does.
 */
namespace VL2;

/// <summary>Five floats.</summary>
public struct Vector5(float x, float y, float z, float w, float v)
{
    public float x = x, y = y, z = z, w = w, v = v;

    public Vector5(float all) : this(all, all, all, all, all) { }

    public static Vector5 Zero => default;
    public static Vector5 One => new(1);
}
