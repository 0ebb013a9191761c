/*
 * Holds four floats that fill the lanes of the shared arithmetic without padding. It is also the
 * bridge between the smaller vectors, which widen to it with zeros and narrow from it by dropping
 * lanes. Matrices use it for their columns and for products with vectors.
 */
namespace VL2;

/// <summary>A vector of four floats as checkpoint records store it; equality by operator is tolerant.</summary>
public struct MyVector4(float x, float y, float z = 0, float w = 0) : IMyVector<MyVector4>
{
    /// <summary>
    /// Shared by the smaller vectors, and also the length at or below which Normalize returns zero.
    /// </summary>
    public const float kEpsilon = 1e-5f;

    public float x = x, y = y, z = z, w = w;

    /// <summary>Unguarded: a zero <paramref name="b"/> gives NaN.</summary>
    public static MyVector4 Project(MyVector4 a, MyVector4 b) => b * MyVector4.Dot(a, b) / b.sqrMagnitude;

    public static implicit operator MyVector4(MyVector2 vector) => FromLanes(vector.ToLanes());
    public static implicit operator MyVector4(MyVector3 vector) => FromLanes(vector.ToLanes());
    public static implicit operator MyVector2(MyVector4 vector) => MyVector2.FromLanes(vector.ToLanes());
    /// <summary>
    /// Drops w without dividing by it; a projected point needs the divide first, as in
    /// MyMatrix4x4.MultiplyPoint.
    /// </summary>
    public static implicit operator MyVector3(MyVector4 vector) => MyVector3.FromLanes(vector.ToLanes());

    public float this[int index]
    {
        readonly get => ToLanes()[Lanes.Checked(index, 4, "Vector4")];
        set => this = FromLanes(ToLanes().WithElement(Lanes.Checked(index, 4, "Vector4"), value));
    }

    /// <summary>
    /// Being tolerant, this is not transitive: a may equal b and b equal c while a differs from c.
    /// </summary>
    public static bool operator ==(MyVector4 a, MyVector4 b) => Lanes.Near(a.ToLanes(), b.ToLanes());
    public static bool operator !=(MyVector4 a, MyVector4 b) => !(a == b);

    public static MyVector4 FromLanes(Vector4 lanes) => new(lanes.X, lanes.Y, lanes.Z, lanes.W);
    public readonly Vector4 ToLanes() => new(x, y, z, w);
    public void Set(float newX, float newY, float newZ, float newW) => this = new(newX, newY, newZ, newW);

    public override readonly bool Equals(object? obj) => obj is MyVector4 other && ToLanes().Equals(other.ToLanes());
    public override readonly int GetHashCode() => Lanes.Hash(ToLanes());
    public override readonly string ToString() => ToString("F1");
    public readonly string ToString(string? format) => Lanes.Text(format, x, y, z, w);
}
