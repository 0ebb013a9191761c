/*
 * Stores two bounds and answers membership, clamping and percentage questions by passing them to
 * the static MathUtils helpers, leaving Indexed and Rebounded to subclasses. The methods that
 * change a bound go through the Min and Max setters, which also drop the float copies that the
 * percentage methods read. Nothing here reorders the bounds, so a change can leave Min above Max.
 */
namespace VL2;

public static partial class MathUtils
{
    /// <summary>A range with both bounds, kept in the order given.</summary>
    public abstract class BoundedRange<T>(T min, T max) : RangeBase<T> where T : struct, INumber<T>
    {
        /// <summary>
        /// Filled on first read and emptied when the matching bound is set, so repeated percentage
        /// calls convert each bound once.
        /// </summary>
        private float? minFloat, maxFloat;

        public T Min { get; protected set => (field, minFloat) = (value, null); } = min;
        public T Max { get; protected set => (field, maxFloat) = (value, null); } = max;
        /// <summary>
        /// The absolute value keeps this from going negative when the bounds are reversed: 5 and 2
        /// give 3.
        /// </summary>
        public virtual T Length => T.Abs(Max - Min);

        /// <summary>
        /// Setting this replaces only the float copy; Min keeps its value, and the next assignment
        /// to Min discards the copy.
        /// </summary>
        public float MinAsFloat { get => minFloat ??= float.CreateTruncating(Min); protected set => minFloat = value; }
        public float MaxAsFloat { get => maxFloat ??= float.CreateTruncating(Max); protected set => maxFloat = value; }

        public abstract T Indexed(T value);
        public abstract T Rebounded(T value);

        /// <summary>
        /// Reversed bounds contain nothing here, while the overloads with out values sort them
        /// first.
        /// </summary>
        public override bool HasWithin(T value) => IsWithin(value, Min, Max);
        public override bool HasBetween(T value) => IsBetween(value, Min, Max);
        public override bool DoesBorder(T value) => MathUtils.DoesBorder(value, Min, Max);
        public override T Clamped(T value) => Clamp(value, Min, Max);

        public override bool HasWithin(T value, out bool wasBelow, out T overshoot) =>
            IsWithin(value, Min, Max, out wasBelow, out overshoot);

        public override bool HasBetween(T value, out bool wasBelow, out T overshoot) =>
            IsBetween(value, Min, Max, out wasBelow, out overshoot);

        public float ToPercent(float value, bool inverse = false) =>
            MathUtils.ToPercent(value, MinAsFloat, MaxAsFloat, inverse);

        public float FromPercent(float percent, bool inverse = false) =>
            MathUtils.FromPercent(percent, MinAsFloat, MaxAsFloat, inverse);

        public virtual void SetMin(T newMin) => Min = newMin;
        public virtual void SetMax(T newMax) => Max = newMax;
        public virtual void ShiftMin(T by) => Min += by;
        public virtual void ShiftMax(T by) => Max += by;

        public string ToString(bool includeLength) => $"Range: {SpanText(Min, Max, includeLength ? Length : null)}";
    }
}
