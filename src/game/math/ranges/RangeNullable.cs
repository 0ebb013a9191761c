/*
 * Keeps two optional float bounds and passes them to the nullable overloads in MathUtils, where an
 * absent bound leaves its side open. The constructor puts the bounds in order, but the methods
 * that change them later do not, so they can end up crossed. The shifting methods compute the new
 * bounds first and let Moved decide what becomes of an absent one.
 */
namespace VL2;

public static partial class MathUtils
{
    /// <summary>A span of floats that may be open on either side; what needs both bounds then answers -1.</summary>
    public class RangeNullable : RangeBase<float>
    {
        /// <summary>
        /// An average can really be -1, as for -3 and 1, so check HasValues to tell the cases
        /// apart.
        /// </summary>
        private const float Unbounded = -1;

        /// <summary>
        /// Swaps 7 and 3 into 3 and 7. With a null on either side the comparison is false and both
        /// stay as given.
        /// </summary>
        public RangeNullable(float? min, float? max) => (Min, Max) = min > max ? (max, min) : (min, max);

        public float? Min { get; private set; }
        public float? Max { get; private set; }
        /// <summary>
        /// Null unless both bounds are present; the absolute value covers bounds crossed by a later
        /// change.
        /// </summary>
        public float? Length => Max - Min is { } span ? Abs(span) : null;
        public float Average => (Min + Max) * 0.5f ?? Unbounded;
        public float Distance => Length ?? Unbounded;

        public bool HasValues => Min.HasValue && Max.HasValue;
        public bool HasAValue => Min.HasValue || Max.HasValue;
        /// <summary>
        /// With just one bound present this is true, while HasNoValues is false.
        /// </summary>
        public bool HasNotValues => !HasValues;
        public bool HasNoValues => !HasAValue;

        /// <summary>
        /// The nullable overload excludes the bounds, and with both absent any value is within.
        /// </summary>
        public override bool HasWithin(float value) => IsWithin(value, Min, Max);
        public override bool HasBetween(float value) => IsBetween(value, Min, Max);
        public override bool DoesBorder(float value) => MathUtils.DoesBorder(value, Min, Max);
        public override float Clamped(float value) => Clamp(value, Min, Max);

        public override bool HasWithin(float value, out bool wasBelow, out float overshoot) =>
            IsWithin(value, Min, Max, out wasBelow, out overshoot);

        public override bool HasBetween(float value, out bool wasBelow, out float overshoot) =>
            IsBetween(value, Min, Max, out wasBelow, out overshoot);

        public float ToPercent(float value, bool inverse = false) =>
            Min is { } min && Max is { } max ? MathUtils.ToPercent(value, min, max, inverse) : Unbounded;

        public float FromPercent(float percent, bool inverse = false) =>
            Min is { } min && Max is { } max ? MathUtils.FromPercent(percent, min, max, inverse) : Unbounded;

        public virtual void SetMin(float? newMin) => Min = newMin;
        public virtual void SetMax(float? newMax) => Max = newMax;
        public virtual void Set(float? newMin, float? newMax) => (Min, Max) = (newMin, newMax);

        /// <summary>
        /// The sum is null when Min is, and Moved then returns either null or the amount: an absent
        /// Min shifted by 2 with shiftNull becomes 2.
        /// </summary>
        public virtual void ShiftMin(float amount, bool shiftNull) => Min = Moved(Min + amount, amount, shiftNull);
        public virtual void ShiftMax(float amount, bool shiftNull) => Max = Moved(Max + amount, amount, shiftNull);
        public virtual void Shift(float amount, bool shiftNull) => Shift(amount, amount, shiftNull);
        public virtual void Compress(float amount, bool shiftNull) => Compress(amount, amount, shiftNull);
        public virtual void Expand(float amount, bool shiftNull) => Expand(amount, amount, shiftNull);

        public virtual void Shift(float minsAmount, float maxsAmount, bool shiftNull) =>
            Set(Moved(Min + minsAmount, minsAmount, shiftNull), Moved(Max + maxsAmount, maxsAmount, shiftNull));

        /// <summary>
        /// Moves the bounds towards each other: 2 and 10 by 3 give 5 and 7, but by 5 they cross to
        /// 7 and 5.
        /// </summary>
        public virtual void Compress(float minsAmount, float maxsAmount, bool shiftNull) =>
            Set(Moved(Min + minsAmount, minsAmount, shiftNull), Moved(Max - maxsAmount, maxsAmount, shiftNull));

        /// <summary>
        /// Moves the bounds apart: 2 and 10 by 3 give -1 and 13.
        /// </summary>
        public virtual void Expand(float minsAmount, float maxsAmount, bool shiftNull) =>
            Set(Moved(Min - minsAmount, minsAmount, shiftNull), Moved(Max + maxsAmount, maxsAmount, shiftNull));

        public override string ToString() => ToString(includeLength: false);

        /// <summary>
        /// A range with one bound is still printed as a span, but without a length, since Length is
        /// null then.
        /// </summary>
        public string ToString(bool includeLength) =>
            HasNoValues ? "Null" : SpanText(Min, Max, includeLength ? Length : null);

        // An absent bound that is shifted becomes the amount itself, whichever way it was to move.
        private static float? Moved(float? bound, float amount, bool shiftNull) => bound ?? (shiftNull ? amount : null);
    }
}
