/*
 * Builds a full set of range questions on a few abstract tests that subclasses supply. The shorter
 * overloads call the longest one and discard a value, the negative forms flip the positive ones,
 * and Contains and ContainsNot are other names for the within tests. These methods are virtual and
 * call each other, so overriding HasWithin also changes HasNotWithin, Contains and ContainsNot.
 */
namespace VL2;

public static partial class MathUtils
{
    /// <summary>The questions that every kind of range answers, all derived from its few abstract tests.</summary>
    public abstract class RangeBase<T> where T : struct, INumber<T>
    {
        /// <summary>
        /// The subclass decides whether the bounds count: BoundedRange includes them here, and
        /// RangeNullable excludes them.
        /// </summary>
        public abstract bool HasWithin(T value);
        /// <summary>
        /// Separate from the plain test and not derived from it, so a subclass has to implement
        /// both.
        /// </summary>
        public abstract bool HasWithin(T value, out bool wasBelow, out T overshoot);
        public abstract bool HasBetween(T value);
        public abstract bool HasBetween(T value, out bool wasBelow, out T overshoot);
        public abstract bool DoesBorder(T value);
        public abstract T Clamped(T value);

        public virtual bool HasWithin(T value, out bool wasBelow) => HasWithin(value, out wasBelow, out _);
        /// <summary>
        /// Differs from the overload above only in the type of the out value, so callers must name
        /// that type; a bare discard is ambiguous.
        /// </summary>
        public virtual bool HasWithin(T value, out T overshoot) => HasWithin(value, out _, out overshoot);
        public virtual bool HasBetween(T value, out bool wasBelow) => HasBetween(value, out wasBelow, out _);
        public virtual bool HasBetween(T value, out T overshoot) => HasBetween(value, out _, out overshoot);
        public virtual bool DoesNotBorder(T value) => !DoesBorder(value);

        public virtual bool HasNotWithin(T value) => !HasWithin(value);
        public virtual bool HasNotWithin(T value, out bool wasBelow) => !HasWithin(value, out wasBelow);
        public virtual bool HasNotWithin(T value, out T overshoot) => !HasWithin(value, out overshoot);

        /// <summary>
        /// The out values come straight from the positive test, so they describe the miss when this
        /// returns true.
        /// </summary>
        public virtual bool HasNotWithin(T value, out bool wasBelow, out T overshoot) =>
            !HasWithin(value, out wasBelow, out overshoot);

        public virtual bool HasNotBetween(T value) => !HasBetween(value);
        public virtual bool HasNotBetween(T value, out bool wasBelow) => !HasBetween(value, out wasBelow);
        public virtual bool HasNotBetween(T value, out T overshoot) => !HasBetween(value, out overshoot);

        public virtual bool HasNotBetween(T value, out bool wasBelow, out T overshoot) =>
            !HasBetween(value, out wasBelow, out overshoot);

        public virtual bool Contains(T value) => HasWithin(value);
        public virtual bool Contains(T value, out bool wasBelow) => HasWithin(value, out wasBelow);
        public virtual bool Contains(T value, out T overshoot) => HasWithin(value, out overshoot);

        public virtual bool Contains(T value, out bool wasBelow, out T overshoot) =>
            HasWithin(value, out wasBelow, out overshoot);

        /// <summary>
        /// Calls HasNotWithin rather than negating Contains, so an override of Contains alone does
        /// not reach it.
        /// </summary>
        public virtual bool ContainsNot(T value) => HasNotWithin(value);
        public virtual bool ContainsNot(T value, out bool wasBelow) => HasNotWithin(value, out wasBelow);
        public virtual bool ContainsNot(T value, out T overshoot) => HasNotWithin(value, out overshoot);

        public virtual bool ContainsNot(T value, out bool wasBelow, out T overshoot) =>
            HasNotWithin(value, out wasBelow, out overshoot);
    }
}
