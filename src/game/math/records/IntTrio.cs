/*
 * Keeps three integers as a plain mutable value that can be built from an array, floats or a
 * vector. The static comparisons forward to the instance overloads, where the type and number of
 * the arguments decide how many components take part.
 */
namespace VL2;

public static partial class MathUtils
{
    /// <summary>Three integers; floats are rounded by <see cref="Floored(float)"/>.</summary>
    public struct IntTrio(int x, int y = 0, int z = 0)
    {
        public int x = x, y = y, z = z;

        /// <summary>
        /// The array needs at least three elements, or the indexing throws; further elements are
        /// ignored.
        /// </summary>
        public IntTrio(int[] values) : this(values[0], values[1], values[2]) { }

        public IntTrio(float x, float y, float z) : this(Floored(x), Floored(y), Floored(z)) { }

        public IntTrio(Vector3 vector) : this(vector.X, vector.Y, vector.Z) { }

        public static IntTrio Zero => default;
        public static IntTrio One => new(1, 1, 1);
        public readonly int Product => x * y * z;

        public static bool AreEqual(IntTrio first, IntTrio second) => first.Equals(second);
        public static bool AreNotEqual(IntTrio first, IntTrio second) => !first.Equals(second);
        public static bool Equals(IntTrio trio, int x) => trio.Equals(x);
        public static bool Equals(IntTrio trio, int x, int y) => trio.Equals(x, y);
        public static bool Equals(IntTrio trio, int x, int y, int z) => trio.Equals(x, y, z);
        public static bool Equals(IntTrio trio, Vector2 vector) => trio.Equals(vector);
        public static bool Equals(IntTrio trio, Vector3 vector) => trio.Equals(vector);

        // Only the components that are given are compared.
        public readonly bool Equals(int otherX) => x == otherX;
        /// <summary>
        /// z takes no part, so (1, 2, 9) equals (1, 2).
        /// </summary>
        public readonly bool Equals(int otherX, int otherY) => (x, y) == (otherX, otherY);
        public readonly bool Equals(int otherX, int otherY, int otherZ) => (x, y, z) == (otherX, otherY, otherZ);
        public readonly bool Equals(IntTrio other) => Equals(other.x, other.y, other.z);
        /// <summary>
        /// Ignores z as well, and compares as floats without rounding the vector.
        /// </summary>
        public readonly bool Equals(Vector2 vector) => new Vector2(x, y) == vector;
        /// <summary>
        /// Needs an exact match in floats: (1, 2, 3) does not equal (1, 2, 3.5).
        /// </summary>
        public readonly bool Equals(Vector3 vector) => ToVector() == vector;

        public readonly Vector3 ToVector() => new(x, y, z);
        public readonly int[] ToArray() => [x, y, z];
        public override readonly string ToString() => $"{x}, {y}, {z}";
    }
}
