/*
 * Advances a stored value by a step on each GetNext call and, when it leaves the range, brings it
 * back by wrapping or by reversing the step.
 */
namespace VL2;

public static partial class MathUtils
{
    /// <summary>A value that steps through a range, wrapping around or bouncing off its ends.</summary>
    public class SteppedFloat
    {
        public const float defaultStepSize = 0.25f;

        private readonly Range range;
        private readonly bool rebound;
        private float value;
        private float step;

        public SteppedFloat(float stepSize, float minValue, float maxValue, bool reboundOffMax = false)
        {
            range = new Range(minValue, maxValue);
            rebound = reboundOffMax;
            // GetNext adds the step before it returns, so for 0 to 1 in steps of 0.25 the first
            // result is 0.25, not 0.
            value = minValue;
            step = range.Distance < Abs(stepSize) ? range.Indexed(stepSize) : stepSize;
        }

        public float GetNext()
        {
            value += step;
            if (range.Contains(value))
                return value;
            if (!rebound)
                return value = range.Indexed(value);

            // The new sign is kept, so later calls go on in the other direction.
            step = -step;
            return value = range.Rebounded(value);
        }
    }
}
