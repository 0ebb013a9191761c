/*
 * Converts vectors, rotations, rectangles, colours, boxes and matrices in both directions between
 * two families of types, as extension methods. Most pass the components on one by one without
 * scaling or clamping, while the matrices are reinterpreted as raw bits. The two directions of a
 * pair must agree on the order of components, or a round trip would swap them.
 */
using System.Runtime.CompilerServices;

namespace VL2;

/// <summary>Exact conversions between the engine's values and the forms that records store.</summary>
public static class Expansion
{
    public static MyVector2 ToMyVector2(this Vector2 value) => new(value.X, value.Y);
    public static Vector2 ToVector2(this MyVector2 value) => new(value.x, value.y);

    public static MyVector3 ToMyVector3(this Vector3 value) => new(value.X, value.Y, value.Z);
    public static Vector3 ToVector3(this MyVector3 value) => new(value.x, value.y, value.z);

    public static MyVector4 ToMyVector4(this Vector4 value) => MyVector4.FromLanes(value);
    public static Vector4 ToVector4(this MyVector4 value) => value.ToLanes();

    public static MyQuaternion ToMyQuaternion(this Quaternion value) => new(value.X, value.Y, value.Z, value.W);
    public static Quaternion ToQuaternion(this MyQuaternion value) => new(value.x, value.y, value.z, value.w);

    public static MyRect ToMyRect(this Rect value) => new(value.X, value.Y, value.Width, value.Height);
    public static Rect ToRect(this MyRect value) => new(value.x, value.y, value.width, value.height);

    public static MyColor ToMyColor(this Color value) => new(value.R, value.G, value.B, value.A);
    public static Color ToColor(this MyColor value) => new(value.r, value.g, value.b, value.a);

    public static MyColor32 ToMyColor32(this ByteColor value) => new(value.R, value.G, value.B, value.A);
    public static ByteColor ToColor32(this MyColor32 value) => new(value.r, value.g, value.b, value.a);

    /// <summary>
    /// Passes the full size, not the extents; MyBounds halves it itself, so a size of 4 is held as
    /// extents of 2.
    /// </summary>
    public static MyBounds ToMyBounds(this Bounds value) => new(value.Center.ToMyVector3(), value.Size.ToMyVector3());
    public static Bounds ToBounds(this MyBounds value) => new(value.center.ToVector3(), value.size.ToVector3());

    // The engine's matrices are for row vectors and lie row by row, so the same transform has the same bits in both.
    public static MyMatrix4x4 ToMyMatrix4x4(this Matrix4x4 value) => Unsafe.BitCast<Matrix4x4, MyMatrix4x4>(value);
    /// <summary>
    /// BitCast throws when the two types differ in size, so a field added to MyMatrix4x4 would
    /// break both matrix conversions.
    /// </summary>
    public static Matrix4x4 ToMatrix4x4(this MyMatrix4x4 value) => Unsafe.BitCast<MyMatrix4x4, Matrix4x4>(value);
}
