/*
 * Holds two or three integers that may each be missing, with flags that tell which are present. A
 * missing one cannot be told from a stored 0 by reading it, so callers that care must ask the
 * flags. Both types build their text through OptionalsText.
 */
namespace VL2;

public static partial class MathUtils
{
    /// <summary>Two optional integers; an absent one reads as 0.</summary>
    public struct IntPairNullable(int? nullableX, int? nullableY = null)
    {
        /// <summary>
        /// The setter takes a plain int, so a write makes the component present and cannot make it
        /// missing again; for that, assign a new struct.
        /// </summary>
        public int x { readonly get => nullableX ?? 0; set => nullableX = value; }
        public int y { readonly get => nullableY ?? 0; set => nullableY = value; }

        public readonly bool HasValueX => nullableX.HasValue;
        public readonly bool HasValueY => nullableY.HasValue;
        public readonly bool IsNotNullX => HasValueX;
        public readonly bool IsNotNullY => HasValueY;
        public readonly bool IsNullX => !HasValueX;
        public readonly bool IsNullY => !HasValueY;
        public readonly bool HasNotValueX => IsNullX;
        public readonly bool HasNotValueY => IsNullY;
        public readonly bool HasAValue => HasValueX || HasValueY;
        public readonly bool HasValues => HasValueX && HasValueY;
        /// <summary>
        /// Needs both values, so it is not the opposite of IsNull: for (5, null) both are false.
        /// </summary>
        public readonly bool IsNotNull => HasValues;
        public readonly bool HasOneValue => HasValueX != HasValueY;
        public readonly bool OneNull => HasOneValue;
        public readonly bool IsNull => !HasAValue;
        public readonly bool HasNoValues => IsNull;
        public readonly bool HasNull => !HasValues;

        public override readonly string ToString() => OptionalsText(nullableX, nullableY);
    }

    /// <summary>Three optional integers; an absent one reads as 0.</summary>
    public struct NIntTrio(int? nullableX, int? nullableY = null, int? nullableZ = null)
    {
        public int x { readonly get => nullableX ?? 0; set => nullableX = value; }
        public int y { readonly get => nullableY ?? 0; set => nullableY = value; }
        public int z { readonly get => nullableZ ?? 0; set => nullableZ = value; }

        public readonly bool IsNullX => nullableX == null;
        public readonly bool IsNullY => nullableY == null;
        public readonly bool IsNullZ => nullableZ == null;
        /// <summary>
        /// For (5, null, null) this is false while HasNull is true.
        /// </summary>
        public readonly bool IsNull => IsNullX && IsNullY && IsNullZ;
        public readonly bool HasNull => IsNullX || IsNullY || IsNullZ;

        public override readonly string ToString() => OptionalsText(nullableX, nullableY, nullableZ);
    }

    /// <summary>
    /// The single word Null stands for the whole only when all parts are missing; otherwise each
    /// part keeps its place in the list.
    /// </summary>
    private static string OptionalsText(params int?[] parts) => parts.All(part => part == null)
        ? "Null"
        : string.Join(", ", parts.Select(part => StringFromNullableInt(part, "NULL")));
}
