/*
 * Completes BoundedRange for floats by adding wrapping and rebounding through the MathUtils
 * helpers, an average, percentages limited to 0 to 1, and ways to change both bounds together.
 */
namespace VL2;

public static partial class MathUtils
{
    /// <summary>A span between two floats.</summary>
    public class Range(float min, float max) : BoundedRange<float>(min, max)
    {
        public Range(float max) : this(0, max) { }

        public float Average => MathUtils.Average(Min, Max);
        public float Distance => Length;

        public override float Indexed(float value) => IndexedFloat(value, this);
        public override float Rebounded(float value) => ReboundedFloat(value, this);

        public float ToPercent01(float value, bool inverse = false) => MathUtils.ToPercent01(value, Min, Max, inverse);
        /// <summary>
        /// Limits the percentage before converting it, so 1.2 is treated as 1.
        /// </summary>
        public float FromPercent01(float percent, bool inverse = false) => FromPercent(Clamp01(percent), inverse);

        public virtual void Set(float newMin, float newMax) => (Min, Max) = (newMin, newMax);
        /// <summary>
        /// Goes through Set, so an override of Set also sees shifts.
        /// </summary>
        public virtual void Shift(float by) => Set(Min + by, Max + by);

        public override string ToString() => ToString(includeLength: false);
    }
}
