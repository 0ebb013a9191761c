namespace VL2;

public static partial class MathUtils
{
    /// <summary>Keeps the smallest or the largest value seen so far; -1 before the first.</summary>
    public abstract class RunningExtreme<T>(bool minMode) where T : INumber<T>
    {
        private bool firstValue = true;

        public T result { get; private set; } = -T.One;

        /// <summary>Whether the value became the new extreme; a tie does not.</summary>
        public bool CheckAgainst(T checkValue)
        {
            bool taken = firstValue || (minMode ? checkValue < result : checkValue > result);
            if (taken)
                result = checkValue;
            firstValue = false;
            return taken;
        }

        public void Add(T newValue) => CheckAgainst(newValue);
    }

    /// <summary>The running extreme of floats.</summary>
    public class RunningFloat(bool minMode) : RunningExtreme<float>(minMode);

    /// <summary>The running extreme of integers.</summary>
    public class RunningInt(bool minMode) : RunningExtreme<int>(minMode);
}
