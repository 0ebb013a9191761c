namespace VL2;

public static partial class MathUtils
{
    /// <summary>A span between two integers; in index mode its length counts positions, not steps.</summary>
    public class RangeInt(int min, int max, bool indexMode = false) : BoundedRange<int>(min, max)
    {
        public RangeInt(int max, bool indexMode = false) : this(0, max, indexMode) { }

        protected RangeInt() : this(0) { }

        public override int Length => DistanceInt(Min, Max) + BoolTo01Int(indexMode);

        public override int Indexed(int value) => MathUtils.Indexed(value, this);
        public override int Rebounded(int value) => MathUtils.Rebounded(value, this);

        public virtual void SetMinMax(int newMin, int newMax) => (Min, Max) = (newMin, newMax);
        public virtual void ShiftMinMax(int by) => SetMinMax(Min + by, Max + by);

        // Wrapping leaves a value inside the span alone, so "within" and "between" come to the same.
        public virtual int GetAppendedWithin(int index) => Indexed(index + 1);
        public virtual int GetDescendedWithin(int index) => Indexed(index - 1);
        public virtual int GetAppendedBetween(int index) => GetAppendedWithin(index);
        public virtual int GetDescendedBetween(int index) => GetDescendedWithin(index);

        public override string ToString() => ToString(includeLength: true);
    }
}
