/*
 * Keeps two integers as a plain mutable value, builds them from floats or vectors, and compares
 * them with numbers, other pairs and vectors. The static comparisons forward to the instance ones.
 */
namespace VL2;

public static partial class MathUtils
{
    /// <summary>Two integers; floats are rounded by <see cref="Floored(float)"/>.</summary>
    public struct IntPair(int x, int y = 0)
    {
        public int x = x, y = y;

        public IntPair(float x, float y) : this(Floored(x), Floored(y)) { }

        public IntPair(Vector2 vector) : this(vector.X, vector.Y) { }

        /// <summary>
        /// The Z of the vector is dropped.
        /// </summary>
        public IntPair(Vector3 vector) : this(vector.X, vector.Y) { }

        public static IntPair Zero => default;
        public static IntPair One => new(1, 1);
        public readonly int Product => x * y;

        public static bool AreEqual(IntPair first, IntPair second) => first.Equals(second);
        public static bool AreNotEqual(IntPair first, IntPair second) => !first.Equals(second);
        public static bool Equals(IntPair pair, int x) => pair.Equals(x);
        public static bool Equals(IntPair pair, int x, int y) => pair.Equals(x, y);
        public static bool Equals(IntPair pair, Vector2 vector) => pair.Equals(vector);
        /// <summary>
        /// Z is left out, so (1, 2) equals (1, 2, 9).
        /// </summary>
        public static bool Equals(IntPair pair, Vector3 vector) => pair.Equals(vector.AsVector2());

        // Only the components that are given are compared.
        public readonly bool Equals(int otherX) => x == otherX;
        public readonly bool Equals(int otherX, int otherY) => x == otherX && y == otherY;
        public readonly bool Equals(IntPair other) => Equals(other.x, other.y);
        /// <summary>
        /// The pair is turned into floats and the vector is not rounded, so (1, 2) does not equal
        /// (1.5, 2), whatever the constructor would make of that vector.
        /// </summary>
        public readonly bool Equals(Vector2 vector) => ToVector() == vector;

        public readonly Vector2 ToVector() => new(x, y);
        public readonly int[] ToArray() => [x, y];
        public override readonly string ToString() => $"{x}, {y}";
    }
}
