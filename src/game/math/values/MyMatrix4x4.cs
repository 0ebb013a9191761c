/*
 * Keeps sixteen floats column by column and multiplies vectors that stand to the right of the
 * matrix. Row and column access maps onto the flat index, and the row and column getters and
 * setters go through it. Products are sums of columns, while scale, translation and rotation
 * matrices are built by the library and then converted.
 */
using System.Runtime.CompilerServices;

namespace VL2;

/// <summary>A matrix for column vectors in the form that records store; m12 is row 1, column 2.</summary>
public struct MyMatrix4x4(MyVector4 column0, MyVector4 column1, MyVector4 column2, MyVector4 column3)
{
    private const int Order = 4;

    /// <summary>
    /// The flat indexer walks memory from m00, so the order of these declarations is part of its
    /// contract; moving a field changes what an index returns.
    /// </summary>
    public float m00 = column0.x, m10 = column0.y, m20 = column0.z, m30 = column0.w;
    public float m01 = column1.x, m11 = column1.y, m21 = column1.z, m31 = column1.w;
    public float m02 = column2.x, m12 = column2.y, m22 = column2.z, m32 = column2.w;
    public float m03 = column3.x, m13 = column3.y, m23 = column3.z, m33 = column3.w;

    public static MyMatrix4x4 zero => default;
    public static MyMatrix4x4 identity => Matrix4x4.Identity.ToMyMatrix4x4();

    /// <summary>The elements column by column, as they lie in memory.</summary>
    public float this[int index]
    {
        readonly get => Unsafe.Add(ref Unsafe.AsRef(in m00), Lanes.Checked(index, Order * Order, "matrix"));
        set => Unsafe.Add(ref m00, Lanes.Checked(index, Order * Order, "matrix")) = value;
    }

    public float this[int row, int column]
    {
        // Row 1, column 2 gives 1 + 4 * 2 = 9, which is m12.
        readonly get => this[row + Order * column];
        set => this[row + Order * column] = value;
    }

    public static MyMatrix4x4 Scale(MyVector3 scale) => Matrix4x4.CreateScale(scale.ToVector3()).ToMyMatrix4x4();

    public static MyMatrix4x4 Translate(MyVector3 offset) =>
        Matrix4x4.CreateTranslation(offset.ToVector3()).ToMyMatrix4x4();

    public static MyMatrix4x4 Rotate(MyQuaternion rotation) =>
        Matrix4x4.CreateFromQuaternion(rotation.ToQuaternion()).ToMyMatrix4x4();

    /// <summary>
    /// Since b meets the vector first, (a * b) * v equals a * (b * v) up to rounding.
    /// </summary>
    public static MyMatrix4x4 operator *(MyMatrix4x4 a, MyMatrix4x4 b) =>
        new(a * b.GetColumn(0), a * b.GetColumn(1), a * b.GetColumn(2), a * b.GetColumn(3));

    public static MyVector4 operator *(MyMatrix4x4 m, MyVector4 v) =>
        m.GetColumn(0) * v.x + m.GetColumn(1) * v.y + m.GetColumn(2) * v.z + m.GetColumn(3) * v.w;

    /// <summary>
    /// Compares with the tolerance of MyVector4, whereas Equals compares exact values.
    /// </summary>
    public static bool operator ==(MyMatrix4x4 a, MyMatrix4x4 b) =>
        Enumerable.Range(0, Order).All(column => a.GetColumn(column) == b.GetColumn(column));

    public static bool operator !=(MyMatrix4x4 a, MyMatrix4x4 b) => !(a == b);

    public readonly MyVector4 GetColumn(int index) =>
        new(this[0, Lanes.Checked(index, Order, "column")], this[1, index], this[2, index], this[3, index]);

    /// <summary>
    /// The row needs its own check: row 4 in column 0 would pass the flat check as index 4 and read
    /// m01.
    /// </summary>
    public readonly MyVector4 GetRow(int index) =>
        new(this[Lanes.Checked(index, Order, "row"), 0], this[index, 1], this[index, 2], this[index, 3]);

    public void SetColumn(int index, MyVector4 column)
    {
        for (int row = 0; row < Order; row++)
            this[row, Lanes.Checked(index, Order, "matrix")] = column[row];
    }

    public void SetRow(int index, MyVector4 row)
    {
        for (int column = 0; column < Order; column++)
            this[Lanes.Checked(index, Order, "matrix"), column] = row[column];
    }

    public readonly MyVector3 MultiplyPoint(MyVector3 point)
    {
        var moved = this * new MyVector4(point.x, point.y, point.z, 1);
        // Divides by w to undo a projection: (2, 4, 6, 2) becomes (1, 2, 3).
        return moved * (1 / moved.w);
    }

    /// <summary>
    /// Skips the divide by w, so it matches MultiplyPoint only where w comes out as 1, as with a
    /// bottom row of 0, 0, 0, 1.
    /// </summary>
    public readonly MyVector3 MultiplyPoint3x4(MyVector3 point) => this * new MyVector4(point.x, point.y, point.z, 1);
    /// <summary>
    /// The vector widens with w = 0, which cancels the translation in column 3.
    /// </summary>
    public readonly MyVector3 MultiplyVector(MyVector3 vector) => this * vector;

    public override readonly bool Equals(object? obj) =>
        obj is MyMatrix4x4 other && this.ToMatrix4x4().Equals(other.ToMatrix4x4());

    public override readonly int GetHashCode() => Lanes.Hash(
        GetColumn(0).GetHashCode(), GetColumn(1).GetHashCode(), GetColumn(2).GetHashCode(), GetColumn(3).GetHashCode());

    public override readonly string ToString() => ToString("F5");

    public readonly string ToString(string? format) => string.Concat(
        Enumerable.Range(0, Order).Select(GetRow).Select(r => Lanes.Join("\t", format, r.x, r.y, r.z, r.w) + "\n"));
}
