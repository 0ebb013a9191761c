/*
 * Holds two floats and passes through a four-lane vector for indexing, comparison and hashing.
 * MyVectorMath supplies the shared geometry through the same lanes, and the signed angle is
 * borrowed from MyVector3 by placing both vectors in the plane z = 0.
 */
namespace VL2;

/// <summary>A vector of two floats as checkpoint records store it; equality by operator is tolerant.</summary>
public struct MyVector2(float x, float y) : IMyVector<MyVector2>
{
    public const float kEpsilon = MyVector4.kEpsilon;

    public float x = x, y = y;

    public static MyVector2 up => new(0, 1);
    public static MyVector2 down => new(0, -1);
    public static MyVector2 left => new(-1, 0);
    public static MyVector2 right => new(1, 0);

    /// <summary>
    /// A quarter turn from x toward y: (1, 0) becomes (0, 1).
    /// </summary>
    public static MyVector2 Perpendicular(MyVector2 inDirection) => new(-inDirection.y, inDirection.x);

    /// <summary>
    /// Positive when turning from x toward y: (1, 0) to (0, 1) gives 90, the reverse -90.
    /// </summary>
    public static float SignedAngle(MyVector2 from, MyVector2 to) => MyVector3.SignedAngle(from, to, MyVector3.forward);

    public static implicit operator MyVector2(MyVector3 vector) => new(vector.x, vector.y);
    public static implicit operator MyVector3(MyVector2 vector) => new(vector.x, vector.y);
    public static MyVector2 operator *(MyVector2 a, MyVector2 b) => MyVector2.Scale(a, b);
    public static MyVector2 operator /(MyVector2 a, MyVector2 b) => new(a.x / b.x, a.y / b.y);

    public float this[int index]
    {
        // The lanes hold four elements, so the limit of 2 keeps the padding out of reach.
        readonly get => ToLanes()[Lanes.Checked(index, 2, "Vector2")];
        set => this = FromLanes(ToLanes().WithElement(Lanes.Checked(index, 2, "Vector2"), value));
    }

    public static bool operator ==(MyVector2 a, MyVector2 b) => Lanes.Near(a.ToLanes(), b.ToLanes());
    public static bool operator !=(MyVector2 a, MyVector2 b) => !(a == b);

    public static MyVector2 FromLanes(Vector4 lanes) => new(lanes.X, lanes.Y);
    /// <summary>
    /// The padding must be zero, because dot products and lengths sum all four lanes.
    /// </summary>
    public readonly Vector4 ToLanes() => new(x, y, 0, 0);
    public void Set(float newX, float newY) => this = new(newX, newY);

    public override readonly bool Equals(object? obj) => obj is MyVector2 other && ToLanes().Equals(other.ToLanes());
    public override readonly int GetHashCode() => Lanes.Hash(ToLanes());
    public override readonly string ToString() => ToString("F1");
    public readonly string ToString(string? format) => Lanes.Text(format, x, y);
}
