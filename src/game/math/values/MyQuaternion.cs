/*
 * Holds a rotation as four floats and hands the arithmetic to library types. Products go through
 * the library quaternion, and rotating a point goes through a matrix. Comparison by operator,
 * Angle and Dot share one measure, the four-lane dot product, which assumes unit length.
 */
namespace VL2;

/// <summary>A rotation as checkpoint records store it. The default value is all zeros, not the identity.</summary>
public struct MyQuaternion(float x, float y, float z, float w)
{
    /// <summary>
    /// A margin on the dot product, not on an angle: for unit values it makes rotations less than
    /// about 0.16 degrees apart equal.
    /// </summary>
    public const float kEpsilon = 1e-6f;

    public float x = x, y = y, z = z, w = w;

    public static MyQuaternion identity => new(0, 0, 0, 1);

    /// <summary>
    /// For unit values this is the cosine of half the angle between them. Negating one flips the
    /// sign but not the rotation, hence the absolute value in Angle.
    /// </summary>
    public static float Dot(MyQuaternion a, MyQuaternion b) => Vector4.Dot(a.ToLanes(), b.ToLanes());

    /// <summary>The angle between two rotations, in degrees.</summary>
    public static float Angle(MyQuaternion a, MyQuaternion b) =>
        a == b ? 0 : MathF.Acos(MathUtils.Min(MathF.Abs(Dot(a, b)), 1)) * 2 * Scalar.RadiansToDegrees;

    public static MyQuaternion operator *(MyQuaternion a, MyQuaternion b) =>
        (a.ToQuaternion() * b.ToQuaternion()).ToMyQuaternion();

    public static MyVector3 operator *(MyQuaternion rotation, MyVector3 point) =>
        MyMatrix4x4.Rotate(rotation).MultiplyVector(point);

    public float this[int index]
    {
        readonly get => ToLanes()[Lanes.Checked(index, 4, "Quaternion")];
        set => this = FromLanes(ToLanes().WithElement(Lanes.Checked(index, 4, "Quaternion"), value));
    }

    /// <summary>
    /// The sign counts here, so q and -q differ although they rotate alike.
    /// </summary>
    public static bool operator ==(MyQuaternion a, MyQuaternion b) => Dot(a, b) > 1 - kEpsilon;
    public static bool operator !=(MyQuaternion a, MyQuaternion b) => !(a == b);

    public static MyQuaternion FromLanes(Vector4 lanes) => new(lanes.X, lanes.Y, lanes.Z, lanes.W);
    public readonly Vector4 ToLanes() => new(x, y, z, w);
    public void Set(float newX, float newY, float newZ, float newW) => this = new(newX, newY, newZ, newW);

    /// <summary>
    /// Exact, lane by lane, and so stricter than the operator.
    /// </summary>
    public override readonly bool Equals(object? obj) => obj is MyQuaternion other && ToLanes().Equals(other.ToLanes());
    public override readonly int GetHashCode() => Lanes.Hash(ToLanes());
    public override readonly string ToString() => ToString("F1");
    public readonly string ToString(string? format) => Lanes.Text(format, x, y, z, w);

    /// <summary>Moves each Euler angle by at most one turn toward 0..360, leaving a hair below 0 alone.</summary>
    private static MyVector3 MakePositive(MyVector3 degrees)
    {
        const float Turn = 360, Lowest = -0.005729578f;
        static float Wrap(float angle) => angle < Lowest ? angle + Turn : angle > Turn + Lowest ? angle - Turn : angle;
        return new(Wrap(degrees.x), Wrap(degrees.y), Wrap(degrees.z));
    }
}
