/*
 * Holds three floats, with a fourth lane of zero when it passes through the shared vector
 * arithmetic. Projection onto a normal is the base step here: removing that part gives the
 * projection onto a plane. The signed angle combines the shared unsigned angle with a sign taken
 * from a cross product.
 */
namespace VL2;

/// <summary>A vector of three floats as checkpoint records store it; equality by operator is tolerant.</summary>
public struct MyVector3(float x, float y, float z = 0) : IMyVector<MyVector3>
{
    public const float kEpsilon = MyVector4.kEpsilon;

    public float x = x, y = y, z = z;

    public static MyVector3 up => new(0, 1, 0);
    public static MyVector3 down => new(0, -1, 0);
    public static MyVector3 left => new(-1, 0, 0);
    public static MyVector3 right => new(1, 0, 0);
    public static MyVector3 forward => new(0, 0, 1);
    public static MyVector3 back => new(0, 0, -1);

    [Obsolete("Use forward.")]
    public static MyVector3 fwd => forward;

    public static MyVector3 Cross(MyVector3 a, MyVector3 b) =>
        Vector3.Cross(a.ToVector3(), b.ToVector3()).ToMyVector3();

    /// <summary>
    /// The guard avoids the division by a zero squared length in MyVector4.Project. The normal need
    /// not be unit: (3, 4, 0) onto (2, 0, 0) gives (12, 0, 0) / 4 = (3, 0, 0).
    /// </summary>
    public static MyVector3 Project(MyVector3 vector, MyVector3 onNormal) =>
        onNormal.sqrMagnitude < float.Epsilon ? default(MyVector3) : MyVector4.Project(vector, onNormal);

    /// <summary>
    /// A zero normal leaves the vector unchanged.
    /// </summary>
    public static MyVector3 ProjectOnPlane(MyVector3 vector, MyVector3 planeNormal) =>
        vector - Project(vector, planeNormal);

    public static MyVector3 Exclude(MyVector3 excludeThis, MyVector3 fromThat) => ProjectOnPlane(fromThat, excludeThis);

    /// <summary>
    /// The axis decides the sign but not the size of the angle. Opposite vectors have a zero cross
    /// product and so give +180.
    /// </summary>
    public static float SignedAngle(MyVector3 from, MyVector3 to, MyVector3 axis) =>
        MyVector3.Angle(from, to) * (MyVector3.Dot(axis, Cross(from.normalized, to.normalized)) >= 0 ? 1 : -1);

    public float this[int index]
    {
        readonly get => ToLanes()[Lanes.Checked(index, 3, "Vector3")];
        set => this = FromLanes(ToLanes().WithElement(Lanes.Checked(index, 3, "Vector3"), value));
    }

    public static bool operator ==(MyVector3 a, MyVector3 b) => Lanes.Near(a.ToLanes(), b.ToLanes());
    public static bool operator !=(MyVector3 a, MyVector3 b) => !(a == b);

    public static MyVector3 FromLanes(Vector4 lanes) => new(lanes.X, lanes.Y, lanes.Z);
    /// <summary>
    /// The zero w makes a widened vector a direction, so a matrix does not translate it.
    /// </summary>
    public readonly Vector4 ToLanes() => new(x, y, z, 0);
    public void Set(float newX, float newY, float newZ) => this = new(newX, newY, newZ);

    public override readonly bool Equals(object? obj) => obj is MyVector3 other && ToLanes().Equals(other.ToLanes());
    public override readonly int GetHashCode() => Lanes.Hash(ToLanes());
    public override readonly string ToString() => ToString("F1");
    public readonly string ToString(string? format) => Lanes.Text(format, x, y, z);
}
